using Vestara.Engine.Input;
using Vestara.Game.Ads;
using Vestara.Game.Packs;
using Vestara.Game.Persistence;
using Vestara.Game.Scenes.Menu;
using Vestara.Game.Tests.Menu;
using Vestara.Game.Tests.Unlocking;

namespace Vestara.Game.Tests.Packs;

/// <summary>The menu's packs button: the progress view, a claim made there and the coins label it refreshes.</summary>
public sealed class MenuPacksTests
{
    [Fact]
    public void The_packs_button_shows_the_progress_claims_a_completed_pack_and_refreshes_the_menu_coins()
    {
        using var f = new MenuFixture();
        f.Saved(r =>
        {
            r.totalGames = 4;
            r.totalWinGames = 3; // a win saved just before leaving a round: pack 0 (target 2) waits for an update
            r.Coins = 100;
        });
        f.Launch();
        MyAdsManager.Register(new StandInAds());
        f.Driver.Tap("packsBtn");
        var h = f.World.FindComponent<ProgressRewardHandler>()!;
        Assert.True(f.Driver.Shown(MainMenuLayout.PacksPanel));
        Assert.Equal("150", f.Menu.coinsText.Text);

        f.Driver.Until("no thanks", () => f.Driver.Shown(nameof(ProgressRewardHandler.nothanksBtn)), 10);
        f.Driver.Seconds(0.5f); // the button pops in
        h.Give30Coins();
        Assert.Equal("180", f.Menu.coinsText.Text);
        f.Driver.Tap(nameof(ProgressRewardHandler.nothanksBtn));
        Assert.False(f.Driver.Shown(MainMenuLayout.PacksPanel));

        // Opened again, the won pack stays won and the next one shows its progress.
        f.Driver.Tap("packsBtn");
        f.Driver.Until("continue", () => f.Driver.Shown(nameof(ProgressRewardHandler.continueBtn)), 5);
        f.Driver.Seconds(0.5f);
        Assert.Equal(("100", "0"), (h.AllPacks[0].percentageText.Text, h.AllPacks[1].percentageText.Text));
        Assert.Equal(180, SaveData.Instance!.Coins);
        f.Driver.Tap(nameof(ProgressRewardHandler.continueBtn));
        Assert.False(f.Driver.Shown(MainMenuLayout.PacksPanel));
    }

    [Fact]
    public void Escape_declines_and_enter_continues_but_neither_reaches_the_menu_before_a_way_on_shows()
    {
        using var f = new MenuFixture();
        f.Saved(r =>
        {
            r.totalGames = 4;
            r.totalWinGames = 3;
        });
        f.Launch();
        MyAdsManager.Register(new StandInAds());
        f.Driver.Tap("packsBtn");
        Press(f, Key.Escape); // the claim is still running: nothing may close or open under the panel
        Assert.True(f.Driver.Shown(MainMenuLayout.PacksPanel));

        f.Driver.Until("no thanks", () => f.Driver.Shown(nameof(ProgressRewardHandler.nothanksBtn)), 10);
        f.Driver.Seconds(0.5f);
        Press(f, Key.Escape);
        Assert.False(f.Driver.Shown(MainMenuLayout.PacksPanel));

        f.Driver.Tap("packsBtn");
        f.Driver.Until("continue", () => f.Driver.Shown(nameof(ProgressRewardHandler.continueBtn)), 5);
        f.Driver.Seconds(0.5f);
        Press(f, Key.Enter);
        Assert.False(f.Driver.Shown(MainMenuLayout.PacksPanel));
    }

    private static void Press(MenuFixture f, Key key)
    {
        f.Driver.Frames(1, new InputState { KeysPressed = [key] });
        f.Driver.Frames(1);
    }
}
