/*
 * Collects finished sprites in the order they are added and rejects bad ones at once, so that an
 * error names the sprite that caused it. Add checks name, slice insets and XML before the sprite
 * joins the list.
 */
using UiArtGen.Svg;

namespace UiArtGen.Output;

public sealed record Sprite(string Name, string Svg, string Purpose, Insets? Slice);

/// <summary>Every sprite this tool draws, by name (its path under assets/sprites without .svg).</summary>
public sealed class SpriteSet
{
    private readonly List<Sprite> _sprites = new();
    private readonly HashSet<string> _names = new();

    public IReadOnlyList<Sprite> All => _sprites;

    public void Add(string name, SvgDoc doc, string purpose, Insets? slice = null)
    {
        if (name != name.ToLowerInvariant() || !_names.Add(name))
        {
            throw new ArgumentException($"Sprite name '{name}' is not lower case or is used twice.");
        }
        // Insets that just meet are refused too: 40 + 40 fails at width 80 but passes at 81.
        if (slice is { } s && (s.Left + s.Right >= doc.Width || s.Top + s.Bottom >= doc.Height))
        {
            throw new ArgumentException($"Slice insets of '{name}' leave no stretchable middle in {doc.Width}x{doc.Height}.");
        }
        var svg = doc.ToString();
        try
        {
            // Parsed only as a check; the text itself is stored.
            System.Xml.Linq.XDocument.Parse(svg);
        }
        catch (System.Xml.XmlException error)
        {
            throw new ArgumentException($"Sprite '{name}' is not well-formed SVG: {error.Message}", error);
        }
        _sprites.Add(new Sprite(name, svg, purpose, slice));
    }
}
