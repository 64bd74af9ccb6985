/*
 * Plays the unlock dialog on the real game scene, paying with coins or with a rewarded video, and
 * checks the live catalogue, the saved record and the screen together. A test picks a locked item
 * by clicking its strip button, which opens the dialog, then presses a dialog button or calls the
 * controller. SavedRecord.Reloaded reads the save file without replacing the live record, so a
 * change that was never written shows up as a difference. StandInAds plays the video, but only in
 * tests that register it, and the registration is static, so Dispose clears it.
 */
using Vestara.Engine.Diagnostics;
using Vestara.Engine.UI;
using Vestara.Game.Ads;
using Vestara.Game.Catalogue;
using Vestara.Game.Persistence;
using Vestara.Game.Tests.DressUp;
using Vestara.Game.Tests.Support;
using Vestara.Game.Unlocking;

namespace Vestara.Game.Tests.Unlocking;

/// <summary>
/// The unlock dialog on the real "GameScene". Casual Top 1 is locked at 50 coins; the save file is read back
/// as a new launch would read it.
/// </summary>
public sealed class UnlockTests : IDisposable
{
    private const string Strip = "Canvas/dressPanel/itemsParent/content/";
    /// <summary>
    /// Mode 0, category 0, item 1: the same item that Item(1) clicks while the first category is
    /// open.
    /// </summary>
    private static readonly ItemAddress LockedTop = new(0, 0, 1);

    private readonly StandInAds ads = new();

    public void Dispose()
    {
        MyAdsManager.Register(null);
        GC.SuppressFinalize(this);
    }

    private static string Item(int i) => $"{Strip}itemButton[{i}]";

    private static string Category(int i) => $"Canvas/dressPanel/categoryStrip/customizationButtonParent/cutomizationButtonsList[{i}]";

    /// <summary>
    /// Searches below the dialog only, so a button of the same name elsewhere on the screen is not
    /// pressed by mistake.
    /// </summary>
    private static Button DialogButton(GameSceneFixture fx, string name) =>
        fx.Node("coinsDialog").FindDescendant(name)!.RequireComponent<Button>();

    private static GameSceneFixture WithCoins(int coins) => new(record: r => r.Coins = coins);

    /// <summary>
    /// Reads the lock from the catalogue in play; SavedLocked reads it from a record, and the two
    /// can differ until a save.
    /// </summary>
    private static bool LiveLocked(GameSceneFixture fx, ItemAddress at) => ItemUnlock.IsLocked(fx.Controller.charctercustomizations, at);

    private static bool SavedLocked(SaveData record, ItemAddress at) =>
        record.gameModes[at.ModeNo].types[at.CustomizationNo].item[at.ItemIndex].lockstatus.islocked;

    private static void AssertLookButtons(GameSceneFixture fx, bool interactable) =>
        Assert.All(new[] { fx.Controller.preview, fx.Controller.dressButton, fx.Controller.makeupButton }, b => Assert.Equal(interactable, b.Interactable));

    /// <summary>
    /// The two rows sit on either side of the price of 50: an exact balance is enough, one coin
    /// less is not.
    /// </summary>
    [Theory]
    [InlineData(50, false)]
    [InlineData(49, true)]
    public void The_dialog_shows_the_item_it_unlocks_and_mutes_the_buy_button_when_coins_are_short(int coins, bool muted)
    {
        using var fx = WithCoins(coins);
        fx.Click(Item(1));

        Assert.Equal("casual/top/1_thumb", fx.Controller.unlockItemPicture.Sprite!.Name);
        Assert.Equal(muted, fx.Controller.unlockBuyLook.Color != Vestara.Engine.Graphics.Color.White);
    }

    [Theory]
    [InlineData(50, true)]
    [InlineData(49, false)]
    [InlineData(5000, true)]
    public void Buying_compares_the_record_balance_with_the_price(int coins, bool bought)
    {
        using var fx = WithCoins(coins);
        // The label's text is not the balance.
        fx.Hud.coins[0].Text = "lots";
        fx.Click(Item(1));

        DialogButton(fx, "buyBtn").Click();

        var saved = SavedRecord.Reloaded();
        // With 50 coins the balance ends at 0; with 49 nothing is taken, in memory or in the file.
        Assert.Equal(bought ? coins - 50 : coins, SaveData.Instance!.Coins);
        Assert.Equal(bought ? coins - 50 : coins, saved.Coins);
        Assert.Equal(!bought, LiveLocked(fx, LockedTop));
        Assert.Equal(!bought, SavedLocked(saved, LockedTop));
        Assert.Equal(!bought, fx.Shown("coinsDialog"));
        Assert.Equal(!bought, fx.Shown(Item(1) + "/lock"));
        AssertLookButtons(fx, bought);
        Assert.Equal(!bought, fx.Shown("NoEnoughCoinsPanel"));
        if (bought)
        {
            Assert.All(fx.Hud.coins, label => Assert.Equal((coins - 50).ToString(), label.Text));
            return;
        }

        // The notice stays for about a second: still up after 0.9 s, gone after 1.1 s. The dialog
        // and the tried-on top outlast it.
        fx.Seconds(0.9f);
        Assert.True(fx.Shown("NoEnoughCoinsPanel"));
        fx.Seconds(0.2f);
        Assert.False(fx.Shown("NoEnoughCoinsPanel"));
        Assert.True(fx.Shown("coinsDialog"));
        Assert.Equal("casual/top/1", fx.SpriteOn("top"));
    }

