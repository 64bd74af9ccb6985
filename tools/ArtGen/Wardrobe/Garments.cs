/*
 * Draws tops, dresses, skirts and trousers as SVG around a figure whose centre line is x = 540,
 * with y growing downwards. Top, Dress, Skirt and Pants each create an Art, paint onto it and
 * report the occupied box through Cover. DrawBodice and DrawSkirt hold the shared work and set no
 * box, which lets Dress layer both on one Art. Outlines come from Cut and body widths from Pose.
 * Calls run in paint order, so a later piece lies over an earlier one, and the arms-mask group
 * must be closed before drawing pieces it should not cut.
 */
using ArtGen.Figure;
using ArtGen.Svg;

namespace ArtGen.Wardrobe;

/// <summary>
/// Values are single bits, so details combine with |, for example Print | Bow = 65. A flag has an
/// effect only where a drawing method tests it: Pants reads just HemTrim and Belt and ignores the
/// others.
/// </summary>
[Flags]
public enum Detail { None = 0, Print = 1, Buttons = 2, Hood = 4, Pocket = 8, Belt = 16, Ruffle = 32, Bow = 64, NeckTrim = 128, HemTrim = 256, SleeveTrim = 512, Cuffs = 1024, Tulle = 2048, Sparkle = 4096, Pleats = 8192 }

/// <summary>Whole garments built from the pattern pieces, each finished with its details.</summary>
public static class Garments
{
    public static Art Top(Textile t, BodicePattern s, Detail d = Detail.None, string? accent = null)
    {
        var a = new Art("tp");
        DrawBodice(a, t, s, d, accent);
        a.Cover(BodiceBounds(s));
        return a;
    }

    public static Art Dress(Textile t, BodicePattern b, SkirtPattern sk, Detail d = Detail.None, string? accent = null, Textile? skirtTextile = null)
    {
        var a = new Art("dr");
        // The bodice ends at the skirt's waist; its own hem is left 0 in the patterns, which as bounds would
        // stretch the thumbnail's frame to the top of the canvas and shrink the dress to a speck.
        var bodice = b with { HemY = sk.WaistY + 14, Flare = 0 };
        // The skirt goes first because the bodice ends 14 below the waist and has to overlap the
        // skirt's top edge. Without a skirtTextile both halves use the same cloth.
        DrawSkirt(a, skirtTextile ?? t, sk, d);
        // HemTrim and Ruffle are removed here since the bodice would draw them at its own hem,
        // which is the waist. The skirt above still received the full flags. Bow stays set, so
        // together with Belt it gives one bow at the neckline and one on the belt.
        DrawBodice(a, t, bodice, d & ~Detail.HemTrim & ~Detail.Ruffle, accent);
        if (d.HasFlag(Detail.Belt))
        {
            Belt(a, sk.WaistY + 4, accent ?? Ink.Accent, d.HasFlag(Detail.Bow));
        }

        // The extra 30 below the hem leaves room for a ruffle: DrawSkirt places it at HemY + 8
        // with depth 18, and its scallops reach y + depth - 2, which is HemY + 24.
        a.Cover(BodiceBounds(bodice)).Cover(540 - sk.HemHalf, sk.WaistY, 540 + sk.HemHalf, sk.HemY + 30);
        return a;
    }

    public static Art Skirt(Textile t, SkirtPattern sk, Detail d = Detail.None, string? accent = null)
    {
        var a = new Art("sk");
        DrawSkirt(a, t, sk, d);
        if (d.HasFlag(Detail.Belt))
        {
            // A skirt's belt gets the buckle even when Bow is set, and without an accent it takes
            // a darker shade of the skirt's own colour.
            Belt(a, sk.WaistY + 8, accent ?? Ink.Shade(t.Base, 0.35), false);
        }

        a.Cover(540 - sk.HemHalf, sk.WaistY, 540 + sk.HemHalf, sk.HemY + 30);
        return a;
    }

