using Vestara.Engine.Core;
using Vestara.Engine.Diagnostics;

namespace Vestara.Game.Menu;

/// <summary>
/// Shows the menu's self-opening panels one at a time. Each panel still opens itself when its own rules say
/// so; one that comes up while another panel, or a screen the player opened, is up is put away and shown
/// again once nothing is up, earlier panels in <see cref="panels"/> first. Its node is the menu's last, so
/// it runs after every panel in the frame and a put-away panel is never drawn.
/// </summary>
public sealed class MenuPopupQueue : Component
{
    /// <summary>The panels that open by themselves, in the order they are shown.</summary>
    public Node[] panels = [];

    /// <summary>Screens the player opened (settings, match entry): a panel waits while one is up, and never hides it.</summary>
    public Node[] screens = [];

    private readonly List<Node> waiting = [];
    private Node? current;

    /// <summary>True while <paramref name="panel"/> has been put away until the panels before it are closed.</summary>
    public bool IsWaiting(Node panel) => waiting.Contains(panel);

    protected override void OnFrame()
    {
        if (current is { ActiveSelf: false })
        {
            current = null;
        }

        bool screenUp = AnyScreenUp();
        foreach (var panel in panels)
        {
            if (panel == current || !panel.ActiveSelf)
            {
                continue;
            }

            if (current == null && !screenUp)
            {
                current = panel;
                continue;
            }

            panel.SetActive(false);
            if (!waiting.Contains(panel))
            {
                waiting.Add(panel);
                Log.Info($"{panel.Name} waits until {current?.Name ?? "the open screen"} is closed");
            }
        }

        if (current == null && !screenUp)
        {
            ShowNextWaiting();
        }
    }

    private void ShowNextWaiting()
    {
        foreach (var panel in panels)
        {
            if (waiting.Remove(panel))
            {
                current = panel;
                panel.SetActive(true);
                return;
            }
        }
    }

    private bool AnyScreenUp()
    {
        foreach (var screen in screens)
        {
            if (screen.ActiveInHierarchy)
            {
                return true;
            }
        }

        return false;
    }
}
