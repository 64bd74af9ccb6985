using System.Globalization;
using ArtKit.Svg;

namespace ArtKit.Sprites;

/// <summary>A generated sprite: its name (path under assets/sprites without .svg), the SVG, what it is for, and its nine-slice insets if it stretches.</summary>
public sealed record Sprite(string Name, string Svg, string Purpose = "", Insets? Slice = null);

/// <summary>Every sprite one generator draws, in generation order; a bad name, a duplicate or malformed SVG stops the run.</summary>
public sealed class SpriteSet
{
    private readonly List<Sprite> sprites = [];
    private readonly Dictionary<string, Sprite> byName = new(StringComparer.Ordinal);

    public IReadOnlyList<Sprite> All => sprites;

    public bool TryGet(string name, out Sprite sprite) => byName.TryGetValue(name, out sprite!);

    public string Add(string name, string svg, string purpose = "", Insets? slice = null)
    {
        if (!string.Equals(name, name.ToLowerInvariant(), StringComparison.Ordinal))
        {
            throw new ArgumentException($"sprite names are lower case: {name}");
        }

        if (byName.ContainsKey(name))
        {
            throw new ArgumentException($"sprite written twice: {name}");
        }

        if (slice is { } s)
        {
            var (w, h) = SizeOf(svg);
            if (s.Left + s.Right >= w || s.Top + s.Bottom >= h)
            {
                throw new ArgumentException($"slice insets of '{name}' leave no stretchable middle in {w}x{h}");
            }
        }
        try
        {
            System.Xml.Linq.XDocument.Parse(svg);
        }
        catch (System.Xml.XmlException error)
        {
            throw new ArgumentException($"sprite '{name}' is not well-formed SVG: {error.Message}", error);
        }
        var sprite = new Sprite(name, svg, purpose, slice);
        sprites.Add(sprite);
        byName[name] = sprite;
        return name;
    }

    public string Add(string name, SvgDoc doc, string purpose = "", Insets? slice = null) => Add(name, doc.ToString(), purpose, slice);

    /// <summary>Width and height from the root element's viewBox.</summary>
    public static (double Width, double Height) SizeOf(string svg)
    {
        const string Key = "viewBox=\"";
        int start = svg.IndexOf(Key, StringComparison.Ordinal);
        if (start < 0)
        {
            throw new ArgumentException("SVG has no viewBox");
        }

        start += Key.Length;
        var parts = svg[start..svg.IndexOf('"', start)].Split(' ');
        return (double.Parse(parts[2], CultureInfo.InvariantCulture), double.Parse(parts[3], CultureInfo.InvariantCulture));
    }
}
