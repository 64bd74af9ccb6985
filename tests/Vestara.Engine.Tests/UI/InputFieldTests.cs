/*
 * Checks InputField: focus, typing, caret keys, select-all, character filters, the placeholder and
 * what is drawn. Fixture builds a world with one field in the middle and records ValueChanged in
 * Changes and EditEnded in Ends. Tests drive it like a player through Tap and Type, or directly
 * through Text and Focus, and then read the text, the caret and the recorded events. Typing has an
 * effect only while the field is focused.
 */
using Vestara.Engine.Core;
using Vestara.Engine.Input;
using Vestara.Engine.Tests.Core;
using Vestara.Engine.UI;

namespace Vestara.Engine.Tests.UI;

public class InputFieldTests
{
    private sealed class Fixture
    {
        public Fixture(Action<InputField>? configure = null)
        {
            World = TestWorld.WithScene(root =>
            {
                var node = root.AddChild("_NameInputField1").Place(0.5f, 0.5f, 600, 120);
                Field = node.AddComponent<InputField>();
                Field.TextLabel = node.AddChild("Text").Stretch().AddComponent<Label>();
                Field.Placeholder = node.AddChild("Placeholder").Stretch().AddComponent(new Label { Text = "Enter name..." });
                // Runs before the listeners are attached, so nothing done while configuring lands
                // in Changes or Ends.
                configure?.Invoke(Field);
                Field.ValueChanged.AddListener(v => Changes.Add(v));
                Field.EditEnded.AddListener(v => Ends.Add(v));
            });
            World.Frames();
        }

        public World World { get; }

        public InputField Field { get; private set; } = null!;

        public List<string> Changes { get; } = [];

        public List<string> Ends { get; } = [];
    }

    [Fact]
    public void A_tap_focuses_typing_edits_and_enter_ends_editing()
    {
        var f = new Fixture();
        f.World.Tap(f.Field.Node);
        Assert.True(f.Field.IsFocused);

        // Three characters arriving in one go count as one change, so Changes holds "Mia" once and
        // not each step.
        f.World.Type("Mia");
        f.World.Type("", Key.Enter);

        Assert.False(f.Field.IsFocused);
        Assert.Equal("Mia", f.Field.Text);
        Assert.Equal("Mia", f.Field.TextLabel!.Text);
        Assert.Equal(["Mia"], f.Changes);
        Assert.Equal(["Mia"], f.Ends);

        // Enter took the focus away, so this character must be dropped.
        f.World.Type("x");
        Assert.Equal("Mia", f.Field.Text);
    }

    /// <summary>
    /// Focus puts the caret at the end, which is 3 for "abc". Left and Backspace therefore go from
    /// 3 to 2 and erase the b, leaving "ac" with the caret at 1. Keys apply in the order given:
    /// Home, Right, End, Left visits 0, 1, 3, 2. Backspace at the start and Delete at the end
    /// change nothing.
    /// </summary>
    [Theory]
    [InlineData("abc", new[] { Key.Backspace }, "ab", 2)]
    [InlineData("abc", new[] { Key.Left, Key.Backspace }, "ac", 1)]
    [InlineData("abc", new[] { Key.Home, Key.Delete }, "bc", 0)]
    [InlineData("abc", new[] { Key.Home, Key.Backspace }, "abc", 0)]
    [InlineData("abc", new[] { Key.Delete }, "abc", 3)]
    [InlineData("abc", new[] { Key.Home, Key.Right, Key.End, Key.Left }, "abc", 2)]
    [InlineData("", new[] { Key.Backspace, Key.Left }, "", 0)]
    public void Editing_keys_move_the_caret_and_delete_around_it(string start, Key[] keys, string expected, int caret)
    {
        var f = new Fixture();
        f.Field.Text = start;
        f.Field.Focus();
        f.World.Type("", keys);
        Assert.Equal(expected, f.Field.Text);
        Assert.Equal(caret, f.Field.CaretPosition);
    }

    [Fact]
    public void Typing_goes_in_at_the_caret()
    {
        var f = new Fixture();
        f.Field.Text = "Ana";
        f.Field.Focus();
        f.World.Type("", Key.Home);
        f.World.Type("J");
        Assert.Equal("JAna", f.Field.Text);
    }

    /// <summary>
    /// While all of "Player" is selected, typing replaces it and Backspace or Delete empties it.
    /// Home and Right keep the text and only drop the selection, leaving the caret at 0 or at 6.
    /// </summary>
    [Theory]
    [InlineData("Anaya", new Key[0], "Anaya", 5)]
    [InlineData("", new[] { Key.Backspace }, "", 0)]
    [InlineData("", new[] { Key.Delete }, "", 0)]
    [InlineData("", new[] { Key.Home }, "Player", 0)]
    [InlineData("", new[] { Key.Right }, "Player", 6)]
    public void A_field_that_selects_all_on_focus_is_replaced_by_the_first_edit_and_then_edits_at_the_caret(string typed, Key[] keys, string expected, int caret)
    {
        var f = new Fixture(field => field.SelectAllOnFocus = true);
        f.Field.Text = "Player";
        f.World.Tap(f.Field.Node);
        Assert.True(f.Field.IsAllSelected);

        f.World.Type(typed, keys);
        Assert.False(f.Field.IsAllSelected);
        Assert.Equal(expected, f.Field.Text);
        Assert.Equal(caret, f.Field.CaretPosition);

        // The selection was only for the first edit: more typing goes in at the caret.
        f.World.Type("x");
        Assert.Equal(expected.Insert(caret, "x"), f.Field.Text);
    }

