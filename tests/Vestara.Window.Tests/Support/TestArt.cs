/*
 * Holds SVG pictures as text and writes them into a temporary folder in the layout of an assets
 * directory. Write returns the assets root, not the sprites folder, and the files last until the
 * TempFolder is disposed.
 */
namespace Vestara.Window.Tests.Support;

/// <summary>A small assets folder with our own test pictures.</summary>
public static class TestArt
{
    public const string Badge = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 100"><rect width="200" height="100" fill="#2E8B57"/><circle cx="100" cy="50" r="40" fill="#FFD700"/></svg>""";

    /// <summary>An opaque disc on a transparent square: the mask picture.</summary>
    public const string Disc = """<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100"><circle cx="50" cy="50" r="50" fill="#000"/></svg>""";

    public const string Frame = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 120 120"><rect width="120" height="120" fill="#1E3A8A"/><rect x="30" y="30" width="60" height="60" fill="#FFFFFF"/></svg>""";

    public static string Write(TempFolder folder)
    {
        System.IO.File.WriteAllText(folder.File("assets/sprites/test/badge.svg"), Badge);
        System.IO.File.WriteAllText(folder.File("assets/sprites/test/disc.svg"), Disc);
        System.IO.File.WriteAllText(folder.File("assets/sprites/test/frame.svg"), Frame);
        // Cut off inside the rect tag, so it is not well-formed XML, unlike its neighbours.
        System.IO.File.WriteAllText(folder.File("assets/sprites/test/broken.svg"), "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\"><rect");
        // The four 30s match the navy border of the 120-unit frame picture, which leaves its white
        // 60 by 60 middle to stretch.
        System.IO.File.WriteAllText(folder.File("assets/sprites/slices.json"), """{ "test/frame": [30, 30, 30, 30] }""");
        return System.IO.Path.Combine(folder.Path, "assets");
    }
}
