using System.Collections;
using Vestara.Engine.Core;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Graphics;
using Vestara.Engine.Time;

namespace Vestara.Services.Ads.HouseAds;

/// <summary>
/// The ads SDK of this build: ads for our own games, drawn on a kept layer above every scene. A load takes
/// its format's latency in real time and comes back empty without a network, with an empty unit
/// identifier, when the format has no fill, or at its failure rate; a show fails at the format's
/// fail-to-show rate, or while another full-screen ad is open. Every answer comes back from a sequence of
/// this component, on the main thread and never inside the call. Sits on a kept node; main thread only.
/// </summary>
public sealed class HouseAdsSdk : Component, IAdsSdk
{
    /// <summary>The one adapter this provider mediates: itself.</summary>
    public const string AdapterName = "HouseAds";

    private readonly AdsSettings settings;
    private readonly HouseAdCreatives creatives = new();
    private HouseAdLayer? layer;
    private int nextBannerView;

    public HouseAdsSdk(AdsSettings settings) => this.settings = settings;

    public event Action<AppState>? AppStateChanged;

    internal HouseAdLayer Layer => layer ??= HouseAdLayer.Build(Node, new AdWidgets(World.Sprites));

    internal bool FullScreenOpen => layer?.Screen.IsOpen ?? false;

    internal ISpriteLibrary Sprites => World.Sprites;

    private bool Online => !settings.Offline && World.Reachability.IsReachable;

    protected override void OnCreate() => World.AppState.Changed += ForwardAppState;

    protected override void OnStart() => _ = Layer;

    protected override void OnDestroyed()
    {
        if (Node.World is { } world)
        {
            world.AppState.Changed -= ForwardAppState;
        }
    }

    private void ForwardAppState(bool foreground) => AppStateChanged?.Invoke(foreground ? AppState.Foreground : AppState.Background);

    public void Initialize(Action<InitializationStatus> done) =>
        StartSequence(nameof(Initializing), Initializing(done));

    private IEnumerator Initializing(Action<InitializationStatus> done)
    {
        yield return Wait.RealSeconds(settings.InitializationDelay());
        var adapters = new Dictionary<string, AdapterState> { [AdapterName] = Online ? AdapterState.Ready : AdapterState.NotReady };
        done(new InitializationStatus(adapters));
    }

    /// <summary>House ads are never personalised, whatever the consent; the value only goes to the log.</summary>
    public void SetConsent(string name, bool value) => Log.Info($"house ads consent {name} = {value}");

    public IBannerView CreateBanner(string unitId, AdSize size, AdPosition position)
    {
        bool panel = size.Height > 90;
        var format = panel ? settings.AdaptiveBanner : settings.Banner;
        string name = (panel ? "housePanel" : "houseBanner") + (nextBannerView++ == 0 ? "" : nextBannerView.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var slot = Layer.AddBanner(name, size, position);
        return new HouseBannerView(this, slot, unitId, format, panel ? creatives.NextPanel : creatives.NextBanner);
    }

    public void LoadInterstitial(string unitId, AdRequest request, Action<IInterstitialAd?, AdError?> done) =>
        Load(unitId, settings.Interstitial, HouseAdKind.Interstitial, (ad, error) => done(ad, error));

    public void LoadRewarded(string unitId, AdRequest request, Action<IRewardedAd?, AdError?> done) =>
        Load(unitId, settings.Rewarded, HouseAdKind.Rewarded, (ad, error) => done(ad, error));

    public void LoadRewardedInterstitial(string unitId, AdRequest request, Action<IRewardedInterstitialAd?, AdError?> done) =>
        Load(unitId, settings.RewardedInterstitial, HouseAdKind.SkippableRewarded, (ad, error) => done(ad, error));

    public void LoadAppOpen(string unitId, AdRequest request, Action<IAppOpenAd?, AdError?> done) =>
        Load(unitId, settings.AppOpen, HouseAdKind.AppOpen, (ad, error) => done(ad, error));

    private void Load(string unitId, AdFormatSettings format, HouseAdKind kind, Action<HouseFullScreenAd?, AdError?> done) =>
        StartSequence("Load " + kind + " " + unitId, Loading(unitId, format, kind, done));

    private IEnumerator Loading(string unitId, AdFormatSettings format, HouseAdKind kind, Action<HouseFullScreenAd?, AdError?> done)
    {
        yield return Wait.RealSeconds(format.LoadLatency());
        if (LoadError(unitId, format) is { } error)
        {
            done(null, error);
            yield break;
        }

        var picture = Sprites.Get(creatives.NextFullScreen());
        // Prepared now so that showing it does not stall a frame.
        Sprites.Preload(picture);
        done(new HouseFullScreenAd(this, kind, unitId, picture, format), null);
    }

    /// <summary>Why a load comes back empty now, or null when it fills.</summary>
    internal AdError? LoadError(string unitId, AdFormatSettings format)
    {
        if (string.IsNullOrWhiteSpace(unitId))
        {
            return new AdError("invalid ad unit identifier (empty)");
        }

        if (!Online)
        {
            return new AdError("network error: no connection");
        }

        if (!format.Fill)
        {
            return new AdError("no fill");
        }

        return Chance(format.FailureShare()) ? new AdError("internal error") : null;
    }

    internal bool Chance(float rate) => rate >= 1 || (rate > 0 && World.Random.Value < rate);

    /// <summary>Runs <paramref name="step"/> on a later frame, as an SDK's events arrive after the call that caused them.</summary>
    internal void Later(string name, Action step) => StartSequence(name, NextFrame(step));

    private static IEnumerator NextFrame(Action step)
    {
        yield return null;
        step();
    }
}
