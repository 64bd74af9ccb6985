/*
 * Keeps at most one interstitial ready, with sdkInterstitialViewState as the gate: a load starts
 * only from Idle and a show only from IsLoaded. ShowInterstitialAd calls Show on the ad at hand;
 * its opened event moves the banners away, and its closed event brings one back and asks for the
 * next ad after a short delay. A failed load returns to Idle, and the next request or show call
 * tries again.
 */
using Vestara.Engine.Diagnostics;
using Vestara.Services.Ads;

namespace Vestara.Game.Ads;

/// <summary>The interstitial: loaded at start and again 0.2 s (game time) after each one closes.</summary>
public sealed partial class MyAdsManager
{
    private const string InterstitialFormat = "interstitial";
    public const float InterstitialReloadSeconds = 0.2f;

    public IInterstitialAd? sdkInterstitialView;

    private string interstitialPlacement = nameof(PlaceholderName.Gameplay);

    public void RequestSdkInterstitial()
    {
        // Idle is required so that loads do not overlap: online, a ShowInterstitialAd call 0.1 s
        // after a close starts a load, and the delayed request at 0.2 s finds IsLoading and does
        // nothing.
        if (IsInternetAvailable() && sdkInterstitialViewState == AdViewState.Idle)
        {
            Note("request", InterstitialFormat, sdkInterstitialId, interstitialPlacement);
            LoadInterstitialAd();
        }
    }

    private void LoadInterstitialAd()
    {
        // Set before the SDK call, so a callback that ran at once would not have its result
        // overwritten.
        sdkInterstitialViewState = AdViewState.IsLoading;
        sdkInterstitialView?.Destroy();
        sdkInterstitialView = null;
        Note("load", InterstitialFormat, sdkInterstitialId, interstitialPlacement);
        sdk.LoadInterstitial(sdkInterstitialId, new AdRequest(), (ad, error) =>
        {
            if (ad == null || error != null)
            {
                Note("failed", InterstitialFormat, sdkInterstitialId, interstitialPlacement, error?.Message ?? "no ad");
                sdkInterstitialViewState = AdViewState.Idle;
                return;
            }

            Note("loaded", InterstitialFormat, sdkInterstitialId, interstitialPlacement);
            sdkInterstitialView = ad;
            ad.OnAdFullScreenContentOpened += () =>
            {
                Note("opened", InterstitialFormat, sdkInterstitialId, interstitialPlacement);
                sdkInterstitialViewState = AdViewState.IsShowing;
                HideBannersForFullScreen();
                Log.Info("Interstitial ad full screen content opened.");
            };
            ad.OnAdFullScreenContentClosed += () =>
            {
                Note("closed", InterstitialFormat, sdkInterstitialId, interstitialPlacement);
                // Must be Idle before the delayed request runs, which otherwise would not load.
                sdkInterstitialViewState = AdViewState.Idle;
                BringBannerBack();
                DelayCall(RequestSdkInterstitial, InterstitialReloadSeconds);
                Log.Info("Interstitial ad full screen content closed.");
            };
            ad.OnAdFullScreenContentFailed += failure =>
            {
                Note("failedToShow", InterstitialFormat, sdkInterstitialId, interstitialPlacement, failure.Message);
                sdkInterstitialViewState = AdViewState.IsLoaded;
            };
            sdkInterstitialViewState = AdViewState.IsLoaded;
        });
    }

    /// <summary>
    /// Shows a loaded interstitial. With none loaded and none loading, starts a load and shows nothing now;
    /// <paramref name="placement"/> only labels the ad log.
    /// </summary>
    public void ShowInterstitialAd(string placement = nameof(PlaceholderName.Gameplay))
    {
        // Stored even when nothing is shown, so the notes of a later load, open or close carry the
        // most recent placement.
        interstitialPlacement = placement;
        switch (sdkInterstitialViewState)
        {
            case AdViewState.Idle:
                RequestSdkInterstitial();
                break;
            case AdViewState.IsLoaded when sdkInterstitialView != null:
                Note("show", InterstitialFormat, sdkInterstitialId, placement);
                // Set before Show rather than left to the opened event, so a second call in
                // between matches no case and does nothing.
                sdkInterstitialViewState = AdViewState.IsShowing;
                sdkInterstitialView.Show();
                break;
        }
    }
}
