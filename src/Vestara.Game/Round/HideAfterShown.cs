using System.Collections;
using Vestara.Engine.Core;
using Vestara.Engine.Time;

namespace Vestara.Game.Round;

/// <summary>Hides its node a while after each time it is shown: notices that go away by themselves.</summary>
public sealed class HideAfterShown : Component
{
    public float seconds = 2f;

    protected override void OnShown() => StartSequence(nameof(HideLater), HideLater());

    protected override void OnHidden() => StopSequence(nameof(HideLater));

    private IEnumerator HideLater()
    {
        yield return Wait.Seconds(seconds);
        Node.SetActive(false);
    }
}
