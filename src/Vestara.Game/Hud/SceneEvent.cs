using Vestara.Engine.Core;

namespace Vestara.Game.Hud;

/// <summary>One action set up by a scene: what it does (for logs and dumps) and the bound call.</summary>
public sealed record SceneAction(string Operation, Action Run);

/// <summary>A scene-configured list of actions run in order; a failing action is logged and the rest still run.</summary>
public sealed class SceneEvent
{
    private readonly List<SceneAction> actions = [];

    public IReadOnlyList<SceneAction> Actions => actions;

    public SceneEvent Add(string operation, Action run)
    {
        actions.Add(new SceneAction(operation, run));
        return this;
    }

    public void Invoke()
    {
        foreach (var action in actions)
        {
            CallbackGuard.Run(action.Run, $"scene action {action.Operation}", action.Run);
        }
    }
}
