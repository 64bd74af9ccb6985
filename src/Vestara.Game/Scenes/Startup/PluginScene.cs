/*
 * Registers the loading scene, whose build callback lays out the nodes and then wires them. The
 * loading component gets its bar, percentage and animation, while the staging component gets the
 * services' nodes in their start order.
 */
using Vestara.Engine.Core;
using Vestara.Game.Art;
using Vestara.Game.Bootstrap;

namespace Vestara.Game.Scenes.Startup;

/// <summary>"Plugin": the loading screen; its staged start switches on the kept services and the connectivity sequence.</summary>
public static class PluginScene
{
    public const string SceneName = "Plugin";

    public static void Register(World world, Node services) => world.Scenes.Register(SceneName, root =>
    {
        var nodes = PluginSceneLayout.Build(root, new UiKit(world.Sprites));
        Bind(nodes, services);
    });

    private static void Bind(LoadingScreenNodes n, Node services)
    {
        n.Concent.fillImage = n.Bar;
        n.Concent.progressText = n.Percent;
        n.Concent._animation = n.Animation;
        n.Staging.componentsToEnableWithDelay.AddRange(ServicesRoot.StartOrder(services));
        var ads = ServicesRoot.AdManager(services);
        // The network check waits until staging reports the ad manager's own node as started; with
        // no ad manager, the handler does nothing.
        n.Staging.Activated += started =>
        {
            if (ads != null && started == ads.Node)
            {
                ads.CheckNetworkConnection();
            }
        };
    }
}
