/*
 * Appends SVG shapes to the Art passed in, on a fixed canvas 1080 wide and 1920 high. No state is
 * kept here between calls; later shapes cover earlier ones, so Backdrop and Floor belong first,
 * then furniture and lights, with Vignette on top. ArchPath and PointedArch only return path text,
 * which can go to Framed or to a clip, as Window does. Scattered elements take their randomness
 * from a seed argument, so equal arguments repeat the same layout.
 */
using ArtGen.Svg;

namespace ArtGen.Scenes;

/// <summary>Pieces of the dress-up backgrounds: walls, floors, arches, drapes, lights. All soft, all pastel.</summary>
public static class SceneKit
{
    /// <summary>
    /// Horizon is the y where wall meets floor. The methods also write 1080, 1920 and the centre
    /// 540 as plain numbers, so a new canvas size has to reach those too.
    /// </summary>
    public const double W = 1080, H = 1920, Horizon = 1480;

    public static void Backdrop(Art a, string top, string bottom) =>
        a.Add($"<rect x=\"0\" y=\"0\" width=\"1080\" height=\"1920\" fill=\"{a.Vertical(top, bottom)}\"/>");

    public static void Floor(Art a, string colour, bool tiles)
    {
        a.Add($"<rect x=\"0\" y=\"{Horizon}\" width=\"1080\" height=\"{H - Horizon}\" fill=\"{a.Vertical(Ink.Shade(colour, 0.08), Ink.Light(colour, 0.2))}\"/>");
        if (tiles)
        {
            // Line spacing widens from 40 at the horizon to 170 at the bottom edge, which reads as
            // perspective: i = 2 runs from x = 620 to x = 880, while i = 0 stays upright.
            for (int i = -8; i <= 8; i++)
            {
                a.Line($"M{PathKit.F(540 + i * 40)} {Horizon} L{PathKit.F(540 + i * 170)} 1920", Ink.Shade(colour, 0.15), 2, 0.35);
            }

            foreach (double y in new[] { 1530.0, 1600, 1700, 1840 })
            {
                a.Line($"M0 {PathKit.F(y)} L1080 {PathKit.F(y)}", Ink.Shade(colour, 0.15), 2, 0.3);
            }
        }
        a.Add($"<rect x=\"0\" y=\"{Horizon - 6}\" width=\"1080\" height=\"12\" fill=\"{Ink.Shade(colour, 0.18)}\" opacity=\"0.6\"/>");
    }

    public static void Glow(Art a, double cx, double cy, double r, string colour, double opacity) =>
        a.Circle(cx, cy, r, a.RadialAt(cx, cy, r, (0, colour, opacity), (1, colour, 0)));

    /// <summary>
    /// A soft light pool behind the model so she reads in front of any scene; it fades out well inside its
    /// ellipse so no edge shows, and evening scenes pass a warm tint instead of white.
    /// </summary>
    public static void Spot(Art a, string tint = "#FFFFFF", double strength = 0.3) =>
        a.Ellipse(540, 1080, 460, 860, a.RadialAt(540, 1080, 860, (0, tint, strength), (0.35, tint, strength * 0.55), (0.7, tint, strength * 0.15), (1, tint, 0)));

