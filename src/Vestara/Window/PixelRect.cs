/*
 * Rounds fractional rectangles to whole pixels, outward for clips and inward for the canvas
 * between the bars, and intersects clips so a nested one stays within its parent.
 */
using Vestara.Engine.Graphics;

namespace Vestara.Window;

/// <summary>A rectangle of whole target pixels, y down (scissor boxes).</summary>
internal readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    /// <summary>
    /// Rounds edges rather than the size: X 1.5 with width 2 spans 1 to 4, so width 3.
    /// </summary>
    public static PixelRect Covering(RectF r)
    {
        int x0 = (int)MathF.Floor(r.X), y0 = (int)MathF.Floor(r.Y);
        int x1 = (int)MathF.Ceiling(r.X + r.Width), y1 = (int)MathF.Ceiling(r.Y + r.Height);
        return new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>The whole pixels <paramref name="r"/> covers completely.</summary>
    public static PixelRect Inside(RectF r)
    {
        int x0 = (int)MathF.Ceiling(r.X), y0 = (int)MathF.Ceiling(r.Y);
        int x1 = (int)MathF.Floor(r.X + r.Width), y1 = (int)MathF.Floor(r.Y + r.Height);
        // A span inside one pixel, 1.2 to 1.8, gives x0 = 2 and x1 = 1; the clamp makes that width
        // 0.
        return new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>
    /// Disjoint rectangles give zero width or height, never negative, which ReachesTarget reads as
    /// nothing to draw.
    /// </summary>
    public PixelRect Intersect(PixelRect o)
    {
        int x0 = Math.Max(X, o.X), y0 = Math.Max(Y, o.Y);
        int x1 = Math.Min(X + Width, o.X + o.Width), y1 = Math.Min(Y + Height, o.Y + o.Height);
        return new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
