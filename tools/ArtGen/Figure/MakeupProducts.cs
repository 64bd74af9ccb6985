/*
 * Draws makeup items as SVG artwork from fixed coordinates, coloured by the shade passed in.
 * Palette, Compact, LashSet and Lipstick each start a new Art, paint it from back to front, call
 * Cover last and hand it back. Tip and Tube instead paint into an Art the caller owns, in the 140
 * by 420 stick space, and Lipstick combines them at a smaller scale. The private helpers append to
 * the Art they are given or return a paint or path string for it. Each BeginClip or BeginGroup
 * needs its own EndGroup, since later shapes would otherwise stay inside it.
 */
using ArtGen.Svg;

namespace ArtGen.Figure;

/// <summary>
/// Makeup drawn as the products themselves (palette, compact, lash strip and wand, lipstick), for the
/// thumbnails and the painting tool: the worn layers are too faint to pick from without a face under them.
/// </summary>
public static class MakeupProducts
{
    /// <summary>
    /// Base tones for the shared finishes. Highlights, shadows and outlines are derived from them
    /// through Ink, so changing one value shifts whole gradients.
    /// </summary>
    private const string Gold = "#E2B857", RoseGold = "#E9A98F", Case = "#F7DCE4", Mirror = "#DCE6EE";

    /// <summary>
    /// The gradient runs from the top left to the bottom right, light to dark, so metal parts agree
    /// on where the light comes from. The result is a paint string that fits a fill or a stroke.
    /// </summary>
    private static string Metal(Art a, string m) => a.Linear(0, 0, 1, 1, (0, Ink.Light(m, 0.55), 1), (0.5, m, 1), (1, Ink.Shade(m, 0.3), 1));

    /// <summary>Pressed powder: lit from the upper left, a finger swipe through it, glitter on request.</summary>
    private static void Powder(Art a, string d, string colour, bool glitter, (double X, double Y, double W, double H) box)
    {
        a.Path(d, a.Linear(0.1, 0, 0.9, 1, (0, Ink.Light(colour, 0.3), 1), (0.55, colour, 1), (1, Ink.Shade(colour, 0.18), 1)), Ink.LineFor(colour), 2);
        // The clip keeps the swipe, gloss and glitter inside the pan outline. The box only
        // positions those marks, so it must match the extents of d.
        a.BeginClip(d);
        var (x, y, w, h) = box;
        // Points are fractions of the box. For the pan at (30, 54) sized 82 by 96, the swipe
        // starts at (46.4, 126), bends towards (66.9, 87.6) and ends at (99.7, 82.8), about 18
        // wide.
        a.Line($"M{PathKit.F(x + w * 0.2)} {PathKit.F(y + h * 0.75)} Q{PathKit.F(x + w * 0.45)} {PathKit.F(y + h * 0.35)} {PathKit.F(x + w * 0.85)} {PathKit.F(y + h * 0.3)}", Ink.Shade(colour, 0.12), Math.Min(w, h) * 0.22, 0.35);
        a.Ellipse(x + w * 0.3, y + h * 0.22, w * 0.28, h * 0.1, "#FFFFFF", opacity: 0.35, rotate: -12);
        if (glitter)
        {
            // Seeding from the position makes the glitter repeat from run to run yet differ
            // between pans: (30, 54) gives 264 and (120, 54) gives 894.
            var rnd = new Random((int)(x * 7 + y));
            for (int i = 0; i < 14; i++)
            {
                // Centres stay between 10% and 90% of the box and radii between 0.9 and 2.3. Three
                // values are drawn per speck, so an extra draw here would move the specks after
                // it.
                a.Circle(x + w * (0.1 + rnd.NextDouble() * 0.8), y + h * (0.1 + rnd.NextDouble() * 0.8), 0.9 + rnd.NextDouble() * 1.4, "#FFFFFF", opacity: 0.95);
            }
        }
        a.EndGroup();
    }

