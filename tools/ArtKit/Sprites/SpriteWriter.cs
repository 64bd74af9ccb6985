namespace ArtKit.Sprites;

/// <summary>
/// Writes a generator's sprites under assets/sprites. Each generator owns some top folders; their SVGs are
/// cleared first so a renamed sprite leaves nothing stale behind, and a sprite outside them is an error.
/// </summary>
public static class SpriteWriter
{
    public static void Write(SpriteSet set, string spritesRoot, IReadOnlyCollection<string> ownedFolders)
    {
        foreach (var sprite in set.All)
        {
            if (!ownedFolders.Any(folder => sprite.Name.StartsWith(folder + "/", StringComparison.Ordinal)))
            {
                throw new InvalidOperationException($"sprite {sprite.Name} is outside the folders this generator owns ({string.Join(", ", ownedFolders)})");
            }
        }
        foreach (var folder in ownedFolders)
        {
            Clear(Path.Combine(spritesRoot, folder));
        }

        foreach (var sprite in set.All)
        {
            var file = Path.Combine(spritesRoot, sprite.Name.Replace('/', Path.DirectorySeparatorChar) + ".svg");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, sprite.Svg);
        }
    }

    /// <summary>Removes the SVGs under a folder and the folders left empty; other files (notes, tables) stay.</summary>
    private static void Clear(string folder)
    {
        if (!Directory.Exists(folder))
        {
            return;
        }

        foreach (var svg in Directory.GetFiles(folder, "*.svg", SearchOption.AllDirectories))
        {
            File.Delete(svg);
        }

        foreach (var dir in Directory.GetDirectories(folder, "*", SearchOption.AllDirectories).OrderByDescending(d => d.Length))
        {
            if (!Directory.EnumerateFileSystemEntries(dir).Any())
            {
                Directory.Delete(dir);
            }
        }
    }
}
