using System.Collections;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Time;
using Vestara.Services.Ads;

namespace Vestara.Game.Ads;

/// <summary>
/// The two rewarded units and the delivery of their rewards. A rewarded video is served by the rewarded
/// unit on the top tier and by the rewarded interstitial on the middle tier; the lowest tier has none.
/// The caller's callbacks wait in the three slots and run a moment after the SDK reports the reward (real
/// time), so a reward reported just after the close still pays. Each slot step remembers the show that
/// scheduled it and touches nothing once a newer show has started, so one show pays at most once and never
/// takes or drops the callbacks of the next.
/// </summary>
public sealed partial class MyAdsManager
{
    private const string RewardedFormat = "rewarded";
    private const string RewardedInterstitialFormat = "rewardedInterstitial";
    private const string RewardedPlacement = "RewardedVideo";

    public const float RewardDelaySeconds = 0.2f;
    public const float RewardedSlotLifeSeconds = 0.5f;
    public const float RewardedRetrySeconds = 0.3f;
    public const float RewardedReloadSeconds = 1f;
    public const float RewardedInterstitialRewardDelaySeconds = 0.1f;
    public const float RewardedInterstitialSkipDelaySeconds = 0.2f;
    public const float RewardedInterstitialCleanupSeconds = 0.2f;

    public static Action? onRewardedVideoAdsCompleteAction;
    public static Action? onRewardedInterstitialCompleteAction;
    public static Action? onRewardedInterstitialSkipAction;

    public IRewardedAd? sdkRewardVideoView;
    public IRewardedInterstitialAd? rewardedInterstitialView;

    // Which show the slots belong to; bumped each time a show stores its callbacks.
    private int rewardedShow;

    // From the rewarded ad's show until it closes or fails: a second show must not take over its slot.
    private bool rewardedOnScreen;
    private int rewardedInterstitialShow;
    private string rewardedInterstitialPlacement = nameof(PlaceholderName.IsRewardedInterstitial);

    /// <summary>Forgets the callbacks the slots hold; for tests and a fresh process.</summary>
    public static void ClearRewardSlots()
    {
        onRewardedVideoAdsCompleteAction = null;
        onRewardedInterstitialCompleteAction = null;
        onRewardedInterstitialSkipAction = null;
    }

    /// <summary>A rewarded video can be shown now, from the unit this device's tier uses.</summary>
    public bool IsSdkRewardedVideoAvailable()
    {
        if (AdsForAboveThreeGB)
        {
            return sdkRewardedViewState == AdViewState.IsLoaded && sdkRewardVideoView != null && sdkRewardVideoView.CanShowAd();
        }

        return AdsForThreeGB && rewardedInterstitialViewState == AdViewState.IsLoaded && rewardedInterstitialView != null;
    }

    public bool IsRewardedInterstitialAdReady() => rewardedInterstitialViewState == AdViewState.IsLoaded;

    /// <summary>Requests both rewarded units on the registered manager.</summary>
    public static void LoadRewardedVideoOrInterstitial()
    {
        if (Instance is MyAdsManager ads)
        {
            ads.RequestRewardedVideo();
            ads.RequestSdkRewardedInterstitial();
        }
    }

    public void RequestRewardedVideo()
    {
        if (!IsInternetAvailable() || !AdsForThreeGB || !AdsForAboveThreeGB || sdkRewardedViewState != AdViewState.Idle)
        {
            return;
        }

        Note("request", RewardedFormat, sdkRewardedId, RewardedPlacement);
        sdkRewardedViewState = AdViewState.IsLoading;
        sdkRewardVideoView?.Destroy();
        sdkRewardVideoView = null;
        Note("load", RewardedFormat, sdkRewardedId, RewardedPlacement);
        sdk.LoadRewarded(sdkRewardedId, new AdRequest(), OnRewardedLoaded);
    }

