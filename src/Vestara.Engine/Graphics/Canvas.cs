using System.Numerics;

namespace Vestara.Engine.Graphics;

/// <summary>The logical portrait canvas every scene is laid out on, and its letterboxed fit into a window.</summary>
public static class Canvas
{
    public const float Width = 1080;
    public const float Height = 1920;
}

/// <summary>Where the canvas lands in a window of the given pixel size: uniform scale, centred, bars elsewhere.</summary>
public readonly record struct CanvasViewport(float Scale, float OffsetX, float OffsetY, int WindowWidth, int WindowHeight)
{
    public static CanvasViewport Fit(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
        {
            return new CanvasViewport(0, 0, 0, Math.Max(0, windowWidth), Math.Max(0, windowHeight));
        }

        float scale = MathF.Min(windowWidth / Canvas.Width, windowHeight / Canvas.Height);
        return new CanvasViewport(scale, (windowWidth - Canvas.Width * scale) / 2, (windowHeight - Canvas.Height * scale) / 2, windowWidth, windowHeight);
    }

    public bool IsEmpty => Scale <= 0;

    public Vector2 ScreenToCanvas(Vector2 screen) =>
        IsEmpty ? Vector2.Zero : new Vector2((screen.X - OffsetX) / Scale, (screen.Y - OffsetY) / Scale);

    public Vector2 CanvasToScreen(Vector2 canvas) => new(canvas.X * Scale + OffsetX, canvas.Y * Scale + OffsetY);
}
