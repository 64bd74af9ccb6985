using Vestara.Engine.Core;

namespace Vestara.Engine.UI;

/// <summary>
/// Makes a dialog, panel or screen answer the desktop keys: Escape taps its close (or "no") control and Enter
/// taps its main action, exactly as a tap on them would. Only the topmost shown one answers (see
/// <see cref="BackKeys"/>); a screen's own one (<see cref="ForScreen"/>) answers only while no dialog is shown.
/// The controls are given at creation, so a registered panel can never be left half wired.
/// </summary>
public sealed class BackAction : Component
{
    public BackAction(Button back, Button? confirm = null)
    {
        BackButton = back;
        ConfirmButton = confirm;
    }

    private BackAction()
    {
    }

    /// <summary>The control Escape taps; null on a <see cref="Blocker"/>.</summary>
    public Button? BackButton { get; }

    /// <summary>The control Enter taps; null where the dialog has no main action.</summary>
    public Button? ConfirmButton { get; }

    /// <summary>A screen's leave control: answers Escape only when no dialog's back action is shown.</summary>
    public bool IsScreen { get; private init; }

    public static BackAction ForScreen(Button leave) => new(leave) { IsScreen = true };

    /// <summary>
    /// For a cover that takes no tap (a loading screen): while it is shown the keys reach nothing under it, as
    /// a tap cannot.
    /// </summary>
    public static BackAction Blocker() => new();
}
