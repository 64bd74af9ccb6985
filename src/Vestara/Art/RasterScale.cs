using System.Numerics;

namespace Vestara.Art;

/// <summary>
/// Chooses the pixel size a sprite is rasterised at. Scales are rounded up to steps of 2^(1/8) (about 9 %)
/// so small window changes reuse the same raster and a picture is never drawn blurrier than the screen.
/// </summary>
public static class RasterScale
{
    public const int StepsPerDoubling = 8;
    public const int MaxPixels = 4096;

    public static float Bucket(float pixelsPerUnit)
    {
        if (!(pixelsPerUnit > 0) || float.IsInfinity(pixelsPerUnit))
        {
            return 1f;
        }

        float steps = MathF.Ceiling(MathF.Log2(pixelsPerUnit) * StepsPerDoubling - 1e-3f);
        return MathF.Pow(2, steps / StepsPerDoubling);
    }

    /// <summary>Pixel size of a picture of <paramref name="nativeSize"/> units drawn at <paramref name="pixelsPerUnit"/>.</summary>
    public static (int Width, int Height) PixelSize(Vector2 nativeSize, float pixelsPerUnit)
    {
        float scale = Bucket(pixelsPerUnit);
        float largest = MathF.Max(nativeSize.X, nativeSize.Y) * scale;
        if (largest > MaxPixels)
        {
            scale *= MaxPixels / largest;
        }

        return (Math.Clamp((int)MathF.Ceiling(nativeSize.X * scale - 1e-3f), 1, MaxPixels), Math.Clamp((int)MathF.Ceiling(nativeSize.Y * scale - 1e-3f), 1, MaxPixels));
    }
}
