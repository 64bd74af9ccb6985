using System.Collections;
using Vestara.Engine.Core;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Time;
using Vestara.Services.Ads;

namespace Vestara.Game.Ads;

/// <summary>
/// The one component that talks to the ads SDK. It picks this device's formats from its memory (the four
/// tier flags) and its identifiers from the settings, initialises the SDK two seconds after start, and keeps
/// one unit per format (small banner, 300×250 banner, interstitial, rewarded, rewarded interstitial, app
/// open), each moving through <see cref="AdViewState"/>. It hides banners while a full-screen ad is open and
/// brings one back after, reloads after full-screen ads close, and shows an app-open ad on start and when the
/// app returns to the foreground. Every step is written to the ad log. Kept across scene loads; a second
/// copy stays out of the way. Main thread only; the SDK answers on the main thread.
/// </summary>
public sealed partial class MyAdsManager : KeptService, IAdManager
{
    /// <summary>Real time between start and the SDK's initialisation.</summary>
    public const float InitializeDelaySeconds = 2f;

    // Memory tiers, in MB: at most the first gets banners and interstitials only, the second adds the rewarded
    // interstitial, the third the rewarded unit and app-open ads; above it the fourth flag is set too.
    public const int TwoGbTierMegabytes = 2560;
    public const int ThreeGbTierMegabytes = 3584;
    public const int FourGbTierMegabytes = 4608;

    private static IAdManager? instance;
    private static World? searchWorld;

    public static bool AdsForTwoGB;
    public static bool AdsForThreeGB;
    public static bool AdsForAboveThreeGB;
    public static bool AdsForAboveFourGB;

    private readonly IAdsSdk sdk;
    private readonly AdsSettings settings;
    private readonly AdLog adLog;
    private readonly Func<int> deviceMemoryMegabytes;

    public AdType adType;

    /// <summary>Pass consent to the mediation networks at start.</summary>
    public bool applyConsentForMediation;

    public string sdkOpenAppAdsId = "";
    public string sdkBannerId = "";
    public string sdkAdaptiveId = "";
    public string sdkRewardedId = "";
    public string sdkInterstitialId = "";
    public string sdkRewardedInterstitialId = "";

    public bool isSdkInitialized;

    /// <summary>Optional backdrops shown with the small and the 300×250 banner, and the cover shown while an app-open ad is awaited.</summary>
    [OptionalReference("the game's banners sit on the screen's own edge, with no backdrop")]
    public Node? simpleBanner;
    [OptionalReference("the game's banners sit on the screen's own edge, with no backdrop")]
    public Node? adaptiveBannerScreen;
    public Node? AppOpenForegroundLoadingScreen;

    public AdPosition bannerPosition = AdPosition.Top;
    public AdPosition adaptiveBannerPosition = AdPosition.BottomLeft;

    // Live identifiers, filled from the settings file.
    public string appOpenId_Three_Gb;
    public string sdkBannerId_Two_Gb;
    public string sdkBannerId_Three_Gb;
    public string sdkAdaptiveBanner_Two_Gb;
    public string sdkAdaptiveBanner_Three_Gb;
    public string sdkInterstitialId_Two_Gb;
    public string sdkInterstitialId_Three_Gb;
    public string sdkRewardedInterstitialId_Three_Gb;
    public string rewardedVideoId;

    /// <summary>App-open ads may follow a return to the foreground; set when the start sequence initialises the SDK.</summary>
    public bool appOpenFlag;

    /// <summary>The 300×250 banner was hidden and must stay hidden when a load completes.</summary>
    public bool isForceHideAdaptive;

