/*
 * Plays the dress-up screen through GameSceneFixture, which builds the whole scene, and checks the
 * result by node path, visibility and sprite name. The usual path is to open a category, pick an
 * item or the none button, and look at the model's layers, the marked tile and the category's
 * isUsed flag. That flag is true for a picked item and false for a default look, so the tests
 * check it apart from what is visible. Makeup runs on the same screen as further modes. Log
 * capture covers the cases that must warn and carry on.
 */
using Vestara.Engine.Diagnostics;
using Vestara.Game.Persistence;

namespace Vestara.Game.Tests.DressUp;

public sealed class DressUpTests
{
    private const string Strip = "Canvas/dressPanel/itemsParent/content/";

    private const string Stick = "Canvas/lipstickCanvas/lipstickTool/lipstick/swatch";

    /// <summary>
    /// Buttons are addressed by their place in the controller's array, so Item(1) is the second
    /// tile of whichever category is open.
    /// </summary>
    private static string Item(int i) => $"{Strip}itemButton[{i}]";

    private static string Category(int i) => $"Canvas/dressPanel/categoryStrip/customizationButtonParent/cutomizationButtonsList[{i}]";

    [Fact]
    public void Picking_items_dresses_the_model_and_a_locked_one_waits_in_the_unlock_dialog()
    {
        using var fx = new GameSceneFixture();
        var top = fx.Controller.charctercustomizations.modes[0].types[0];

        // The button array is fixed and reused: a category with three items shows three buttons
        // and hides the rest.
        Assert.Equal(3, fx.Controller.itemButton.Count(b => b.Node.ActiveSelf));
        Assert.Equal([false, true, false], Enumerable.Range(0, 3).Select(i => fx.Shown(Item(i) + "/lock")));
        Assert.Equal("casual/top/1_thumb", fx.SpriteOn(Item(1) + "/thumbnail"));

        fx.Tap(Item(0));
        fx.Click(Item(2));
        Assert.True(fx.Shown("top"));
        Assert.Equal("casual/top/2", fx.SpriteOn("top"));
        Assert.True(top.isUsed);
        Assert.Equal("ui/tile/selected", fx.SpriteOn(Item(2)));
        Assert.Equal("ui/tile/unselected", fx.SpriteOn("noneBtn"));
        Assert.Contains("pick", fx.Sound.Played);

        fx.Click(Item(1));
        // A locked item is put on the model as a preview while the dialog asks for its price, and
        // the three buttons that lead away are off until that is settled.
        Assert.Equal("casual/top/1", fx.SpriteOn("top"));
        Assert.True(fx.Shown("coinsDialog"));
        Assert.Equal("50", fx.Controller.coinUnlockDialoge.Text);
        Assert.All(new[] { fx.Controller.preview, fx.Controller.makeupButton, fx.Controller.dressButton }, b => Assert.False(b.Interactable));

        // Another category takes the locked item off, gives the buttons back and closes the dialog.
        fx.Click(Category(1));
        Assert.False(fx.Shown("top"));
        Assert.False(fx.Shown("coinsDialog"));
        Assert.False(top.isUsed);
        Assert.All(new[] { fx.Controller.preview, fx.Controller.makeupButton, fx.Controller.dressButton }, b => Assert.True(b.Interactable));
        Assert.Equal(2, fx.Controller.itemButton.Count(b => b.Node.ActiveSelf));
    }

    [Fact]
    public void Leaving_a_category_without_a_pick_takes_its_item_off_when_item_0_is_locked()
    {
        using var fx = new GameSceneFixture(mode: 1);
        var dress = fx.Controller.charctercustomizations.modes[1].types[0];
        fx.Click(Item(1));
        fx.Click(Category(1));
        // Dress 1 is not locked, so leaving its category the first time keeps it on.
        Assert.True(fx.Shown("dress"));

        // Reopening resets the current item to 0, and Party's dress 0 is locked: leaving again takes dress 1 off.
        fx.Click(Category(0));
        fx.Click(Category(1));

        Assert.False(fx.Shown("dress"));
        Assert.False(dress.isUsed);
        // With no dress on, the body goes back to the plain sprite this mode starts with.
        Assert.Equal("m1/body", fx.SpriteOn("body"));
        Assert.True(fx.Controller.preview.Interactable);
    }

    [Fact]
    public void Tapping_the_picked_item_again_changes_nothing()
    {
        using var fx = new GameSceneFixture();
        fx.Click(Item(0));
        int sounds = fx.Sound.Played.Count;
        // Cleared by hand as a probe: if the second click ran the pick again, it would set the
        // flag back to true and play another sound.
        fx.Controller.charctercustomizations.modes[0].types[0].isUsed = false;

        fx.Click(Item(0));

        Assert.Equal(sounds, fx.Sound.Played.Count);
        Assert.False(fx.Controller.charctercustomizations.modes[0].types[0].isUsed);
    }

