/*
 * Checks how a node's canvas rectangle follows from its anchor, size, offset and parent, and how
 * the 1080 by 1920 canvas is scaled and centred in a window. The first tests compare single
 * results with numbers worked out by hand. The last one makes random edits and reads on a small
 * tree and compares it with a clone, so that a cached rectangle or matrix left standing after an
 * edit shows up.
 */
using System.Numerics;
using Vestara.Engine.Core;
using Vestara.Engine.Graphics;

namespace Vestara.Engine.Tests.Core;

public class LayoutTests
{
    /// <summary>
    /// The anchor picks both the point in the canvas and the point of the node laid on it: at 0.5,
    /// 0.5 a 200 by 100 node starts at 540 - 100 = 440 and 960 - 50 = 910, and at 1, 1 it ends in
    /// the far corner.
    /// </summary>
    public static TheoryData<float, float, float, float, float, float, float, float> Placements => new()
    {
        // anchorX, anchorY, width, height, x, y → expected canvas rect x, y
        { 0.5f, 0.5f, 200, 100, 0, 0, 440, 910 },
        { 0, 0, 200, 100, 10, 20, 10, 20 },
        { 1, 1, 200, 100, 0, 0, 880, 1820 },
        { 0.5f, 0, 1080, 300, 0, 50, 0, 50 },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Place_puts_the_node_at_its_anchor(float ax, float ay, float w, float h, float x, float y, float ex, float ey)
    {
        var node = new Node("n").Place(ax, ay, w, h, x, y);
        Assert.Equal(new RectF(ex, ey, w, h), node.CanvasRect);
    }

    [Fact]
    public void Stretch_follows_the_parent_with_insets_and_children_follow_parent_moves()
    {
        var parent = new Node("panel").Place(0, 0, 600, 400, 100, 200);
        // The insets are left, top, right and bottom: x is 100 + 10, y is 200 + 20, the width is
        // 600 - 10 - 30 = 560 and the height 400 - 20 - 40 = 340.
        var child = parent.AddChild("inner").Stretch(10, 20, 30, 40);
        Assert.Equal(new RectF(110, 220, 560, 340), child.CanvasRect);

        // The child's rectangle has already been read, so the move has to reach a result that was
        // worked out before it.
        parent.Position = new Vector2(0, 0);
        Assert.Equal(new RectF(10, 20, 560, 340), child.CanvasRect);
    }

    /// <summary>
    /// The scale is the smaller of w / 1080 and h / 1920, and the space left over is split evenly:
    /// 1920 by 1080 gives 0.5625, a picture 607.5 wide and an offset of (1920 - 607.5) / 2 =
    /// 656.25.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f, 0, 0)]
    [InlineData(1920, 1080, 0.5625f, 656.25f, 0)]
    [InlineData(1000, 1000, 0.5208333f, 218.75f, 0)]
    [InlineData(1080, 3000, 1f, 0, 540)]
    public void The_canvas_is_letterboxed_into_any_window(int w, int h, float scale, float offsetX, float offsetY)
    {
        var viewport = CanvasViewport.Fit(w, h);
        Assert.Equal(scale, viewport.Scale, 4);
        Assert.Equal(offsetX, viewport.OffsetX, 2);
        Assert.Equal(offsetY, viewport.OffsetY, 2);
        var centre = viewport.ScreenToCanvas(new Vector2(w / 2f, h / 2f));
        Assert.Equal(540, centre.X, 2);
        Assert.Equal(960, centre.Y, 2);
    }

    [Fact]
    public void A_zero_size_window_maps_to_an_empty_viewport_without_dividing_by_zero()
    {
        var viewport = CanvasViewport.Fit(0, 0);
        Assert.True(viewport.IsEmpty);
        Assert.Equal(Vector2.Zero, viewport.ScreenToCanvas(new Vector2(10, 10)));
    }

    [Fact]
    public void Cached_rectangles_follow_every_change_of_a_node_or_its_ancestors_whatever_was_read_in_between()
    {
        // A chain four deep with a side branch; each step changes one node or reads one value, and now and then
        // (checking reads everything, which works every cache out) every node is checked against a fresh copy of
        // the tree, which has nothing cached.
        var root = new Node("root").Place(0.5f, 0.5f, 900, 1600);
        var panel = root.AddChild("panel").Stretch(20, 40, 60, 80);
        var card = panel.AddChild("card").Place(1, 1, 300, 200, -10, -10);
        var icon = card.AddChild("icon").Stretch(5, 5, 5, 5);
        var side = root.AddChild("side").Place(0, 0.5f, 100, 100);
        Node[] nodes = [root, panel, card, icon, side];
        var random = new System.Random(18);
        for (int step = 0; step < 2000; step++)
        {
            var node = nodes[random.Next(nodes.Length)];
            float value = random.Next(-40, 40);
            switch (random.Next(9))
            {
                case 0: node.Position += new Vector2(value, -value); break;
                case 1: node.Size += new Vector2(value, value / 2); break;
                case 2: node.Rotation = value; break;
                case 3: node.Scale = new Vector2(1 + value / 100); break;
                case 4: node.Pivot = new Vector2(random.NextSingle(), random.NextSingle()); break;
                case 5: node.AnchorMax = new Vector2(random.NextSingle(), 1); break;
                // Only card and icon change parents, and panel and side are never below them, so
                // no step can make a cycle. For the other nodes a 6 falls through to the default
                // read.
                case 6 when node == card || node == icon: node.SetParent(random.Next(2) == 0 ? panel : side); break;
                case 7: _ = node.LocalRect; break;
                default: _ = node.CanvasMatrix; break;
            }

            if (random.Next(6) != 0)
            {
                continue;
            }

            var fresh = root.Clone();
            foreach (var n in nodes)
            {
                // The copy is looked up by name, so the names in this tree must stay unique.
                var copy = n == root ? fresh : fresh.FindDescendant(n.Name)!;
                Assert.True(copy.LocalRect == n.LocalRect && copy.CanvasMatrix == n.CanvasMatrix, $"step {step}: {n.Name} is stale");
            }
        }
    }
}