    private void OnRewardedLoaded(IRewardedAd? ad, AdError? error)
    {
        if (ad == null || error != null)
        {
            Note("failed", RewardedFormat, sdkRewardedId, RewardedPlacement, error?.Message ?? "no ad");
            sdkRewardedViewState = AdViewState.Idle;
            return;
        }

        Note("loaded", RewardedFormat, sdkRewardedId, RewardedPlacement);
        sdkRewardVideoView = ad;
        ad.OnAdFullScreenContentOpened += () =>
        {
            Note("opened", RewardedFormat, sdkRewardedId, RewardedPlacement);
            sdkRewardedViewState = AdViewState.IsShowing;
            HideBannersForFullScreen();
            Log.Info("Rewarded ad full screen content opened.");
        };
        ad.OnAdFullScreenContentClosed += () =>
        {
            Note("closed", RewardedFormat, sdkRewardedId, RewardedPlacement);
            rewardedOnScreen = false;
            StartSequence(nameof(DelayUnloadCompleteAction), DelayUnloadCompleteAction(RewardedSlotLifeSeconds, rewardedShow));
            sdkRewardedViewState = AdViewState.Idle;
            BringBannerBack();
            DelayCall(RequestRewardedVideo, RewardedReloadSeconds);
            Log.Info("Rewarded ad full screen content closed.");
        };
        ad.OnAdFullScreenContentFailed += failure =>
        {
            Note("failedToShow", RewardedFormat, sdkRewardedId, RewardedPlacement, failure.Message);
            rewardedOnScreen = false;
            sdkRewardedViewState = AdViewState.IsLoaded;
            StartSequence(nameof(DelayUnloadCompleteAction), DelayUnloadCompleteAction(RewardedSlotLifeSeconds, rewardedShow));
        };
        sdkRewardedViewState = AdViewState.IsLoaded;
    }

    /// <summary>Shows a rewarded video with no reward to pay; only with internet.</summary>
    public void ShowRewardedVideo() => ShowRewardedVideo(static () => { });

    /// <summary>
    /// Shows a rewarded video; <paramref name="rewardedFuction"/> runs once, on the main thread, shortly
    /// after the player earns the reward, and never when the ad does not show or is closed early. With
    /// nothing ready on the top tier, a load starts 0.3 s later and nothing shows now.
    /// </summary>
    public void ShowRewardedVideo(Action rewardedFuction)
    {
        if (!IsInternetAvailable())
        {
            return;
        }

        Log.Info("Trying To Show Rewarded Video");
        if (AdsForAboveThreeGB)
        {
            if (rewardedOnScreen)
            {
                Log.Info("a rewarded video is already on screen: this show is ignored");
                return;
            }

            onRewardedVideoAdsCompleteAction = rewardedFuction;
            int show = ++rewardedShow;
            if (!IsSdkRewardedVideoAvailable())
            {
                Note("request", RewardedFormat, sdkRewardedId, RewardedPlacement, "nothing ready");
                DelayCall(RequestRewardedVideo, RewardedRetrySeconds);
                return;
            }

            Note("show", RewardedFormat, sdkRewardedId, RewardedPlacement);
            rewardedOnScreen = true;
            sdkRewardVideoView!.Show(reward =>
            {
                Note("reward", RewardedFormat, sdkRewardedId, RewardedPlacement, "earned");
                StartSequence(nameof(DelayRewardOnComplete), DelayRewardOnComplete(RewardDelaySeconds, show));
            });
            return;
        }

        if (!AdsForThreeGB)
        {
            Log.Info("no video ad to show");
            return;
        }

        if (rewardedInterstitialViewState == AdViewState.IsLoaded)
        {
            ShowRewardedInterstitial(rewardedFuction, EmptyRewardedInterstitialSlots, RewardedPlacement);
        }
    }

    private void EmptyRewardedInterstitialSlots() =>
        StartSequence(nameof(UnloadRewardedInterstitialAction), UnloadRewardedInterstitialAction(0, rewardedInterstitialShow));