    [Fact]
    public void Casual_mode_starts_in_the_default_top_and_bottom_and_a_picked_top_replaces_them()
    {
        using var fx = new GameSceneFixture(mode: 0, model: 2);
        Assert.True(fx.Shown("casualTop"));
        Assert.True(fx.Shown("casualBottom"));
        // The body sprite follows the casual layers: casual_body at the start with both on, lining
        // once a picked top has replaced the casual one.
        Assert.Equal("m2/casual_body", fx.SpriteOn("body"));
        Assert.Equal("m2/face", fx.SpriteOn("face"));
        Assert.Equal("m2/hair", fx.SpriteOn("hair"));

        fx.Click(Item(0));

        Assert.False(fx.Shown("casualTop"));
        // Only the layer that the picked category replaces is hidden, so a top leaves the casual
        // bottom on.
        Assert.True(fx.Shown("casualBottom"));
        Assert.Equal("m2/lining", fx.SpriteOn("body"));
    }

    [Fact]
    public void Other_modes_start_in_the_plain_body_without_the_casual_layers()
    {
        using var fx = new GameSceneFixture(mode: 1, model: 3);
        Assert.False(fx.Shown("casualTop"));
        Assert.False(fx.Shown("casualBottom"));
        Assert.Equal("m3/body", fx.SpriteOn("body"));
    }

    /// <summary>
    /// The default look is item 0's sprite with isUsed left false, so it is visible without
    /// counting as a pick. Picking item 1 swaps the sprite and sets the flag.
    /// </summary>
    [Theory]
    [InlineData(2, "indian_casual")]
    [InlineData(5, "western_wedding")]
    public void Other_modes_start_in_their_default_look_which_scores_nothing_and_a_first_pick_replaces(int mode, string key)
    {
        using var fx = new GameSceneFixture(mode: mode);
        var dress = fx.Controller.charctercustomizations.modes[mode].types[0];
        Assert.True(fx.Shown("dress"));
        Assert.Equal($"{key}/dress/0", fx.SpriteOn("dress"));
        Assert.False(dress.isUsed);

        fx.Click(Item(1));

        Assert.Equal($"{key}/dress/1", fx.SpriteOn("dress"));
        Assert.True(dress.isUsed);
    }

    /// <summary>
    /// Three states must be told apart: a picked item marks its own tile, an empty category marks
    /// the none button, and a default look marks no tile, although something is worn.
    /// </summary>
    [Fact]
    public void The_strip_marks_what_the_category_wears_and_no_tile_for_a_default_look()
    {
        using var fx = new GameSceneFixture(mode: 2);
        string[] Tiles() => ["noneBtn", Item(0), Item(1)];
        // Checks the three tiles together, so a second marked tile fails as well. A null tile
        // means that all of them must be unselected, and the message lists the sprites found.
        void AssertMarked(string? tile, string when) =>
            Assert.True(Tiles().All(t => fx.SpriteOn(t) == (t == tile ? "ui/tile/selected" : "ui/tile/unselected")), $"{when}: {string.Join(", ", Tiles().Select(fx.SpriteOn))}");

        AssertMarked(null, "the default dress on at the start");
        fx.Click(Category(1));
        AssertMarked("noneBtn", "a category with nothing on");
        fx.Click(Category(0));
        AssertMarked(null, "the default dress on, back in its category");

        fx.Click(Item(1));
        AssertMarked(Item(1), "a picked dress");
        fx.Click(Category(1));
        fx.Click(Category(0));
        AssertMarked(Item(1), "the picked dress, back in its category");

        // Taking the dress off has to last: coming back must not bring the default look in again,
        // which would leave no tile marked.
        fx.Click("noneBtn");
        fx.Click(Category(1));
        fx.Click(Category(0));
        AssertMarked("noneBtn", "the dress taken off, back in its category");
        Assert.False(fx.Shown("dress"));
    }

    /// <summary>
    /// In Casual, taking off a top or bottom brings the casual layer back. In the third row top 0
    /// stays on while the bottom comes off, so casualTop remains hidden, casualBottom returns and
    /// the body is the plain lining. With both casual layers on, the body is casual_lining.
    /// </summary>
    public static TheoryData<int, int?, int, bool, bool, string, string> NoneCases => new()
    {
        // mode, item of category 0 worn first, category taken off; then casualTop, casualBottom, body, the layer
        { 0, null, 0, true, true, "m1/casual_lining", "hidden" }, // Casual top back while category 0 shows nothing
        { 0, null, 1, true, true, "m1/casual_lining", "hidden" },
        { 0, 0, 1, false, true, "m1/lining", "hidden" },
        { 0, null, 3, true, true, "m1/casual_lining", "m1/hair" }, // hair cannot be taken off
        { 1, null, 1, false, false, "m1/body", "hidden" },
        { 1, 1, 2, false, true, "m1/lining", "hidden" }, // the casual bottom shows up outside Casual too
    };

