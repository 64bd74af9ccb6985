/*
 * Drives the ad manager through a scripted SDK and checks what follows the close of a full-screen
 * ad, the SDK's start and a return to the foreground. A test builds a ManagerWorld, which holds
 * the manager, the SDK and the clock, and then raises the SDK's events by hand. Delayed work runs
 * only while Seconds advances the frames, so the waits place assertions just before or just after
 * a deadline. Show brings a format up to the manager's show call; the tests raise Opened and
 * Closed themselves.
 */
using Vestara.Game.Ads;

namespace Vestara.Game.Tests.Ads.Manager;

/// <summary>What happens after full-screen ads close, and the app-open ad on start and on return to the foreground.</summary>
public sealed class FollowUpTests
{
    /// <summary>
    /// A negative reloadAfter marks a format that must not reload by itself after its close; the
    /// other rows carry the manager's own delay constant.
    /// </summary>
    [Theory]
    [InlineData("interstitial", MyAdsManager.InterstitialReloadSeconds)]
    [InlineData("rewarded", MyAdsManager.RewardedReloadSeconds)]
    [InlineData("rewardedInterstitial", -1f)]
    public void A_closed_full_screen_ad_brings_the_banner_back_at_once_and_reloads_on_time(string format, float reloadAfter)
    {
        using var w = new ManagerWorld();
        w.Ads.RequestAndShowSdkBanner();
        w.Sdk.Banners[0].Loaded();
        Show(w, format);
        w.Sdk.Ads[format].Opened();
        // Opening the full-screen ad hides the banner but keeps it loaded, so the close below can
        // show it again without a new load.
        Assert.Equal(AdViewState.IsLoaded, w.Ads.sdkBannerViewState);
        Assert.False(w.Sdk.Banners[0].Visible);

        w.Sdk.Ads[format].Closed();
        Assert.Equal(AdViewState.IsShowing, w.Ads.sdkBannerViewState);
        Assert.True(w.Sdk.Banners[0].Visible);
        if (reloadAfter < 0)
        {
            // No reload is due, so the single load is the one Show made; three seconds leave room
            // for an unwanted one to appear.
            w.Seconds(3);
            Assert.Equal(1, w.Loads(format));
            return;
        }

        // The two waits bracket the deadline: 0.05 s short of it there is still one load, 0.05 s
        // past it there are two.
        w.Seconds(reloadAfter - 0.05f);
        Assert.Equal(1, w.Loads(format));
        w.Seconds(0.1f);
        Assert.Equal(2, w.Loads(format));
    }

    [Fact]
    public void After_a_full_screen_ad_the_300x250_banner_comes_back_when_asked_for_and_hides_the_small_one()
    {
        using var w = new ManagerWorld();
        w.Ads.RequestAndShowSdkBanner();
        w.Sdk.Banners[0].Loaded();
        w.Ads.SwitchToggle(true);
        Show(w, "interstitial");
        w.Sdk.Ads["interstitial"].Opened();
        w.Sdk.Ads["interstitial"].Closed();
        Assert.Equal(AdViewState.IsLoading, w.Ads.sdkAdaptiveViewState);

        // Banners lists views in order of creation, so index 1 is the 300x250 view. Only its load,
        // not the close, puts it on screen, and the small banner then drops back to loaded.
        w.Sdk.Banners[1].Loaded();
        Assert.Equal((AdViewState.IsShowing, AdViewState.IsLoaded), (w.Ads.sdkAdaptiveViewState, w.Ads.sdkBannerViewState));
    }

    [Fact]
    public void The_first_app_open_ad_shows_three_seconds_after_the_sdk_is_ready_if_it_has_loaded()
    {
        using var w = new ManagerWorld();
        w.Initialized();
        Assert.Equal(1, w.Loads("appOpen"));
        Assert.True(w.Ads.appOpenFlag);
        // The three seconds run from the SDK being ready, not from the fill: the ad arrives at 2
        // s, is still unshown at 2.9 s and has been shown by 3.1 s.
        w.Seconds(2);
        w.Sdk.Complete("appOpen", true);
        w.Seconds(0.9f);
        Assert.Equal(0, w.Sdk.Ads["appOpen"].Shows);
        w.Seconds(0.2f);
        Assert.Equal(1, w.Sdk.Ads["appOpen"].Shows);
        Assert.False(w.Cover.ActiveSelf);
    }