    /// <summary>Strings of tiny warm lights draped across a scene, with a faint glow each.</summary>
    public static void FairyLights(Art a, double y, double sag, int strands, int seed)
    {
        // One generator feeds strand heights and bulb colours, so an extra draw shifts the later
        // values for the same seed.
        var rnd = new Random(seed);
        string[] bulbs = ["#FFF3C4", "#FFE0A8", "#FFFFFF", "#FFD1DC"];
        for (int s = 0; s < strands; s++)
        {
            // Strands overlap by 40 and run off both sides. Four strands step by 290: the first
            // spans -40 to 290, the second 250 to 580, and the last ends at 1160. Odd ones hang 40
            // lower.
            double x0 = -40 + s * (1160.0 / strands), x1 = x0 + 1160.0 / strands + 40, yy = y + (s % 2) * 40 + rnd.Next(0, 30);
            // This is the control point, not a point on the wire: with level ends the curve dips
            // by half of sag.
            var mid = new Pt((x0 + x1) / 2, yy + sag);
            a.Line($"M{PathKit.F(x0)} {PathKit.F(yy)} Q{PathKit.F(mid.X)} {PathKit.F(mid.Y)} {PathKit.F(x1)} {PathKit.F(yy)}", "#B9A0B8", 2, 0.7);
            foreach (var p in PathKit.AlongQuad(new Pt(x0, yy), mid, new Pt(x1, yy), 12))
            {
                string c = bulbs[rnd.Next(bulbs.Length)];
                Glow(a, p.X, p.Y + 4, 16, c, 0.55);
                a.Circle(p.X, p.Y + 4, 4, c, opacity: 0.95);
            }
        }
    }