    [Theory]
    [MemberData(nameof(NoneCases))]
    public void The_none_button_takes_off_by_the_special_category_rules(int mode, int? wornFirst, int category, bool casualTop, bool casualBottom, string body, string layer)
    {
        using var fx = new GameSceneFixture(mode: mode);
        if (wornFirst is { } first)
        {
            fx.Click(Item(first));
        }

        fx.Click(Category(category));
        // Puts item 0 on first, so that the none button has something to take off.
        fx.Click(Item(0));
        fx.Tap("noneBtn");

        var types = fx.Controller.charctercustomizations.modes[mode].types[category];
        Assert.Equal(casualTop, fx.Shown("casualTop"));
        Assert.Equal(casualBottom, fx.Shown("casualBottom"));
        Assert.Equal(body, fx.SpriteOn("body"));
        // Folds two facts into one text: "hidden" for an inactive layer, otherwise the name of the
        // sprite it shows.
        Assert.Equal(layer, types.targetImage!.Node.ActiveSelf ? types.targetImage.Sprite!.Name : "hidden");
        // This holds for hair too: its layer stays visible with the model's own hair, but it no
        // longer counts as picked.
        Assert.False(types.isUsed);
        Assert.Equal("ui/tile/selected", fx.SpriteOn("noneBtn"));
    }

    /// <summary>
    /// Earrings have two layers, "earring" for the picked sprite and "earrings" beside it; hiding
    /// only the first would leave one on the model.
    /// </summary>
    [Fact]
    public void Earrings_none_hides_the_second_earring_layer()
    {
        using var fx = new GameSceneFixture();
        fx.Click(Category(2));
        fx.Click(Item(1));
        Assert.True(fx.Shown("earring"));
        Assert.Equal("casual/earrings/1", fx.SpriteOn("earring"));

        fx.Click("noneBtn");

        Assert.False(fx.Shown("earring"));
        Assert.False(fx.Shown("earrings"));
    }

    [Fact]
    public void Makeup_zooms_in_on_the_models_makeup_set_and_dress_zooms_back_with_the_button_delay()
    {
        using var fx = new GameSceneFixture(mode: 0, model: 2);
        var makeup = fx.Controller.makeupButton;
        var dress = fx.Controller.dressButton;
        Assert.True(makeup.Node.ActiveSelf);
        Assert.False(dress.Node.ActiveSelf);

        fx.Tap("makeupButton");
        fx.Frames();
        // The makeup set is a mode of its own, numbered 5 plus the model: model 2 gives 7, and
        // model 1 gives 6 in the out-of-range test below.
        Assert.Equal(7, fx.Controller.modenum);
        Assert.Equal(2, fx.Controller.cutomizationButtonsList.Count);
        Assert.Equal("icons/lipstick", fx.SpriteOn(Category(0) + "/icon"));
        Assert.False(makeup.Node.ActiveSelf);
        Assert.True(dress.Node.ActiveSelf);
        Assert.False(dress.Interactable);
        fx.Seconds(1.2f);
        // The two checks bracket the delay: the button is still off after 1.2 seconds and on by
        // 1.35, so a quick second tap cannot reverse the zoom.
        Assert.False(dress.Interactable);
        fx.Seconds(0.15f);
        Assert.True(dress.Interactable);

        fx.Click("dressButton");
        fx.Frames();
        // Going back restores the dress mode that was open before, with its four categories in
        // place of the two for makeup.
        Assert.Equal(0, fx.Controller.modenum);
        Assert.Equal(4, fx.Controller.cutomizationButtonsList.Count);
        Assert.True(makeup.Node.ActiveSelf);
        Assert.False(makeup.Interactable);
        fx.Seconds(1.35f);
        Assert.True(makeup.Interactable);
    }

    [Fact]
    public void The_loading_cover_lifts_three_seconds_after_the_screen_starts()
    {
        // The fixture normally waits until the cover is gone; here it must not, as the time is
        // measured from the start of the screen.
        using var fx = new GameSceneFixture(pastCover: false);
        fx.Seconds(2.9f);
        Assert.True(fx.Shown("fakeLoading"));
        fx.Seconds(0.15f);
        Assert.False(fx.Shown("fakeLoading"));
    }

    [Fact]
    public void The_last_background_of_a_mode_is_never_drawn()
    {
        var seen = new HashSet<string>();
        // One seed gives one draw, so twelve scenes are built and the distinct names collected.
        // The set has no order of its own, which is why it is sorted before comparing.
        for (int seed = 0; seed < 12; seed++)
        {
            using var fx = new GameSceneFixture(seed: seed, pastCover: false);
            seen.Add(fx.SpriteOn("gameplaybg")!);
        }

        Assert.Equal(["casual/bg/0", "casual/bg/1"], seen.Order());
    }

