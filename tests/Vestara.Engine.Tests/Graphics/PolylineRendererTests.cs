/*
 * Checks how a polyline's points are smoothed and which draw command they lead to. Smoothing is
 * called on its own as a static method, while drawing goes through a world. One DrawList is used
 * throughout, so each Draw has to replace what the last one left.
 */
using System.Numerics;
using Vestara.Engine.Core;
using Vestara.Engine.Graphics;

namespace Vestara.Engine.Tests.Graphics;

public class PolylineRendererTests
{
    [Fact]
    public void The_smoothed_stroke_passes_through_every_recorded_point_and_ends_on_the_last()
    {
        Vector2[] through = [new(0, 0), new(40, 30), new(80, -10), new(120, 20)];
        var drawn = new List<Vector2>();

        PolylineRenderer.Smooth(through, 3, drawn);

        // Three added points per gap make four steps per segment: 3 * 4 + 1 = 13 points, with the
        // recorded ones at 0, 4, 8 and 12.
        Assert.Equal((through.Length - 1) * 4 + 1, drawn.Count);
        for (int i = 0; i < through.Length; i++)
        {
            Assert.Equal(through[i], drawn[i * 4]);
        }

        // Between two points the curve stays near them, without loops.
        Assert.All(drawn, p => Assert.InRange(p.X, 0, 120));
    }

    [Fact]
    public void It_draws_one_stroke_command_in_its_nodes_space_and_nothing_when_clear_or_empty()
    {
        var root = new Node("root").Stretch();
        var world = new World();
        world.Scenes.Register("T", r => r.AddChild(root));
        world.Scenes.LoadNow("T");
        var line = root.AddComponent(new PolylineRenderer { Width = 14, Color = Color.White, Smoothing = 0 });
        var list = new DrawList();

        world.Draw(list);
        Assert.DoesNotContain(list.Commands, c => c.Kind == DrawKind.Polyline);

        // Only the second point is set below, so the first stays at zero. With Smoothing at 0 the
        // stroke has just these two points.
        line.PositionCount = 2;
        line.SetPosition(1, new Vector2(30, 40));
        world.Draw(list);
        var stroke = Assert.Single(list.Commands, c => c.Kind == DrawKind.Polyline);
        Assert.Equal(14, stroke.Width);
        // The command holds no points itself, only the start and length of its slice of the list's
        // Points.
        Assert.Equal([Vector2.Zero, new Vector2(30, 40)], list.Points.Skip(stroke.PointStart).Take(stroke.PointCount));

        line.Color = Color.Clear;
        world.Draw(list);
        Assert.DoesNotContain(list.Commands, c => c.Kind == DrawKind.Polyline);
    }
}
