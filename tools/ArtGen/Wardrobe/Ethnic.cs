/*
 * Draws Indian garments and jewellery over the posed figure, with each public method returning a
 * new Art. Garments and Cut supply the fitted pieces, Ribbon turns centre lines into lengths of
 * draped cloth, and Cloth adds fills, borders and beads. Layers are painted in statement order,
 * and every clip or group that is opened needs its own EndGroup. Dupatta pairs Cut.DrapeMask with
 * DrapeFolds, which depend on the same fold curve, and Bangles attaches a second picture from
 * BangleStand as its Product.
 */
using ArtGen.Figure;
using ArtGen.Svg;

namespace ArtGen.Wardrobe;

public enum DupattaDrape { Front, OneShoulder, Across }
public enum TikkaKind { Drop, Round, Pearl, MathaPatti }

/// <summary>Kurtis, lehengas, sarees, dupattas, bangles and head jewellery.</summary>
public static class Ethnic
{
    public static Art Kurti(Textile t, Neck neck, Sleeve sleeve, double hem, double flare)
        => Garments.Top(t, new BodicePattern(neck, sleeve, hem, flare, 9), Detail.NeckTrim | Detail.HemTrim | Detail.SleeveTrim);

    public static Art Lehenga(Textile choli, Textile skirt, Neck neck, Sleeve sleeve, SkirtCut cut, double hemHalf)
    {
        var a = new Art("lh");
        var sk = new SkirtPattern(cut, 752, 1800, hemHalf, 10);
        Garments.DrawSkirt(a, skirt, sk, Detail.HemTrim | (skirt.Motif == Motif.Sequins ? Detail.Sparkle : Detail.None));
        // kalis: vertical panel seams fanning from the waist
        a.BeginClip(Cut.Skirt(sk));
        for (int i = -4; i <= 4; i++)
        {
            a.Line($"M{PathKit.F(540 + i * 22)} 790 L{PathKit.F(540 + i * hemHalf / 4.6)} 1800", Ink.Light(skirt.TrimInk, 0.3), 3, 0.55);
        }

        a.EndGroup();
        // The choli ends at 690 and the skirt begins at 752, which leaves the midriff bare between
        // them.
        Garments.DrawBodice(a, choli, new BodicePattern(neck, sleeve, 690, 0, 7, true), Detail.HemTrim | Detail.SleeveTrim | Detail.NeckTrim, null);
        a.Cover(540 - hemHalf, 440, 540 + hemHalf, 1840);
        return a;
    }

    public static Art Saree(Textile body, Textile choli, Neck neck, Sleeve sleeve)
    {
        var a = new Art("sr");
        var sk = new SkirtPattern(SkirtCut.ALine, 760, 1812, 160, 8);
        Garments.DrawSkirt(a, body, sk, Detail.HemTrim);
        // front pleats fanning out from the navel
        string pleats = "M520 780 L560 780 L620 1812 L470 1812 Z";
        a.BeginClip(Cut.Skirt(sk));
        // The four fold lines spread with the panel: they start 8 apart at the top, from x 528 to
        // 552, and end 30 apart at the hem, from 500 to 590.
        Cloth.Fill(a, pleats, body, 0.15, Enumerable.Range(1, 4).Select(i => $"M{PathKit.F(520 + i * 8)} 790 L{PathKit.F(470 + i * 30)} 1812"));
        Cloth.Border(a, pleats, "M470 1790 L620 1790", body, 40);
        a.EndGroup();
        Garments.DrawBodice(a, choli, new BodicePattern(neck, sleeve, 680, 0, 6, true), Detail.SleeveTrim, null);
        // pallu: from the right hip across the chest, over the left shoulder, falling behind the arm
        var centre = new List<Pt> { new(640, 790), new(590, 690), new(520, 600), new(462, 520), new(424, 492), new(396, 520), new(330, 640), new(318, 820), new(314, 1040) };
        // The width swells from 44 to 58 halfway along, then loses 8 past 0.6 and ends at 36, so
        // the falling end is narrower than the part across the chest.
        string pallu = Ribbon.Outline(centre, t => 44 + 14 * Math.Sin(t * Math.PI) - (t > 0.6 ? 8 : 0));
        // This group is opened as raw text and closed by the EndGroup after the borders. Opacity
        // set on the group fades cloth and borders as one, so their overlaps do not show through.
        a.Add($"<g opacity=\"0.96\">");
        Cloth.Fill(a, pallu, body, 0.25, [$"M610 760 Q540 640 440 520", "M330 620 Q320 800 316 1020"]);
        // Uses the same width function less 6, which sets the two borders just inside the pallu's
        // outline. Change both functions together.
        var (l, r) = Ribbon.Edges(centre, t => 38 + 14 * Math.Sin(t * Math.PI) - (t > 0.6 ? 8 : 0));
        Cloth.Border(a, pallu, PathKit.Smooth(l, false), body, 16);
        Cloth.Border(a, pallu, PathKit.Smooth(r, false), body, 16);
        a.EndGroup();
        Cloth.Beads(a, "M276 1050 L354 1050", body.TrimInk, 7, 10);
        a.Cover(270, 440, 720, 1840);
        return a;
    }

