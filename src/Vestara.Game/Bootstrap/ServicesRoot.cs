using Vestara.Engine.Core;
using Vestara.Engine.Graphics;
using Vestara.Engine.Storage;
using Vestara.Game.Ads;
using Vestara.Game.Analytics;
using Vestara.Game.Art;
using Vestara.Services;
using Vestara.Services.Ads;
using Vestara.Services.Ads.HouseAds;
using Vestara.Services.Analytics;
using Vestara.Services.Connectivity;
using Vestara.Services.Consent;
using Vestara.Services.RemoteConfig;
using Vestara.Services.Share;

namespace Vestara.Game.Bootstrap;

/// <summary>
/// The process-wide "services" node, kept across scene loads and created once at start-up. Each service is
/// a child of its own, in the order they must start: the analytics component (so events survive scene
/// changes), the remote ad configuration (read by the ad code from its first call), and the house-ads
/// provider with the ad manager over it, its app-open cover and its no-internet panel. The start-up scenes
/// switch the children on one after another; a run started in a later scene switches them on at once.
/// </summary>
public static class ServicesRoot
{
    public const string NodeName = "services";
    public const string AnalyticsName = "analytics";
    public const string RemoteConfigName = "remoteConfig";
    public const string AdsName = "ads";
    public const string AppOpenCoverName = "appOpenCover";

    /// <summary>
    /// This run's settings: the bundled file in <paramref name="assetsDir"/>, then <paramref name="servicesFile"/>
    /// or services.json in the data folder; needs the world's storage set. An offline setting takes the network
    /// away for the whole run at once.
    /// </summary>
    public static ServiceSettings LoadSettings(World world, string? servicesFile, string? assetsDir)
    {
        var folders = world.Folders ?? throw new InvalidOperationException("the world has no storage; the host sets it before the game's setup");
        var settings = ServiceSettings.Load(servicesFile, folders.DataDir, assetsDir);
        if (settings.Connectivity.Offline)
        {
            world.Reachability.ForcedOffline = true;
        }

        return settings;
    }

    /// <summary>
    /// Builds the node; its services are switched on at once unless <paramref name="staged"/>, when the start-up
    /// scenes do it. A second call returns the existing node.
    /// </summary>
    /// <param name="deviceMemoryMegabytes">The device memory the ad manager sees; the real one unless a test gives its own.</param>
    /// <param name="clients">The outside parts the services use; the real ones unless a test gives its own.</param>
    public static Node Create(World world, ServiceSettings settings, AppFolders folders, PreferenceStore preferences, Func<int>? deviceMemoryMegabytes = null,
        ServiceClients? clients = null, IConsentInformation? consent = null, bool staged = false)
    {
        clients ??= new ServiceClients();
        if (world.KeptRoot.FindChild(NodeName) is { } existing)
        {
            return existing;
        }

        world.WallClock.Offset = TimeSpan.FromSeconds(settings.Clock.OffsetSeconds);
        var node = new Node(NodeName);
        world.Keep(node);
        var analytics = Service(node, AnalyticsName, staged);
        analytics.AddComponent(new AnalyticsEvents(clients.Analytics ?? new JsonLinesAnalyticsClient(folders.DataFile(JsonLinesAnalyticsClient.FileName), settings.Analytics, world.Timers)));
        if (!clients.WithoutRemoteConfig)
        {
            var remoteConfig = Service(node, RemoteConfigName, staged);
            remoteConfig.AddComponent(new AdsRemoteConfigManager(clients.RemoteConfig ?? new RemoteConfigClient(settings.RemoteConfig, world), preferences));
        }

        MyAdsManager.SearchIn(world);
        if (clients.AdManager is { } standIn)
        {
            MyAdsManager.Register(standIn);
        }
        else if (!clients.WithoutAds)
        {
            AddAdManager(Service(node, AdsName, staged), world, settings, folders, deviceMemoryMegabytes, consent);
        }

        node.AddComponent(new ShareSheet(PicturesFolder.Resolve()));
        return node;
    }

    /// <summary>The house-ads provider with the real ad manager over it, its app-open cover and its no-internet notice.</summary>
    private static void AddAdManager(Node adsNode, World world, ServiceSettings settings, AppFolders folders, Func<int>? deviceMemoryMegabytes, IConsentInformation? consent)
    {
        var sdk = adsNode.AddComponent(new HouseAdsSdk(settings.Ads));
        var kit = new UiKit(world.Sprites);
        var ads = new MyAdsManager(sdk, settings.Ads, new AdLog(folders.DataFile(AdLog.FileName)), deviceMemoryMegabytes)
        {
            // The game's controls sit at the top (coins, sound); the banner takes the bottom edge.
            bannerPosition = AdPosition.Bottom,
            adaptiveBannerPosition = AdPosition.Bottom,
            AppOpenForegroundLoadingScreen = AppOpenCover(adsNode, kit),
            noInternetPanel = NoInternetPanel.Build(adsNode, kit),
            applyConsentForMediation = true,
            Consent = consent,
            Probe = new ConnectivityProbe(settings.Connectivity, world),
        };
        adsNode.AddComponent(ads);
    }

    /// <summary>The services in the order they start; empty for a node that was not built here.</summary>
    public static IReadOnlyList<Node> StartOrder(Node services) =>
        [.. new[] { AnalyticsName, RemoteConfigName, AdsName }.Select(services.FindChild).OfType<Node>()];

    /// <summary>The ad manager on the node, or null for a node that was not built here.</summary>
    public static MyAdsManager? AdManager(Node services) => services.FindChild(AdsName)?.GetComponent<MyAdsManager>();

    private static Node Service(Node services, string name, bool staged)
    {
        var node = services.AddChild(name);
        node.SetActive(!staged);
        return node;
    }

    /// <summary>The share sheet of <paramref name="world"/>'s services node; null in a world built without one.</summary>
    public static ShareSheet? ShareSheetOf(World world) => world.KeptRoot.FindChild(NodeName)?.GetComponent<ShareSheet>();

    /// <summary>The game's loading look with a welcome; it swallows taps while the app-open ad is awaited.</summary>
    private static Node AppOpenCover(Node parent, UiKit kit)
    {
        var cover = kit.Picture(parent, AppOpenCoverName, UiSprites.LoadingBackground, takesPointer: true).Node;
        cover.Place(0.5f, 0.5f, Canvas.Width, Canvas.Height);
        var caption = kit.Text(cover, "caption", "Welcome back!", Theme.BodySize, Palette.PlumSoft, bold: true);
        caption.Node.Place(0.5f, 0, 700, 70, 0, 1470);
        cover.SetActive(false);
        return cover;
    }
}
