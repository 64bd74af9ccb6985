/*
 * Builds SVG markup as plain strings in three layers: attribute snippets, element snippets that
 * take those attributes last, and path data for polygons, stars, wedges, hearts and sparkles that
 * goes into Path. Every number passes through Num.F and so keeps at most two decimals. Nothing
 * here holds state, and strings are inserted as given, without XML escaping, so paints, urls and
 * attributes must already be valid markup.
 */
using static ArtKit.Svg.Num;

namespace ArtKit.Svg;

/// <summary>Element and attribute snippets. Attributes come back with a leading space so they concatenate.</summary>
public static class S
{
    public static string Rect(double x, double y, double w, double h, double r, string attrs) =>
        $"<rect x=\"{F(x)}\" y=\"{F(y)}\" width=\"{F(w)}\" height=\"{F(h)}\" rx=\"{F(r)}\"{attrs}/>";

    public static string Circle(double cx, double cy, double r, string attrs) =>
        $"<circle cx=\"{F(cx)}\" cy=\"{F(cy)}\" r=\"{F(r)}\"{attrs}/>";

    public static string Ellipse(double cx, double cy, double rx, double ry, string attrs) =>
        $"<ellipse cx=\"{F(cx)}\" cy=\"{F(cy)}\" rx=\"{F(rx)}\" ry=\"{F(ry)}\"{attrs}/>";

    public static string Path(string d, string attrs) => $"<path d=\"{d}\"{attrs}/>";

    public static string G(string attrs, params string[] children) => $"<g{attrs}>{string.Concat(children)}</g>";

    public static string Fill(string paint) => $" fill=\"{paint}\"";

    public static string NoFill => " fill=\"none\"";

    /// <summary>
    /// Caps and joins are round on every stroke, so a line reaches half its width past its end
    /// points.
    /// </summary>
    public static string Stroke(string paint, double width) =>
        $" stroke=\"{paint}\" stroke-width=\"{F(width)}\" stroke-linecap=\"round\" stroke-linejoin=\"round\"";

    public static string Opacity(double value) => $" opacity=\"{F(value)}\"";

    public static string Filter(string url) => $" filter=\"{url}\"";

    public static string ClipPath(string url) => $" clip-path=\"{url}\"";

    public static string MaskBy(string url) => $" mask=\"{url}\"";

    public static string EvenOdd => " fill-rule=\"evenodd\"";

    /// <summary>
    /// An element can take only one of Translate, Transform, At and Rotate, since each writes the
    /// transform attribute and XML forbids repeating one.
    /// </summary>
    public static string Translate(double x, double y) => $" transform=\"translate({F(x)} {F(y)})\"";

    public static string Transform(string value) => $" transform=\"{value}\"";

    /// <summary>
    /// SVG applies the rightmost function first: the shape is scaled about its own origin, then
    /// moved by the unscaled x and y.
    /// </summary>
    public static string At(double x, double y, double scale) => $" transform=\"translate({F(x)} {F(y)}) scale({F(scale)})\"";

    public static string Rotate(double degrees, double cx, double cy) => $" transform=\"rotate({F(degrees)} {F(cx)} {F(cy)})\"";

    /// <summary>Closed polygon through the points (x0 y0 x1 y1 ...).</summary>
    public static string Poly(params double[] xy)
    {
        var parts = new List<string>();
        // Values are read in pairs, so their count must be even; 0 0 10 0 10 5 gives "M0 0 L10 0
        // L10 5 Z".
        for (var i = 0; i < xy.Length; i += 2)
        {
            parts.Add((i == 0 ? "M" : "L") + F(xy[i]) + " " + F(xy[i + 1]));
        }
        return string.Join(" ", parts) + " Z";
    }

    /// <summary>Star outline with n points centred at (cx,cy).</summary>
    public static string Star(double cx, double cy, double outer, double inner, int points, double rotationDegrees = 0)
    {
        // Each point has an outer and an inner corner, with two coordinates apiece.
        var xy = new double[points * 4];
        for (var i = 0; i < points * 2; i++)
        {
            var radius = i % 2 == 0 ? outer : inner;
            // Taking off 90 puts the first outer corner at the top. With 5 points the step is 36
            // degrees: -90 outer, -54 inner, -18 outer.
            var angle = (rotationDegrees - 90 + i * 180.0 / points) * Math.PI / 180;
            xy[i * 2] = cx + radius * Math.Cos(angle);
            xy[i * 2 + 1] = cy + radius * Math.Sin(angle);
        }
        return Poly(xy);
    }

    /// <summary>Pie wedge from angle a0 to a1 (degrees clockwise from the top).</summary>
    public static string Wedge(double cx, double cy, double r, double a0, double a1)
    {
        var (x0, y0) = OnCircle(cx, cy, r, a0);
        var (x1, y1) = OnCircle(cx, cy, r, a1);
        // Picks between the two arcs that join the same ends: 0 to 90 gives 0, 0 to 270 gives 1.
        // The sweep must stay below 360, where the ends meet and SVG draws no arc.
        var large = a1 - a0 > 180 ? 1 : 0;
        return $"M{F(cx)} {F(cy)} L{F(x0)} {F(y0)} A{F(r)} {F(r)} 0 {large} 1 {F(x1)} {F(y1)} Z";
    }

    public static (double X, double Y) OnCircle(double cx, double cy, double r, double degreesFromTop)
    {
        // Math.Cos measures from the right, hence the 90 taken off; y grows downwards, so angles
        // run clockwise and 90 gives (cx + r, cy).
        var angle = (degreesFromTop - 90) * Math.PI / 180;
        return (cx + r * Math.Cos(angle), cy + r * Math.Sin(angle));
    }

    /// <summary>Heart whose top dip is at (cx, top) and width w.</summary>
    public static string Heart(double cx, double top, double w)
    {
        // The notch lies 0.28 h below top and the tip at top + h: w = 100 and top = 0 put them at
        // y 25.2 and 90.
        var h = w * 0.9;
        var s = w / 2;
        return $"M{F(cx)} {F(top + h * 0.28)} C{F(cx - s * 0.2)} {F(top - h * 0.08)} {F(cx - s * 1.05)} {F(top - h * 0.02)} {F(cx - s)} {F(top + h * 0.36)} " +
               $"C{F(cx - s * 0.95)} {F(top + h * 0.66)} {F(cx - s * 0.35)} {F(top + h * 0.85)} {F(cx)} {F(top + h)} " +
               $"C{F(cx + s * 0.35)} {F(top + h * 0.85)} {F(cx + s * 0.95)} {F(top + h * 0.66)} {F(cx + s)} {F(top + h * 0.36)} " +
               $"C{F(cx + s * 1.05)} {F(top - h * 0.02)} {F(cx + s * 0.2)} {F(top - h * 0.08)} {F(cx)} {F(top + h * 0.28)} Z";
    }

    /// <summary>Four-pointed sparkle centred at (cx,cy).</summary>
    public static string Sparkle(double cx, double cy, double r)
    {
        // Control points this near the centre bend the four edges inwards; a larger share of r
        // gives a fatter sparkle.
        var k = r * 0.18;
        return $"M{F(cx)} {F(cy - r)} Q{F(cx + k)} {F(cy - k)} {F(cx + r)} {F(cy)} Q{F(cx + k)} {F(cy + k)} {F(cx)} {F(cy + r)} " +
               $"Q{F(cx - k)} {F(cy + k)} {F(cx - r)} {F(cy)} Q{F(cx - k)} {F(cy - k)} {F(cx)} {F(cy - r)} Z";
    }
}
