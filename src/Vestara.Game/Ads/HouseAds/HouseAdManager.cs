using System.Collections;
using Vestara.Engine.Core;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Net;
using Vestara.Engine.Random;
using Vestara.Engine.Time;
using Vestara.Game.Art;
using Vestara.Services.Ads;

namespace Vestara.Game.Ads.HouseAds;

/// <summary>
/// The ad manager of this build: ads for our own games, drawn on a kept layer above every scene
/// (<see cref="HouseAdLayer"/>). Each format is a unit with the usual four states; a load takes the
/// settings' latency in real time and comes back empty without internet, when the format has no fill, or
/// at the settings' failure rate. Registers itself with <see cref="MyAdsManager"/> when created; a second
/// manager never starts, and destroys its node when the node is its own. Every device is served like a device with memory to spare: rewarded videos come
/// from the rewarded unit and the rewarded interstitial is offered. Main thread only.
/// </summary>
public sealed partial class HouseAdManager : Component, IAdManager
{
    /// <summary>Time from start until the first ads are requested, as an ads SDK takes to initialise.</summary>
    public const float StartDelaySeconds = 2f;

    private readonly AdsSettings settings;
    private readonly HouseAdCreatives creatives = new();
    private readonly HouseAdUnit banner;
    private readonly HouseAdUnit interstitial;
    private readonly HouseAdUnit rewarded;
    private readonly HouseAdUnit rewardedInterstitial;
    private HouseAdLayer? layer;

    // The last word of the game on the banner; a hide that comes while it loads keeps it hidden on arrival.
    private bool bannerWanted;

    public HouseAdManager(AdsSettings settings)
    {
        this.settings = settings;
        banner = new HouseAdUnit("banner", settings.BannerFill, creatives.NextBanner);
        interstitial = new HouseAdUnit("interstitial", settings.InterstitialFill, creatives.NextFullScreen);
        rewarded = new HouseAdUnit("rewarded", settings.RewardedFill, creatives.NextFullScreen);
        rewardedInterstitial = new HouseAdUnit("rewarded interstitial", settings.RewardedInterstitialFill, creatives.NextFullScreen);
    }

    /// <summary>There is no 300×250 unit here: the small banner is the one brought back after a full-screen ad either way.</summary>
    public bool showAdaptiveBannerAfterFullScreenAd { get; set; }

    public AdViewState sdkBannerViewState => banner.State;

    public AdViewState sdkInterstitialViewState => interstitial.State;

    public AdViewState sdkRewardedViewState => rewarded.State;

    public AdViewState rewardedInterstitialViewState => rewardedInterstitial.State;

    /// <summary>The full-screen ad on the overlay; open while one of the full-screen formats shows.</summary>
    private HouseAdScreen Screen => Layer.Screen;

    private HouseAdLayer Layer => layer ??= HouseAdLayer.Build(Node, new UiKit(World.Sprites));

    private bool IsRegistered => ReferenceEquals(MyAdsManager.Instance, this);

    public bool IsInternetAvailable() => Reachability.IsReachable;

    protected override void OnCreate()
    {
        if (IsSecondManager())
        {
            // Its node may carry other services (the kept services node does); only a node of its own goes.
            Log.Info("another ad manager is registered: this one stays out of the way");
            if (Node.Components.Count == 1)
            {
                Node.Destroy();
            }

            return;
        }

        MyAdsManager.Register(this);
        World.Keep(Node);
    }

    /// <summary>A manager left registered by an earlier world (tests build many) does not count.</summary>
    private bool IsSecondManager() =>
        MyAdsManager.Instance is { } other && other != this && !(other is Component c && c.Node.World != Node.World);

    protected override void OnStart()
    {
        // A losing copy is only queued for destruction and would otherwise still start.
        if (!IsRegistered)
        {
            return;
        }

        // The pictures come from the host, which is ready by the first frame but not at creation.
        _ = Layer;
        StartSequence(nameof(Start), Start());
    }

    /// <summary>Stands in for the SDK start-up and the first requests of the connectivity check.</summary>
    private IEnumerator Start()
    {
        yield return Wait.RealSeconds(StartDelaySeconds);
        if (!IsInternetAvailable() || AdsRemoteConfigManager.Instance is { HideAllAds: true })
        {
            Log.Info("house ads not started: no internet or all ads hidden");
            yield break;
        }

        Log.Info("Initialized");
        RequestSdkInterstitial();
        RequestRewardedVideo();
        RequestSdkRewardedInterstitial();
    }

