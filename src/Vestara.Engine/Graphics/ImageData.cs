/*
 * Holds a picture's size and its pixels in one byte array, four bytes per pixel, whose length the
 * constructor checks against the size.
 */
namespace Vestara.Engine.Graphics;

/// <summary>An RGBA8 picture in memory, rows top to bottom (captured frames, masks, screenshots).</summary>
public sealed class ImageData
{
    public ImageData(int width, int height, byte[]? rgba = null)
    {
        if (width < 0 || height < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"image size {width}×{height} is negative");
        }

        Width = width;
        Height = height;
        // A given array is kept, not copied, so later writes to it change the picture.
        Rgba = rgba ?? new byte[width * height * 4];
        if (Rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"expected {width * height * 4} bytes for {width}×{height}, got {Rgba.Length}");
        }
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Rgba { get; }

    public Color GetPixel(int x, int y)
    {
        // In a picture 10 wide, pixel (3, 2) starts at byte (2 * 10 + 3) * 4 = 92.
        int i = (y * Width + x) * 4;
        return new Color(Rgba[i] / 255f, Rgba[i + 1] / 255f, Rgba[i + 2] / 255f, Rgba[i + 3] / 255f);
    }
}
