using System.ComponentModel;
using System.Diagnostics;
using Vestara.Engine.Diagnostics;

namespace Vestara.Text;

/// <summary>
/// Finds the UI font: DejaVu Sans in the usual font folders, then through fontconfig; without it, fontconfig's
/// best sans-serif match, so a system with other fonts still gets real, proportional text.
/// </summary>
public static class FontLocator
{
    private static readonly string[] Folders =
    [
        "/usr/share/fonts/truetype/dejavu",
        "/usr/share/fonts/TTF",
        "/usr/share/fonts/dejavu",
        "/usr/share/fonts/dejavu-sans-fonts",
        "/usr/local/share/fonts",
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "fonts"),
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".fonts"),
    ];

    /// <summary>Font files both renderers can read.</summary>
    private static readonly string[] LoadableExtensions = [".ttf", ".otf", ".ttc"];

    public static bool IsPreferred(string path) => Path.GetFileName(path).StartsWith("DejaVuSans", StringComparison.Ordinal);

    /// <summary>Path of DejaVu Sans (or Bold), else of the best sans-serif font installed, or null when there is none.</summary>
    public static string? Find(bool bold) => FindDejaVu(bold) ?? FindSansSerif(bold);

    /// <summary>Fontconfig's choice for a generic sans-serif face, when it is a file the renderers can load.</summary>
    public static string? FindSansSerif(bool bold) =>
        AskFontconfig(bold ? "sans-serif:bold" : "sans-serif") is { } matched && IsLoadable(matched) ? matched : null;

    public static bool IsLoadable(string path) => LoadableExtensions.Contains(Path.GetExtension(path).ToLowerInvariant());

    public static string? FindDejaVu(bool bold)
    {
        string fileName = bold ? "DejaVuSans-Bold.ttf" : "DejaVuSans.ttf";

        // The usual folders first: asking fontconfig starts a process, which costs more than the whole search.
        foreach (var folder in Folders)
        {
            var candidate = Path.Combine(folder, fileName);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        if (AskFontconfig(bold ? "DejaVu Sans:bold" : "DejaVu Sans") is { } matched
            && IsPreferred(matched))
        {
            return matched;
        }

        return null;
    }

    private static string? AskFontconfig(string pattern)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("fc-match", ["-f", "%{file}", pattern])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (process == null)
            {
                return null;
            }

            string output = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(3000))
            {
                process.Kill();
                return null;
            }

            return process.ExitCode == 0 && output.Length > 0 && File.Exists(output) ? output : null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            // The folder search that follows still finds the usual installs.
            Log.Info($"fontconfig not available ({e.Message}); searching the font folders");
            return null;
        }
    }
}
