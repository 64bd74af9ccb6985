using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Vestara.Engine.Time;

namespace Vestara.Engine.Core;

/// <summary>
/// Behaviour attached to a node. The engine calls, in this order:
/// <see cref="OnCreate"/> when the node is first active in the hierarchy,
/// <see cref="OnShown"/> each time it becomes active (right after OnCreate the first time),
/// <see cref="OnStart"/> once before its first frame, <see cref="OnFrame"/> every frame while shown,
/// <see cref="OnHidden"/> when it stops being active, <see cref="OnDestroyed"/> when its node is destroyed.
/// Calls into a destroyed component (its sequences, delayed calls, taps) are dropped quietly.
/// </summary>
public abstract class Component : EngineObject
{
    private static readonly ConcurrentDictionary<Type, bool> FrameHooks = new();

    private Node? node;

    public Node Node => node ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a node");

    public World World => Node.World ?? throw new InvalidOperationException($"{Node.Name} is not in a world");

    public Clock Clock => World.Clock;

    internal bool Created { get; set; }

    internal bool Started { get; set; }

    public bool IsDestroyed { get; internal set; }

    /// <summary>True while the component can receive frames and input.</summary>
    public bool IsActiveAndShown => !IsDestroyed && node is { ActiveInHierarchy: true };

    internal void Attach(Node owner) => node = owner;

    internal Component CloneUnattached()
    {
        var copy = (Component)MemberwiseClone();
        copy.node = null;
        copy.Created = false;
        copy.Started = false;
        copy.IsDestroyed = false;
        copy.OnCloned();
        return copy;
    }

    /// <summary>Called on a fresh template copy: give it its own copies of mutable collections.</summary>
    protected virtual void OnCloned() { }

    internal bool IsAttached => node != null;

    /// <summary>Whether its type overrides <see cref="OnFrame"/>: the others are left out of the frame list, which calls hundreds of components a frame.</summary>
    internal bool HasFrameHook => FrameHooks.GetOrAdd(GetType(), static type =>
        type.GetMethod(nameof(OnFrame), BindingFlags.Instance | BindingFlags.NonPublic)?.DeclaringType != typeof(Component));

    // The engine calls its hooks only through these, so a hook that throws is logged and the caller goes on.
    internal void RunCreate() => CallbackGuard.Run(this, "create", this, static c => c.OnCreate());

    internal void RunShown() => CallbackGuard.Run(this, "shown", this, static c => c.OnShown());

    internal void RunStart() => CallbackGuard.Run(this, "start", this, static c => c.OnStart());

    internal void RunFrame() => CallbackGuard.Run(this, "frame", this, static c => c.OnFrame());

    internal void RunHidden() => CallbackGuard.Run(this, "hidden", this, static c => c.OnHidden());

    internal void RunDestroyed() => CallbackGuard.Run(this, "destroyed", this, static c => c.OnDestroyed());

    protected virtual void OnCreate() { }

    protected virtual void OnShown() { }

    protected virtual void OnStart() { }

    protected virtual void OnFrame() { }

    protected virtual void OnHidden() { }

    protected virtual void OnDestroyed() { }

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();

    /// <summary>
    /// Runs <paramref name="routine"/> now up to its first wait; later steps run in the sequence phase of the tick.
    /// A late callback starting one on a destroyed component gets a finished handle and nothing runs.
    /// </summary>
    public SequenceHandle StartSequence(string name, IEnumerator routine) =>
        IsDestroyed ? SequenceHandle.Finished(this, name, routine) : World.Scheduler.Start(this, name, routine);

    public SequenceHandle StartSequence(Func<IEnumerator> routine) => StartSequence(OperationName(routine), routine());

    /// <summary>The name a delegate's operation is known by; local functions answer their own short name.</summary>
    public static string OperationName(Delegate operation)
    {
        string name = operation.Method.Name;
        int start = name.IndexOf("g__", StringComparison.Ordinal);
        if (start < 0)
        {
            return name;
        }

        int end = name.IndexOf('|', start);
        return end < 0 ? name[(start + 3)..] : name[(start + 3)..end];
    }

    public void StopSequence(string name) => node?.World?.Scheduler.Stop(this, name);

    public void StopSequence(SequenceHandle? handle) => node?.World?.Scheduler.Stop(handle);

    public void StopAllSequences() => node?.World?.Scheduler.StopAll(this);

    /// <summary>
    /// Calls <paramref name="method"/> after <paramref name="seconds"/> of game time; its name is the method's name.
    /// Dropped on a destroyed component.
    /// </summary>
    public void DelayCall(Action method, float seconds)
    {
        if (!IsDestroyed)
        {
            World.Scheduler.Delay(this, OperationName(method), method, seconds);
        }
    }

    public void CancelDelayedCall(string name) => node?.World?.Scheduler.CancelDelay(this, name);

    public bool IsDelayedCallPending(string name) => node?.World?.Scheduler.IsDelayPending(this, name) ?? false;
}
