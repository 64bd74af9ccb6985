/*
 * Checks the triangles that SpriteGeometry builds for a draw command and the pixel sizes that
 * RasterScale picks. Build gathers one command's vertices in fresh lists, and the tests judge them
 * by covered area, by extent and by texture coordinates, not by vertex order. Canvas y grows
 * downwards, so the bottom edge has the largest y.
 */
using System.Numerics;
using Vestara.Art;
using Vestara.Engine.Graphics;

namespace Vestara.Window.Tests.Art;

public class GeometryTests
{
    /// <summary>
    /// Twice as wide as high and centred on zero, so the sign of a coordinate tells which half a
    /// vertex is in.
    /// </summary>
    private static readonly RectF Box = new(-100, -50, 200, 100);

    // A pie's area follows its angle only on a square, in steps of an eighth (edge middle to corner).
    private static readonly RectF Square = new(-100, -100, 200, 200);

    /// <summary>
    /// The two lists run in parallel: entry i of each describes the same vertex.
    /// </summary>
    private static (List<Vector2> Positions, List<Vector2> Uvs) Build(DrawCommand command)
    {
        var positions = new List<Vector2>();
        var uvs = new List<Vector2>();
        SpriteGeometry.Build(command, positions, uvs);
        return (positions, uvs);
    }

    /// <summary>
    /// Takes three positions per triangle and adds half the cross product of two sides. The
    /// absolute value makes the winding irrelevant, and overlapping triangles count twice, so they
    /// show up as too much area.
    /// </summary>
    private static float Area(List<Vector2> p)
    {
        float area = 0;
        for (int i = 0; i + 2 < p.Count; i += 3)
        {
            var a = p[i + 1] - p[i];
            var b = p[i + 2] - p[i];
            area += MathF.Abs(a.X * b.Y - a.Y * b.X) / 2;
        }

        return area;
    }

