using Vestara.Engine.Core;

namespace Vestara.Game.Hud;

/// <summary>Runs <see cref="EnableEvent"/> each time its object is shown and <see cref="DisableEvent"/> each time it is hidden.</summary>
public sealed class EnableAndDisableEvents : Component
{
    public SceneEvent EnableEvent = new();
    public SceneEvent DisableEvent = new();

    protected override void OnShown() => EnableEvent.Invoke();

    protected override void OnHidden() => DisableEvent.Invoke();
}
