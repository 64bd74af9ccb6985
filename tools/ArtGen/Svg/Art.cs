using System.Text;

namespace ArtGen.Svg;

/// <summary>
/// A drawing in model-canvas coordinates: shared definitions (gradients, patterns, filters) plus body markup,
/// with the bounds of what it covers so a thumbnail can crop to it.
/// </summary>
public sealed class Art
{
    readonly StringBuilder _defs = new();
    readonly StringBuilder _body = new();
    readonly Dictionary<string, string> _shared = new(StringComparer.Ordinal);
    int _ids;
    double _minX = double.MaxValue, _minY = double.MaxValue, _maxX = double.MinValue, _maxY = double.MinValue;

    public string Prefix { get; }

    /// <summary>A product shot for the thumbnail and icon when the worn layer alone reads poorly (makeup, shoes).</summary>
    public Art? Product { get; set; }

    public Art(string prefix = "a") => Prefix = prefix;

    public string NewId(string kind) => $"{Prefix}{kind}{++_ids}";

    public Art Def(string markup) { _defs.Append(markup).Append('\n'); return this; }

    /// <summary>
    /// Defines a paint server, filter or clip once per drawing: markup holds "{id}" where the id goes, and an
    /// identical definition asked for again gets the first one's reference instead of a copy.
    /// </summary>
    string Shared(string kind, string markup)
    {
        if (_shared.TryGetValue(markup, out var known)) return known;
        string id = NewId(kind);
        Def(markup.Replace("{id}", id, StringComparison.Ordinal));
        return _shared[markup] = $"url(#{id})";
    }

    public Art Add(string markup) { _body.Append(markup).Append('\n'); return this; }

    public string Defs => _defs.ToString();
    public string Body => _body.ToString();

    public bool HasBounds => _minX <= _maxX;
    public (double X, double Y, double W, double H) Bounds => (_minX, _minY, _maxX - _minX, _maxY - _minY);

    /// <summary>Grows the crop box that thumbnails use; call with the garment's visible extent.</summary>
    public Art Cover(double x0, double y0, double x1, double y1)
    {
        _minX = Math.Min(_minX, Math.Min(x0, x1)); _maxX = Math.Max(_maxX, Math.Max(x0, x1));
        _minY = Math.Min(_minY, Math.Min(y0, y1)); _maxY = Math.Max(_maxY, Math.Max(y0, y1));
        return this;
    }

    public Art Cover((double X0, double Y0, double X1, double Y1) box) => Cover(box.X0, box.Y0, box.X1, box.Y1);

    public Art Cover(IEnumerable<Pt> pts)
    {
        foreach (var p in pts) Cover(p.X, p.Y, p.X, p.Y);
        return this;
    }

    // ---- paint servers -------------------------------------------------------------------------

    /// <summary>Vertical (or angled) linear gradient through the given stops, returned as a fill reference.</summary>
    public string Linear(double x1, double y1, double x2, double y2, params (double Offset, string Color, double Opacity)[] stops)
    {
        var sb = new StringBuilder();
        sb.Append($"<linearGradient id=\"{{id}}\" x1=\"{PathKit.F(x1)}\" y1=\"{PathKit.F(y1)}\" x2=\"{PathKit.F(x2)}\" y2=\"{PathKit.F(y2)}\">");
        foreach (var (o, c, a) in stops)
            sb.Append($"<stop offset=\"{PathKit.F(o)}\" stop-color=\"{c}\" stop-opacity=\"{PathKit.F(a)}\"/>");
        sb.Append("</linearGradient>");
        return Shared("lg", sb.ToString());
    }

    public string Vertical(string top, string bottom) => Linear(0, 0, 0, 1, (0, top, 1), (1, bottom, 1));

    /// <summary>The standard fabric fill: light from the upper left, a soft fall-off to the shade.</summary>
    public string Fabric(string baseColor)
        => Linear(0.15, 0, 0.85, 1, (0, Ink.Light(baseColor, 0.28), 1), (0.45, baseColor, 1), (1, Ink.Shade(baseColor, 0.22), 1));

    public string Radial(double cx, double cy, double r, params (double Offset, string Color, double Opacity)[] stops)
    {
        var sb = new StringBuilder();
        sb.Append($"<radialGradient id=\"{{id}}\" cx=\"{PathKit.F(cx)}\" cy=\"{PathKit.F(cy)}\" r=\"{PathKit.F(r)}\">");
        foreach (var (o, c, a) in stops)
            sb.Append($"<stop offset=\"{PathKit.F(o)}\" stop-color=\"{c}\" stop-opacity=\"{PathKit.F(a)}\"/>");
        sb.Append("</radialGradient>");
        return Shared("rg", sb.ToString());
    }