    /// <summary>
    /// Clear up to 0.55 * 1200 = 660 from the centre, then darker outwards; a corner, about 1101
    /// away, gets roughly 0.23 alpha. It tints what is already drawn.
    /// </summary>
    public static void Vignette(Art a) =>
        a.Add($"<rect x=\"0\" y=\"0\" width=\"1080\" height=\"1920\" fill=\"{a.RadialAt(540, 960, 1200, (0.55, "#5A3D4E", 0), (1, "#5A3D4E", 0.28))}\"/>");

    /// <summary>
    /// The sides stop at top + half, where a half circle of radius half takes over and touches top
    /// exactly. With half 100 and top 200 it springs from y = 300, so bottom must lie below that.
    /// </summary>
    public static string ArchPath(double cx, double half, double top, double bottom) =>
        $"M{PathKit.F(cx - half)} {PathKit.F(bottom)} L{PathKit.F(cx - half)} {PathKit.F(top + half)} A{PathKit.F(half)} {PathKit.F(half)} 0 0 1 {PathKit.F(cx + half)} {PathKit.F(top + half)} L{PathKit.F(cx + half)} {PathKit.F(bottom)} Z";

    /// <summary>
    /// The control points sit only 10 below the tip, which gives full shoulders and a shallow point
    /// where the two curves meet.
    /// </summary>
    public static string PointedArch(double cx, double half, double top, double bottom) =>
        $"M{PathKit.F(cx - half)} {PathKit.F(bottom)} L{PathKit.F(cx - half)} {PathKit.F(top + half * 0.9)} Q{PathKit.F(cx - half)} {PathKit.F(top + 10)} {PathKit.F(cx)} {PathKit.F(top)} Q{PathKit.F(cx + half)} {PathKit.F(top + 10)} {PathKit.F(cx + half)} {PathKit.F(top + half * 0.9)} L{PathKit.F(cx + half)} {PathKit.F(bottom)} Z";

    /// <summary>
    /// The stroke is centred on the path, so half of width lies inside the opening; filling first
    /// keeps that half visible.
    /// </summary>
    public static void Framed(Art a, string d, string inner, string frame, double width = 18)
    {
        a.SoftShadow(d, 0, 10, 12, 0.2);
        a.Path(d, inner);
        a.Path(d, "none", frame, width);
        a.Path(d, "none", Ink.Shade(frame, 0.25), 2.5);
    }

    public static void Window(Art a, double x, double y, double w, double h, string sky, string frame)
    {
        string d = ArchPath(x + w / 2, w / 2, y, y + h);
        Framed(a, d, a.Vertical(Ink.Light(sky, 0.3), sky), frame);
        // Keeps the clouds inside the arch. EndGroup has to close this clip before the bars, or
        // later shapes would be clipped too.
        a.BeginClip(d);
        Cloud(a, x + w * 0.3, y + h * 0.45, 50);
        Cloud(a, x + w * 0.75, y + h * 0.3, 36);
        a.EndGroup();
        // The crossbar spans the full width, which fits the arch as long as h * 0.55 is at least w
        // / 2.
        a.Line($"M{PathKit.F(x + w / 2)} {PathKit.F(y)} L{PathKit.F(x + w / 2)} {PathKit.F(y + h)} M{PathKit.F(x)} {PathKit.F(y + h * 0.55)} L{PathKit.F(x + w)} {PathKit.F(y + h * 0.55)}", frame, 10);
    }

    /// <summary>
    /// Offsets and radii are multiples of r: with r = 50 the cloud reaches from x - 80 to x + 82.5.
    /// </summary>
    public static void Cloud(Art a, double x, double y, double r)
    {
        foreach (var (dx, dy, k) in new[] { (0.0, 0.0, 1.0), (-0.9, 0.25, 0.7), (0.9, 0.25, 0.75), (0.4, -0.4, 0.7) })
        {
            a.Circle(x + dx * r, y + dy * r, r * k, "#FFFFFF", opacity: 0.85);
        }
    }

    public static void Curtains(Art a, string colour, double top = 0, double length = 1500)
    {
        foreach (double m in new[] { -1.0, 1.0 })
        {
            double edge = m < 0 ? 0 : 1080;
            // m mirrors the shape about x = 540. The inner edge is pinched to 540 + m * 420 at 0.6
            // of length, where the gold tie sits, so the two must move together. By default that
            // is y = 900, with the hem at 1500.
            string d = $"M{PathKit.F(edge)} {PathKit.F(top)} L{PathKit.F(540 + m * 300)} {PathKit.F(top)} Q{PathKit.F(540 + m * 250)} {PathKit.F(top + length * 0.45)} {PathKit.F(540 + m * 420)} {PathKit.F(top + length * 0.6)} Q{PathKit.F(540 + m * 470)} {PathKit.F(top + length * 0.8)} {PathKit.F(540 + m * 430)} {PathKit.F(top + length)} L{PathKit.F(edge)} {PathKit.F(top + length)} Z";
            a.SoftShadow(d, m * 8, 10, 14, 0.25);
            a.Path(d, a.Linear(0, 0, 1, 0, (0, Ink.Shade(colour, 0.15), 1), (0.5, Ink.Light(colour, 0.15), 1), (1, Ink.Shade(colour, 0.1), 1)), Ink.LineFor(colour), 3);
            for (int i = 1; i < 4; i++)
            {
                a.Line($"M{PathKit.F(540 + m * (300 + i * 60))} {PathKit.F(top)} Q{PathKit.F(540 + m * (270 + i * 60))} {PathKit.F(top + length * 0.45)} {PathKit.F(540 + m * (430 + i * 40))} {PathKit.F(top + length * 0.62)}", Ink.Shade(colour, 0.2), 5, 0.35);
            }

            a.Ellipse(540 + m * 420, top + length * 0.6, 26, 14, a.Fabric("#E2B857"), Ink.LineFor("#E2B857"), 2);
        }
        a.Add($"<rect x=\"0\" y=\"{PathKit.F(top)}\" width=\"1080\" height=\"70\" fill=\"{a.Vertical(Ink.Light(colour, 0.1), Ink.Shade(colour, 0.15))}\"/>");
        // Fourteen scallops of 80 make 1120, enough to pass the right edge; each dips 20, half its
        // control height.
        for (int i = 0; i < 14; i++)
        {
            a.Path($"M{i * 80} {PathKit.F(top + 70)} q40 40 80 0", a.Fabric(colour), Ink.LineFor(colour), 2);
        }
    }

    /// <summary>Swags of marigold beads across the top and strands hanging down the sides.</summary>
    public static void Marigolds(Art a, double y, int strands)
    {
        string[] cols = ["#F39A3D", "#F6C453", "#E8547A"];
        for (int s = 0; s < 4; s++)
        {
            double x0 = s * 270, x1 = x0 + 270;
            Beads(a, $"M{PathKit.F(x0)} {PathKit.F(y)} Q{PathKit.F((x0 + x1) / 2)} {PathKit.F(y + 120)} {PathKit.F(x1)} {PathKit.F(y)}", cols[s % 2], 22, 22);
        }
        for (int i = 0; i < strands; i++)
        {
            // Spreads the strands evenly from 30 to 1050: four hang at 30, 370, 710 and 1050. Max
            // keeps a single strand from dividing by zero and leaves it at 30.
            double x = 30 + i * (1020.0 / Math.Max(strands - 1, 1));
            double len = 260 + (i % 3) * 90;
            Beads(a, $"M{PathKit.F(x)} {PathKit.F(y)} L{PathKit.F(x)} {PathKit.F(y + len)}", cols[i % 3], 18, 20);
        }
    }

    /// <summary>
    /// A dash of length 0 with round caps paints a dot, so each stroke becomes a row of beads gap
    /// apart; other caps would show nothing. The first stroke is 3 wider and leaves a dark rim, and
    /// the shared dash pattern keeps the layers aligned.
    /// </summary>
    private static void Beads(Art a, string d, string colour, double size, double gap)
    {
        a.Add($"<path d=\"{d}\" fill=\"none\" stroke=\"{Ink.Shade(colour, 0.3)}\" stroke-width=\"{PathKit.F(size + 3)}\" stroke-linecap=\"round\" stroke-dasharray=\"0 {PathKit.F(gap)}\"/>");
        a.Add($"<path d=\"{d}\" fill=\"none\" stroke=\"{colour}\" stroke-width=\"{PathKit.F(size)}\" stroke-linecap=\"round\" stroke-dasharray=\"0 {PathKit.F(gap)}\"/>");
        a.Add($"<path d=\"{d}\" fill=\"none\" stroke=\"#FFFFFF\" stroke-width=\"{PathKit.F(size * 0.3)}\" stroke-linecap=\"round\" stroke-dasharray=\"0 {PathKit.F(gap)}\" opacity=\"0.5\" transform=\"translate(-3 -3)\"/>");
    }

    public static void StringLights(Art a, double y, double sag, string wire, string[] bulbs)
    {
        for (int s = 0; s < 3; s++)
        {
            double x0 = s * 360 - 20, x1 = x0 + 400, yy = y + s * 30;
            string d = $"M{PathKit.F(x0)} {PathKit.F(yy)} Q{PathKit.F((x0 + x1) / 2)} {PathKit.F(yy + sag)} {PathKit.F(x1)} {PathKit.F(yy)}";
            a.Line(d, wire, 3, 0.8);
            foreach (var p in PathKit.AlongQuad(new Pt(x0, yy), new Pt((x0 + x1) / 2, yy + sag), new Pt(x1, yy), 9))
            {
                // Colour follows position, not chance: x = 200 gives 5, index 2 of three colours.
                // The leftmost x, -20, truncates to 0, but a strand starting at -37 or less could
                // give a negative index. bulbs must not be empty.
                string c = bulbs[(int)(p.X / 37) % bulbs.Length];
                Glow(a, p.X, p.Y + 10, 30, c, 0.5);
                a.Circle(p.X, p.Y + 10, 8, c, Ink.Shade(c, 0.3), 1.5);
            }
        }
    }

    /// <summary>
    /// Radii run from 20 up to 70 and colours are taken in turn, so colours needs an entry whenever
    /// count is above 0.
    /// </summary>
    public static void Bokeh(Art a, int seed, int count, string[] colours, double y0, double y1)
    {
        var rnd = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            double x = rnd.NextDouble() * 1080, y = y0 + rnd.NextDouble() * (y1 - y0), r = 20 + rnd.NextDouble() * 50;
            Glow(a, x, y, r, colours[i % colours.Length], 0.35 + rnd.NextDouble() * 0.3);
        }
    }

