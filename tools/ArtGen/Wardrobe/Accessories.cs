/*
 * Draws shoes, earrings, necklaces and bags as Art on the model canvas. Shoes, Earrings, Necklace
 * and Bag each create an Art, branch on the kind, paint from back to front and set the crop with
 * Cover. Shoes, earrings and the two long-strapped bags also fill Product with a separate drawing
 * for the thumbnail. Gradients are added to the Art they are called on, so the helpers take the
 * target drawing as a parameter and must make their paint there. Pairs are placed or mirrored
 * about x = 540.
 */
using ArtGen.Figure;
using ArtGen.Svg;

namespace ArtGen.Wardrobe;

/// <summary>
/// Each member needs its own case in Shoes, whose drawing switch has no default: without one only
/// the crop and the product shot are set. A kind that rises above y = 1684 also needs its own topY
/// there.
/// </summary>
public enum ShoeKind { Sneaker, Pump, Sandal, AnkleBoot, KneeBoot, Flat, Jutti, Kolhapuri, Platform }
/// <summary>
/// A new member needs a case in Earring and a matching row in EarringExtent, whose fallback row is
/// the one Star and Heart use.
/// </summary>
public enum EarringKind { Stud, Hoop, Drop, Jhumka, Chandbali, Tassel, Pearl, Star, Heart }
public enum NecklaceKind { Pendant, Pearls, Choker, Layered, Statement, Kundan, RaniHaar, Locket }
public enum BagKind { Crossbody, Tote, Clutch, Shoulder, Potli, BoxClutch }

/// <summary>Shoes, earrings, necklaces and bags in the shared pose.</summary>
public static class Accessories
{
    public const string Gold = "#E2B857", Silver = "#D5DCE4", RoseGold = "#E9A98F";

    /// <summary>
    /// Runs light to dark from corner to corner of the filled shape. The gradient is added to the
    /// given Art, so the returned reference must be used in that same drawing.
    /// </summary>
    public static string Metal(Art a, string m) => a.Linear(0, 0, 1, 1, (0, Ink.Light(m, 0.55), 1), (0.5, m, 1), (1, Ink.Shade(m, 0.3), 1));

    private static string Gem(Art a, string c) => a.Radial(0.35, 0.3, 0.75, (0, Ink.Light(c, 0.7), 1), (0.55, c, 1), (1, Ink.Shade(c, 0.35), 1));

    // ---- shoes ---------------------------------------------------------------------------------

    /// <summary>Outline of the right foot from a height down, grown by ease; mirror for the left.</summary>
    private static List<Pt> Foot(double top, double ease, double toe = 0)
    {
        // Points run down the outer edge, round the toe and back up the inner edge, so the list is
        // already in outline order for Smooth. For a top of 1688 the outer edge samples y = 1688,
        // 1728 and 1768.
        var pts = new List<Pt>();
        for (double y = top; y < 1792; y += 40)
        {
            pts.Add(Pt.R(Pose.LegOuter(y) + ease, y));
        }

        // a sole that starts below the instep (sandals) is cut straight across at its top, not pulled up to the ankle
        bool soleOnly = top > 1782;
        pts.Add(Pt.R(55 + ease, Math.Max(1792, top)));
        pts.Add(Pt.R(47 + ease * 0.8, 1836 + toe * 0.3));
        // The toe amount goes in full to the tip and only 0.3 of it to the sides, so it mainly
        // lengthens the point. Foot(1818, 6, 6) puts the tip at 1848 + 3 + 6 = 1857 and the sides
        // near 1838 and 1836.
        pts.Add(Pt.R(32, 1848 + ease * 0.5 + toe));
        pts.Add(Pt.R(19 - ease * 0.6, 1834 + toe * 0.3));
        // The floor of 3 keeps a large ease from pushing this edge across x = 540 into the other
        // foot; the floor of 2 does the same for the leg points below.
        pts.Add(Pt.R(Math.Max(17 - ease, 3), soleOnly ? top : 1782));
        if (soleOnly)
        {
            return pts;
        }

        // Climbs back in steps of 40 and then adds the exact top, which the steps may miss: for
        // 1330 they end at 1350. For 1756 the loop adds nothing.
        for (double y = 1750; y >= top; y -= 40)
        {
            pts.Add(Pt.R(Math.Max(Pose.LegInner(y) - ease, 2), y));
        }

        pts.Add(Pt.R(Math.Max(Pose.LegInner(top) - ease, 2), top));
        return pts;
    }

    private static string Side(List<Pt> right, bool isRight) => PathKit.Smooth(isRight ? right : right.Select(p => p.Mirror()).ToList(), true);

