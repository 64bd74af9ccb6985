using System.Text;

namespace ArtGen.Svg;

/// <summary>Turns Art into SVG documents: the full model frame, or a fitted crop for thumbnails and icons.</summary>
public static class SvgFile
{
    public const int CanvasW = 1080, CanvasH = 1920;

    public static string Document(int w, int h, string defs, string body)
    {
        var sb = new StringBuilder();
        sb.Append($"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 {w} {h}\" width=\"{w}\" height=\"{h}\">\n");
        if (defs.Length > 0) sb.Append("<defs>\n").Append(defs).Append("</defs>\n");
        sb.Append(body);
        sb.Append("</svg>\n");
        return sb.ToString();
    }

    public static string Frame(Art art) => Document(CanvasW, CanvasH, art.Defs, art.Body);

    /// <summary>The art alone, scaled to fit a size×size square with a margin, centred.</summary>
    public static string Fitted(Art art, int size, double margin, string backdrop = "")
    {
        var (x, y, w, h) = art.HasBounds ? art.Bounds : (0, 0, CanvasW, CanvasH);
        double inner = size - 2 * margin;
        double s = inner / Math.Max(w, h);
        double ox = (size - w * s) / 2 - x * s;
        double oy = (size - h * s) / 2 - y * s;
        string body = backdrop + $"<g transform=\"translate({PathKit.F(ox)} {PathKit.F(oy)}) scale({s.ToString("0.#####", System.Globalization.CultureInfo.InvariantCulture)})\">\n{art.Body}</g>\n";
        return Document(size, size, art.Defs, body);
    }
}
