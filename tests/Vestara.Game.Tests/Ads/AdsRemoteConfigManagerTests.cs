/*
 * Checks how the ad flags manager fetches a remote configuration, applies it, stores it in
 * preferences and falls back when the fetch fails. Each test builds a manager on a services world,
 * advances simulated time and compares the flags in memory and in preferences as one line of text.
 * Two waits matter: the fetch itself, and the 0.3 seconds before stored or default flags are
 * loaded. Relaunching keeps the preferences, so a second manager can show what survived. Logged
 * messages tell whether a fetch was applied and how often.
 */
using Vestara.Engine.Core;
using Vestara.Engine.Diagnostics;
using Vestara.Game.Ads;
using Vestara.Services.RemoteConfig;

namespace Vestara.Game.Tests.Ads;

public sealed class AdsRemoteConfigManagerTests : IDisposable
{
    /// <summary>
    /// These lines are compared as whole strings with what RemoteFlags returns, so the names, their
    /// order and the spacing must match its format exactly. This one is the state before anything
    /// has been loaded.
    /// </summary>
    private const string AllOff = "BannerShow=0 HideAllAds=0 MainMenu=0 OnComplete=0 OnFailed=0 AppOpenAd=0 AppOpenAdResume=0 IsRewardedInterstitial=0 IsNoInternetPanel=0 IsUpdateVersionpanel=0 CurrentVersion=0";
    private const string StoreDefaults = "BannerShow=1 HideAllAds=0 MainMenu=1 OnComplete=1 OnFailed=1 AppOpenAd=1 AppOpenAdResume=1 IsRewardedInterstitial=1 IsNoInternetPanel=1 IsUpdateVersionpanel=1 CurrentVersion=1";
    /// <summary>
    /// A dash marks a flag with no stored value, which is different from a stored 0. That is how
    /// the tests tell 'never saved' from 'saved as off'.
    /// </summary>
    private const string NothingStored = "BannerShow=- HideAllAds=- MainMenu=- OnComplete=- OnFailed=- AppOpenAd=- AppOpenAdResume=- IsRewardedInterstitial=- IsNoInternetPanel=- IsUpdateVersionpanel=- CurrentVersion=-";

    private readonly List<ServicesWorld> worlds = [new()];
    private readonly List<RemoteConfigClient> clients = [];

    /// <summary>
    /// The newest world is the current one. Helpers go through this property, so a test that adds a
    /// world sends all later calls to it without touching the older ones.
    /// </summary>
    private ServicesWorld Services => worlds[^1];

    /// <summary>
    /// Clients go first because each was built on one of the worlds disposed after them.
    /// </summary>
    public void Dispose()
    {
        clients.ForEach(c => c.Dispose());
        worlds.ForEach(w => w.Dispose());
    }

    /// <summary>
    /// Builds the manager on a node that is kept across scene loads, in whichever world is current
    /// at the call, so relaunching or adding a world has to come first. The client is also put in
    /// the list, both for disposal and so that a test can reach the newest one through its last
    /// entry.
    /// </summary>
    private AdsRemoteConfigManager AddManager(string source = "", float timeoutSeconds = 5, long maxBytes = RemoteConfigSettings.DefaultMaxBytes)
    {
        var client = new RemoteConfigClient(new RemoteConfigSettings { Source = source, TimeoutSeconds = timeoutSeconds, MaxBytes = maxBytes }, Services.World);
        clients.Add(client);
        return Services.AddKeptNode("services").AddComponent(new AdsRemoteConfigManager(client, Services.Preferences));
    }

    /// <summary>
    /// Writes to a fixed name in the current world's data directory, so a second call in the same
    /// world replaces the earlier configuration. The returned path is ready to be used as a source.
    /// </summary>
    private string WriteConfig(string json)
    {
        string path = Path.Combine(Services.DataDir, "remote.json");
        File.WriteAllText(path, json);
        return path;
    }

