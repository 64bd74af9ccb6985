using ArtKit.Text;
using SkiaSharp;

namespace ArtKit.Sheets;

/// <summary>The few things every contact sheet draws besides sprites: labels, cards and a transparency checker.</summary>
public static class SheetPaint
{
    public static void Text(SKCanvas canvas, string text, float x, float baseline, float size, SKColor color, bool bold = false, SKTextAlign align = SKTextAlign.Left)
    {
        using var font = new SKFont(Fonts.Typeface(bold ? Face.SansBold : Face.Sans), size);
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        canvas.DrawText(text, x, baseline, align, font, paint);
    }

    public static float Measure(string text, float size, bool bold = false)
    {
        using var font = new SKFont(Fonts.Typeface(bold ? Face.SansBold : Face.Sans), size);
        return font.MeasureText(text);
    }

    /// <summary>A rounded white card with a soft plum shadow, for a tile that holds one sprite.</summary>
    public static void Card(SKCanvas canvas, SKRect rect, SKColor fill, float radius = 18)
    {
        using var shadow = new SKPaint { Color = new SKColor(0x5A, 0x3D, 0x4E, 40), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6) };
        canvas.DrawRoundRect(new SKRect(rect.Left, rect.Top + 4, rect.Right, rect.Bottom + 4), radius, radius, shadow);
        using var paint = new SKPaint { Color = fill, IsAntialias = true };
        canvas.DrawRoundRect(rect, radius, radius, paint);
    }

    /// <summary>Grey checks behind a sprite so its transparent parts show as such.</summary>
    public static void Checker(SKCanvas canvas, SKRect area, SKColor a, SKColor b, int square = 16)
    {
        using var paintA = new SKPaint { Color = a };
        using var paintB = new SKPaint { Color = b };
        canvas.Save();
        canvas.ClipRect(area);
        for (var y = area.Top; y < area.Bottom; y += square)
        {
            for (var x = area.Left; x < area.Right; x += square)
            {
                var odd = ((int)((x - area.Left) / square) + (int)((y - area.Top) / square)) % 2 == 1;
                canvas.DrawRect(x, y, square, square, odd ? paintB : paintA);
            }
        }
        canvas.Restore();
    }
}