    public static Art Shoes(ShoeKind kind, Textile t, string? accent = null)
    {
        var a = new Art("sh");
        string acc = accent ?? "#FFFFFF";
        // Left first, then right. m points away from the centre line, so cx is 506 and then 574,
        // and any offset multiplied by m is mirrored between the two shoes.
        foreach (bool r in new[] { false, true })
        {
            double m = r ? 1 : -1, cx = 540 + m * 34;
            switch (kind)
            {
                case ShoeKind.Sneaker:
                    {
                        string d = Side(Foot(1688, 7, 4), r);
                        Cloth.Fill(a, d, t, 0.3);
                        // The sole goes on after the upper so that it covers the toe tip at y =
                        // 1855.5; its own lower edge reaches 1859 in the middle.
                        a.Path($"M{PathKit.F(cx - 30)} 1826 Q{PathKit.F(cx)} 1842 {PathKit.F(cx + 30)} 1826 L{PathKit.F(cx + 26)} 1854 Q{PathKit.F(cx)} 1864 {PathKit.F(cx - 26)} 1854 Z", a.Fabric("#FFFFFF"), Ink.Outline, 2.5);
                        for (int i = 0; i < 4; i++)
                        {
                            a.Line($"M{PathKit.F(cx - 14)} {1712 + i * 18} L{PathKit.F(cx + 14)} {1720 + i * 18} M{PathKit.F(cx + 14)} {1712 + i * 18} L{PathKit.F(cx - 14)} {1720 + i * 18}", acc, 3);
                        }

                        a.Path($"M{PathKit.F(cx - 24)} 1690 Q{PathKit.F(cx)} 1676 {PathKit.F(cx + 24)} 1690 L{PathKit.F(cx + 24)} 1700 Q{PathKit.F(cx)} 1690 {PathKit.F(cx - 24)} 1700 Z", acc, t.Line, 2);
                        break;
                    }
                case ShoeKind.Pump:
                case ShoeKind.Flat:
                case ShoeKind.Platform:
                    {
                        double top = kind == ShoeKind.Flat ? 1772 : 1756;
                        var f = Foot(top, 5, kind == ShoeKind.Flat ? 2 : 8);
                        string d = Side(f, r);
                        Cloth.Fill(a, d, t, 0.3);
                        a.Ellipse(cx - m * 4, top + 28, 9, 16, "#FFFFFF", opacity: 0.35);
                        if (kind == ShoeKind.Platform)
                        {
                            a.Path($"M{PathKit.F(cx - 27)} 1838 Q{PathKit.F(cx)} 1850 {PathKit.F(cx + 27)} 1838 L{PathKit.F(cx + 24)} 1868 Q{PathKit.F(cx)} 1876 {PathKit.F(cx - 24)} 1868 Z", a.Fabric(Ink.Shade(t.Base, 0.2)), t.Line, 2.5);
                        }

                        if (kind == ShoeKind.Flat)
                        {
                            HairArt.Bow(a, new Pt(cx, top + 6), acc);
                        }
                        else
                        {
                            // the ankle strap spans the ankle itself and is the shoe's colour inside its outline
                            double inner = 540 + m * (Pose.LegInner(1712) - 1), outer = 540 + m * (Pose.LegOuter(1712) + 1);
                            string strap = $"M{PathKit.F(inner)} 1712 Q{PathKit.F(cx)} 1722 {PathKit.F(outer)} 1712";
                            // A 5-wide stroke under a 3-wide one leaves a 1-unit outline on each
                            // side. Swapping the two calls would hide the shoe's colour.
                            a.Path(strap, "none", t.Line, 5, "opacity=\"0.9\"");
                            a.Path(strap, "none", t.Base, 3);
                        }

                        break;
                    }
                case ShoeKind.Sandal:
                case ShoeKind.Kolhapuri:
                    {
                        bool k = kind == ShoeKind.Kolhapuri;
                        // 1818 is past the 1782 limit in Foot, so only a flat-topped sole is made
                        // and the foot stays visible above it. It is drawn first so that the
                        // straps lie over it.
                        a.Path(Side(Foot(1818, 6, 6), r), a.Fabric(k ? "#B8743F" : Ink.Shade(t.Base, 0.15)), t.Line, 2.5);
                        string strap = t.Base;
                        // Kolhapuri has one band across the foot at 1790, Sandal two at 1800 and
                        // 1760; both also get the ankle band that follows the loop.
                        foreach (var y in k ? new[] { 1790.0 } : new[] { 1800.0, 1760.0 })
                        {
                            a.Path($"M{PathKit.F(cx - 26)} {PathKit.F(y)} Q{PathKit.F(cx)} {PathKit.F(y + 12)} {PathKit.F(cx + 26)} {PathKit.F(y)} L{PathKit.F(cx + 25)} {PathKit.F(y + 14)} Q{PathKit.F(cx)} {PathKit.F(y + 24)} {PathKit.F(cx - 25)} {PathKit.F(y + 14)} Z", a.Fabric(strap), t.Line, 2);
                        }

                        a.Path($"M{PathKit.F(cx - 22)} 1698 Q{PathKit.F(cx)} 1708 {PathKit.F(cx + 22)} 1698 L{PathKit.F(cx + 22)} 1710 Q{PathKit.F(cx)} 1720 {PathKit.F(cx - 22)} 1710 Z", a.Fabric(strap), t.Line, 2);
                        if (k)
                        {
                            Cloth.Beads(a, $"M{PathKit.F(cx - 18)} 1798 Q{PathKit.F(cx)} 1806 {PathKit.F(cx + 18)} 1798", Gold, 4, 8);
                        }
                        else
                        {
                            a.Circle(cx + m * 18, 1704, 4, Gold);
                        }

                        break;
                    }
                case ShoeKind.AnkleBoot:
                case ShoeKind.KneeBoot:
                    {
                        // These tops are repeated in topY after the loop, so change both together,
                        // or the crop will cut the boot or leave a gap above it.
                        double top = kind == ShoeKind.KneeBoot ? 1330 : 1600;
                        string d = Side(Foot(top, 8, 6), r);
                        Cloth.Fill(a, d, t, 0.3);
                        a.Path($"M{PathKit.F(cx - 28)} 1834 Q{PathKit.F(cx)} 1848 {PathKit.F(cx + 28)} 1834 L{PathKit.F(cx + 24)} 1860 Q{PathKit.F(cx)} 1868 {PathKit.F(cx - 24)} 1860 Z", a.Fabric(Ink.Shade(t.Base, 0.35)), t.Line, 2.5);
                        double cuffHalf = Pose.LegOuter(top) + 8;
                        a.Line($"M{PathKit.F(540 + m * (Pose.LegInner(top) - 4))} {PathKit.F(top + 14)} L{PathKit.F(540 + m * cuffHalf)} {PathKit.F(top + 14)}", acc, 5, 0.8);
                        a.Line($"M{PathKit.F(cx + m * 14)} {PathKit.F(top + 30)} L{PathKit.F(cx + m * 18)} 1800", Ink.Shade(t.Base, 0.3), 2, 0.6);
                        break;
                    }
                case ShoeKind.Jutti:
                    {
                        var f = Foot(1768, 5, 16);
                        string d = Side(f, r);
                        Cloth.Fill(a, d, t, 0.3);
                        // curled pointed toe
                        a.Path($"M{PathKit.F(cx - 6)} 1858 Q{PathKit.F(cx + m * 4)} 1878 {PathKit.F(cx + m * 14)} 1868", "none", t.Line, 3);
                        Cloth.Beads(a, $"M{PathKit.F(cx - 22)} 1778 Q{PathKit.F(cx)} 1790 {PathKit.F(cx + 22)} 1778", acc, 5, 8);
                        HairArt.Flower(a, new Pt(cx, 1812), 10, acc);
                        break;
                    }
            }
        }
        double topY = kind switch { ShoeKind.KneeBoot => 1330, ShoeKind.AnkleBoot => 1600, ShoeKind.Sneaker => 1676, _ => 1690 };
        // One crop holds both shoes, 85 units to each side of the centre line. Its bottom at 1882
        // lies below the largest y used in the shapes above, the 1878 control point of the Jutti's
        // curled toe.
        a.Cover(455, topY - 6, 625, 1882);
        a.Product = ShoeProducts.For(kind, t, acc);
        return a;
    }

