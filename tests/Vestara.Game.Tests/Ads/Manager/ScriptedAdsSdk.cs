/*
 * Stands in for the ads SDK so that a test decides when and how each request ends. A full-screen
 * load is recorded in Calls and queued by format; Complete later answers the oldest one, and a
 * fill creates a ScriptedAd, stores it in Ads and hands it to the manager. Banners are returned at
 * once and load separately. Showing an ad only records the call: the events a device would send
 * are raised by the test through methods such as Opened, Closed and Earn. The ads and banners
 * write to the same Calls list, so it keeps the order across objects.
 */
using Vestara.Services.Ads;

namespace Vestara.Game.Tests.Ads.Manager;

/// <summary>
/// An ads SDK driven by the test: every load waits until the test fills or fails it, and every ad's events
/// are raised by hand. Records what the manager asked for.
/// </summary>
internal sealed class ScriptedAdsSdk : IAdsSdk
{
    /// <summary>
    /// The queued action takes the fill flag. A format's entry stays once created, even when its
    /// queue has run empty.
    /// </summary>
    private readonly Dictionary<string, Queue<Action<bool>>> pendingLoads = [];

    public event Action<AppState>? AppStateChanged;

    /// <summary>
    /// ManagerWorld.Loads matches these strings by prefix, so a change to the wording of a load
    /// entry must be made there too.
    /// </summary>
    public List<string> Calls { get; } = [];

    public List<ScriptedBanner> Banners { get; } = [];

    /// <summary>The last ad object handed out per format.</summary>
    public Dictionary<string, ScriptedAd> Ads { get; } = [];

    /// <summary>
    /// Null until Initialize is called. It is not cleared on completion.
    /// </summary>
    public Action<InitializationStatus>? PendingInitialization { get; private set; }

    public Dictionary<string, bool> Consent { get; } = [];

    public int PendingLoads(string format) => pendingLoads.TryGetValue(format, out var q) ? q.Count : 0;

    /// <summary>
    /// Only stores the callback; a second call would replace it but still leave two "initialize"
    /// entries for a test to find.
    /// </summary>
    public void Initialize(Action<InitializationStatus> done)
    {
        Calls.Add("initialize");
        PendingInitialization = done;
    }

    /// <summary>
    /// Throws if the manager has not called Initialize. One adapter is ready and one is not, so
    /// that both reports can be tested.
    /// </summary>
    public void CompleteInitialization() =>
        PendingInitialization!(new InitializationStatus(new Dictionary<string, AdapterState> { ["first"] = AdapterState.Ready, ["second"] = AdapterState.NotReady }));

    public void SetConsent(string name, bool value) => Consent[name] = value;

    public void Foreground() => AppStateChanged?.Invoke(AppState.Foreground);

    public void Background() => AppStateChanged?.Invoke(AppState.Background);

    public IBannerView CreateBanner(string unitId, AdSize size, AdPosition position)
    {
        // Any size other than AdSize.Banner counts as the adaptive banner.
        string format = size == AdSize.Banner ? "banner" : "adaptiveBanner";
        Calls.Add($"create {format} {unitId}");
        var banner = new ScriptedBanner(this, format);
        Banners.Add(banner);
        return banner;
    }

    /// <summary>
    /// The callback gets either an ad and no error, or no ad and an error, never both; the other
    /// three loads keep the same rule.
    /// </summary>
    public void LoadInterstitial(string unitId, AdRequest request, Action<IInterstitialAd?, AdError?> done) => Queue("interstitial", unitId, ad => done(ad, ad == null ? new AdError("no fill") : null));

    public void LoadRewarded(string unitId, AdRequest request, Action<IRewardedAd?, AdError?> done) => Queue("rewarded", unitId, ad => done(ad, ad == null ? new AdError("no fill") : null));

    public void LoadRewardedInterstitial(string unitId, AdRequest request, Action<IRewardedInterstitialAd?, AdError?> done) => Queue("rewardedInterstitial", unitId, ad => done(ad, ad == null ? new AdError("no fill") : null));

    public void LoadAppOpen(string unitId, AdRequest request, Action<IAppOpenAd?, AdError?> done) => Queue("appOpen", unitId, ad => done(ad, ad == null ? new AdError("no fill") : null));

    /// <summary>Answers the oldest pending load of <paramref name="format"/> with an ad or an error.</summary>
    public void Complete(string format, bool fill)
    {
        // Throws if the format was never loaded, and Dequeue throws if nothing is pending, so a
        // test cannot answer a request the manager did not make.
        var queue = pendingLoads[format];
        queue.Dequeue()(fill);
    }