    /// <param name="deviceMemoryMegabytes">The device's memory; the real one unless a test gives its own.</param>
    public MyAdsManager(IAdsSdk sdk, AdsSettings settings, AdLog adLog, Func<int>? deviceMemoryMegabytes = null)
    {
        this.sdk = sdk;
        this.settings = settings;
        this.adLog = adLog;
        this.deviceMemoryMegabytes = deviceMemoryMegabytes ?? (() => DeviceInfo.MemoryMegabytes);
        adType = ParseAdType(settings.AdType);
        var live = settings.LiveIds;
        appOpenId_Three_Gb = live.AppOpenThreeGb;
        sdkBannerId_Two_Gb = live.BannerTwoGb;
        sdkBannerId_Three_Gb = live.BannerThreeGb;
        sdkAdaptiveBanner_Two_Gb = live.AdaptiveBannerTwoGb;
        sdkAdaptiveBanner_Three_Gb = live.AdaptiveBannerThreeGb;
        sdkInterstitialId_Two_Gb = live.InterstitialTwoGb;
        sdkInterstitialId_Three_Gb = live.InterstitialThreeGb;
        sdkRewardedInterstitialId_Three_Gb = live.RewardedInterstitialThreeGb;
        rewardedVideoId = live.Rewarded;
    }

    /// <summary>The registered ad manager; when it is gone, one found in the loaded scenes, then kept. Null without ads.</summary>
    public static IAdManager? Instance
    {
        get
        {
            if (IsAlive(instance))
            {
                return instance;
            }

            instance = searchWorld?.FindComponent<IAdManager>();
            if (instance is Component { Node: var node } && searchWorld != null)
            {
                searchWorld.Keep(node);
            }

            return instance;
        }
    }

    /// <summary>After a full-screen ad closes, bring back the 300×250 banner instead of the small one.</summary>
    public bool showAdaptiveBannerAfterFullScreenAd { get; set; }

    public AdViewState sdkBannerViewState { get; private set; }

    public AdViewState sdkAdaptiveViewState { get; private set; }

    public AdViewState sdkRewardedViewState { get; private set; }

    public AdViewState rewardedInterstitialViewState { get; private set; }

    public AdViewState sdkInterstitialViewState { get; private set; }

    public AdViewState sdkOpenAppViewState { get; private set; }

    /// <summary>Makes <paramref name="manager"/> the registered ad manager; null forgets it.</summary>
    public static void Register(IAdManager? manager) => instance = manager;

    /// <summary>The world whose loaded scenes the lookup searches when nothing live is registered.</summary>
    public static void SearchIn(World? searched) => searchWorld = searched;

    /// <summary>The world given to <see cref="SearchIn"/>, or null.</summary>
    internal static World? SearchedWorld => searchWorld;

    private static bool IsAlive(IAdManager? manager) => manager is not null and not Component { IsDestroyed: true };

    private bool IsRegistered => ReferenceEquals(instance, this);

    public bool IsInternetAvailable() => World.Reachability.IsReachable;

    /// <summary>Scene binding: which banner comes back after a full-screen ad.</summary>
    public void SwitchToggle(bool status) => showAdaptiveBannerAfterFullScreenAd = status;

    /// <summary>The four tier flags for a device of <paramref name="megabytes"/>; test identifiers serve every format.</summary>
    public static void SetMemoryTiers(AdType type, int megabytes)
    {
        bool test = type == AdType.TestAds;
        AdsForTwoGB = true;
        AdsForThreeGB = test || megabytes > TwoGbTierMegabytes;
        AdsForAboveThreeGB = test || megabytes > ThreeGbTierMegabytes;
        AdsForAboveFourGB = test || megabytes > FourGbTierMegabytes;
    }

    protected override void OnCreate()
    {
        if (!Claim(ref instance, this) && !IsRegistered)
        {
            // Its node may carry other services; only a node of its own goes.
            Log.Info("another ad manager is registered: this one stays out of the way");
            if (Node.Components.Count == 1)
            {
                Node.Destroy();
            }
        }

        SetMemoryTiers(adType, deviceMemoryMegabytes());
        sdk.AppStateChanged += OnAppStateChanged;
        if (IsRegistered && Consent != null)
        {
            Consent.Changed += ApplyConsent;
        }
    }

    protected override void OnDestroyed()
    {
        sdk.AppStateChanged -= OnAppStateChanged;
        if (Consent != null)
        {
            Consent.Changed -= ApplyConsent;
        }
    }

    // A losing copy never starts the SDK.
    protected override bool HoldsSlot => IsRegistered;

    protected override IEnumerator Start()
    {
        SetAdIds();
        ApplyConsent();
        yield return Wait.RealSeconds(InitializeDelaySeconds);
        InitializeAds();
        startSequenceDone = true;
    }

