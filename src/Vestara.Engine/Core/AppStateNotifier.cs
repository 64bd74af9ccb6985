namespace Vestara.Engine.Core;

/// <summary>
/// Whether the app is in the foreground: the window host reports its focus every frame, and listeners hear
/// only the changes. Main thread only.
/// </summary>
public sealed class AppStateNotifier
{
    /// <summary>Raised with true when the app comes back to the foreground, false when it leaves it.</summary>
    public event Action<bool>? Changed;

    public bool IsForeground { get; private set; } = true;

    /// <summary>Called by the host with the window's focus; raises <see cref="Changed"/> when it differs from the last report.</summary>
    public void Report(bool foreground)
    {
        if (foreground != IsForeground)
        {
            IsForeground = foreground;
            Changed?.Invoke(foreground);
        }
    }
}