    internal void Record(string call) => Calls.Add(call);

    private void Queue(string format, string unitId, Action<ScriptedAd?> done)
    {
        // Recorded when the load is asked for, so Loads also counts loads that are pending or have
        // failed.
        Calls.Add($"load {format} {unitId}");
        if (!pendingLoads.TryGetValue(format, out var queue))
        {
            pendingLoads[format] = queue = new Queue<Action<bool>>();
        }

        queue.Enqueue(fill =>
        {
            ScriptedAd? ad = fill ? new ScriptedAd(this, format) : null;
            if (ad != null)
            {
                // Stored before the callback runs, so the ad can already be found while the
                // manager handles the fill. A failed load leaves the format's earlier ad in place.
                Ads[format] = ad;
            }

            done(ad);
        });
    }
}

/// <summary>A full-screen ad whose events the test raises.</summary>
internal sealed class ScriptedAd(ScriptedAdsSdk sdk, string format) : IInterstitialAd, IRewardedAd, IRewardedInterstitialAd, IAppOpenAd
{
    /// <summary>
    /// Set only by the Show overload that takes a callback, so Earn throws on an ad that was not
    /// shown that way.
    /// </summary>
    private Action<Reward>? earned;

    public event Action? OnAdFullScreenContentOpened;

    public event Action? OnAdFullScreenContentClosed;

    public event Action<AdError>? OnAdFullScreenContentFailed;

    public event Action<AdValue>? OnAdPaid;

    public event Action? OnAdImpressionRecorded;

    public event Action? OnAdClicked;

    public bool Destroyed { get; private set; }

    public int Shows { get; private set; }

    public string ResponseDescription => "scripted";

    /// <summary>
    /// Showing an ad does not use it up; only Destroy makes this false.
    /// </summary>
    public bool CanShowAd() => !Destroyed;

    public void Show()
    {
        Shows++;
        sdk.Record($"show {format}");
    }

    public void Show(Action<Reward> onEarned)
    {
        earned = onEarned;
        Show();
    }

    /// <summary>
    /// Raises no close event, so a destroyed ad stays silent unless the test calls Closed.
    /// </summary>
    public void Destroy()
    {
        Destroyed = true;
        sdk.Record($"destroy {format}");
    }

    public void Opened() => OnAdFullScreenContentOpened?.Invoke();

    public void Closed() => OnAdFullScreenContentClosed?.Invoke();

    public void FailedToShow() => OnAdFullScreenContentFailed?.Invoke(new AdError("could not show"));

    /// <summary>
    /// Can be called repeatedly and reports the reward each time; paying once is left to the
    /// manager.
    /// </summary>
    public void Earn() => earned!(new Reward("coins", 1));

    public void PaidImpressionClick()
    {
        OnAdPaid?.Invoke(new AdValue(1200, "USD"));
        OnAdImpressionRecorded?.Invoke();
        OnAdClicked?.Invoke();
    }
}

/// <summary>A banner view whose loads wait for the test.</summary>
internal sealed class ScriptedBanner(ScriptedAdsSdk sdk, string format) : IBannerView
{
    public event Action? OnBannerAdLoaded;

    public event Action<AdError>? OnBannerAdLoadFailed;

    public event Action? OnAdFullScreenContentOpened;

    public event Action? OnAdFullScreenContentClosed;

    public int Loads { get; private set; }

    public bool Visible { get; private set; }

    public void LoadAd(AdRequest request)
    {
        Loads++;
        // Carries no unit identifier, unlike the full-screen loads, which is why
        // ManagerWorld.Loads also accepts an entry that ends with the format name.
        sdk.Record($"load {format}");
    }

    public void Loaded()
    {
        // Set before the event, so a handler that hides the banner has the last word.
        Visible = true;
        OnBannerAdLoaded?.Invoke();
    }

    public void LoadFailed() => OnBannerAdLoadFailed?.Invoke(new AdError("no fill"));

    public void Opened() => OnAdFullScreenContentOpened?.Invoke();

    public void Closed() => OnAdFullScreenContentClosed?.Invoke();

    public void Show()
    {
        Visible = true;
        sdk.Record($"show {format}");
    }

    public void Hide()
    {
        Visible = false;
        sdk.Record($"hide {format}");
    }

    /// <summary>
    /// Visible keeps its last value, so a test must look for the "destroy" entry in Calls.
    /// </summary>
    public void Destroy() => sdk.Record($"destroy {format}");
}
