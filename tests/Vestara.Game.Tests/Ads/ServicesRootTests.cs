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
        Assert.Equal("http://127.0.0.1:9/flags.json", settings.remoteConfig.source);
        Assert.Equal(5f, settings.remoteConfig.timeoutSeconds);
        Assert.True(settings.connectivity.offline);
        Assert.True(settings.ads.interstitial.fill);
        Assert.Equal("Available", settings.analytics.dependencyStatus);
        Assert.Single(log.Messages(LogLevel.Warning), m => m.Contains("timeoutSeconds", StringComparison.Ordinal));

        Assert.Equal("", ServiceSettings.Parse("{not json", "broken.json").remoteConfig.source);
        Assert.Equal("", ServiceSettings.Load(Path.Combine(services.DataDir, "absent.json"), services.DataDir).remoteConfig.source);
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("broken.json is not valid JSON", StringComparison.Ordinal));
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("absent.json not found", StringComparison.Ordinal));
    }
}
