using ArtGen.Svg;

namespace ArtGen.Catalogue;

/// <summary>Every generated sprite by name (path under assets/sprites without .svg), in generation order.</summary>
public sealed class SpriteSet
{
    readonly Dictionary<string, string> _svg = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, string> All => _svg;

    public string Add(string name, string svg)
    {
        if (name != name.ToLowerInvariant()) throw new ArgumentException($"sprite names are lower case: {name}");
        if (!_svg.TryAdd(name, svg)) throw new InvalidOperationException($"sprite written twice: {name}");
        return name;
    }

    /// <summary>An on-model layer in the full canvas frame.</summary>
    public string Frame(string name, Art art) => Add(name, SvgFile.Frame(art));

    /// <summary>
    /// On-model sprite plus its _thumb (the product shot if the art has one, else a crop of the layer) on a
    /// disc in the mode's tint.
    /// </summary>
    public (string Sprite, string Thumb) Item(string name, Art art, string tint)
        => (Frame(name, art), Add(name + "_thumb", Showcase.Thumbnail(art, tint)));
}
