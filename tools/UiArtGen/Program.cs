using UiArtGen;
using UiArtGen.Output;
using UiArtGen.Sheet;

switch (args)
{
    case ["generate"]:
        var set = Artwork.All();
        SpriteWriter.Write(set, RepoPaths.Sprites());
        Console.WriteLine($"Wrote {set.All.Count} sprites to {RepoPaths.Sprites()}.");
        return 0;
    case ["sheet", var outputDir]:
        return ContactSheet.RenderAll(RepoPaths.Sprites(), SpriteWriter.OwnedFolders, Path.GetFullPath(outputDir));
    default:
        Console.Error.WriteLine("usage: UiArtGen generate | UiArtGen sheet DIR");
        return 2;
}
