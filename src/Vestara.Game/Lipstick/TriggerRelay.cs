using Vestara.Engine.Core;
using Vestara.Engine.Physics;

namespace Vestara.Game.Lipstick;

/// <summary>Passes the contacts of a trigger on a helper child to the component that owns the child.</summary>
public sealed class TriggerRelay : Component, ITriggerListener
{
    public ITriggerListener? target;

    public void OnTriggerEnter(TriggerShape other) => target?.OnTriggerEnter(other);

    public void OnTriggerExit(TriggerShape other) => target?.OnTriggerExit(other);
}
