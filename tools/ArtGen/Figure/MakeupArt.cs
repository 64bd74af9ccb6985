/*
 * Draws makeup as vector layers in the face's own coordinates, centred on x = 540. The eye and
 * cheek methods loop over m = -1 and 1 and multiply sideways offsets by m, so one set of numbers
 * serves both sides and positive offsets point away from the nose. Lashes hands each eye to
 * LashLine, which builds its paths from the slivers returned by Lash. The wearable layers also set
 * Product, made from the same colour and options, so keep the two in step. Swatch alone returns a
 * finished SVG document instead of an Art.
 */
using ArtGen.Svg;

namespace ArtGen.Figure;

/// <summary>
/// The style sets lash count, length and thickness in LashLine, and whether liner or lower lashes
/// are added. Coloured is the only one that uses the caller's colour.
/// </summary>
public enum LashStyle { Natural, Wispy, Winged, Doll, Dramatic, Coloured }

/// <summary>Makeup layers over the face: eyeshadow, lashes and liner, blush, lipstick and the stick's swatch.</summary>
public static class MakeupArt
{
    public static Art Eyeshadow(string colour, string? second, bool glitter)
    {
        var a = new Art("es");
        foreach (double m in new[] { -1.0, 1.0 })
        {
            double cx = 540 + m * Pose.EyeDx, cy = Pose.EyeY;
            string lid = $"M{PathKit.F(cx - m * 33)} {PathKit.F(cy + 2)} C{PathKit.F(cx - m * 24)} {PathKit.F(cy - 40)} {PathKit.F(cx + m * 24)} {PathKit.F(cy - 42)} {PathKit.F(cx + m * 44)} {PathKit.F(cy - 14)} " +
                         $"C{PathKit.F(cx + m * 26)} {PathKit.F(cy - 20)} {PathKit.F(cx - m * 12)} {PathKit.F(cy - 26)} {PathKit.F(cx - m * 33)} {PathKit.F(cy + 2)} Z";
            // One colour fades upwards from the lash line. With two, the gradient's direction
            // flips with m so that the second colour starts at the inner corner of both eyes.
            string fill = second is null
                ? a.Linear(0, 1, 0, 0, (0, colour, 0.85), (1, colour, 0.15))
                : a.Linear(m < 0 ? 1 : 0, 0.5, m < 0 ? 0 : 1, 0.5, (0, second, 0.7), (0.6, colour, 0.8), (1, colour, 0.4));
            a.Add($"<path d=\"{lid}\" fill=\"{fill}\" filter=\"{a.Blur(3)}\"/>");
            if (glitter)
            {
                for (int i = 0; i < 9; i++)
                {
                    // Nine dots step outwards from 20 inside the eye centre to 28 outside it,
                    // cycling through three heights: 20, 25 and 30 above cy.
                    a.Circle(cx - m * 20 + m * i * 6, cy - 20 - (i % 3) * 5, 1.6, "#FFFFFF", opacity: 0.9);
                }
            }
        }
        a.Cover(436, 236, 644, 326);
        a.Product = MakeupProducts.Palette(colour, second, glitter);
        return a;
    }

    public static Art Lashes(LashStyle style, string colour = "#2A1620")
    {
        var a = new Art("ls");
        foreach (double m in new[] { -1.0, 1.0 })
        {
            LashLine(a, m, style, colour, withBand: false);
        }

        a.Cover(440, 250, 640, 326);
        a.Product = MakeupProducts.LashSet(style, style == LashStyle.Coloured ? colour : "#2A1620");
        return a;
    }

