using Vestara.Engine.Diagnostics;
using Vestara.Game.Ads;
using Vestara.Game.Analytics;
using Vestara.Game.Bootstrap;
using Vestara.Services;

namespace Vestara.Game.Tests.Ads;

public sealed class ServicesRootTests : IDisposable
{
    private readonly ServicesWorld services = new();

    public void Dispose() => services.Dispose();

    [Fact]
    public void The_kept_services_node_carries_analytics_and_the_remote_configuration_once()
    {
        services.World.Scenes.Register("A", _ => { });
        services.World.Scenes.LoadNow("A");
        var node = ServicesRoot.Create(services.World, new ServiceSettings(), services.Folders, services.Preferences);
        Assert.Same(node, ServicesRoot.Create(services.World, new ServiceSettings(), services.Folders, services.Preferences));

        services.World.Scenes.Load("A");
        services.Advance(0.4f);
        Assert.Same(services.World.KeptRoot, node.Parent);
        Assert.Same(node.GetComponent<AnalyticsEvents>(), AnalyticsEvents.Instance);
        Assert.Same(node.GetComponent<AdsRemoteConfigManager>(), AdsRemoteConfigManager.Instance);
        Assert.True(AdsRemoteConfigManager.Instance!.isInitialize);
    }

    [Fact]
    public void Settings_keep_defaults_for_missing_mistyped_and_unreadable_values()
    {
        using var log = Log.Capture();
        var settings = ServiceSettings.Parse("""
            {
              "remoteConfig": {"source": "http://127.0.0.1:9/flags.json", "timeoutSeconds": "soon"},
              "ads": null,
              "connectivity": {"offline": true}
            }
            """, "services.json");
        Assert.Equal("http://127.0.0.1:9/flags.json", settings.RemoteConfig.Source);
        Assert.Equal(5f, settings.RemoteConfig.TimeoutSeconds);
        Assert.True(settings.Connectivity.Offline);
        Assert.True(settings.Ads.InterstitialFill);
        Assert.Equal("Available", settings.Analytics.DependencyStatus);
        Assert.Single(log.Messages(LogLevel.Warning), m => m.Contains("timeoutSeconds", StringComparison.Ordinal));

        Assert.Equal("", ServiceSettings.Parse("{not json", "broken.json").RemoteConfig.Source);
        Assert.Equal("", ServiceSettings.Load(Path.Combine(services.DataDir, "absent.json"), services.DataDir).RemoteConfig.Source);
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("broken.json is not valid JSON", StringComparison.Ordinal));
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("absent.json not found", StringComparison.Ordinal));
    }

    [Fact]
    public void A_settings_file_written_with_every_key_reads_into_every_setting()
    {
        // Players' files spell the keys in camelCase; a key the reader no longer matches would silently fall back to its default.
        string path = Path.Combine(services.DataDir, ServiceSettings.FileName);
        File.WriteAllText(path, """
            {
              "analytics": {"dependencyStatus": "Disabled", "dependencyDelaySeconds": 2},
              "remoteConfig": {"source": "flags.json", "timeoutSeconds": 3, "maxBytes": 1000},
              "connectivity": {"probeUrl": "http://127.0.0.1:9/ping", "offline": true},
              "ads": {"bannerFill": false, "adaptiveBannerFill": false, "interstitialFill": false, "rewardedFill": false,
                      "rewardedInterstitialFill": false, "appOpenFill": false, "loadLatencySeconds": 4, "failureRate": 0.5}
            }
            """);
        using var log = Log.Capture();
        var settings = ServiceSettings.Load(null, services.DataDir);

        Assert.Empty(log.Messages(LogLevel.Warning));
        Assert.Equal(("Disabled", 2f), (settings.Analytics.DependencyStatus, settings.Analytics.DependencyDelaySeconds));
        Assert.Equal(("flags.json", 3f, 1000L), (settings.RemoteConfig.Source, settings.RemoteConfig.TimeoutSeconds, settings.RemoteConfig.MaxBytes));
        Assert.Equal(("http://127.0.0.1:9/ping", true), (settings.Connectivity.ProbeUrl, settings.Connectivity.Offline));
        var ads = settings.Ads;
        Assert.Equal(new[] { false, false, false, false, false, false }, new[] { ads.BannerFill, ads.AdaptiveBannerFill, ads.InterstitialFill, ads.RewardedFill, ads.RewardedInterstitialFill, ads.AppOpenFill });
        Assert.Equal((4f, 0.5f), (ads.LoadLatencySeconds, ads.FailureRate));
    }
}
