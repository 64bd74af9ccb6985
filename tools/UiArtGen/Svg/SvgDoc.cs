/*
 * Builds an SVG document as text in two buffers, one for defs and one for the visible body.
 * Callers first ask for a gradient, blur, clip or mask, which writes a definition and returns a
 * url(#id) reference, then place that reference in the markup they pass to Add. ToString joins
 * both buffers under a header sized from Width and Height. Markup is inserted as given, without
 * escaping.
 */
using System.Text;
using static UiArtGen.Svg.Num;

namespace UiArtGen.Svg;

/// <summary>One SVG file under construction: a body of elements plus the defs they refer to.</summary>
public sealed class SvgDoc
{
    private readonly StringBuilder _defs = new();
    private readonly StringBuilder _body = new();
    /// <summary>
    /// Maps a definition's key to its url reference, so that a repeated request reuses it; only
    /// Blur does this.
    /// </summary>
    private readonly Dictionary<string, string> _sharedDefs = new();
    private int _nextId;

    public SvgDoc(double width, double height)
    {
        Width = width;
        Height = height;
    }

    public double Width { get; }
    public double Height { get; }

    /// <summary>
    /// Elements paint in the order added, so later ones cover earlier ones. Returns this document
    /// to allow chaining.
    /// </summary>
    public SvgDoc Add(params string[] elements)
    {
        foreach (var element in elements)
        {
            _body.Append(element).Append('\n');
        }
        return this;
    }

    /// <summary>Gradient along the line (x1,y1)-(x2,y2) in the shape's own bounding box (0..1).</summary>
    public string Linear(double x1, double y1, double x2, double y2, params Stop[] stops)
    {
        var id = NewId("lg");
        _defs.Append($"<linearGradient id=\"{id}\" x1=\"{F(x1)}\" y1=\"{F(y1)}\" x2=\"{F(x2)}\" y2=\"{F(y2)}\">");
        AppendStops(stops);
        _defs.Append("</linearGradient>\n");
        return $"url(#{id})";
    }

    public string Vertical(string top, string bottom) => Linear(0, 0, 0, 1, new Stop(0, top), new Stop(1, bottom));

    public string Vertical(params Stop[] stops) => Linear(0, 0, 0, 1, stops);

    /// <summary>Radial gradient centred at (cx,cy) with radius r, all in the shape's bounding box (0..1).</summary>
    public string Radial(double cx, double cy, double r, params Stop[] stops)
    {
        var id = NewId("rg");
        _defs.Append($"<radialGradient id=\"{id}\" cx=\"{F(cx)}\" cy=\"{F(cy)}\" r=\"{F(r)}\">");
        AppendStops(stops);
        _defs.Append("</radialGradient>\n");
        return $"url(#{id})";
    }

    /// <summary>A Gaussian blur filter; one per distinct radius per file.</summary>
    public string Blur(double deviation)
    {
        // Keyed on the rounded text, the same value that gets written: 1.234 and 1.23 both give
        // blur1.23 and share one filter.
        var key = "blur" + F(deviation);
        if (!_sharedDefs.TryGetValue(key, out var url))
        {
            var id = NewId("bl");
            // The region reaches half the shape's size beyond each edge, since blur spreads
            // outside the box and would otherwise be cut off.
            _defs.Append($"<filter id=\"{id}\" x=\"-50%\" y=\"-50%\" width=\"200%\" height=\"200%\"><feGaussianBlur stdDeviation=\"{F(deviation)}\"/></filter>\n");
            url = $"url(#{id})";
            _sharedDefs[key] = url;
        }
        return url;
    }

    public string Clip(string shapes)
    {
        var id = NewId("cp");
        _defs.Append($"<clipPath id=\"{id}\">{shapes}</clipPath>\n");
        return $"url(#{id})";
    }

    /// <summary>A luminance mask: white shows, black hides.</summary>
    public string Mask(string shapes)
    {
        var id = NewId("mk");
        // User-space units make the mask cover the whole canvas, so its shapes use document
        // coordinates, not the masked element's box.
        _defs.Append($"<mask id=\"{id}\" maskUnits=\"userSpaceOnUse\" x=\"0\" y=\"0\" width=\"{F(Width)}\" height=\"{F(Height)}\">{shapes}</mask>\n");
        return $"url(#{id})";
    }

    public override string ToString()
    {
        var text = new StringBuilder();
        text.Append($"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 {F(Width)} {F(Height)}\" width=\"{F(Width)}\" height=\"{F(Height)}\">\n");
        if (_defs.Length > 0)
        {
            text.Append("<defs>\n").Append(_defs).Append("</defs>\n");
        }
        text.Append(_body).Append("</svg>\n");
        return text.ToString();
    }

    /// <summary>
    /// One counter serves all prefixes, so ids depend on call order: a gradient then a blur give
    /// lg1 and bl2. Reordering calls changes the output text.
    /// </summary>
    private string NewId(string prefix) => $"{prefix}{++_nextId}";

    private void AppendStops(Stop[] stops)
    {
        foreach (var stop in stops)
        {
            var opacity = stop.Opacity < 1 ? $" stop-opacity=\"{F(stop.Opacity)}\"" : "";
            _defs.Append($"<stop offset=\"{F(stop.At)}\" stop-color=\"{stop.Color}\"{opacity}/>");
        }
    }
}
