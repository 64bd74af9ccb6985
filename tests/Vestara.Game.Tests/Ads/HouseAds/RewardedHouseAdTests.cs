/*
 * Checks when the two rewarded formats pay, skip or stay silent. The tests share a helper that
 * requests both formats and waits out the start-up; the world's reward and skip counters then show
 * which callbacks ran. A video hides its close control until the countdown ends, while a rewarded
 * interstitial can be closed early at the price of its reward. Payment follows the end of the
 * countdown after a short delay, so the tests wait before they count.
 */
using Vestara.Engine.UI;
using Vestara.Game.Ads;
using Vestara.Services.Ads;
using Vestara.Services.Ads.HouseAds;

namespace Vestara.Game.Tests.Ads.HouseAds;

public sealed class RewardedHouseAdTests
{
    /// <summary>
    /// The digit is the remaining time rounded up: 5 at the start, and still 1 after 4.9 s, when
    /// about 0.1 s is left.
    /// </summary>
    private static string Digit(HouseAdsWorld w) => w.Node("houseAdCountdown").FindChild("digit")!.RequireComponent<Label>().Text;

    /// <summary>
    /// Both rewarded formats are requested before the start-up wait, so they are loaded on return.
    /// The caller owns the world and must dispose it.
    /// </summary>
    private static HouseAdsWorld Loaded(AdsSettings? settings = null, int memory = 8192)
    {
        var w = new HouseAdsWorld(settings, memory);
        w.Ads.RequestRewardedVideo();
        w.Ads.RequestSdkRewardedInterstitial();
        w.Started();
        return w;
    }

