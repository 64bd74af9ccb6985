/*
 * Paints lipstick in the full game scene, where category buttons, zoom, layers and mask all take
 * part. LipstickPicked opens the makeup set and picks a lipstick; DragTipTo then presses the stick
 * and moves it frame by frame, and returns where the finger ended so that Release or further held
 * frames can go on from there. Results are read as opaque pixels in the mask, points in the line
 * and visibility of the layers. The finger and the tip are different points, and the tests keep
 * them apart throughout.
 */
using System.Numerics;
using Vestara.Engine.Input;
using Vestara.Engine.UI;
using Vestara.Game.Tests.DressUp;

namespace Vestara.Game.Tests.Masking;

/// <summary>Painting on the real "GameScene": makeup set of model 1, lipstick item 1.</summary>
public sealed class GameScenePaintingTests
{
    private const string Strip = "Canvas/dressPanel/itemsParent/content/";

    private static string Item(int i) => $"{Strip}itemButton[{i}]";

    /// <summary>
    /// The caller owns the fixture and must dispose it. The order matters: the strip shows makeup
    /// items only after the makeup button, and the item is clicked once the zoom is over.
    /// </summary>
    internal static GameSceneFixture LipstickPicked()
    {
        var fx = new GameSceneFixture();
        fx.Click("makeupButton");
        // The zoom on the face plays first.
        fx.Seconds(1.5f);
        fx.Click(Item(1));
        fx.Frames();
        return fx;
    }

    /// <summary>
    /// The tip is the local origin of the lipstick node, carried into canvas space.
    /// </summary>
    private static Vector2 Tip(GameSceneFixture fx) => Vector2.Transform(Vector2.Zero, fx.Controller.lipstick.CanvasMatrix);

    /// <summary>Holds the stick by its body (the middle, or <paramref name="gripFromMiddle"/> away) and drags it until its tip is at <paramref name="tipTarget"/>; the finger stays down.</summary>
    internal static Vector2 DragTipTo(GameSceneFixture fx, Vector2 tipTarget, int frames = 30, Vector2 gripFromMiddle = default)
    {
        var grip = fx.Controller.lipstick.CanvasRect.Center + gripFromMiddle;
        // The stick moves rigidly with the finger, so shifting the finger by the distance the tip
        // still has to go brings the tip to the target, wherever the stick was gripped or stood.
        var to = grip + (tipTarget - Tip(fx));
        fx.Frames(input: new InputState { PointerPosition = grip, PointerPressed = true, PointerHeld = true });
        for (int i = 1; i <= frames; i++)
        {
            // The cast keeps the division from truncating to 0; the last step has a fraction of 1
            // and lands on the goal. With the press, 30 steps take 31 frames.
            fx.Frames(input: new InputState { PointerPosition = Vector2.Lerp(grip, to, i / (float)frames), PointerHeld = true });
        }

        return to;
    }

    internal static void Release(GameSceneFixture fx, Vector2 at) => fx.Frames(input: new InputState { PointerPosition = at, PointerReleased = true });

    internal static int OpaqueMaskPixels(GameSceneFixture fx)
    {
        // Rgba holds four bytes per pixel, so index 3, 7, 11 and so on are the alpha values; above
        // 128 counts as painted.
        var pixels = fx.Node("lipsMaskObj").RequireComponent<SpriteMask>().Sprite!.Pixels!;
        return pixels.Rgba.Where((_, i) => i % 4 == 3).Count(a => a > 128);
    }

