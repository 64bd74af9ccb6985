/*
 * Runs iterators step by step and delayed actions once, timed by the shared clock, from three
 * phase methods of the tick. Start carries a routine to its first wait through Step, which records
 * that wait in the handle; RunSequences and RunEndOfFrame later check the record and call Step
 * again. Delayed actions wait in a separate list until RunDelayedCalls finds them due. Stopping
 * and cancelling only set flags, and the phase methods remove flagged entries after their loops. A
 * next-frame wait compares frame counts, so the clock has to advance between ticks.
 */
using System.Collections;
using Vestara.Engine.Core;

namespace Vestara.Engine.Time;

/// <summary>
/// The only place work is scheduled: timed sequences (iterators) and delayed calls, both owned by a component.
/// Hiding the owner does not stop them; destroying it does.
/// </summary>
public sealed class Scheduler(Clock clock)
{
    private readonly List<SequenceHandle> sequences = [];
    private readonly List<DelayedCall> delays = [];
    /// <summary>
    /// The phases loop over these copies because a callback may add to the live lists, which would
    /// break a foreach over them. They are reused from pass to pass.
    /// </summary>
    private readonly List<SequenceHandle> sequenceSnapshot = [];
    private readonly List<DelayedCall> delaySnapshot = [];

    /// <summary>
    /// Finished sequences still count until the next RunSequences or RunEndOfFrame removes them.
    /// </summary>
    public int RunningSequenceCount => sequences.Count;

    /// <summary>
    /// The routine's code up to its first wait runs inside this call, so the returned handle may
    /// already be finished.
    /// </summary>
    public SequenceHandle Start(Component owner, string name, IEnumerator routine)
    {
        if (owner.IsDestroyed)
        {
            return SequenceHandle.Finished(owner, name, routine);
        }

        var handle = new SequenceHandle(owner, name, routine);
        // Added before the first step, so the routine can already be stopped by name from its own
        // code.
        sequences.Add(handle);
        Step(handle);
        return handle;
    }

    /// <summary>
    /// Marks all of the owner's sequences with this name, since names need not be unique.
    /// </summary>
    public void Stop(Component owner, string name)
    {
        foreach (var s in sequences)
        {
            if (s.Owner == owner && s.Name == name)
            {
                s.IsFinished = true;
            }
        }
    }

    public void Stop(SequenceHandle? handle)
    {
        if (handle != null)
        {
            handle.IsFinished = true;
        }
    }

    public void StopAll(Component owner)
    {
        foreach (var s in sequences)
        {
            if (s.Owner == owner)
            {
                s.IsFinished = true;
            }
        }

        foreach (var d in delays)
        {
            if (d.Owner == owner)
            {
                d.Cancelled = true;
            }
        }
    }

    /// <summary>
    /// Zero or negative seconds make the call due at once, but it still waits for RunDelayedCalls.
    /// A second call with the same name is added beside the first, not in place of it.
    /// </summary>
    public void Delay(Component owner, string name, Action action, float seconds) =>
        delays.Add(new DelayedCall(owner, name, action, clock.Time + Math.Max(0, seconds)));

    public void CancelDelay(Component owner, string name)
    {
        foreach (var d in delays)
        {
            if (d.Owner == owner && d.Name == name)
            {
                d.Cancelled = true;
            }
        }
    }

