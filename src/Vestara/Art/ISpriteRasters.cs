using SkiaSharp;
using Vestara.Engine.Graphics;

namespace Vestara.Art;

/// <summary>Pixels of a sprite at an exact size, for the renderers (premultiplied RGBA; the caller disposes it).</summary>
public interface ISpriteRasters
{
    SKBitmap Rasterise(Sprite sprite, int pixelWidth, int pixelHeight);

    /// <summary>Pixels of several sprites (distinct pictures) at once, in order; a library may draw them in parallel.</summary>
    SKBitmap[] RasteriseAll(IReadOnlyList<(Sprite Sprite, int Width, int Height)> wanted)
    {
        var bitmaps = new SKBitmap[wanted.Count];
        for (int i = 0; i < bitmaps.Length; i++)
        {
            bitmaps[i] = Rasterise(wanted[i].Sprite, wanted[i].Width, wanted[i].Height);
        }

        return bitmaps;
    }
}
