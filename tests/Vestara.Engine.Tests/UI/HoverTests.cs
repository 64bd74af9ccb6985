/*
 * Rests the pointer on Centre until Play is hovered, makes one change to the scene, runs more
 * frames with the same input and compares Events.Hovered with the button now expected there.
 * Fixture builds the scene: Play lies on top of Under inside a row, and the siblings added after
 * the row lie in front of it but start out hidden, out of the way or transparent to the pointer.
 * Two smaller tests cover the hand pointer and a picture that is never a target.
 */
using System.Numerics;
using Vestara.Engine.Animation;
using Vestara.Engine.Core;
using Vestara.Engine.Input;
using Vestara.Engine.Tests.Core;
using Vestara.Engine.UI;

namespace Vestara.Engine.Tests.UI;

/// <summary>
/// The hover under a pointer that rests while the scene changes under it: the hit test is not redone every frame,
/// so each way the tree can change under a still pointer must still move the hover.
/// </summary>
public class HoverTests
{
    private static readonly Vector2 Centre = new(540, 960);

    private static readonly InputState Resting = new() { PointerPosition = Centre, PointerPresent = true };

    /// <summary>
    /// Each name must have an arm in the switch of the test below, or the case throws.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "hidden",
        "destroyed",
        "tweened away",
        "parent moved away",
        "parent shrunk away",
        "another button moved over it",
        "a button brought in front of it",
        "a dialog opened over it",
        "a cover started taking the pointer",
        "a pass-through group started blocking",
        "a tray without targets was given a button and moved over it",
        "the scene changed",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_under_a_still_pointer_moves_the_hover(string change)
    {
        var world = new World();
        var s = new Fixture();
        world.Scenes.Register("Dressing", s.Build);
        world.Scenes.Register("Next", root => s.Next = Button(root, "nextBtn", Centre));
        world.Scenes.LoadNow("Dressing");
        world.Frames(3, Resting);
        Assert.Same(s.Play, world.Events.Hovered);
        Assert.True(s.Play.IsHovered);

        // Do makes the change at once, but the expected button is looked up only after the frames,
        // which lets the scene change name a button that does not exist yet. Arguments are
        // evaluated before Do runs, so TrayButton has filled the tray before the tray moves to the
        // centre. The casts on null choose between the two Do overloads, which a bare null would
        // leave ambiguous.
        Func<Button?> expected = change switch
        {
            "hidden" => Do(() => s.Play.Node.SetActive(false), s.Under),
            "destroyed" => Do(s.Play.Node.Destroy, s.Under),
            "tweened away" => Do(() => s.Play.Node.MoveTo(new Vector2(0, -700), 0.2f), s.Under),
            "parent moved away" => Do(() => s.Row.Position = new Vector2(400, 0), (Button?)null),
            "parent shrunk away" => Do(() => s.Row.ScaleTo(0.1f, 0.2f), (Button?)null),
            "another button moved over it" => Do(() => s.Far.Node.Position = Vector2.Zero, s.Far),
            "a button brought in front of it" => Do(() => s.Under.Node.SetSiblingIndex(99), s.Under),
            "a dialog opened over it" => Do(() => s.Dialog.SetActive(true), s.DialogButton),
            "a cover started taking the pointer" => Do(() => s.Cover.RaycastTarget = true, (Button?)null),
            "a pass-through group started blocking" => Do(() => s.PassThrough.BlocksRaycasts = true, (Button?)null),
            "a tray without targets was given a button and moved over it" => Do(() => s.Tray.Position = Vector2.Zero, s.TrayButton(world)),
            "the scene changed" => Do(() => world.Scenes.LoadNow("Next"), () => s.Next),
            _ => throw new ArgumentOutOfRangeException(nameof(change)),
        };
        // Enough frames for the 0.2 second tweens to carry their buttons off the pointer.
        world.Frames(20, Resting);

        Assert.Same(expected(), world.Events.Hovered);
        // A hidden or destroyed Play is exempt: only a button that can still be seen has to drop
        // its hover look.
        Assert.False(s.Play.IsActiveAndShown && s.Play.IsHovered, "the button left behind still shows its hover");
        Assert.Equal(expected() != null, world.Events.WantsHandPointer);
    }

    [Fact]
    public void A_control_disabled_under_the_pointer_drops_the_hand_and_takes_it_back_when_enabled()
    {
        var s = new Fixture();
        var world = TestWorld.WithScene(s.Build);
        world.Frames(2, Resting);
        Assert.True(world.Events.WantsHandPointer);

        // The button stays where it is and stays the thing under the pointer; only the hand must
        // follow its state, within one frame and without any movement.
        s.Play.Interactable = false;
        world.Frames(1, Resting);
        Assert.False(world.Events.WantsHandPointer);

        s.Play.Interactable = true;
        world.Frames(1, Resting);
        Assert.True(world.Events.WantsHandPointer);
    }

