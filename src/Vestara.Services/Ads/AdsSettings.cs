namespace Vestara.Services.Ads;

/// <summary>How the house-ads stand-in fills requests: which formats have ads, how long a load takes, how often it fails.</summary>
public sealed class AdsSettings
{
    public bool BannerFill { get; set; } = true;

    public bool AdaptiveBannerFill { get; set; } = true;

    public bool InterstitialFill { get; set; } = true;

    public bool RewardedFill { get; set; } = true;

    public bool RewardedInterstitialFill { get; set; } = true;

    public bool AppOpenFill { get; set; } = true;

    public float LoadLatencySeconds { get; set; } = 1f;

    /// <summary>Share of loads that fail, 0 to 1.</summary>
    public float FailureRate { get; set; }

    public float LoadLatency() => float.IsFinite(LoadLatencySeconds) ? Math.Clamp(LoadLatencySeconds, 0, 60) : 1f;

    /// <summary><see cref="FailureRate"/> kept within 0 to 1, so a stray value in the file cannot break the dice.</summary>
    public float FailureShare() => float.IsFinite(FailureRate) ? Math.Clamp(FailureRate, 0, 1) : 0f;
}
