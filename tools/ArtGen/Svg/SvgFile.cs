using System.Text;
using System.Text.RegularExpressions;

namespace ArtGen.Svg;

/// <summary>Turns Art into SVG documents: the full model frame, or a fitted crop for thumbnails and icons.</summary>
public static class SvgFile
{
    public const int CanvasW = 1080, CanvasH = 1920;

    public static string Document(int w, int h, string defs, string body)
    {
        var shapes = SharedShapes(ref defs, ref body);
        var sb = new StringBuilder();
        sb.Append($"<svg xmlns=\"http://www.w3.org/2000/svg\" xmlns:xlink=\"http://www.w3.org/1999/xlink\" viewBox=\"0 0 {w} {h}\" width=\"{w}\" height=\"{h}\">\n");
        defs = shapes + defs;
        if (defs.Length > 0) sb.Append("<defs>\n").Append(defs).Append("</defs>\n");
        sb.Append(body);
        sb.Append("</svg>\n");
        return sb.ToString();
    }

    static readonly Regex PathElement = new("<path d=\"([^\"]{160,})\"([^>]*)/>", RegexOptions.Compiled);

    /// <summary>
    /// A garment outline is painted several times (shadow, fill, motif, rim, outline, clip); each long outline
    /// used more than once is written once in the defs and the paints refer to it, which keeps files small.
    /// </summary>
    static string SharedShapes(ref string defs, ref string body)
    {
        var counts = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (Match m in PathElement.Matches(defs + body))
            counts[m.Groups[1].Value] = counts.GetValueOrDefault(m.Groups[1].Value) + 1;
        var ids = new Dictionary<string, string>(StringComparer.Ordinal);
        var sb = new StringBuilder();
        foreach (var (d, n) in counts)
        {
            if (n < 2) continue;
            string id = $"s{ids.Count + 1}";
            ids[d] = id;
            sb.Append($"<path id=\"{id}\" d=\"{d}\"/>\n");
        }
        if (ids.Count == 0) return "";
        string Use(Match m) => ids.TryGetValue(m.Groups[1].Value, out var id) ? $"<use xlink:href=\"#{id}\"{m.Groups[2].Value}/>" : m.Value;
        defs = PathElement.Replace(defs, Use);
        body = PathElement.Replace(body, Use);
        return sb.ToString();
    }

    public static string Frame(Art art) => Document(CanvasW, CanvasH, art.Defs, art.Body);

    /// <summary>
    /// The art alone, scaled to fit a size×size square with a margin, centred, over an optional backdrop.
    /// The filter (an id from extraDefs) applies to the placed art, so its units are output pixels.
    /// </summary>
    public static string Fitted(Art art, int size, double margin, string backdrop = "", string extraDefs = "", string? filterId = null)
    {
        var (x, y, w, h) = art.HasBounds ? art.Bounds : (0, 0, CanvasW, CanvasH);
        double inner = size - 2 * margin;
        double s = inner / Math.Max(w, h);
        double ox = (size - w * s) / 2 - x * s;
        double oy = (size - h * s) / 2 - y * s;
        string placed = $"<g transform=\"translate({PathKit.F(ox)} {PathKit.F(oy)}) scale({s.ToString("0.#####", System.Globalization.CultureInfo.InvariantCulture)})\">\n{art.Body}</g>\n";
        if (filterId is not null) placed = $"<g filter=\"url(#{filterId})\">\n{placed}</g>\n";
        return Document(size, size, art.Defs + extraDefs, backdrop + placed);
    }
}