    public void RequestSdkRewardedInterstitial()
    {
        if (!IsInternetAvailable() || !AdsForThreeGB || rewardedInterstitialViewState != AdViewState.Idle)
        {
            return;
        }

        Note("request", RewardedInterstitialFormat, sdkRewardedInterstitialId, rewardedInterstitialPlacement);
        rewardedInterstitialView?.Destroy();
        rewardedInterstitialView = null;
        rewardedInterstitialViewState = AdViewState.IsLoading;
        Note("load", RewardedInterstitialFormat, sdkRewardedInterstitialId, rewardedInterstitialPlacement);
        sdk.LoadRewardedInterstitial(sdkRewardedInterstitialId, new AdRequest(), OnRewardedInterstitialLoaded);
    }

    private void OnRewardedInterstitialLoaded(IRewardedInterstitialAd? ad, AdError? error)
    {
        if (ad == null || error != null)
        {
            Note("failed", RewardedInterstitialFormat, sdkRewardedInterstitialId, rewardedInterstitialPlacement, error?.Message ?? "no ad");
            rewardedInterstitialViewState = AdViewState.Idle;
            StartSequence(nameof(OnRewardedInterstitialSkippedEventDelayed), OnRewardedInterstitialSkippedEventDelayed(RewardedInterstitialSkipDelaySeconds, rewardedInterstitialShow));
            return;
        }

        Note("loaded", RewardedInterstitialFormat, sdkRewardedInterstitialId, rewardedInterstitialPlacement);
        rewardedInterstitialView = ad;
        ad.OnAdFullScreenContentOpened += () =>
        {
            Note("opened", RewardedInterstitialFormat, sdkRewardedInterstitialId, rewardedInterstitialPlacement);
            rewardedInterstitialViewState = AdViewState.IsShowing;
            HideBannersForFullScreen();
            Log.Info("Rewarded interstitial ad full screen content opened.");
        };
        ad.OnAdFullScreenContentClosed += () =>
        {
            Note("closed", RewardedInterstitialFormat, sdkRewardedInterstitialId, rewardedInterstitialPlacement);
            rewardedInterstitialViewState = AdViewState.Idle;
            if (onRewardedInterstitialSkipAction != null)
            {
                StartSequence(nameof(OnRewardedInterstitialSkippedEventDelayed), OnRewardedInterstitialSkippedEventDelayed(RewardedInterstitialSkipDelaySeconds, rewardedInterstitialShow));
            }

            BringBannerBack();
            Log.Info("Rewarded interstitial ad full screen content closed.");
        };
        ad.OnAdFullScreenContentFailed += failure =>
        {
            Note("failedToShow", RewardedInterstitialFormat, sdkRewardedInterstitialId, rewardedInterstitialPlacement, failure.Message);
            rewardedInterstitialViewState = AdViewState.IsLoaded;
            StartSequence(nameof(OnRewardedInterstitialSkippedEventDelayed), OnRewardedInterstitialSkippedEventDelayed(RewardedInterstitialSkipDelaySeconds, rewardedInterstitialShow));
        };
        rewardedInterstitialViewState = AdViewState.IsLoaded;
    }

    /// <summary>Shows a loaded rewarded interstitial with no callbacks; otherwise requests one (idle units only, on tiers that have it).</summary>
    public void ShowRewardedInterstitialAd()
    {
        if (!IsInternetAvailable())
        {
            return;
        }

        if (rewardedInterstitialViewState == AdViewState.IsLoaded && rewardedInterstitialView != null)
        {
            ShowRewardedInterstitialAd(static () => { }, static () => { });
        }
        else
        {
            RequestSdkRewardedInterstitial();
        }
    }

    /// <summary>
    /// Shows the rewarded interstitial. If it shows, exactly one callback runs later on the main thread:
    /// <paramref name="RewardFuction"/> when the reward was earned before the close (or up to 0.1 s after it),
    /// <paramref name="skipFunction"/> when it closed without one or failed to show. With none loaded, a
    /// load starts and neither runs.
    /// </summary>
    public void ShowRewardedInterstitialAd(Action RewardFuction, Action skipFunction) =>
        ShowRewardedInterstitial(RewardFuction, skipFunction, nameof(PlaceholderName.IsRewardedInterstitial));