    [Fact]
    public void A_purchase_takes_the_coins_at_once_and_the_top_bar_counts_down_to_them()
    {
        using var fx = WithCoins(200);
        var label = fx.Hud.coins[0];
        fx.Click(Item(1));
        DialogButton(fx, "buyBtn").Click();
        Assert.Equal(150, SavedRecord.Reloaded().Coins);
        // Text holds the final balance at once, while ShownText holds the number on display during
        // the countdown and is null when it has ended.
        Assert.Equal("150", label.Text);

        fx.Frames(6);
        // Strictly between 150 and 200, so the countdown has begun and is not yet over.
        Assert.InRange(int.Parse(label.ShownText!, System.Globalization.CultureInfo.InvariantCulture), 151, 199);
        fx.Seconds(1);
        Assert.Null(label.ShownText);
    }

    [Fact]
    public void Short_of_coins_for_a_lipstick_the_tool_steps_aside_while_the_notice_shows()
    {
        using var fx = WithCoins(119);
        fx.Click("makeupButton");
        fx.Frames();
        fx.Click(Item(2));
        Assert.True(fx.Shown("lipstickTool"));

        DialogButton(fx, "buyBtn").Click();
        Assert.False(fx.Shown("lipstickTool"));
        Assert.False(fx.Shown("lipsMaskObj"));

        // Just past the notice's second, after which the hidden lipstick tool and lips mask must
        // return.
        fx.Seconds(1.05f);
        Assert.False(fx.Shown("NoEnoughCoinsPanel"));
        Assert.True(fx.Shown("lipstickTool"));
        Assert.True(fx.Shown("lipsMaskObj"));
        Assert.True(LiveLocked(fx, new ItemAddress(6, 0, 2)));
        Assert.Equal(119, SaveData.Instance!.Coins);
    }

    [Fact]
    public void Buying_acts_on_the_offered_item_and_a_second_tap_charges_nothing()
    {
        // Enough for two purchases at 50, so a double charge would leave 20 and not 70.
        using var fx = WithCoins(120);
        fx.Click(Item(1));
        // An unlocked item picked while the dialog is up moves the current item but not the offer.
        fx.Click(Item(0));
        Assert.True(fx.Shown("coinsDialog"));

        // Called on the controller directly, because the first purchase closes the dialog.
        fx.Controller.UnlockByCoins();
        fx.Controller.UnlockByCoins();

        Assert.Equal(70, SaveData.Instance!.Coins);
        Assert.False(LiveLocked(fx, LockedTop));
        Assert.False(SavedLocked(SavedRecord.Reloaded(), LockedTop));
        Assert.False(fx.Shown("coinsDialog"));
        AssertLookButtons(fx, true);
    }

