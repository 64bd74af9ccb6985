using System.Numerics;
using Vestara.Engine.Core;
using Vestara.Engine.Input;

namespace Vestara.Engine.UI;

/// <summary>
/// A drawn component that can take the pointer over its node's rectangle: the one place the pointer flag tells the
/// hover cache that it changed.
/// </summary>
public abstract class Graphic : Component, IPointerTarget
{
    private bool raycastTarget;

    protected Graphic(bool raycastTarget) => this.raycastTarget = raycastTarget;

    /// <summary>Whether the pointer stops here (and taps reach this node's handlers).</summary>
    public bool RaycastTarget
    {
        get => raycastTarget;
        set
        {
            if (raycastTarget != value)
            {
                raycastTarget = value;
                Node.PointerTargetsChanged();
            }
        }
    }

    public bool BlocksPointer => RaycastTarget;

    public bool HitTest(Vector2 canvasPoint) => Node.ContainsCanvasPoint(canvasPoint);
}
