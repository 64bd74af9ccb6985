/*
 * Draws a filled box and then its outline on a transparent bitmap, scaling edge and corners from
 * the shorter side.
 */
using SkiaSharp;

namespace Vestara.Art;

/// <summary>The neutral stand-in for a picture that is missing or broken: a soft grey rounded box.</summary>
public static class Placeholder
{
    private static readonly SKColor Fill = new(0xD9, 0xD4, 0xD8);
    private static readonly SKColor Edge = new(0xB9, 0xB2, 0xB8);

    public static SKBitmap Draw(int pixelWidth, int pixelHeight)
    {
        var bitmap = new SKBitmap(new SKImageInfo(pixelWidth, pixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        // At 200 x 100 the edge is 3 and the radius 12; small pictures keep an edge of 1.
        float edge = MathF.Max(1, MathF.Min(pixelWidth, pixelHeight) * 0.03f);
        float radius = MathF.Min(pixelWidth, pixelHeight) * 0.12f;
        // A stroke is centred on its path, so without this inset its outer half would be cut off.
        var box = new SKRect(edge / 2, edge / 2, pixelWidth - edge / 2, pixelHeight - edge / 2);
        using var fill = new SKPaint { Color = Fill, IsAntialias = true };
        canvas.DrawRoundRect(box, radius, radius, fill);
        using var stroke = new SKPaint { Color = Edge, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = edge };
        canvas.DrawRoundRect(box, radius, radius, stroke);
        return bitmap;
    }
}
