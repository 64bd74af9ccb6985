using Vestara.Engine.Core;
using Vestara.Game.Hud;

namespace Vestara.Game.DressUp;

/// <summary>Runs <see cref="EnableEvent"/> each time its object is shown and <see cref="DisbaleEvent"/> each time it is hidden.</summary>
public sealed class EnableDisableEvents : Component
{
    public SceneEvent EnableEvent = new();
    public SceneEvent DisbaleEvent = new();

    protected override void OnShown() => EnableEvent.Invoke();

    protected override void OnHidden() => DisbaleEvent.Invoke();
}