    [Fact]
    public void Select_all_on_focus_selects_again_on_the_next_focus_and_not_at_all_when_off_or_empty()
    {
        var on = new Fixture(field => field.SelectAllOnFocus = true);
        on.Field.Focus();
        // The field is still empty, so there is nothing to select.
        Assert.False(on.Field.IsAllSelected);
        // The text must go in before Enter ends the editing; otherwise the next focus would find
        // an empty field again.
        on.World.Type("Mia", Key.Enter);
        on.Field.Focus();
        Assert.True(on.Field.IsAllSelected);
        var list = new Vestara.Engine.Graphics.DrawList();
        on.World.Draw(list);
        // The selection is drawn by the field's own node, in its SelectionColor.
        Assert.Contains(list.Commands, c => c.NodeId == on.Field.Node.InstanceId && c.Color == on.Field.SelectionColor);

        var off = new Fixture();
        off.Field.Text = "Player";
        off.Field.Focus();
        Assert.False(off.Field.IsAllSelected);
        off.World.Type("s");
        Assert.Equal("Players", off.Field.Text);
    }

    /// <summary>
    /// A limit of 0 means no limit. Rejected characters do not use up the limit: "a b c d" with a
    /// limit of 3 and spaces rejected still gives "abc". Tabs and line breaks are dropped in typing
    /// even when the rejected list is empty.
    /// </summary>
    [Theory]
    [InlineData(5, "", "Alexandra", "Alexa")]
    [InlineData(0, "<>\"", "a<b>\"c", "abc")]
    [InlineData(3, " ", "a b c d", "abc")]
    [InlineData(0, "", "tab\there\n", "tabhere")]
    public void The_limit_and_rejected_characters_hold_for_typing_and_for_code(int limit, string rejected, string typed, string expected)
    {
        var f = new Fixture(field =>
        {
            field.CharacterLimit = limit;
            field.RejectedCharacters = rejected;
        });
        f.Field.Focus();
        f.World.Type(typed);
        Assert.Equal(expected, f.Field.Text);

        // Tabs and line breaks are taken out first, so from code this checks just the limit and
        // the rejected list.
        f.Field.Text = typed.Replace("\t", "").Replace("\n", "");
        Assert.Equal(expected, f.Field.Text);
    }

    [Fact]
    public void Setting_the_text_from_code_fires_nothing_and_toggles_the_placeholder()
    {
        var f = new Fixture();
        Assert.True(f.Field.Placeholder!.Node.ActiveSelf);
        f.Field.Text = "Zoe";
        // The placeholder shows exactly while the text is empty, and it switches at once, without
        // a frame in between.
        Assert.False(f.Field.Placeholder.Node.ActiveSelf);
        Assert.Equal("Zoe", f.Field.TextLabel!.Text);
        f.Field.Text = "";
        Assert.True(f.Field.Placeholder.Node.ActiveSelf);
        Assert.Empty(f.Changes);
        Assert.Empty(f.Ends);
    }

    [Fact]
    public void Tapping_elsewhere_ends_editing_and_a_non_interactable_field_does_not_take_the_focus()
    {
        var f = new Fixture();
        f.World.Tap(f.Field.Node);
        f.World.Type("Li");
        // Well outside the 600 by 120 field in the middle, so the tap takes the focus away and
        // fires EditEnded with the text so far.
        f.World.Tap(new System.Numerics.Vector2(50, 50));
        Assert.False(f.Field.IsFocused);
        Assert.Equal(["Li"], f.Ends);

        f.Field.Interactable = false;
        f.World.Tap(f.Field.Node);
        f.World.Type("x");
        Assert.False(f.Field.IsFocused);
        Assert.Equal("Li", f.Field.Text);
    }

    [Fact]
    public void A_focused_field_draws_a_caret()
    {
        var f = new Fixture();
        var list = new Vestara.Engine.Graphics.DrawList();
        f.World.Draw(list);
        // Without focus the field's own node draws nothing; the text and placeholder are drawn by
        // child nodes with other ids. This also allows the list to be used again, since no command
        // of this node can be left in it from the first draw.
        Assert.DoesNotContain(list.Commands, c => c.NodeId == f.Field.Node.InstanceId);
        f.Field.Focus();
        f.World.Draw(list);
        Assert.Contains(list.Commands, c => c.NodeId == f.Field.Node.InstanceId);
    }

    [Fact]
    public void A_character_outside_the_basic_plane_is_typed_kept_and_erased_whole()
    {
        // The limit counts UTF-16 units, and the emoji takes two of them, so "ab" with one emoji
        // uses 4 of the 5.
        var f = new Fixture(field => field.CharacterLimit = 5);
        f.World.Tap(f.Field.Node);

        f.World.Type("ab😀😀");
        Assert.Equal("ab😀", f.Field.Text); // the second would need 7 units of 5
        // Must step over both halves of the emoji, from 4 to 2. Stopping between them would let
        // the "c" split the pair.
        f.World.Type("", Key.Left);
        f.World.Type("c");
        Assert.Equal("abc😀", f.Field.Text);
        // Right goes from 3 to 5 across the whole emoji, and Backspace then removes both of its
        // units.
        f.World.Type("", Key.Right, Key.Backspace);
        Assert.Equal("abc", f.Field.Text);

        // Needs 4 + 2 = 6 units. Cutting at 5 would leave half a pair, so the whole emoji is
        // dropped and 4 units remain.
        f.Field.Text = "abcd😀";
        Assert.Equal("abcd", f.Field.Text);
    }
}
