namespace Vestara.Services.Ads;

/// <summary>
/// The ads section of the services settings: which identifiers the ad manager uses, and how the house-ads
/// provider fills each format. The identifiers ship in the bundled settings file; none are built in.
/// </summary>
public sealed class AdsSettings
{
    /// <summary>"TestAds" uses <see cref="TestIds"/>, "LiveAds" <see cref="LiveIds"/>.</summary>
    public string AdType { get; set; } = "TestAds";

    /// <summary>The provider's published sample identifiers, one per format.</summary>
    public TestAdIds TestIds { get; set; } = new();

    /// <summary>The game's own identifiers, per format and memory tier.</summary>
    public LiveAdIds LiveIds { get; set; } = new();

    /// <summary>Behave as if the provider could not reach its servers: every load fails.</summary>
    public bool Offline { get; set; }

    /// <summary>Time the provider takes to initialise, in real seconds.</summary>
    public float InitializationSeconds { get; set; } = 0.5f;

    public AdFormatSettings Banner { get; set; } = new();

    public AdFormatSettings AdaptiveBanner { get; set; } = new();

    public AdFormatSettings Interstitial { get; set; } = new();

    public AdFormatSettings Rewarded { get; set; } = new();

    public AdFormatSettings RewardedInterstitial { get; set; } = new();

    public AdFormatSettings AppOpen { get; set; } = new();

    /// <summary><see cref="InitializationSeconds"/> kept within 0 to 30 s, so a stray value cannot stall the start.</summary>
    public float InitializationDelay() => Bounded(InitializationSeconds, 0, 30, 0.5f);

    internal static float Bounded(float value, float min, float max, float fallback) =>
        float.IsFinite(value) ? Math.Clamp(value, min, max) : fallback;
}

/// <summary>How one format fills: whether it has ads at all, how long a load takes, how often loads and shows fail.</summary>
public sealed class AdFormatSettings
{
    public bool Fill { get; set; } = true;

    public float LoadLatencySeconds { get; set; } = 1f;

    /// <summary>Share of loads that fail, 0 to 1.</summary>
    public float FailureRate { get; set; }

    /// <summary>Share of shows that fail to open, 0 to 1.</summary>
    public float FailToShowRate { get; set; }

    public float LoadLatency() => AdsSettings.Bounded(LoadLatencySeconds, 0, 60, 1f);

    /// <summary>The rates kept within 0 to 1, so a stray value in the file cannot break the dice.</summary>
    public float FailureShare() => AdsSettings.Bounded(FailureRate, 0, 1, 0f);

    public float FailToShowShare() => AdsSettings.Bounded(FailToShowRate, 0, 1, 0f);
}

public sealed class TestAdIds
{
    public string Banner { get; set; } = "";

    public string Interstitial { get; set; } = "";

    public string Rewarded { get; set; } = "";

    public string RewardedInterstitial { get; set; } = "";

    public string AppOpen { get; set; } = "";
}

public sealed class LiveAdIds
{
    public string BannerTwoGb { get; set; } = "";

    public string BannerThreeGb { get; set; } = "";

    public string AdaptiveBannerTwoGb { get; set; } = "";

    public string AdaptiveBannerThreeGb { get; set; } = "";

    public string InterstitialTwoGb { get; set; } = "";

    public string InterstitialThreeGb { get; set; } = "";

    public string RewardedInterstitialThreeGb { get; set; } = "";

    public string Rewarded { get; set; } = "";

    public string AppOpenThreeGb { get; set; } = "";
}
