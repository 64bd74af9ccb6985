using Vestara.Engine.Input;

namespace Vestara.Engine.Core;

/// <summary>What the pointer can land on, versioned so the hover need not hit-test the tree again while nothing under it changed.</summary>
public sealed partial class Node
{
    /// <summary>
    /// Bumped by every change that can change where the pointer lands: a node shown, hidden, destroyed or moved to
    /// another parent, a component added, a target's or group's pointer flag set, and the layout of a subtree that
    /// holds a target. One counter for all worlds (atomic: tests run worlds on several threads), so a change
    /// elsewhere only costs a hit test done again, never a stale one.
    /// </summary>
    private static long hitVersion;

    /// <summary>Bumped when what nodes hold changes (components, children, pointer flags): the cached answers below are then stale.</summary>
    private static long holdingsVersion;

    private long targetsCheckedAt = -1;
    private bool holdsPointerTargets;

    internal static long HitVersion => Volatile.Read(ref hitVersion);

    /// <summary>
    /// Called when a component's answer to the pointer changes (<see cref="IPointerTarget.BlocksPointer"/>,
    /// <see cref="IPointerGroup.BlocksRaycasts"/>), so the hover under a still pointer follows it.
    /// </summary>
    public static void PointerTargetsChanged()
    {
        Interlocked.Increment(ref holdingsVersion);
        Interlocked.Increment(ref hitVersion);
    }

    private static void HitsChanged() => Interlocked.Increment(ref hitVersion);

    /// <summary>A picture that cannot be hit moving (a bobbing tip, a sparkle) leaves every hit where it was.</summary>
    private void HitLayoutChanged()
    {
        if (HoldsPointerTargets())
        {
            HitsChanged();
        }
    }

    /// <summary>Whether this node or one under it, shown or not, has a component that stops the pointer.</summary>
    private bool HoldsPointerTargets()
    {
        long version = Volatile.Read(ref holdingsVersion);
        if (targetsCheckedAt == version)
        {
            return holdsPointerTargets;
        }

        bool holds = false;
        for (int i = 0; i < components.Count && !holds; i++)
        {
            holds = components[i] is IPointerTarget { BlocksPointer: true } && !components[i].IsDestroyed;
        }

        for (int i = 0; i < children.Count && !holds; i++)
        {
            holds = children[i].HoldsPointerTargets();
        }

        holdsPointerTargets = holds;
        targetsCheckedAt = version;
        return holds;
    }
}
