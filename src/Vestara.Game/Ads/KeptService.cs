using System.Collections;
using Vestara.Engine.Core;

namespace Vestara.Game.Ads;

/// <summary>
/// A service that lives once per process and survives scene loads (the ad manager, the remote ad flags). The first
/// copy claims its class-wide slot at creation and keeps its node; only the copy holding the slot runs its start
/// sequence ("Start"), so a later copy never starts the service twice.
/// </summary>
public abstract class KeptService : Component
{
    /// <summary>True while this copy holds its class's slot.</summary>
    protected abstract bool HoldsSlot { get; }

    /// <summary>The start sequence, run once by the copy in charge.</summary>
    protected abstract IEnumerator Start();

    protected override void OnStart()
    {
        if (HoldsSlot)
        {
            StartSequence(nameof(Start), Start());
        }
    }

    /// <summary>
    /// Puts <paramref name="self"/> in <paramref name="slot"/> and keeps its node, unless the slot holds a live copy of
    /// this world; one destroyed, or left by an earlier world (tests build many), does not count. True when claimed.
    /// </summary>
    protected static bool Claim<T>(ref T? slot, T self)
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
