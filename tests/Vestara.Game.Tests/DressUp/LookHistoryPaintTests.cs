/*
 * Drives the lipstick with simulated finger strokes and checks how the look history records the
 * paint. Each test starts from LipstickPicked, which leaves one step in the history, then paints,
 * undoes and redoes by key or button. Results are read in two ways: Paint gives the strokes as
 * data, compared with SameAs, while OpaqueMaskPixels counts what the mask shows and is compared
 * with a tolerance. The order of taps matters, since whether a stroke joins the current step or
 * opens a new one depends on what came before it.
 */
using System.Numerics;
using Vestara.Engine.Input;
using Vestara.Game.DressUp;
using Vestara.Game.Masking;
using static Vestara.Game.Tests.Masking.GameScenePaintingTests;

namespace Vestara.Game.Tests.DressUp;

/// <summary>The lipstick's paint in the look history: makeup set of model 1, lipstick item 1 picked.</summary>
public sealed class LookHistoryPaintTests
{
    private const string Lipstick1 = "Canvas/dressPanel/itemsParent/content/itemButton[1]";

    private static LookHistory History(GameSceneFixture fx) => fx.Node("lookTools").RequireComponent<LookHistory>();

    private static PaintedStroke? Paint(GameSceneFixture fx) => fx.Controller._lineObj!.Snapshot();

    /// <summary>One stroke across the lips from <paramref name="from"/> (lips-relative, -1..1) rightwards, the finger lifted after.</summary>
    private static void Stroke(GameSceneFixture fx, Vector2 from)
    {
        var lips = fx.Node("lips").CanvasRect;
        // Half the lips' size scales the offset, so 1 reaches an edge: on lips 84 wide, -0.4
        // starts 16.8 left of the centre. Eight frames then move the finger 3 units each, up to
        // 24, where it is lifted.
        var finger = DragTipTo(fx, lips.Center + (from * lips.Size / 2));
        for (int i = 1; i <= 8; i++)
        {
            fx.Frames(input: new InputState { PointerPosition = finger + new Vector2(3 * i, i % 3), PointerHeld = true });
        }

        Release(fx, finger + new Vector2(24, 0));
        fx.Seconds(2);
    }

    /// <summary>A stroke drawn at once covers what it covered grown point by point, give or take its soft edge.</summary>
    private static void AssertSameMask(int expected, int actual) => Assert.InRange(actual, expected * 0.99, expected * 1.01);

    private static void Press(GameSceneFixture fx, Key key) => fx.Frames(1, new InputState { KeysPressed = [key], Modifiers = KeyModifiers.Control });

    [Fact]
    public void A_painting_session_is_one_step_whose_undo_takes_the_paint_off_and_redo_puts_the_same_strokes_back()
    {
        using var fx = LipstickPicked();
        var history = History(fx);
        Assert.Equal(1, history.UndoCount);
        Stroke(fx, new Vector2(-0.4f, 0));
        Stroke(fx, new Vector2(0, 0.2f));
        // Still 1: both strokes belong to the step that the pick opened, so a single undo removes
        // lipstick and paint together.
        Assert.Equal(1, history.UndoCount);
        var painted = Paint(fx);
        int pixels = OpaqueMaskPixels(fx);
        Assert.True(pixels > 0);

        Press(fx, Key.Z);
        Assert.Null(Paint(fx));
        Assert.False(fx.Shown("lipstickTool"));
        Assert.Equal(-1, history.Worn(fx.Controller.ModeOnScreen, 0));

        Press(fx, Key.Y);
        Assert.True(painted!.SameAs(Paint(fx)));
        AssertSameMask(pixels, OpaqueMaskPixels(fx));
        Assert.True(fx.Shown("lipstickTool"));
        Assert.True(fx.Shown("lipstickLayer"));
        Assert.Equal("lipstick/1", fx.SpriteOn("lipstickLayer"));
    }

    [Fact]
    public void Paint_after_a_redo_or_a_wipe_is_a_step_of_its_own_and_none_gives_the_paint_back_on_undo()
    {
        using var fx = LipstickPicked();
        var history = History(fx);
        Stroke(fx, new Vector2(-0.4f, 0));
        var first = Paint(fx);
        fx.Tap("undoBtn");
        fx.Tap("redoBtn");
        Stroke(fx, new Vector2(0.1f, 0));
        var more = Paint(fx);
        // The redo closed the first step, so the new stroke makes a second one and the undo below
        // removes only that stroke.
        Assert.Equal(2, history.UndoCount);

        fx.Tap("undoBtn");
        Assert.True(first!.SameAs(Paint(fx)));
        fx.Tap("redoBtn");
        Assert.True(more!.SameAs(Paint(fx)));

        // The same stick again wipes the paint, as a tap always did, and that too can be undone.
        fx.Tap(Lipstick1);
        Assert.Null(Paint(fx));
        // The pick with its paint, the later stroke and the wipe make three steps.
        Assert.Equal(3, history.UndoCount);
        fx.Tap("undoBtn");
        Assert.True(more.SameAs(Paint(fx)));
        int pixels = OpaqueMaskPixels(fx);

        fx.Tap("noneBtn");
        Assert.Equal(0, OpaqueMaskPixels(fx));
        Assert.False(fx.Shown("lipsMaskObj"));
        fx.Tap("undoBtn");
        Assert.True(more.SameAs(Paint(fx)));
        AssertSameMask(pixels, OpaqueMaskPixels(fx));
    }
}
