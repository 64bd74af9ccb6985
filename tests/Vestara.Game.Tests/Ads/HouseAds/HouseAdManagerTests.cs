/*
 * Drives the ad manager over the house-ads provider in a headless world and checks what is on
 * screen, which taps land and which view state is reported. Each test builds its own
 * HouseAdsWorld, asks the manager for an ad, moves time on in frames and then reads nodes, states
 * or the ad log. Waits are sums of the manager's own delays plus a small margin, so an assertion
 * lands just before or just after a threshold. An ad has to be requested and loaded before a show
 * call can open it.
 */
using System.Numerics;
using Vestara.Engine.Core;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.UI;
using Vestara.Game.Ads;
using Vestara.Services.Ads;
using Vestara.Services.Ads.HouseAds;

namespace Vestara.Game.Tests.Ads.HouseAds;

/// <summary>The ad manager on the house-ads provider, as a player meets it: what shows, what it covers, what the taps reach.</summary>
public sealed class HouseAdManagerTests
{
    [Fact]
    public void The_first_manager_registers_and_a_second_one_in_the_same_world_destroys_itself()
    {
        using var w = new HouseAdsWorld();
        Assert.Same(w.Ads, MyAdsManager.Instance);

        var settings = HouseAdsWorld.Settings();
        var node = w.World.SceneRoot!.AddChild("moreAds");
        var second = node.AddComponent(new MyAdsManager(w.Sdk, settings, new AdLog(Path.Combine(Path.GetTempPath(), "unused.jsonl"))));
        w.Seconds(HouseAdsWorld.StartSeconds);
        Assert.True(second.IsDestroyed);
        Assert.Same(w.Ads, MyAdsManager.Instance);
        // Exactly one ad canvas hangs under the kept services node, so the rejected manager left
        // no second one behind.
        Assert.Single(w.World.KeptRoot.FindDescendant("services")!.Children, c => c.Name == "houseAdsCanvas");
    }

    [Fact]
    public void A_full_screen_ad_covers_the_scene_and_every_kept_node_and_takes_their_taps_until_it_closes()
    {
        using var w = new HouseAdsWorld();
        int keptTaps = 0;
        // Kept after the services node and stretched over the canvas, this button would take the
        // taps if the ad did not move in front of it.
        var late = new Node("lateKept").Stretch();
        w.World.Keep(late);
        late.AddComponent(new Image());
        late.AddComponent(new Button()).Clicked.AddListener(() => keptTaps++);
        w.Started();

        w.Ads.ShowInterstitialAd();
        Assert.True(w.Shown("houseAd"));
        // The last child is the one in front: the manager's node among the kept nodes, and the ad
        // canvas among that node's children.
        Assert.Same(w.World.KeptRoot.Children[^1], w.Ads.Node);
        Assert.Same(w.Ads.Node.Children[^1], w.Node("houseAdsCanvas"));
        w.TapAt(w.Node("sceneButton").CanvasRect.Center);
        w.Tap("houseAd");
        Assert.Equal((0, 0), (w.SceneTaps, keptTaps));

        w.Seconds(HouseAdScreen.InterstitialCloseDelay);
        w.Tap("houseAdClose");
        // The stretched kept button still lies over the scene once the ad is gone, so it is
        // switched off to let the next tap reach the scene.
        late.SetActive(false);
        w.Tap("sceneButton");
        Assert.Equal(1, w.SceneTaps);
    }

    [Fact]
    public void An_interstitial_offers_its_close_after_two_seconds_and_the_next_one_loads_after_it_closes()
    {
        using var w = new HouseAdsWorld();
        // A show before the load has finished opens nothing and is not remembered: after the
        // start-up the ad is loaded, not showing.
        w.Ads.ShowInterstitialAd();
        Assert.False(w.Shown("houseAd"));
        w.Started();
        Assert.Equal(AdViewState.IsLoaded, w.Ads.sdkInterstitialViewState);

        w.Ads.ShowInterstitialAd();
        Assert.False(w.Shown("houseAdCountdown"));
        // The two waits straddle the threshold: 0.1 s before the delay there is no close control,
        // and 0.1 s after it there is one.
        w.Seconds(HouseAdScreen.InterstitialCloseDelay - 0.1f);
        Assert.False(w.Shown("houseAdClose"));
        w.Seconds(0.2f);
        w.Tap("houseAdClose");
        Assert.False(w.Shown("houseAd"));
        w.Frames();
        Assert.Equal(AdViewState.Idle, w.Ads.sdkInterstitialViewState);

        // The reload wait, one second of loading and a 0.1 s margin.
        w.Seconds(MyAdsManager.InterstitialReloadSeconds + 1.1f);
        Assert.Equal(AdViewState.IsLoaded, w.Ads.sdkInterstitialViewState);
    }

