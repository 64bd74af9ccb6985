using SkiaSharp;
using Svg.Skia;

namespace Vestara.Art;

/// <summary>Draws SVG source into a premultiplied RGBA bitmap of an exact pixel size (the picture stretched to fill it).</summary>
public static class SvgRasterizer
{
    /// <exception cref="InvalidDataException">The SVG cannot be parsed or draws nothing.</exception>
    public static SKBitmap Rasterise(byte[] svg, int pixelWidth, int pixelHeight)
    {
        using var document = new SKSvg();
        SKPicture? picture;
        try
        {
            using var stream = new MemoryStream(svg, writable: false);
            picture = document.Load(stream);
        }
        catch (Exception e) when (e is System.Xml.XmlException or InvalidOperationException or ArgumentException or FormatException)
        {
            throw new InvalidDataException(e.Message, e);
        }

        if (picture == null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
        {
            throw new InvalidDataException("the SVG has no drawable size");
        }

        var bitmap = new SKBitmap(new SKImageInfo(pixelWidth, pixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        var cull = picture.CullRect;
        canvas.Scale(pixelWidth / cull.Width, pixelHeight / cull.Height);
        canvas.Translate(-cull.Left, -cull.Top);
        canvas.DrawPicture(picture);
        canvas.Flush();
        return bitmap;
    }
}