    [Fact]
    public void A_rewarded_video_pays_once_when_its_countdown_ends_then_the_next_one_loads_after_the_close()
    {
        using var w = Loaded();
        Assert.True(w.Ads.IsSdkRewardedVideoAvailable());

        w.Ads.ShowRewardedVideo(w.Reward);
        // Everything below runs in real time: the game's clock may stand still behind the ad.
        w.World.Clock.TimeScale = 0;
        Assert.True(w.Shown("houseAd"));
        Assert.Equal("5", Digit(w));
        Assert.False(w.Shown("houseAdClose"));
        w.Frames();
        Assert.Equal(AdViewState.IsShowing, w.Ads.sdkRewardedViewState);
        Assert.False(w.Ads.IsSdkRewardedVideoAvailable());

        w.Seconds(4.9f);
        Assert.Equal("1", Digit(w));
        Assert.False(w.Shown("houseAdClose"));
        Assert.Equal(0, w.Rewards);
        w.Seconds(0.2f);
        Assert.True(w.Shown("houseAdClose"));
        // The reward arrives with the ad still open: the end of the countdown earns it, not the
        // close.
        w.Seconds(MyAdsManager.RewardDelaySeconds + 0.05f);
        Assert.Equal(1, w.Rewards);

        w.Tap("houseAdClose");
        Assert.False(w.Shown("houseAd"));
        w.World.Clock.TimeScale = 1;
        w.Seconds(MyAdsManager.RewardedReloadSeconds + 1.1f);
        // Still one after the close and the reload, so neither of them pays a second time.
        Assert.Equal(1, w.Rewards);
        Assert.True(w.Ads.IsSdkRewardedVideoAvailable());
    }

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(4.9f, false)]
    [InlineData(5.1f, true)]
    public void A_rewarded_interstitial_closed_early_skips_and_closed_after_its_countdown_pays(float closeAfter, bool pays)
    {
        using var w = Loaded();
        Assert.Equal(AdViewState.IsLoaded, w.Ads.rewardedInterstitialViewState);

        w.Ads.ShowRewardedInterstitialAd(w.Reward, w.Skip);
        // Unlike the video, this format offers its close from the first moment, next to the
        // running countdown.
        Assert.True(w.Shown("houseAdClose"));
        Assert.True(w.Shown("houseAdCountdown"));
        w.Seconds(closeAfter);
        w.Tap("houseAdClose");

        w.Seconds(3);
        // Exactly one callback runs: closing at 0.5 s or 4.9 s gives (0, 1), and closing at 5.1 s
        // gives (1, 0).
        Assert.Equal(pays ? (1, 0) : (0, 1), (w.Rewards, w.Skips));
        Assert.False(w.Shown("houseAd"));
    }

    /// <summary>
    /// The last value takes the device offline through the world's reachability; the other cases
    /// work through the settings alone.
    /// </summary>
    public static TheoryData<string, AdsSettings, bool> NoAdCases => new()
    {
        { "rewarded fill off", HouseAdsWorld.Settings(s => s.Rewarded.Fill = s.RewardedInterstitial.Fill = false), false },
        { "offline", HouseAdsWorld.Settings(), true },
        { "provider offline", HouseAdsWorld.Settings(s => s.Offline = true), false },
        { "still loading", HouseAdsWorld.Settings(s => s.Rewarded.LoadLatencySeconds = s.RewardedInterstitial.LoadLatencySeconds = 30), false },
        { "every load fails", HouseAdsWorld.Settings(s => s.Rewarded.FailureRate = s.RewardedInterstitial.FailureRate = 1), false },
        { "no identifiers", HouseAdsWorld.Settings(s => s.TestIds = new TestAdIds()), false },
    };

    [Theory]
    [MemberData(nameof(NoAdCases))]
    public void Without_a_loaded_ad_nothing_is_offered_nothing_shows_and_no_callback_runs(string why, AdsSettings settings, bool offline)
    {
        using var w = new HouseAdsWorld(settings);
        w.World.Reachability.ForcedOffline = offline;
        w.Started();
        // Each round lasts longer than a one-second load, so repeated requests get their chance to
        // finish and must still yield nothing.
        for (int attempt = 0; attempt < 5; attempt++)
        {
            w.Ads.RequestRewardedVideo();
            w.Ads.RequestSdkRewardedInterstitial();
            w.Seconds(1.1f);
        }

        Assert.False(w.Ads.IsSdkRewardedVideoAvailable(), why);
        Assert.NotEqual(AdViewState.IsLoaded, w.Ads.rewardedInterstitialViewState);
        Assert.False(Zel_AdsManager.IsVideoAvailable(), why);

        // With nothing loaded even the skip callback stays silent, unlike a loaded ad that cannot
        // open because another is on screen.
        w.Ads.ShowRewardedVideo(w.Reward);
        w.Ads.ShowRewardedInterstitialAd(w.Reward, w.Skip);
        // Longer than the five-second countdown and the reward delay, so a late callback would be
        // noticed.
        w.Seconds(8);
        Assert.False(w.Shown("houseAd"), why);
        Assert.Equal((0, 0), (w.Rewards, w.Skips));
    }

    [Fact]
    public void A_load_that_loses_the_internet_comes_back_empty()
    {
        using var w = new HouseAdsWorld();
        w.Ads.RequestRewardedVideo();
        w.Seconds(0.5f);
        Assert.Equal(AdViewState.IsLoading, w.Ads.sdkRewardedViewState);

        // The connection drops halfway through the one-second load, and the state falls back to
        // idle when that load ends.
        w.World.Reachability.ForcedOffline = true;
        w.Seconds(1);
        Assert.Equal(AdViewState.Idle, w.Ads.sdkRewardedViewState);
    }

    [Fact]
    public void A_second_show_while_an_ad_is_on_screen_cannot_take_over_its_reward()
    {
        using var w = Loaded();
        // A stolen reward would add 1 and a skip adds 10, so a final value of 10 means one skip
        // and no reward.
        int other = 0;
        w.Ads.ShowRewardedVideo(w.Reward);
        w.Ads.ShowRewardedVideo(() => other++);
        w.Ads.ShowRewardedInterstitialAd(() => other++, () => other += 10);

        w.Seconds(HouseAdScreen.CountdownSeconds + 0.5f);
        w.Tap("houseAdClose");
        w.Seconds(1);
        // The rewarded interstitial could not open over the video: its own skip ran, nothing else.
        Assert.Equal((1, 10), (w.Rewards, other));
        Assert.False(w.Shown("houseAd"));
    }
}
