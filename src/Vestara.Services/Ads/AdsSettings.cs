namespace Vestara.Services.Ads;

/// <summary>
/// The ads section of the services settings: which identifiers the ad manager uses, and how the house-ads
/// provider fills each format. The identifiers ship in the bundled settings file; none are built in.
/// </summary>
public sealed class AdsSettings
{
    /// <summary>"TestAds" uses <see cref="testIds"/>, "LiveAds" <see cref="liveIds"/>.</summary>
    public string adType = "TestAds";

    /// <summary>The provider's published sample identifiers, one per format.</summary>
    public TestAdIds testIds = new();

    /// <summary>The game's own identifiers, per format and memory tier.</summary>
    public LiveAdIds liveIds = new();

    /// <summary>Behave as if the provider could not reach its servers: every load fails.</summary>
    public bool offline;

    /// <summary>Time the provider takes to initialise, in real seconds.</summary>
    public float initializationSeconds = 0.5f;

    public AdFormatSettings banner = new();
    public AdFormatSettings adaptiveBanner = new();
    public AdFormatSettings interstitial = new();
    public AdFormatSettings rewarded = new();
    public AdFormatSettings rewardedInterstitial = new();
    public AdFormatSettings appOpen = new();

    public float InitializationDelay() => Clamp(initializationSeconds, 0, 30, 0.5f);

    internal static float Clamp(float value, float min, float max, float fallback) =>
        float.IsFinite(value) ? Math.Clamp(value, min, max) : fallback;
}

/// <summary>How one format fills: whether it has ads at all, how long a load takes, how often loads and shows fail.</summary>
public sealed class AdFormatSettings
{
    public bool fill = true;

    public float loadLatencySeconds = 1f;

    /// <summary>Share of loads that fail, 0 to 1.</summary>
    public float failureRate;

    /// <summary>Share of shows that fail to open, 0 to 1.</summary>
    public float failToShowRate;

    public float LoadLatency() => AdsSettings.Clamp(loadLatencySeconds, 0, 60, 1f);

    public float FailureRate() => AdsSettings.Clamp(failureRate, 0, 1, 0f);

    public float FailToShowRate() => AdsSettings.Clamp(failToShowRate, 0, 1, 0f);
}

public sealed class TestAdIds
{
    public string banner = "";
    public string interstitial = "";
    public string rewarded = "";
    public string rewardedInterstitial = "";
    public string appOpen = "";
}

public sealed class LiveAdIds
{
    public string bannerTwoGb = "";
    public string bannerThreeGb = "";
    public string adaptiveBannerTwoGb = "";
    public string adaptiveBannerThreeGb = "";
    public string interstitialTwoGb = "";
    public string interstitialThreeGb = "";
    public string rewardedInterstitialThreeGb = "";
    public string rewarded = "";
    public string appOpenThreeGb = "";
}
