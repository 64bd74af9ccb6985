using System.Globalization;
using Vestara.Engine.Diagnostics;
using Vestara.Services.Ads;

namespace Vestara.Game.Ads;

/// <summary>
/// The app-open ad: requested when the SDK is ready and on each return to the foreground, shown 3 s (game
/// time) after its load started if it has loaded by then, and never later. While one is awaited after a
/// return, the cover shows for 3.5 s.
/// </summary>
public sealed partial class MyAdsManager
{
    private const string AppOpenFormat = "appOpen";
    public const float AppOpenShowAfterSeconds = 3f;
    public const float AppOpenCoverSeconds = 3.5f;

    public IAppOpenAd? sdkOpenAppView;

    private string appOpenPlacement = nameof(PlaceholderName.AppOpenAd);

    /// <summary>
    /// Set by the menu while a match entry runs (until the menu starts again): an app-open ad due then would
    /// cover the versus screen or the round's first seconds, so it is left unshown, as one that loaded late.
    /// </summary>
    public bool MatchEntryUnderWay { get; set; }

    /// <summary>
    /// Set by the menu while the first-run profile is open (a newcomer's first screen after the privacy
    /// question): an app-open ad due then is left unshown, as one that loaded late.
    /// </summary>
    public bool FirstRunProfileOpen { get; set; }

    public void RequestAndShowOpenAppAd()
    {
        if (IsInternetAvailable() && AppOpenAllowed && !HideAllAds && AdsForAboveThreeGB)
        {
            Note("request", AppOpenFormat, sdkOpenAppAdsId, appOpenPlacement);
            LoadAppOpenAd();
        }
    }

    private void LoadAppOpenAd()
    {
        if (sdkOpenAppViewState != AdViewState.Idle)
        {
            return;
        }

        sdkOpenAppViewState = AdViewState.IsLoading;
        sdkOpenAppView?.Destroy();
        sdkOpenAppView = null;
        Log.Info("Loading the app open ad.");
        Note("load", AppOpenFormat, sdkOpenAppAdsId, appOpenPlacement);
        sdk.LoadAppOpen(sdkOpenAppAdsId, new AdRequest(), OnAppOpenLoaded);
        // Each load gets its own three seconds: an earlier load's call would show this ad early, and twice.
        CancelDelayedCall(nameof(ShowOpenAppAdIfAvailable));
        DelayCall(ShowOpenAppAdIfAvailable, AppOpenShowAfterSeconds);
    }

    private void OnAppOpenLoaded(IAppOpenAd? ad, AdError? error)
    {
        if (ad == null || error != null)
        {
            Log.Info("app open ad failed to load an ad with error : " + (error?.Message ?? "no ad"));
            Note("failed", AppOpenFormat, sdkOpenAppAdsId, appOpenPlacement, error?.Message ?? "no ad");
            sdkOpenAppViewState = AdViewState.Idle;
            return;
        }

        Log.Info("App open ad loaded with response : " + ad.ResponseDescription);
        Note("loaded", AppOpenFormat, sdkOpenAppAdsId, appOpenPlacement);
        sdkOpenAppViewState = AdViewState.IsLoaded;
        sdkOpenAppView = ad;
        ad.OnAdPaid += value => Log.Info(string.Format(CultureInfo.InvariantCulture, "App open ad paid {0} {1}.", value.Value, value.CurrencyCode));
        ad.OnAdImpressionRecorded += () => Log.Info("App open ad recorded an impression.");
        ad.OnAdClicked += () => Log.Info("App open ad was clicked.");
        ad.OnAdFullScreenContentOpened += () =>
        {
            Note("opened", AppOpenFormat, sdkOpenAppAdsId, appOpenPlacement);
            sdkOpenAppViewState = AdViewState.IsShowing;
            Log.Info("App open ad full screen content opened.");
        };
        ad.OnAdFullScreenContentClosed += () =>
        {
            Note("closed", AppOpenFormat, sdkOpenAppAdsId, appOpenPlacement);
            sdkOpenAppViewState = AdViewState.Idle;
            DisableAppOpenLoading();
            Log.Info("App open ad full screen content closed.");
        };
        ad.OnAdFullScreenContentFailed += failure =>
        {
            Note("failedToShow", AppOpenFormat, sdkOpenAppAdsId, appOpenPlacement, failure.Message);
            sdkOpenAppViewState = AdViewState.IsLoaded;
            Log.Error("App open ad failed to open full screen content with error : " + failure.Message);
        };
    }

    private void ShowOpenAppAdIfAvailable()
    {
        if (sdkOpenAppViewState != AdViewState.IsLoaded || sdkOpenAppView == null)
        {
            Log.Info("not loaded return app open");
            return;
        }

        if (MatchEntryUnderWay || FirstRunProfileOpen)
        {
            Log.Info("app open held back: " + (MatchEntryUnderWay ? "a match is starting" : "the first profile is open"));
            return;
        }

        Log.Info("show app open");
        Note("show", AppOpenFormat, sdkOpenAppAdsId, appOpenPlacement);
        sdkOpenAppView.Show();
    }

    private void DisableAppOpenLoading() => AppOpenForegroundLoadingScreen?.SetActive(false);

    /// <summary>
    /// Back in the foreground: cover the game and ask for an app-open ad, unless a full-screen ad is on
    /// screen, app-open ads are off remotely, or the SDK was not started by the start sequence.
    /// </summary>
    public void OnAppStateChanged(AppState state)
    {
        Note(state == AppState.Foreground ? "foreground" : "background", AppOpenFormat, sdkOpenAppAdsId, nameof(PlaceholderName.AppOpenAdResume));
        if (state != AppState.Foreground || !AppOpenAllowed || !appOpenFlag
            || sdkInterstitialViewState == AdViewState.IsShowing
            || sdkRewardedViewState == AdViewState.IsShowing
            || rewardedInterstitialViewState == AdViewState.IsShowing)
        {
            return;
        }

        appOpenPlacement = nameof(PlaceholderName.AppOpenAdResume);
        AppOpenForegroundLoadingScreen?.SetActive(true);
        DelayCall(DisableAppOpenLoading, AppOpenCoverSeconds);
        RequestAndShowOpenAppAd();
    }
}