    [Fact]
    public void An_app_open_ad_that_loads_too_late_is_never_shown_and_later_returns_only_show_the_cover()
    {
        using var w = new ManagerWorld();
        w.Initialized();
        // Five seconds is past the three-second show time, so the fill below comes when the
        // start's chance to show has gone.
        w.Seconds(5);
        w.Sdk.Complete("appOpen", true);
        w.Seconds(1);
        Assert.Equal(0, w.Sdk.Ads["appOpen"].Shows);

        // Two rounds show that a return leaves no state behind that would stop the cover from
        // coming up, or going away, the next time.
        for (int i = 0; i < 2; i++)
        {
            w.Sdk.Background();
            w.Sdk.Foreground();
            Assert.True(w.Cover.ActiveSelf);
            w.Seconds(MyAdsManager.AppOpenCoverSeconds - 0.1f);
            Assert.True(w.Cover.ActiveSelf);
            w.Seconds(0.2f);
            Assert.False(w.Cover.ActiveSelf);
        }

        // The late ad is still held, and the returns neither show it nor load another.
        Assert.Equal((1, 0), (w.Loads("appOpen"), w.Sdk.Ads["appOpen"].Shows));
    }

    [Fact]
    public void Returning_to_the_foreground_shows_a_fresh_app_open_ad_and_its_close_takes_the_cover_away()
    {
        using var w = new ManagerWorld();
        w.Initialized();
        // Failing the start's load leaves the unit empty, which is why the return below makes a
        // second request.
        w.Sdk.Complete("appOpen", false);
        w.Sdk.Foreground();
        Assert.Equal(2, w.Loads("appOpen"));
        w.Sdk.Complete("appOpen", true);
        w.Seconds(MyAdsManager.AppOpenShowAfterSeconds + 0.05f);
        var ad = w.Sdk.Ads["appOpen"];
        Assert.Equal(1, ad.Shows);
        ad.Opened();
        ad.PaidImpressionClick();
        ad.Closed();
        Assert.False(w.Cover.ActiveSelf);
        // The paid, impression and click events raised above add nothing to this log; the first
        // three words belong to the failed start load.
        Assert.Equal("request load failed foreground request load loaded show opened closed", w.Logged("appOpen"));
    }

    [Theory]
    [InlineData("rewarded")]
    [InlineData("interstitial")]
    [InlineData("rewardedInterstitial")]
    public void Returning_to_the_foreground_while_a_full_screen_ad_shows_does_nothing(string format)
    {
        using var w = new ManagerWorld();
        w.Initialized();
        // Both loads made by the start are failed first. An empty app-open unit would load again
        // on a return, so a count of one proves that the return was ignored. The interstitial's
        // queue must also be empty, or Show's Complete would answer the start's load instead of
        // its own.
        w.Sdk.Complete("appOpen", false);
        w.Sdk.Complete("interstitial", false);
        Show(w, format);
        w.Sdk.Ads[format].Opened();
        w.Sdk.Foreground();
        Assert.False(w.Cover.ActiveSelf);
        Assert.Equal(1, w.Loads("appOpen"));
    }

    [Fact]
    public void Without_the_start_sequences_initialisation_no_app_open_ad_follows_a_return()
    {
        // Initialized is deliberately not called, so the manager gets the foreground event without
        // a completed start.
        using var w = new ManagerWorld();
        w.Sdk.Foreground();
        Assert.False(w.Cover.ActiveSelf);
        Assert.Equal(0, w.Loads("appOpen"));
    }

    /// <summary>Requests and loads the unit, then shows it through the manager.</summary>
    private static void Show(ManagerWorld w, string format)
    {
        // Request, fill and show must keep this order: Complete throws when no load of the format
        // is pending, and the manager needs a filled unit to show.
        switch (format)
        {
            case "interstitial":
                w.Ads.RequestSdkInterstitial();
                w.Sdk.Complete(format, true);
                w.Ads.ShowInterstitialAd();
                break;
            case "rewarded":
                w.Ads.RequestRewardedVideo();
                w.Sdk.Complete(format, true);
                w.Ads.ShowRewardedVideo(w.Reward);
                break;
            default:
                w.Ads.RequestSdkRewardedInterstitial();
                w.Sdk.Complete(format, true);
                w.Ads.ShowRewardedInterstitialAd(w.Reward, w.Skip);
                break;
        }
    }
}
