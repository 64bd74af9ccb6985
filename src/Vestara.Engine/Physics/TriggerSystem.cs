/*
 * Remembers which trigger pairs touch from one step to the next and turns changes in that set into
 * enter and exit calls. Step first compares the shown shapes pairwise, then sweeps out remembered
 * pairs with a shape no longer shown. Both passes report through Notify, which calls the listeners
 * on one shape's node, so each change needs two calls with the roles swapped.
 */
using Vestara.Engine.Core;

namespace Vestara.Engine.Physics;

/// <summary>Checks every pair of shown trigger shapes once per frame and reports enter/exit to both sides.</summary>
public sealed class TriggerSystem(World world)
{
    private readonly ShownComponents<TriggerShape> shownShapes = new(world);
    private readonly HashSet<(TriggerShape, TriggerShape)> contacts = [];
    private readonly List<(TriggerShape, TriggerShape)> ended = [];

    internal void Step()
    {
        var shapes = shownShapes.Now();
        for (int i = 0; i < shapes.Count; i++)
        {
            for (int j = i + 1; j < shapes.Count; j++)
            {
                var pair = Ordered(shapes[i], shapes[j]);
                bool touching = pair.Item1.Overlaps(pair.Item2);
                // Add is true only for a new pair, and Remove only for a remembered one, so
                // lasting contact gives one enter and one exit.
                if (touching && contacts.Add(pair))
                {
                    Notify(pair.Item1, pair.Item2, enter: true);
                    Notify(pair.Item2, pair.Item1, enter: true);
                }
                else if (!touching && contacts.Remove(pair))
                {
                    Notify(pair.Item1, pair.Item2, enter: false);
                    Notify(pair.Item2, pair.Item1, enter: false);
                }
            }
        }

        // Shapes that were hidden or destroyed while touching leave their contacts.
        ended.Clear();
        foreach (var pair in contacts)
        {
            if (!pair.Item1.IsActiveAndShown || !pair.Item2.IsActiveAndShown)
            {
                // Collected first, so the set is not changed, nor listeners run, while it is being
                // walked.
                ended.Add(pair);
            }
        }

        foreach (var pair in ended)
        {
            contacts.Remove(pair);
            Notify(pair.Item1, pair.Item2, enter: false);
            Notify(pair.Item2, pair.Item1, enter: false);
        }
    }

    /// <summary>
    /// Lower id first, so ids 7 and 3 give (3, 7) in either order and match the same entry in
    /// contacts.
    /// </summary>
    private static (TriggerShape, TriggerShape) Ordered(TriggerShape a, TriggerShape b) =>
        a.InstanceId < b.InstanceId ? (a, b) : (b, a);

    private static void Notify(TriggerShape self, TriggerShape other, bool enter)
    {
        // A destroyed shape hears nothing, but its partner still gets the exit, with the destroyed
        // shape as argument.
        if (self.IsDestroyed)
        {
            return;
        }

        foreach (var c in self.Node.Components)
        {
            if (c is ITriggerListener listener && !c.IsDestroyed)
            {
                if (enter)
                {
                    CallbackGuard.Run(c, "trigger enter", (listener, other), static s => s.listener.OnTriggerEnter(s.other));
                }
                else
                {
                    CallbackGuard.Run(c, "trigger exit", (listener, other), static s => s.listener.OnTriggerExit(s.other));
                }
            }
        }
    }
}
