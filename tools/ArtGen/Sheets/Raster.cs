using SkiaSharp;
using Svg.Skia;

namespace ArtGen.Sheets;

/// <summary>Rasterises SVG text with Svg.Skia; a sprite that does not parse or draw is an error, never skipped.</summary>
public static class Raster
{
    public static SKPicture Load(string name, string svgText)
    {
        var svg = new SKSvg();
        svg.FromSvg(svgText);
        return svg.Picture ?? throw new InvalidDataException($"sprite {name} did not render");
    }

    /// <summary>Draws a picture scaled from its viewBox size into a destination rectangle.</summary>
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
        using var data = image.Encode(SKEncodedImageFormat.Png, 90);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, data.ToArray());
    }
}