    // ---- earrings ------------------------------------------------------------------------------

    public static Art Earrings(EarringKind kind, string metal, string gem)
    {
        var a = new Art("er");
        foreach (var lobe in new[] { Pose.EarLobeL, Pose.EarLobeR })
        {
            Earring(a, kind, lobe.X, lobe.Y, metal, gem);
        }
        // the thumbnail shows the pair side by side, as sold, large enough that even studs read
        var shot = new Art("ep");
        var (x0, y0, x1, y1) = EarringExtent(kind);
        // gap is the distance between the two lobe points and leaves 14 units clear between the
        // earrings. For Hoop it is 64 + 14 = 78.
        double gap = x1 - x0 + 14, cx = Pose.EarLobeR.X, cy = Pose.EarLobeR.Y;
        Earring(shot, kind, cx - gap / 2, cy, metal, gem);
        Earring(shot, kind, cx + gap / 2, cy, metal, gem);
        // The floor of 76 stops a small pair from being enlarged too far: Stud would give 54 by 20
        // and gets 76 by 76, while Hoop gets 142 by 76. Centring on cx relies on each extent being
        // symmetric in x.
        double w = Math.Max(gap + x1 - x0, 76), h = Math.Max(y1 - y0, 76), my = cy + (y0 + y1) / 2;
        shot.Cover(cx - w / 2, my - h / 2, cx + w / 2, my + h / 2);
        a.Product = shot;
        // The worn layer's own crop frames the right ear alone; 34 to each side and 68 down
        // contain the largest EarringExtent values, 32 and 64.
        a.Cover(Pose.EarLobeR.X - 34, Pose.EarLobeR.Y - 10, Pose.EarLobeR.X + 34, Pose.EarLobeR.Y + 68);
        return a;
    }

