/*
 * Runs a table of facade calls, each under its own remote flags, connectivity and manager
 * presence, and compares a text transcript of the effects with the expected one. Run builds a new
 * world for each case, loads the flags, registers a recording manager if the case wants one, and
 * only then makes the call with the log captured. The transcript groups its entries by kind, not
 * by time: manager calls, warnings, info lines, then the answer. Mismatches are collected over the
 * whole table before the test fails.
 */
using Vestara.Engine.Diagnostics;
using Vestara.Game.Ads;
using Vestara.Services.RemoteConfig;

namespace Vestara.Game.Tests.Ads;

public sealed class ZelAdsManagerTests
{
    /// <summary>
    /// Used in place of an override text to mean that no configuration manager exists at all. An
    /// empty text is different: it loads a document with the default flags.
    /// </summary>
    private const string NoConfig = "absent";
    private const string Online = "online";
    private const string Offline = "offline";
    private const string WithManager = "manager";
    private const string NoManager = "none";

    /// <summary>
    /// One facade call in one setting. <c>Flags</c> overrides the remote document (all on, HideAllAds off) or
    /// is <see cref="NoConfig"/>. <c>Expected</c> lists, in order, the ad manager's calls, the warnings
    /// ("warn:"), the "rewarded inter" lines ("info:") and a query's answer ("=True").
    /// </summary>
    private sealed record Case(string Name, string Flags, string Net, string Manager, Func<bool?> Call, string Expected)
    {
        /// <summary>
        /// Kept out of the constructor so that only the rows about a unit still loading need to set
        /// it.
        /// </summary>
        public AdViewState RewardedInterstitialState { get; init; } = AdViewState.IsLoaded;
    }

    /// <summary>
    /// Wraps a call without a result as one returning null, which adds no "=" entry to the
    /// transcript. It is a method, unlike the fields below, because the placement varies by row.
    /// </summary>
    private static Func<bool?> Interstitial(PlaceholderName at) => () => { Zel_AdsManager.ShowInterstitial(at, "Gameplay"); return null; };

    private static readonly Func<bool?> Banner = () => { Zel_AdsManager.ShowBanner(); return null; };
    private static readonly Func<bool?> HideBanner = () => { Zel_AdsManager.HideBanner(); return null; };
    private static readonly Func<bool?> VideoAvailable = () => Zel_AdsManager.IsVideoAvailable();
    private static readonly Func<bool?> RewardedVideo = () => { Zel_AdsManager.ShowRewardedVideo(() => { }); return null; };
    private static readonly Func<bool?> RewardedInterstitialAvailable = () => Zel_AdsManager.IsRewardedInterstitialAvailable();
    private static readonly Func<bool?> RewardedInterstitial = () => { Zel_AdsManager.ShowRewardedInterstitial(() => { }, () => { }); return null; };

