using Vestara.Engine.Core;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Graphics;

namespace Vestara.Game.Sharing;

/// <summary>A picture of the scene as it stands now, and its PNG bytes; either comes back with why it failed.</summary>
public sealed record ScreenPicture(ImageData? Image, byte[]? Png, string? Error)
{
    /// <summary>
    /// Draws the scene now (without the kept nodes: ads, messages) leaving out <paramref name="leaveOut"/>, at
    /// the canvas's pixel size on screen but no smaller than <paramref name="minScale"/> pixels per canvas unit.
    /// </summary>
    public static ScreenPicture Take(World world, IReadOnlySet<Node>? leaveOut = null, float minScale = 0)
    {
        if (world.Capture is not { } capture || world.PictureEncoder is not { } encoder)
        {
            return Failed("this screen cannot take pictures (no renderer)");
        }

        float scale = MathF.Max(capture.PixelScale, minScale);
        int width = (int)MathF.Round(Canvas.Width * scale), height = (int)MathF.Round(Canvas.Height * scale);
        var frame = new DrawList();
        world.DrawScene(frame, leaveOut);
        if (capture.Capture(frame, new RectF(0, 0, Canvas.Width, Canvas.Height), width, height) is not { } image)
        {
            return Failed($"the screen could not be read at {width}×{height}");
        }

        try
        {
            return new ScreenPicture(image, encoder.EncodePng(image, opaque: true), null);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return Failed($"the picture could not be encoded ({e.Message})");
        }
    }

    private static ScreenPicture Failed(string error)
    {
        Log.Warning($"screen picture failed: {error}");
        return new ScreenPicture(null, null, error);
    }
}
