/*
 * Checks the manager's start and its end: when the SDK is initialised, what consent the networks
 * are given, and what unloading leaves behind. The start test may add a remote configuration or
 * force the device offline, then steps the clock across the start delay and looks for "initialize"
 * in the SDK's recorded calls. The consent test writes the player's answer to a preference file
 * and reads back what the manager passed on. TempFolder gives the tests that need files a
 * directory of their own.
 */
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Storage;
using Vestara.Game.Ads;
using Vestara.Services.Consent;
using Vestara.Services.RemoteConfig;

namespace Vestara.Game.Tests.Ads.Manager;

public sealed class ManagerStartTests
{
    /// <summary>No configuration is no remote rule: the start initialises and the app-open ad is asked for.</summary>
    [Theory]
    [InlineData("no configuration", null, false, true)]
    [InlineData("all ads hidden", "HideAllAds=1", false, false)]
    [InlineData("app-open ads off", "AppOpenAd=0", false, true)]
    [InlineData("offline", "", true, false)]
    public void The_sdk_starts_two_seconds_after_the_manager_unless_offline_or_every_ad_is_hidden(string why, string? flags, bool offline, bool starts)
    {
        using var w = new ManagerWorld();
        using var dir = new TempFolder();
        using var client = new RemoteConfigClient(new RemoteConfigSettings { Source = dir.File("remote.json") }, w.World);
        float waited = 0;
        // A null flags value adds no configuration component, which differs from a configuration
        // that sets no rule.
        if (flags != null)
        {
            File.WriteAllText(dir.File("remote.json"), RemoteFlags.Json(flags));
            w.World.KeptRoot.AddChild("config").AddComponent(new AdsRemoteConfigManager(client, new PreferenceStore(dir.File("prefs.json"))));
            // The configuration needs some frames to load. They count towards the start delay, so
            // waited is taken off below: 0.4 s here plus the delay less 0.5 s ends 0.1 s before
            // the deadline.
            w.Seconds(waited = 0.4f);
            Assert.True(AdsRemoteConfigManager.Instance!.isInitialize, why);
        }

        w.World.Reachability.ForcedOffline = offline;
        using var log = Log.Capture();
        w.Seconds(MyAdsManager.InitializeDelaySeconds - 0.1f - waited);
        Assert.DoesNotContain("initialize", w.Sdk.Calls);
        w.Seconds(0.2f);
        Assert.Equal(starts, w.Sdk.Calls.Contains("initialize"));
        // Without a start there is no stored callback, and CompleteInitialization would throw.
        if (!starts)
        {
            return;
        }

        w.Sdk.CompleteInitialization();
        // The filter drops other info messages, but the comparison still fixes the order: both
        // adapters are reported before "Initialized".
        Assert.Equal(["Adapter: first is initialized.", "Adapter: second not ready.", "Initialized"], log.Messages(LogLevel.Info).Where(m => m.StartsWith("Adapter", StringComparison.Ordinal) || m == "Initialized"));
        Assert.True(w.Ads.isSdkInitialized);
        // Only the rows without a configuration and with app-open ads off get here. The flag stops
        // the app-open load, while the interstitial loads in both.
        Assert.Equal((flags == null ? 1 : 0, 1), (w.Loads("appOpen"), w.Loads("interstitial")));
    }

    /// <summary>The networks hear the player's own answer; never asked counts as no consent.</summary>
    [Theory]
    [InlineData(true, "age.restricted=False do.not.sell=True gdpr.consent=True privacy.consent=True user.consent=True")]
    [InlineData(false, "age.restricted=False do.not.sell=True gdpr.consent=False privacy.consent=False user.consent=False")]
    [InlineData(null, "age.restricted=False do.not.sell=True gdpr.consent=False privacy.consent=False user.consent=False")]
    public void Mediation_consent_passes_the_players_choice_when_asked_for(bool? choice, string expected)
    {
        using var dir = new TempFolder();
        var consent = new StoredConsent(new PreferenceStore(dir.File("prefs.json")));
        // For null nothing is recorded, so the store stays in the state of a player who was never
        // asked.
        if (choice is { } given)
        {
            consent.Record(given);
        }

        using var w = new ManagerWorld(consent: consent);
        // Building the manager passes no consent; the values appear once the flag is set and
        // ApplyConsent is called.
        Assert.Empty(w.Sdk.Consent);
        w.Ads.applyConsentForMediation = true;
        w.Ads.ApplyConsent();
        Assert.Equal(expected, Passed(w));

        // A later change in the settings reaches the networks at once.
        consent.Record(choice != true);
        // The new answer always differs from the value passed before: true becomes false, while
        // false and null, both passed as False, become true. A manager that ignored the change
        // would fail in all three rows.
        Assert.Equal(choice != true, w.Sdk.Consent["gdpr.consent"]);
    }

    /// <summary>
    /// Sorted by key, because a dictionary promises no order and the expected strings are compared
    /// whole.
    /// </summary>
    private static string Passed(ManagerWorld w) =>
        string.Join(" ", w.Sdk.Consent.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => $"{p.Key}={p.Value}"));

    [Fact]
    public void Unloading_destroys_every_ad_and_leaves_each_unit_idle()
    {
        using var w = new ManagerWorld();
        w.Initialized();
        w.Sdk.Complete("interstitial", true);
        w.Ads.RequestRewardedVideo();
        w.Sdk.Complete("rewarded", true);
        w.Ads.RequestAndShowSdkBanner();
        w.Sdk.Banners[0].Loaded();

        w.Ads.UnloadAds();
        Assert.True(w.Sdk.Ads["interstitial"].Destroyed);
        Assert.True(w.Sdk.Ads["rewarded"].Destroyed);
        Assert.Contains("destroy banner", w.Sdk.Calls);
        // The start's app-open load was never answered, so this also covers a unit that is
        // unloaded while its load is pending.
        Assert.All(new[] { w.Ads.sdkInterstitialViewState, w.Ads.sdkRewardedViewState, w.Ads.sdkBannerViewState, w.Ads.sdkOpenAppViewState }, s => Assert.Equal(AdViewState.Idle, s));
    }

    /// <summary>
    /// The GUID in the name keeps tests that run at the same time out of each other's files.
    /// </summary>
    private sealed class TempFolder : IDisposable
    {
        private readonly string path = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "vestara-start-" + Guid.NewGuid().ToString("N"))).FullName;

        /// <summary>
        /// Inside this class the name hides System.IO.File, so file calls here would need the full
        /// name.
        /// </summary>
        public string File(string name) => Path.Combine(path, name);

        public void Dispose() => Directory.Delete(path, recursive: true);
    }
}
