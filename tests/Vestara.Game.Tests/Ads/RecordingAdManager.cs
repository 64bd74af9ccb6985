/*
 * Implements the ad manager interface by writing the name of each called method to Calls, in call
 * order, so a test can compare one transcript. Callbacks handed to the show methods are never
 * invoked.
 */
using Vestara.Engine.Core;
using Vestara.Game.Ads;

namespace Vestara.Game.Tests.Ads;

/// <summary>An ad manager that only records what the facade asks of it.</summary>
public sealed class RecordingAdManager : Component, IAdManager
{
    private bool adaptiveAfterFullScreen = true;

    public List<string> Calls { get; } = [];

    public bool VideoReady { get; set; } = true;

    public bool showAdaptiveBannerAfterFullScreenAd
    {
        get => adaptiveAfterFullScreen;
        set
        {
            // Writes "adaptive=False" or "adaptive=True" to the same list as the calls, so a test
            // sees whether the flag was set before or after a show. Reading the property leaves no
            // entry.
            adaptiveAfterFullScreen = value;
            Calls.Add($"adaptive={value}");
        }
    }

    public AdViewState rewardedInterstitialViewState { get; set; } = AdViewState.IsLoaded;

    public bool IsInternetAvailable() => Record(true);

    public void ShowInterstitialAd(string placement) => Record();

    public void RequestAndShowSdkBanner() => Record();

    public void HideSdkBanner() => Record();

    public void ShowRewardedVideo(Action rewardedFuction) => Record();

    public bool IsSdkRewardedVideoAvailable() => Record(VideoReady);

    public void RequestRewardedVideo() => Record();

    public void ShowRewardedInterstitialAd(Action RewardFuction, Action skipFunction) => Record();

    public void RequestSdkRewardedInterstitial() => Record();

    /// <summary>
    /// The compiler fills in the calling member's name, so calling this through another helper
    /// would record the helper instead.
    /// </summary>
    private T Record<T>(T result, [System.Runtime.CompilerServices.CallerMemberName] string name = "")
    {
        Calls.Add(name);
        return result;
    }

    private void Record([System.Runtime.CompilerServices.CallerMemberName] string name = "") => Calls.Add(name);
}
