using Vestara.Engine.Core;

namespace Vestara.Engine.UI;

/// <summary>Listeners of a widget's user action, called in the order they were added.</summary>
public sealed class ClickEvent
{
    private readonly List<Action> listeners = [];

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        foreach (var listener in listeners.ToArray())
        {
            CallbackGuard.Run(listener, "click listener", listener);
        }
    }
}

/// <summary>Listeners of a value change made by the user.</summary>
public sealed class ValueEvent<T>
{
    private readonly List<Action<T>> listeners = [];

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var listener in listeners.ToArray())
        {
            CallbackGuard.Run(listener, "value listener", (listener, value), static s => s.listener(s.value));
        }
    }
}