    /// <summary>
    /// None carries an amount of 0.3 to show that it is ignored. The radial rows keep to eighths
    /// and include both ends, 0 and 1.
    /// </summary>
    public static TheoryData<FillMethod, float, int, bool> Fills => new()
    {
        { FillMethod.None, 0.3f, 0, true },
        { FillMethod.Horizontal, 0.25f, 0, true },
        { FillMethod.Horizontal, 0.6f, 1, true },
        { FillMethod.Vertical, 0.4f, 0, true },
        { FillMethod.Radial360, 0.125f, 0, true },
        { FillMethod.Radial360, 0.375f, 1, false },
        { FillMethod.Radial360, 0.5f, 2, true },
        { FillMethod.Radial360, 0.875f, 3, false },
        { FillMethod.Radial360, 1f, 0, true },
        { FillMethod.Radial360, 0f, 0, true },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void A_fill_shows_its_amount_of_the_rectangle(FillMethod fill, float amount, int origin, bool clockwise)
    {
        var (positions, uvs) = Build(new DrawCommand { Rect = Square, Fill = fill, FillAmount = amount, FillOrigin = origin, FillClockwise = clockwise });
        float expected = fill == FillMethod.None ? 1 : amount;
        // The square covers 40000 units, so an amount of 0.125 must leave 5000.
        Assert.Equal(expected * Square.Width * Square.Height, Area(positions), 1f);

        // Texture coordinates follow the positions: the picture is cut, not squeezed.
        for (int i = 0; i < positions.Count; i++)
        {
            // The expected coordinate is the position's share of the full square: x = -50 gives 50
            // / 200 = 0.25, however much is cut away.
            var uv = new Vector2((positions[i].X - Square.X) / Square.Width, (positions[i].Y - Square.Y) / Square.Height);
            Assert.True(Vector2.Distance(uv, uvs[i]) < 1e-4f, $"vertex {i}: uv {uvs[i]} for position {positions[i]}");
        }
    }

    /// <summary>
    /// Origin 0 is the left or the bottom edge and origin 1 the right or the top, so half a
    /// vertical fill from origin 0 covers y from 0 to 50.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, -100f, 0f)]
    [InlineData(FillMethod.Horizontal, 1, 0f, 100f)]
    [InlineData(FillMethod.Vertical, 0, 0f, 50f)]
    [InlineData(FillMethod.Vertical, 1, -50f, 0f)]
    public void A_linear_fill_grows_from_its_origin_edge(FillMethod fill, int origin, float from, float to)
    {
        var (positions, _) = Build(new DrawCommand { Rect = Box, Fill = fill, FillAmount = 0.5f, FillOrigin = origin });
        var along = positions.Select(p => fill == FillMethod.Horizontal ? p.X : p.Y).ToList();
        Assert.Equal((from, to), (along.Min(), along.Max()));
    }

    [Fact]
    public void A_radial_fill_starts_at_its_origin_and_turns_the_chosen_way()
    {
        // A quarter from the bottom, clockwise on screen (y down) covers the bottom-left quarter.
        var (positions, _) = Build(new DrawCommand { Rect = Box, Fill = FillMethod.Radial360, FillAmount = 0.25f, FillOrigin = 0, FillClockwise = true });
        Assert.All(positions, p => Assert.True(p.X <= 0.01f && p.Y >= -0.01f, $"{p} is outside the bottom-left quarter"));
        var (ccw, _) = Build(new DrawCommand { Rect = Box, Fill = FillMethod.Radial360, FillAmount = 0.25f, FillOrigin = 0, FillClockwise = false });
        Assert.All(ccw, p => Assert.True(p.X >= -0.01f && p.Y >= -0.01f, $"{p} is outside the bottom-right quarter"));
    }

    /// <summary>
    /// Two 20 unit corners need 40. At a width of 30 they shrink to 15 each, while the height of
    /// 200 leaves them at 20: each axis is handled by itself.
    /// </summary>
    [Theory]
    [InlineData(400f, 200f, 20f, 20f)]
    [InlineData(30f, 200f, 15f, 20f)]
    public void Nine_slice_corners_keep_their_canvas_size_until_the_rectangle_is_too_small(float width, float height, float cornerWidth, float cornerHeight)
    {
        var sprite = new Sprite("frame", new Vector2(100, 100), new Vector4(20, 20, 20, 20));
        // The rectangle starts at zero, so the largest coordinate in the corner cell is also that
        // cell's size.
        var rect = new RectF(0, 0, width, height);
        var (positions, uvs) = Build(new DrawCommand { Rect = rect, Sprite = sprite });
        Assert.Equal(width * height, Area(positions), 1f);

        // The top-left cell is the one whose texture stays within the picture's top-left border.
        var corner = Enumerable.Range(0, positions.Count).Where(i => uvs[i].X <= 0.2001f && uvs[i].Y <= 0.2001f).Select(i => positions[i]).ToList();
        Assert.Equal(cornerWidth, corner.Max(p => p.X), 0.01f);
        Assert.Equal(cornerHeight, corner.Max(p => p.Y), 0.01f);
    }

    [Theory]
    [InlineData(0.37f)]
    [InlineData(0.5f)]
    [InlineData(1.3f)]
    [InlineData(2.6f)]
    public void Raster_sizes_round_up_in_small_steps_so_nearby_scales_share_one(float scale)
    {
        var native = new Vector2(200, 100);
        var (w, h) = RasterScale.PixelSize(native, scale);
        // A raster may be at most a tenth too large, plus one pixel for rounding up: a scale of
        // 0.5 allows widths from 100 to 111.
        Assert.InRange(w, native.X * scale, native.X * scale * 1.1f + 1);
        Assert.InRange(h, native.Y * scale, native.Y * scale * 1.1f + 1);
        // A scale half a percent below the step's value must round up to the same size, so a
        // slight change of scale needs no new raster.
        Assert.Equal((w, h), RasterScale.PixelSize(native, RasterScale.Bucket(scale) * 0.995f));
    }
}
