/*
 * Checks that overlapping trigger shapes tell the listeners on both nodes when contact begins and
 * ends. StickAndLips builds a world with two shapes 500 units apart, each with a Contacts
 * component that logs what it hears; the tests then move, hide or destroy a shape and run frames.
 * Contacts are worked out during frames, so a change has to be followed by world.Frames() before
 * the logs are read.
 */
using System.Numerics;
using Vestara.Engine.Core;
using Vestara.Engine.Physics;
using Vestara.Engine.Tests.Core;

namespace Vestara.Engine.Tests.Physics;

public class TriggerShapeTests
{
    private sealed class Contacts : Component, ITriggerListener
    {
        public List<string> Events { get; } = [];

        public void OnTriggerEnter(TriggerShape other) => Events.Add($"enter {other.Tag}");

        public void OnTriggerExit(TriggerShape other) => Events.Add($"exit {other.Tag}");
    }

    /// <summary>A stick (moved by the test) and the lips, both 100×100 at first unless circles are asked for.</summary>
    private static (World World, Node Stick, Contacts Heard, Contacts LipsHeard, TriggerShape Lips) StickAndLips(TriggerKind stickKind, TriggerKind lipsKind)
    {
        Node? stick = null;
        Contacts? heard = null, lipsHeard = null;
        TriggerShape? lips = null;
        var world = TestWorld.WithScene(root =>
        {
            var lipsNode = root.AddChild("lips").Place(0.5f, 0.5f, 100, 100);
            lips = lipsNode.AddComponent(new TriggerShape { Kind = lipsKind, Radius = 50, Tag = "Lips" });
            lipsHeard = lipsNode.AddComponent<Contacts>();
            stick = root.AddChild("stick").Place(0.5f, 0.5f, 100, 100, x: 500);
            stick.AddComponent(new TriggerShape { Kind = stickKind, Radius = 50, Tag = "Stick" });
            heard = stick.AddComponent<Contacts>();
        });
        // The first frame runs with the shapes apart, so the logs start empty.
        world.Frames();
        return (world, stick!, heard!, lipsHeard!, lips!);
    }

    /// <summary>
    /// Both shapes reach 50 from their centre, so along one axis they meet at 50 + 50 = 100: 99
    /// touches and 101 does not, whatever the kinds.
    /// </summary>
    [Theory]
    [InlineData(TriggerKind.Box, TriggerKind.Box, 99, 101)]
    [InlineData(TriggerKind.Circle, TriggerKind.Circle, 99, 101)]
    [InlineData(TriggerKind.Box, TriggerKind.Circle, 99, 101)]
    [InlineData(TriggerKind.Circle, TriggerKind.Box, 99, 101)]
    public void Shapes_report_entering_once_and_leaving_once_to_both_sides(TriggerKind stickKind, TriggerKind lipsKind, float touching, float apart)
    {
        var (world, stick, heard, lipsHeard, _) = StickAndLips(stickKind, lipsKind);
        Assert.Empty(heard.Events);

        stick.Position = new Vector2(touching, 0);
        // Three frames in the same place would show an enter that is repeated while contact lasts.
        world.Frames(3);
        stick.Position = new Vector2(apart, 0);
        world.Frames(3);

        Assert.Equal(["enter Lips", "exit Lips"], heard.Events);
        Assert.Equal(["enter Stick", "exit Stick"], lipsHeard.Events);
    }

    [Fact]
    public void A_box_and_a_circle_near_the_box_corner_do_not_touch()
    {
        var (world, stick, heard, _, _) = StickAndLips(TriggerKind.Box, TriggerKind.Circle);
        // The box corner nearest the circle lies at (45, 45), about 63.6 from its centre and so
        // beyond the radius of 50. A test of bounding boxes alone would report contact, since they
        // overlap by 5 on both axes.
        stick.Position = new Vector2(95, 95);
        world.Frames();
        Assert.Empty(heard.Events);
    }

    [Fact]
    public void Hiding_or_destroying_a_touching_shape_counts_as_leaving()
    {
        var (world, stick, heard, lipsHeard, lips) = StickAndLips(TriggerKind.Box, TriggerKind.Box);
        stick.Position = Vector2.Zero;
        world.Frames();
        lips.Node.SetActive(false);
        world.Frames();
        Assert.Equal(["enter Lips", "exit Lips"], heard.Events);

        lips.Node.SetActive(true);
        world.Frames();
        stick.Destroy();
        world.Frames(2);
        // The hidden shape's own listener also hears the exit, and showing it again while still
        // overlapped counts as a new enter.
        Assert.Equal(["enter Stick", "exit Stick", "enter Stick", "exit Stick"], lipsHeard.Events);
    }
}
