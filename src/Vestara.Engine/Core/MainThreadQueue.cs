using System.Collections.Concurrent;
using Vestara.Engine.Diagnostics;

namespace Vestara.Engine.Core;

/// <summary>
/// Hands work from other threads (HTTP answers, service callbacks) to the main thread.
/// The frame loop calls <see cref="RunPending"/> once per frame at the start of the tick, before
/// starts, input and sequences, so a posted action sees the world between two frames.
/// </summary>
public static class MainThreadQueue
{
    private static readonly ConcurrentQueue<Action> Pending = new();

    /// <summary>Safe from any thread; the action runs on the main thread at the next tick.</summary>
    public static void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Pending.Enqueue(action);
    }

    /// <summary>
    /// Runs what was posted before this call. Work posted by those actions waits for the next frame,
    /// so a callback that re-posts itself cannot stall the frame. A failing action is logged and the
    /// rest still run.
    /// </summary>
    public static void RunPending()
    {
        for (int n = Pending.Count; n > 0 && Pending.TryDequeue(out var action); n--)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Error($"main-thread callback {action.Method.Name} failed: {e}");
            }
        }
    }
}