    private void ShowRewardedInterstitial(Action RewardFuction, Action skipFunction, string placement)
    {
        if (!IsInternetAvailable())
        {
            return;
        }

        if (rewardedInterstitialViewState != AdViewState.IsLoaded || rewardedInterstitialView == null)
        {
            RequestSdkRewardedInterstitial();
            return;
        }

        // Storing replaces whatever an earlier show left in both slots.
        rewardedInterstitialPlacement = placement;
        onRewardedInterstitialCompleteAction = RewardFuction;
        onRewardedInterstitialSkipAction = skipFunction;
        int show = ++rewardedInterstitialShow;
        rewardedInterstitialViewState = AdViewState.IsShowing;
        Note("show", RewardedInterstitialFormat, sdkRewardedInterstitialId, rewardedInterstitialPlacement);
        rewardedInterstitialView.Show(_ => UserEarnedRewardCallback(show));
    }

    private void UserEarnedRewardCallback(int show)
    {
        Note("reward", RewardedInterstitialFormat, sdkRewardedInterstitialId, rewardedInterstitialPlacement, "earned");
        if (onRewardedInterstitialCompleteAction != null)
        {
            StartSequence(nameof(OnRewardedInterstitialCompleteEventDelayed), OnRewardedInterstitialCompleteEventDelayed(RewardedInterstitialRewardDelaySeconds, show));
        }
    }

    private IEnumerator DelayRewardOnComplete(float seconds, int show)
    {
        yield return Wait.RealSeconds(seconds);
        if (show == rewardedShow && Take(ref onRewardedVideoAdsCompleteAction) is { } reward)
        {
            Note("reward", RewardedFormat, sdkRewardedId, RewardedPlacement, "paid");
            reward();
        }
    }

    private IEnumerator DelayUnloadCompleteAction(float seconds, int show)
    {
        yield return Wait.RealSeconds(seconds);
        if (show == rewardedShow && onRewardedVideoAdsCompleteAction != null)
        {
            Note("skip", RewardedFormat, sdkRewardedId, RewardedPlacement, "closed without a reward");
            onRewardedVideoAdsCompleteAction = null;
        }
    }

    private IEnumerator OnRewardedInterstitialCompleteEventDelayed(float seconds, int show)
    {
        yield return Wait.RealSeconds(seconds);
        if (show == rewardedInterstitialShow && Take(ref onRewardedInterstitialCompleteAction) is { } reward)
        {
            onRewardedInterstitialSkipAction = null;
            Note("reward", RewardedInterstitialFormat, sdkRewardedInterstitialId, rewardedInterstitialPlacement, "paid");
            reward();
        }

        StartSequence(nameof(UnloadRewardedInterstitialAction), UnloadRewardedInterstitialAction(RewardedInterstitialCleanupSeconds, show));
    }

    private IEnumerator OnRewardedInterstitialSkippedEventDelayed(float seconds, int show)
    {
        yield return Wait.RealSeconds(seconds);
        if (show == rewardedInterstitialShow && Take(ref onRewardedInterstitialSkipAction) is { } skip)
        {
            onRewardedInterstitialCompleteAction = null;
            Note("skip", RewardedInterstitialFormat, sdkRewardedInterstitialId, rewardedInterstitialPlacement);
            skip();
        }

        StartSequence(nameof(UnloadRewardedInterstitialAction), UnloadRewardedInterstitialAction(RewardedInterstitialCleanupSeconds, show));
    }

    private IEnumerator UnloadRewardedInterstitialAction(float seconds, int show)
    {
        if (seconds > 0)
        {
            yield return Wait.RealSeconds(seconds);
        }

        if (show == rewardedInterstitialShow)
        {
            onRewardedInterstitialCompleteAction = null;
            onRewardedInterstitialSkipAction = null;
        }
    }

    /// <summary>Empties the slot before its callback runs, so a callback that fails or shows another ad cannot be called twice.</summary>
    private static Action? Take(ref Action? slot)
    {
        var taken = slot;
        slot = null;
        return taken;
    }
}