    public void RequestSdkInterstitial()
    {
        if (IsInternetAvailable() && interstitial.State == AdViewState.Idle)
        {
            Load(interstitial, null);
        }
    }

    /// <summary>With none loaded, starts a load and shows nothing now.</summary>
    public void ShowInterstitialAd()
    {
        switch (interstitial.State)
        {
            case AdViewState.Idle:
                RequestSdkInterstitial();
                break;
            case AdViewState.IsLoaded when CanOpenFullScreen(interstitial):
                interstitial.State = AdViewState.IsShowing;
                OpenFullScreen(interstitial, HouseAdKind.Interstitial, "Interstitial ad full screen content opened.", _ =>
                {
                    interstitial.State = AdViewState.Idle;
                    BringBannerBack();
                    StartSequence(nameof(RequestLater), RequestLater(0.2f, RequestSdkInterstitial));
                    Log.Info("Interstitial ad full screen content closed.");
                });
                break;
        }
    }

    /// <summary>Shows the banner, loading it first when there is none; nothing without internet.</summary>
    public void RequestAndShowSdkBanner()
    {
        if (!IsInternetAvailable())
        {
            return;
        }

        bannerWanted = true;
        switch (banner.State)
        {
            case AdViewState.Idle:
                Load(banner, loaded =>
                {
                    if (loaded && bannerWanted)
                    {
                        ShowBannerView();
                    }
                });
                break;
            case AdViewState.IsLoaded:
                ShowBannerView();
                break;
        }
    }

    public void HideSdkBanner()
    {
        bannerWanted = false;
        if (banner.State == AdViewState.IsShowing)
        {
            banner.State = AdViewState.IsLoaded;
        }

        Layer.Banner.Hide();
    }

    private void ShowBannerView()
    {
        banner.State = AdViewState.IsShowing;
        Layer.Banner.Show(banner.Creative!);
    }

    private void BringBannerBack() => RequestAndShowSdkBanner();

    /// <summary>
    /// Starts loading <paramref name="unit"/>; <paramref name="done"/> hears whether an ad came back. The unit is
    /// <see cref="AdViewState.IsLoaded"/> or <see cref="AdViewState.Idle"/> by then; a banner's caller moves it on.
    /// </summary>
    private void Load(HouseAdUnit unit, Action<bool>? done)
    {
        unit.State = AdViewState.IsLoading;
        StartSequence("Load " + unit.Format, Loading(unit, done));
    }

    private IEnumerator Loading(HouseAdUnit unit, Action<bool>? done)
    {
        yield return Wait.RealSeconds(settings.LoadLatency());
        string? failure = !IsInternetAvailable() ? "no internet" : !unit.Fills ? "no fill" : LoadFails() ? "load failed" : null;
        if (failure != null)
        {
            Log.Info($"house {unit.Format} ad not loaded: {failure}");
        }

        if (failure == null)
        {
            unit.Filled(World.Sprites);
        }

        unit.State = failure == null ? AdViewState.IsLoaded : AdViewState.Idle;
        done?.Invoke(failure == null);
    }

    private bool LoadFails()
    {
        float rate = settings.FailureShare();
        return rate >= 1 || (rate > 0 && RandomSource.Shared.Value < rate);
    }

    /// <summary>One full-screen ad at a time: a second show would take over the first one's callbacks.</summary>
    private bool CanOpenFullScreen(HouseAdUnit unit)
    {
        if (!Screen.IsOpen)
        {
            return true;
        }

        Log.Info($"house {unit.Format} ad not shown: another ad is on screen");
        return false;
    }

    /// <summary>Shows the unit's creative over everything, hiding the banner meanwhile; <paramref name="closed"/> hears whether the reward was earned.</summary>
    private void OpenFullScreen(HouseAdUnit unit, HouseAdKind kind, string openedMessage, Action<bool> closed)
    {
        if (banner.State == AdViewState.IsShowing)
        {
            HideSdkBanner();
        }

        Layer.BringToFront();
        Screen.Open(unit.Creative!, kind, closed);
        Log.Info(openedMessage);
    }

    /// <summary>Reloads wait in real time so a paused game clock cannot hold them up.</summary>
    private static IEnumerator RequestLater(float seconds, Action request)
    {
        yield return Wait.RealSeconds(seconds);
        request();
    }
}