    /// <summary>
    /// Walks clockwise from the end of the top left corner, using each true corner as the control
    /// point of its curve. r must not exceed half the shorter side, or the straight edges run
    /// backwards. It yields path data because the same outline has to serve for shadow, fill and
    /// clip.
    /// </summary>
    private static string RoundRect(double x, double y, double w, double h, double r) =>
        $"M{PathKit.F(x + r)} {PathKit.F(y)} L{PathKit.F(x + w - r)} {PathKit.F(y)} Q{PathKit.F(x + w)} {PathKit.F(y)} {PathKit.F(x + w)} {PathKit.F(y + r)} " +
        $"L{PathKit.F(x + w)} {PathKit.F(y + h - r)} Q{PathKit.F(x + w)} {PathKit.F(y + h)} {PathKit.F(x + w - r)} {PathKit.F(y + h)} " +
        $"L{PathKit.F(x + r)} {PathKit.F(y + h)} Q{PathKit.F(x)} {PathKit.F(y + h)} {PathKit.F(x)} {PathKit.F(y + h - r)} " +
        $"L{PathKit.F(x)} {PathKit.F(y + r)} Q{PathKit.F(x)} {PathKit.F(y)} {PathKit.F(x + r)} {PathKit.F(y)} Z";

    /// <summary>An eyeshadow trio: the shade itself in the big pan, its partner and a highlight beside it.</summary>
    public static Art Palette(string colour, string? second, bool glitter)
    {
        var a = new Art("pp");
        string shell = RoundRect(12, 36, 176, 132, 24);
        a.SoftShadow(shell, 0, 6, 6, 0.3);
        a.Path(shell, a.Linear(0, 0, 0.4, 1, (0, Ink.Light(Case, 0.5), 1), (1, Ink.Shade(Case, 0.08), 1)), Ink.LineFor(Case), 3);
        a.Path(RoundRect(20, 44, 160, 116, 18), "none", Metal(a, Gold), 3);
        // The two small pans end level with the big one: 106 + 44 and 54 + 96 both give 150.
        // Without a second shade, the partner is a darker version of the first.
        var pans = new (double X, double Y, double W, double H, string Colour)[]
        {
            (30, 54, 82, 96, colour),
            (120, 54, 50, 44, second ?? Ink.Shade(colour, 0.3)),
            (120, 106, 50, 44, Ink.Light(colour, 0.55)),
        };
        foreach (var (x, y, w, h, c) in pans)
        {
            // The rim is 3 larger on each side and its radius grows from 11 to 14, which keeps the
            // metal border even around the corners.
            a.Path(RoundRect(x - 3, y - 3, w + 6, h + 6, 14), Metal(a, "#D5DCE4"), Ink.LineFor("#D5DCE4"), 1.5);
            Powder(a, RoundRect(x, y, w, h, 11), c, glitter, (x, y, w, h));
        }
        // These limits sit just outside the shell, which spans 12 to 188 across and 36 to 168
        // down, so resizing the shell means revisiting them.
        a.Cover(10, 34, 190, 172);
        return a;
    }

