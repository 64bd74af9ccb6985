namespace Vestara.Engine.Animation;

/// <summary>
/// A move from one animator state (or from any state) to another, taken on the first frame all its conditions hold.
/// Triggers it uses are consumed when it is taken.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<string> triggers = [];
    private readonly List<(string Name, bool Value)> bools = [];

    internal AnimatorTransition(string? from, string to)
    {
        From = from;
        To = to;
    }

    /// <summary>The state it leaves; null for a transition from any state.</summary>
    public string? From { get; }

    public string To { get; }

    /// <summary>When set, the transition waits until this fraction of the state's clip has played (1 = its end).</summary>
    public float? ExitTime { get; private set; }

    internal IReadOnlyList<string> Triggers => triggers;

    internal IReadOnlyList<(string Name, bool Value)> Bools => bools;

    public AnimatorTransition OnTrigger(string trigger)
    {
        triggers.Add(trigger);
        return this;
    }

    public AnimatorTransition WhenBool(string parameter, bool value)
    {
        bools.Add((parameter, value));
        return this;
    }

    public AnimatorTransition AfterClip(float normalizedTime = 1f)
    {
        ExitTime = MathF.Max(0, normalizedTime);
        return this;
    }
}
