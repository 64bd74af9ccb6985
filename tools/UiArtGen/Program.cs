/*
 * Picks a command by the exact argument list and returns its exit code: generate draws and writes
 * the sprites, sheet renders them for viewing. An extra or missing argument prints the usage and
 * returns 2.
 */
using ArtKit;
using ArtKit.Sprites;
using UiArtGen;
using UiArtGen.Output;
using UiArtGen.Sheet;

switch (args)
{
    case ["generate"]:
        var set = Artwork.All();
        SpriteWriter.Write(set, RepoPaths.Sprites(), SpriteIndex.OwnedFolders);
        SpriteIndex.Write(set, RepoPaths.Sprites());
        Console.WriteLine($"Wrote {set.All.Count} sprites to {RepoPaths.Sprites()}.");
        return 0;
    case ["sheet", var outputDir]:
        return ContactSheet.RenderAll(RepoPaths.Sprites(), SpriteIndex.OwnedFolders, Path.GetFullPath(outputDir));
    default:
        Console.Error.WriteLine("usage: UiArtGen generate | UiArtGen sheet DIR");
        return 2;
}
