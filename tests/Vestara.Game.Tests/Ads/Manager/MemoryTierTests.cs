/*
 * Checks how the device's memory decides which ad formats are served and under which identifiers.
 * Each test builds a ManagerWorld with a memory size and an ad type, then reads the manager's tier
 * flags and identifiers or asks it for ads and counts the loads that reach the SDK. Live
 * identifiers depend on the tier, whereas test identifiers switch all four flags on at both sizes
 * tried. The flags are static members of MyAdsManager, so Flags must be read after the world has
 * been built.
 */
using Vestara.Game.Ads;

namespace Vestara.Game.Tests.Ads.Manager;

/// <summary>
/// The rows sit on both sides of the limits 2560, 3584 and 4608 MB, which are 2.5, 3.5 and 4.5
/// times 1024. A device exactly on a limit belongs to the lower tier: 3584 gives 1100 and 3585
/// gives 1110.
/// </summary>
public sealed class MemoryTierTests
{
    /// <summary>
    /// Live identifiers at the tier boundaries: flags (2GB 3GB >3GB >4GB), the banner identifier chosen, and which of
    /// the rewarded interstitial, rewarded and app-open units request anything once the SDK is ready.
    /// </summary>
    [Theory]
    [InlineData(2000, "1000", "l/banner-2", "")]
    [InlineData(2560, "1000", "l/banner-2", "")]
    [InlineData(2561, "1100", "l/banner-3", "rewardedInterstitial")]
    [InlineData(3584, "1100", "l/banner-3", "rewardedInterstitial")]
    [InlineData(3585, "1110", "l/banner-3", "rewardedInterstitial rewarded appOpen")]
    [InlineData(4608, "1110", "l/banner-3", "rewardedInterstitial rewarded appOpen")]
    [InlineData(4609, "1111", "l/banner-3", "rewardedInterstitial rewarded appOpen")]
    public void A_live_device_gets_the_formats_and_identifiers_of_its_memory(int megabytes, string flags, string bannerId, string rewardedUnits)
    {
        using var w = new ManagerWorld(megabytes, "LiveAds");
        w.Initialized();
        Assert.Equal(flags, Flags());
        Assert.Equal(bannerId, w.Ads.sdkBannerId);
        // The interstitial and panel identifiers share the banner's tier suffix, so l/banner-2
        // implies l/interstitial-2 and l/panel-2. The three units checked last have no suffix.
        Assert.Equal(bannerId.Replace("banner", "interstitial", StringComparison.Ordinal), w.Ads.sdkInterstitialId);
        Assert.Equal(bannerId.Replace("banner", "panel", StringComparison.Ordinal), w.Ads.sdkAdaptiveId);
        Assert.Equal(("l/rewarded", "l/rewarded-interstitial", "l/app-open"), (w.Ads.sdkRewardedId, w.Ads.sdkRewardedInterstitialId, w.Ads.sdkOpenAppAdsId));

        // Both requests are made in every tier; where the tier does not serve the unit, no load
        // reaches the SDK. The app-open load is not asked for here because the start makes it.
        w.Ads.RequestSdkRewardedInterstitial();
        w.Ads.RequestRewardedVideo();
        // The array's order must match the order of the words in the expected strings.
        string requested = string.Join(" ", new[] { "rewardedInterstitial", "rewarded", "appOpen" }.Where(f => w.Loads(f) > 0));
        Assert.Equal(rewardedUnits, requested);
        // The interstitial is loaded by the start even in the lowest tier.
        Assert.Equal(1, w.Loads("interstitial"));
    }

    [Theory]
    [InlineData(1024)]
    [InlineData(16384)]
    public void Test_identifiers_serve_every_format_whatever_the_memory(int megabytes)
    {
        using var w = new ManagerWorld(megabytes, "TestAds");
        w.Frames();
        // At 2000 MB live identifiers give only 1000, so all four flags at 1024 MB show that
        // memory is not consulted for test identifiers.
        Assert.Equal("1111", Flags());
        Assert.Equal(("t/banner", "t/banner", "t/interstitial"), (w.Ads.sdkBannerId, w.Ads.sdkAdaptiveId, w.Ads.sdkInterstitialId));
        Assert.Equal(("t/rewarded", "t/rewarded-interstitial", "t/app-open"), (w.Ads.sdkRewardedId, w.Ads.sdkRewardedInterstitialId, w.Ads.sdkOpenAppAdsId));
    }

    /// <summary>Which unit serves a rewarded video: the rewarded interstitial in the middle tier, nothing below it.</summary>
    [Theory]
    [InlineData(2000, false)]
    [InlineData(3000, true)]
    public void Below_the_top_tier_the_video_comes_from_the_rewarded_interstitial_or_not_at_all(int megabytes, bool offered)
    {
        using var w = new ManagerWorld(megabytes, "LiveAds");
        w.Ads.RequestSdkRewardedInterstitial();
        // In the lowest tier the request starts no load, and Complete would throw for a format
        // that was never queued.
        if (offered)
        {
            w.Sdk.Complete("rewardedInterstitial", true);
        }

        Assert.Equal(offered, w.Ads.IsSdkRewardedVideoAvailable());
        w.Ads.ShowRewardedVideo(w.Reward);
        Assert.Equal(offered ? AdViewState.IsShowing : AdViewState.Idle, w.Ads.rewardedInterstitialViewState);
        if (offered)
        {
            w.Sdk.Ads["rewardedInterstitial"].Earn();
            w.Sdk.Ads["rewardedInterstitial"].Closed();
            // The reward is paid after a delay, so time must pass before the count is read.
            w.Seconds(1);
        }

        Assert.Equal((offered ? 1 : 0, 0), (w.Rewards, w.Skips));
        // Loads of the rewarded interstitial are not counted here, since ManagerWorld.Loads wants
        // the format name to end where the match ends.
        Assert.Equal(0, w.Loads("rewarded"));
    }

    /// <summary>
    /// One digit per flag, lowest tier first, so "1110" means all but the tier above 4 GB.
    /// </summary>
    private static string Flags() => string.Concat(new[] { MyAdsManager.AdsForTwoGB, MyAdsManager.AdsForThreeGB, MyAdsManager.AdsForAboveThreeGB, MyAdsManager.AdsForAboveFourGB }.Select(f => f ? '1' : '0'));
}