    /// <summary>What one earring covers around its lobe point (left, top, right, bottom offsets).</summary>
    private static (double X0, double Y0, double X1, double Y1) EarringExtent(EarringKind kind) => kind switch
    {
        EarringKind.Stud => (-10, -10, 10, 10),
        EarringKind.Hoop => (-32, -4, 32, 56),
        EarringKind.Drop or EarringKind.Pearl => (-14, -5, 14, 48),
        EarringKind.Jhumka => (-21, -6, 21, 56),
        EarringKind.Chandbali => (-27, -5, 27, 64),
        EarringKind.Tassel => (-12, -4, 12, 64),
        _ => (-16, -2, 16, 46),
    };

    /// <summary>
    /// x and y give the lobe point, and the whole piece is placed from it. Sizes here must stay
    /// inside EarringExtent for the same kind, since the product crop is worked out from that
    /// table.
    /// </summary>
    private static void Earring(Art a, EarringKind kind, double x, double y, string metal, string gem)
    {
        string mf = Metal(a, metal), ml = Ink.LineFor(metal);
        // a straight wire has no width for the gradient to span, so a gradient stroke would not show at all
        string wire = metal;
        switch (kind)
        {
            case EarringKind.Stud:
                a.Circle(x, y, 7.5, Gem(a, gem), Ink.LineFor(gem), 1.5);
                a.Circle(x - 2, y - 2.5, 2, "#FFFFFF", opacity: 0.9);
                break;
            case EarringKind.Hoop:
                // The centre is one radius below the lobe, so the ring passes through the ear
                // point. The 8-wide ring under the 5-wide metal one leaves a 1.5-unit edge, and
                // its lowest point, y + 26 + 26 + 4 = y + 56, is the bottom given in
                // EarringExtent.
                a.Add($"<circle cx=\"{PathKit.F(x)}\" cy=\"{PathKit.F(y + 26)}\" r=\"26\" fill=\"none\" stroke=\"{ml}\" stroke-width=\"8\"/>");
                a.Add($"<circle cx=\"{PathKit.F(x)}\" cy=\"{PathKit.F(y + 26)}\" r=\"26\" fill=\"none\" stroke=\"{mf}\" stroke-width=\"5\"/>");
                break;
            case EarringKind.Drop:
            case EarringKind.Pearl:
                // The wire is painted first so that the ball at the lobe and the stone cover its
                // ends; 20 long is enough because the pearl's top is at y + 30 - 10.
                a.Line($"M{PathKit.F(x)} {PathKit.F(y)} L{PathKit.F(x)} {PathKit.F(y + 20)}", wire, 2.5);
                a.Circle(x, y, 4, mf, ml, 1.2);
                if (kind == EarringKind.Pearl)
                {
                    a.Circle(x, y + 30, 10, a.Radial(0.35, 0.3, 0.8, (0, "#FFFFFF", 1), (1, "#E0D4C8", 1)), "#B4A394", 1.5);
                }
                else
                {
                    a.Path($"M{PathKit.F(x)} {PathKit.F(y + 16)} C{PathKit.F(x + 13)} {PathKit.F(y + 30)} {PathKit.F(x + 10)} {PathKit.F(y + 46)} {PathKit.F(x)} {PathKit.F(y + 46)} C{PathKit.F(x - 10)} {PathKit.F(y + 46)} {PathKit.F(x - 13)} {PathKit.F(y + 30)} {PathKit.F(x)} {PathKit.F(y + 16)} Z", Gem(a, gem), Ink.LineFor(gem), 1.5);
                }

                break;
            case EarringKind.Jhumka:
                a.Circle(x, y + 2, 7, Gem(a, gem), ml, 1.5);
                a.Line($"M{PathKit.F(x)} {PathKit.F(y + 8)} L{PathKit.F(x)} {PathKit.F(y + 16)}", wire, 3);
                a.Path($"M{PathKit.F(x - 19)} {PathKit.F(y + 44)} C{PathKit.F(x - 18)} {PathKit.F(y + 22)} {PathKit.F(x - 8)} {PathKit.F(y + 14)} {PathKit.F(x)} {PathKit.F(y + 14)} C{PathKit.F(x + 8)} {PathKit.F(y + 14)} {PathKit.F(x + 18)} {PathKit.F(y + 22)} {PathKit.F(x + 19)} {PathKit.F(y + 44)} Z", mf, ml, 1.8);
                a.Line($"M{PathKit.F(x - 12)} {PathKit.F(y + 32)} Q{PathKit.F(x)} {PathKit.F(y + 27)} {PathKit.F(x + 12)} {PathKit.F(y + 32)}", ml, 1.5, 0.6);
                Cloth.Beads(a, $"M{PathKit.F(x - 18)} {PathKit.F(y + 50)} L{PathKit.F(x + 19)} {PathKit.F(y + 50)}", "#FFFFFF", 6, 9);
                break;
            case EarringKind.Chandbali:
                a.Circle(x, y + 2, 6, Gem(a, gem), ml, 1.5);
                // Two curves between the same tips make the crescent: in the middle the outer one
                // dips to y + 42.5 and the inner one to y + 29, so the stone at y + 36 sits on the
                // metal.
                a.Path($"M{PathKit.F(x - 24)} {PathKit.F(y + 14)} C{PathKit.F(x - 26)} {PathKit.F(y + 52)} {PathKit.F(x + 26)} {PathKit.F(y + 52)} {PathKit.F(x + 24)} {PathKit.F(y + 14)} C{PathKit.F(x + 14)} {PathKit.F(y + 34)} {PathKit.F(x - 14)} {PathKit.F(y + 34)} {PathKit.F(x - 24)} {PathKit.F(y + 14)} Z", mf, ml, 1.8);
                a.Circle(x, y + 36, 5, Gem(a, gem));
                Cloth.Beads(a, $"M{PathKit.F(x - 22)} {PathKit.F(y + 46)} Q{PathKit.F(x)} {PathKit.F(y + 62)} {PathKit.F(x + 22)} {PathKit.F(y + 46)}", "#FFFFFF", 5, 8);
                break;
            case EarringKind.Tassel:
                a.Circle(x, y + 2, 5, mf, ml, 1.2);
                a.Path($"M{PathKit.F(x - 5)} {PathKit.F(y + 10)} L{PathKit.F(x + 5)} {PathKit.F(y + 10)} L{PathKit.F(x + 11)} {PathKit.F(y + 62)} L{PathKit.F(x - 11)} {PathKit.F(y + 62)} Z", a.Fabric(gem), Ink.LineFor(gem), 1.5);
                for (int i = -2; i <= 2; i++)
                {
                    a.Line($"M{PathKit.F(x + i * 2)} {PathKit.F(y + 18)} L{PathKit.F(x + i * 4)} {PathKit.F(y + 60)}", Ink.Shade(gem, 0.3), 1.2, 0.6);
                }

                // Painted last to cover the skirt's straight top edge at y + 10.
                a.Ellipse(x, y + 12, 7, 4, mf, ml, 1.2);
                break;
            case EarringKind.Star:
            case EarringKind.Heart:
                a.Line($"M{PathKit.F(x)} {PathKit.F(y)} L{PathKit.F(x)} {PathKit.F(y + 16)}", wire, 2.5);
                if (kind == EarringKind.Heart)
                {
                    a.Path($"M{PathKit.F(x)} {PathKit.F(y + 40)} C{PathKit.F(x - 20)} {PathKit.F(y + 28)} {PathKit.F(x - 14)} {PathKit.F(y + 12)} {PathKit.F(x)} {PathKit.F(y + 20)} C{PathKit.F(x + 14)} {PathKit.F(y + 12)} {PathKit.F(x + 20)} {PathKit.F(y + 28)} {PathKit.F(x)} {PathKit.F(y + 40)} Z", Gem(a, gem), Ink.LineFor(gem), 1.5);
                }
                else
                {
                    var pts = new List<Pt>();
                    for (int i = 0; i < 10; i++)
                    {
                        // Ten points, 36 degrees apart starting straight up, alternate between
                        // radius 15 and 6.5. The first lands at y + 15, so the star covers the
                        // wire's end at y + 16.
                        double ang = -Math.PI / 2 + i * Math.PI / 5, rr = i % 2 == 0 ? 15 : 6.5;
                        pts.Add(new Pt(x + Math.Cos(ang) * rr, y + 30 + Math.Sin(ang) * rr));
                    }
                    a.Path(PathKit.Poly(pts, true), mf, ml, 1.5);
                }
                break;
        }
    }