    [Fact]
    public void The_banner_sits_on_the_bottom_edge_only_while_no_control_of_the_scene_is_under_it()
    {
        using var log = Log.Capture();
        using var w = new HouseAdsWorld();
        w.Ads.RequestAndShowSdkBanner();
        w.Seconds(1.1f);
        // The view state and the node differ here: the manager counts the banner as showing while
        // the full-canvas scene button keeps it off the screen.
        Assert.Equal(AdViewState.IsShowing, w.Ads.sdkBannerViewState);
        Assert.False(w.Shown("houseBanner"));
        // Another second of frames with the banner still blocked must not repeat the message,
        // which is logged once and not per frame.
        w.Seconds(1);
        Assert.Single(log.Messages(LogLevel.Info), m => m.Contains("houseBanner kept hidden", StringComparison.Ordinal));

        // The scene's control moves up out of the banner's way.
        w.Node("sceneButton").Place(0.5f, 0, 1080, 1500);
        w.Frames();
        Assert.True(w.Shown("houseBanner"));
        var rect = w.Node("houseBanner").CanvasRect;
        Assert.Equal(new Vector2(540, 1920), new Vector2(rect.Center.X, rect.Max.Y));
        // Centred on x 540 and ending at y 1920, the banner covers x 180 to 900 and y 1807.5 to
        // 1920.
        Assert.Equal(new Vector2(720, 112.5f), rect.Size);

        w.Seconds(HouseAdsWorld.StartSeconds);
        w.Ads.ShowInterstitialAd();
        w.Frames();
        Assert.False(w.Shown("houseBanner"));
        // The banner steps back to loaded, not idle, while the full-screen ad is up, so it can
        // return after the close without a new request.
        Assert.Equal(AdViewState.IsLoaded, w.Ads.sdkBannerViewState);
        w.Seconds(HouseAdScreen.InterstitialCloseDelay + 0.1f);
        w.Tap("houseAdClose");
        w.Frames();
        Assert.True(w.Shown("houseBanner"));

        w.Ads.HideSdkBanner();
        w.Frames();
        Assert.False(w.Shown("houseBanner"));
    }

    [Fact]
    public void A_banner_hidden_while_it_loads_arrives_hidden_and_shows_on_the_next_request()
    {
        using var w = new HouseAdsWorld();
        w.Node("sceneButton").Place(0.5f, 0, 1080, 1500);
        w.Ads.RequestAndShowSdkBanner();
        w.Seconds(0.5f);
        // Half a second into a one-second load, hiding already turns the state to loaded; the
        // load's end must then not turn it to showing.
        w.Ads.HideSdkBanner();
        Assert.Equal(AdViewState.IsLoaded, w.Ads.sdkBannerViewState);

        w.Seconds(1);
        Assert.Equal(AdViewState.IsLoaded, w.Ads.sdkBannerViewState);
        Assert.False(w.Shown("houseBanner"));

        w.Ads.RequestAndShowSdkBanner();
        Assert.Equal(AdViewState.IsShowing, w.Ads.sdkBannerViewState);
        Assert.True(w.Shown("houseBanner"));
    }

    [Fact]
    public void Consecutive_full_screen_ads_show_our_three_games_in_turn()
    {
        using var w = new HouseAdsWorld();
        w.Ads.RequestRewardedVideo();
        w.Ads.RequestSdkRewardedInterstitial();
        w.Started();
        var shown = new List<string?>();
        void CloseShown()
        {
            shown.Add(w.Node("houseAd").FindChild("creative")!.RequireComponent<Image>().Sprite?.Name);
            // The rewarded countdown is the longer wait, so one helper serves the plain
            // interstitial as well.
            w.Seconds(HouseAdScreen.CountdownSeconds + 0.1f);
            w.Tap("houseAdClose");
            w.Seconds(0.5f);
        }

        w.Ads.ShowRewardedVideo(w.Reward);
        CloseShown();
        w.Ads.ShowRewardedInterstitialAd(w.Reward, w.Skip);
        CloseShown();
        w.Ads.ShowInterstitialAd();
        CloseShown();

        // The turn is shared by the formats: a video, a rewarded interstitial and an interstitial
        // each take the next game.
        Assert.Equal(["menu/ads/petalpop/interstitial", "menu/ads/moonmuffin/interstitial", "menu/ads/pawtwinkle/interstitial"], shown);
    }

    [Fact]
    public void An_app_open_ad_greets_the_start_and_each_return_to_the_window()
    {
        // The shared settings leave the app-open format unfilled, so this test has to turn it on.
        using var w = new HouseAdsWorld(HouseAdsWorld.Settings(s => s.AppOpen.Fill = true));
        // The sum has no separate term for loading, so the app-open ad must load within its own
        // show-after time.
        w.Seconds(MyAdsManager.InitializeDelaySeconds + 0.5f + MyAdsManager.AppOpenShowAfterSeconds + 0.1f);
        Assert.True(w.Shown("houseAd"));
        Assert.True(w.Shown("houseAdClose"));
        w.Tap("houseAdClose");
        w.Frames();
        Assert.Equal(AdViewState.Idle, w.Ads.sdkOpenAppViewState);

        // The host reports the window's focus; the scripted "app" command does the same.
        w.World.AppState.Report(false);
        w.World.AppState.Report(true);
        w.Seconds(MyAdsManager.AppOpenShowAfterSeconds + 0.1f);
        Assert.True(w.Shown("houseAd"));
        // The order matters: nothing is requested between the close and the return to the
        // foreground, and the second ad is still open, so no second close is logged.
        Assert.Equal(["request appOpen", "load appOpen", "loaded appOpen", "show appOpen", "opened appOpen", "closed appOpen", "background appOpen", "foreground appOpen",
            "request appOpen", "load appOpen", "loaded appOpen", "show appOpen", "opened appOpen"], w.LogLines("appOpen"));
    }
}
