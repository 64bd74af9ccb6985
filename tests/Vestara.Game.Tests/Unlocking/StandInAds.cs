using Vestara.Game.Ads;

namespace Vestara.Game.Tests.Unlocking;

/// <summary>An ad manager whose rewarded video pays, is skipped, or is not there, as the test says.</summary>
public sealed class StandInAds : IAdManager
{
    public enum Outcome
    {
        Pays,
        Skipped,

        /// <summary>The reward is kept in <see cref="Pending"/> for the test to deliver when it likes.</summary>
        PaysLater,
    }

    public Action? Pending { get; private set; }

    public bool Available { get; set; } = true;

    public Outcome Next { get; set; } = Outcome.Pays;

    public int Shown { get; private set; }

    public bool showAdaptiveBannerAfterFullScreenAd { get; set; }

    public AdViewState rewardedInterstitialViewState => AdViewState.Idle;

    public bool IsSdkRewardedVideoAvailable() => Available;

    public void ShowRewardedVideo(Action rewardedFuction)
    {
        if (!Available)
        {
            return;
        }

        Shown++;
        if (Next == Outcome.Pays)
        {
            rewardedFuction();
        }
        else if (Next == Outcome.PaysLater)
        {
            Pending = rewardedFuction;
        }
    }

    public bool IsInternetAvailable() => true;

    public void ShowInterstitialAd(string placement) { }

    public void RequestAndShowSdkBanner() { }

    public void HideSdkBanner() { }

    public void RequestRewardedVideo() { }

    public void ShowRewardedInterstitialAd(Action RewardFuction, Action skipFunction) { }

    public void RequestSdkRewardedInterstitial() { }
}