    /// <summary>One eye's lashes (m = -1 left, 1 right); the band is the strip a false lash is sold on.</summary>
    public static void LashLine(Art a, double m, LashStyle style, string colour, bool withBand)
    {
        double cx = 540 + m * Pose.EyeDx, cy = Pose.EyeY;
        double outer = cx + m * 35;
        // Winged and Coloured share the last arm, and a new style would land there too unless
        // given its own.
        var (count, shortest, longest, width) = style switch
        {
            LashStyle.Natural => (11, 7.0, 12.0, 2.2),
            LashStyle.Wispy => (19, 9.0, 17.0, 2.0),
            LashStyle.Doll => (15, 13.0, 16.0, 2.4),
            LashStyle.Dramatic => (19, 13.0, 23.0, 3.0),
            _ => (13, 9.0, 16.0, 2.4),
        };
        string c = style == LashStyle.Coloured ? colour : "#2A1620";
        // Maps t = 0 at the inner corner to t = 1 at the outer onto the upper lid. The sine covers
        // only part of a half turn, so the arch peaks near t = 0.47 and its outer end sits higher
        // than cy by about 6.
        Pt Root(double t) => new(cx - m * 26 + m * t * 58, cy - 22 * Math.Sin(Math.PI * (0.15 + t * 0.75)) + 1);
        if (withBand)
        {
            a.Line(PathKit.Smooth(Enumerable.Range(0, 7).Select(i => Root(i / 6.0)).ToList(), false), c, 4);
        }

        var lashes = new System.Text.StringBuilder();
        for (int i = 0; i < count; i++)
        {
            // The half step centres each lash in its slot, so none sits on the very ends: 11
            // lashes run from t = 0.045 to 0.955.
            double t = (i + 0.5) / count;
            // Doll lashes are longest just past the middle, at t = 0.55; the other styles grow
            // steadily towards the outer corner.
            double l = style == LashStyle.Doll
                ? longest - (longest - shortest) * Math.Abs(t - 0.55) * 2
                : shortest + (longest - shortest) * Math.Pow(t, 1.3);
            // wispy lashes come in little clusters of long and short ones
            if (style == LashStyle.Wispy)
            {
                // This scaling comes after the length range, so a lash can exceed longest: the
                // outermost wispy one reaches about 20.9 against 17.
                l *= (i % 3) switch { 0 => 1.25, 1 => 0.8, _ => 1.0 };
            }
            // inner lashes stand almost upright, outer ones fan out towards the corner
            double lean = m * (-8 + 62 * t);
            lashes.Append(Lash(Root(t), lean, l, width * (0.8 + 0.3 * t), m));
        }
        a.Add($"<path d=\"{lashes.ToString().TrimEnd()}\" fill=\"{c}\"/>");
        if (style is LashStyle.Winged or LashStyle.Coloured or LashStyle.Dramatic)
        {
            a.Path($"M{PathKit.F(cx - m * 10)} {PathKit.F(cy - 22)} Q{PathKit.F(cx + m * 20)} {PathKit.F(cy - 22)} {PathKit.F(outer)} {PathKit.F(cy - 8)} L{PathKit.F(outer + m * 18)} {PathKit.F(cy - 22)} L{PathKit.F(outer - m * 2)} {PathKit.F(cy - 2)} Z", c);
        }

        // The pattern's "or" binds before &&, so a band suppresses the lower lashes for Doll as
        // well as Dramatic.
        if (style is LashStyle.Doll or LashStyle.Dramatic && !withBand)
        {
            var lower = new System.Text.StringBuilder();
            for (int i = 0; i < 7; i++)
            {
                double t = (i + 0.5) / 7;
                var root = new Pt(cx - m * 14 + m * t * 44, cy + 12 - t * 3);
                // Leans of 160 down to 130 degrees are past horizontal, which makes Lash draw
                // downwards.
                lower.Append(Lash(root, m * (160 - 30 * t), 4 + 3 * t, 1.4, m));
            }
            a.Add($"<path d=\"{lower.ToString().TrimEnd()}\" fill=\"{c}\"/>");
        }
    }

