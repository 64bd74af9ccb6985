using System.Collections;
using Vestara.Engine.Core;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Time;
using Vestara.Services.Connectivity;

namespace Vestara.Game.Ads;

/// <summary>
/// The connectivity sequence: while the probe finds no network the no-internet panel shows (it never blocks
/// the game); once the network is there the remote configuration is fetched if no fetch completed yet, and
/// the SDK is initialised late when the start sequence could not do it.
/// </summary>
public sealed partial class MyAdsManager
{
    private static readonly Wait delay_0_2 = Wait.Seconds(0.2f);
    private static readonly Wait delay_0_6 = Wait.Seconds(0.6f);
    private static readonly Wait delay_0_1 = Wait.Seconds(1.0f);

    /// <summary>Whether the start sequence asked the SDK to initialise, and whether that sequence has run to its end.</summary>
    private bool startInitializationRequested;
    private bool startSequenceDone;

    /// <summary>The result of the last HTTP probe; false until one completes.</summary>
    public bool NetworkService;

    /// <summary>Shown while there is no network; set by the services node.</summary>
    public Node? noInternetPanel;

    /// <summary>Tests the network; without one every check reports what the world's reachability says.</summary>
    public ConnectivityProbe? Probe { get; init; }

    /// <summary>The result of the previous probe (false before the first completes); starts a new one.</summary>
    public bool IsConnectedToStableInternet
    {
        get
        {
            bool previous = NetworkService;
            StartSequence(nameof(CheckInternetConnection), CheckInternetConnection(result => NetworkService = result));
            return previous;
        }
    }

    /// <summary>Reports whether the probe reached the network; a probe that hangs past its timeout reports false.</summary>
    public IEnumerator CheckInternetConnection(Action<bool> action)
    {
        if (Probe == null)
        {
            action(World.Reachability.IsReachable);
            yield break;
        }

        bool? answer = null;
        Probe.Probe(result => answer = result);
        yield return Wait.Until(() => answer.HasValue);
        action(answer!.Value);
    }

    /// <summary>Scene binding: starts the connectivity sequence.</summary>
    public void CheckNetworkConnection() => StartSequence(nameof(NetworkConnection), NetworkConnection());

    private IEnumerator NetworkConnection()
    {
        yield return delay_0_2;

        // The device's reachability is the probe's last answer; ask once before trusting it.
        yield return CheckInternetConnection(result => NetworkService = result);
        while (!World.Reachability.IsReachable)
        {
            Log.Info("while internet");
            noInternetPanel?.SetActive(true);
            if (Probe is not { InFlight: true })
            {
                StartSequence(nameof(CheckInternetConnection), CheckInternetConnection(result => NetworkService = result));
            }

            yield return delay_0_1;
        }

        noInternetPanel?.SetActive(false);
        Log.Info("out while");
        yield return delay_0_6;
        if (AdsRemoteConfigManager.Instance is { isInitialize: false } config)
        {
            config.InitilizeAndFetch();
        }

        yield return delay_0_6;
        yield return delay_0_6;

        // Started together, both sequences would initialise the SDK: let the start sequence have its go first.
        yield return Wait.Until(() => startSequenceDone);
        if (isSdkInitialized || startInitializationRequested)
        {
            yield return Wait.Until(() => isSdkInitialized);
            Zel_AdsManager.ShowBanner();
            yield break;
        }

        startInitializationRequested = true;
        InitializeSdk(_ =>
        {
            Log.Info("Initialized After");
            StartSequence(nameof(loadAdsAfterInternet), loadAdsAfterInternet());
            isSdkInitialized = true;
        });
    }

    private IEnumerator loadAdsAfterInternet()
    {
        yield return delay_0_2;
        Zel_AdsManager.ShowBanner();
        yield return delay_0_2;
        if (AdsForThreeGB)
        {
            RequestSdkRewardedInterstitial();
            yield return delay_0_6;
        }

        RequestSdkInterstitial();
        if (AdsForAboveThreeGB)
        {
            yield return delay_0_6;
            RequestRewardedVideo();
        }
    }
}
