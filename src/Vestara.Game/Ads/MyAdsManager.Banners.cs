/*
 * Drives each banner through a view state that decides what a request does: Idle starts a load,
 * IsLoaded shows the view already there, and IsLoading or IsShowing leaves it alone. IsLoaded
 * therefore also stands for a banner that is hidden. The SDK view's events move the state on when
 * a load ends or full-screen content opens or closes, and a force-hide flag per banner carries a
 * hide over to a load still running. The interstitial calls HideBannersForFullScreen when it opens
 * and BringBannerBack when it closes.
 */
using Vestara.Engine.Diagnostics;
using Vestara.Services.Ads;

namespace Vestara.Game.Ads;

/// <summary>
/// The two banners. A view is created once and reused: a load that failed, or a view that closed, loads
/// again with a new request. A banner hidden while it loads stays hidden when the load completes.
/// Showing the 300×250 banner, or its load completing, hides the small one; not the other way round.
/// </summary>
public sealed partial class MyAdsManager
{
    private const string BannerFormat = "banner";
    private const string AdaptiveFormat = "adaptiveBanner";
    private const string BannerPlacement = "Banner";

    public IBannerView? sdkBannerView;
    public IBannerView? adaptiveBannerView;

    // The small banner was hidden after its request; it stays hidden when the load completes.
    private bool isForceHideBanner;

    /// <summary>Shows the small banner, loading it first if needed; nothing without internet.</summary>
    public void RequestAndShowSdkBanner()
    {
        if (!IsInternetAvailable())
        {
            return;
        }

        Note("request", BannerFormat, sdkBannerId, BannerPlacement);
        // Cleared before the state is read, because HideSdkBanner sets it even when Idle; left
        // set, OnBannerLoaded would hide the very banner this call asked for.
        isForceHideBanner = false;
        if (sdkBannerViewState == AdViewState.Idle)
        {
            LoadBannerAd();
        }
        else if (sdkBannerViewState == AdViewState.IsLoaded)
        {
            ShowSdkBanner();
        }
    }

    private void LoadBannerAd()
    {
        sdkBannerViewState = AdViewState.IsLoading;
        // Handlers are attached only when the view is created; attaching them on each load of a
        // reused view would run them several times per event.
        if (sdkBannerView == null)
        {
            sdkBannerView = sdk.CreateBanner(sdkBannerId, AdSize.Banner, bannerPosition);
            sdkBannerView.OnBannerAdLoaded += OnBannerLoaded;
            sdkBannerView.OnBannerAdLoadFailed += OnBannerLoadFailed;
            sdkBannerView.OnAdFullScreenContentOpened += () => sdkBannerViewState = AdViewState.IsShowing;
            sdkBannerView.OnAdFullScreenContentClosed += () =>
            {
                sdkBannerViewState = AdViewState.Idle;
                simpleBanner?.SetActive(false);
            };
        }

        Note("load", BannerFormat, sdkBannerId, BannerPlacement);
        sdkBannerView.LoadAd(new AdRequest());
    }

    private void OnBannerLoaded()
    {
        Note("loaded", BannerFormat, sdkBannerId, BannerPlacement);
        // A finished load counts as showing, with no Show call; the block below undoes that when a
        // hide came in during the load.
        sdkBannerViewState = AdViewState.IsShowing;
        simpleBanner?.SetActive(true);
        if (isForceHideBanner)
        {
            simpleBanner?.SetActive(false);
            sdkBannerView?.Hide();
            sdkBannerViewState = AdViewState.IsLoaded;
        }
    }

    private void OnBannerLoadFailed(AdError error)
    {
        Note("failed", BannerFormat, sdkBannerId, BannerPlacement, error.Message);
        sdkBannerViewState = AdViewState.Idle;
        simpleBanner?.SetActive(false);
    }

    private void ShowSdkBanner()
    {
        Note("show", BannerFormat, sdkBannerId, BannerPlacement);
        sdkBannerViewState = AdViewState.IsShowing;
        sdkBannerView?.Show();
        simpleBanner?.SetActive(true);
    }

    public void HideSdkBanner()
    {
        simpleBanner?.SetActive(false);
        isForceHideBanner = true;
        // An Idle banner has nothing to hide, and marking it IsLoaded would make the next request
        // show a view with no ad instead of loading one.
        if (sdkBannerViewState != AdViewState.Idle)
        {
            // Also applies during a load: IsLoading becomes IsLoaded before the ad arrives. A new
            // request in that time clears the flag and goes to ShowSdkBanner, so OnBannerLoaded
            // then leaves the banner visible.
            sdkBannerViewState = AdViewState.IsLoaded;
            sdkBannerView?.Hide();
        }
    }