    // ---- necklaces -----------------------------------------------------------------------------

    private static string Chain(double half, double topY, double dip) => $"M{PathKit.F(540 - half)} {PathKit.F(topY)} Q540 {PathKit.F(2 * dip - topY)} {PathKit.F(540 + half)} {PathKit.F(topY)}";

    public static Art Necklace(NecklaceKind kind, string metal, string gem)
    {
        var a = new Art("nk");
        string mf = Metal(a, metal), ml = Ink.LineFor(metal);
        switch (kind)
        {
            case NecklaceKind.Pendant:
            case NecklaceKind.Locket:
                // Chain doubles the dip because a quadratic curve only reaches halfway to its
                // control point: 2 * 540 - 452 = 628, and the middle lands at (452 + 628) / 2 =
                // 540. That is where the pendant's top tip starts. The 3.5 stroke under the 2
                // gives a thin edge.
                a.Line(Chain(40, 452, 540), ml, 3.5);
                a.Line(Chain(40, 452, 540), mf, 2);
                if (kind == NecklaceKind.Locket)
                {
                    a.Path("M540 578 C520 566 518 546 530 540 C536 537 540 542 540 546 C540 542 544 537 550 540 C562 546 560 566 540 578 Z", mf, ml, 2);
                    a.Circle(540, 556, 4, Gem(a, gem));
                }
                else
                {
                    a.Path("M540 540 L552 556 L540 580 L528 556 Z", Gem(a, gem), Ink.LineFor(gem), 1.8);
                    a.Circle(536, 553, 2.5, "#FFFFFF", opacity: 0.9);
                }
                break;
            case NecklaceKind.Pearls:
                Cloth.Beads(a, Chain(44, 456, 520), "#FBF6EE", 11, 11);
                Cloth.Beads(a, Chain(58, 468, 590), "#FBF6EE", 11, 11);
                break;
            case NecklaceKind.Choker:
                a.Path("M500 436 Q540 452 580 436 L582 452 Q540 470 498 452 Z", a.Fabric(gem), Ink.LineFor(gem), 2);
                a.Circle(540, 470, 7, mf, ml, 1.5);
                break;
            case NecklaceKind.Layered:
                a.Line(Chain(38, 450, 500), mf, 2.2);
                a.Line(Chain(44, 454, 548), mf, 2.2);
                a.Line(Chain(52, 460, 610), mf, 2.2);
                // Each ornament is tied to the dip of its chain, 500, 548 and 610, so move them
                // together with the Chain calls.
                a.Circle(540, 500, 4.5, Gem(a, gem));
                a.Circle(540, 548, 6, mf, ml, 1.2);
                a.Path("M540 606 l6 8 l-6 8 l-6 -8 Z", Gem(a, gem), ml, 1.2);
                break;
            case NecklaceKind.Statement:
                a.Line(Chain(42, 454, 520), mf, 3);
                // Offsets are from the chain's lowest point at 540, 520. dx == 0 holds for the
                // centre stone alone, which gets the full gem colour while the others are
                // lightened.
                foreach (var (dx, dy, r) in new[] { (0.0, 0.0, 13.0), (-26, -8, 10), (26, -8, 10), (-46, -22, 8), (46, -22, 8), (-13, 22, 7), (13, 22, 7) })
                {
                    a.Circle(540 + dx, 520 + dy, r, Gem(a, dx == 0 ? gem : Ink.Light(gem, 0.3)), ml, 1.5);
                }

                break;
            case NecklaceKind.Kundan:
                {
                    string collar = "M488 456 Q540 486 592 456 L612 482 Q540 560 468 482 Z";
                    // The shadow is the same outline moved down 5 and has to come before the
                    // collar, or it would darken the metal.
                    a.SoftShadow(collar, 0, 5, 4, 0.25);
                    a.Path(collar, mf, ml, 2);
                    Cloth.Beads(a, "M480 474 Q540 528 600 474", gem, 10, 16);
                    Cloth.Beads(a, "M474 486 Q540 560 606 486", "#FFFFFF", 6, 11);
                    a.Path("M540 528 l12 14 l-12 20 l-12 -20 Z", Gem(a, gem), ml, 1.8);
                    for (int i = -3; i <= 3; i++)
                    {
                        // Seven pearls at x = 486 to 594, 18 apart. Their y is 560 in the middle
                        // and rises by 11 per step to 527 at the ends, so the row curves like the
                        // collar.
                        a.Circle(540 + i * 18, 548 - Math.Abs(i) * 11 + 12, 4, "#FFFFFF", ml, 1);
                    }

                    break;
                }
            case NecklaceKind.RaniHaar:
                for (int i = 0; i < 3; i++)
                {
                    // The strands widen and drop together, with dips of 620, 664 and 708, and only
                    // the middle one takes the gem colour. The pendant starts at 704 so that it
                    // overlaps the lowest strand.
                    Cloth.Beads(a, Chain(48 + i * 10, 458 + i * 4, 620 + i * 44), i == 1 ? gem : metal, 8, 10);
                }

                a.Path("M540 704 l16 18 l-16 26 l-16 -26 Z", Gem(a, gem), ml, 2);
                break;
        }
        // the crop follows how far the piece hangs, so a choker fills its thumbnail as a long haar does
        double drop = kind switch { NecklaceKind.Choker => 500, NecklaceKind.RaniHaar => 760, NecklaceKind.Pearls => 610, _ => 640 };
        // Makes the crop as wide as it is tall, but at least 140 wide: Choker works out at 70 / 2
        // = 35 and is raised to 70, while RaniHaar gets 165 for a 330 by 330 box.
        double half = Math.Max(70, (drop - 430) / 2);
        a.Cover(540 - half, 430, 540 + half, drop);
        return a;
    }