    /// <summary>
    /// Static fields are initialized in the order they are written, so the delegates above must
    /// stay above this table, or its rows would hold null calls. As an example, "MainMenu=0" turns
    /// an interstitial at the main menu into a banner request, and adding "BannerShow=0" leaves an
    /// empty transcript. HideAllAds blocks that banner too, yet does not stop an interstitial whose
    /// placement is switched on.
    /// </summary>
    private static readonly Case[] Cases =
    [
        new("interstitial at a switched-off placement shows the banner", "MainMenu=0", Online, WithManager, Interstitial(PlaceholderName.MainMenu), "RequestAndShowSdkBanner"),
        new("... unless the banner is off", "MainMenu=0 BannerShow=0", Online, WithManager, Interstitial(PlaceholderName.MainMenu), ""),
        new("... or all ads are hidden", "MainMenu=0 HideAllAds=1", Online, WithManager, Interstitial(PlaceholderName.MainMenu), ""),
        new("switched-off OnFailed shows the banner", "OnFailed=0", Online, WithManager, Interstitial(PlaceholderName.OnFailed), "RequestAndShowSdkBanner"),
        new("a switched-on placement ignores HideAllAds", "HideAllAds=1", Online, WithManager, Interstitial(PlaceholderName.OnComplete), "adaptive=False ShowInterstitialAd"),
        new("OnFailed leaves the banner choice alone", "", Online, WithManager, Interstitial(PlaceholderName.OnFailed), "ShowInterstitialAd"),
        new("Gameplay ignores every flag", "BannerShow=0 HideAllAds=1 MainMenu=0 OnComplete=0 OnFailed=0 IsRewardedInterstitial=0", Online, WithManager, Interstitial(PlaceholderName.Gameplay), "ShowInterstitialAd"),
        new("without a configuration every placement goes on", NoConfig, Online, WithManager, Interstitial(PlaceholderName.MainMenu), "adaptive=False ShowInterstitialAd"),
        new("offline the request is still passed on", "", Offline, WithManager, Interstitial(PlaceholderName.OnComplete), "adaptive=False ShowInterstitialAd"),
        new("interstitial without a manager", "", Online, NoManager, Interstitial(PlaceholderName.MainMenu), "warn:Instance Not Found!"),
        new("switched-off placement without a manager warns about the banner", "MainMenu=0", Online, NoManager, Interstitial(PlaceholderName.MainMenu), "warn:Ads Instance Not Found!"),

        new("banner", "", Online, WithManager, Banner, "RequestAndShowSdkBanner"),
        new("banner switched off", "BannerShow=0", Online, WithManager, Banner, ""),
        new("banner with all ads hidden", "HideAllAds=1", Online, WithManager, Banner, ""),
        new("banner without a configuration", NoConfig, Online, WithManager, Banner, "RequestAndShowSdkBanner"),
        new("banner offline is left to the manager", "", Offline, WithManager, Banner, "RequestAndShowSdkBanner"),
        new("banner without a manager", "", Online, NoManager, Banner, "warn:Ads Instance Not Found!"),

        new("hide banner", "HideAllAds=1", Online, WithManager, HideBanner, "HideSdkBanner"),
        new("hide banner offline leaves it on screen", "", Offline, WithManager, HideBanner, ""),
        new("hide banner without a manager", "", Online, NoManager, HideBanner, "warn:Ads Instance Not Found!"),
        new("hide banner offline without a manager", "", Offline, NoManager, HideBanner, ""),

        new("video available", "", Online, WithManager, VideoAvailable, "IsSdkRewardedVideoAvailable =True"),
        new("video offline", "", Offline, WithManager, VideoAvailable, "=False"),
        new("video with all ads hidden", "HideAllAds=1", Online, WithManager, VideoAvailable, "=False"),
        new("video without a configuration", NoConfig, Online, WithManager, VideoAvailable, "IsSdkRewardedVideoAvailable =True"),
        new("video without a manager", NoConfig, Online, NoManager, VideoAvailable, "=False"),

        new("show video consults no flag", "HideAllAds=1", Offline, WithManager, RewardedVideo, "ShowRewardedVideo"),
        new("show video without a manager", "", Online, NoManager, RewardedVideo, "warn:Ads Instance Not Found!"),

        new("rewarded interstitial loaded", "", Online, WithManager, RewardedInterstitialAvailable, "info:rewarded inter True =True"),
        new("rewarded interstitial still loading", "", Online, WithManager, RewardedInterstitialAvailable, "info:rewarded inter False =False") { RewardedInterstitialState = AdViewState.IsLoading },
        new("rewarded interstitial offline", "", Offline, WithManager, RewardedInterstitialAvailable, "=False"),
        new("rewarded interstitial switched off", "IsRewardedInterstitial=0", Online, WithManager, RewardedInterstitialAvailable, "=False"),
        new("rewarded interstitial with all ads hidden", "HideAllAds=1", Online, WithManager, RewardedInterstitialAvailable, "=False"),
        new("rewarded interstitial without a configuration follows the unit, as the show does", NoConfig, Online, WithManager, RewardedInterstitialAvailable, "info:rewarded inter True =True"),
        new("... and is not available while it loads", NoConfig, Online, WithManager, RewardedInterstitialAvailable, "info:rewarded inter False =False") { RewardedInterstitialState = AdViewState.IsLoading },
        new("rewarded interstitial without a manager", "", Online, NoManager, RewardedInterstitialAvailable, "=False"),

        new("show rewarded interstitial", "", Offline, WithManager, RewardedInterstitial, "adaptive=False ShowRewardedInterstitialAd"),
        new("show rewarded interstitial switched off", "IsRewardedInterstitial=0", Online, WithManager, RewardedInterstitial, ""),
        new("show rewarded interstitial with all ads hidden", "HideAllAds=1", Online, WithManager, RewardedInterstitial, ""),
        new("show rewarded interstitial without a configuration", NoConfig, Online, WithManager, RewardedInterstitial, "adaptive=False ShowRewardedInterstitialAd"),
        new("show rewarded interstitial without a manager", "", Online, NoManager, RewardedInterstitial, "warn:Ads Instance Not Found!"),
    ];

