using System.Collections;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Time;

namespace Vestara.Game.Ads.HouseAds;

/// <summary>
/// The two rewarded formats. The reward is earned by closing the ad after its countdown; the caller's
/// callback then runs a moment later from a real-time sequence, so it is on the main thread and after the
/// ad has gone. A show calls at most one of its callbacks.
/// </summary>
public sealed partial class HouseAdManager
{
    public const float RewardDelaySeconds = 0.2f;
    public const float RewardedInterstitialRewardDelaySeconds = 0.1f;
    public const float SkipDelaySeconds = 0.2f;
    public const float RewardedReloadSeconds = 1f;

    private Action? onRewardedVideoAdsCompleteAction;
    private Action? onRewardedInterstitialCompleteAction;
    private Action? onRewardedInterstitialSkipAction;

    public bool IsSdkRewardedVideoAvailable() => rewarded.State == AdViewState.IsLoaded;

    public void RequestRewardedVideo()
    {
        if (IsInternetAvailable() && rewarded.State == AdViewState.Idle)
        {
            Load(rewarded, null);
        }
    }

    /// <summary>
    /// Shows the rewarded video; <paramref name="rewardedFuction"/> runs if the player watches it to the end.
    /// With nothing loaded, a load starts shortly and nothing shows: callers ask
    /// <see cref="IsSdkRewardedVideoAvailable"/> first.
    /// </summary>
    public void ShowRewardedVideo(Action rewardedFuction)
    {
        if (!IsInternetAvailable())
        {
            return;
        }

        Log.Info("Trying To Show Rewarded Video");
        if (!CanOpenFullScreen(rewarded))
        {
            return;
        }

        onRewardedVideoAdsCompleteAction = rewardedFuction;
        if (!IsSdkRewardedVideoAvailable())
        {
            StartSequence(nameof(RequestLater), RequestLater(0.3f, RequestRewardedVideo));
            return;
        }

        rewarded.State = AdViewState.IsShowing;
        OpenFullScreen(rewarded, HouseAdKind.Rewarded, "Rewarded ad full screen content opened.", earned =>
        {
            if (earned)
            {
                StartSequence(nameof(DelayRewardOnComplete), DelayRewardOnComplete(RewardDelaySeconds));
            }

            StartSequence(nameof(DelayUnloadCompleteAction), DelayUnloadCompleteAction(0.5f));
            rewarded.State = AdViewState.Idle;
            BringBannerBack();
            StartSequence(nameof(RequestLater), RequestLater(RewardedReloadSeconds, RequestRewardedVideo));
            Log.Info("Rewarded ad full screen content closed.");
        });
    }

    public void RequestSdkRewardedInterstitial()
    {
        if (!IsInternetAvailable() || rewardedInterstitial.State != AdViewState.Idle)
        {
            return;
        }

        Load(rewardedInterstitial, loaded =>
        {
            if (!loaded)
            {
                StartSequence(nameof(OnRewardedInterstitialSkippedEventDelayed), OnRewardedInterstitialSkippedEventDelayed(SkipDelaySeconds));
            }
        });
    }

    /// <summary>
    /// Shows the rewarded interstitial, which the player may close early. If it shows, exactly one of the two
    /// callbacks runs: <paramref name="RewardFuction"/> when closed after the countdown, else
    /// <paramref name="skipFunction"/>. With none loaded, a load starts and neither runs.
    /// </summary>
    public void ShowRewardedInterstitialAd(Action RewardFuction, Action skipFunction)
    {
        if (!IsInternetAvailable())
        {
            return;
        }

        if (rewardedInterstitial.State != AdViewState.IsLoaded)
        {
            RequestSdkRewardedInterstitial();
            return;
        }

        if (!CanOpenFullScreen(rewardedInterstitial))
        {
            return;
        }

        onRewardedInterstitialCompleteAction = RewardFuction;
        onRewardedInterstitialSkipAction = skipFunction;
        rewardedInterstitial.State = AdViewState.IsShowing;
        OpenFullScreen(rewardedInterstitial, HouseAdKind.SkippableRewarded, "Rewarded interstitial ad full screen content opened.", earned =>
        {
            // Earned first, then closed: the reward step is due before the skip step, and whichever runs first empties both.
            if (earned && onRewardedInterstitialCompleteAction != null)
            {
                StartSequence(nameof(OnRewardedInterstitialCompleteEventDelayed), OnRewardedInterstitialCompleteEventDelayed(RewardedInterstitialRewardDelaySeconds));
            }

            rewardedInterstitial.State = AdViewState.Idle;
            if (onRewardedInterstitialSkipAction != null)
            {
                StartSequence(nameof(OnRewardedInterstitialSkippedEventDelayed), OnRewardedInterstitialSkippedEventDelayed(SkipDelaySeconds));
            }

            BringBannerBack();
            StartSequence(nameof(RequestLater), RequestLater(RewardedReloadSeconds, RequestSdkRewardedInterstitial));
            Log.Info("Rewarded interstitial ad full screen content closed.");
        });
    }

    private IEnumerator DelayRewardOnComplete(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        Take(ref onRewardedVideoAdsCompleteAction)?.Invoke();
    }

    private IEnumerator DelayUnloadCompleteAction(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        onRewardedVideoAdsCompleteAction = null;
    }

    private IEnumerator OnRewardedInterstitialCompleteEventDelayed(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        var reward = Take(ref onRewardedInterstitialCompleteAction);
        if (reward != null)
        {
            onRewardedInterstitialSkipAction = null;
            reward();
        }

        StartSequence(nameof(UnloadRewardedInterstitialAction), UnloadRewardedInterstitialAction(0.2f));
    }

    private IEnumerator OnRewardedInterstitialSkippedEventDelayed(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        var skip = Take(ref onRewardedInterstitialSkipAction);
        if (skip != null)
        {
            onRewardedInterstitialCompleteAction = null;
            skip();
        }

        StartSequence(nameof(UnloadRewardedInterstitialAction), UnloadRewardedInterstitialAction(0.2f));
    }

    private IEnumerator UnloadRewardedInterstitialAction(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        onRewardedInterstitialCompleteAction = null;
        onRewardedInterstitialSkipAction = null;
    }

    /// <summary>Empties the slot before its callback runs, so a callback that fails or shows another ad cannot be called twice.</summary>
    private static Action? Take(ref Action? slot)
    {
        var taken = slot;
        slot = null;
        return taken;
    }
}
