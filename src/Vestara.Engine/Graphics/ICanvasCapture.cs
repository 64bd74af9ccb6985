namespace Vestara.Engine.Graphics;

/// <summary>
/// Renders what is on screen now (the last drawn frame) for a region of the canvas into an off-screen
/// picture, e.g. to test which pixels of a makeup zone are painted. Set on the world by the host.
/// </summary>
public interface ICanvasCapture
{
    /// <summary>Pixels per canvas unit of the canvas on screen now (1 headless; the window's scale in a window).</summary>
    float PixelScale { get; }

    /// <summary>The region at the given pixel size (straight RGBA, rows top to bottom); null when nothing has been drawn yet.</summary>
    ImageData? Capture(RectF canvasRegion, int pixelWidth, int pixelHeight);

    /// <summary>As <see cref="Capture(RectF, int, int)"/>, from <paramref name="frame"/> instead of the last drawn frame.</summary>
    ImageData? Capture(DrawList frame, RectF canvasRegion, int pixelWidth, int pixelHeight);
}
