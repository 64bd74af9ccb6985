using SkiaSharp;
using Vestara.Engine.Graphics;

namespace Vestara.Art;

/// <summary>Pixels of a sprite at an exact size, for the renderers (premultiplied RGBA; the caller disposes it).</summary>
public interface ISpriteRasters
{
    SKBitmap Rasterise(Sprite sprite, int pixelWidth, int pixelHeight);
}
