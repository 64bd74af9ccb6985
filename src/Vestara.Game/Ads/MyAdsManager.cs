using Vestara.Engine.Core;

namespace Vestara.Game.Ads;

/// <summary>
/// The process-wide ad manager, or null while the game runs without ads. The ad manager registers itself
/// when created; if the registered one is gone, the lookup searches the loaded scenes, keeps what it finds
/// across scene loads and registers it.
/// </summary>
public static class MyAdsManager
{
    private static IAdManager? instance;
    private static World? world;

    public static IAdManager? Instance
    {
        get
        {
            if (IsAlive(instance))
            {
                return instance;
            }

            instance = world?.FindComponent<IAdManager>();
            if (instance is Component { Node: var node } && world != null)
            {
                world.Keep(node);
            }

            return instance;
        }
    }

    /// <summary>Makes <paramref name="manager"/> the registered ad manager; null forgets it.</summary>
    public static void Register(IAdManager? manager) => instance = manager;

    /// <summary>The world whose loaded scenes the lookup searches when nothing live is registered.</summary>
    public static void SearchIn(World? searched) => world = searched;

    private static bool IsAlive(IAdManager? manager) => manager is not null and not Component { IsDestroyed: true };
}
