/*
 * Converts pixels by multiplying each colour channel by alpha, or dividing it out again, in
 * rounded integer arithmetic. ToImage first brings other bitmap formats to premultiplied RGBA,
 * then shares Unpremultiply. Colours of faint pixels may not survive a round trip exactly.
 */
using System.Runtime.InteropServices;
using SkiaSharp;
using Vestara.Engine.Graphics;

namespace Vestara.Art;

/// <summary>Moves pictures between the engine's straight-alpha <see cref="ImageData"/> and premultiplied Skia bitmaps.</summary>
public static class Bitmaps
{
    /// <summary>
    /// The caller owns the bitmap. An empty image gives a transparent one at least 1 pixel each
    /// way.
    /// </summary>
    public static SKBitmap FromImage(ImageData image)
    {
        var bitmap = new SKBitmap(new SKImageInfo(Math.Max(1, image.Width), Math.Max(1, image.Height), SKColorType.Rgba8888, SKAlphaType.Premul));
        if (image.Width == 0 || image.Height == 0)
        {
            bitmap.Erase(SKColors.Transparent);
            return bitmap;
        }

        var pixels = new byte[image.Rgba.Length];
        for (int i = 0; i < pixels.Length; i += 4)
        {
            int a = image.Rgba[i + 3];
            // Adding 127 rounds to nearest: 201 at alpha 128 gives 25855 / 255 = 101, not 100.
            pixels[i] = (byte)((image.Rgba[i] * a + 127) / 255);
            pixels[i + 1] = (byte)((image.Rgba[i + 1] * a + 127) / 255);
            pixels[i + 2] = (byte)((image.Rgba[i + 2] * a + 127) / 255);
            pixels[i + 3] = (byte)a;
        }

        Marshal.Copy(pixels, 0, bitmap.GetPixels(), pixels.Length);
        return bitmap;
    }

    /// <summary>Straight-alpha copy of premultiplied RGBA bytes (rows top to bottom).</summary>
    public static ImageData Unpremultiply(ReadOnlySpan<byte> premultiplied, int width, int height)
    {
        var rgba = new byte[width * height * 4];
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int a = premultiplied[i + 3];
            rgba[i + 3] = (byte)a;
            // Skips a division by zero; the colour bytes stay zero.
            if (a == 0)
            {
                continue;
            }

            // 101 at alpha 128 returns to 201. The cap handles colour above alpha: 130 would give
            // 259, which the cast would wrap to 3.
            rgba[i] = (byte)Math.Min(255, (premultiplied[i] * 255 + a / 2) / a);
            rgba[i + 1] = (byte)Math.Min(255, (premultiplied[i + 1] * 255 + a / 2) / a);
            rgba[i + 2] = (byte)Math.Min(255, (premultiplied[i + 2] * 255 + a / 2) / a);
        }

        return new ImageData(width, height, rgba);
    }

    public static ImageData ToImage(SKBitmap bitmap)
    {
        if (bitmap.ColorType == SKColorType.Rgba8888 && bitmap.AlphaType == SKAlphaType.Premul)
        {
            return Unpremultiply(bitmap.GetPixelSpan(), bitmap.Width, bitmap.Height);
        }

        // Can be disposed on return because Unpremultiply copies the pixels.
        using var converted = new SKBitmap(new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var image = SKImage.FromBitmap(bitmap))
        {
            image.ReadPixels(converted.Info, converted.GetPixels(), converted.RowBytes, 0, 0);
        }

        return Unpremultiply(converted.GetPixelSpan(), converted.Width, converted.Height);
    }
}