    /// <summary>
    /// One lash as a tapered, curling sliver: wide at the root, pointed at the tip, bending outwards
    /// (towards side m) as it rises. lean is degrees from upright, positive to the viewer's right.
    /// </summary>
    private static string Lash(Pt root, double lean, double length, double width, double m)
    {
        // The control point leans 18 degrees less outwards than the tip, which gives the curl.
        double ang = lean * Math.PI / 180, bend = (lean - m * 18) * Math.PI / 180;
        var tip = new Pt(root.X + Math.Sin(ang) * length, root.Y - Math.Cos(ang) * length);
        var mid = new Pt(root.X + Math.Sin(bend) * length * 0.6, root.Y - Math.Cos(bend) * length * 0.6);
        // Half the width, laid at right angles to the lash. With lean 0 and width 2.4 the root
        // spans 1.2 to each side, the control points 0.6, and both curves meet at the tip.
        double nx = Math.Cos(ang) * width / 2, ny = Math.Sin(ang) * width / 2;
        return $"M{PathKit.F(root.X - nx)} {PathKit.F(root.Y - ny)} Q{PathKit.F(mid.X - nx * 0.5)} {PathKit.F(mid.Y - ny * 0.5)} {PathKit.F(tip.X)} {PathKit.F(tip.Y)} " +
               $"Q{PathKit.F(mid.X + nx * 0.5)} {PathKit.F(mid.Y + ny * 0.5)} {PathKit.F(root.X + nx)} {PathKit.F(root.Y + ny)} Z ";
    }

    public static Art Blush(string colour, bool highlight, bool hearts)
    {
        var a = new Art("bs");
        foreach (double m in new[] { -1.0, 1.0 })
        {
            double x = 540 + m * 64, y = 348;
            a.Ellipse(x, y, 36, 22, a.RadialAt(x, y, 36, (0, colour, 0.5), (0.6, colour, 0.22), (1, colour, 0)));
            if (highlight)
            {
                a.Ellipse(x + m * 8, y - 18, 16, 6, a.RadialAt(x + m * 8, y - 18, 16, (0, "#FFFFFF", 0.7), (1, "#FFFFFF", 0)), rotate: m * -15);
            }

            if (hearts)
            {
                // Only the starting point depends on m; the relative curves keep the heart the
                // same way round on both cheeks.
                a.Path($"M{PathKit.F(x + m * 20)} {PathKit.F(y + 8)} c-6 -5 -8 -11 -3 -12 c2 0 3 1 3 2 c0 -1 1 -2 3 -2 c5 1 3 7 -3 12 Z", Ink.Accent, null, 0, "opacity=\"0.85\"");
            }
        }
        a.Cover(428, 300, 652, 396);
        a.Product = MakeupProducts.Compact(colour, highlight, hearts);
        return a;
    }

    public static Art Lipstick(string colour)
    {
        var a = new Art("lk");
        FaceArt.Lips(a, colour, FaceArt.LipsStyle.Colour);
        a.Product = MakeupProducts.Lipstick(colour);
        return a;
    }

    public static Art LipShades()
    {
        var a = new Art("lsh");
        FaceArt.Lips(a, "#000000", FaceArt.LipsStyle.Shades);
        return a;
    }

    /// <summary>The coloured bullet of the lipstick stick, shown on the tool while painting.</summary>
    public static string Swatch(string colour)
    {
        var a = new Art("sw");
        string fill = a.Linear(0, 0, 1, 0, (0, Ink.Shade(colour, 0.2), 1), (0.35, Ink.Light(colour, 0.25), 1), (1, Ink.Shade(colour, 0.3), 1));
        a.Path("M14 120 L14 40 Q14 14 40 4 Q66 14 66 40 L66 120 Z", fill, Ink.LineFor(colour), 3);
        a.Path("M22 112 L22 42 Q24 24 38 14", "none", "#FFFFFF", 4, "opacity=\"0.45\"");
        // The bullet's fill refers to a gradient held in Defs, so Defs must go out together with
        // Body.
        return SvgFile.Document(80, 128, a.Defs, a.Body);
    }
}
