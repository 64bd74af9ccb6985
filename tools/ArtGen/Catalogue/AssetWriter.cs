namespace ArtGen.Catalogue;

/// <summary>Writes generated output into assets/, removing stale SVGs in the folders the generator owns.</summary>
public static class AssetWriter
{
    static readonly string[] OwnedFolders = ["models", "modes"];

    public static void Write(string assetsDir, GeneratedAssets output)
    {
        string spritesDir = Path.Combine(assetsDir, "sprites");
        foreach (var folder in OwnedFolders)
        {
            string dir = Path.Combine(spritesDir, folder);
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
        foreach (var (name, svg) in output.Sprites.All)
        {
            if (!OwnedFolders.Any(f => name.StartsWith(f + "/", StringComparison.Ordinal)))
                throw new InvalidOperationException($"sprite {name} is outside the generator's folders");
            string path = Path.Combine(spritesDir, name.Replace('/', Path.DirectorySeparatorChar) + ".svg");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, svg);
        }
        File.WriteAllText(Path.Combine(assetsDir, "catalogue.json"), output.CatalogueJson);
        File.WriteAllText(Path.Combine(assetsDir, "models.json"), output.ModelsJson);
        File.WriteAllText(Path.Combine(assetsDir, "rewardpacks.json"), output.RewardPacksJson);
    }
}
