using System.Runtime.InteropServices;

namespace Vestara.Art;

/// <summary>
/// The part of a premultiplied raster that holds anything: most wardrobe and model layers are drawn in the whole
/// model's frame with the art in a small part of it, and keeping only that part saves most of their texture.
/// </summary>
public static class ContentBounds
{
    /// <summary>
    /// The smallest pixel rectangle outside which every pixel is fully transparent, grown by one transparent pixel
    /// on each side that does not touch the raster's edge, so sampling just past it still reads transparent.
    /// A fully transparent raster answers its top-left pixel.
    /// </summary>
    public static (int X, int Y, int Width, int Height) Find(ReadOnlySpan<byte> premultipliedRgba, int width, int height)
    {
        // Premultiplied: a transparent pixel is all zero, so whole 32-bit pixels can be compared at once.
        var pixels = MemoryMarshal.Cast<byte, uint>(premultipliedRgba[..(width * height * 4)]);
        int top = 0;
        while (top < height && Row(pixels, width, top).IndexOfAnyExcept(0u) < 0)
        {
            top++;
        }

        if (top == height)
        {
            return (0, 0, 1, 1);
        }

        int bottom = height - 1;
        while (Row(pixels, width, bottom).IndexOfAnyExcept(0u) < 0)
        {
            bottom--;
        }

        int left = width, right = 0;
        for (int y = top; y <= bottom; y++)
        {
            var row = Row(pixels, width, y);
            int first = row.IndexOfAnyExcept(0u);
            if (first >= 0)
            {
                left = Math.Min(left, first);
                right = Math.Max(right, row.LastIndexOfAnyExcept(0u));
            }
        }

        left = Math.Max(0, left - 1);
        top = Math.Max(0, top - 1);
        right = Math.Min(width - 1, right + 1);
        bottom = Math.Min(height - 1, bottom + 1);
        return (left, top, right - left + 1, bottom - top + 1);
    }

    private static ReadOnlySpan<uint> Row(ReadOnlySpan<uint> pixels, int width, int y) => pixels.Slice(y * width, width);
}
