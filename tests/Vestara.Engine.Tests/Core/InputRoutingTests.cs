/*
 * Checks which node receives pointer input when nodes overlap, are hidden, disabled, turned or
 * dragged. The tests build a scene with MakeButton, whose buttons add their name to a shared click
 * list, then feed one InputState per frame and compare that list. A tap takes two frames, a press
 * and then a release, and a drag adds held frames between them. The Dragger component records the
 * drag callbacks in the order they arrive.
 */
using System.Numerics;
using Vestara.Engine.Core;
using Vestara.Engine.Graphics;
using Vestara.Engine.Input;
using Vestara.Engine.UI;

namespace Vestara.Engine.Tests.Core;

public class InputRoutingTests
{
    /// <summary>
    /// The frame of the press counts as held too; later frames of the same touch use Hold, and
    /// Release sets neither flag.
    /// </summary>
    private static InputState Press(Vector2 at) => new() { PointerPosition = at, PointerPressed = true, PointerHeld = true };

    private static InputState Hold(Vector2 at) => new() { PointerPosition = at, PointerHeld = true };

    private static InputState Release(Vector2 at) => new() { PointerPosition = at, PointerReleased = true };

    private static (World World, Button Back, Button Front, List<string> Clicks) TwoOverlappingButtons()
    {
        var clicks = new List<string>();
        Button? back = null, front = null;
        var world = TestWorld.WithScene(root =>
        {
            // Siblings added later lie on top, so front covers back where the two overlap.
            back = MakeButton(root, "back", new RectF(100, 100, 400, 400), clicks);
            front = MakeButton(root, "front", new RectF(300, 300, 400, 400), clicks);
        });
        world.Frames();
        return (world, back!, front!, clicks);
    }

    private static Button MakeButton(Node parent, string name, RectF rect, List<string> clicks)
    {
        var node = parent.AddChild(name);
        // With anchors and pivot at zero, Position is the rectangle's minimum corner, so
        // rectangles in the tests can be read as canvas coordinates when the parent fills the
        // canvas.
        node.AnchorMin = node.AnchorMax = node.Pivot = Vector2.Zero;
        node.Position = rect.Min;
        node.Size = rect.Size;
        node.AddComponent<Image>();
        var button = node.AddComponent<Button>();
        button.Clicked.AddListener(() => clicks.Add(name));
        return button;
    }

    private static void Tap(World world, Vector2 at)
    {
        world.Frames(input: Press(at));
        world.Frames(input: Release(at));
    }

    [Fact]
    public void A_tap_goes_to_the_topmost_node_under_the_pointer()
    {
        var (world, _, _, clicks) = TwoOverlappingButtons();
        // (400, 400) lies in both buttons and (150, 150) only in back, so one tap tests the order
        // and the other the uncovered part.
        Tap(world, new Vector2(400, 400));
        Tap(world, new Vector2(150, 150));
        Assert.Equal(["front", "back"], clicks);
    }

    [Fact]
    public void Hidden_nodes_and_non_interactable_buttons_take_no_taps()
    {
        var (world, _, front, clicks) = TwoOverlappingButtons();
        front.Interactable = false;
        Tap(world, new Vector2(400, 400));
        // A disabled button still takes the tap and does not pass it to the one behind; only
        // hiding it lets the same tap through to back.
        Assert.Empty(clicks);

        front.Node.SetActive(false);
        Tap(world, new Vector2(400, 400));
        Assert.Equal(["back"], clicks);
    }

    [Fact]
    public void Releasing_outside_the_pressed_button_does_not_click()
    {
        var (world, _, _, clicks) = TwoOverlappingButtons();
        world.Frames(input: Press(new Vector2(150, 150)));
        world.Frames(input: Release(new Vector2(1000, 1800)));
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_drag_goes_to_the_nearest_drag_handler_and_cancels_the_tap()
    {
        var clicks = new List<string>();
        Dragger? dragger = null;
        var world = TestWorld.WithScene(root =>
        {
            var strip = root.AddChild("strip").Stretch();
            strip.AddComponent(new Image());
            dragger = strip.AddComponent<Dragger>();
            MakeButton(strip, "item", new RectF(100, 100, 300, 300), clicks);
        });
        world.Frames();
        world.Frames(input: Press(new Vector2(200, 200)));
        // Three held frames at 5, 60 and 100 units from the press give one begin and two drags in
        // total. The press lands on the item, which has no drag handler, so the strip above it in
        // the tree gets them, and the release ends the drag without a click.
        world.Frames(input: Hold(new Vector2(205, 200)));
        world.Frames(input: Hold(new Vector2(260, 200)));
        world.Frames(input: Hold(new Vector2(300, 200)));
        world.Frames(input: Release(new Vector2(300, 200)));
        Assert.Empty(clicks);
        Assert.Equal(["begin", "drag", "drag", "end"], dragger!.Events);
    }

    [Fact]
    public void Rotated_and_scaled_nodes_are_hit_where_they_are_drawn()
    {
        var clicks = new List<string>();
        var world = TestWorld.WithScene(root =>
        {
            var node = MakeButton(root, "turned", new RectF(0, 0, 0, 0), clicks).Node;
            // Place replaces the empty rectangle given to MakeButton. Scaled by 2, 400 by 100
            // becomes 800 by 200, and the quarter turn makes it 200 wide and 800 high, reaching
            // 100 sideways and 400 up and down from (540, 960).
            node.Place(0.5f, 0.5f, 400, 100);
            node.Rotation = 90;
            node.Scale = new Vector2(2, 2);
        });
        world.Frames();
        // 350 along y is within 400 and hits; 350 along x is beyond 100 and misses. Ignoring the
        // rotation would swap the two, and ignoring the scale would miss both.
        Tap(world, new Vector2(540, 960 + 350));
        Tap(world, new Vector2(540 + 350, 960));
        Assert.Equal(["turned"], clicks);
    }

    private sealed class Dragger : Component, IDragHandler
    {
        public List<string> Events { get; } = [];

        public void OnBeginDrag(PointerEvent e) => Events.Add("begin");

        public void OnDrag(PointerEvent e) => Events.Add("drag");

        public void OnEndDrag(PointerEvent e) => Events.Add("end");
    }
}
