using Vestara.Game.Ads;

namespace Vestara.Game.Tests.Round;

/// <summary>
/// An ad manager whose rewarded interstitial is loaded or not as the test says. A shown ad keeps its two
/// callbacks so the test decides when, and whether, it pays out or is skipped.
/// </summary>
public sealed class RoundAds : IAdManager
{
    public bool Loaded { get; set; } = true;

    public int InterstitialsRequested { get; private set; }

    public int RewardedInterstitialsShown { get; private set; }

    public Action? PendingReward { get; private set; }

    public Action? PendingSkip { get; private set; }

    public bool showAdaptiveBannerAfterFullScreenAd { get; set; }

    public AdViewState rewardedInterstitialViewState => Loaded ? AdViewState.IsLoaded : AdViewState.Idle;

    public bool IsInternetAvailable() => true;

    public void ShowInterstitialAd(string placement) => InterstitialsRequested++;

    public void RequestAndShowSdkBanner() { }

    public void HideSdkBanner() { }

    public void ShowRewardedVideo(Action rewardedFuction) { }

    public bool IsSdkRewardedVideoAvailable() => false;

    public void RequestRewardedVideo() { }

    public void ShowRewardedInterstitialAd(Action RewardFuction, Action skipFunction)
    {
        RewardedInterstitialsShown++;
        PendingReward = RewardFuction;
        PendingSkip = skipFunction;
    }

    public void RequestSdkRewardedInterstitial() { }
}
