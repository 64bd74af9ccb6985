using Vestara.Game.Ads;
using Vestara.Game.Bootstrap;
using Vestara.Game.Persistence;
using Vestara.Game.Round;
using Vestara.Game.Tests.DressUp;
using Vestara.Game.Tests.Support;
using Vestara.Game.Unlocking;
using Vestara.Services.Ads.HouseAds;

namespace Vestara.Game.Tests.Ads.HouseAds;

/// <summary>The house ads in the real "GameScene", built by the game's own bootstrap and driven by taps.</summary>
public sealed class HouseAdsInGameTests : IDisposable
{
    // Casual Top 1, locked at 50 coins in the test catalogue.
    private const string LockedTop = "Canvas/dressPanel/itemsParent/content/itemButton[1]";

    // Another test's stand-in ad manager may still be registered: the game's own must be the one found.
    public HouseAdsInGameTests() => GameSingletons.Reset();

    public void Dispose() => GameSingletons.Reset();

    [Fact]
    public void Watching_the_stand_in_video_unlocks_the_item_puts_it_on_and_saves_it()
    {
        using var fx = new GameSceneFixture();
        Assert.IsType<MyAdsManager>(MyAdsManager.Instance);
        fx.Until("video loaded", () => MyAdsManager.Instance!.IsSdkRewardedVideoAvailable(), 40);
        fx.Tap(LockedTop);
        Assert.True(fx.Shown("coinsDialog"));
        Assert.True(fx.Button("rewardBtn").Interactable);

        fx.Tap("rewardBtn");
        Assert.True(fx.Shown("houseAd"));
        // The dialog under the ad cannot be closed meanwhile.
        fx.TapAt(fx.Node("closeBtn").CanvasRect.Center);
        Assert.True(fx.Shown("coinsDialog"));

        fx.Seconds(HouseAdScreen.CountdownSeconds + 0.1f);
        fx.Tap("houseAdClose");
        Assert.False(fx.Shown("houseAd"));
        fx.Seconds(MyAdsManager.RewardDelaySeconds + RewardedAdsHandler.RewardDelaySeconds + 0.1f);

        Assert.False(fx.Shown("coinsDialog"));
        Assert.False(fx.Shown(LockedTop + "/lock"));
        Assert.False(SavedRecord.Reloaded().gameModes[0].types[0].item[1].lockstatus.islocked);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_double_reward_pays_the_round_again_when_watched_and_an_interstitial_follows_a_skip(bool watched)
    {
        using var fx = new GameSceneFixture(mode: 1);
        fx.Controller.OnClickItemBtn(1);
        fx.Tap("submitBtn");
        fx.Until("double reward ad", () => fx.Shown("houseAd"), 40);
        var round = fx.World.FindComponent<GamePlay>()!;
        int paidOnce = SaveData.Instance!.Coins;

        fx.Seconds(watched ? HouseAdScreen.CountdownSeconds + 0.1f : 1);
        fx.Tap("houseAdClose");
        fx.Seconds(0.5f);

        Assert.Equal(watched ? paidOnce + round.P_score : paidOnce, SavedRecord.Reloaded().Coins);
        Assert.Equal(!watched, fx.Shown("houseAd"));
        Assert.Equal(watched ? AdViewState.IsLoaded : AdViewState.IsShowing, ((MyAdsManager)MyAdsManager.Instance!).sdkInterstitialViewState);
    }
}
