using ArtKit.Svg;

namespace ArtGen.Svg;

/// <summary>
/// A drawing in model-canvas coordinates: the kit's document plus the bounds of what it covers, so a
/// thumbnail can crop to it, and the figure painter's strokes and fills.
/// </summary>
public sealed class Art(string prefix = "a") : SvgDoc(SvgFile.CanvasW, SvgFile.CanvasH, Figures, prefix)
{
    /// <summary>
    /// Figures sit on a 1080-wide canvas, so a tenth of a unit is plenty; their long outlines repeat
    /// (shadow, fill, motif, rim, outline, clip) and are written once.
    /// </summary>
    public static readonly SvgStyle Figures = new(1, WriteOpaqueStops: true, ShareEqualDefs: true, LinkRepeatedShapes: true);

    private double minX = double.MaxValue, minY = double.MaxValue, maxX = double.MinValue, maxY = double.MinValue;

    /// <summary>A product shot for the thumbnail and icon when the worn layer alone reads poorly (makeup, shoes).</summary>
    public Art? Product { get; set; }

    /// <summary>The thumbnail cuts this drawing off along the bottom of the tile's disc (a bust, not a whole piece).</summary>
    public bool CropToDisc { get; set; }

    public Art Add(string markup) { base.Add(markup); return this; }

    public bool HasBounds => minX <= maxX;
    public (double X, double Y, double W, double H) Bounds => (minX, minY, maxX - minX, maxY - minY);

    /// <summary>Grows the crop box that thumbnails use; call with the garment's visible extent.</summary>
    public Art Cover(double x0, double y0, double x1, double y1)
    {
        minX = Math.Min(minX, Math.Min(x0, x1)); maxX = Math.Max(maxX, Math.Max(x0, x1));
        minY = Math.Min(minY, Math.Min(y0, y1)); maxY = Math.Max(maxY, Math.Max(y0, y1));
        return this;
    }

    public Art Cover((double X0, double Y0, double X1, double Y1) box) => Cover(box.X0, box.Y0, box.X1, box.Y1);

    public Art Cover(IEnumerable<Pt> pts)
    {
        foreach (var p in pts)
        {
            Cover(p.X, p.Y, p.X, p.Y);
        }

        return this;
    }

    // ---- paint servers -------------------------------------------------------------------------

    /// <summary>Vertical (or angled) linear gradient through the given stops, returned as a fill reference.</summary>
    public string Linear(double x1, double y1, double x2, double y2, params (double Offset, string Color, double Opacity)[] stops)
        => Linear(x1, y1, x2, y2, ToStops(stops));

    /// <summary>The standard fabric fill: light from the upper left, a soft fall-off to the shade.</summary>
    public string Fabric(string baseColor)
        => Linear(0.15, 0, 0.85, 1, (0, Ink.Light(baseColor, 0.28), 1), (0.45, baseColor, 1), (1, Ink.Shade(baseColor, 0.22), 1));

    public string Radial(double cx, double cy, double r, params (double Offset, string Color, double Opacity)[] stops)
        => Radial(cx, cy, r, ToStops(stops));

    /// <summary>Radial gradient in canvas units, for glows and blush that must not stretch with the shape.</summary>
    public string RadialAt(double cx, double cy, double r, params (double Offset, string Color, double Opacity)[] stops)
        => RadialAt(cx, cy, r, ToStops(stops));

    private static Stop[] ToStops((double Offset, string Color, double Opacity)[] stops)
        => [.. stops.Select(s => new Stop(s.Offset, s.Color, s.Opacity))];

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
        => Add($"<g clip-path=\"{Clip($"<path d=\"{pathData}\"/>")}\" opacity=\"{PathKit.F(opacity)}\">");

    public Art BeginGroup(string attributes) => Add($"<g {attributes}>");

    public Art EndGroup() => Add("</g>");
}