    [Fact]
    public void First_launch_without_network_keeps_flags_off_for_0_3_s_then_uses_store_defaults_and_stores_nothing()
    {
        // Set before the manager exists, so that its first fetch already finds no network.
        Services.World.Reachability.ForcedOffline = true;
        using var log = Log.Capture();
        var manager = AddManager();
        // The two checks lie on either side of the 0.3 second wait: at 0.25 the flags are still
        // off, and at 0.35 the defaults are in use.
        Services.Advance(0.25f);
        Assert.Equal(AllOff, RemoteFlags.Live(manager));

        Services.Advance(0.1f);
        Assert.Equal(StoreDefaults, RemoteFlags.Live(manager));
        // Falling back to defaults does not count as initialised and writes nothing, so a later
        // launch cannot mistake them for fetched values.
        Assert.False(manager.isInitialize);
        Assert.Equal(NothingStored, RemoteFlags.Stored(Services.Preferences));
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.StartsWith("Remote config not applied (no network)", StringComparison.Ordinal));
        Assert.DoesNotContain("Data Fetched From Remote Config", log.Messages(LogLevel.Info));
    }

    [Fact]
    public void A_file_source_is_applied_and_stored_and_the_next_launch_starts_from_it()
    {
        // OnFailed is missing (stored as off); MainMenu has the wrong type (reads as its default, off).
        string path = WriteConfig("""{"BannerShow": false, "HideAllAds": true, "MainMenu": "yes", "OnComplete": true, "AppOpenAd": true, "AppOpenAdResume": false, "IsRewardedInterstitial": true, "IsNoInternetPanel": false, "IsUpdateVersionpanel": true, "CurrentVersion": 2.5}""");
        // Missing or mistyped flags end as 0 and not as their store default of 1: a fetched
        // configuration replaces the whole set. OnFailed and MainMenu show this.
        const string Expected = "BannerShow=0 HideAllAds=1 MainMenu=0 OnComplete=1 OnFailed=0 AppOpenAd=1 AppOpenAdResume=0 IsRewardedInterstitial=1 IsNoInternetPanel=0 IsUpdateVersionpanel=1 CurrentVersion=2.5";
        using var log = Log.Capture();
        var manager = AddManager(path);
        Services.Advance(0.5f);

        Assert.True(manager.isInitialize);
        Assert.Equal(Expected, RemoteFlags.Live(manager));
        Assert.Equal(Expected, RemoteFlags.Stored(Services.Preferences));
        Assert.Equal(["Data Fetched From Remote Config"], log.Messages(LogLevel.Info).Where(m => m.StartsWith("Data", StringComparison.Ordinal)));
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("'MainMenu' holds String", StringComparison.Ordinal));

        Services.Relaunch();
        // The file is still there, but being offline stops it from being applied. Matching flags
        // can therefore only have come from the preferences saved by the first launch, which the
        // false isInitialize confirms.
        Services.World.Reachability.ForcedOffline = true;
        var next = AddManager(path);
        Services.Advance(0.35f);
        Assert.False(next.isInitialize);
        Assert.Equal(Expected, RemoteFlags.Live(next));
    }

    /// <summary>
    /// The name labels a failure and picks out the fifo case, whose path is made in the body.
    /// Sources that begin with a brace are JSON text and are first written to a file; the other two
    /// are passed on as they stand.
    /// </summary>
    [Theory]
    [InlineData("nul", "remote\0.json")]
    [InlineData("bad uri", "file://[bad")]
    [InlineData("lone surrogate", "{\"BannerShow\": true, \"\\ud800\": 1, \"x\": \"\\ud800\"}")]
    [InlineData("repeated key", "{\"BannerShow\": true, \"BannerShow\": false}")]
    [InlineData("fifo", "")]
    public void A_bad_source_fails_the_fetch_and_the_stored_flags_still_load(string name, string source)
    {
        // These values differ from both the store defaults and the all-off state, so the final
        // comparison can tell loaded preferences from either fallback.
        string good = WriteConfig(RemoteFlags.Json("BannerShow=0 CurrentVersion=4"));
        AddManager(good);
        Services.Advance(0.5f);
        string stored = RemoteFlags.Stored(Services.Preferences);

        Services.Relaunch();
        string path = Path.Combine(Services.DataDir, "bad.json");
        if (name == "fifo")
        {
            // Creates a named pipe that nobody writes to. A plain read would wait on it for ever,
            // so the fetch has to fail without blocking. The wait for the command to exit makes
            // sure the pipe exists before it is used as a source, and the test needs mkfifo on the
            // machine.
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
            mkfifo.WaitForExit();
            source = path;
        }
        else if (source.StartsWith('{'))
        {
            File.WriteAllText(path, source);
            source = path;
        }

        using var log = Log.Capture();
        var next = AddManager(source);
        Services.Advance(0.5f);

        // A rejected source must leave the manager uninitialised and the earlier flags in force,
        // with the reason given as a warning.
        Assert.False(next.isInitialize, name);
        Assert.Equal(stored, RemoteFlags.Live(next));
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.StartsWith("Remote config not applied", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_source_the_bundled_default_is_applied()
    {
        var manager = AddManager();
        Services.Advance(0.35f);
        Assert.True(manager.isInitialize);
        Assert.Equal(StoreDefaults, RemoteFlags.Live(manager));
        // The live flags match those of an offline first launch, but here they count as fetched:
        // the manager is initialised and the values are stored.
        Assert.Equal(StoreDefaults, RemoteFlags.Stored(Services.Preferences));
    }

    [Fact]
    public void Http_answers_are_applied_only_when_they_are_a_successful_JSON_object()
    {
        // Each route isolates one reason to refuse an answer. The error route carries valid flags
        // with status 500, the array is valid JSON but no object, the slow one answers after 3
        // seconds against a limit of 0.3, and the huge one exceeds 1024 bytes through padding
        // alone. The partial route is accepted, and the flags it leaves out become 0.
        using var server = new LoopbackServer(new()
        {
            ["/ok"] = new(200, RemoteFlags.Json("BannerShow=0 CurrentVersion=3")),
            ["/partial"] = new(200, """{"HideAllAds": true, "MainMenu": true}"""),
            ["/error"] = new(500, RemoteFlags.Json("HideAllAds=1")),
            ["/garbage"] = new(200, "<html>not json"),
            ["/array"] = new(200, "[true, false]"),
            ["/slow"] = new(200, RemoteFlags.Json(), TimeSpan.FromSeconds(3)),
            ["/huge"] = new(200, RemoteFlags.Json() + new string(' ', 2048)),
        });
        (string Route, string? Stored)[] cases =
        [
            ("/ok", "BannerShow=0 HideAllAds=0 MainMenu=1 OnComplete=1 OnFailed=1 AppOpenAd=1 AppOpenAdResume=1 IsRewardedInterstitial=1 IsNoInternetPanel=1 IsUpdateVersionpanel=1 CurrentVersion=3"),
            ("/partial", "BannerShow=0 HideAllAds=1 MainMenu=1 OnComplete=0 OnFailed=0 AppOpenAd=0 AppOpenAdResume=0 IsRewardedInterstitial=0 IsNoInternetPanel=0 IsUpdateVersionpanel=0 CurrentVersion=0"),
            ("/error", null),
            ("/garbage", null),
            ("/array", null),
            ("/slow", null),
            ("/huge", null),
            ("/missing", null),
        ];

        foreach (var (route, stored) in cases)
        {
            // A new world for each route starts with empty preferences, so flags stored by an
            // accepted route cannot reach the next case.
            worlds.Add(new ServicesWorld());
            var responses = new List<ConfigResponse>();
            var manager = AddManager(server.BaseUrl + route, timeoutSeconds: 0.3f, maxBytes: 1024);
            // The last client is the one AddManager has just created. Subscribing before the ticks
            // below means its completed fetch is recorded.
            clients[^1].FetchCompleted += responses.Add;
            Services.TickUntil(() => responses.Count > 0);
            // Once the answer is in, this passes the 0.3 second mark, after which a refused fetch
            // must have led to the default flags.
            Services.Advance(0.35f);

            // A null expectation means the route must be refused. Four things then have to agree:
            // not initialised, nothing stored, store defaults live and a fetch status other than
            // success.
            bool applied = stored != null;
            Assert.True(applied == manager.isInitialize, $"{route}: isInitialize {manager.isInitialize}");
            Assert.True((stored ?? NothingStored) == RemoteFlags.Stored(Services.Preferences), $"{route}: stored {RemoteFlags.Stored(Services.Preferences)}");
            Assert.True((stored ?? StoreDefaults) == RemoteFlags.Live(manager), $"{route}: live {RemoteFlags.Live(manager)}");
            Assert.True(applied == (responses[0].Status == FetchStatus.Success), $"{route}: {responses[0]}");
        }
    }

    [Fact]
    public void Fetching_again_subscribes_once_so_each_fetch_is_applied_once()
    {
        using var log = Log.Capture();
        var manager = AddManager();
        Services.Advance(0.1f);
        // Two calls with no time between them test repeated subscription. Together with the fetch
        // the manager starts by itself that makes three applications; a handler added again on
        // each call would log more.
        manager.InitilizeAndFetch();
        manager.InitilizeAndFetch();
        Services.Advance(0.1f);
        Assert.Equal(3, log.Messages(LogLevel.Info).Count(m => m == "Data Fetched From Remote Config"));
    }

    [Fact]
    public void A_second_copy_destroys_its_node_and_the_first_stays_across_scene_loads()
    {
        Services.World.Scenes.Register("A", _ => { });
        // Scene B brings its own manager while the first is still alive on its kept node, so the
        // late one has to remove itself when the scene loads.
        Services.World.Scenes.Register("B", root => root.AddChild("lateConfig").AddComponent(new AdsRemoteConfigManager(new RemoteConfigClient(new RemoteConfigSettings(), Services.World), Services.Preferences)));
        Services.World.Scenes.LoadNow("A");
        using var log = Log.Capture();
        var first = AddManager();
        Services.Advance(0.1f);
        Services.World.Scenes.Load("B");
        Services.Advance(0.5f);

        Assert.Same(first, AdsRemoteConfigManager.Instance);
        Assert.Null(Services.World.FindNode("lateConfig"));
        // Exactly one applied fetch shows that the second copy went away without applying one of
        // its own.
        Assert.Equal(1, log.Messages(LogLevel.Info).Count(m => m == "Data Fetched From Remote Config"));
    }

    [Fact]
    public void A_copy_cloned_from_a_template_applies_its_fetches_to_itself()
    {
        var client = new RemoteConfigClient(new RemoteConfigSettings { Source = WriteConfig(RemoteFlags.Json("BannerShow=0")) }, Services.World);
        clients.Add(client);
        // The template stands outside the world and is not run there; only its clone is added.
        // Both share one client, so the result has to reach the copy's handler and leave the
        // original uninitialised.
        var template = new Node("configTemplate");
        var original = template.AddComponent(new AdsRemoteConfigManager(client, Services.Preferences));
        var copy = Services.World.KeptRoot.AddChild(template.Clone("services")).GetComponent<AdsRemoteConfigManager>()!;
        Services.Advance(0.35f);

        Assert.Same(copy, AdsRemoteConfigManager.Instance);
        Assert.True(copy.isInitialize);
        Assert.False(copy.BannerShow);
        Assert.False(original.isInitialize);
    }

    [Fact]
    public void Queries_follow_the_in_memory_flags_of_their_placement()
    {
        var manager = AddManager(WriteConfig(RemoteFlags.Json("OnFailed=0 AppOpenAdResume=0 IsRewardedInterstitial=0 HideAllAds=1 IsNoInternetPanel=0")));
        Services.Advance(0.35f);

        // Gives one digit per placement, 1 for yes. Enum.GetValues sorts by numeric value, so
        // renumbering the enum would change the order of the digits.
        string Answers(Func<PlaceholderName, bool> query) =>
            string.Concat(Enum.GetValues<PlaceholderName>().Select(p => query(p) ? '1' : '0'));

        // Placements in order: MainMenu, Gameplay, OnComplete, OnFailed, IsRewardedInterstitial, AppOpenAd, AppOpenAdResume.
        Assert.Equal("1110011", Answers(manager.CanShowInterstitialAd));
        Assert.Equal("1111110", Answers(manager.IsShowAppOpen));
        Assert.Equal("1111011", Answers(manager.IsShowRewardInterstitial));
        Assert.True(manager.IsHideAd());
        // The banner answer follows its own flag and stays true although HideAllAds is on, so a
        // caller has to ask IsHideAd separately.
        Assert.True(manager.CanShowBannerAd());
        Assert.False(manager.CanShowNoInternetPanel());
        Assert.True(manager.CanShowVersionUpdatePanel());
    }
}
