using System.Runtime.InteropServices;
using SkiaSharp;
using Vestara.Engine.Graphics;

namespace Vestara.Art;

/// <summary>PNG through Skia, which the art pipeline loads anyway: real filtering and deflate, so photos stay small.</summary>
public sealed class SkiaPictureEncoder : IPictureEncoder
{
    public byte[] EncodePng(ImageData image, bool opaque)
    {
        if (image.Width == 0 || image.Height == 0)
        {
            throw new ArgumentException($"cannot encode an empty {image.Width}×{image.Height} picture", nameof(image));
        }

        byte[] pixels = image.Rgba;
        if (opaque)
        {
            pixels = (byte[])pixels.Clone();
            for (int i = 3; i < pixels.Length; i += 4)
            {
                pixels[i] = 255;
            }
        }

        // An opaque bitmap is written as 24-bit RGB; a straight-alpha one keeps its alpha as it is.
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, opaque ? SKAlphaType.Opaque : SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        Marshal.Copy(pixels, 0, bitmap.GetPixels(), pixels.Length);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100)
            ?? throw new InvalidOperationException($"the PNG encoder refused a {image.Width}×{image.Height} picture");
        return data.ToArray();
    }
}
