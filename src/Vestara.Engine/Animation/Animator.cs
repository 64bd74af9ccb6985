using System.Numerics;
using Vestara.Engine.Core;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.UI;

namespace Vestara.Engine.Animation;

/// <summary>
/// A state machine of clips driven by named triggers and bools. Every frame while shown and enabled it takes
/// the first transition whose conditions hold, then plays the current state's clip on the node and its named
/// descendants. Disabling it freezes the last pose; parameters can still be set and act once it is enabled.
/// The first state added is the default, entered on the first frame.
/// </summary>
public sealed class Animator : Component
{
    private Dictionary<string, AnimationClip?> states = new(StringComparer.Ordinal);
    private List<AnimatorTransition> transitions = [];
    private Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    private HashSet<string> triggers = new(StringComparer.Ordinal);
    private HashSet<string> parameters = new(StringComparer.Ordinal);
    private List<Node?> boundNodes = [];
    private List<Vector4> startValues = [];
    private AnimationClip? clip;
    private float clipLength;
    private int nextEvent;
    private int entries;

    public bool Enabled { get; set; } = true;

    /// <summary>Plays in real time, so pausing the game clock does not stop it.</summary>
    public bool UseRealTime { get; set; }

    public float Speed { get; set; } = 1f;

    public string? DefaultState { get; set; }

    public string? CurrentState { get; private set; }

    /// <summary>Seconds since the current state was entered (not wrapped by loops).</summary>
    public float StateTime { get; private set; }

    /// <summary>Fraction of the current clip played; above 1 for a looping clip that went round.</summary>
    public float NormalizedTime => clipLength > 0 ? StateTime / clipLength : 1f;

    /// <summary>Called with the state's name each time a state is entered.</summary>
    public ValueEvent<string> StateEntered { get; private set; } = new();

    public Animator AddState(string name, AnimationClip? stateClip = null)
    {
        states[name] = stateClip;
        DefaultState ??= name;
        return this;
    }

    public AnimatorTransition AddTransition(string from, string to)
    {
        RequireState(from);
        return AddTransitionFrom(from, to);
    }

    /// <summary>A transition taken from whichever state is current (never into the state already current).</summary>
    public AnimatorTransition AddAnyStateTransition(string to) => AddTransitionFrom(null, to);

    public void SetTrigger(string name)
    {
        WarnIfUnknown(name);
        triggers.Add(name);
    }

    public void ResetTrigger(string name) => triggers.Remove(name);

    public bool IsTriggerSet(string name) => triggers.Contains(name);

    public void SetBool(string name, bool value)
    {
        WarnIfUnknown(name);
        bools[name] = value;
    }

    public bool GetBool(string name) => bools.TryGetValue(name, out var value) && value;

    /// <summary>Enters the state at once, from its start, whatever the transitions say.</summary>
    public void Play(string state)
    {
        RequireState(state);
        Enter(state);
    }

    public bool IsInState(string state) => CurrentState == state;

    protected override void OnCloned()
    {
        states = new Dictionary<string, AnimationClip?>(states, StringComparer.Ordinal);
        transitions = [.. transitions];
        bools = new Dictionary<string, bool>(bools, StringComparer.Ordinal);
        triggers = new HashSet<string>(triggers, StringComparer.Ordinal);
        parameters = new HashSet<string>(parameters, StringComparer.Ordinal);
        boundNodes = [];
        startValues = [];
        StateEntered = new ValueEvent<string>();
        CurrentState = null;
        clip = null;
    }

    protected override void OnFrame()
    {
        if (!Enabled)
        {
            return;
        }

        if (CurrentState == null && DefaultState != null)
        {
            Enter(DefaultState);
        }

        TakeTransition();
        float delta = (UseRealTime ? Clock.RealDeltaTime : Clock.DeltaTime) * Speed;
        Advance(delta);
    }

    private void TakeTransition()
    {
        for (int i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if ((t.From == null ? t.To == CurrentState : t.From != CurrentState) || !ConditionsHold(t))
            {
                continue;
            }

            for (int k = 0; k < t.Triggers.Count; k++)
            {
                triggers.Remove(t.Triggers[k]);
            }

            Enter(t.To);
            return;
        }
    }

