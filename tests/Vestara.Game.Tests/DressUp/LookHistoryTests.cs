/*
 * Plays the dress-up scene through taps and key presses and checks undo, redo, surprise, reset and
 * Escape by what the model ends up wearing. Each test builds its own GameSceneFixture, and the
 * steps inside a test build on each other, because the history is a sequence and an item tap acts
 * on whichever category is open. The outcome is read from the layers shown, from the buttons'
 * state and from LookHistory.Worn, which gives an item index per mode and category, with -1 for
 * nothing picked.
 */
using Vestara.Engine.Input;
using Vestara.Game.DressUp;

namespace Vestara.Game.Tests.DressUp;

public sealed class LookHistoryTests
{
    private const string Strip = "Canvas/dressPanel/itemsParent/content/";

    private static string Item(int i) => $"{Strip}itemButton[{i}]";

    private static string Category(int i) => $"Canvas/dressPanel/categoryStrip/customizationButtonParent/cutomizationButtonsList[{i}]";

    private static void Press(GameSceneFixture fx, Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        fx.Frames(1, new InputState { KeysPressed = [key], Modifiers = modifiers });

    private static string? Top(GameSceneFixture fx) => fx.Shown("top") ? fx.SpriteOn("top") : null;

    private static string? Bottom(GameSceneFixture fx) => fx.Shown("bottom") ? fx.SpriteOn("bottom") : null;

    [Fact]
    public void Undo_and_redo_walk_the_picks_back_and_forth_across_categories_and_a_new_pick_drops_the_redo()
    {
        using var fx = new GameSceneFixture();
        fx.Tap(Item(0));
        fx.Tap(Item(2));
        fx.Tap(Category(1));
        fx.Tap(Item(0));
        var worn = (Top(fx), Bottom(fx));

        Press(fx, Key.Z, KeyModifiers.Control);
        // The three steps are top 0, top 2 and bottom 0, so the first undo takes off the bottom
        // alone.
        Assert.Equal(("casual/top/2", null), (Top(fx), Bottom(fx)));
        Press(fx, Key.Z, KeyModifiers.Control);
        Assert.Equal("casual/top/0", Top(fx));
        // The undone step was a top, so the strip is back on category 0; the later tap on item 2
        // relies on that to hit a top.
        Assert.Equal(0, fx.Controller.CurrentCategoryIndex);

        Press(fx, Key.Y, KeyModifiers.Control);
        Press(fx, Key.Z, KeyModifiers.Control | KeyModifiers.Shift);
        Assert.Equal(worn, (Top(fx), Bottom(fx)));
        Assert.False(fx.Button("redoBtn").Interactable);

        fx.Tap("undoBtn");
        fx.Tap("undoBtn");
        // After two undos top 0 is worn again with two steps to redo. Although this pick repeats
        // the one undone, it starts a new branch and empties the redo.
        fx.Tap(Item(2));
        Assert.False(fx.Button("redoBtn").Interactable);
        Assert.Equal("casual/top/2", Top(fx));
    }

    [Fact]
    public void An_unbought_locked_item_never_comes_back_through_undo()
    {
        using var fx = new GameSceneFixture();
        fx.Tap(Item(2));
        fx.Tap(Item(1));
        Assert.True(fx.Shown("coinsDialog"));

        // The keys wait while the dialog is up; Escape is its close control, which takes the item off.
        Press(fx, Key.Z, KeyModifiers.Control);
        Press(fx, Key.Escape);
        Assert.False(fx.Shown("coinsDialog"));
        Assert.Null(Top(fx));

        // Two steps exist, the pick of top 2 and its removal with the dialog's close. The locked
        // top 1 is in neither, so two undos reach the empty start.
        Press(fx, Key.Z, KeyModifiers.Control);
        Assert.Equal("casual/top/2", Top(fx));
        Assert.False(fx.Shown("coinsDialog"));
        Press(fx, Key.Z, KeyModifiers.Control);
        Assert.Null(Top(fx));
        Assert.False(fx.Button("undoBtn").Interactable);
    }

    [Fact]
    public void Surprise_me_wears_only_unlocked_items_and_reset_takes_all_off_each_as_one_step()
    {
        using var fx = new GameSceneFixture();
        var history = fx.Node("lookTools").RequireComponent<LookHistory>();
        var categories = fx.Controller.charctercustomizations.modes[0].types;
        fx.Tap(Category(1));

        fx.Tap("surpriseBtn");
        var worn = Enumerable.Range(0, categories.Length).Select(c => history.Worn(0, c)).ToArray();
        // The test on item >= 0 comes first because -1 would not index the category's items.
        Assert.All(worn, (item, c) => Assert.False(item >= 0 && categories[c].item[item].lockstatus.islocked));
        Assert.Contains(worn, item => item >= 0);
        Assert.Equal(1, fx.Controller.CurrentCategoryIndex);

        fx.Tap("resetBtn");
        Assert.All(Enumerable.Range(0, categories.Length), c => Assert.Equal(-1, history.Worn(0, c)));
        Assert.Null(Top(fx));
        Assert.False(fx.Button("resetBtn").Interactable);

        fx.Tap("undoBtn");
        Assert.Equal(worn, Enumerable.Range(0, categories.Length).Select(c => history.Worn(0, c)));
        fx.Tap("undoBtn");
        Assert.All(Enumerable.Range(0, categories.Length), c => Assert.Equal(-1, history.Worn(0, c)));
        // Two undos reached the start, so surprise and reset each took one step however many
        // categories they changed.
        Assert.Equal(2, history.RedoCount);
    }

    [Fact]
    public void Escape_asks_to_leave_like_home_and_closes_the_question_again_and_enter_confirms_the_unlock()
    {
        using var fx = new GameSceneFixture(record: r => r.Coins = 500);
        Press(fx, Key.Escape);
        Assert.True(fx.Shown("exitPenal"));
        Press(fx, Key.Escape);
        Assert.False(fx.Shown("exitPenal"));

        fx.Tap(Item(1));
        Press(fx, Key.Enter);
        Assert.False(fx.Shown("coinsDialog"));
        Assert.Equal("casual/top/1", Top(fx));
        Assert.False(fx.Shown(Item(1) + "/lock"));
    }

    [Fact]
    public void Escape_under_the_starting_cover_reaches_nothing_as_a_tap_would_not()
    {
        using var fx = new GameSceneFixture(pastCover: false);
        Press(fx, Key.Escape);
        // Waiting out the cover shows that the key press was dropped, not held back until the
        // scene could react.
        fx.Seconds(GameController.FakeLoadingSeconds);
        Assert.False(fx.Shown("exitPenal"));
    }

    /// <summary>
    /// Casual starts in its own top layer, Indian Casual (mode 2) in its first dress: undo of the first pick and
    /// "reset look" bring those back, while "none" still takes the dress off.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "casualTop", "top")]
    [InlineData(2, 1, "dress", "dress")]
    public void Undo_of_the_first_pick_and_reset_bring_back_the_look_the_round_started_in(int mode, int pick, string startLayer, string pickedLayer)
    {
        using var fx = new GameSceneFixture(mode: mode);
        var history = fx.Node("lookTools").RequireComponent<LookHistory>();
        (string?, string?) Look() => (fx.Shown(startLayer) ? fx.SpriteOn(startLayer) ?? startLayer : null, fx.Shown(pickedLayer) ? fx.SpriteOn(pickedLayer) : null);
        // A shown layer without a sprite counts under its own name, so it cannot be mistaken for a
        // hidden one, which is null.
        var start = Look();
        Assert.NotNull(start.Item1);

        fx.Tap(Item(pick));
        Assert.NotEqual(start, Look());
        fx.Tap("undoBtn");
        Assert.Equal(start, Look());
        Assert.False(fx.Controller.charctercustomizations.modes[mode].types[0].isUsed);

        fx.Tap("redoBtn");
        var picked = Look();
        fx.Tap("resetBtn");
        Assert.Equal(start, Look());
        Assert.Equal(mode == 0 ? -1 : LookHistory.StartingLook, history.Worn(mode, 0));
        Assert.False(fx.Button("resetBtn").Interactable);

        fx.Tap("undoBtn");
        Assert.Equal(picked, Look());
        fx.Tap("noneBtn");
        // In Casual, taking off the pick uncovers the starting top again; in mode 2 the pick and
        // the starting dress share one layer, so nothing is left.
        Assert.Equal(mode == 0 ? start : (null, null), Look());
        fx.Tap("undoBtn");
        Assert.Equal(picked, Look());
    }
}
