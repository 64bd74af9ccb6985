using Vestara.Art;

namespace Vestara.Window.Tests.Art;

public class ContentBoundsTests
{
    /// <summary>Rasters of 6×4 pixels with the given pixels set (premultiplied, so set means not all zero).</summary>
    public static TheoryData<(int X, int Y)[], (int, int, int, int)> Cases => new()
    {
        { [], (0, 0, 1, 1) },
        { [(2, 1)], (1, 0, 3, 3) },
        { [(0, 0)], (0, 0, 2, 2) },
        { [(5, 3)], (4, 2, 2, 2) },
        { [(1, 1), (4, 2)], (0, 0, 6, 4) },
        { [(0, 0), (5, 3)], (0, 0, 6, 4) },
        { [(3, 2), (3, 3)], (2, 1, 3, 3) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_bounds_hold_every_set_pixel_and_one_transparent_pixel_around_them_inside_the_raster((int X, int Y)[] set, (int, int, int, int) expected)
    {
        const int Width = 6, Height = 4;
        var pixels = new byte[Width * Height * 4];
        foreach (var (x, y) in set)
        {
            // Only alpha: a faint premultiplied pixel still counts.
            pixels[((y * Width) + x) * 4 + 3] = 1;
        }

        Assert.Equal(expected, ContentBounds.Find(pixels, Width, Height));
    }
}
