namespace Vestara.Engine.Time;

/// <summary>
/// Waits measured on the engine's real clock (<see cref="Clock.RealTime"/>), so that a headless run with its
/// fixed frames sees them end on the same frame every time, while a window sees real seconds. They end at the
/// start of a tick on the main thread; continuations that run synchronously see the world between two frames.
/// Safe to start from any thread.
/// </summary>
public sealed class EngineTimers(Clock clock)
{
    private readonly Lock gate = new();
    private readonly List<(double DueAt, long Order, Action Fire)> pending = [];
    private readonly List<(double DueAt, long Order, Action Fire)> due = [];
    private long started;

    public int PendingCount
    {
        get
        {
            lock (gate)
            {
                return pending.Count;
            }
        }
    }

    /// <summary>Ends in the first tick at least <paramref name="span"/> of engine time from now (the next one for zero or less).</summary>
    public Task Delay(TimeSpan span)
    {
        var done = new TaskCompletionSource();
        At(span, () => done.TrySetResult());
        return done.Task;
    }

    /// <summary>A token cancelled in the first tick at least <paramref name="span"/> of engine time from now.</summary>
    public CancellationToken CancelAfter(TimeSpan span)
    {
        var source = new CancellationTokenSource();
        At(span, source.Cancel);
        return source.Token;
    }

    /// <summary>Timer phase of the tick: fires, in due order, everything due by the clock's real time.</summary>
    internal void FireDue()
    {
        lock (gate)
        {
            due.Clear();

            // A plain loop rather than RemoveAll with a lambda over the clock: that would allocate a closure every tick.
            double now = clock.RealTime;
            int kept = 0;
            for (int i = 0; i < pending.Count; i++)
            {
                var timer = pending[i];
                if (timer.DueAt <= now)
                {
                    due.Add(timer);
                }
                else
                {
                    pending[kept++] = timer;
                }
            }

            pending.RemoveRange(kept, pending.Count - kept);
        }

        due.Sort(static (a, b) => a.DueAt != b.DueAt ? a.DueAt.CompareTo(b.DueAt) : a.Order.CompareTo(b.Order));
        foreach (var timer in due)
        {
            Core.CallbackGuard.Run(this, "timer", timer.Fire);
        }
    }

    private void At(TimeSpan span, Action fire)
    {
        // Zero waits still end in a later tick, never inside the call that started them.
        double seconds = Math.Max(span.TotalSeconds, 0);
        lock (gate)
        {
            pending.Add((clock.RealTime + seconds, started++, fire));
        }
    }
}