    private bool ConditionsHold(AnimatorTransition t)
    {
        if (t.ExitTime is { } exit && NormalizedTime < exit)
        {
            return false;
        }

        // Index loops: the conditions are checked every frame and must not allocate enumerators.
        for (int i = 0; i < t.Triggers.Count; i++)
        {
            if (!triggers.Contains(t.Triggers[i]))
            {
                return false;
            }
        }

        for (int i = 0; i < t.Bools.Count; i++)
        {
            if (GetBool(t.Bools[i].Name) != t.Bools[i].Value)
            {
                return false;
            }
        }

        return t.Triggers.Count > 0 || t.Bools.Count > 0 || t.ExitTime != null;
    }

    private void Enter(string state)
    {
        entries++;
        CurrentState = state;
        StateTime = 0;
        nextEvent = 0;
        clip = states[state];
        clipLength = clip?.Length ?? 0;
        Bind();
        Sample(0);
        StateEntered.Invoke(state);
    }

    private void Advance(float delta)
    {
        if (clip == null || delta <= 0)
        {
            return;
        }

        int entered = entries;
        StateTime += delta;
        float local = clip.Loop && clipLength > 0 ? StateTime % clipLength : MathF.Min(StateTime, clipLength);
        float previousLocal = local - delta;
        if (clip.Loop && clipLength > 0 && previousLocal < 0)
        {
            // Wrapped round: the rest of the last loop's cues, then this loop's from the start.
            if (!FireEventsUpTo(clipLength, entered))
            {
                return;
            }

            nextEvent = 0;
        }

        if (!FireEventsUpTo(local, entered))
        {
            return;
        }

        Sample(local);
    }

    /// <summary>Fires cues due by <paramref name="time"/>; false when a cue moved the animator to another state.</summary>
    private bool FireEventsUpTo(float time, int entered)
    {
        var events = clip!.Events;
        while (nextEvent < events.Count && events[nextEvent].Time <= time)
        {
            var (_, call) = events[nextEvent++];
            CallbackGuard.Run(this, $"cue of {clip.Name}", call);

            if (entries != entered)
            {
                return false;
            }
        }

        return true;
    }

    private void Bind()
    {
        boundNodes.Clear();
        startValues.Clear();
        if (clip == null)
        {
            return;
        }

        foreach (var track in clip.Tracks)
        {
            var target = track.Path.Length == 0 ? Node : Node.Find(track.Path);
            if (target == null)
            {
                Log.Warning($"animator on {Node.Path}: clip {clip.Name} animates {track.Path}, which is not there");
            }

            boundNodes.Add(target);
            startValues.Add(target == null ? Vector4.Zero : PropertyAccess.Read(target, track.Property));
        }
    }

    private void Sample(float time)
    {
        if (clip == null)
        {
            return;
        }

        var tracks = clip.Tracks;
        for (int i = 0; i < tracks.Count; i++)
        {
            if (boundNodes[i] is { IsDestroyed: false } target)
            {
                PropertyAccess.Write(target, tracks[i].Property, tracks[i].Sample(time, startValues[i]));
            }
        }
    }

    private AnimatorTransition AddTransitionFrom(string? from, string to)
    {
        RequireState(to);
        var transition = new AnimatorTransition(from, to);
        transitions.Add(transition);
        parameters.Clear();
        return transition;
    }

    private void RequireState(string state)
    {
        if (!states.ContainsKey(state))
        {
            throw new ArgumentException($"animator on {(Created ? Node.Path : "a new node")} has no state {state}");
        }
    }

    private void WarnIfUnknown(string parameter)
    {
        if (parameters.Count == 0)
        {
            foreach (var t in transitions)
            {
                parameters.UnionWith(t.Triggers);
                foreach (var (name, _) in t.Bools)
                {
                    parameters.Add(name);
                }
            }
        }

        if (!parameters.Contains(parameter))
        {
            Log.Warning($"animator on {Node.Path} has no parameter {parameter}");
        }
    }
}
