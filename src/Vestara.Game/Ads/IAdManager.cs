namespace Vestara.Game.Ads;

/// <summary>
/// The ad manager as the rest of the game reaches it: through <see cref="Zel_AdsManager"/>, or directly via
/// <see cref="MyAdsManager.Instance"/> for the few screens that pre-load ads. Main thread only; callbacks
/// come back later on the main thread.
/// </summary>
public interface IAdManager
{
    /// <summary>After a full-screen ad closes, bring back the 300×250 banner instead of the small one.</summary>
    bool showAdaptiveBannerAfterFullScreenAd { get; set; }

    AdViewState rewardedInterstitialViewState { get; }

    bool IsInternetAvailable();

    /// <summary>
    /// Shows a loaded interstitial; with none loaded or loading, starts a load and shows nothing now.
    /// <paramref name="placement"/> labels the ad log.
    /// </summary>
    void ShowInterstitialAd(string placement = nameof(PlaceholderName.Gameplay));

    /// <summary>Shows the small banner, loading it first if needed; nothing without internet.</summary>
    void RequestAndShowSdkBanner();

    void HideSdkBanner();

    /// <summary><paramref name="rewardedFuction"/> runs once if the player earns the reward, never otherwise.</summary>
    void ShowRewardedVideo(Action rewardedFuction);

    bool IsSdkRewardedVideoAvailable();

    void RequestRewardedVideo();

    /// <summary>If the ad shows, exactly one callback runs later: the reward, or the skip when it closes without one or fails.</summary>
    void ShowRewardedInterstitialAd(Action RewardFuction, Action skipFunction);

    void RequestSdkRewardedInterstitial();
}
