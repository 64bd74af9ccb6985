/*
 * Tests the stick, the stroke and the paint mask on the small scene of PaintingFixture, with known
 * coordinates instead of the full game. A finger drag moves the stick; touching the lips starts a
 * run, the run adds points to the line, and the line is painted into the mask. Tests that drag
 * again after a release first let enough frames pass for the stick to return, because the
 * fixture's DragTipTo grips it at its resting place.
 */
using System.Numerics;
using Vestara.Engine.Graphics;
using Vestara.Game.Masking;

namespace Vestara.Game.Tests.Masking;

public class LipstickPaintingTests
{
    /// <summary>
    /// The middle of LipsRect: 440 + 200 / 2 and 500 + 100 / 2.
    /// </summary>
    private static readonly Vector2 LipsCentre = new(540, 550);

    [Fact]
    public void Dragging_the_stick_beside_the_lips_draws_nothing_and_it_follows_the_finger()
    {
        var f = new PaintingFixture();

        // The straight path from (300, 1200) misses the lips: x + y stays 1500 along it, while the
        // lips reach 1240 at most.
        f.DragTipTo(new Vector2(700, 800));

        Assert.Equal(new Vector2(700, 800), f.Tip);
        Assert.False(f.Stick.touch);
        Assert.Empty(f.Lines.Points);
        Assert.Null(f.Lines.Line);
    }

    [Fact]
    public void A_run_starts_on_the_lips_keeps_drawing_off_them_and_ends_when_the_finger_lifts()
    {
        var f = new PaintingFixture();
        f.DragTipTo(LipsCentre);
        Assert.True(f.Stick.touch);
        Assert.True(f.Lines.IsDrawing);
        int onLips = f.Lines.Points.Count;
        Assert.True(onLips >= 1);

        // The tip ends at y 850, well below the lips that stop at 600. Contact is lost, but each
        // of the ten held frames still adds a point.
        f.MoveTo(f.Finger + new Vector2(0, 300), 10);
        Assert.False(f.Stick.touch);
        Assert.Equal(onLips + 10, f.Lines.Points.Count);

        f.Release();
        int atRelease = f.Lines.Points.Count;
        // The stick is springing back during these frames, and that movement must not draw.
        f.World.Frames(30);
        Assert.False(f.Lines.IsDrawing);
        Assert.Equal(atRelease, f.Lines.Points.Count);
        Assert.Equal(atRelease, f.Lines.Line!.PositionCount);
    }

    [Fact]
    public void Points_follow_the_finger_once_per_frame_with_the_offset_and_never_twice()
    {
        var f = new PaintingFixture();
        f.Lines.ofSet = new Vector2(-6, 4);
        f.DragTipTo(LipsCentre);
        int before = f.Lines.Points.Count;

        // A finger that rests offers the same point each frame, and it is not added again.
        f.Hold(20);
        Assert.Equal(before, f.Lines.Points.Count);

        var start = f.Finger;
        f.MoveTo(start + new Vector2(40, 0), 4);
        // Out in steps of 10 to +40, then back over +30, +20, +10 and 0. The way back meets only
        // points already stored, so eight frames add four points; comparing with just the last
        // point would add more.
        f.MoveTo(start, 4);
        Assert.Equal(before + 4, f.Lines.Points.Count);

        var line = f.Lines.Line!;
        var last = f.Lines.Node.CanvasToLocal(start + new Vector2(40, 0));
        Assert.Equal(last, f.Lines.Points[^1]);
        // Points keeps the finger's position without the offset; only the drawn line has ofSet
        // added.
        Assert.Equal(last + f.Lines.ofSet, line.GetPosition(line.PositionCount - 1));
        Assert.Equal(f.Lines.Points.Count, f.Lines.Points.Distinct().Count());
    }

    [Fact]
    public void Re_entering_the_lips_continues_the_same_stroke_and_a_clear_starts_a_new_one()
    {
        var f = new PaintingFixture();
        f.DragTipTo(LipsCentre);
        f.Release();
        var first = f.Lines.Line;
        int count = f.Lines.Points.Count;

        // Time for the stick to return to rest before it is gripped again.
        f.World.Frames(120);
        f.DragTipTo(LipsCentre + new Vector2(30, 10));
        Assert.Same(first, f.Lines.Line);
        Assert.True(f.Lines.Points.Count > count);
        f.Release();

        f.Lines.ClearLipstickObj();
        f.World.Frames();
        Assert.Empty(f.Lines.Points);
        Assert.True(first!.IsDestroyed);
        Assert.All(f.Mask.Sprite!.Pixels!.Rgba.Where((_, i) => i % 4 == 3), a => Assert.Equal(0, a));

        f.World.Frames(120);
        f.DragTipTo(LipsCentre);
        Assert.NotSame(first, f.Lines.Line);
        // The drag repeats the first one, so a count above the first would mean old points
        // survived the clear.
        Assert.InRange(f.Lines.Points.Count, 1, count);
        Assert.Equal(f.Lines.Points.Count, f.Lines.Line!.PositionCount);
    }

