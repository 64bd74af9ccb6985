/*
 * Checks scrolling by drag, wheel and normalized position, together with clipping, tap limits and
 * cloning. Most tests build a strip whose 2000-wide content sits in a 1000-wide viewport, so
 * content X runs from 0 at the start to -1000 at the end. They then send pointer input through the
 * world and read back the content position, the view's velocity or the recorded clicks. The last
 * test builds its own vertical list, where the normalized position runs the other way.
 */
using System.Numerics;
using Vestara.Engine.Core;
using Vestara.Engine.Graphics;
using Vestara.Engine.Tests.Core;
using Vestara.Engine.UI;

namespace Vestara.Engine.Tests.UI;

public class ScrollViewTests
{
    /// <summary>A 1000-wide strip at the top-left of the canvas holding ten 200-wide item buttons (content 2000 wide).</summary>
    private sealed class Strip
    {
        /// <summary>
        /// The content starts with zero width and gets its 2000 from the horizontal layout during
        /// the frames run at the end, so the scroll range exists only after them. View and Content
        /// are set inside the scene callback, which must have run before a test reads them.
        /// </summary>
        public Strip(ScrollMovement movement = ScrollMovement.Elastic)
        {
            World = TestWorld.WithScene(root =>
            {
                var viewport = root.AddChild("itemsParent");
                viewport.AnchorMin = viewport.AnchorMax = viewport.Pivot = Vector2.Zero;
                viewport.Size = new Vector2(1000, 300);
                Content = viewport.AddChild("Content");
                Content.AnchorMin = Content.AnchorMax = Content.Pivot = Vector2.Zero;
                Content.Size = new Vector2(0, 300);
                Content.AddComponent<HorizontalLayout>();
                for (int i = 0; i < 10; i++)
                {
                    var item = Content.AddChild($"itemButton[{i}]");
                    item.Size = new Vector2(200, 300);
                    item.AddComponent<Image>();
                    // The copy gives each listener its own number; capturing the loop variable
                    // would make every item report 10 after the loop.
                    int index = i;
                    item.AddComponent<Button>().Clicked.AddListener(() => Clicks.Add(index));
                }

                View = viewport.AddComponent(new ScrollView { Content = Content, Vertical = false, Movement = movement });
            });
            World.Frames();
        }

        public World World { get; }

        public ScrollView View { get; private set; } = null!;

        public Node Content { get; private set; } = null!;

        public List<int> Clicks { get; } = [];

        /// <summary>
        /// Scrolling towards later items moves the content left, so this value goes down from 0.
        /// </summary>
        public float X => Content.Position.X;
    }

    [Fact]
    public void The_layout_sizes_the_content_and_a_drag_moves_it_along_its_axis_only()
    {
        var s = new Strip();
        Assert.Equal(2000, s.Content.ResolvedSize.X);

        s.World.Drag(new Vector2(900, 150), new Vector2(500, 400), steps: 8);
        Assert.Equal(0, s.Content.Position.Y);
        // The pointer moves 400 left, and the range lets up to 20 of that go missing at the start
        // of the drag. The 250 it also moves down must not show, because vertical scrolling is
        // off.
        Assert.InRange(s.X, -400, -380);
        Assert.Empty(s.Clicks);
    }

    [Fact]
    public void A_released_drag_coasts_slower_and_slower_then_stops()
    {
        var s = new Strip();
        s.World.Drag(new Vector2(900, 150), new Vector2(700, 150), steps: 4);
        float atRelease = s.X;
        s.World.Frames(5);
        // X falls while coasting left, so the distance is release minus current. The next figure
        // subtracts this one, which compares the second five frames with the first five alone.
        float early = atRelease - s.X;
        s.World.Frames(5);
        float later = atRelease - s.X - early;
        Assert.True(early > 0 && later > 0 && later < early, $"coasted {early} then {later}");

        s.World.Frames(300);
        // Exact equality demands that the motion really ends instead of fading towards zero for
        // ever.
        Assert.Equal(Vector2.Zero, s.View.Velocity);
    }

    [Fact]
    public void Elastic_edges_let_the_content_overshoot_and_spring_back()
    {
        var s = new Strip();
        s.World.Drag(new Vector2(100, 150), new Vector2(500, 150), steps: 8, release: false);
        // The content is already at its start, so a 400 pull to the right goes past the edge.
        // Staying under 399 shows it lags behind the pointer, and being above 1 shows it is not
        // clamped.
        Assert.InRange(s.X, 1, 399);
        // The drag was left open so the overshoot could be read while held; this release at the
        // same point lets the spring act.
        s.World.Frames(input: new Vestara.Engine.Input.InputState { PointerPosition = new Vector2(500, 150), PointerReleased = true });
        s.World.Frames(60);
        Assert.Equal(0, s.X, 1);
    }

