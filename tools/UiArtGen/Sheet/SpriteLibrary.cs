/*
 * Loads SVG sprites from one folder and paints them at a requested size, either stretched whole or
 * as nine-patches. Draw and Size both go through Picture, which parses an SVG on first use and
 * keeps it until Dispose. slices.json is read once in the constructor and decides by sprite name
 * which way Draw takes. Label stands apart from this state and borrows its font from TextOutlines.
 */
using System.Text.Json;
using SkiaSharp;
using Svg.Skia;
using UiArtGen.Svg;

namespace UiArtGen.Sheet;

/// <summary>
/// Draws committed sprites by name onto a canvas the way the game will: nine-sliced where slices.json
/// says so, optionally tinted. Used to compose the mock-up screens.
/// </summary>
public sealed class SpriteLibrary : IDisposable
{
    private readonly string _root;
    /// <summary>
    /// Insets per sprite in its own units, ordered left, top, right, bottom, as Draw's centre
    /// rectangle reads them.
    /// </summary>
    private readonly Dictionary<string, int[]> _slices;
    private readonly Dictionary<string, SKSvg> _loaded = new();

    public SpriteLibrary(string spritesRoot)
    {
        _root = spritesRoot;
        _slices = JsonSerializer.Deserialize<Dictionary<string, int[]>>(File.ReadAllText(Path.Combine(spritesRoot, "slices.json")))
            ?? throw new InvalidDataException("slices.json is empty");
    }

    /// <summary>
    /// The returned picture belongs to the cached SKSvg, so callers must not dispose it.
    /// </summary>
    public SKPicture Picture(string name)
    {
        if (!_loaded.TryGetValue(name, out var svg))
        {
            svg = new SKSvg();
            if (svg.Load(Path.Combine(_root, name + ".svg")) is null)
            {
                throw new InvalidDataException($"sprite {name} did not load");
            }
            _loaded[name] = svg;
        }
        return svg.Picture!;
    }

    /// <summary>Draws the sprite into dst (canvas units); `scale` is canvas units to pixels, for crisp nine-slices.</summary>
    public void Draw(SKCanvas canvas, string name, SKRect dst, float scale, SKColor? tint = null)
    {
        var picture = Picture(name);
        var size = picture.CullRect;
        using var paint = new SKPaint { IsAntialias = true };
        if (tint is { } color)
        {
            // Modulate multiplies channels: white areas take the tint exactly, black stays black.
            paint.ColorFilter = SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate);
        }
        if (!_slices.TryGetValue(name, out var inset))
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
            raster.DrawPicture(picture);
        }
        using var image = SKImage.FromBitmap(bitmap);
        // The stretchable middle, in bitmap pixels. A 48-wide sprite with side insets of 12 at
        // scale 2 gives 24 to 72, leaving 24 pixels fixed on each side.
        var centre = new SKRectI((int)(inset[0] * scale), (int)(inset[1] * scale), (int)((size.Width - inset[2]) * scale), (int)((size.Height - inset[3]) * scale));
        canvas.Save();
        // Shrinking the canvas while enlarging dst by the same factor cancels out for position,
        // but keeps corners at their native canvas size instead of scale times too large.
        canvas.Scale(1 / scale);
        canvas.DrawImageNinePatch(image, centre, new SKRect(dst.Left * scale, dst.Top * scale, dst.Right * scale, dst.Bottom * scale), SKFilterMode.Linear, paint);
        canvas.Restore();
    }

    /// <summary>Native size of a sprite in canvas units.</summary>
    public SKSize Size(string name) => Picture(name).CullRect.Size;

    public static void Label(SKCanvas canvas, string text, float x, float baseline, float size, SKColor color, SKTextAlign align = SKTextAlign.Center)
    {
        using var font = new SKFont(TextOutlines.Typeface(Face.SansBold), size);
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        canvas.DrawText(text, x, baseline, align, font, paint);
    }

    public void Dispose()
    {
        foreach (var svg in _loaded.Values)
        {
            svg.Dispose();
        }
    }
}