    /// <summary>An open blush compact with its mirror and a fluffy brush leaning on it.</summary>
    public static Art Compact(string colour, bool highlight, bool hearts)
    {
        var a = new Art("bc");
        // mirror lid, hinged at the back
        a.Ellipse(88, 66, 70, 44, Metal(a, RoseGold), Ink.LineFor(RoseGold), 2.5);
        a.Ellipse(88, 66, 60, 36, a.Linear(0, 0, 1, 1, (0, "#FFFFFF", 1), (0.5, Mirror, 1), (1, Ink.Shade(Mirror, 0.15), 1)), Ink.LineFor(Mirror), 1.5);
        a.Line("M58 88 L108 40 M78 94 L118 56", "#FFFFFF", 6, 0.6);
        a.Add($"<rect x=\"74\" y=\"104\" width=\"28\" height=\"12\" rx=\"4\" fill=\"{Metal(a, RoseGold)}\" stroke=\"{Ink.LineFor(RoseGold)}\" stroke-width=\"1.5\"/>");
        // base with the pressed pan
        string baseD = "M18 140 A70 42 0 1 0 158 140 A70 42 0 1 0 18 140 Z";
        a.SoftShadow(baseD, 0, 7, 6, 0.3);
        // This metal ellipse sits 6 lower than the pale one painted over it, and what shows below,
        // from y 180 to 188 at the front, reads as the thickness of the base.
        a.Ellipse(88, 146, 70, 42, Metal(a, RoseGold), Ink.LineFor(RoseGold), 2.5);
        a.Ellipse(88, 140, 70, 40, a.Linear(0, 0, 0, 1, (0, Ink.Light(Case, 0.6), 1), (1, Case, 1)), Ink.LineFor(Case), 2);
        string pan = "M30 140 A58 31 0 1 0 146 140 A58 31 0 1 0 30 140 Z";
        // The box restates the extents of the pan path: 30 to 146 across and 109 to 171 down.
        Powder(a, pan, colour, false, (30, 109, 116, 62));
        // Powder has already closed its own clip, so the decoration needs a fresh one to stay
        // within the pan.
        a.BeginClip(pan);
        if (highlight)
        {
            // Only the left edge of this shape is visible as drawn, a curve bulging from x 88 to
            // 96; the clip trims the other sides to the pan.
            a.Path("M88 100 L150 100 L150 180 L88 180 Q104 140 88 100 Z", a.Linear(0, 0, 1, 1, (0, "#FFFFFF", 0.85), (1, Ink.Light(colour, 0.7), 0.8)));
        }

        if (hearts)
        {
            foreach (var (x, y) in new[] { (62.0, 132.0), (92, 148), (118, 128), (70, 158), (112, 158) })
            {
                // The path starts at the heart's lower tip, 7 below y, and its relative curves add
                // up to zero, so it closes on that tip.
                a.Path($"M{PathKit.F(x)} {PathKit.F(y + 7)} c-9 -6 -11 -13 -5 -15 c3 -1 5 1 5 3 c0 -2 2 -4 5 -3 c6 2 4 9 -5 15 Z", Ink.Shade(colour, 0.18), null, 0, "opacity=\"0.8\"");
            }
        }
        else
        {
            for (int i = 0; i < 3; i++)
            {
                // Each pass moves both ends in by 8, keeping the arcs symmetric about x 88: the
                // first spans 46 to 130, the last 62 to 114.
                a.Line($"M{PathKit.F(46 + i * 8)} {PathKit.F(146 + i * 6)} Q88 {PathKit.F(118 + i * 10)} {PathKit.F(130 - i * 8)} {PathKit.F(146 + i * 6)}", Ink.Light(colour, 0.35), 2.5, 0.6);
            }
        }

        a.EndGroup();
        // The brush comes after the clip is closed because it reaches far beyond the pan, and last
        // so that it lies over lid and base.
        Brush(a, colour);
        a.Cover(16, 18, 200, 192);
        return a;
    }

    private static void Brush(Art a, string colour)
    {
        // SVG applies the rightmost transform first: the brush is tilted 22 degrees about (170,
        // 120), then shifted. The parts below can therefore be laid out upright around x 170.
        a.BeginGroup("transform=\"translate(-16 4) rotate(22 170 120)\"");
        a.Add($"<rect x=\"162\" y=\"104\" width=\"16\" height=\"86\" rx=\"8\" fill=\"{a.Linear(0, 0, 1, 0, (0, Ink.Shade(Ink.Accent, 0.2), 1), (0.4, Ink.Light(Ink.Accent, 0.3), 1), (1, Ink.Shade(Ink.Accent, 0.25), 1))}\" stroke=\"{Ink.LineFor(Ink.Accent)}\" stroke-width=\"2\"/>");
        a.Add($"<rect x=\"158\" y=\"82\" width=\"24\" height=\"28\" rx=\"5\" fill=\"{Metal(a, Gold)}\" stroke=\"{Ink.LineFor(Gold)}\" stroke-width=\"2\"/>");
        string bristles = "M156 86 C142 62 148 26 170 22 C192 26 198 62 184 86 Z";
        a.Path(bristles, a.Linear(0, 1, 0, 0, (0, "#F2E2D2", 1), (0.55, "#F7EDE3", 1), (1, Ink.Light(colour, 0.2), 1)), "#BFA48E", 2);
        // The colour ellipse rises to y 10, above the bristle tip at 22, so it needs this clip to
        // look like pigment on the hairs.
        a.BeginClip(bristles);
        a.Ellipse(170, 26, 24, 16, colour, opacity: 0.7);
        for (int i = 0; i < 4; i++)
        {
            // Hairs start 7 apart at the base and end 3 apart at the tip, which draws them
            // together.
            a.Line($"M{PathKit.F(160 + i * 7)} 84 Q{PathKit.F(162 + i * 6)} 56 {PathKit.F(166 + i * 3)} 30", "#D9C4B0", 1.5, 0.7);
        }

        // Closes the bristle clip, and the next call closes the tilt.
        a.EndGroup();
        a.EndGroup();
    }

