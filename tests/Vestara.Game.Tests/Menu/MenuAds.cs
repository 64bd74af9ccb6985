/*
 * Turns ad requests into short strings such as "interstitial MainMenu", so a test can compare the
 * whole sequence at once, while the state queries give fixed answers.
 */
using Vestara.Game.Ads;

namespace Vestara.Game.Tests.Menu;

/// <summary>An ad manager that writes down what the menu asks of it, in order.</summary>
public sealed class MenuAds : IAdManager
{
    private readonly List<string> calls = [];

    public IReadOnlyList<string> Calls => calls;

    public bool showAdaptiveBannerAfterFullScreenAd { get; set; }

    public AdViewState rewardedInterstitialViewState => AdViewState.Idle;

    public bool IsInternetAvailable() => true;

    public void ShowInterstitialAd(string placement) => calls.Add("interstitial " + placement);

    public void RequestAndShowSdkBanner() => calls.Add("banner");

    public void HideSdkBanner() => calls.Add("hide banner");

    /// <summary>
    /// The callback is left uncalled, so a test using this recorder gets no reward from the video.
    /// </summary>
    public void ShowRewardedVideo(Action rewardedFuction) => calls.Add("show rewarded");

    /// <summary>
    /// This stays false even after a recorded request, so the menu sees no video ready.
    /// </summary>
    public bool IsSdkRewardedVideoAvailable() => false;

    public void RequestRewardedVideo() => calls.Add("request rewarded");

    public void ShowRewardedInterstitialAd(Action RewardFuction, Action skipFunction) => calls.Add("show rewarded interstitial");

    public void RequestSdkRewardedInterstitial() => calls.Add("request rewarded interstitial");
}