    [Fact]
    public void Clamped_edges_stop_the_content_at_its_ends()
    {
        var s = new Strip(ScrollMovement.Clamped);
        s.World.Drag(new Vector2(100, 150), new Vector2(500, 150));
        Assert.Equal(0, s.X);
        // One drag covers 850 of the 1000 range, so it takes a second to reach the end. Together
        // they ask for 1700, and the clamp must hold the content at 1000 - 2000 = -1000.
        s.World.Drag(new Vector2(900, 150), new Vector2(50, 150));
        s.World.Drag(new Vector2(900, 150), new Vector2(50, 150));
        s.World.Frames(60);
        Assert.Equal(-1000, s.X);
        Assert.Equal(1, s.View.HorizontalNormalizedPosition, 3);
    }

    /// <summary>
    /// Content X is the position times the range of -1000, so 0.3 gives -300. A value of 2 is
    /// limited to 1, and the ten frames run afterwards must not move the content away again.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, -500f)]
    [InlineData(1f, -1000f)]
    [InlineData(0.3f, -300f)]
    [InlineData(2f, -1000f)]
    public void Normalized_position_reads_back_what_was_set(float position, float contentX)
    {
        var s = new Strip();
        s.View.HorizontalNormalizedPosition = position;
        Assert.Equal(contentX, s.X, 2);
        Assert.Equal(Math.Clamp(position, 0, 1), s.View.HorizontalNormalizedPosition, 3);
        s.World.Frames(10);
        Assert.Equal(contentX, s.X, 2);
    }

    [Fact]
    public void The_wheel_scrolls_and_stops_at_the_start()
    {
        var s = new Strip();
        s.World.Wheel(new Vector2(500, 150), -3);
        Assert.Equal(-3 * s.View.WheelStep, s.X);
        // Ten notches back are more than the three scrolled, yet the content stops at exactly 0
        // even though this strip has elastic edges.
        s.World.Wheel(new Vector2(500, 150), 10);
        Assert.Equal(0, s.X);
    }

    [Fact]
    public void A_tap_reaches_an_item_only_inside_the_viewport_and_children_are_drawn_clipped()
    {
        var s = new Strip();
        s.World.Tap(new Vector2(150, 150));
        // Content continues under this point, since the sixth item spans 1000 to 1200, but the
        // viewport ends at 1000 and the tap must not count.
        s.World.Tap(new Vector2(1050, 150));
        Assert.Equal([0], s.Clicks);

        var list = new DrawList();
        s.World.Draw(list);
        var kinds = list.Commands.Select(c => c.Kind).ToList();
        int push = kinds.IndexOf(DrawKind.PushClip);
        int pop = kinds.IndexOf(DrawKind.PopClip);
        // IndexOf gives -1 for a missing kind, hence the first check. The ten item images must lie
        // between the two clip commands, so the pop comes at least eleven places after the push.
        Assert.True(push >= 0 && pop > push + 10, string.Join(",", kinds));
        Assert.Equal(new RectF(0, 0, 1000, 300), list.Commands[push].Rect.Transform(list.Commands[push].Transform));
    }

    [Fact]
    public void A_cloned_scroll_view_scrolls_its_own_content()
    {
        var s = new Strip();
        var copy = s.View.Node.Clone("copy");
        s.View.Node.Parent!.AddChild(copy);
        var copiedView = copy.RequireComponent<ScrollView>();
        // The view holds a reference to its content node, and the clone's reference has to lead to
        // the cloned child. If it still led to the source, scrolling the copy would move the
        // strip's X as well.
        Assert.Same(copy.FindChild("Content"), copiedView.Content);
        copiedView.HorizontalNormalizedPosition = 1;
        Assert.Equal(0, s.X);
    }

    [Fact]
    public void A_vertical_list_counts_its_normalized_position_from_the_top()
    {
        ScrollView? view = null;
        Node? content = null;
        var world = TestWorld.WithScene(root =>
        {
            var viewport = root.AddChild("list").Place(0, 0, 400, 500);
            content = viewport.AddChild("Content").Place(0, 0, 400, 0);
            content.AddComponent(new VerticalLayout { Spacing = 10, Padding = Padding.All(20) });
            for (int i = 0; i < 10; i++)
            {
                content.AddChild($"row[{i}]").Size = new Vector2(400, 100);
            }

            view = viewport.AddComponent(new ScrollView { Content = content, Horizontal = false });
        });
        world.Frames();
        Assert.Equal(20 + 10 * 100 + 9 * 10 + 20, content!.ResolvedSize.Y);
        Assert.Equal(1, view!.VerticalNormalizedPosition);
        view.VerticalNormalizedPosition = 0;
        // The list is 1130 high in a 500-high viewport, leaving 630 to scroll. Position 1 is the
        // top, where it starts, and 0 is the bottom, where the content has moved up by 630. A
        // positive wheel notch then brings it back down by one step.
        Assert.Equal(-(1130 - 500), content.Position.Y, 2);
        world.Wheel(new Vector2(200, 250), 1);
        Assert.Equal(-(1130 - 500) + view.WheelStep, content.Position.Y, 2);
    }
}