    [Fact]
    public void Items_a_reward_pack_put_in_front_do_not_shift_the_saved_lock_states()
    {
        using var fx = WithCoins(500);
        var tops = fx.Controller.charctercustomizations.modes[0].types[0];
        var packItem = new CustomItem { sprite = tops.item[0].sprite, tumbnail = tops.item[0].tumbnail, lockstatus = new Lockstatus { islocked = true, unlockvalue = 10 } };
        // Live positions move up by one while the saved ones stay, so the locked top is now live
        // item 2 but still saved item 1.
        tops.item = [packItem, .. tops.item];
        // Leaving the category and coming back makes the strip show the changed item list.
        fx.Click(Category(1));
        fx.Click(Category(0));
        using var log = Log.Capture();

        fx.Click(Item(2));
        fx.Controller.UnlockByCoins();
        fx.Click(Item(0));
        fx.Controller.UnlockByCoins();

        var saved = SavedRecord.Reloaded();
        // The pack item is unlocked in the live catalogue but takes no place in the saved
        // category, which keeps its three items.
        Assert.Equal(3, saved.gameModes[0].types[0].item.Length);
        Assert.False(SavedLocked(saved, LockedTop));
        Assert.False(packItem.lockstatus.islocked);
        // 500 less 50 for the top and 10 for the pack item.
        Assert.Equal(440, saved.Coins);
        Assert.Empty(log.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// Columns are video available, outcome, and whether the item ends up unlocked. In the last row
    /// the video would pay but is not available, so it is not shown.
    /// </summary>
    public static TheoryData<bool, StandInAds.Outcome, bool> VideoCases => new()
    {
        { true, StandInAds.Outcome.Pays, true },
        { true, StandInAds.Outcome.Skipped, false },
        { false, StandInAds.Outcome.Pays, false },
    };

    [Theory]
    [MemberData(nameof(VideoCases))]
    public void A_video_unlocks_the_item_only_when_it_pays(bool available, StandInAds.Outcome outcome, bool unlocked)
    {
        ads.Available = available;
        ads.Next = outcome;
        MyAdsManager.Register(ads);
        using var fx = WithCoins(0);
        fx.Click(Item(1));
        Assert.Equal(available, DialogButton(fx, "rewardBtn").Interactable);

        DialogButton(fx, "rewardBtn").Click();
        // The delay counts real time: it ends even with game time stopped.
        fx.World.Clock.TimeScale = 0;
        fx.Seconds(0.25f);
        // The unlock waits after the reward: still locked at 0.25 s, settled by 0.35 s.
        Assert.True(LiveLocked(fx, LockedTop));
        fx.Seconds(0.1f);

        // A skipped video counts as shown too, so this tells "not available" apart from "not
        // paid".
        Assert.Equal(available ? 1 : 0, ads.Shown);
        Assert.Equal(!unlocked, LiveLocked(fx, LockedTop));
        Assert.Equal(!unlocked, SavedLocked(SavedRecord.Reloaded(), LockedTop));
        Assert.Equal(!unlocked, fx.Shown("coinsDialog"));
        Assert.Equal(!unlocked, fx.Shown(Item(1) + "/lock"));
        AssertLookButtons(fx, unlocked);
        Assert.Equal("casual/top/1", fx.SpriteOn("top"));
        Assert.Equal(0, SaveData.Instance!.Coins);
    }

    [Fact]
    public void A_reward_earned_before_the_category_changed_is_saved_but_not_put_on()
    {
        MyAdsManager.Register(ads);
        using var fx = WithCoins(0);
        fx.Click(Item(1));
        DialogButton(fx, "rewardBtn").Click();

        // The reward is already earned here, but its delay is still running when the category
        // changes.
        fx.Click(Category(1));
        int pickedInNewCategory = fx.Controller.currentItemNo;
        fx.Seconds(0.5f);

        // The item number belongs to the old category: nothing of the new one is picked for it.
        Assert.Equal(pickedInNewCategory, fx.Controller.currentItemNo);
        Assert.False(LiveLocked(fx, LockedTop));
        Assert.False(SavedLocked(SavedRecord.Reloaded(), LockedTop));
        Assert.False(fx.Shown("top"));
        Assert.False(fx.Shown("coinsDialog"));
        Assert.Equal([false, false], Enumerable.Range(0, 2).Select(i => fx.Shown(Item(i) + "/lock")));
        AssertLookButtons(fx, true);
    }

    [Fact]
    public void A_reward_earned_just_before_leaving_the_screen_is_still_saved()
    {
        MyAdsManager.Register(ads);
        using var fx = WithCoins(0);
        fx.Click(Item(1));
        DialogButton(fx, "rewardBtn").Click();

        // No time passes between the reward and leaving, so the save cannot depend on the delay
        // running out on this screen.
        fx.World.Scenes.LoadNow("MainMenu");

        Assert.False(SavedLocked(SavedRecord.Reloaded(), LockedTop));
    }

    [Fact]
    public void A_reward_that_arrives_after_the_screen_is_gone_is_still_saved()
    {
        ads.Next = StandInAds.Outcome.PaysLater;
        MyAdsManager.Register(ads);
        using var fx = WithCoins(0);
        fx.Click(Item(1));
        DialogButton(fx, "rewardBtn").Click();
        fx.World.Scenes.LoadNow("MainMenu");
        // Proves that leaving saved no unlock by itself, so the change below comes from the late
        // reward alone.
        Assert.True(SavedLocked(SavedRecord.Reloaded(), LockedTop));

        ads.Pending!();
        Assert.False(SavedLocked(SavedRecord.Reloaded(), LockedTop));
    }

    [Fact]
    public void Closing_takes_a_still_locked_item_off_and_changes_nothing_after_an_unlock()
    {
        MyAdsManager.Register(ads);
        using var fx = WithCoins(0);
        fx.Click(Item(1));
        DialogButton(fx, "closeBtn").Click();
        Assert.False(fx.Shown("coinsDialog"));
        Assert.False(fx.Shown("top"));
        AssertLookButtons(fx, true);

        fx.Click(Item(1));
        DialogButton(fx, "rewardBtn").Click();
        fx.Seconds(0.5f);
        // The unlock closed the dialog, so it is reopened by hand to press close while the item is
        // already unlocked.
        fx.Node("coinsDialog").SetActive(true);
        DialogButton(fx, "closeBtn").Click();

        // Closing took the locked top off earlier; now that it is unlocked, it must stay on.
        Assert.True(fx.Shown("top"));
        Assert.Equal("casual/top/1", fx.SpriteOn("top"));
    }
}
