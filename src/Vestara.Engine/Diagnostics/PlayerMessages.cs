namespace Vestara.Engine.Diagnostics;

/// <summary>
/// Short messages for the player about things they should know but the game survives (a save that could
/// not be written, a file set aside). Each world has its own queue; any code may post to it, from any thread, and
/// the game's message banner takes them on the main thread and shows each for a few seconds. A message already waiting is not
/// queued twice, so a failing save retried every minute does not pile up.
/// </summary>
public sealed class PlayerMessages
{
    private readonly Lock gate = new();
    private readonly List<string> waiting = [];

    /// <summary>Queues <paramref name="text"/> for the player. The caller logs the details; this is the short form.</summary>
    public void Show(string text)
    {
        lock (gate)
        {
            if (!waiting.Contains(text))
            {
                waiting.Add(text);
            }
        }
    }

    /// <summary>The oldest waiting message, removed from the queue; null when none waits.</summary>
    public string? TakeNext()
    {
        lock (gate)
        {
            if (waiting.Count == 0)
            {
                return null;
            }

            string next = waiting[0];
            waiting.RemoveAt(0);
            return next;
        }
    }

    /// <summary>Messages waiting now, oldest first (for tests and the banner's "more" count).</summary>
    public IReadOnlyList<string> Pending
    {
        get
        {
            lock (gate)
            {
                return [.. waiting];
            }
        }
    }
}
