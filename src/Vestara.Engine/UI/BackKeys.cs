using Vestara.Engine.Core;
using Vestara.Engine.Input;

namespace Vestara.Engine.UI;

/// <summary>
/// Sends Escape and Enter to the topmost shown <see cref="BackAction"/>: the last in draw order (kept nodes
/// draw over the scene), dialogs before the screen's own. A node scaled away to nothing (a control that pops in
/// by scale) counts as not shown. Enter is left to a text field that has the focus, which ends its editing with it.
/// </summary>
public sealed class BackKeys(World world)
{
    // Screens ask every frame (may a tool act now?), so the shown back actions are not looked for on every ask.
    private readonly ShownComponents<BackAction> backActions = new(world);

    /// <summary>The back action the keys would reach now, or null.</summary>
    public BackAction? Topmost()
    {
        var shown = backActions.Now();
        BackAction? screen = null;
        for (int i = shown.Count - 1; i >= 0; i--)
        {
            var rect = shown[i].Node.CanvasRect;
            if (rect.Width <= 0 || rect.Height <= 0)
            {
                continue;
            }

            if (!shown[i].IsScreen)
            {
                return shown[i];
            }

            screen ??= shown[i];
        }

        return screen;
    }

    internal void Route(InputState input, bool typing)
    {
        bool back = input.WasPressed(Key.Escape, KeyModifiers.None);
        bool confirm = input.WasPressed(Key.Enter, KeyModifiers.None) && !typing && world.Events.Focused == null;
        if ((back || confirm) && Topmost() is { } target)
        {
            (back ? target.BackButton : target.ConfirmButton)?.Click();
        }
    }
}
