using System.Numerics;
using Vestara.Engine.Core;

namespace Vestara.Engine.Input;

/// <summary>
/// Routes each frame's pointer input to the topmost shown node under the pointer, front to back,
/// then up its ancestors to the first node that handles the event. A press that moves further than
/// <see cref="DragThreshold"/> becomes a drag of the nearest drag handler and cancels the tap.
/// </summary>
public sealed class EventRouter(World world)
{
    public const float DragThreshold = 14f;

    private IPressHandler? pressed;
    private IClickHandler? clickTarget;
    private IDragHandler? dragTarget;
    private bool dragging;
    private Vector2 pressPosition;
    private Vector2 lastPosition;

    public IFocusable? Focused { get; private set; }

    public void Focus(IFocusable? target)
    {
        if (Focused == target)
        {
            return;
        }

        Focused?.OnFocusChanged(false);
        Focused = target;
        target?.OnFocusChanged(true);
    }

    /// <summary>The topmost shown node under the point that blocks the pointer, or null.</summary>
    public Node? HitTest(Vector2 canvasPoint)
    {
        Node? hit = null;
        foreach (var root in Roots())
        {
            hit = HitTopmost(root, canvasPoint) ?? hit;
        }

        return hit;
    }

    internal void Route(InputState input)
    {
        var pos = input.PointerPosition;
        if (input.PointerPressed && input.PointerInside)
        {
            var hit = HitTest(pos);
            pressPosition = lastPosition = pos;
            dragging = false;
            pressed = FindHandler<IPressHandler>(hit);
            clickTarget = FindHandler<IClickHandler>(hit);
            dragTarget = FindHandler<IDragHandler>(hit);
            if (FindHandler<IFocusable>(hit) is { } focusable)
            {
                Focus(focusable);
            }
            else
            {
                Focus(null);
            }

            Call(pressed, h => h.OnPress(Event(pos)));
        }

        if (input.PointerHeld && !input.PointerPressed && (pressed != null || dragTarget != null || clickTarget != null))
        {
            if (!dragging && dragTarget != null && Vector2.Distance(pos, pressPosition) > DragThreshold)
            {
                dragging = true;
                Call(pressed, h => h.OnRelease(Event(pos), inside: false));
                pressed = null;
                clickTarget = null;
                Call(dragTarget, h => h.OnBeginDrag(Event(pos)));
            }

            if (dragging && pos != lastPosition)
            {
                Call(dragTarget, h => h.OnDrag(Event(pos)));
            }

            lastPosition = pos;
        }

        if (input.PointerReleased)
        {
            if (dragging)
            {
                Call(dragTarget, h => h.OnEndDrag(Event(pos)));
            }
            else
            {
                var hit = HitTest(pos);
                bool inside = clickTarget != null && FindHandler<IClickHandler>(hit) == clickTarget;
                Call(pressed, h => h.OnRelease(Event(pos), inside || (pressed != null && FindHandler<IPressHandler>(hit) == pressed)));
                if (inside)
                {
                    Call(clickTarget, h => h.OnClick(Event(pos)));
                }
            }

            pressed = null;
            clickTarget = null;
            dragTarget = null;
            dragging = false;
        }

        if (input.Wheel != 0 && input.PointerInside && FindHandler<IScrollHandler>(HitTest(pos)) is { } scroll)
        {
            Call(scroll, h => h.OnScroll(input.Wheel));
        }

        if (Focused != null && (input.TypedText.Length > 0 || input.KeysPressed.Count > 0))
        {
            Call(Focused, f => f.OnTextInput(input.TypedText, input.KeysPressed));
        }
    }

    private PointerEvent Event(Vector2 pos)
    {
        var e = new PointerEvent(pos, pos - lastPosition, pressPosition);
        return e;
    }

    private IEnumerable<Node> Roots()
    {
        if (world.SceneRoot != null)
        {
            yield return world.SceneRoot;
        }

        yield return world.KeptRoot;
    }

    private static Node? HitTopmost(Node node, Vector2 p)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return null;
        }

        bool childrenAllowed = true;
        foreach (var c in node.Components)
        {
            if (c is IHitClipper clipper && !c.IsDestroyed && !clipper.AllowsChildHit(p))
            {
                childrenAllowed = false;
            }
        }

        if (childrenAllowed)
        {
            for (int i = node.Children.Count - 1; i >= 0; i--)
            {
                if (HitTopmost(node.Children[i], p) is { } hit)
                {
                    return hit;
                }
            }
        }

        foreach (var c in node.Components)
        {
            if (c is IPointerTarget target && !c.IsDestroyed && target.BlocksPointer && target.HitTest(p))
            {
                return node;
            }
        }

        return null;
    }

    private static T? FindHandler<T>(Node? from) where T : class
    {
        for (var n = from; n != null; n = n.Parent)
        {
            foreach (var c in n.Components)
            {
                if (c is T handler && c.IsActiveAndShown)
                {
                    return handler;
                }
            }
        }

        return null;
    }

    private static void Call<T>(T? handler, Action<T> call) where T : class
    {
        if (handler is Component c)
        {
            if (c.IsActiveAndShown)
            {
                World.Invoke(c, "input", () => call(handler));
            }
        }
        else if (handler != null)
        {
            call(handler);
        }
    }
}
