using ArtGen.Catalogue;
using ArtGen.Sheets;

namespace ArtGen;

/// <summary>
/// Writes every wardrobe sprite and the three catalogue files (generate), and renders PNG contact sheets
/// of them (contact-sheet DIR) so the art can be looked at without the game.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string repo = FindRepoRoot();
        string assets = Path.Combine(repo, "assets");
        switch (args.FirstOrDefault())
        {
            case "generate":
                var output = Generator.Build();
                AssetWriter.Write(assets, output);
                Console.WriteLine($"wrote {output.Sprites.All.Count} sprites and 3 catalogue files under {assets}");
                return 0;
            case "contact-sheet" when args.Length >= 2:
                return ContactSheet.Run(assets, args[1]);
            case "preview" when args.Length >= 3:
                Preview.Run(Generator.Build().Sprites, args[1], args.Skip(2).ToArray());
                return 0;
            default:
                Console.Error.WriteLine("usage: ArtGen generate | contact-sheet DIR | preview OUT.png SPRITE...");
                return 2;
        }
    }

    private static string FindRepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Vestara.sln")))
        {
            dir = dir.Parent;
        }

        return dir?.FullName ?? throw new DirectoryNotFoundException("run inside the repository (Vestara.sln not found)");
    }
}
