using System.Collections.Concurrent;

namespace Vestara.Engine.Core;

/// <summary>
/// Hands work from other threads (HTTP answers, service callbacks) to the main thread.
/// The frame loop calls <see cref="RunPending"/> once per frame at the start of the tick, before
/// starts, input and sequences, so a posted action sees the world between two frames.
/// The static members use the process-wide <see cref="Main"/> queue; tests that must not share it make their own.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> pending = new();

    public static MainThreadQueue Main { get; } = new();

    /// <summary>Safe from any thread; the action runs on the main thread at the next tick.</summary>
    public static void Post(Action action) => Main.Enqueue(action);

    /// <summary>Runs what was posted to <see cref="Main"/> (see <see cref="RunQueued"/>).</summary>
    public static void RunPending() => Main.RunQueued();

    public void Enqueue(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        pending.Enqueue(action);
    }

    /// <summary>
    /// Runs what was queued before this call. Work queued by those actions waits for the next frame,
    /// so a callback that re-posts itself cannot stall the frame. A failing action is logged and the
    /// rest still run.
    /// </summary>
    public void RunQueued()
    {
        for (int n = pending.Count; n > 0 && pending.TryDequeue(out var action); n--)
        {
            CallbackGuard.Run(action, "main-thread call", action);
        }
    }
}
