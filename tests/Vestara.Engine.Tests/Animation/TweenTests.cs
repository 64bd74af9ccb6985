/*
 * Checks node tweens by stepping a test world and comparing the node's state with values worked
 * out by hand. Most tests take a world with one node from OneNode, start tweens on that node,
 * advance with world.Frames and then read position, rotation, scale or a callback count. Sixty
 * frames make one second, so frame counts are chosen against tween durations: 30 frames are the
 * middle of a one-second tween, and a few spare frames let a finished one settle.
 */
using System.Numerics;
using Vestara.Engine.Animation;
using Vestara.Engine.Core;
using Vestara.Engine.Graphics;
using Vestara.Engine.Tests.Core;
using Vestara.Engine.UI;

namespace Vestara.Engine.Tests.Animation;

public class TweenTests
{
    /// <summary>
    /// The scene builder hands the node out through the captured variable, and one frame runs
    /// before the test gets the world, so tweens start on a node that has already been through a
    /// tick.
    /// </summary>
    private static (World World, Node Node) OneNode()
    {
        Node? node = null;
        var world = TestWorld.WithScene(root => node = root.AddChild("wheel"));
        world.Frames();
        return (world, node!);
    }

    [Fact]
    public void Rotate_to_an_angle_follows_in_out_quartic_and_calls_back_once_at_the_end()
    {
        var (world, wheel) = OneNode();
        int ended = 0;
        wheel.RotateTo(-1000, 1f).SetEase(Ease.InOutQuart).OnComplete(() => ended++);

        // 60 frames make the second; check the quarters of the way.
        var seen = new List<float>();
        for (int frame = 1; frame <= 60; frame++)
        {
            world.Frames();
            if (frame % 15 == 0)
            {
                seen.Add(wheel.Rotation);
            }
        }

        // In-out quartic is 8t^4 in the first half, so t = 0.25 gives 8/256 = 0.03125; the second
        // half mirrors it, giving 1 - 0.03125 = 0.96875 at t = 0.75.
        Assert.Equal(-1000 * 0.03125f, seen[0], 1);
        Assert.Equal(-500, seen[1], 1);
        Assert.Equal(-1000 * 0.96875f, seen[2], 1);
        Assert.Equal(-1000, seen[3], 3);
        Assert.Equal(1, ended);
        // Runs on past the end to show that the callback does not repeat and the tween is no
        // longer counted.
        world.Frames(30);
        Assert.Equal(1, ended);
        Assert.Equal(0, wheel.ActiveTweenCount());
    }

    [Fact]
    public void Shortest_rotation_turns_at_most_half_a_turn_to_the_same_orientation()
    {
        var (world, wheel) = OneNode();
        wheel.Rotation = 10;
        // -1090 is -10 plus three full turns back, so from 10 the short way is -20 degrees: 0
        // halfway, then -10. The rotation ends at -10, not at the number passed in.
        wheel.RotateTo(-1090, 0.5f, RotateMode.Shortest).SetEase(Ease.Linear);
        world.Frames(15);
        Assert.Equal(0, wheel.Rotation, 1);
        world.Frames(20);
        Assert.Equal(-10, wheel.Rotation, 3);
    }

    [Fact]
    public void Finish_jumps_to_the_end_with_the_callback_and_kill_stops_without_it()
    {
        var (world, node) = OneNode();
        var calls = new List<string>();
        var finished = node.MoveTo(new Vector2(300, 0), 2).OnComplete(() => calls.Add("move"));
        var killed = node.ScaleTo(3, 2).OnComplete(() => calls.Add("scale"));
        world.Frames(30);
        finished.Finish();
        killed.Kill();
        // Both tweens last 120 frames and 30 have passed, so 200 more would bring the scale to 3
        // if the killed tween were still running.
        world.Frames(200);
        Assert.Equal(new Vector2(300, 0), node.Position);
        Assert.InRange(node.Scale.X, 1.01f, 2.99f);
        Assert.Equal(["move"], calls);
    }

