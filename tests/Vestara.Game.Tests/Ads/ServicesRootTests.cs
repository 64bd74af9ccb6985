/*
 * Checks that the kept services node is created once and survives a scene load, and that settings
 * files are read, merged and defaulted as expected. The settings tests parse JSON text directly or
 * write it to the temp data folder and load it from there, then compare values and, in some, the
 * captured warnings. The last test reads the repository's own assets folder instead. Every test
 * gets a fresh ServicesWorld, and its disposal deletes the folder and resets the singletons.
 */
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
        // A second call with a new settings object must still return the first node, so calling
        // Create again does not duplicate the services.
        Assert.Same(node, ServicesRoot.Create(services.World, new ServiceSettings(), services.Folders, services.Preferences));

        // Loading the scene again would drop a node that belonged to it; this one must still hang
        // from the kept root. The 0.4 seconds amount to 24 frames, within which the remote
        // configuration must also become initialized.
        services.World.Scenes.Load("A");
        services.Advance(0.4f);
        Assert.Same(services.World.KeptRoot, node.Parent);
        Assert.Same(node.GetComponentInChildren<AnalyticsEvents>(), AnalyticsEvents.Instance);
        Assert.Same(node.GetComponentInChildren<AdsRemoteConfigManager>(), AdsRemoteConfigManager.Instance);
        Assert.All(ServicesRoot.StartOrder(node), service => Assert.Same(node, service.Parent));
        Assert.True(AdsRemoteConfigManager.Instance!.isInitialize);
        Assert.Empty(SceneWiring.Unset(node));
    }

    [Fact]
    public void Settings_keep_defaults_for_missing_mistyped_and_unreadable_values()
    {
        // Capturing has to start before parsing, or the warnings checked below would be missed.
        using var log = Log.Capture();
        // Covers three ways a value can fail to arrive: text where a number is expected, a section
        // set to null, and a section left out altogether, here analytics.
        var settings = ServiceSettings.Parse("""
            {
              "remoteConfig": {"source": "http://127.0.0.1:9/flags.json", "timeoutSeconds": "soon"},
              "ads": null,
              "connectivity": {"offline": true}
            }
            """, "services.json");
        Assert.Equal("http://127.0.0.1:9/flags.json", settings.RemoteConfig.Source);
        // Only the mistyped member falls back to its default of 5; the source beside it in the
        // same section is still taken.
        Assert.Equal(5f, settings.RemoteConfig.TimeoutSeconds);
        Assert.True(settings.Connectivity.Offline);
        Assert.True(settings.Ads.Interstitial.Fill);
        Assert.Equal("Available", settings.Analytics.DependencyStatus);
        Assert.Single(log.Messages(LogLevel.Warning), m => m.Contains("timeoutSeconds", StringComparison.Ordinal));

        // Broken text and an absent file both yield usable default settings with a warning, not an
        // exception.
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
        // The values have to differ from the defaults to prove anything: a timeout of 3 stands
        // against a default of 5, and a fill of false against a default of true. A new setting
        // should be added here with a value unlike its default, and checked below.
        File.WriteAllText(path, """
            {
              "analytics": {"dependencyStatus": "Disabled", "dependencyDelaySeconds": 2},
              "remoteConfig": {"source": "flags.json", "timeoutSeconds": 3, "maxBytes": 1000},
              "connectivity": {"probeUrl": "http://127.0.0.1:9/ping", "offline": true},
              "clock": {"offsetSeconds": 93600},
              "ads": {"adType": "TestAds", "offline": true, "initializationSeconds": 0.25,
                      "testIds": {"banner": "b", "interstitial": "i", "rewarded": "r", "rewardedInterstitial": "ri", "appOpen": "o"},
                      "liveIds": {"bannerTwoGb": "b2", "bannerThreeGb": "b3", "adaptiveBannerTwoGb": "a2", "adaptiveBannerThreeGb": "a3",
                                  "interstitialTwoGb": "i2", "interstitialThreeGb": "i3", "rewardedInterstitialThreeGb": "ri3",
                                  "rewarded": "r", "appOpenThreeGb": "o3"},
                      "banner": {"fill": false, "loadLatencySeconds": 4, "failureRate": 0.5, "failToShowRate": 0.25},
                      "adaptiveBanner": {"fill": false}, "interstitial": {"fill": false}, "rewarded": {"fill": false},
                      "rewardedInterstitial": {"fill": false}, "appOpen": {"fill": false}}
            }
            """);
        using var log = Log.Capture();
        // With no explicit path, the file is found by its standard name in the data folder.
        var settings = ServiceSettings.Load(null, services.DataDir);

        Assert.Empty(log.Messages(LogLevel.Warning));
        Assert.Equal(("Disabled", 2f), (settings.Analytics.DependencyStatus, settings.Analytics.DependencyDelaySeconds));
        Assert.Equal(("flags.json", 3f, 1000L), (settings.RemoteConfig.Source, settings.RemoteConfig.TimeoutSeconds, settings.RemoteConfig.MaxBytes));
        Assert.Equal(("http://127.0.0.1:9/ping", true), (settings.Connectivity.ProbeUrl, settings.Connectivity.Offline));
        Assert.Equal(93600, settings.Clock.OffsetSeconds);
        var ads = settings.Ads;
        Assert.Equal(("TestAds", true, 0.25f), (ads.AdType, ads.Offline, ads.InitializationSeconds));
        // The identifiers within this group are all different and joined in a fixed order, so two
        // swapped properties show up as a changed string.
        Assert.Equal("b i r ri o", string.Join(" ", ads.TestIds.Banner, ads.TestIds.Interstitial, ads.TestIds.Rewarded, ads.TestIds.RewardedInterstitial, ads.TestIds.AppOpen));
        var live = ads.LiveIds;
        Assert.Equal("b2 b3 a2 a3 i2 i3 ri3 r o3", string.Join(" ", live.BannerTwoGb, live.BannerThreeGb, live.AdaptiveBannerTwoGb, live.AdaptiveBannerThreeGb,
            live.InterstitialTwoGb, live.InterstitialThreeGb, live.RewardedInterstitialThreeGb, live.Rewarded, live.AppOpenThreeGb));
        Assert.Equal(new[] { false, false, false, false, false, false }, new[] { ads.Banner.Fill, ads.AdaptiveBanner.Fill, ads.Interstitial.Fill, ads.Rewarded.Fill, ads.RewardedInterstitial.Fill, ads.AppOpen.Fill });
        Assert.Equal((4f, 0.5f, 0.25f), (ads.Banner.LoadLatencySeconds, ads.Banner.FailureRate, ads.Banner.FailToShowRate));
    }

    [Fact]
    public void The_players_file_overrides_the_bundled_identifiers_member_by_member()
    {
        // Placed inside the data folder so that it is deleted together with it.
        string assets = Path.Combine(services.DataDir, "assets");
        Directory.CreateDirectory(assets);
        File.WriteAllText(Path.Combine(assets, ServiceSettings.FileName), """
            {"ads": {"adType": "LiveAds", "liveIds": {"bannerThreeGb": "shipped/banner", "rewarded": "shipped/rewarded"}}}
            """);
        // Names only one live identifier and one fill switch, leaving the ad type and the banner
        // identifier to the bundled file.
        File.WriteAllText(Path.Combine(services.DataDir, ServiceSettings.FileName), """
            {"ads": {"liveIds": {"rewarded": "mine/rewarded"}, "rewarded": {"fill": false}}}
            """);

        var ads = ServiceSettings.Load(null, services.DataDir, assets).Ads;
        // The ad type and banner identifier come from the bundled file, the rewarded identifier
        // from the player's file, which wins where both name it. Replacing the whole liveIds
        // object instead of merging its members would lose "shipped/banner".
        Assert.Equal(("LiveAds", "shipped/banner", "mine/rewarded", false), (ads.AdType, ads.LiveIds.BannerThreeGb, ads.LiveIds.Rewarded, ads.Rewarded.Fill));
    }

    [Fact]
    public void The_shipped_settings_name_every_identifier()
    {
        string repoAssets = RepositoryAssets();
        // The data folder is new and holds no settings file, so what is read here comes from the
        // repository's assets.
        var ads = ServiceSettings.Load(null, services.DataDir, repoAssets).Ads;
        string[] ids = [ads.TestIds.Banner, ads.TestIds.Interstitial, ads.TestIds.Rewarded, ads.TestIds.RewardedInterstitial, ads.TestIds.AppOpen,
            ads.LiveIds.BannerTwoGb, ads.LiveIds.BannerThreeGb, ads.LiveIds.AdaptiveBannerTwoGb, ads.LiveIds.AdaptiveBannerThreeGb,
            ads.LiveIds.InterstitialTwoGb, ads.LiveIds.InterstitialThreeGb, ads.LiveIds.RewardedInterstitialThreeGb, ads.LiveIds.Rewarded, ads.LiveIds.AppOpenThreeGb];
        // Listing the identifiers by hand means that a new one is checked only once it is added to
        // the array above. Null, empty and blank values all fail.
        Assert.All(ids, id => Assert.False(string.IsNullOrWhiteSpace(id)));
        Assert.Equal("LiveAds", ads.AdType);
    }

    /// <summary>
    /// The compiler supplies this source file's path. From its Ads folder, three steps up pass the
    /// test project and the tests folder to reach the repository root. Moving the file to another
    /// depth breaks this, and the source tree must still be present where it was compiled.
    /// </summary>
    private static string RepositoryAssets([System.Runtime.CompilerServices.CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", "..", "assets"));
}
