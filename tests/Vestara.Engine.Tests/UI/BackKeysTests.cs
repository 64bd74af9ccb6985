/*
 * Checks which BackAction an Escape or Enter press reaches when a screen and the dialogs over it
 * have one each. Fixture builds the scene, and each of its buttons adds its own name to Taps when
 * clicked, so a test presses keys and then compares the names in order. Escape triggers the close
 * button and Enter the main one. Both dialogs start hidden until a test activates them.
 */
using Vestara.Engine.Core;
using Vestara.Engine.Input;
using Vestara.Engine.Tests.Core;
using Vestara.Engine.UI;

namespace Vestara.Engine.Tests.UI;

public class BackKeysTests
{
    /// <summary>A screen with its leave control and two dialogs over it, each with a close and a main button.</summary>
    private sealed class Fixture
    {
        public Fixture()
        {
            // The callback fills in the properties declared with null!, so it has to run before a
            // test can use the fixture.
            World = TestWorld.WithScene(root =>
            {
                Leave = Control(root, "leave");
                root.AddComponent(BackAction.ForScreen(Leave));
                Lower = Dialog(root, "lower");
                // Added after Lower, so it is drawn later and wins over Lower when both are shown.
                Upper = Dialog(root, "upper");
                Field = root.AddChild("field").Place(0, 0, 100, 100).AddComponent<InputField>();
                Field.TextLabel = Field.Node.AddChild("text").AddComponent<Label>();
            });
            World.Frames();
        }

        public World World { get; }

        public List<string> Taps { get; } = [];

        public Button Leave { get; private set; } = null!;

        public Node Lower { get; private set; } = null!;

        public Node Upper { get; private set; } = null!;

        public InputField Field { get; private set; } = null!;

        public void Press(Key key) => World.Frames(input: new InputState { KeysPressed = [key] });

        public void Frames() => World.Frames();

        private Button Control(Node parent, string name)
        {
            // The controls overlap in one corner, which does no harm because these tests reach
            // them by key and not by pointer.
            var button = parent.AddChild(name).Place(0, 0, 10, 10).AddComponent<Button>();
            button.Clicked.AddListener(() => Taps.Add(name));
            return button;
        }

        private Node Dialog(Node root, string name)
        {
            var dialog = root.AddChild(name).Stretch();
            dialog.AddComponent(new BackAction(Control(dialog, name + ".close"), Control(dialog, name + ".main")));
            dialog.SetActive(false);
            return dialog;
        }
    }

    [Fact]
    public void Escape_and_enter_reach_only_the_topmost_shown_dialog_and_the_screen_when_none_is_shown()
    {
        var f = new Fixture();
        f.Press(Key.Escape);
        f.Press(Key.Enter);
        f.Lower.SetActive(true);
        f.Press(Key.Escape);
        f.Press(Key.Enter);
        f.Upper.SetActive(true);
        f.Press(Key.Escape);

        // The screen has no main action; the dialog drawn last wins over the one under it.
        Assert.Equal(["leave", "lower.close", "lower.main", "upper.close"], f.Taps);
    }

    [Fact]
    public void A_dialog_added_brought_forward_or_destroyed_since_the_last_key_is_what_the_next_key_reaches()
    {
        var f = new Fixture();
        f.Lower.SetActive(true);
        f.Upper.SetActive(true);
        f.Press(Key.Escape);
        // An index past the end puts Lower last among its siblings and so in front of Upper.
        f.Lower.SetSiblingIndex(99);
        f.Press(Key.Escape);
        var late = f.World.SceneRoot!.AddChild("late").Stretch();
        var lateClose = late.AddChild("late.close").Place(0, 0, 10, 10).AddComponent<Button>();
        lateClose.Clicked.AddListener(() => f.Taps.Add("late.close"));
        // The new node already covers the others but has no BackAction yet, so Enter still goes to
        // lower.main. Once it gets one, the next Escape closes it instead.
        f.Press(Key.Enter);
        late.AddComponent(new BackAction(lateClose));
        f.Press(Key.Escape);
        // With the late dialog gone, the next Escape must fall back to Lower, still the frontmost
        // of the other two.
        late.Destroy();
        f.Frames();
        f.Press(Key.Escape);

        Assert.Equal(["upper.close", "lower.close", "lower.main", "late.close", "lower.close"], f.Taps);
    }

    [Fact]
    public void A_hidden_or_disabled_close_control_swallows_the_key_instead_of_passing_it_down()
    {
        var f = new Fixture();
        f.Lower.SetActive(true);
        // If the key were passed on, the screen's "leave" would show up in Taps.
        f.Lower.FindChild("lower.close")!.GetComponent<Button>()!.Interactable = false;
        f.Press(Key.Escape);
        Assert.Empty(f.Taps);
    }

    [Fact]
    public void A_dialog_scaled_away_to_nothing_lets_the_keys_reach_what_is_under_it()
    {
        var f = new Fixture();
        f.Lower.SetActive(true);
        f.Upper.SetActive(true);
        // Upper stays active and is still the frontmost dialog, but at zero scale nothing of it
        // can be seen, so it must not take the key.
        f.Upper.Scale = System.Numerics.Vector2.Zero;
        f.Press(Key.Escape);
        Assert.Equal(["lower.close"], f.Taps);
    }

    [Fact]
    public void Enter_is_left_to_a_focused_text_field_and_modified_keys_are_not_back_keys()
    {
        var f = new Fixture();
        f.Lower.SetActive(true);
        f.World.Events.Focus(f.Field);
        // Without the focused field this key would click lower.main.
        f.Press(Key.Enter);
        // Built by hand because Press cannot carry modifiers. With Control held, Escape must not
        // click lower.close.
        f.World.Frames(input: new InputState { KeysPressed = [Key.Escape], Modifiers = KeyModifiers.Control });
        Assert.Empty(f.Taps);
    }
}