    /// <summary>Chooses each unit's identifier from the ad type and the memory tiers.</summary>
    public void SetAdIds()
    {
        if (adType == AdType.TestAds)
        {
            var test = settings.TestIds;
            sdkBannerId = test.Banner;
            sdkAdaptiveId = test.Banner;
            sdkInterstitialId = test.Interstitial;
            sdkRewardedId = test.Rewarded;
            sdkRewardedInterstitialId = test.RewardedInterstitial;
            sdkOpenAppAdsId = test.AppOpen;
            return;
        }

        bool lowest = AdsForTwoGB && !AdsForThreeGB && !AdsForAboveThreeGB && !AdsForAboveFourGB;
        sdkBannerId = lowest ? sdkBannerId_Two_Gb : sdkBannerId_Three_Gb;
        sdkAdaptiveId = lowest ? sdkAdaptiveBanner_Two_Gb : sdkAdaptiveBanner_Three_Gb;
        sdkInterstitialId = lowest ? sdkInterstitialId_Two_Gb : sdkInterstitialId_Three_Gb;
        sdkRewardedId = rewardedVideoId;
        sdkRewardedInterstitialId = sdkRewardedInterstitialId_Three_Gb;
        sdkOpenAppAdsId = appOpenId_Three_Gb;
    }

    /// <summary>Initialises the SDK unless there is no internet or every ad is hidden; then it waits for the connectivity sequence.</summary>
    public void InitializeAds()
    {
        if (!IsInternetAvailable() || HideAllAds)
        {
            Log.Info("ads not initialised at start: no internet or all ads hidden");
            return;
        }

        startInitializationRequested = true;
        sdk.Initialize(OnInitialized);
    }

    /// <summary>Initialises the SDK without the start's follow-ups (no app-open ad, no requests); for a start that comes late.</summary>
    public void InitializeSdk(Action<InitializationStatus> completed) => sdk.Initialize(completed);

    private void OnInitialized(InitializationStatus status)
    {
        foreach (var (name, state) in status.Adapters)
        {
            Log.Info(state == AdapterState.Ready ? "Adapter: " + name + " is initialized." : "Adapter: " + name + " not ready.");
        }

        Log.Info("Initialized");
        isSdkInitialized = true;
        appOpenFlag = true;
        RequestAndShowOpenAppAd();
        RequestSdkInterstitial();
    }

    /// <summary>Destroys every unit's ad object, once the SDK is initialised.</summary>
    public void UnloadAds()
    {
        if (!isSdkInitialized)
        {
            return;
        }

        sdkInterstitialView?.Destroy();
        sdkInterstitialView = null;
        sdkInterstitialViewState = AdViewState.Idle;
        rewardedInterstitialView?.Destroy();
        rewardedInterstitialView = null;
        rewardedInterstitialViewState = AdViewState.Idle;
        sdkRewardVideoView?.Destroy();
        sdkRewardVideoView = null;
        sdkRewardedViewState = AdViewState.Idle;
        sdkBannerView?.Destroy();
        sdkBannerView = null;
        sdkBannerViewState = AdViewState.Idle;
        adaptiveBannerView?.Destroy();
        adaptiveBannerView = null;
        sdkAdaptiveViewState = AdViewState.Idle;
        sdkOpenAppView?.Destroy();
        sdkOpenAppView = null;
        sdkOpenAppViewState = AdViewState.Idle;
    }

    /// <summary>No configuration means no remote rule: nothing is hidden.</summary>
    private static bool HideAllAds => AdsRemoteConfigManager.Instance?.HideAllAds ?? false;

    /// <summary>No configuration means no remote rule: app-open ads are allowed.</summary>
    private static bool AppOpenAllowed => AdsRemoteConfigManager.Instance?.AppOpenAd ?? true;

    private static AdType ParseAdType(string text)
    {
        if (Enum.TryParse(text, ignoreCase: false, out AdType type) && Enum.IsDefined(type))
        {
            return type;
        }

        Log.Warning($"ads settings: adType '{text}' is neither TestAds nor LiveAds; TestAds used");
        return AdType.TestAds;
    }

    /// <summary>One line of the ad log.</summary>
    private void Note(string eventName, string format, string unit, string placement, string detail = "") =>
        adLog.Write(eventName, format, unit, placement, detail);
}
