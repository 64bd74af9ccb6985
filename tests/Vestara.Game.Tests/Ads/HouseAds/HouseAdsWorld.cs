using System.Text.Json;
using Vestara.Engine.Core;
using Vestara.Engine.UI;
using Vestara.Game.Ads;
using Vestara.Game.Bootstrap;
using Vestara.Services.Ads.HouseAds;
using Vestara.Services.Ads;

namespace Vestara.Game.Tests.Ads.HouseAds;

/// <summary>
/// A headless world whose scene is one full-canvas button (<see cref="SceneTaps"/> counts its taps), and a kept
/// "services" node carrying the house-ads provider with the ad manager over it, on a device of
/// <c>memory</c> MB. Time moves only in 1/60 s frames; the ad log goes to a temp file.
/// </summary>
internal sealed class HouseAdsWorld : SceneDriver, IDisposable
{
    /// <summary>From creation until the first interstitial has loaded: the manager's wait, the provider's start, one load.</summary>
    public const float StartSeconds = MyAdsManager.InitializeDelaySeconds + 0.5f + 1f + 0.1f;

    private readonly string logPath = Path.Combine(Path.GetTempPath(), "vestara-ads-" + Guid.NewGuid().ToString("N") + ".jsonl");

    public HouseAdsWorld(AdsSettings? settings = null, int memory = 8192)
    {
        Reset();
        World = new World();
        World.Scenes.Register("Scene", root =>
        {
            var button = root.AddChild("sceneButton").Stretch();
            button.AddComponent(new Image());
            button.AddComponent(new Button()).Clicked.AddListener(() => SceneTaps++);
        });
        World.Scenes.LoadNow("Scene");
        var services = new Node("services");
        World.Keep(services);
        settings ??= Settings();
        Sdk = services.AddComponent(new HouseAdsSdk(settings));
        Ads = services.AddComponent(new MyAdsManager(Sdk, settings, new AdLog(logPath), () => memory) { bannerPosition = AdPosition.Bottom });
        Frames();
    }

    /// <summary>Test identifiers, one-second loads, every format filled but the app-open ad (which would cover other tests' screens).</summary>
    public static AdsSettings Settings(Action<AdsSettings>? change = null)
    {
        var settings = new AdsSettings
        {
            AdType = "TestAds",
            TestIds = new TestAdIds { Banner = "t/banner", Interstitial = "t/interstitial", Rewarded = "t/rewarded", RewardedInterstitial = "t/rewarded-interstitial", AppOpen = "t/app-open" },
            LiveIds = new LiveAdIds
            {
                BannerTwoGb = "l/banner-2", BannerThreeGb = "l/banner-3", AdaptiveBannerTwoGb = "l/panel-2", AdaptiveBannerThreeGb = "l/panel-3",
                InterstitialTwoGb = "l/interstitial-2", InterstitialThreeGb = "l/interstitial-3", RewardedInterstitialThreeGb = "l/rewarded-interstitial",
                Rewarded = "l/rewarded", AppOpenThreeGb = "l/app-open",
            },
        };
        settings.AppOpen.Fill = false;
        change?.Invoke(settings);
        return settings;
    }

    public HouseAdsSdk Sdk { get; }

    public MyAdsManager Ads { get; }

    public int SceneTaps { get; private set; }

    public int Rewards { get; private set; }

    public int Skips { get; private set; }

    public void Reward() => Rewards++;

    public void Skip() => Skips++;

    /// <summary>Past the start-up and the first interstitial's load.</summary>
    public void Started() => Seconds(StartSeconds);

    /// <summary>The ad log as "event format" pairs, optionally only those of one format.</summary>
    public List<string> LogLines(string? format = null) =>
        !File.Exists(logPath) ? [] : File.ReadAllLines(logPath)
            .Select(line => JsonDocument.Parse(line).RootElement)
            .Where(e => format == null || e.GetProperty("format").GetString() == format)
            .Select(e => e.GetProperty("event").GetString() + " " + e.GetProperty("format").GetString())
            .ToList();

    public void Dispose()
    {
        Reset();
        File.Delete(logPath);
    }

    private static void Reset()
    {
        GameSingletons.Reset();
    }
}