    public static Art Pants(Textile t, TrouserPattern p, Detail d = Detail.None, string? accent = null)
    {
        var a = new Art("pn");
        string mask = Cut.ArmsMask(a);
        string path = Cut.Pants(p);
        a.Add($"<g mask=\"{mask}\">");
        var folds = new List<string>();
        if (p.Cut is LegCut.Wide or LegCut.Flare)
        {
            folds.Add($"M540 1000 L540 {PathKit.F(p.HemY)}");
        }

        if (p.Cut == LegCut.Churidar)
        {
            // Gathers at the ankle: rows 16 apart from 90 above the hem, stopping before the last
            // 5, so the offsets are -90, -74, -58, -42, -26 and -10. Each row is mirrored by m for
            // the two legs.
            for (double y = p.HemY - 90; y < p.HemY - 5; y += 16)
            {
                foreach (double m in new[] { -1.0, 1.0 })
                {
                    folds.Add($"M{PathKit.F(540 + m * (Pose.LegInner(y) + 2))} {PathKit.F(y)} q{PathKit.F(m * 20)} 6 {PathKit.F(m * (Pose.LegOuter(y) - Pose.LegInner(y)))} 0");
                }
            }
        }

        Cloth.Fill(a, path, t, folds: folds);
        // The front seam runs down at most 120 from the waist but stops at y = 985. With WaistY =
        // 880 it ends at 985 and not at 1000.
        a.Line($"M540 {PathKit.F(p.WaistY + 4)} L540 {PathKit.F(Math.Min(p.WaistY + 120, 985))}", t.Line, 2, 0.6);
        double wh = Pose.TorsoHalf(p.WaistY) + p.Ease;
        a.Line($"M{PathKit.F(540 - wh)} {PathKit.F(p.WaistY + 16)} Q540 {PathKit.F(p.WaistY + 22)} {PathKit.F(540 + wh)} {PathKit.F(p.WaistY + 16)}", t.Line, 2, 0.6);
        if (t.Motif == Motif.Denim)
        {
            // stitching, pockets and rivets make it read as jeans
            a.Add($"<path d=\"M{PathKit.F(540 - wh + 14)} {PathKit.F(p.WaistY + 30)} q40 34 78 8 M{PathKit.F(540 + wh - 14)} {PathKit.F(p.WaistY + 30)} q-40 34 -78 8\" fill=\"none\" stroke=\"#F2C37A\" stroke-width=\"2\" stroke-dasharray=\"6 5\"/>");
            a.Circle(540 - wh + 22, p.WaistY + 34, 3.5, "#D9A84E");
            a.Circle(540 + wh - 22, p.WaistY + 34, 3.5, "#D9A84E");
            a.Circle(540, p.WaistY + 9, 5, "#D9A84E", Ink.Shade("#D9A84E", 0.4), 1.5);
        }
        if (p.Cut == LegCut.Jogger)
        {
            foreach (double m in new[] { -1.0, 1.0 })
            {
                // The floor of 3 on the inner edge keeps the left and right cuffs at least 6 apart
                // when the legs meet at the centre.
                double o = Pose.LegOuter(p.HemY) + p.Ease, i = Math.Max(Pose.LegInner(p.HemY), 3);
                a.Path($"M{PathKit.F(540 + m * i)} {PathKit.F(p.HemY - 30)} L{PathKit.F(540 + m * o)} {PathKit.F(p.HemY - 30)} L{PathKit.F(540 + m * o)} {PathKit.F(p.HemY)} L{PathKit.F(540 + m * i)} {PathKit.F(p.HemY + 4)} Z", a.Fabric(Ink.Shade(t.Base, 0.12)), t.Line, 2.5);
            }
        }

        if (d.HasFlag(Detail.HemTrim))
        {
            foreach (double m in new[] { -1.0, 1.0 })
            {
                // Starting at 0 joins the two mirrored halves at the centre line, and the 30
                // beyond the outer leg carries the band past the edge of a wider cut.
                double o = Pose.LegOuter(p.HemY) + 30, i = 0;
                Cloth.Border(a, path, $"M{PathKit.F(540 + m * i)} {PathKit.F(p.HemY - 8)} L{PathKit.F(540 + m * o)} {PathKit.F(p.HemY - 8)}", t, 18);
            }
        }

        // The masked group ends here so that the belt is drawn without the arms mask.
        a.EndGroup();
        if (d.HasFlag(Detail.Belt))
        {
            Belt(a, p.WaistY + 8, accent ?? "#8A5A44", false);
        }

        // The box uses a fixed half-width of 170 whatever the cut, so a trouser leg made wider
        // than that needs this number raised as well.
        a.Cover(540 - 170, p.WaistY, 540 + 170, p.HemY + 10);
        return a;
    }