    /// <summary>
    /// ground is the trunk's foot and r scales the height, 3.5 * r in all. The trunk ends at 1.6 *
    /// r, behind the crown, so it has to be drawn first.
    /// </summary>
    public static void Tree(Art a, double x, double ground, double r, string leaf)
    {
        a.Path($"M{PathKit.F(x - 16)} {PathKit.F(ground)} L{PathKit.F(x - 10)} {PathKit.F(ground - r * 1.6)} L{PathKit.F(x + 10)} {PathKit.F(ground - r * 1.6)} L{PathKit.F(x + 16)} {PathKit.F(ground)} Z", a.Fabric("#A8754E"), Ink.LineFor("#A8754E"), 2.5);
        foreach (var (dx, dy, k) in new[] { (0.0, -2.0, 1.0), (-0.7, -1.5, 0.75), (0.7, -1.5, 0.8), (0.0, -2.8, 0.7) })
        {
            a.Circle(x + dx * r, ground + dy * r, r * k, a.Radial(0.4, 0.3, 0.8, (0, Ink.Light(leaf, 0.25), 1), (1, Ink.Shade(leaf, 0.15), 1)), Ink.LineFor(leaf), 2.5);
        }
    }

    /// <summary>
    /// Cap and base hide the shaft's ends and reach past the given range, 20 above top and 18 below
    /// bottom.
    /// </summary>
    public static void Pillar(Art a, double x, double top, double bottom, string colour)
    {
        a.SoftShadow($"M{PathKit.F(x - 34)} {PathKit.F(top)} L{PathKit.F(x + 34)} {PathKit.F(top)} L{PathKit.F(x + 34)} {PathKit.F(bottom)} L{PathKit.F(x - 34)} {PathKit.F(bottom)} Z", 6, 8, 10, 0.2);
        a.Add($"<rect x=\"{PathKit.F(x - 30)}\" y=\"{PathKit.F(top)}\" width=\"60\" height=\"{PathKit.F(bottom - top)}\" fill=\"{a.Linear(0, 0, 1, 0, (0, Ink.Shade(colour, 0.15), 1), (0.4, Ink.Light(colour, 0.3), 1), (1, Ink.Shade(colour, 0.2), 1))}\" stroke=\"{Ink.LineFor(colour)}\" stroke-width=\"3\"/>");
        a.Add($"<rect x=\"{PathKit.F(x - 42)}\" y=\"{PathKit.F(top - 20)}\" width=\"84\" height=\"26\" rx=\"6\" fill=\"{a.Fabric(colour)}\" stroke=\"{Ink.LineFor(colour)}\" stroke-width=\"3\"/>");
        a.Add($"<rect x=\"{PathKit.F(x - 42)}\" y=\"{PathKit.F(bottom - 8)}\" width=\"84\" height=\"26\" rx=\"6\" fill=\"{a.Fabric(colour)}\" stroke=\"{Ink.LineFor(colour)}\" stroke-width=\"3\"/>");
    }

