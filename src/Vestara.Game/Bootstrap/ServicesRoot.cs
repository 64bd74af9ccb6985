using Vestara.Engine.Core;
using Vestara.Engine.Net;
using Vestara.Engine.Storage;
using Vestara.Game.Ads;
using Vestara.Game.Ads.HouseAds;
using Vestara.Game.Analytics;
using Vestara.Services;
using Vestara.Services.Analytics;
using Vestara.Services.RemoteConfig;

namespace Vestara.Game.Bootstrap;

/// <summary>
/// The process-wide "services" node, kept across scene loads and created once at start-up, before the
/// first scene: it carries the analytics component (so events survive scene changes) and the remote ad
/// configuration, and lets the ad lookup search this world.
/// </summary>
public static class ServicesRoot
{
    public const string NodeName = "services";

    /// <summary>
    /// Builds the node from this run's settings (<paramref name="servicesFile"/>, else services.json in the
    /// data folder); needs <see cref="AppStorage"/> installed. A second call returns the existing node.
    /// </summary>
    public static Node Create(World world, string? servicesFile)
    {
        var settings = ServiceSettings.Load(servicesFile, AppStorage.Folders.DataDir);
        if (settings.Connectivity.Offline)
        {
            Reachability.ForcedOffline = true;
        }

        return Create(world, settings, AppStorage.Folders, AppStorage.Preferences);
    }

    public static Node Create(World world, ServiceSettings settings, AppFolders folders, PreferenceStore preferences)
    {
        if (world.KeptRoot.FindChild(NodeName) is { } existing)
        {
            return existing;
        }

        var node = new Node(NodeName);
        world.Keep(node);
        node.AddComponent(new AnalyticsEvents(new JsonLinesAnalyticsClient(folders.DataFile(JsonLinesAnalyticsClient.FileName), settings.Analytics, world.Timers)));
        node.AddComponent(new AdsRemoteConfigManager(new RemoteConfigClient(settings.RemoteConfig, world), preferences));
        MyAdsManager.SearchIn(world);
        node.AddComponent(new HouseAdManager(settings.Ads));
        return node;
    }
}
