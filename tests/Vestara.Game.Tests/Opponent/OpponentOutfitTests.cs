/*
 * Checks how opponentReady picks an outfit: for each slot it looks for the category of the same
 * name and puts a random item's picture on the slot's image. Most tests build a catalogue and
 * slots by hand with Category, Slot and Controller, call opponentReady once and inspect the slots.
 * The last two use the real game scene, to check the slot set up there and the choice of mode.
 */
using System.Numerics;
using Vestara.Engine.Core;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Graphics;
using Vestara.Engine.Random;
using Vestara.Engine.UI;
using Vestara.Game.Catalogue;
using Vestara.Game.DressUp;
using Vestara.Game.Opponent;
using Vestara.Game.Tests.DressUp;

namespace Vestara.Game.Tests.Opponent;

public class OpponentOutfitTests
{
    private static Sprite Picture(string name) => new(name, new Vector2(10, 10));

    /// <summary>
    /// Items are named by category and index, such as "Top/0", so a test can tell from the sprite
    /// which item was chosen. The indices in locked mark items the player would have to unlock.
    /// </summary>
    private static Types Category(string name, int items, params int[] locked) => new()
    {
        name = name,
        item = [.. Enumerable.Range(0, items).Select(k => new CustomItem
        {
            sprite = Picture($"{name}/{k}"),
            lockstatus = new Lockstatus { islocked = locked.Contains(k), unlockvalue = 100 },
        })],
    };

    /// <summary>
    /// The node starts hidden by default, so an active node after opponentReady shows that the slot
    /// was dressed.
    /// </summary>
    private static Image Layer(string name, bool shown = false)
    {
        var node = new Node(name);
        node.SetActive(shown);
        return node.AddComponent<Image>();
    }

    private static OpponentData Slot(string itemName, bool second = false) => new()
    {
        itemName = itemName,
        targetImage = Layer(itemName),
        isSecondTargetImage = second,
        secondtargetImage = second ? Layer(itemName + " 2") : null,
    };

    /// <summary>A controller that is never started: the opponent operations only read the catalogue and the slots.</summary>
    private static GameController Controller(int modenum, Types[] categories, OpponentData[] slots, int seed = 7)
    {
        // Every mode but the chosen one is left blank, so an outfit can only come from the
        // categories passed in. Nine entries allow a modenum from 0 to 8.
        var modes = Enumerable.Range(0, 9).Select(_ => new mode()).ToArray();
        modes[modenum] = new mode { ModeName = "Party", types = categories };
        return new Node("GameController").AddComponent(new GameController
        {
            charctercustomizations = new Customization { modes = modes },
            modenum = modenum,
            opponentData = slots,
            random = new RandomSource(seed),
        });
    }

    [Fact]
    public void Over_many_rounds_every_item_of_a_matched_category_is_worn_locked_ones_included()
    {
        var tops = Category("Top", 5, locked: [1, 4]);
        var seen = new HashSet<string>();
        // Each round has a fresh slot and its own seed. The seeds are fixed, so the 200 picks are
        // the same on each run, and together they must cover all five tops, including the locked 1
        // and 4.
        for (int round = 0; round < 200; round++)
        {
            var slot = Slot("Top");
            Controller(2, [tops], [slot], seed: round).opponentReady();
            Assert.True(slot.isUsed);
            Assert.True(slot.targetImage!.Node.ActiveSelf);
            seen.Add(slot.targetImage.Sprite!.Name);
        }

        Assert.Equal(tops.item.Select(i => i.sprite!.Name).ToHashSet(), seen);
    }

    [Fact]
    public void Only_slots_named_exactly_after_a_category_are_dressed_and_a_second_layer_wears_the_same_picture()
    {
        var earrings = Slot("Earrings", second: true);
        // Differs from the category "Top" in case only, and must not match.
        var lowerCase = Slot("top");
        var noCategory = Slot("Shoes");
        // A picture set beforehand shows that a slot without a category keeps its sprite as well
        // as its hidden state.
        noCategory.targetImage!.Sprite = Picture("authored");
        var hair = Slot("Hairs");
        var controller = Controller(7, [Category("Top", 3), Category("Earrings", 4), Category("Hairs", 1)], [earrings, lowerCase, noCategory, hair]);

        controller.opponentReady();

        Assert.True(earrings.isUsed);
        Assert.Same(earrings.targetImage!.Sprite, earrings.secondtargetImage!.Sprite);
        Assert.True(earrings.secondtargetImage.Node.ActiveSelf);
        // With a single item in the category the random pick has one possible result, so the exact
        // name can be checked.
        Assert.Equal("Hairs/0", hair.targetImage!.Sprite!.Name);
        foreach (var untouched in new[] { lowerCase, noCategory })
        {
            Assert.False(untouched.isUsed);
            Assert.False(untouched.targetImage!.Node.ActiveSelf);
        }

        Assert.Equal("authored", noCategory.targetImage.Sprite!.Name);
    }

    [Fact]
    public void An_empty_category_or_a_missing_second_image_is_skipped_with_a_warning()
    {
        var empty = Slot("Bottom");
        var halfSecond = Slot("Top");
        // The flag asks for a second image while secondtargetImage is null. The first image must
        // be dressed all the same.
        halfSecond.isSecondTargetImage = true;
        var controller = Controller(0, [Category("Bottom", 0), Category("Top", 2)], [empty, halfSecond]);
        using var log = Log.Capture();

        controller.opponentReady();

        Assert.False(empty.isUsed);
        Assert.False(empty.targetImage!.Node.ActiveSelf);
        Assert.True(halfSecond.isUsed);
        Assert.NotNull(halfSecond.targetImage!.Sprite);
        // One warning for the empty category and one for the missing image.
        Assert.Equal(2, log.Messages(LogLevel.Warning).Count());
    }

    [Fact]
    public void On_the_game_screen_the_opponents_top_slot_wears_a_top_of_the_mode_on_screen()
    {
        using var fx = new GameSceneFixture(mode: 0);
        var slot = Assert.Single(fx.Controller.opponentData);
        Assert.Equal("Top", slot.itemName);
        Assert.NotNull(slot.imageShiny);

        fx.Controller.opponentReady();

        Assert.True(slot.isUsed);
        Assert.True(slot.targetImage!.Node.ActiveSelf);
        Assert.StartsWith("casual/top/", slot.targetImage.Sprite!.Name);
    }

    [Fact]
    public void Submitted_from_the_makeup_view_the_opponent_still_wears_the_rounds_outfit()
    {
        using var fx = new GameSceneFixture(mode: 0);
        fx.Click("makeupButton");
        fx.Seconds(1.5f);
        // Makes sure the makeup view really moved modenum past the dress modes. Otherwise the
        // check below would pass without testing anything, since the outfit has to come from the
        // round's mode 0 and not from modenum.
        Assert.True(fx.Controller.modenum > GameController.LastDressMode);
        var slot = Assert.Single(fx.Controller.opponentData);

        fx.Controller.opponentReady();

        Assert.True(slot.targetImage!.Node.ActiveSelf);
        Assert.StartsWith("casual/top/", slot.targetImage.Sprite!.Name);
    }
}