    public static void Chandelier(Art a, double x, double y)
    {
        a.Line($"M{PathKit.F(x)} 0 L{PathKit.F(x)} {PathKit.F(y)}", "#C9A24A", 4);
        Glow(a, x, y + 40, 220, "#FFE8B0", 0.5);
        a.Path($"M{PathKit.F(x - 120)} {PathKit.F(y + 30)} Q{PathKit.F(x)} {PathKit.F(y + 110)} {PathKit.F(x + 120)} {PathKit.F(y + 30)}", "none", "#E2B857", 6);
        for (int i = 0; i < 7; i++)
        {
            // The sine closely follows the bow drawn above, so the candles stand on it: i = 3
            // gives cy = y + 70, the bow's lowest point. Change both together.
            double t = i / 6.0, cx = x - 120 + t * 240, cy = y + 30 + Math.Sin(t * Math.PI) * 40;
            a.Line($"M{PathKit.F(cx)} {PathKit.F(cy)} L{PathKit.F(cx)} {PathKit.F(cy + 40)}", "#FFFFFF", 3, 0.8);
            a.Path($"M{PathKit.F(cx)} {PathKit.F(cy + 40)} l7 12 l-7 14 l-7 -14 Z", "#FFFFFF", "#C9B8D0", 1.5);
            a.Path($"M{PathKit.F(cx - 6)} {PathKit.F(cy - 26)} q6 -16 12 0 L{PathKit.F(cx + 6)} {PathKit.F(cy)} L{PathKit.F(cx - 6)} {PathKit.F(cy)} Z", "#FFF1C9", "#E2B857", 1.5);
        }
    }

