using ArtGen.Figure;

namespace ArtGen.Catalogue;

public sealed record GeneratedAssets(SpriteSet Sprites, string CatalogueJson, string ModelsJson, string RewardPacksJson);

/// <summary>Builds the whole wardrobe deterministically: same code, same bytes.</summary>
public static class Generator
{
    public static GeneratedAssets Build()
    {
        var sprites = new SpriteSet();
        var models = ModelSprites.Write(sprites);
        return new GeneratedAssets(sprites, "{}", "{}", "{}");
    }
}
