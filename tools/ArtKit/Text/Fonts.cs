using SkiaSharp;

namespace ArtKit.Text;

public enum Face
{
    Sans,
    SansBold,
    SansBoldOblique,
    SerifBoldItalic,
}

/// <summary>
/// The system DejaVu faces, found by file name in the usual font folders so every machine outlines
/// the same glyphs; fontconfig is asked only when the folders do not have them.
/// </summary>
public static class Fonts
{
    private static readonly string[] FontFolders =
    [
        "/usr/share/fonts/truetype/dejavu",
        "/usr/share/fonts/dejavu",
        "/usr/share/fonts/TTF",
        "/usr/local/share/fonts",
    ];

    private static readonly Dictionary<Face, SKTypeface> Loaded = new();

    public static SKTypeface Typeface(Face face)
    {
        if (Loaded.TryGetValue(face, out var typeface))
        {
            return typeface;
        }

        var (file, pattern) = face switch
        {
            Face.Sans => ("DejaVuSans.ttf", "DejaVu Sans"),
            Face.SansBold => ("DejaVuSans-Bold.ttf", "DejaVu Sans:bold"),
            Face.SansBoldOblique => ("DejaVuSans-BoldOblique.ttf", "DejaVu Sans:bold:oblique"),
            _ => ("DejaVuSerif-BoldItalic.ttf", "DejaVu Serif:bold:italic"),
        };
        var found = FontFolders.Select(folder => Path.Combine(folder, file)).FirstOrDefault(File.Exists) ?? AskFontconfig(pattern, file)
            ?? throw new FileNotFoundException($"DejaVu font {file} not found in {string.Join(", ", FontFolders)} nor through fontconfig; install the DejaVu fonts.");
        typeface = SKTypeface.FromFile(found) ?? throw new InvalidDataException($"Cannot read font {found}.");
        Loaded[face] = typeface;
        return typeface;
    }

    /// <summary>The file fontconfig picks for the pattern, if it is the DejaVu file asked for.</summary>
    private static string? AskFontconfig(string pattern, string file)
    {
        try
        {
            var start = new System.Diagnostics.ProcessStartInfo("fc-match", ["-f", "%{file}", pattern]) { RedirectStandardOutput = true };
            using var process = System.Diagnostics.Process.Start(start)!;
            string answer = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit();
            if (Path.GetFileName(answer) == file && File.Exists(answer))
            {
                return answer;
            }

            Console.Error.WriteLine($"fontconfig offers '{answer}' for {pattern}, not {file}");
        }
        catch (System.ComponentModel.Win32Exception error)
        {
            Console.Error.WriteLine($"fc-match unavailable ({error.Message}) while looking for {file}");
        }
        return null;
    }
}