    /// <summary>
    /// y is where the cord from the canvas top ends; the lantern and its tassel reach down to y +
    /// 130.
    /// </summary>
    public static void Lantern(Art a, double x, double y, string colour)
    {
        a.Line($"M{PathKit.F(x)} 0 L{PathKit.F(x)} {PathKit.F(y)}", "#8A5A44", 2, 0.8);
        Glow(a, x, y + 45, 110, colour, 0.45);
        a.Path($"M{PathKit.F(x - 30)} {PathKit.F(y + 10)} Q{PathKit.F(x - 46)} {PathKit.F(y + 45)} {PathKit.F(x - 30)} {PathKit.F(y + 80)} L{PathKit.F(x + 30)} {PathKit.F(y + 80)} Q{PathKit.F(x + 46)} {PathKit.F(y + 45)} {PathKit.F(x + 30)} {PathKit.F(y + 10)} Z", a.Fabric(colour), Ink.LineFor(colour), 2.5);
        a.Add($"<rect x=\"{PathKit.F(x - 22)}\" y=\"{PathKit.F(y)}\" width=\"44\" height=\"12\" rx=\"3\" fill=\"#E2B857\"/><rect x=\"{PathKit.F(x - 22)}\" y=\"{PathKit.F(y + 78)}\" width=\"44\" height=\"12\" rx=\"3\" fill=\"#E2B857\"/>");
        a.Line($"M{PathKit.F(x)} {PathKit.F(y + 90)} L{PathKit.F(x)} {PathKit.F(y + 130)}", colour, 4);
    }

    /// <summary>
    /// y is the bowl's rim: the bowl dips 17 below it and the flame rises to y - 38.
    /// </summary>
    public static void Diya(Art a, double x, double y)
    {
        Glow(a, x, y - 20, 70, "#FFC861", 0.55);
        a.Path($"M{PathKit.F(x - 30)} {PathKit.F(y)} Q{PathKit.F(x)} {PathKit.F(y + 34)} {PathKit.F(x + 30)} {PathKit.F(y)} Z", a.Fabric("#C8643A"), Ink.LineFor("#C8643A"), 2.5);
        a.Path($"M{PathKit.F(x)} {PathKit.F(y - 4)} Q{PathKit.F(x - 10)} {PathKit.F(y - 20)} {PathKit.F(x)} {PathKit.F(y - 38)} Q{PathKit.F(x + 10)} {PathKit.F(y - 20)} {PathKit.F(x)} {PathKit.F(y - 4)} Z", a.Vertical("#FFF3B0", "#F39A3D"));
    }

    public static void Rose(Art a, double x, double y, double r, string c) => Wardrobe.Bridal.Bloom(a, new Pt(x, y), r, c);

    /// <summary>
    /// Spans y 1710 to 1890, inside the floor area, so it must follow Floor.
    /// </summary>
    public static void Rug(Art a, string colour) =>
        a.Ellipse(540, 1800, 380, 90, a.RadialAt(540, 1800, 380, (0, Ink.Light(colour, 0.2), 1), (0.85, colour, 1), (1, Ink.Shade(colour, 0.15), 1)), Ink.LineFor(colour), 3);
}
