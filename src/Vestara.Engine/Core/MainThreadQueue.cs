using System.Collections.Concurrent;

namespace Vestara.Engine.Core;

/// <summary>
/// Hands work from other threads (HTTP answers, service callbacks) to the main thread. Each world owns one
/// and runs it once per frame at the start of the tick, before starts, input and sequences, so a posted
/// action sees the world between two frames.
///
/// Work that finishes on another thread at a moment of its own (<see cref="Deliver"/>) comes back in one of
/// two ways. In real time (the window) it is handed over in the first tick after it finishes. In
/// <see cref="Lockstep"/> (the headless host, whose frames run as fast as the machine allows) it is handed
/// over in the tick after it was started, the main thread waiting for it, so a run repeats frame for frame
/// on any machine; work that takes longer than its patience is handed over in the tick that abandons it.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> pending = new();
    private readonly List<AwaitedWork> awaited = [];
    private readonly Lock awaitedGate = new();

    /// <summary>Set by hosts whose frames do not follow the wall clock; see the class summary.</summary>
    public bool Lockstep { get; set; }

    /// <summary>Safe from any thread; the action runs on the main thread at the next tick.</summary>
    public void Enqueue(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        pending.Enqueue(action);
    }

    /// <summary>
    /// Runs <paramref name="onDone"/> on the main thread once <paramref name="work"/> has finished (see the class
    /// summary for which tick). In lockstep the main thread waits up to <paramref name="patience"/> of wall time;
    /// work still running then is handed over once it has finished after <paramref name="abandon"/> was cancelled,
    /// which it must observe.
    /// </summary>
    public void Deliver(Task work, Action onDone, TimeSpan patience, CancellationToken abandon)
    {
        ArgumentNullException.ThrowIfNull(work);
        ArgumentNullException.ThrowIfNull(onDone);
        if (!Lockstep)
        {
            work.ContinueWith(_ => Enqueue(onDone), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
            return;
        }

        lock (awaitedGate)
        {
            awaited.Add(new AwaitedWork(work, onDone, patience, abandon));
        }
    }

    /// <summary>
    /// Runs what was queued before this call, after the lockstep work that is due. Work queued by those actions
    /// waits for the next frame, so a callback that re-posts itself cannot stall the frame. A failing action is
    /// logged and the rest still run.
    /// </summary>
    public void RunQueued()
    {
        RunAwaited();
        for (int n = pending.Count; n > 0 && pending.TryDequeue(out var action); n--)
        {
            CallbackGuard.Run(action, "main-thread call", action);
        }
    }

    private void RunAwaited()
    {
        AwaitedWork[] snapshot;
        lock (awaitedGate)
        {
            if (awaited.Count == 0)
            {
                return;
            }

            snapshot = [.. awaited];
        }

        foreach (var item in snapshot)
        {
            if (!IsDue(item))
            {
                continue;
            }

            lock (awaitedGate)
            {
                awaited.Remove(item);
            }

            CallbackGuard.Run(item.OnDone, "main-thread call", item.OnDone);
        }
    }

    /// <summary>Lockstep: finished in its first tick (waiting up to its patience), or else in the tick that abandons it.</summary>
    private static bool IsDue(AwaitedWork item)
    {
        if (!item.Waited)
        {
            item.Waited = true;
            if (HasFinished(item.Work, item.Patience))
            {
                return true;
            }
        }

        // Abandoned work has been told to stop; it gets as long again to do so.
        return item.Abandon.IsCancellationRequested && HasFinished(item.Work, item.Patience);
    }

    // Waits on the handle rather than the task so that a faulted task is not rethrown here; its receiver reads it.
    private static bool HasFinished(Task work, TimeSpan limit) =>
        work.IsCompleted || ((IAsyncResult)work).AsyncWaitHandle.WaitOne(limit);

    private sealed class AwaitedWork(Task work, Action onDone, TimeSpan patience, CancellationToken abandon)
    {
        public Task Work { get; } = work;

        public Action OnDone { get; } = onDone;

        public TimeSpan Patience { get; } = patience;

        public CancellationToken Abandon { get; } = abandon;

        public bool Waited { get; set; }
    }
}
