using System.Collections;
using Vestara.Engine.Core;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Storage;
using Vestara.Engine.Time;
using Vestara.Services.RemoteConfig;

namespace Vestara.Game.Ads;

/// <summary>
/// The remote ad flags, held in memory for the ad code and mirrored into the preference store so the next
/// launch starts from the last values received. One instance per process, kept across scene loads; a
/// second copy destroys its node at creation.
///
/// Values pass through three stages each run: all flags off from creation until 0.3 s (real time) after
/// start; then the stored values (a fresh install's store defaults: everything on but
/// <see cref="HideAllAds"/>, version 1.0); from the first successful fetch on, the remote values, stored at once.
/// A failed fetch changes nothing and is logged.
/// </summary>
public sealed partial class AdsRemoteConfigManager : KeptService
{
    private static AdsRemoteConfigManager? instance;

    private readonly IRemoteConfigClient client;
    private readonly PreferenceStore store;

    /// <summary>The current version number published remotely; the scene may preset it, start overwrites it.</summary>
    public float currentVersion;

    public AdsRemoteConfigManager(IRemoteConfigClient client, PreferenceStore store)
    {
        this.client = client;
        this.store = store;
    }

    /// <summary>The live instance, or null when there is none or it was destroyed.</summary>
    public static AdsRemoteConfigManager? Instance => instance is { IsDestroyed: false } live ? live : null;

    public bool BannerShow { get; private set; }

    public bool HideAllAds { get; private set; }

    public bool MainMenu { get; private set; }

    public bool OnComplete { get; private set; }

    public bool OnFailed { get; private set; }

    public bool AppOpenAd { get; private set; }

    public bool AppOpenResume { get; private set; }

    public bool IsRewardedInterstitial { get; private set; }

    public bool IsNoInternetPanel { get; private set; }

    public bool IsUpdateVersionpanel { get; private set; }

    /// <summary>
    /// Raised each time the flags take new values: the stored ones 0.3 s after start, and every applied fetch.
    /// A screen whose ad request came too early asks again then.
    /// </summary>
    public event Action? FlagsChanged;

    /// <summary>True once a fetch has succeeded in this run; never cleared.</summary>
    public bool isInitialize { get; private set; }

    /// <summary>Subscribes to fetch results (once, however often this is called) and starts a fetch.</summary>
    public void InitilizeAndFetch()
    {
        // Unsubscribing first keeps a repeated call from applying every later fetch twice. The handler is
        // bound afresh each time (not cached in a field) so that a copy cloned from a template applies to itself.
        client.FetchCompleted -= ApplyConfig;
        client.FetchCompleted += ApplyConfig;
        FetchConfiguration();
    }

    /// <summary>Asks the live instance's client to fetch, with empty user and app attributes.</summary>
    public static void FetchConfiguration() => Instance?.client.FetchConfigs(new UserAttribute(), new AppAttribute());

    /// <summary>Forgets the class-wide instance; for tests.</summary>
    internal static void ResetClassState() => instance = null;

    protected override void OnCreate()
    {
        if (!Claim(ref instance, this))
        {
            Node.Destroy();
        }
    }

    // A losing copy is only queued for destruction and would otherwise still start and fetch.
    protected override bool HoldsSlot => instance == this;

    protected override void OnDestroyed() => client.FetchCompleted -= ApplyConfig;

    protected override IEnumerator Start()
    {
        InitilizeAndFetch();
        yield return Wait.RealSeconds(0.3f);
        UpdateAdsValuesToLastSaves();
        FlagsChanged?.Invoke();
    }

    private void ApplyConfig(ConfigResponse response)
    {
        if (response.Status != FetchStatus.Success)
        {
            Log.Warning($"Remote config not applied ({response.Error}); ad flags stay as they are");
            return;
        }

        Log.Info("Data Fetched From Remote Config");
        isInitialize = true;
        var config = client.AppConfig;
        BannerShow = config.GetBool(Keys.BannerShow, false);
        HideAllAds = config.GetBool(Keys.HideAllAds, false);
        MainMenu = config.GetBool(Keys.MainMenu, false);
        OnComplete = config.GetBool(Keys.OnComplete, false);
        OnFailed = config.GetBool(Keys.OnFailed, false);
        AppOpenAd = config.GetBool(Keys.AppOpenAd, false);
        AppOpenResume = config.GetBool(Keys.AppOpenAdResume, false);
        IsRewardedInterstitial = config.GetBool(Keys.IsRewardedInterstitial, false);
        currentVersion = config.GetFloat(Keys.CurrentVersion, 0f);
        IsNoInternetPanel = config.GetBool(Keys.IsNoInternetPanel, false);
        IsUpdateVersionpanel = config.GetBool(Keys.IsUpdateVersionpanel, false);
        UpdateAdsPrefValues();
        FlagsChanged?.Invoke();
    }

    /// <summary>Empty descriptions of the user and the app, passed with every fetch.</summary>
    public readonly struct UserAttribute;

    /// <inheritdoc cref="UserAttribute"/>
    public readonly struct AppAttribute;
}