    [Fact]
    public void A_picture_that_cannot_be_hit_moving_over_the_button_leaves_the_hover_on_it()
    {
        var s = new Fixture();
        var world = TestWorld.WithScene(s.Build);
        world.Frames(2, Resting);
        for (int i = 0; i < 10; i++)
        {
            // The picture is 300 units high and moves at most 27, so it covers the pointer
            // throughout and would take the hover if it could be hit.
            s.Bobbing.Position = new Vector2(0, i * 3);
            world.Frames(1, Resting);
            Assert.Same(s.Play, world.Events.Hovered);
        }
    }

    private static Func<Button?> Do(Action change, Button? expected) => Do(change, () => expected);

    private static Func<Button?> Do(Action change, Func<Button?> expected)
    {
        change();
        return expected;
    }

    private static Button Button(Node parent, string name, Vector2 at)
    {
        // The offsets place the top-left corner, so half of 200 by 120 is taken off to centre the
        // button on the given point.
        var node = parent.AddChild(name).Place(0, 0, 200, 120, at.X - 100, at.Y - 60);
        node.AddComponent<Image>();
        return node.AddComponent<Button>();
    }

    /// <summary>A button under the pointer inside a row, and what can come over it.</summary>
    private sealed class Fixture
    {
        public Button Play = null!;
        public Button Under = null!;
        public Button Far = null!;
        public Button DialogButton = null!;
        public Button? Next;
        public Node Row = null!;
        public Node Dialog = null!;
        public Node Tray = null!;
        public Node Bobbing = null!;
        public Image Cover = null!;
        public CanvasGroup PassThrough = null!;

        public void Build(Node root)
        {
            // Pivoted on its top-left corner, so shrinking it pulls its buttons away from the centre.
            Row = root.AddChild("row").Stretch();
            // At a scale of 0.1 the button centred on (540, 960) ends up around (54, 96), only 20
            // by 12 units in size, so the pointer finds nothing.
            Row.Pivot = Vector2.Zero;
            // Has the same rectangle as Play but is added before it, so it is covered until Play
            // goes away or Under is moved to the front.
            Under = HoverTests.Button(Row, "underBtn", Centre);
            Play = HoverTests.Button(Row, "playBtn", Centre);
            Far = HoverTests.Button(Row, "farBtn", new Vector2(150, 150));
            // Gives the same spot again, measured from the middle: 540 - 390 = 150 and 960 - 810 =
            // 150. Setting Position to zero then brings the button exactly under the pointer.
            Far.Node.Place(0.5f, 0.5f, 200, 120, -390, -810);

            Bobbing = root.AddChild("tip").Place(0.5f, 0.5f, 300, 300);
            Bobbing.AddComponent(new Image { RaycastTarget = false });

            // Covers the whole screen and holds no button, so the hover must become null once it
            // takes the pointer.
            Cover = root.AddChild("cover").Stretch().AddComponent(new Image { RaycastTarget = false });
            var group = root.AddChild("glass").Stretch();
            // The image in this group could be hit by itself; only the group's setting lets the
            // pointer through to the row.
            PassThrough = group.AddComponent(new CanvasGroup { BlocksRaycasts = false });
            group.AddComponent<Image>();

            Tray = root.AddChild("tray").Place(0.5f, 0.5f, 200, 120, 0, -800);

            // Added last, so when shown it lies in front of the rest and its own button gets the
            // hover.
            Dialog = root.AddChild("dialog").Stretch();
            Dialog.AddComponent<Image>();
            DialogButton = HoverTests.Button(Dialog, "okBtn", Centre);
            Dialog.SetActive(false);
        }

        /// <summary>
        /// A button made aside, then the tray moved once (so it has looked for targets under itself and found none),
        /// then the button put on it: whatever the tray remembered about holding no target is put to the test.
        /// </summary>
        public Button TrayButton(World world)
        {
            var button = HoverTests.Button(new Node("aside"), "trayBtn", Vector2.Zero);
            // Fills whatever parent it gets, so on the tray it takes the full 200 by 120 and
            // arrives at the centre with it.
            button.Node.Stretch();
            // A move of 10 units, still far above the pointer, so the hover stays on Play for now.
            Tray.Position = new Vector2(0, -790);
            world.Frames(1, Resting);
            button.Node.SetParent(Tray);
            world.Frames(1, Resting);
            return button;
        }
    }
}
