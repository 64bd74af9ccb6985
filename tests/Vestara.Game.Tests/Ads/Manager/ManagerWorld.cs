using System.Text.Json;
using Vestara.Engine.Core;
using Vestara.Game.Ads;
using Vestara.Game.Bootstrap;
using Vestara.Game.Tests.Ads.HouseAds;
using Vestara.Services.Ads;
using Vestara.Services.Connectivity;
using Vestara.Services.Consent;

namespace Vestara.Game.Tests.Ads.Manager;

/// <summary>
/// The ad manager alone on a kept node over a <see cref="ScriptedAdsSdk"/>, on a device of the given memory,
/// with no remote configuration unless the test adds one. Time moves only in 1/60 s frames.
/// </summary>
internal sealed class ManagerWorld : SceneDriver, IDisposable
{
    private readonly string logPath = Path.Combine(Path.GetTempPath(), "vestara-manager-" + Guid.NewGuid().ToString("N") + ".jsonl");

    public ManagerWorld(int memory = 8192, string adType = "TestAds", IConsentInformation? consent = null, string? probeUrl = null, float probeTimeoutSeconds = 5)
    {
        Reset();
        World = new World();
        World.Scenes.Register("Scene", _ => { });
        World.Scenes.LoadNow("Scene");
        var node = new Node("services");
        World.Keep(node);
        Cover = node.AddChild("cover");
        Cover.SetActive(false);
        var settings = HouseAdsWorld.Settings(s => s.AdType = adType);
        Ads = node.AddComponent(new MyAdsManager(Sdk, settings, new AdLog(logPath), () => memory) { AppOpenForegroundLoadingScreen = Cover, Consent = consent, Probe = probeUrl == null ? null : new ConnectivityProbe(new ConnectivitySettings { ProbeUrl = probeUrl, TimeoutSeconds = probeTimeoutSeconds }, World) });
        Frames();
    }

    public ScriptedAdsSdk Sdk { get; } = new();

    public MyAdsManager Ads { get; }

    public Node Cover { get; }

    public int Rewards { get; private set; }

    public int Skips { get; private set; }

    public void Reward() => Rewards++;

    public void Skip() => Skips++;

    /// <summary>Past the start's wait, with the SDK's initialisation reported complete.</summary>
    public void Initialized()
    {
        Seconds(MyAdsManager.InitializeDelaySeconds + 0.05f);
        Sdk.CompleteInitialization();
    }

    /// <summary>How many loads of <paramref name="format"/> the manager started.</summary>
    public int Loads(string format) => Sdk.Calls.Count(c => c.StartsWith("load " + format, StringComparison.Ordinal) && (c.Length == 5 + format.Length || c[5 + format.Length] == ' '));

    /// <summary>The ad log's events of one format, in order.</summary>
    public string Logged(string format) => !File.Exists(logPath) ? "" : string.Join(" ", File.ReadAllLines(logPath)
        .Select(line => JsonDocument.Parse(line).RootElement)
        .Where(e => e.GetProperty("format").GetString() == format)
        .Select(e => e.GetProperty("event").GetString()));

    public void Dispose()
    {
        Reset();
        File.Delete(logPath);
    }

    private static void Reset() => GameSingletons.Reset();
}
