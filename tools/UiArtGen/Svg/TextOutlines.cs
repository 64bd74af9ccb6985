/*
 * Converts text to SVG path data using DejaVu typefaces found on disk. Outline measures the text,
 * shifts it for its anchor, takes the glyph path from Skia and passes it through Compact to
 * shorten the numbers. Outline and Measure both get their font from Typeface, which caches one per
 * face for the life of the process.
 */
using SkiaSharp;

namespace UiArtGen.Svg;

public enum Face
{
    SansBold,
    SansBoldOblique,
    SerifBoldItalic,
}

public enum Anchor
{
    Start,
    Middle,
    End,
}

/// <summary>
/// Turns words into outline paths from the system DejaVu fonts, so the SVGs carry no text
/// and look the same wherever they are rasterised, whatever fonts that machine has.
/// </summary>
public static class TextOutlines
{
    private static readonly string[] FontFolders =
    [
        "/usr/share/fonts/truetype/dejavu",
        "/usr/share/fonts/dejavu",
        "/usr/share/fonts/TTF",
        "/usr/local/share/fonts",
    ];

    /// <summary>
    /// Shared by all callers, so a typeface from here must not be disposed; they dispose only the
    /// SKFont made around it.
    /// </summary>
    private static readonly Dictionary<Face, SKTypeface> Loaded = new();

    /// <summary>Path data of the text with its baseline at y, anchored at x; also returns the advance width.</summary>
    public static (string PathData, double Width) Outline(string text, Face face, double size, double x, double y, Anchor anchor = Anchor.Middle)
    {
        using var font = new SKFont(Typeface(face), (float)size);
        var width = font.MeasureText(text);
        // Finds the left edge that GetTextPath needs. With x 100 and width 40, Start gives 100,
        // Middle 80 and End 60.
        var left = anchor switch
        {
            Anchor.Start => x,
            Anchor.Middle => x - width / 2,
            _ => x - width,
        };
        using var path = font.GetTextPath(text, new SKPoint((float)left, (float)y));
        return (Compact(path.ToSvgPathData()), width);
    }

    public static double Measure(string text, Face face, double size)
    {
        using var font = new SKFont(Typeface(face), (float)size);
        return font.MeasureText(text);
    }

    public static SKTypeface Typeface(Face face)
    {
        if (Loaded.TryGetValue(face, out var typeface))
        {
            return typeface;
        }
        var file = face switch
        {
            Face.SansBold => "DejaVuSans-Bold.ttf",
            Face.SansBoldOblique => "DejaVuSans-BoldOblique.ttf",
            _ => "DejaVuSerif-BoldItalic.ttf",
        };
        // Folders are tried in order and the first holding the file wins. Failing here, rather
        // than accepting a substitute font, keeps glyph shapes consistent.
        var found = FontFolders.Select(folder => Path.Combine(folder, file)).FirstOrDefault(File.Exists)
            ?? throw new FileNotFoundException($"DejaVu font {file} not found in {string.Join(", ", FontFolders)}; install the DejaVu fonts.");
        typeface = SKTypeface.FromFile(found) ?? throw new InvalidDataException($"Cannot read font {found}.");
        Loaded[face] = typeface;
        return typeface;
    }

    // Skia writes full float precision; two decimals are plenty at canvas scale and keep files small.
    private static string Compact(string pathData)
    {
        var output = new System.Text.StringBuilder(pathData.Length);
        var number = new System.Text.StringBuilder();
        // The added space forces the last number to be flushed; Trim removes it again.
        foreach (var c in pathData + " ")
        {
            if (char.IsDigit(c) || c == '.' || c == '-' || c == 'e' || (c == '+' && number.Length > 0))
            {
                // Path data may use a minus as the separator, so it starts a new number unless it
                // follows an exponent's e. 10.5-3 is two numbers, 1e-5 is one.
                if (c == '-' && number.Length > 0 && number[^1] != 'e')
                {
                    Flush();
                }
                number.Append(c);
                continue;
            }
            Flush();
            output.Append(c);
        }
        return output.ToString().Trim();

        void Flush()
        {
            if (number.Length == 0)
            {
                return;
            }
            var value = double.Parse(number.ToString(), System.Globalization.CultureInfo.InvariantCulture);
            // Restores a separator where the minus was the only one: M10.123-5.678 becomes M10.12
            // -5.68. None is needed after a command letter or whitespace.
            if (output.Length > 0 && !char.IsWhiteSpace(output[^1]) && !char.IsLetter(output[^1]))
            {
                output.Append(' ');
            }
            output.Append(Num.F(value));
            number.Clear();
        }
    }
}
