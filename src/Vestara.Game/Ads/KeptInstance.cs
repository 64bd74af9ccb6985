using Vestara.Engine.Core;

namespace Vestara.Game.Ads;

/// <summary>
/// How a service that lives once per process and survives scene loads (the ad manager, the remote ad flags) claims
/// its class-wide slot: the first copy takes it and keeps its node; a later copy finds a live one in charge.
/// </summary>
internal static class KeptInstance
{
    /// <summary>
    /// Puts <paramref name="self"/> in <paramref name="slot"/> and keeps its node, unless the slot holds a live copy of
    /// this world; one destroyed, or left by an earlier world (tests build many), does not count. True when claimed.
    /// </summary>
    public static bool Claim<T>(ref T? slot, T self)
        where T : class
    {
        var claimant = (Component)(object)self;
        bool heldByLive = slot is not null && slot is not Component { IsDestroyed: true } && !FromAnotherWorld(slot, claimant);
        if (heldByLive)
        {
            return false;
        }

        slot = self;
        claimant.World.Keep(claimant.Node);
        return true;
    }

    private static bool FromAnotherWorld(object held, Component claimant) => held is Component c && c.Node.World != claimant.Node.World;
}