    public static Art Dupatta(Textile t, DupattaDrape drape)
    {
        var a = new Art("dp");
        // ends hung down the front lie over the arms' inner edge; a drape over one shoulder falls behind the arm
        string? mask = drape == DupattaDrape.Front ? null : Cut.DrapeMask(a);
        var sheer = t;
        List<List<Pt>> pieces = drape switch
        {
            DupattaDrape.Front =>
            [
                [new(452, 470), new(432, 560), new(424, 760), new(430, 1000), new(440, 1240)],
                [new(628, 470), new(648, 560), new(656, 760), new(650, 1000), new(640, 1240)],
                [new(452, 480), new(500, 560), new(540, 580), new(580, 560), new(628, 480)],
            ],
            DupattaDrape.OneShoulder =>
            [
                [new(440, 480), new(470, 600), new(500, 760), new(520, 1000), new(530, 1260)],
                [new(420, 490), new(392, 540), new(332, 700), new(318, 960), new(320, 1220)],
            ],
            _ =>
            [
                [new(646, 500), new(600, 600), new(530, 700), new(460, 790), new(420, 850)],
                [new(646, 500), new(706, 600), new(736, 820), new(744, 1100), new(748, 1300)],
            ],
        };
        a.Add(mask is null ? "<g opacity=\"0.9\">" : $"<g mask=\"{mask}\" opacity=\"0.9\">");
        foreach (var c in pieces)
        {
            // Recognises the swag across the chest by its ends being nearly level. Front's third
            // piece starts and ends at 480 and qualifies; the first piece of Across drops from 500
            // to 850 and does not. A new piece with ends less than 200 apart would be treated as a
            // swag.
            bool across = c.Count == 5 && Math.Abs(c[0].Y - c[^1].Y) < 200;
            Func<double, double> w = across ? t => 30 : t => 34 + 10 * t;
            // The small sine wave makes the edges ripple. Ribbon.Edges below gets the same width
            // and wave, which keeps the borders on the outline.
            string d = Ribbon.Outline(c, w, t => 4 * Math.Sin(t * 14));
            Cloth.Fill(a, d, sheer, 0.18, [PathKit.Smooth(Ribbon.Resample(c, 6), false)]);
            var (l, r) = Ribbon.Edges(c, w, t => 4 * Math.Sin(t * 14));
            Cloth.Border(a, d, PathKit.Smooth(l, false), t, 14);
            Cloth.Border(a, d, PathKit.Smooth(r, false), t, 14);
            if (mask is not null)
            {
                DrapeFolds(a, d, t);
            }

            // Beads go on hanging ends only, so the swag is left out, and so is the piece of
            // Across that finishes at 850.
            if (!across && c[^1].Y > 1000)
            {
                var end = c[^1];
                Cloth.Beads(a, $"M{PathKit.F(end.X - 36)} {PathKit.F(end.Y + 8)} L{PathKit.F(end.X + 36)} {PathKit.F(end.Y + 8)}", t.TrimInk, 8, 11);
            }
        }
        a.EndGroup();
        a.Cover(280, 460, 800, 1300);
        return a;
    }

    /// <summary>The fold where a drape goes behind each arm, on the arm only, lifted so the mask keeps it whole.</summary>
    private static void DrapeFolds(Art a, string piece, Textile t)
    {
        // The nested clips leave just the area where this piece and an arm overlap, so both folds
        // can be drawn blindly and the one the cloth does not reach disappears. Each clip is
        // closed separately.
        a.BeginClip(piece);
        foreach (bool right in new[] { false, true })
        {
            a.BeginClip(BodyArt.ArmPath(right));
            // The lift of 1.5 is half the stroke width.
            a.Add($"<path d=\"{Cut.DrapeFold(right)}\" fill=\"none\" stroke=\"{Ink.LineFor(t.Base)}\" stroke-width=\"3\" stroke-linecap=\"round\" transform=\"translate(0 -1.5)\"/>");
            a.EndGroup();
        }
        a.EndGroup();
    }

