using System.Numerics;
using Vestara.Engine.Graphics;

namespace Vestara.Window.Tests.Support;

public static class Pixels
{
    /// <summary>The pixel under a canvas point, for an image of the given viewport.</summary>
    public static Color AtCanvas(ImageData image, CanvasViewport viewport, Vector2 canvasPoint)
    {
        var screen = viewport.CanvasToScreen(canvasPoint);
        return image.GetPixel(Math.Clamp((int)screen.X, 0, image.Width - 1), Math.Clamp((int)screen.Y, 0, image.Height - 1));
    }

    public static bool Near(Color actual, Color expected, float tolerance = 0.06f) =>
        MathF.Abs(actual.R - expected.R) <= tolerance && MathF.Abs(actual.G - expected.G) <= tolerance && MathF.Abs(actual.B - expected.B) <= tolerance;

    public static void AssertNear(Color expected, Color actual, string what, float tolerance = 0.06f) =>
        Assert.True(Near(actual, expected, tolerance), $"{what}: expected about {expected}, got {actual}");

    /// <summary>How many distinct colours (to 4 bits a channel) the picture has; a blank frame has one.</summary>
    public static int DistinctColours(ImageData image)
    {
        var seen = new HashSet<int>();
        for (int i = 0; i < image.Rgba.Length; i += 4 * 7)
        {
            seen.Add((image.Rgba[i] >> 4) << 8 | (image.Rgba[i + 1] >> 4) << 4 | image.Rgba[i + 2] >> 4);
        }

        return seen.Count;
    }

    /// <summary>Writes the image next to the test output when a check fails, so the failure can be looked at.</summary>
    public static string Keep(ImageData image, string name)
    {
        var path = Path.Combine(Path.GetTempPath(), "vestara-window-tests", name + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, PngEncoder.Encode(image));
        return path;
    }
}