    [Fact]
    public void A_paused_clock_stops_game_time_tweens_but_not_real_time_ones()
    {
        var (world, node) = OneNode();
        node.MoveTo(new Vector2(100, 0), 1).SetEase(Ease.Linear);
        node.RotateTo(90, 1).SetEase(Ease.Linear).SetRealTime();
        // Set after the tweens are started, so it shows that the scale is applied while they run:
        // the move stays at 0 and the real-time turn covers half of 90 degrees in 30 frames.
        world.Clock.TimeScale = 0;
        world.Frames(30);
        Assert.Equal(0, node.Position.X);
        Assert.Equal(45, node.Rotation, 1);
    }

    [Fact]
    public void Hiding_the_node_keeps_its_tweens_going_and_destroying_it_stops_them()
    {
        var (world, node) = OneNode();
        int ended = 0;
        node.MoveTo(new Vector2(100, 0), 0.5f).OnComplete(() => ended++);
        node.SetActive(false);
        world.Frames(40);
        Assert.Equal(100, node.Position.X);
        Assert.Equal(1, ended);

        node.SetActive(true);
        node.MoveTo(new Vector2(0, 0), 0.5f).OnComplete(() => ended++);
        // Five of the 30 frames leave the second move unfinished, so the count can stay at 1 only
        // if destroying the node drops the callback too.
        world.Frames(5);
        node.Destroy();
        world.Frames(40);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void Delay_then_yoyo_loops_end_where_they_started()
    {
        var (world, node) = OneNode();
        // Two yoyo loops are one trip out and one back. Frames 1-30 are the delay, 31-60 go to 60,
        // 61-90 return, so frame 75 reads 30 and frame 105 is past the end.
        node.MoveTo(new Vector2(60, 0), 0.5f).SetEase(Ease.Linear).SetDelay(0.5f).SetLoops(2, LoopType.Yoyo);
        world.Frames(30);
        Assert.Equal(0, node.Position.X, 1);
        world.Frames(30);
        Assert.Equal(60, node.Position.X, 1);
        world.Frames(15);
        Assert.Equal(30, node.Position.X, 1);
        world.Frames(30);
        Assert.Equal(0, node.Position.X, 3);
        Assert.Equal(0, node.ActiveTweenCount());
    }

    [Fact]
    public void Alpha_fill_and_colour_reach_the_right_components()
    {
        Node? faded = null, bar = null;
        var world = TestWorld.WithScene(root =>
        {
            faded = root.AddChild("panel");
            faded.AddComponent<CanvasGroup>();
            faded.AddComponent(new Image { Color = Color.FromRgb(0x336699) });
            bar = root.AddChild("bar");
            bar.AddComponent(new Image { FillMethod = FillMethod.Horizontal, FillAmount = 0 });
        });
        world.Frames();
        faded!.FadeTo(0, 0.25f).From(1);
        bar!.FillTo(0.8f, 0.25f);
        bar!.ColorTo(new Color(1, 0, 0, 0.5f), 0.25f);
        world.Frames(20);

        Assert.Equal(0, faded!.RequireComponent<CanvasGroup>().Alpha);
        // The panel has both a CanvasGroup and an Image; the fade goes to the group and leaves the
        // image's own alpha at 1.
        Assert.Equal(1, faded.RequireComponent<Image>().Color.A);
        var image = bar!.RequireComponent<Image>();
        Assert.Equal(0.8f, image.FillAmount, 4);
        Assert.Equal(new Color(1, 0, 0, 0.5f), image.Color);
    }

    [Fact]
    public void An_end_callback_can_start_the_next_tween()
    {
        var (world, node) = OneNode();
        // Each move takes 12 frames, so 40 cover both even though the second is added while the
        // first is completing.
        node.MoveTo(new Vector2(50, 0), 0.2f).OnComplete(() => node.MoveTo(new Vector2(50, 80), 0.2f));
        world.Frames(40);
        Assert.Equal(new Vector2(50, 80), node.Position);
    }
}