    // ---- drawing -------------------------------------------------------------------------------

    private static (double, double, double, double) BodiceBounds(BodicePattern s)
    {
        // Long and bell sleeves can hang lower than a short hem: with HemY = 800 the bottom
        // becomes 975, and 991 with the margin added below.
        double bottom = s.Sleeve is Sleeve.Long or Sleeve.Bell ? Math.Max(975, s.HemY) : s.HemY;
        // A sleeved garment is at least 205 wide on each side, or 245 for Bell, to take in the
        // arms; a sleeveless one follows the torso alone. The torso is measured no lower than y =
        // 930, however long the hem.
        double half = s.Sleeve == Sleeve.None ? Pose.TorsoHalf(Math.Min(s.HemY, 930)) + s.Ease + s.Flare + 10 : Math.Max(205 + (s.Sleeve == Sleeve.Bell ? 40 : 0), Pose.TorsoHalf(Math.Min(s.HemY, 930)) + s.Ease + s.Flare + 10);
        double top = s.Neck is Neck.Sweetheart or Neck.OffShoulder ? 540 : 445;
        if (s.Neck == Neck.Halter)
        {
            top = 445;
        }

        return (540 - half, top, 540 + half, bottom + 16);
    }

    /// <summary>
    /// Paints body, then details, inside the arms mask, and closes that group before collar,
    /// sleeves, hood and bow so the mask does not cut them. Callers must set the box themselves
    /// with Cover. A null accent lets each detail pick its own default colour.
    /// </summary>
    public static void DrawBodice(Art a, Textile t, BodicePattern s, Detail d, string? accent)
    {
        string mask = Cut.ArmsMask(a);
        string body = Cut.Bodice(s);
        a.Add($"<g mask=\"{mask}\">");
        // Two mirrored side creases start 10 above the hem but never below y = 760: a hem at 650
        // puts them at 640, a hem at 1000 at 760.
        var folds = new List<string>
        {
            $"M{PathKit.F(540 - 70)} {PathKit.F(Math.Min(s.HemY - 10, 760))} q10 -30 30 -50",
            $"M{PathKit.F(540 + 70)} {PathKit.F(Math.Min(s.HemY - 10, 760))} q-10 -30 -30 -50",
        };
        if (s.HemY > 900)
        {
            // A long body gets five folds that fan out from y = 870: they are 30 apart at the top
            // and 48 apart at the hem, so the outer ones run from x = 480 and 600 to 444 and 636.
            for (int i = -2; i <= 2; i++)
            {
                folds.Add($"M{PathKit.F(540 + i * 30)} 870 Q{PathKit.F(540 + i * 42)} {PathKit.F((870 + s.HemY) / 2)} {PathKit.F(540 + i * 48)} {PathKit.F(s.HemY)}");
            }
        }

        Cloth.Fill(a, body, t, folds: folds);
        if (s.Neck == Neck.Sweetheart)
        {
            a.Line("M540 590 L540 640", t.Line, 2, 0.5);
        }

        if (d.HasFlag(Detail.Print))
        {
            Print(a, accent ?? Ink.Accent, s);
        }

        if (d.HasFlag(Detail.Buttons))
        {
            Cloth.Beads(a, $"M540 {PathKit.F(NeckBottom(s.Neck) + 18)} L540 {PathKit.F(s.HemY - 12)}", accent ?? "#FFFFFF", 8, 40);
        }

        if (d.HasFlag(Detail.Pocket))
        {
            // The pocket hangs from the hem, between 110 and 40 above it, and widens from 140 at
            // the top to 164 at the bottom.
            a.Path($"M470 {PathKit.F(s.HemY - 110)} L610 {PathKit.F(s.HemY - 110)} L622 {PathKit.F(s.HemY - 40)} L458 {PathKit.F(s.HemY - 40)} Z", a.Fabric(Ink.Shade(t.Base, 0.08)), t.Line, 2.5);
        }

        if (d.HasFlag(Detail.NeckTrim))
        {
            NeckTrim(a, t, s, body);
        }

        if (d.HasFlag(Detail.HemTrim))
        {
            // Half the hem's width: torso, ease and flare, the same sum BodiceBounds uses for its
            // box. The trim line overshoots it by 10 on each side, and hems below y = 1000 get the
            // wider band.
            double hh = Pose.TorsoHalf(Math.Min(s.HemY, 930)) + s.Ease + s.Flare;
            Cloth.Border(a, body, $"M{PathKit.F(540 - hh - 10)} {PathKit.F(s.HemY - 6)} L{PathKit.F(540 + hh + 10)} {PathKit.F(s.HemY - 6)}", t, s.HemY > 1000 ? 26 : 16);
        }
        if (d.HasFlag(Detail.Ruffle))
        {
            double hh = Pose.TorsoHalf(Math.Min(s.HemY, 930)) + s.Ease + s.Flare;
            Ruffle(a, t, s.HemY, hh + 6, 16);
        }
        if (d.HasFlag(Detail.Sparkle))
        {
            Sparkles(a, body, s.HemY);
        }

        a.EndGroup();
        if (s.Neck == Neck.Collar)
        {
            Collar(a, accent);
        }

        foreach (bool right in new[] { false, true })
        {
            // A null path means this style has no sleeve to draw, so the side is skipped along
            // with its cuff.
            string? sl = Cut.SleevePath(s.Sleeve, s.Neck, right);
            if (sl is null)
            {
                continue;
            }

            Cloth.Fill(a, sl, t, 0.2);
            double end = Cut.SleeveEnd(s.Sleeve);
            double m = right ? 1 : -1;
            if (s.Sleeve == Sleeve.Puff)
            {
                a.Line($"M{PathKit.F(540 + m * 118)} 560 q{PathKit.F(m * 30)} 20 {PathKit.F(m * 62)} 10 M{PathKit.F(540 + m * 128)} 600 q{PathKit.F(m * 20)} 10 {PathKit.F(m * 50)} 6", t.Line, 2, 0.45);
            }

            // A puff sleeve gets a band even with no flag set. When SleeveTrim and Cuffs are both
            // given, the trim replaces the plain cuff.
            if (d.HasFlag(Detail.SleeveTrim) || d.HasFlag(Detail.Cuffs) || s.Sleeve == Sleeve.Puff)
            {
                // Offsets from the centre line for the band's outer and inner ends, taken from the
                // arm at the sleeve's end plus 7 of slack. Bell adds 36 outside and 22 inside
                // because it opens wider there; m then mirrors the result to the right side.
                double o = Pose.ArmOuter(end) + 7 + (s.Sleeve == Sleeve.Bell ? 36 : 0), i = Pose.ArmInner(end) - 7 - (s.Sleeve == Sleeve.Bell ? 22 : 0);
                string band = $"M{PathKit.F(540 + m * (i - 4))} {PathKit.F(end - 9)} L{PathKit.F(540 + m * (o + 4))} {PathKit.F(end - 9)}";
                if (d.HasFlag(Detail.SleeveTrim))
                {
                    Cloth.Border(a, sl, band, t, 16);
                }
                else
                {
                    // Clipping to the sleeve cuts off the 4 by which the band overshoots at both
                    // ends.
                    a.BeginClip(sl).Line(band, Ink.Shade(t.Base, 0.15), 16, 1).EndGroup();
                }
            }
        }
        // Hood and bow come after the sleeves so they lie on top of the shoulders and neckline.
        if (d.HasFlag(Detail.Hood))
        {
            Hood(a, t);
        }

        if (d.HasFlag(Detail.Bow))
        {
            HairArt.Bow(a, new Pt(540, NeckBottom(s.Neck) + 8), accent ?? Ink.Accent);
        }
    }