    /// <summary>A false-lash strip of the style on its tray, with a mascara wand in the lash colour.</summary>
    public static Art LashSet(LashStyle style, string colour)
    {
        var a = new Art("lw");
        string tray = "M12 96 A88 62 0 1 0 188 96 A88 62 0 1 0 12 96 Z";
        a.SoftShadow(tray, 0, 6, 6, 0.25);
        a.Ellipse(100, 96, 88, 62, a.Linear(0, 0, 0, 1, (0, "#FFFFFF", 1), (1, Case, 1)), Ink.LineFor(Case), 2.5);
        a.Ellipse(100, 92, 72, 46, a.Linear(0, 0, 0, 1, (0, Ink.Shade(Case, 0.06), 1), (1, "#FFFFFF", 1)), null, opacity: 0.9);
        // Read right to left: the point (596, 288) of the figure canvas, near the eye, moves to
        // the origin, is enlarged 2.1 times and lands on the tray centre. LashLine can so draw at
        // its usual figure coordinates.
        a.BeginGroup("transform=\"translate(100 96) scale(2.1) translate(-596 -288)\"");
        MakeupArt.LashLine(a, 1, style, colour, withBand: true);
        a.EndGroup();
        // the wand lies across the front of the tray
        a.BeginGroup("transform=\"rotate(-14 100 170)\"");
        // Handle, collar, rod and brush head run from right to left, and neighbours touch or
        // overlap (the collar ends at 100, the handle starts at 96), leaving no gaps.
        a.Add($"<rect x=\"96\" y=\"160\" width=\"92\" height=\"20\" rx=\"10\" fill=\"{a.Linear(0, 0, 0, 1, (0, Ink.Light(Ink.Accent, 0.35), 1), (0.5, Ink.Accent, 1), (1, Ink.Shade(Ink.Accent, 0.25), 1))}\" stroke=\"{Ink.LineFor(Ink.Accent)}\" stroke-width=\"2\"/>");
        a.Add($"<rect x=\"90\" y=\"162\" width=\"10\" height=\"16\" rx=\"2\" fill=\"{Metal(a, Gold)}\" stroke=\"{Ink.LineFor(Gold)}\" stroke-width=\"1.5\"/>");
        a.Line("M90 170 L56 170", "#8A7F88", 3);
        a.Add($"<rect x=\"16\" y=\"163\" width=\"42\" height=\"14\" rx=\"7\" fill=\"{Ink.Shade(colour, 0.1)}\" stroke=\"{Ink.Shade(colour, 0.4)}\" stroke-width=\"1.5\"/>");
        for (int i = 0; i < 9; i++)
        {
            // Nine strokes from x 20 to 56, each reaching 3 beyond the brush head above and below.
            a.Line($"M{PathKit.F(20 + i * 4.5)} 160 L{PathKit.F(20 + i * 4.5)} 180", colour, 1.6, 0.9);
        }

        a.EndGroup();
        a.Cover(10, 30, 192, 192);
        return a;
    }

    // ---- the lipstick stick: one shape for the painting tool (140×420) and the thumbnails ----------

    public const int StickW = 140, StickH = 420;

    /// <summary>
    /// The foot at y 178 overlaps the sleeve, which starts at y 170, so the two join without a gap.
    /// </summary>
    private const string Bullet = "M42 178 L42 62 Q42 40 62 34 L92 70 Q98 77 98 90 L98 178 Z";

