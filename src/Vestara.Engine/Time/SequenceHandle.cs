using System.Collections;
using Vestara.Engine.Core;

namespace Vestara.Engine.Time;

/// <summary>A running timed sequence; stop it through its owner or the handle.</summary>
public sealed class SequenceHandle
{
    internal SequenceHandle(Component owner, string name, IEnumerator routine)
    {
        Owner = owner;
        Name = name;
        Stack.Push(routine);
    }

    /// <summary>A handle for a sequence that will never run (its owner is already destroyed).</summary>
    internal static SequenceHandle Finished(Component owner, string name, IEnumerator routine) =>
        new(owner, name, routine) { IsFinished = true };

    public Component Owner { get; }

    public string Name { get; }

    /// <summary>How a failure of this sequence is reported.</summary>
    internal string Phase => field ??= $"sequence {Name}";

    public bool IsRunning => !IsFinished;

    public bool IsFinished { get; internal set; }

    internal Stack<IEnumerator> Stack { get; } = new();

    internal double ResumeAtGameTime { get; set; } = double.NegativeInfinity;

    internal double ResumeAtRealTime { get; set; } = double.NegativeInfinity;

    internal long ResumeAfterFrame { get; set; } = -1;

    internal bool WaitsForEndOfFrame { get; set; }

    internal Func<bool>? Until { get; set; }

    internal SequenceHandle? WaitsFor { get; set; }
}