    public static Art Bangles(string[] colours, int perWrist, bool kada)
    {
        var a = new Art("bn");
        foreach (double m in new[] { -1.0, 1.0 })
        {
            // Stacks the set upwards from the wrist, 16 apart for kada and 10 otherwise, so three
            // kadas sit at 968, 952 and 936. Centre and width are measured from the arm at each
            // height, with 7 to spare on both sides. The colours repeat in order and need at least
            // one entry when perWrist is above zero.
            for (int i = 0; i < perWrist; i++)
            {
                double y = 968 - i * (kada ? 16 : 10);
                double cx = 540 + m * ((Pose.ArmOuter(y) + Pose.ArmInner(y)) / 2);
                double rx = (Pose.ArmOuter(y) - Pose.ArmInner(y)) / 2 + 7;
                string c = colours[i % colours.Length];
                string fill = Accessories.Metal(a, c);
                // A wider dark ring under the coloured one forms the outline: 12 under 9 leaves
                // 1.5 showing on either side.
                a.Add($"<ellipse cx=\"{PathKit.F(cx)}\" cy=\"{PathKit.F(y)}\" rx=\"{PathKit.F(rx)}\" ry=\"7\" fill=\"none\" stroke=\"{Ink.LineFor(c)}\" stroke-width=\"{(kada ? 12 : 7)}\"/>");
                a.Add($"<ellipse cx=\"{PathKit.F(cx)}\" cy=\"{PathKit.F(y)}\" rx=\"{PathKit.F(rx)}\" ry=\"7\" fill=\"none\" stroke=\"{fill}\" stroke-width=\"{(kada ? 9 : 4.5)}\"/>");
                if (kada)
                {
                    // Zero-length dashes with round caps come out as dots, here 2.5 across and 7
                    // apart.
                    a.Add($"<ellipse cx=\"{PathKit.F(cx)}\" cy=\"{PathKit.F(y + 2)}\" rx=\"{PathKit.F(rx)}\" ry=\"7\" fill=\"none\" stroke=\"#FFFFFF\" stroke-width=\"2.5\" stroke-dasharray=\"0 7\" stroke-linecap=\"round\"/>");
                }
            }
        }
        a.Cover(320, 880, 760, 990);
        a.Product = BangleStand(colours, perWrist, kada);
        return a;
    }

