using ArtKit.Svg;
using SkiaSharp;

namespace ArtKit.Text;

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
    /// <summary>Path data of the text with its baseline at y, anchored at x; also returns the advance width.</summary>
    public static (string PathData, double Width) Outline(string text, Face face, double size, double x, double y, Anchor anchor = Anchor.Middle)
    {
        using var font = new SKFont(Fonts.Typeface(face), (float)size);
        var width = font.MeasureText(text);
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
        using var font = new SKFont(Fonts.Typeface(face), (float)size);
        return font.MeasureText(text);
    }

    // Skia writes full float precision; two decimals are plenty at canvas scale and keep files small.
    private static string Compact(string pathData)
    {
        var output = new System.Text.StringBuilder(pathData.Length);
        var number = new System.Text.StringBuilder();
        foreach (var c in pathData + " ")
        {
            if (char.IsDigit(c) || c == '.' || c == '-' || c == 'e' || (c == '+' && number.Length > 0))
            {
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
            if (output.Length > 0 && !char.IsWhiteSpace(output[^1]) && !char.IsLetter(output[^1]))
            {
                output.Append(' ');
            }
            output.Append(Num.F(value));
            number.Clear();
        }
    }
}