    /// <summary>
    /// The model chooses the list (light, mid or dark) and the item chooses the entry. Item 1 takes
    /// entry 1 + 2 = 3 while the pack is locked and entry 1 once it is unlocked.
    /// </summary>
    public static TheoryData<int, bool, string?> SwatchCases => new()
    {
        // model, lipstick pack unlocked, swatch on the stick after picking item 1 (null: left as it was)
        { 1, false, "swatch/light/3" },
        { 2, false, "swatch/mid/3" },
        { 1, true, "swatch/light/1" },
        { 3, false, null }, // the dark list has 4 entries: entry 3 is its last
    };

    /// <summary>
    /// Entry 1 of WinRewardPackList is true while the pack is still locked, hence the negated flag
    /// when the record is prepared.
    /// </summary>
    [Theory]
    [MemberData(nameof(SwatchCases))]
    public void A_lipstick_puts_its_swatch_on_the_stick_two_places_on_while_the_pack_is_locked(int model, bool packUnlocked, string? swatch)
    {
        // Pack 1 unlocked puts its two lipsticks in front: item 1 is then the pack's second lipstick.
        using var fx = new GameSceneFixture(model: model, record: r => r.WinRewardPackList = [false, !packUnlocked]);
        fx.Click("makeupButton");
        fx.Frames();
        var before = fx.SpriteOn(Stick);
        if (model == 3)
        {
            fx.Click(Item(1)); // entry 3 exists in the dark list; entry 4 (item 2) does not
            using var log = Log.Capture();
            // Item 2 needs entry 2 + 2 = 4, one past the end of the dark list. The pick warns and
            // leaves the stick with the swatch from the click before, entry 3.
            fx.Click(Item(2));
            Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("needs colour 4"));
            Assert.Equal("swatch/dark/3", fx.SpriteOn(Stick));
            return;
        }

        fx.Click(Item(1));
        Assert.NotEqual(before, fx.SpriteOn(Stick));
        Assert.Equal(swatch, fx.SpriteOn(Stick));
        Assert.True(fx.Shown("lipstickTool"));
        Assert.True(fx.Shown("lipsMaskObj"));
        Assert.True(fx.Shown("lipsShades"));
        // Only the swatch is shifted by two. The lip sprite keeps the item's own number, taken
        // from the pack when it is unlocked and from the ordinary lipsticks when not.
        Assert.Equal(packUnlocked ? "packs/p1/1" : "lipstick/1", fx.Controller.backLip.RequireComponent<Engine.UI.SpriteRenderer>().Sprite?.Name);
        Assert.False(fx.Shown("lipstickLayer")); // painting shows it, not picking
    }

    [Fact]
    public void Out_of_range_mode_and_model_show_mode_0_and_model_1_and_keep_the_stored_numbers()
    {
        // Capture starts before the scene is built, because the warning about the mode is logged
        // during the build.
        using var log = Log.Capture();
        using var fx = new GameSceneFixture(mode: 12, model: 7);

        Assert.Equal(0, fx.Controller.modenum);
        Assert.Equal("m1/casual_body", fx.SpriteOn("body"));
        // The fallback is for display only: the controller shows mode 0 and model 1, while the
        // session still holds 12 and 7.
        Assert.Equal(12, GameManager.Instance.currentModeNo);
        Assert.Equal(7, GameManager.Instance.currentModelNo);
        fx.Click("makeupButton");
        fx.Frames();
        // Makeup falls back in the same way, to the set of model 1.
        Assert.Equal(6, fx.Controller.modenum);
        Assert.Empty(log.Messages(LogLevel.Error));
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("dress mode 12"));
    }

    [Fact]
    public void Scene_shapes_the_screen_cannot_show_are_skipped_with_a_warning()
    {
        using var log = Log.Capture();
        using var fx = new GameSceneFixture(mode: 4, pastCover: false);
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("no backgrounds"));

        var dress = fx.Controller.charctercustomizations.modes[4].types[0];
        // Gives the category three items more than there are buttons, by repeating its first item.
        dress.item = [.. Enumerable.Repeat(dress.item[0], fx.Controller.itemButton.Length + 3)];
        // Reopens the category directly, since the strip is filled when a category is opened. The
        // buttons are all used, and the items beyond them are left out with a warning instead of
        // running past the array.
        fx.Controller.OnClickCustomBtn(0);

        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("item buttons"));
        Assert.All(fx.Controller.itemButton, b => Assert.True(b.Node.ActiveSelf));
        Assert.Empty(log.Messages(LogLevel.Error));
    }
}
