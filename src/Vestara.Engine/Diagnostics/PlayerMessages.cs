namespace Vestara.Engine.Diagnostics;

/// <summary>
/// Short messages for the player about things they should know but the game survives (a save that could
/// not be written, a file set aside). Any code may post one, from any thread; the game's message banner
/// takes them on the main thread and shows each for a few seconds. A message already waiting is not
/// queued twice, so a failing save retried every minute does not pile up.
/// </summary>
public static class PlayerMessages
{
    private static readonly Lock Gate = new();
    private static readonly List<string> Waiting = [];

    /// <summary>Queues <paramref name="text"/> for the player. The caller logs the details; this is the short form.</summary>
    public static void Show(string text)
    {
        lock (Gate)
        {
            if (!Waiting.Contains(text))
            {
                Waiting.Add(text);
            }
        }
    }

    /// <summary>The oldest waiting message, removed from the queue; null when none waits.</summary>
    public static string? TakeNext()
    {
        lock (Gate)
        {
            if (Waiting.Count == 0)
            {
                return null;
            }

            string next = Waiting[0];
            Waiting.RemoveAt(0);
            return next;
        }
    }

    /// <summary>Messages waiting now, oldest first (for tests and the banner's "more" count).</summary>
    public static IReadOnlyList<string> Pending
    {
        get
        {
            lock (Gate)
            {
                return [.. Waiting];
            }
        }
    }

    /// <summary>Drops every waiting message (a test starting clean).</summary>
    public static void Clear()
    {
        lock (Gate)
        {
            Waiting.Clear();
        }
    }
}
