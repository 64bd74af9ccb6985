using ArtKit.Sheets;

namespace UiArtGen.Sheet;

/// <summary>
/// Renders every committed UI and menu SVG into labelled PNG sheets grouped by use, then, if all of them
/// rendered, the mock-up screens. Any file that fails to parse or renders blank makes the run fail.
/// </summary>
public static class ContactSheet
{
    public static int RenderAll(string spritesRoot, IEnumerable<string> folders, string outputDir)
    {
        var failures = FolderSheet.RenderAll(spritesRoot, folders, outputDir, SheetOf);
        if (failures > 0)
        {
            return 1;
        }

        Mockups.RenderAll(spritesRoot, outputDir);
        return 0;
    }

    /// <summary>Groups sprite folders into a handful of sheets by what they are used for.</summary>
    private static string SheetOf(string name)
    {
        var parts = name.Split('/');
        var folder = parts.Length > 2 ? parts[1] : parts[^1];
        return (parts[0], folder) switch
        {
            ("ui", "icon" or "badge" or "fx") => "ui-icons",
            ("ui", _) => "ui-kit",
            (_, "logo" or "loading" or "background" or "consent" or "share") => "menu-screens",
            (_, "theme" or "invite") => "menu-cards",
            (_, "result" or "confetti" or "versus") => "menu-round",
            (_, "pack" or "daily" or "coin_stack" or "coin_pile") => "menu-rewards",
            _ => "menu-" + folder,
        };
    }
}
