/*
 * Gives sprites by name as parsed pictures and draws them into a rectangle, either stretched whole
 * or as a nine-slice. Picture parses a file on first use and keeps the result in a cache that Size
 * and Draw share. The constructor reads the slice table once, and Draw picks its route by whether
 * the name is in it. Pictures handed out depend on the cached parsers, so they must not be used
 * after Dispose.
 */
using System.Text.Json;
using SkiaSharp;
using Svg.Skia;

namespace ArtKit.Sheets;

/// <summary>
/// Loads committed sprites by name from assets/sprites, caching each parsed picture, and draws them the way
/// the game will: nine-sliced where slices.json says so, optionally tinted.
/// </summary>
public sealed class SpriteLibrary : IDisposable
{
    private readonly string root;
    /// <summary>
    /// Insets by sprite name, in the order left, top, right, bottom, in the sprite's own units.
    /// </summary>
    private readonly Dictionary<string, int[]> slices;
    private readonly Dictionary<string, SKSvg> loaded = new(StringComparer.Ordinal);

    public SpriteLibrary(string spritesRoot)
    {
        root = spritesRoot;
        string slicesPath = Path.Combine(spritesRoot, "slices.json");
        // Without the file the table is empty, and Draw stretches every sprite whole.
        slices = File.Exists(slicesPath)
            ? JsonSerializer.Deserialize<Dictionary<string, int[]>>(File.ReadAllText(slicesPath)) ?? throw new InvalidDataException("slices.json is empty")
            : [];
    }

    private string PathOf(string name) => Path.Combine(root, name.Replace('/', Path.DirectorySeparatorChar) + ".svg");

    public bool Exists(string name) => File.Exists(PathOf(name));

    public SKPicture Picture(string name)
    {
        if (!loaded.TryGetValue(name, out var svg))
        {
            if (!Exists(name))
            {
                throw new FileNotFoundException($"no sprite {name}", PathOf(name));
            }

            svg = Raster.Load(name, File.ReadAllText(PathOf(name)));
            loaded[name] = svg;
        }
        return svg.Picture!;
    }

    /// <summary>Native size of a sprite in canvas units.</summary>
    public SKSize Size(string name) => Picture(name).CullRect.Size;

    /// <summary>Draws the sprite into dst (canvas units); `scale` is canvas units to pixels, for crisp nine-slices.</summary>
    public void Draw(SKCanvas canvas, string name, SKRect dst, float scale = 1, SKColor? tint = null)
    {
        var picture = Picture(name);
        var size = picture.CullRect;
        using var paint = new SKPaint { IsAntialias = true };
        if (tint is { } color)
        {
            // Modulate multiplies channel by channel, so white areas take the tint exactly and
            // black stays black.
            paint.ColorFilter = SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate);
        }
        // Unlisted sprites scale separately in each direction: 100 by 50 drawn into 200 by 200
        // grows by 2 and by 4.
        if (!slices.TryGetValue(name, out var inset))
        {
            canvas.Save();
            canvas.Translate(dst.Left, dst.Top);
            canvas.Scale(dst.Width / size.Width, dst.Height / size.Height);
            canvas.DrawPicture(picture, paint);
            canvas.Restore();
            return;
        }
        using var bitmap = new SKBitmap((int)Math.Ceiling(size.Width * scale), (int)Math.Ceiling(size.Height * scale));
        using (var raster = new SKCanvas(bitmap))
        {
            raster.Clear(SKColors.Transparent);
            raster.Scale(scale);
            // Drawn without the paint, since the tint is applied once, when the nine-patch is
            // drawn.
            raster.DrawPicture(picture);
        }
        using var image = SKImage.FromBitmap(bitmap);
        // The stretchable middle in bitmap pixels. A 64 unit sprite with insets of 16 at scale 2
        // gives a 128 pixel bitmap and a middle from 32 to 96.
        var centre = new SKRectI((int)(inset[0] * scale), (int)(inset[1] * scale), (int)((size.Width - inset[2]) * scale), (int)((size.Height - inset[3]) * scale));
        canvas.Save();
        // Cancels the scale built into the bitmap and the destination, so those 32 pixel corners
        // cover 16 canvas units again.
        canvas.Scale(1 / scale);
        canvas.DrawImageNinePatch(image, centre, new SKRect(dst.Left * scale, dst.Top * scale, dst.Right * scale, dst.Bottom * scale), SKFilterMode.Linear, paint);
        canvas.Restore();
    }

    public void Dispose()
    {
        foreach (var svg in loaded.Values)
        {
            svg.Dispose();
        }

        loaded.Clear();
    }
}
