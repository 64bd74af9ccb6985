using ArtKit.Sprites;

namespace ArtGen.Catalogue;

/// <summary>Writes generated output into assets/: the sprites through the kit's writer, then the three catalogue files.</summary>
public static class AssetWriter
{
    private static readonly string[] OwnedFolders = ["models", "modes"];

    public static void Write(string assetsDir, GeneratedAssets output)
    {
        SpriteWriter.Write(output.Sprites, Path.Combine(assetsDir, "sprites"), OwnedFolders);
        File.WriteAllText(Path.Combine(assetsDir, "catalogue.json"), output.CatalogueJson);
        File.WriteAllText(Path.Combine(assetsDir, "models.json"), output.ModelsJson);
        File.WriteAllText(Path.Combine(assetsDir, "rewardpacks.json"), output.RewardPacksJson);
    }
}