    /// <summary>
    /// The y of the neckline at the centre, used to place buttons, print and bow. These numbers are
    /// not derived from the outline Cut.Bodice returns, so reshaping a neckline means changing its
    /// entry here too.
    /// </summary>
    private static double NeckBottom(Neck n) => n switch
    {
        Neck.V => 575,
        Neck.Scoop => 545,
        Neck.Square => 548,
        Neck.Sweetheart => 588,
        Neck.OffShoulder => 556,
        Neck.Halter => 566,
        Neck.Straps => 560,
        Neck.Boat => 482,
        Neck.Collar => 500,
        _ => 470,
    };

    private static void NeckTrim(Art a, Textile t, BodicePattern s, string body)
    {
        // TakeWhile stops at the first point that is too low or 110 or more from the centre, so
        // this relies on BodiceHalf listing the neckline first. Fewer than two points make no
        // line, and the trim is left out.
        var half = Cut.BodiceHalf(s).TakeWhile(p => p.Y < 600 && (p.X - 540) < 110).ToList();
        if (half.Count < 2)
        {
            return;
        }

        var line = half.Select(p => p.Move(0, 6)).ToList();
        // Builds the whole neckline from one half: points A, B, C become C', B', A', B, C, where
        // Skip(1) avoids doubling the centre point. AsEnumerable selects the LINQ Reverse; the
        // list's own Reverse would flip line in place and return nothing.
        var full = line.AsEnumerable().Reverse().Select(p => p.Mirror()).Concat(line.Skip(1)).ToList();
        Cloth.Border(a, body, PathKit.Smooth(full.Select(p => p with { Sharp = false }).ToList(), false), t, 16);
    }

