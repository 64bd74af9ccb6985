namespace Vestara.Services.Ads;

/// <summary>How the house-ads stand-in fills requests: which formats have ads, how long a load takes, how often it fails.</summary>
public sealed class AdsSettings
{
    public bool bannerFill = true;
    public bool adaptiveBannerFill = true;
    public bool interstitialFill = true;
    public bool rewardedFill = true;
    public bool rewardedInterstitialFill = true;
    public bool appOpenFill = true;

    public float loadLatencySeconds = 1f;

    /// <summary>Share of loads that fail, 0 to 1.</summary>
    public float failureRate;

    public float LoadLatency() => float.IsFinite(loadLatencySeconds) ? Math.Clamp(loadLatencySeconds, 0, 60) : 1f;

    public float FailureRate() => float.IsFinite(failureRate) ? Math.Clamp(failureRate, 0, 1) : 0f;
}
