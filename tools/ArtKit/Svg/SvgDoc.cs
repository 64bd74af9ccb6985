using System.Text;

namespace ArtKit.Svg;

/// <summary>One SVG file under construction: a body of elements plus the defs (paint servers, filters, clips) they refer to.</summary>
public class SvgDoc
{
    private readonly StringBuilder defs = new();
    private readonly StringBuilder body = new();
    private readonly Dictionary<string, string> shared = new(StringComparer.Ordinal);
    private readonly string idPrefix;
    private int nextId;

    public SvgDoc(double width, double height, SvgStyle? style = null, string idPrefix = "")
    {
        Width = width;
        Height = height;
        Style = style ?? SvgStyle.Plain;
        this.idPrefix = idPrefix;
    }

    public double Width { get; }
    public double Height { get; }
    public SvgStyle Style { get; }

    public string Defs => defs.ToString();
    public string Body => body.ToString();

    /// <summary>A fresh id, unique within this document.</summary>
    public string NewId(string kind) => $"{idPrefix}{kind}{++nextId}";

    /// <summary>Appends raw markup to the defs; its ids come from NewId.</summary>
    public void Def(string markup) => defs.Append(markup).Append('\n');

    public SvgDoc Add(params string[] elements)
    {
        foreach (var element in elements)
        {
            body.Append(element).Append('\n');
        }

        return this;
    }

    /// <summary>Defines a paint server, filter or clip whose markup holds "{id}" where its id goes; returns its url().</summary>
    public string Define(string kind, string markup) => Style.ShareEqualDefs ? Shared(kind, markup) : Fresh(kind, markup);

    /// <summary>As Define, but an identical definition asked for again always gets the first one's reference.</summary>
    public string Shared(string kind, string markup)
    {
        if (shared.TryGetValue(markup, out var known))
        {
            return known;
        }

        return shared[markup] = Fresh(kind, markup);
    }

    private string Fresh(string kind, string markup)
    {
        string id = NewId(kind);
        Def(markup.Replace("{id}", id, StringComparison.Ordinal));
        return $"url(#{id})";
    }

    /// <summary>Gradient along the line (x1,y1)-(x2,y2) in the shape's own bounding box (0..1).</summary>
    public string Linear(double x1, double y1, double x2, double y2, params Stop[] stops)
        => Define("lg", $"<linearGradient id=\"{{id}}\" x1=\"{F(x1)}\" y1=\"{F(y1)}\" x2=\"{F(x2)}\" y2=\"{F(y2)}\">{Stops(stops)}</linearGradient>");

    public string Vertical(string top, string bottom) => Linear(0, 0, 0, 1, new Stop(0, top), new Stop(1, bottom));

    public string Vertical(params Stop[] stops) => Linear(0, 0, 0, 1, stops);

    /// <summary>Radial gradient centred at (cx,cy) with radius r, all in the shape's bounding box (0..1).</summary>
    public string Radial(double cx, double cy, double r, params Stop[] stops)
        => Define("rg", $"<radialGradient id=\"{{id}}\" cx=\"{F(cx)}\" cy=\"{F(cy)}\" r=\"{F(r)}\">{Stops(stops)}</radialGradient>");

    /// <summary>Radial gradient in canvas units, for glows that must not stretch with the shape.</summary>
    public string RadialAt(double cx, double cy, double r, params Stop[] stops)
        => Define("rg", $"<radialGradient id=\"{{id}}\" gradientUnits=\"userSpaceOnUse\" cx=\"{F(cx)}\" cy=\"{F(cy)}\" r=\"{F(r)}\">{Stops(stops)}</radialGradient>");

    /// <summary>A Gaussian blur filter; one per distinct radius per file.</summary>
    public string Blur(double deviation)
        => Shared("bl", $"<filter id=\"{{id}}\" x=\"-50%\" y=\"-50%\" width=\"200%\" height=\"200%\"><feGaussianBlur stdDeviation=\"{F(deviation)}\"/></filter>");

    public string Clip(string shapes) => Define("cp", $"<clipPath id=\"{{id}}\">{shapes}</clipPath>");

    /// <summary>A luminance mask over the whole document: white shows, black hides.</summary>
    public string Mask(string shapes)
        => Define("mk", $"<mask id=\"{{id}}\" maskUnits=\"userSpaceOnUse\" x=\"0\" y=\"0\" width=\"{F(Width)}\" height=\"{F(Height)}\">{shapes}</mask>");

    public string Pattern(double w, double h, string content, double rotate = 0)
    {
        string tr = rotate != 0 ? $" patternTransform=\"rotate({F(rotate)})\"" : "";
        return Define("pt", $"<pattern id=\"{{id}}\" patternUnits=\"userSpaceOnUse\" width=\"{F(w)}\" height=\"{F(h)}\"{tr}>{content}</pattern>");
    }

    /// <summary>The document at its own size.</summary>
    public override string ToString() => SvgWriter.Document(Width, Height, Defs, Body, Style);

    /// <summary>A number in this document's precision.</summary>
    protected string F(double value) => Style.F(value);

    private string Stops(Stop[] stops)
    {
        var sb = new StringBuilder();
        foreach (var stop in stops)
        {
            string opacity = Style.WriteOpaqueStops || stop.Opacity < 1 ? $" stop-opacity=\"{F(stop.Opacity)}\"" : "";
            sb.Append($"<stop offset=\"{F(stop.At)}\" stop-color=\"{stop.Color}\"{opacity}/>");
        }
        return sb.ToString();
    }
}
