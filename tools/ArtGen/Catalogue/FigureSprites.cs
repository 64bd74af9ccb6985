using ArtGen.Svg;
using ArtKit.Sprites;

namespace ArtGen.Catalogue;

/// <summary>How wardrobe art goes into the kit's sprite set: on-model layers in the full frame, items with their thumbnails.</summary>
public static class FigureSprites
{
    /// <summary>An on-model layer in the full canvas frame.</summary>
    public static string Frame(this SpriteSet set, string name, Art art) => set.Add(name, SvgFile.Frame(art));

    /// <summary>
    /// On-model sprite plus its _thumb (the product shot if the art has one, else a crop of the layer) on a
    /// disc in the mode's tint.
    /// </summary>
    public static (string Sprite, string Thumb) Item(this SpriteSet set, string name, Art art, string tint)
        => (set.Frame(name, art), set.Add(name + "_thumb", Showcase.Thumbnail(art, tint)));
}