    /// <summary>
    /// The two flaps meet at (540, 500), the same height NeckBottom gives for Neck.Collar, so the
    /// two must move together.
    /// </summary>
    private static void Collar(Art a, string? accent)
    {
        string c = accent ?? "#FFFFFF";
        foreach (double m in new[] { -1.0, 1.0 })
        {
            a.Path($"M540 500 L{PathKit.F(540 + m * 36)} 452 L{PathKit.F(540 + m * 64)} 470 L{PathKit.F(540 + m * 52)} 520 Z", a.Fabric(c), Ink.LineFor(c), 2.5);
        }
    }

    private static void Hood(Art a, Textile t)
    {
        // The outline has fixed coordinates and does not follow the bodice pattern. Only the motif
        // is replaced with Plain; the rest of the textile carries over.
        string d = "M470 470 C480 440 600 440 610 470 C640 478 664 490 668 500 C620 520 460 520 412 500 C416 490 440 478 470 470 Z";
        Cloth.Fill(a, d, t with { Motif = Motif.Plain }, 0.2);
        a.Line("M520 505 L516 600 M560 505 L564 600", "#FFFFFF", 3.5);
        a.Circle(516, 604, 5, "#FFFFFF", t.Line, 1.5);
        a.Circle(564, 604, 5, "#FFFFFF", t.Line, 1.5);
    }

    private static void Print(Art a, string c, BodicePattern s)
    {
        // The print sits halfway between neckline and hem, but no lower than 640: a neckline at
        // 470 and a hem at 760 give 615, while a hem at 900 would give 685 and is held at 640.
        double y = Math.Min(640, (NeckBottom(s.Neck) + s.HemY) / 2);
        // a heart graphic with a little star burst
        a.Path($"M540 {PathKit.F(y + 38)} C490 {PathKit.F(y + 6)} 494 {PathKit.F(y - 34)} 520 {PathKit.F(y - 34)} C532 {PathKit.F(y - 34)} 538 {PathKit.F(y - 24)} 540 {PathKit.F(y - 18)} C542 {PathKit.F(y - 24)} 548 {PathKit.F(y - 34)} 560 {PathKit.F(y - 34)} C586 {PathKit.F(y - 34)} 590 {PathKit.F(y + 6)} 540 {PathKit.F(y + 38)} Z",
            a.Fabric(c), Ink.LineFor(c), 2.5);
        a.Ellipse(524, y - 16, 8, 5, "#FFFFFF", opacity: 0.6, rotate: -30);
        foreach (var (dx, dy) in new[] { (-62.0, -30.0), (60.0, -40.0), (66.0, 20.0) })
        {
            a.Path($"M{PathKit.F(540 + dx)} {PathKit.F(y + dy - 8)} l3 6 l6 2 l-6 2 l-3 6 l-3 -6 l-6 -2 l6 -2 Z", "#FFFFFF", null, 0, "opacity=\"0.9\"");
        }
    }