    [Fact]
    public void Paint_goes_on_the_lips_in_the_picked_lipstick_through_the_mask_and_a_tap_on_a_lipstick_wipes_it()
    {
        using var fx = LipstickPicked();
        var lips = fx.Node("lips").CanvasRect;
        Assert.False(fx.Shown("lipstickLayer"));

        var finger = DragTipTo(fx, lips.Center);
        Assert.True(Vector2.Distance(lips.Center, Tip(fx)) < 1, $"tip {Tip(fx)} lips {lips}");
        var lines = fx.Controller._lineObj!;
        Assert.True(lines.IsDrawing);
        Assert.True(fx.Shown("lipstickLayer"));
        Assert.Equal("lipstick/1", fx.SpriteOn("lipstickLayer"));
        // Both lipstick pictures sit under the paint mask, the shading above it.
        var mask = fx.Node("lipsMaskObj");
        Assert.Same(mask, fx.Node("lipstickLayer").Parent);
        Assert.Same(mask, fx.Controller.backLip.Parent);
        Assert.True(fx.Controller.lipsShades.SiblingIndex > mask.SiblingIndex);
        // The lipstick picture has the mask as its parent but must still cover the same frame as
        // the eyes layer, or it would be drawn shifted or scaled on the face.
        var frame = fx.Node("eyes").CanvasRect;
        var moved = fx.Node("lipstickLayer").CanvasRect;
        Assert.True(Vector2.Distance(frame.Min, moved.Min) < 0.1f && Vector2.Distance(frame.Max, moved.Max) < 0.1f, $"{moved} vs {frame}");
        int painted = OpaqueMaskPixels(fx);
        Assert.True(painted > 0);

        // Ten held steps of 2 units each carry the stroke 20 units to the right, and the release
        // happens at that same spot.
        for (int i = 1; i <= 10; i++)
        {
            fx.Frames(input: new InputState { PointerPosition = finger + new Vector2(2 * i, 0), PointerHeld = true });
        }

        Release(fx, finger + new Vector2(20, 0));
        Assert.True(OpaqueMaskPixels(fx) > painted);

        // Picking the lipstick that is already chosen also wipes the paint.
        fx.Click(Item(1));
        fx.Frames();
        Assert.Empty(lines.Points);
        Assert.Equal(0, OpaqueMaskPixels(fx));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, -120)]
    [InlineData(25, 150)]
    public void Paint_goes_on_at_the_tip_wherever_the_stick_was_grabbed(float gripX, float gripY)
    {
        using var fx = LipstickPicked();
        var lips = fx.Node("lips").CanvasRect;
        // The three grips are the middle, 120 units to one side along y, and an off-centre point
        // 150 to the other. The painted point must match the tip for each.
        var finger = DragTipTo(fx, lips.Center, gripFromMiddle: new Vector2(gripX, gripY));
        for (int i = 1; i <= 6; i++)
        {
            fx.Frames(input: new InputState { PointerPosition = finger + new Vector2(3 * i, 0), PointerHeld = true });
        }

        var lines = fx.Controller._lineObj!;
        var line = lines.Line!;
        // Line positions are local to the line's node, so they are carried into canvas space
        // before they are compared with the tip.
        var painted = Vector2.Transform(line.GetPosition(line.PositionCount - 1), lines.Node.CanvasMatrix);
        Assert.True(Vector2.Distance(Tip(fx), painted) < 1, $"painted at {painted}, tip at {Tip(fx)}");
        Assert.True(lips.Contains(painted), $"painted at {painted}, lips {lips}");
    }

    [Fact]
    public void None_takes_the_painted_lipstick_and_the_tube_away_and_a_new_pick_paints_afresh()
    {
        using var fx = LipstickPicked();
        var lips = fx.Node("lips").CanvasRect;
        Release(fx, DragTipTo(fx, lips.Center));
        Assert.True(OpaqueMaskPixels(fx) > 0);

        // None has to clear the pixels as well as hide the nodes; otherwise the old paint would
        // come back when item 2 shows the mask again.
        fx.Controller.NoneButton();
        fx.Frames();
        Assert.Equal(0, OpaqueMaskPixels(fx));
        Assert.False(fx.Shown("lipstickTool"));
        Assert.False(fx.Shown("lipsMaskObj"));
        Assert.False(fx.Controller.lipsShades.ActiveSelf);

        fx.Click(Item(2));
        fx.Frames();
        Assert.True(fx.Shown("lipstickTool"));
        Assert.Equal(0, OpaqueMaskPixels(fx));
        Release(fx, DragTipTo(fx, lips.Center));
        Assert.True(OpaqueMaskPixels(fx) > 0);
    }

    [Theory]
    [InlineData(false, "eyes")]
    [InlineData(true, "top")]
    public void A_run_stops_rather_than_dress_the_model_when_another_category_opens_under_it(bool dressMode, string layer)
    {
        using var fx = LipstickPicked();
        var finger = DragTipTo(fx, fx.Node("lips").CanvasRect.Center);
        var lines = fx.Controller._lineObj!;
        Assert.True(lines.IsDrawing);

        if (dressMode)
        {
            // Category 0 again, but of the dress mode.
            fx.Controller.OnClickDressOrMakeUp(true);
        }
        else
        {
            fx.Controller.OnClickCustomBtn(1);
            fx.Controller.SelectedCustomButton(1);
        }

        fx.Frames(input: new InputState { PointerPosition = finger, PointerHeld = true });
        // The finger moves 5 units while held, which would add a point if the run were still
        // alive.
        fx.Frames(input: new InputState { PointerPosition = finger + new Vector2(5, 0), PointerHeld = true });

        Assert.False(lines.IsDrawing);
        Assert.False(fx.Shown(layer));
    }

    [Fact]
    public void The_stick_springs_back_to_its_slot_after_release()
    {
        using var fx = LipstickPicked();
        // Read before the drag, as the slot's position comes from the scene layout.
        var rest = Tip(fx);
        var finger = DragTipTo(fx, rest + new Vector2(-300, -400));
        Release(fx, finger);

        fx.Seconds(3);

        Assert.True(Vector2.Distance(rest, Tip(fx)) < 0.5f);
    }
}
