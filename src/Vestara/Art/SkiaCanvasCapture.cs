/*
 * Answers capture requests by replaying a draw list through the software renderer and converting
 * the bitmap to ImageData. The shorter overload asks lastFrame for its list at call time; an empty
 * region or size gives null.
 */
using System.Numerics;
using Vestara.Engine.Graphics;

namespace Vestara.Art;

/// <summary>Capture for hosts without a GPU: the last draw list through the software renderer.</summary>
public sealed class SkiaCanvasCapture(Func<DrawList> lastFrame, SkiaRenderer renderer) : ICanvasCapture
{
    public float PixelScale => 1;

    public ImageData? Capture(RectF canvasRegion, int pixelWidth, int pixelHeight) => Capture(lastFrame(), canvasRegion, pixelWidth, pixelHeight);

    public ImageData? Capture(DrawList frame, RectF canvasRegion, int pixelWidth, int pixelHeight)
    {
        if (pixelWidth <= 0 || pixelHeight <= 0 || canvasRegion.Width <= 0 || canvasRegion.Height <= 0)
        {
            return null;
        }

        // Moves the region's corner to the origin before scaling; 200 units across 100 pixels give
        // a factor of 0.5.
        var toTarget = Matrix3x2.CreateTranslation(-canvasRegion.X, -canvasRegion.Y)
            * Matrix3x2.CreateScale(pixelWidth / canvasRegion.Width, pixelHeight / canvasRegion.Height);
        using var bitmap = renderer.Render(frame, toTarget, pixelWidth, pixelHeight, background: null);
        return Bitmaps.ToImage(bitmap);
    }
}
