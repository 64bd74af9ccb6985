/*
 * Probes a rendered picture at chosen canvas points and compares the colours with those the test
 * scene was built from. Verify takes widget positions from the live world, and the mask, clip and
 * stroke positions from the scene's fixed numbers. Points go through the viewport to pixels, so
 * the same checks hold at different image sizes. The scene must already be built in the world, as
 * its nodes are looked up by name.
 */
using System.Numerics;
using Vestara.Engine.Core;
using Vestara.Engine.Graphics;

namespace Vestara.Window.Tests.Support;

/// <summary>What a correct picture of <see cref="TestScene"/> shows, checked the same way for the window and the software renderer.</summary>
public static class SceneChecks
{
    private static readonly Color Gold = Color.FromRgb(0xFFD700);
    private static readonly Color Green = Color.FromRgb(0x2E8B57);
    private static readonly Color Navy = Color.FromRgb(0x1E3A8A);

    public static void Verify(World world, ImageData image, CanvasViewport viewport, string name)
    {
        // Saved before the first check, so that the path in a failure message leads to a picture
        // that exists.
        string kept = Pixels.Keep(image, name);
        Color At(float x, float y) => Pixels.AtCanvas(image, viewport, new Vector2(x, y));
        void Expect(Color expected, float x, float y, string what) => Pixels.AssertNear(expected, At(x, y), $"{what} at ({x}, {y}) in {kept}");

        Assert.True(Pixels.DistinctColours(image) > 6, $"the frame is blank: {kept}");

        var button = world.FindNode("okButton")!.CanvasRect;
        Expect(TestScene.ButtonColor, button.X + 20, button.Y + 20, "button");
        Assert.True(CountWhite(image, viewport, button) > 20, $"no label text drawn on the button: {kept}");

        var badge = world.FindNode("badge")!.CanvasRect;
        Expect(Gold, badge.Center.X, badge.Center.Y, "badge picture centre");
        // The disc has a radius of 80 in the 400 by 200 badge, so a point 15 units in from the
        // corner is well outside it.
        Expect(Green, badge.X + 15, badge.Y + 15, "badge picture corner");

        // Nine-slice: the 30-unit corners keep their size, the stretched middle shows the picture's white centre.
        var frame = world.FindNode("frame")!.CanvasRect;
        Expect(Navy, frame.X + 12, frame.Y + 12, "sliced frame corner");
        // Stretched whole, the picture's 30 of 120 border would be 125 units wide here and x + 60
        // would be navy; white proves the slicing.
        Expect(Color.White, frame.X + 60, frame.Center.Y, "sliced frame middle");
        Expect(Navy, frame.X + frame.Width - 12, frame.Y + frame.Height - 12, "sliced frame far corner");

        var mask = TestScene.MaskArea;
        Expect(TestScene.MaskedColor, mask.Center.X, mask.Center.Y, "inside the disc mask");
        // The disc's radius is 150 and this point is about 177 from its centre, inside the square
        // but outside the disc.
        Expect(TestScene.Background, mask.X + 25, mask.Y + 25, "masked square corner outside the disc");
        Expect(TestScene.Background, mask.X - 30, mask.Center.Y, "beyond the mask rectangle");

        var clip = TestScene.ClipArea;
        Expect(TestScene.ClippedColor, clip.X + 10, clip.Y + 10, "inside the clip");
        // The fill reaches 60 units past the clip area, so without clipping this point would show
        // its colour.
        Expect(TestScene.Background, clip.X - 30, clip.Center.Y, "left of the clip");
        Expect(TestScene.Background, clip.Center.X, clip.Y + clip.Height + 30, "below the clip");

        // The translucent stroke is one even tint: its joins are no darker than the middle of a segment.
        var stroked = Color.Lerp(TestScene.Background, TestScene.StrokeColor, 0.6f);
        Expect(stroked, 540 - 350, 960 + 700, "middle of a stroke segment");
        // The zig-zag turns at (-300, 760) from the canvas centre. Painted twice, the 0.6 tint
        // would become 0.84, which differs from the expected colour by more than the tolerance.
        Expect(stroked, 540 - 300, 960 + 760, "stroke join");
    }

    /// <summary>
    /// Counts the pixels within 0.1 of white on each channel. Coordinates are not clamped as in
    /// AtCanvas, so the rectangle must lie inside the picture.
    /// </summary>
    private static int CountWhite(ImageData image, CanvasViewport viewport, RectF rect)
    {
        var min = viewport.CanvasToScreen(rect.Min);
        var max = viewport.CanvasToScreen(rect.Max);
        int count = 0;
        for (int y = (int)min.Y; y < (int)max.Y; y++)
        {
            for (int x = (int)min.X; x < (int)max.X; x++)
            {
                if (Pixels.Near(image.GetPixel(x, y), Color.White, 0.1f))
                {
                    count++;
                }
            }
        }

        return count;
    }
}
