using Vestara.Engine.Core;
using Vestara.Engine.Input;
using Vestara.Engine.Net;
using Vestara.Engine.UI;
using Vestara.Game.Ads;
using Vestara.Game.Ads.HouseAds;
using Vestara.Services.Ads;

namespace Vestara.Game.Tests.Ads.HouseAds;

/// <summary>
/// A headless world whose scene is one full-canvas button (<see cref="SceneTaps"/> counts its taps), and a kept
/// "services" node carrying a <see cref="HouseAdManager"/> with the given settings. Time moves only in 1/60 s frames.
/// </summary>
internal sealed class HouseAdsWorld : IDisposable
{
    public const float Frame = 1f / 60f;

    public HouseAdsWorld(AdsSettings? settings = null)
    {
        Reset();
        World.Scenes.Register("Scene", root =>
        {
            var button = root.AddChild("sceneButton").Stretch();
            button.AddComponent(new Image());
            button.AddComponent(new Button()).Clicked.AddListener(() => SceneTaps++);
        });
        World.Scenes.LoadNow("Scene");
        var services = new Node("services");
        World.Keep(services);
        Ads = services.AddComponent(new HouseAdManager(settings ?? new AdsSettings { LoadLatencySeconds = 1 }));
        Step();
    }

    public World World { get; } = new();

    public HouseAdManager Ads { get; }

    public int SceneTaps { get; private set; }

    public int Rewards { get; private set; }

    public int Skips { get; private set; }

    public void Reward() => Rewards++;

    public void Skip() => Skips++;

    public Node Node(string name) => World.FindNode(name) ?? throw new InvalidOperationException($"no node {name}");

    public bool Shown(string name) => World.FindNode(name) is { ActiveInHierarchy: true };

    public void Step(InputState? input = null) => World.Tick(Frame, input ?? InputState.Empty);

    public void Seconds(float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++)
        {
            Step();
        }
    }

    /// <summary>A real tap at the centre of the node's canvas rectangle: press, then release a frame later.</summary>
    public void Tap(string name)
    {
        var at = Node(name).CanvasRect.Center;
        Step(new InputState { PointerPosition = at, PointerPressed = true, PointerHeld = true });
        Step(new InputState { PointerPosition = at, PointerReleased = true });
    }

    /// <summary>Past the start-up delay and the loads it starts.</summary>
    public void Started() => Seconds(HouseAdManager.StartDelaySeconds + 1.1f);

    public void Dispose() => Reset();

    private static void Reset()
    {
        MyAdsManager.Register(null);
        MyAdsManager.SearchIn(null);
        AdsRemoteConfigManager.ResetClassState();
        Reachability.ForcedOffline = false;
        Reachability.ProbeSucceeded = true;
    }
}
