using ArtKit.Svg;

namespace ArtGen.Svg;

/// <summary>Turns Art into SVG documents: the full model frame, or a fitted crop for thumbnails and icons.</summary>
public static class SvgFile
{
    public const int CanvasW = 1080, CanvasH = 1920;

    public static string Document(int w, int h, string defs, string body) => SvgWriter.Document(w, h, defs, body, Art.Figures);

    public static string Frame(Art art) => art.ToString();

    /// <summary>
    /// The art alone, scaled to fit a size×size square with a margin, centred, over an optional backdrop.
    /// The filter (an id from extraDefs) applies to the placed art, so its units are output pixels; so does
    /// the clip (also from extraDefs), if one is given.
    /// </summary>
    public static string Fitted(Art art, int size, double margin, string backdrop = "", string extraDefs = "", string? filterId = null, string? clipId = null)
    {
        var (x, y, w, h) = art.HasBounds ? art.Bounds : (0, 0, CanvasW, CanvasH);
        double inner = size - 2 * margin;
        double s = inner / Math.Max(w, h);
        double ox = (size - w * s) / 2 - x * s;
        double oy = (size - h * s) / 2 - y * s;
        string placed = $"<g transform=\"translate({PathKit.F(ox)} {PathKit.F(oy)}) scale({s.ToString("0.#####", System.Globalization.CultureInfo.InvariantCulture)})\">\n{art.Body}</g>\n";
        if (filterId is not null)
        {
            placed = $"<g filter=\"url(#{filterId})\">\n{placed}</g>\n";
        }
        // outside the filter: the rasteriser ignores clips and masks inside a filtered group
        if (clipId is not null)
        {
            placed = $"<g clip-path=\"url(#{clipId})\">\n{placed}</g>\n";
        }

        return Document(size, size, art.Defs + extraDefs, backdrop + placed);
    }
}