    private static void Ruffle(Art a, Textile t, double y, double half, double depth)
    {
        var sb = new System.Text.StringBuilder($"M{PathKit.F(540 - half)} {PathKit.F(y - 4)}");
        // Scallops are about 34 wide, rounded down to a whole number and then stretched to fill
        // the width: half = 100 gives 200 / 34, so n = 5 and step = 40. Below half = 17 n is 0 and
        // no scallop is added.
        int n = (int)(half * 2 / 34);
        double step = half * 2 / n;
        for (int i = 0; i < n; i++)
        {
            double x0 = 540 - half + i * step;
            // A quadratic curve reaches only halfway to its control point, so a control at y +
            // depth * 2 gives a lowest point of y + depth - 2.
            sb.Append($" Q{PathKit.F(x0 + step / 2)} {PathKit.F(y + depth * 2)} {PathKit.F(x0 + step)} {PathKit.F(y - 4)}");
        }
        sb.Append($" L{PathKit.F(540 + half)} {PathKit.F(y - depth)} L{PathKit.F(540 - half)} {PathKit.F(y - depth)} Z");
        Cloth.Fill(a, sb.ToString(), t with { Base = Ink.Light(t.Base, 0.15) }, 0.18);
    }

    private static void Sparkles(Art a, string clip, double bottom)
    {
        // Seeding with the hem height repeats the same scatter for the same hem, so redrawing a
        // garment does not shuffle its stars. Adding or reordering NextDouble calls changes every
        // star after that point.
        var rnd = new Random((int)bottom);
        a.BeginClip(clip);
        for (int i = 0; i < 26; i++)
        {
            // Positions fill a plain rectangle from y = 470 to the hem; the clip opened above
            // removes whatever falls outside the garment, such as stars above a skirt's waist.
            double x = 400 + rnd.NextDouble() * 280, y = 470 + rnd.NextDouble() * (bottom - 470);
            double r = 3 + rnd.NextDouble() * 4;
            a.Path($"M{PathKit.F(x)} {PathKit.F(y - r)} L{PathKit.F(x + r * 0.3)} {PathKit.F(y - r * 0.3)} L{PathKit.F(x + r)} {PathKit.F(y)} L{PathKit.F(x + r * 0.3)} {PathKit.F(y + r * 0.3)} L{PathKit.F(x)} {PathKit.F(y + r)} L{PathKit.F(x - r * 0.3)} {PathKit.F(y + r * 0.3)} L{PathKit.F(x - r)} {PathKit.F(y)} L{PathKit.F(x - r * 0.3)} {PathKit.F(y - r * 0.3)} Z", "#FFFFFF", null, 0, "opacity=\"0.85\"");
        }
        a.EndGroup();
    }

