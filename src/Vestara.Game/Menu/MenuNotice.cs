using Vestara.Engine.Core;
using Vestara.Engine.UI;

namespace Vestara.Game.Menu;

/// <summary>A short message bubble over the menu ("coming soon"); it hides itself after a moment.</summary>
public sealed class MenuNotice : Component
{
    public const float ShownSeconds = 1.8f;

    public Label message = null!;

    public void Show(string text)
    {
        message.Text = text;
        CancelDelayedCall(nameof(Hide));
        Node.SetActive(true);
        DelayCall(Hide, ShownSeconds);
    }

    public void Hide() => Node.SetActive(false);
}