    [Fact]
    public void After_release_the_stick_springs_back_at_speed_five_and_a_new_press_stops_it_where_it_is()
    {
        var f = new PaintingFixture();
        f.DragTipTo(new Vector2(700, 800));
        f.Release();
        var away = f.Tip - PaintingFixture.TipAtRest;

        f.World.Frames();
        // Each frame removes 5 times the frame time from the distance left, so the approach slows
        // as the stick nears its slot.
        var expected = away * (1 - 5 * SceneDriver.Frame);
        Assert.True(Vector2.Distance(expected, f.Tip - PaintingFixture.TipAtRest) < 0.01f);

        f.World.Frames(20);
        // Gripped 100 units from the tip, the same distance as from TipAtRest to Grip.
        f.Press(f.Tip + new Vector2(0, 100));
        var stoppedAt = f.Tip;
        f.Hold(30);
        Assert.Equal(stoppedAt, f.Tip);

        f.Release();
        f.World.Frames(300);
        Assert.True(Vector2.Distance(PaintingFixture.TipAtRest, f.Tip) < 0.01f);

        // A frame of 0.2 s or longer puts it back at once.
        f.DragTipTo(new Vector2(700, 800));
        f.Release();
        // 5 × 0.25 is 1.25, more than the whole distance; the step stops at the slot instead of
        // overshooting, hence the exact comparison.
        f.World.Frames(delta: 0.25f);
        Assert.Equal(PaintingFixture.TipAtRest, f.Tip);
    }

    [Fact]
    public void The_paint_mask_is_opaque_along_the_stroke_with_round_ends_and_clear_elsewhere()
    {
        var f = new PaintingFixture();
        // Paint at the stick's tip rather than under the finger.
        f.Lines.ofSet = PaintingFixture.TipAtRest - PaintingFixture.Grip;
        f.DragTipTo(LipsCentre);
        f.MoveTo(f.Finger + new Vector2(60, 0), 6);
        f.Release();

        // The stroke runs along y 550 to x 600 and is 12 wide, so it reaches 6 units from its
        // middle. That covers 4 units to the side and, through the round end, 5 units past x 600,
        // but not 9 past it or 40 to the side.
        Assert.Equal(1f, f.MaskAlphaAt(new Vector2(570, 550)), 2);
        Assert.Equal(1f, f.MaskAlphaAt(new Vector2(570, 554)), 2);
        Assert.True(f.MaskAlphaAt(new Vector2(605, 550)) > 0.9f);
        Assert.Equal(0f, f.MaskAlphaAt(new Vector2(609, 550)), 2);
        Assert.Equal(0f, f.MaskAlphaAt(new Vector2(570, 590)), 2);
    }

    [Fact]
    public void The_mask_grown_point_by_point_matches_one_painted_whole()
    {
        var f = new PaintingFixture();
        f.Lines.ofSet = PaintingFixture.TipAtRest - PaintingFixture.Grip;
        f.DragTipTo(LipsCentre + new Vector2(-60, 0));
        var start = f.Finger;
        for (int i = 1; i <= 40; i++)
        {
            // The wave stays between y 525 and 575 and ends at x 600, so the stroke's full width
            // lies inside the mask.
            f.MoveTo(start + new Vector2(3 * i, 25 * MathF.Sin(i / 4f)), 1);
        }

        f.Release();
        // Kept before the second painter runs, since that one replaces the sprite's pixels.
        var grown = f.Mask.Sprite!.Pixels!;

        var whole = f.Mask.Node.AddComponent(new scratch { spriteMask = f.Mask, spriteCam = f.Lines.Node, pixelsPerUnit = 1 });
        whole.AssignScreenAsMask();
        var painted = f.Mask.Sprite!.Pixels!;

        static int Opaque(ImageData image) => image.Rgba.Where((_, i) => i % 4 == 3).Count(a => a > 127);
        Assert.NotSame(grown, painted);
        Assert.True(Opaque(painted) > 1000);
        // Growing the mask may leave up to 3% more opaque pixels than painting it whole, but never
        // fewer. The check above for more than 1000 rules out two empty masks agreeing.
        Assert.InRange(Opaque(grown), Opaque(painted), Opaque(painted) * 1.03);
    }

    [Fact]
    public void A_zero_size_mask_keeps_the_mask_it_had()
    {
        var f = new PaintingFixture();
        var before = f.Mask.Sprite;
        f.Mask.Node.Size = Vector2.Zero;

        f.Scratch.AssignScreenAsMask();

        Assert.Same(before, f.Mask.Sprite);
    }
}
