using System.ComponentModel;
using System.Diagnostics;
using Vestara.Engine.Diagnostics;

namespace Vestara.Text;

/// <summary>Finds the DejaVu Sans files: fontconfig first, then the usual font folders.</summary>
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

    /// <summary>Path of a TrueType file for DejaVu Sans (or Bold), or null when none is installed.</summary>
    public static string? Find(bool bold)
    {
        string fileName = bold ? "DejaVuSans-Bold.ttf" : "DejaVuSans.ttf";
        if (AskFontconfig(bold ? "DejaVu Sans:bold" : "DejaVu Sans") is { } matched
            && Path.GetFileName(matched).StartsWith("DejaVuSans", StringComparison.Ordinal))
        {
            return matched;
        }

        foreach (var folder in Folders)
        {
            var candidate = Path.Combine(folder, fileName);
            if (File.Exists(candidate))
            {
                return candidate;
            }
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
