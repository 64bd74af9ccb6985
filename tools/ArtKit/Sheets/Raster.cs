using SkiaSharp;
using Svg.Skia;

namespace ArtKit.Sheets;

/// <summary>Rasterises SVG text with Svg.Skia; a sprite that does not parse or draw is an error, never skipped.</summary>
public static class Raster
{
    /// <summary>Parses SVG text; the returned picture keeps its parser alive.</summary>
    public static SKSvg Load(string name, string svgText)
    {
        var svg = new SKSvg();
        svg.FromSvg(svgText);
        if (svg.Picture is null)
        {
            svg.Dispose();
            throw new InvalidDataException($"sprite {name} did not render");
        }
        return svg;
    }

    /// <summary>Draws a picture scaled from its viewBox into a destination rectangle, clipped to it.</summary>
    public static void Draw(SKCanvas canvas, SKPicture picture, SKRect dest)
    {
        var cull = picture.CullRect;
        canvas.Save();
        canvas.ClipRect(dest);
        canvas.Translate(dest.Left, dest.Top);
        canvas.Scale(dest.Width / cull.Width, dest.Height / cull.Height);
        canvas.Translate(-cull.Left, -cull.Top);
        canvas.DrawPicture(picture);
        canvas.Restore();
    }

    public static void SavePng(SKSurface surface, string path)
    {
        using var image = surface.Snapshot();
        Save(image, path);
    }

    public static void SavePng(SKBitmap bitmap, string path)
    {
        using var image = SKImage.FromBitmap(bitmap);
        Save(image, path);
    }

    private static void Save(SKImage image, string path)
    {
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, data.ToArray());
    }
}