    /// <summary>Radial gradient in canvas units, for glows and blush that must not stretch with the shape.</summary>
    public string RadialAt(double cx, double cy, double r, params (double Offset, string Color, double Opacity)[] stops)
    {
        var sb = new StringBuilder();
        sb.Append($"<radialGradient id=\"{{id}}\" gradientUnits=\"userSpaceOnUse\" cx=\"{PathKit.F(cx)}\" cy=\"{PathKit.F(cy)}\" r=\"{PathKit.F(r)}\">");
        foreach (var (o, c, a) in stops)
            sb.Append($"<stop offset=\"{PathKit.F(o)}\" stop-color=\"{c}\" stop-opacity=\"{PathKit.F(a)}\"/>");
        sb.Append("</radialGradient>");
        return Shared("rg", sb.ToString());
    }

    public string Blur(double std)
        => Shared("bl", $"<filter id=\"{{id}}\" x=\"-50%\" y=\"-50%\" width=\"200%\" height=\"200%\"><feGaussianBlur stdDeviation=\"{PathKit.F(std)}\"/></filter>");

    public string Clip(string pathData)
        => Shared("cp", $"<clipPath id=\"{{id}}\"><path d=\"{pathData}\"/></clipPath>");

    public string Pattern(double w, double h, string content, double rotate = 0)
    {
        string tr = rotate != 0 ? $" patternTransform=\"rotate({PathKit.F(rotate)})\"" : "";
        return Shared("pt", $"<pattern id=\"{{id}}\" patternUnits=\"userSpaceOnUse\" width=\"{PathKit.F(w)}\" height=\"{PathKit.F(h)}\"{tr}>{content}</pattern>");
    }

    // ---- common strokes ------------------------------------------------------------------------

    public Art Path(string d, string fill, string? stroke = null, double width = 3, string extra = "")
    {
        string s = stroke is null ? "" : $" stroke=\"{stroke}\" stroke-width=\"{PathKit.F(width)}\" stroke-linejoin=\"round\" stroke-linecap=\"round\"";
        return Add($"<path d=\"{d}\" fill=\"{fill}\"{s}{(extra.Length > 0 ? " " + extra : "")}/>");
    }

    public Art Line(string d, string stroke, double width, double opacity = 1)
        => Add($"<path d=\"{d}\" fill=\"none\" stroke=\"{stroke}\" stroke-width=\"{PathKit.F(width)}\" stroke-linecap=\"round\" stroke-linejoin=\"round\" opacity=\"{PathKit.F(opacity)}\"/>");

    public Art Circle(double cx, double cy, double r, string fill, string? stroke = null, double width = 2, double opacity = 1)
    {
        string s = stroke is null ? "" : $" stroke=\"{stroke}\" stroke-width=\"{PathKit.F(width)}\"";
        return Add($"<circle cx=\"{PathKit.F(cx)}\" cy=\"{PathKit.F(cy)}\" r=\"{PathKit.F(r)}\" fill=\"{fill}\"{s} opacity=\"{PathKit.F(opacity)}\"/>");
    }

    public Art Ellipse(double cx, double cy, double rx, double ry, string fill, string? stroke = null, double width = 2, double opacity = 1, double rotate = 0)
    {
        string s = stroke is null ? "" : $" stroke=\"{stroke}\" stroke-width=\"{PathKit.F(width)}\"";
        string tr = rotate != 0 ? $" transform=\"rotate({PathKit.F(rotate)} {PathKit.F(cx)} {PathKit.F(cy)})\"" : "";
        return Add($"<ellipse cx=\"{PathKit.F(cx)}\" cy=\"{PathKit.F(cy)}\" rx=\"{PathKit.F(rx)}\" ry=\"{PathKit.F(ry)}\" fill=\"{fill}\"{s} opacity=\"{PathKit.F(opacity)}\"{tr}/>");
    }

    /// <summary>A soft drop shadow of a shape, drawn under it (blurred plum at low opacity).</summary>
    public Art SoftShadow(string d, double dx = 0, double dy = 8, double blur = 7, double opacity = 0.28)
        => Add($"<path d=\"{d}\" fill=\"{Ink.Outline}\" opacity=\"{PathKit.F(opacity)}\" filter=\"{Blur(blur)}\" transform=\"translate({PathKit.F(dx)} {PathKit.F(dy)})\"/>");

    /// <summary>Begins a group clipped to a shape; close with EndGroup.</summary>
    public Art BeginClip(string pathData, double opacity = 1)
        => Add($"<g clip-path=\"{Clip(pathData)}\" opacity=\"{PathKit.F(opacity)}\">");

    public Art BeginGroup(string attributes) => Add($"<g {attributes}>");

    public Art EndGroup() => Add("</g>");
}
