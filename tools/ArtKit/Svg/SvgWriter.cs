using System.Text;
using System.Text.RegularExpressions;

namespace ArtKit.Svg;

/// <summary>Wraps defs and body markup into a complete SVG document.</summary>
public static class SvgWriter
{
    public static string Document(double width, double height, string defs, string body, SvgStyle style)
    {
        string w = style.F(width), h = style.F(height);
        var sb = new StringBuilder();
        if (style.LinkRepeatedShapes)
        {
            defs = SharedShapes(ref defs, ref body) + defs;
            sb.Append($"<svg xmlns=\"http://www.w3.org/2000/svg\" xmlns:xlink=\"http://www.w3.org/1999/xlink\" viewBox=\"0 0 {w} {h}\" width=\"{w}\" height=\"{h}\">\n");
        }
        else
        {
            sb.Append($"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 {w} {h}\" width=\"{w}\" height=\"{h}\">\n");
        }
        if (defs.Length > 0)
        {
            sb.Append("<defs>\n").Append(defs).Append("</defs>\n");
        }

        sb.Append(body);
        sb.Append("</svg>\n");
        return sb.ToString();
    }

    private static readonly Regex PathElement = new("<path d=\"([^\"]{160,})\"([^>]*)/>", RegexOptions.Compiled);

    /// <summary>
    /// A garment outline is painted several times (shadow, fill, motif, rim, outline, clip); each long outline
    /// used more than once is written once in the defs and the paints refer to it, which keeps files small.
    /// </summary>
    private static string SharedShapes(ref string defs, ref string body)
    {
        var counts = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (Match m in PathElement.Matches(defs + body))
        {
            counts[m.Groups[1].Value] = counts.GetValueOrDefault(m.Groups[1].Value) + 1;
        }

        var ids = new Dictionary<string, string>(StringComparer.Ordinal);
        var sb = new StringBuilder();
        foreach (var (d, n) in counts)
        {
            if (n < 2)
            {
                continue;
            }

            string id = $"s{ids.Count + 1}";
            ids[d] = id;
            sb.Append($"<path id=\"{id}\" d=\"{d}\"/>\n");
        }
        if (ids.Count == 0)
        {
            return "";
        }

        string Use(Match m) => ids.TryGetValue(m.Groups[1].Value, out var id) ? $"<use xlink:href=\"#{id}\"{m.Groups[2].Value}/>" : m.Value;
        defs = PathElement.Replace(defs, Use);
        body = PathElement.Replace(body, Use);
        return sb.ToString();
    }
}