    public bool IsDelayPending(Component owner, string name)
    {
        foreach (var d in delays)
        {
            if (!d.Cancelled && d.Owner == owner && d.Name == name)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Sequence phase of the tick: resumes every sequence whose wait is over (frame, game or real seconds).</summary>
    internal void RunSequences()
    {
        sequenceSnapshot.Clear();
        sequenceSnapshot.AddRange(sequences);
        foreach (var s in sequenceSnapshot)
        {
            if (!s.IsFinished && !s.WaitsForEndOfFrame && IsWaitOver(s))
            {
                Step(s);
            }
        }

        sequences.RemoveAll(s => s.IsFinished);
    }

    /// <summary>End-of-frame phase: resumes sequences that yielded <see cref="Wait.EndOfFrame"/>.</summary>
    internal void RunEndOfFrame()
    {
        sequenceSnapshot.Clear();
        sequenceSnapshot.AddRange(sequences);
        foreach (var s in sequenceSnapshot)
        {
            if (!s.IsFinished && s.WaitsForEndOfFrame)
            {
                // Cleared before the step because the routine may yield another end-of-frame wait,
                // which sets it again for the next pass.
                s.WaitsForEndOfFrame = false;
                Step(s);
            }
        }

        sequences.RemoveAll(s => s.IsFinished);
    }

    /// <summary>Delayed-call phase of the tick, in the order the calls fall due.</summary>
    internal void RunDelayedCalls()
    {
        delaySnapshot.Clear();
        foreach (var d in delays)
        {
            if (!d.Cancelled && d.DueAt <= clock.Time)
            {
                delaySnapshot.Add(d);
            }
        }

        delaySnapshot.Sort(static (a, b) => a.DueAt.CompareTo(b.DueAt));
        foreach (var d in delaySnapshot)
        {
            // An action run earlier in this loop may have cancelled this one.
            if (d.Cancelled)
            {
                continue;
            }

            // Marked before the action runs, so IsDelayPending no longer counts this call and the
            // action can schedule the same name again without the cleanup below removing the new
            // entry.
            d.Cancelled = true;
            if (!d.Owner.IsDestroyed)
            {
                CallbackGuard.Run(d.Owner, d.Phase, d.Action);
            }
        }

        delays.RemoveAll(d => d.Cancelled);
    }

    private bool IsWaitOver(SequenceHandle s)
    {
        if (s.WaitsFor is { IsFinished: false })
        {
            return false;
        }

        if (s.Until is { } until)
        {
            if (!CallbackGuard.TryCall(s.Owner, s.Phase, until, static u => u(), out bool met))
            {
                s.IsFinished = true;
                return false;
            }

            if (!met)
            {
                return false;
            }
        }

        // All three limits must hold; Step sets those a timed or frame wait does not use to -1 or
        // negative infinity, which always pass.
        return clock.FrameCount > s.ResumeAfterFrame && clock.Time >= s.ResumeAtGameTime && clock.RealTime >= s.ResumeAtRealTime;
    }

    /// <summary>
    /// Advances the innermost iterator until it yields something to wait for, the stack empties, or
    /// the sequence is ended.
    /// </summary>
    private void Step(SequenceHandle s)
    {
        s.WaitsFor = null;
        s.Until = null;
        while (!s.IsFinished)
        {
            if (s.Owner.IsDestroyed)
            {
                s.IsFinished = true;
                return;
            }

            var top = s.Stack.Peek();
            if (!CallbackGuard.TryCall(s.Owner, s.Phase, top, static t => t.MoveNext(), out bool more))
            {
                s.IsFinished = true;
                return;
            }

            if (!more)
            {
                // A finished inner iterator hands control back to the one that yielded it within
                // the same step, so nesting costs no extra frame.
                s.Stack.Pop();
                if (s.Stack.Count == 0)
                {
                    s.IsFinished = true;
                }

                continue;
            }

            switch (top.Current)
            {
                case null:
                    s.ResumeAtGameTime = s.ResumeAtRealTime = double.NegativeInfinity;
                    s.ResumeAfterFrame = clock.FrameCount;
                    return;
                case GameSecondsWait g:
                    s.ResumeAtGameTime = clock.Time + g.Duration;
                    s.ResumeAtRealTime = double.NegativeInfinity;
                    // A positive wait depends on time alone: 0.5 yielded at game time 2.0 ends in
                    // the first pass at 2.5 or later. Zero or less would already be over, so the
                    // frame count holds it until the next frame.
                    s.ResumeAfterFrame = g.Duration > 0 ? -1 : clock.FrameCount;
                    return;
                case RealSecondsWait r:
                    s.ResumeAtRealTime = clock.RealTime + r.Duration;
                    s.ResumeAtGameTime = double.NegativeInfinity;
                    s.ResumeAfterFrame = r.Duration > 0 ? -1 : clock.FrameCount;
                    return;
                case UntilWait u:
                    s.Until = u.Condition;
                    s.ResumeAfterFrame = -1;
                    // Tested at once, so a condition that already holds costs no frame; otherwise
                    // IsWaitOver tests it again in each RunSequences pass.
                    if (!CallbackGuard.TryCall(s.Owner, s.Phase, u.Condition, static c => c(), out bool met))
                    {
                        s.IsFinished = true;
                        return;
                    }

                    if (!met)
                    {
                        return;
                    }

                    // The loop goes on without passing the reset at the top, and a condition left
                    // here would also hold back the next wait.
                    s.Until = null;
                    continue;
                case EndOfFrameWait:
                    s.WaitsForEndOfFrame = true;
                    return;
                case SequenceHandle other:
                    if (other.IsFinished)
                    {
                        continue;
                    }

                    // Stopping the other sequence releases this one too. If the other finishes
                    // earlier in the same RunSequences pass, this one resumes in that pass; if
                    // later, in the next.
                    s.WaitsFor = other;
                    s.ResumeAfterFrame = -1;
                    return;
                case IEnumerator nested:
                    s.Stack.Push(nested);
                    continue;
                // Any other yielded value waits for the next frame, as null does.
                default:
                    s.ResumeAtGameTime = s.ResumeAtRealTime = double.NegativeInfinity;
                    s.ResumeAfterFrame = clock.FrameCount;
                    return;
            }
        }
    }

    private sealed class DelayedCall(Component owner, string name, Action action, double dueAt)
    {
        public Component Owner { get; } = owner;

        public string Name { get; } = name;

        public Action Action { get; } = action;

        public string Phase { get; } = $"delayed call {name}";

        public double DueAt { get; } = dueAt;

        /// <summary>
        /// Also set on a call that has been taken to run, so one flag marks every entry ready for
        /// removal.
        /// </summary>
        public bool Cancelled { get; set; }
    }
}