    /// <summary>The bullet; neutral draws it in greys so the game can tint it to the chosen shade.</summary>
    public static void Tip(Art a, string? colour)
    {
        // A null colour selects the fixed greys in these four lines; otherwise edge, highlight and
        // outline are computed from the shade.
        string edge = colour is null ? "#B9B4B8" : Ink.Shade(colour, 0.28);
        string mid = colour is null ? "#F2F0F1" : colour;
        string lit = colour is null ? "#FFFFFF" : Ink.Light(colour, 0.35);
        string line = colour is null ? "#8E868C" : Ink.Shade(colour, 0.5);
        a.Path(Bullet, a.Linear(0, 0, 1, 0, (0, edge, 1), (0.3, lit, 1), (0.6, mid, 1), (1, edge, 1)), line, 2.5);
        // the slanted face catches the light
        a.Path("M44 62 Q44 44 62 38 L92 72 Q96 78 96 88 Q70 82 44 62 Z", lit, null, 0, "opacity=\"0.55\"");
        a.Line("M52 170 L52 74", "#FFFFFF", 5, 0.5);
    }

    /// <summary>The gold sleeve and rose case the bullet rises from.</summary>
    public static void Tube(Art a)
    {
        string rose = "#E58FA6";
        // The sleeve goes first and runs down to y 234, under the case that starts at 228; the
        // collar painted later, from 222 to 242, hides that seam.
        a.Add($"<rect x=\"34\" y=\"170\" width=\"72\" height=\"64\" rx=\"6\" fill=\"{a.Linear(0, 0, 1, 0, (0, Ink.Shade(Gold, 0.25), 1), (0.3, Ink.Light(Gold, 0.6), 1), (0.65, Gold, 1), (1, Ink.Shade(Gold, 0.3), 1))}\" stroke=\"{Ink.LineFor(Gold)}\" stroke-width=\"2.5\"/>");
        a.Line("M36 184 L104 184", Ink.Shade(Gold, 0.2), 2, 0.6);
        string body = "M26 228 L114 228 L114 398 Q114 412 100 412 L40 412 Q26 412 26 398 Z";
        a.Path(body, a.Linear(0, 0, 1, 0, (0, Ink.Shade(rose, 0.22), 1), (0.28, Ink.Light(rose, 0.45), 1), (0.6, rose, 1), (1, Ink.Shade(rose, 0.3), 1)), Ink.LineFor(rose), 3);
        a.Add($"<rect x=\"24\" y=\"222\" width=\"92\" height=\"20\" rx=\"5\" fill=\"{a.Linear(0, 0, 1, 0, (0, Ink.Shade(Gold, 0.25), 1), (0.3, Ink.Light(Gold, 0.6), 1), (1, Ink.Shade(Gold, 0.3), 1))}\" stroke=\"{Ink.LineFor(Gold)}\" stroke-width=\"2.5\"/>");
        a.Add($"<rect x=\"26\" y=\"380\" width=\"88\" height=\"14\" fill=\"{a.Linear(0, 0, 1, 0, (0, Ink.Shade(Gold, 0.25), 1), (0.3, Ink.Light(Gold, 0.6), 1), (1, Ink.Shade(Gold, 0.3), 1))}\" stroke=\"{Ink.LineFor(Gold)}\" stroke-width=\"2\"/>");
        a.Line("M42 254 L42 372", "#FFFFFF", 7, 0.45);
        // a small gold monogram heart on the case
        a.Path("M70 326 c-13 -9 -16 -19 -8 -22 c4 -1 7 1 8 4 c1 -3 4 -5 8 -4 c8 3 5 13 -8 22 Z", Metal(a, Gold), Ink.LineFor(Gold), 1.5);
    }

    /// <summary>A lipstick of one shade, standing at a slight angle beside a swipe of its colour.</summary>
    public static Art Lipstick(string colour)
    {
        var a = new Art("lp");
        a.Path("M70 168 C96 150 150 150 176 160 C184 170 168 184 140 184 C110 186 84 184 70 168 Z", a.Linear(0, 0, 1, 0, (0, Ink.Light(colour, 0.2), 0.9), (1, colour, 0.9)), null);
        a.Ellipse(68, 186, 32, 6, Ink.Outline, opacity: 0.18);
        // The stick is scaled to about 62 by 185, turned 10 degrees about (30, 84), then moved.
        // The pivot is in scaled units, close to the middle of the shrunken stick.
        a.BeginGroup("transform=\"translate(34 4) rotate(10 30 84) scale(0.44)\"");
        Tube(a);
        // Painted after the tube so that the bullet's foot lies over the sleeve's top edge.
        Tip(a, colour);
        a.EndGroup();
        a.Cover(20, 10, 184, 194);
        return a;
    }
}