    // ---- bags ----------------------------------------------------------------------------------

    public static Art Bag(BagKind kind, Textile t, string? accent = null)
    {
        var a = new Art("bg");
        string acc = accent ?? Gold;
        // The hand-held kinds take only x from this point. Their y values are fixed, so a pose
        // that moves the hand up or down means editing them as well.
        var hand = Pose.HandCentreL;
        switch (kind)
        {
            case BagKind.Crossbody:
                {
                    // A local method, so the same pouch can be painted on the worn drawing and on
                    // the product shot, with its gradients made in whichever Art it is given.
                    void Pouch(Art x)
                    {
                        string d = "M404 846 Q404 836 414 836 L508 836 Q518 836 518 846 L514 926 Q512 938 500 938 L420 938 Q408 938 406 926 Z";
                        Cloth.Fill(x, d, t, 0.3);
                        x.Path("M404 846 Q461 880 518 846 L518 870 Q461 902 404 870 Z", x.Fabric(Ink.Shade(t.Base, 0.12)), t.Line, 2.5);
                        x.Circle(461, 884, 6, Metal(x, acc), Ink.LineFor(acc), 1.5);
                    }
                    Strap(a, "M636 488 Q540 650 430 850", t);
                    Pouch(a);
                    a.Cover(395, 480, 645, 945);
                    // on its own the long strap makes a stick with a tiny bag; the product shot loops it above the bag
                    a.Product = StrapLoop(Pouch, "M414 842 C396 730 526 730 508 842", t, (392, 740, 530, 946));
                    break;
                }
            case BagKind.Tote:
                {
                    // The handle goes first, so that the body, whose top is at 1078, hides its
                    // ends at 1080. The curve peaks at (1080 + 980) / 2 = 1030.
                    a.Line($"M{PathKit.F(hand.X - 30)} 1080 Q{PathKit.F(hand.X)} 980 {PathKit.F(hand.X + 30)} 1080", Ink.Shade(t.Base, 0.35), 9);
                    string d = $"M{PathKit.F(hand.X - 70)} 1078 L{PathKit.F(hand.X + 70)} 1078 L{PathKit.F(hand.X + 84)} 1236 Q{PathKit.F(hand.X + 84)} 1246 {PathKit.F(hand.X + 74)} 1246 L{PathKit.F(hand.X - 74)} 1246 Q{PathKit.F(hand.X - 84)} 1246 {PathKit.F(hand.X - 84)} 1236 Z";
                    Cloth.Fill(a, d, t, 0.3);
                    a.Path($"M{PathKit.F(hand.X - 70)} 1078 L{PathKit.F(hand.X + 70)} 1078 L{PathKit.F(hand.X + 72)} 1098 L{PathKit.F(hand.X - 72)} 1098 Z", a.Fabric(Ink.Shade(t.Base, 0.15)), t.Line, 2);
                    HairArt.Bow(a, new Pt(hand.X, 1150), acc);
                    a.Cover(hand.X - 90, 990, hand.X + 90, 1252);
                    break;
                }
            case BagKind.Clutch:
            case BagKind.BoxClutch:
                {
                    bool box = kind == BagKind.BoxClutch;
                    // y0 goes into the path text without PathKit.F, so keep it a whole number: a
                    // fraction would be written with the current culture's decimal separator, and
                    // a comma there would change the coordinates.
                    double y0 = 1030, h = box ? 80 : 66;
                    string d = box
                        ? $"M{PathKit.F(hand.X - 64)} {y0} Q{PathKit.F(hand.X)} {y0 - 22} {PathKit.F(hand.X + 64)} {y0} L{PathKit.F(hand.X + 60)} {PathKit.F(y0 + h)} L{PathKit.F(hand.X - 60)} {PathKit.F(y0 + h)} Z"
                        : $"M{PathKit.F(hand.X - 74)} {y0} L{PathKit.F(hand.X + 74)} {y0} L{PathKit.F(hand.X + 70)} {PathKit.F(y0 + h)} Q{PathKit.F(hand.X)} {PathKit.F(y0 + h + 6)} {PathKit.F(hand.X - 70)} {PathKit.F(y0 + h)} Z";
                    Cloth.Fill(a, d, t, 0.3);
                    if (box) { Cloth.Beads(a, $"M{PathKit.F(hand.X - 56)} {y0 + 14} L{PathKit.F(hand.X + 56)} {y0 + 14}", acc, 6, 10); a.Circle(hand.X, y0 - 12, 6, Metal(a, acc), Ink.LineFor(acc), 1.5); }
                    else
                    {
                        // The path is left open: SVG still fills it as a triangle, but strokes
                        // only the two slanting sides.
                        a.Path($"M{PathKit.F(hand.X - 74)} {y0} L{PathKit.F(hand.X)} {y0 + 34} L{PathKit.F(hand.X + 74)} {y0}", a.Fabric(Ink.Light(t.Base, 0.1)), t.Line, 2.5);
                    }

                    a.Cover(hand.X - 80, y0 - 26, hand.X + 80, y0 + h + 10);
                    break;
                }
            case BagKind.Shoulder:
                {
                    void Body(Art x)
                    {
                        Cloth.Fill(x, "M262 800 Q318 770 374 800 L382 900 Q318 920 254 900 Z", t, 0.3);
                        x.Line("M270 830 Q318 846 366 830", acc, 4, 0.9);
                    }
                    // The strap ends at y = 800, below the body's top edge, which is at 785 in the
                    // middle, so Body has to be painted afterwards to cover it.
                    Strap(a, "M420 492 Q330 620 318 800", t);
                    Body(a);
                    a.Cover(250, 485, 430, 925);
                    a.Product = StrapLoop(Body, "M272 796 C250 690 386 690 364 796", t, (244, 700, 392, 924));
                    break;
                }
            case BagKind.Potli:
                {
                    // The cords run 4 units past the neck at 1106, and the body painted next
                    // covers their ends.
                    a.Line($"M{PathKit.F(hand.X - 8)} 1040 L{PathKit.F(hand.X - 12)} 1110 M{PathKit.F(hand.X + 8)} 1040 L{PathKit.F(hand.X + 12)} 1110", acc, 3);
                    string d = $"M{PathKit.F(hand.X - 22)} 1106 L{PathKit.F(hand.X + 22)} 1106 C{PathKit.F(hand.X + 80)} 1130 {PathKit.F(hand.X + 70)} 1220 {PathKit.F(hand.X)} 1222 C{PathKit.F(hand.X - 70)} 1220 {PathKit.F(hand.X - 80)} 1130 {PathKit.F(hand.X - 22)} 1106 Z";
                    Cloth.Fill(a, d, t, 0.3);
                    // The with expression makes a copy that carries the accent as its trim, so the
                    // caller's textile stays unchanged.
                    Cloth.Border(a, d, $"M{PathKit.F(hand.X - 70)} 1190 Q{PathKit.F(hand.X)} 1214 {PathKit.F(hand.X + 70)} 1190", t with { Trim = acc }, 14);
                    Cloth.Beads(a, $"M{PathKit.F(hand.X - 24)} 1112 Q{PathKit.F(hand.X)} 1122 {PathKit.F(hand.X + 24)} 1112", acc, 6, 9);
                    a.Cover(hand.X - 80, 1030, hand.X + 80, 1230);
                    break;
                }
        }
        return a;
    }

    private static void Strap(Art a, string d, Textile t)
    {
        a.Line(d, Ink.Shade(t.Base, 0.35), 9);
        a.Line(d, t.Base, 5);
    }

    /// <summary>A bag's product shot: its body with the strap drawn as a short loop above it, cropped to both.</summary>
    private static Art StrapLoop(Action<Art> body, string loop, Textile t, (double X0, double Y0, double X1, double Y1) crop)
    {
        var shot = new Art("bp");
        // Keeps the order of the worn bag, strap and then body, so the loop's ends are tucked
        // behind the top edge. The body stays at its worn canvas position, so loop and crop must
        // be given in those coordinates.
        Strap(shot, loop, t);
        body(shot);
        shot.Cover(crop);
        return shot;
    }
}