    /// <summary>
    /// Layers run from petticoat to cloth, tiers, tulle veil, trims and sparkles, all inside one
    /// arms mask. As with DrawBodice, the caller sets the box.
    /// </summary>
    public static void DrawSkirt(Art a, Textile t, SkirtPattern sk, Detail d)
    {
        string mask = Cut.ArmsMask(a);
        string path = Cut.Skirt(sk);
        a.Add($"<g mask=\"{mask}\">");
        if (d.HasFlag(Detail.Tulle))
        {
            // a lighter petticoat peeking out below gives volume
            var under = sk with { HemHalf = sk.HemHalf + 18, HemY = sk.HemY + 6 };
            Cloth.Fill(a, Cut.Skirt(under), new Textile(Ink.Light(t.Base, 0.5)), 0.2);
        }
        int folds = sk.Cut switch { SkirtCut.Pleated => 9, SkirtCut.Ballgown => 7, SkirtCut.Flared => 6, SkirtCut.Pencil => 2, _ => 4 };
        Cloth.Fill(a, path, t, folds: Cut.SkirtFolds(sk, folds));
        if (sk.Cut == SkirtCut.Tiered)
        {
            for (int i = 1; i <= 2; i++)
            {
                // Ruffles sit at one and two thirds of the length: a waist at 800 and a hem at
                // 1100 put them at 900 and 1000.
                double y = sk.WaistY + (sk.HemY - sk.WaistY) * i / 3.0;
                // The width at a tier is that of the widest outline point at or above it. The
                // outline needs at least one such point, since Max throws on an empty sequence.
                double half = Cut.SkirtHalf(sk).Where(p => p.Y <= y).Max(p => p.X) - 540;
                Ruffle(a, t, y, half + 4, 14);
            }
        }

        if (d.HasFlag(Detail.Tulle))
        {
            // A white veil over the finished cloth, growing from 5% opacity at the top to 35% at
            // the hem.
            a.Path(path, a.Linear(0, 0, 0, 1, (0, "#FFFFFF", 0.05), (1, "#FFFFFF", 0.35)));
        }

        if (d.HasFlag(Detail.HemTrim))
        {
            // A drop of more than 700 from waist to hem counts as a long skirt: it gets a 44 band
            // and a second one of 12, set w + 26 = 70 from the hem. Shorter skirts get a single
            // band of 22.
            double w = sk.HemY - sk.WaistY > 700 ? 44 : 22;
            Cloth.Border(a, path, Cut.SkirtHem(sk, w / 2 - 2), t, w);
            if (w > 30)
            {
                Cloth.Border(a, path, Cut.SkirtHem(sk, w + 26), t, 12);
            }
        }
        if (d.HasFlag(Detail.Ruffle))
        {
            Ruffle(a, t, sk.HemY + 8, sk.HemHalf + 6, 18);
        }

        if (d.HasFlag(Detail.Sparkle))
        {
            Sparkles(a, path, sk.HemY);
        }

        a.Line($"M{PathKit.F(540 - Pose.TorsoHalf(sk.WaistY) - sk.Ease)} {PathKit.F(sk.WaistY + 12)} Q540 {PathKit.F(sk.WaistY + 18)} {PathKit.F(540 + Pose.TorsoHalf(sk.WaistY) + sk.Ease)} {PathKit.F(sk.WaistY + 12)}", t.Line, 2, 0.5);
        a.EndGroup();
    }

    /// <summary>
    /// Draws a band around the torso at y, 10 wider than the body on each side. Both edges bow down
    /// by the same amount, so it keeps a height of 22. The bow sits 40 right of centre, while the
    /// buckle is centred on 540.
    /// </summary>
    public static void Belt(Art a, double y, string colour, bool bow)
    {
        double h = Pose.TorsoHalf(y) + 10;
        string d = $"M{PathKit.F(540 - h)} {PathKit.F(y - 12)} Q540 {PathKit.F(y - 6)} {PathKit.F(540 + h)} {PathKit.F(y - 12)} L{PathKit.F(540 + h)} {PathKit.F(y + 10)} Q540 {PathKit.F(y + 16)} {PathKit.F(540 - h)} {PathKit.F(y + 10)} Z";
        Cloth.Fill(a, d, new Textile(colour), 0.2);
        if (bow)
        {
            HairArt.Bow(a, new Pt(540 + 40, y), colour);
        }
        else
        {
            a.Add($"<rect x=\"528\" y=\"{PathKit.F(y - 12)}\" width=\"24\" height=\"24\" rx=\"4\" fill=\"none\" stroke=\"#E2B857\" stroke-width=\"4\"/>");
        }
    }
}
