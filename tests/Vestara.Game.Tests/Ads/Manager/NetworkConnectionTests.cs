/*
 * Checks the sequence that CheckNetworkConnection runs beside the manager's own start. With a
 * network both run but the SDK is initialised once; without one a notice panel stays up, the
 * sequence polls until the network is back, and then it starts the ads late. The tests switch the
 * network through World.Reachability or a probe server, and follow the sequence by the panel, the
 * captured log and the SDK's calls. Panel must run before CheckNetworkConnection so that the
 * manager has a notice to show.
 */
using Vestara.Engine.Core;
using Vestara.Engine.Diagnostics;
using Vestara.Game.Ads;

namespace Vestara.Game.Tests.Ads.Manager;

/// <summary>The connectivity sequence on the ad manager, started as the loading screen starts it: with the manager.</summary>
public sealed class NetworkConnectionTests
{
    [Fact]
    public void With_the_network_up_the_start_initialises_once_and_the_banner_follows()
    {
        using var w = new ManagerWorld();
        var panel = Panel(w);
        using var log = Log.Capture();
        w.Ads.CheckNetworkConnection();
        w.Seconds(MyAdsManager.InitializeDelaySeconds + 0.05f);
        w.Sdk.CompleteInitialization();
        w.Seconds(0.2f);

        // The manager's start and the connectivity sequence both run here, and a second
        // "initialize" would make Single fail.
        Assert.Single(w.Sdk.Calls, c => c == "initialize");
        Assert.True(w.Ads.appOpenFlag);
        Assert.Contains("out while", log.Messages(LogLevel.Info));
        // This message is logged while waiting for a network, so its absence shows that the wait
        // was never entered.
        Assert.DoesNotContain("while internet", log.Messages(LogLevel.Info));
        Assert.False(panel.ActiveSelf);
        Assert.Single(w.Sdk.Banners);
    }

    [Fact]
    public void Without_network_the_notice_holds_until_it_is_back_then_the_ads_start_late()
    {
        using var w = new ManagerWorld();
        var panel = Panel(w);
        w.World.Reachability.ForcedOffline = true;
        using var log = Log.Capture();
        w.Ads.CheckNetworkConnection();
        w.Seconds(5);
        Assert.True(panel.ActiveSelf);
        // The wait logs about once a second; the range allows for where the first and last rounds
        // fall within the five seconds.
        Assert.InRange(log.Messages(LogLevel.Info).Count(m => m == "while internet"), 4, 6);
        Assert.DoesNotContain("initialize", w.Sdk.Calls);

        w.World.Reachability.ForcedOffline = false;
        // Slightly more than one polling round, so the sequence is sure to have looked again since
        // the network came back.
        w.Seconds(1.05f);
        Assert.False(panel.ActiveSelf);
        Assert.Contains("out while", log.Messages(LogLevel.Info));
        w.Seconds(1.2f);
        Assert.Single(w.Sdk.Calls, c => c == "initialize");
        w.Sdk.CompleteInitialization();
        w.Seconds(2);

        Assert.Contains("Initialized After", log.Messages(LogLevel.Info));
        Assert.True(w.Ads.isSdkInitialized);
        // A late start leaves the flag off, and the counts below agree: banner, interstitial and
        // rewarded are asked for, the app-open ad is not.
        Assert.False(w.Ads.appOpenFlag);
        Assert.Equal((1, 1, 1, 0), (w.Sdk.Banners.Count, w.Loads("interstitial"), w.Loads("rewarded"), w.Loads("appOpen")));
    }

    /// <summary>A probe server that never answers counts as no network once the probe's timeout passes.</summary>
    [Fact]
    public void A_hanging_probe_counts_as_no_network_after_its_timeout()
    {
        using var server = new LoopbackServer(new() { ["/ping"] = new LoopbackServer.Route(200, "ok", TimeSpan.FromSeconds(30)) });
        using var w = new ManagerWorld(probeUrl: server.BaseUrl + "/ping", probeTimeoutSeconds: 1);
        w.World.MainThread.Lockstep = true;
        var panel = Panel(w);
        w.Ads.CheckNetworkConnection();
        // Past the one-second timeout but far short of the server's 30 s delay, so only the
        // timeout can have produced the result.
        w.Seconds(1.6f);
        Assert.False(w.World.Reachability.IsReachable);
        Assert.True(panel.ActiveSelf);
        Assert.False(w.Ads.NetworkService);
    }

    [Fact]
    public void The_stable_internet_check_answers_with_the_previous_probe()
    {
        using var w = new ManagerWorld();
        // The world's constructor has already run frames, yet the first read is false; two frames
        // later it is true. A single false therefore does not prove that the device is offline.
        Assert.False(w.Ads.IsConnectedToStableInternet);
        w.Frames(2);
        Assert.True(w.Ads.IsConnectedToStableInternet);
    }

    /// <summary>
    /// The panel starts hidden, so a test that finds it active knows the manager turned it on.
    /// </summary>
    private static Node Panel(ManagerWorld w)
    {
        var panel = w.World.KeptRoot.AddChild("noInternetPanel");
        panel.SetActive(false);
        w.Ads.noInternetPanel = panel;
        return panel;
    }
}