    [Fact]
    public void Every_facade_call_applies_its_gates_in_each_setting()
    {
        // Gathering the failures lets one run list every row that a change to the facade has
        // affected, rather than stopping at the first.
        var failures = new List<string>();
        foreach (var c in Cases)
        {
            string actual = Run(c);
            // The match is exact, so an extra call, a missing warning or a different order fails
            // the row.
            if (actual != c.Expected)
            {
                failures.Add($"{c.Name}: expected \"{c.Expected}\", got \"{actual}\"");
            }
        }

        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    private static string Run(Case c)
    {
        // Locals declared with using are disposed in reverse order: the log capture ends first,
        // then the client closes, and last the world resets the singletons and deletes the folder.
        using var services = new ServicesWorld();
        using var client = new RemoteConfigClient(new RemoteConfigSettings { Source = Path.Combine(services.DataDir, "remote.json") }, services.World);
        if (c.Flags != NoConfig)
        {
            // The document must be on disk before the frames below run, as this path is the
            // client's source.
            File.WriteAllText(Path.Combine(services.DataDir, "remote.json"), RemoteFlags.Json(c.Flags));
            services.AddKeptNode("services").AddComponent(new AdsRemoteConfigManager(client, services.Preferences));
            // Gives the configuration 21 frames to load. The check that follows keeps a row from
            // running on without its flags, which would test the facade's behaviour for a missing
            // configuration instead.
            services.Advance(0.35f);
            Assert.True(AdsRemoteConfigManager.Instance!.isInitialize, c.Name);
        }

        // Created even for rows without a manager, because its call list is read at the end. In
        // those rows it is neither attached nor registered, so the list stays empty.
        var manager = new RecordingAdManager { rewardedInterstitialViewState = c.RewardedInterstitialState };
        if (c.Manager == WithManager)
        {
            services.AddKeptNode("ads").AddComponent(manager);
            MyAdsManager.Register(manager);
        }

        // Points the lookup at this row's world. Rows without a manager have none there to find,
        // which is how they reach the facade's missing-manager paths.
        MyAdsManager.SearchIn(services.World);
        // Set only after the configuration has loaded, so an offline row still has its flags and
        // tests the connectivity gate alone.
        services.World.Reachability.ForcedOffline = c.Net == Offline;
        // Capture starts just before the call, which keeps messages logged during setup out of the
        // transcript.
        using var log = Log.Capture();
        bool? answer = c.Call();
        // A query that reaches the manager gives, for example, "IsSdkRewardedVideoAvailable
        // =True", while one stopped by a gate gives only "=False". Info lines are filtered by
        // their opening words so that unrelated logging does not break a row.
        var transcript = manager.Calls
            .Concat(log.Messages(LogLevel.Warning).Select(m => "warn:" + m))
            .Concat(log.Messages(LogLevel.Info).Where(m => m.StartsWith("rewarded inter", StringComparison.Ordinal)).Select(m => "info:" + m))
            .Concat(answer is { } a ? [$"={a}"] : []);
        return string.Join(" ", transcript);
    }
}