    /// <summary>The set stacked on a velvet stand: on the wrists a bangle is only a few pixels tall.</summary>
    private static Art BangleStand(string[] colours, int count, bool kada)
    {
        var a = new Art("bs");
        // The stand has its own small coordinate space centred on x 100, unrelated to the figure's
        // 540.
        double step = kada ? 26 : 13, width = kada ? 13 : 8;
        string velvet = "#F3D6DF";
        a.Ellipse(100, 182, 62, 12, Ink.Outline, opacity: 0.16);
        void Arc(int i, bool front)
        {
            double y = 156 - i * step;
            string c = colours[i % colours.Length];
            // The ends are 144 apart, exactly twice the radius 72, so each arc is half an ellipse.
            // The sweep flag picks the half: 1 goes over the top for the back of the ring, 0
            // passes below for the front.
            string d = $"M28 {PathKit.F(y)} A72 20 0 0 {(front ? 0 : 1)} 172 {PathKit.F(y)}";
            a.Add($"<path d=\"{d}\" fill=\"none\" stroke=\"{Ink.LineFor(c)}\" stroke-width=\"{PathKit.F(width + 3)}\"/>");
            a.Add($"<path d=\"{d}\" fill=\"none\" stroke=\"{(front ? Accessories.Metal(a, c) : Ink.Shade(c, 0.2))}\" stroke-width=\"{PathKit.F(width)}\"/>");
            if (front)
            {
                a.Add($"<path d=\"{d}\" fill=\"none\" stroke=\"#FFFFFF\" stroke-width=\"{PathKit.F(width * 0.25)}\" opacity=\"0.55\" transform=\"translate(0 {PathKit.F(-width * 0.2)})\"/>");
                if (kada)
                {
                    a.Add($"<path d=\"{d}\" fill=\"none\" stroke=\"#FFFFFF\" stroke-width=\"3\" stroke-dasharray=\"0 9\" stroke-linecap=\"round\" transform=\"translate(0 2)\"/>");
                }
            }
        }
        // The back halves come first, then the post, then the front halves, which is what makes
        // the rings appear to encircle it.
        for (int i = 0; i < count; i++)
        {
            Arc(i, false);
        }

        // The post rises 34 above the highest ring: three kadas give a top of 156 - 52 - 34 = 70.
        // The box passed to Cover follows it, so taller stacks are not cropped.
        double top = 156 - (count - 1) * step - 34;
        a.Add($"<rect x=\"76\" y=\"{PathKit.F(top)}\" width=\"48\" height=\"{PathKit.F(180 - top)}\" rx=\"10\" fill=\"{a.Linear(0, 0, 1, 0, (0, Ink.Shade(velvet, 0.15), 1), (0.4, Ink.Light(velvet, 0.4), 1), (1, Ink.Shade(velvet, 0.2), 1))}\" stroke=\"{Ink.LineFor(velvet)}\" stroke-width=\"2.5\"/>");
        a.Ellipse(100, top + 4, 24, 7, Ink.Light(velvet, 0.5), Ink.LineFor(velvet), 2);
        a.Ellipse(100, 180, 44, 9, a.Fabric(velvet), Ink.LineFor(velvet), 2.5);
        // Runs from the top ring down, so where thick rings touch, the lower one overlaps the one
        // above.
        for (int i = count - 1; i >= 0; i--)
        {
            Arc(i, true);
        }

        a.Cover(20, top - 6, 180, 192);
        return a;
    }

    public static Art Tikka(TikkaKind kind, string metal, string gem)
    {
        var a = new Art("tk");
        string mf = Accessories.Metal(a, metal), ml = Ink.LineFor(metal);
        a.Line("M540 150 Q542 190 540 222", ml, 4.5);
        // The metal line covers the middle of the darker one, leaving a thin outline of 0.85 on
        // each side.
        a.Line("M540 150 Q542 190 540 222", mf, 2.8);
        string g = a.Radial(0.35, 0.3, 0.75, (0, Ink.Light(gem, 0.7), 1), (0.55, gem, 1), (1, Ink.Shade(gem, 0.35), 1));
        switch (kind)
        {
            case TikkaKind.Drop:
                a.Path("M540 222 C556 236 554 258 540 262 C526 258 524 236 540 222 Z", g, ml, 2);
                break;
            case TikkaKind.Round:
                a.Circle(540, 238, 16, mf, ml, 2);
                a.Circle(540, 238, 9, g);
                Cloth.Beads(a, "M526 256 Q540 264 554 256", "#FFFFFF", 5, 7);
                break;
            case TikkaKind.Pearl:
                a.Circle(540, 230, 8, mf, ml, 1.5);
                // The pearl has fixed white and cream colours, so gem has no effect for this kind.
                a.Circle(540, 250, 11, a.Radial(0.35, 0.3, 0.8, (0, "#FFFFFF", 1), (1, "#E0D4C8", 1)), "#B4A394", 1.5);
                break;
            case TikkaKind.MathaPatti:
                // Mirrors a side chain and its row of beads about the centre; the beads hang 14
                // below the chain at both ends.
                foreach (double m in new[] { -1.0, 1.0 })
                {
                    a.Line($"M540 170 Q{PathKit.F(540 + m * 60)} 180 {PathKit.F(540 + m * 104)} 232", mf, 3);
                    Cloth.Beads(a, $"M540 184 Q{PathKit.F(540 + m * 56)} 196 {PathKit.F(540 + m * 100)} 246", gem, 5, 10);
                }
                a.Path("M540 222 C556 236 554 258 540 262 C526 258 524 236 540 222 Z", g, ml, 2);
                break;
        }
        // crop tight to the piece so the chain and pendant fill the thumbnail instead of a thin line in space
        if (kind == TikkaKind.MathaPatti)
        {
            // The side chains reach 540 - 104 = 436 and 540 + 104 = 644, so this kind needs the
            // wider box.
            a.Cover(430, 144, 650, 268);
        }
        else
        {
            a.Cover(492, 144, 588, 268);
        }

        return a;
    }
}