    public void DestroyBanner()
    {
        sdkBannerView?.Destroy();
        // With the view null and the state Idle, the next request creates a new view and attaches
        // its handlers again.
        sdkBannerView = null;
        sdkBannerViewState = AdViewState.Idle;
    }

    /// <summary>Shows the 300×250 banner, loading it first if needed; nothing without internet.</summary>
    public void RequestAndShowAdaptiveBanner()
    {
        if (!IsInternetAvailable())
        {
            return;
        }

        Note("request", AdaptiveFormat, sdkAdaptiveId, BannerPlacement);
        if (sdkAdaptiveViewState == AdViewState.Idle)
        {
            LoadAdaptiveBannerAd();
        }
        else if (sdkAdaptiveViewState == AdViewState.IsLoaded)
        {
            ShowAdaptiveBanner();
        }
    }

    private void LoadAdaptiveBannerAd()
    {
        sdkAdaptiveViewState = AdViewState.IsLoading;
        if (adaptiveBannerView == null)
        {
            adaptiveBannerView = sdk.CreateBanner(sdkAdaptiveId, AdSize.MediumRectangle, adaptiveBannerPosition);
            adaptiveBannerView.OnBannerAdLoaded += OnAdaptiveLoaded;
            adaptiveBannerView.OnBannerAdLoadFailed += OnAdaptiveLoadFailed;
            adaptiveBannerView.OnAdFullScreenContentOpened += () =>
            {
                sdkAdaptiveViewState = AdViewState.IsShowing;
                HideSmallBannerIfShowing();
                Log.Info("Adaptive Banner view full screen content opened.");
            };
            adaptiveBannerView.OnAdFullScreenContentClosed += () =>
            {
                sdkAdaptiveViewState = AdViewState.Idle;
                adaptiveBannerScreen?.SetActive(false);
            };
        }

        Note("load", AdaptiveFormat, sdkAdaptiveId, BannerPlacement);
        adaptiveBannerView.LoadAd(new AdRequest());
    }

    private void OnAdaptiveLoaded()
    {
        Note("loaded", AdaptiveFormat, sdkAdaptiveId, BannerPlacement);
        sdkAdaptiveViewState = AdViewState.IsShowing;
        HideSmallBannerIfShowing();
        adaptiveBannerScreen?.SetActive(true);
        if (isForceHideAdaptive && adaptiveBannerView != null)
        {
            adaptiveBannerScreen?.SetActive(false);
            adaptiveBannerView.Hide();
            sdkAdaptiveViewState = AdViewState.IsLoaded;
        }
    }

    private void OnAdaptiveLoadFailed(AdError error)
    {
        Note("failed", AdaptiveFormat, sdkAdaptiveId, BannerPlacement, error.Message);
        adaptiveBannerScreen?.SetActive(false);
        sdkAdaptiveViewState = AdViewState.Idle;
    }

    private void ShowAdaptiveBanner()
    {
        Note("show", AdaptiveFormat, sdkAdaptiveId, BannerPlacement);
        sdkAdaptiveViewState = AdViewState.IsShowing;
        // Cleared so that a load still running does not hide the banner on completion: a hide
        // during the load sets IsLoaded, the next request lands here, and OnAdaptiveLoaded then
        // finds the flag false.
        isForceHideAdaptive = false;
        HideSmallBannerIfShowing();
        adaptiveBannerView?.Show();
        adaptiveBannerScreen?.SetActive(true);
    }

    public void HideAdaptiveBanner()
    {
        adaptiveBannerScreen?.SetActive(false);
        isForceHideAdaptive = true;
        if (sdkAdaptiveViewState != AdViewState.Idle)
        {
            sdkAdaptiveViewState = AdViewState.IsLoaded;
            adaptiveBannerView?.Hide();
        }
    }

    private void HideSmallBannerIfShowing()
    {
        // HideSdkBanner would also set the force-hide flag and turn IsLoading into IsLoaded, so a
        // small banner that is not on show is left as it is.
        if (sdkBannerViewState == AdViewState.IsShowing)
        {
            HideSdkBanner();
        }
    }

    /// <summary>After a full-screen ad: straight to the chosen banner, without the facade's remote flags.</summary>
    private void BringBannerBack()
    {
        // Goes through the request methods, so a banner that HideBannersForFullScreen left at
        // IsLoaded is shown again without a load, while an Idle one is loaded first; offline,
        // neither is brought back.
        if (showAdaptiveBannerAfterFullScreenAd)
        {
            RequestAndShowAdaptiveBanner();
        }
        else
        {
            RequestAndShowSdkBanner();
        }
    }

    /// <summary>A full-screen ad opened: banners on show step aside.</summary>
    private void HideBannersForFullScreen()
    {
        HideSmallBannerIfShowing();
        if (sdkAdaptiveViewState == AdViewState.IsShowing)
        {
            HideAdaptiveBanner();
        }
    }
}
