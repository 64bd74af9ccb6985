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

    // The control last found under a resting pointer, and for which point and hit version: the tree is hit-tested
    // again only when either moved (see Node.PointerTargetsChanged), not every frame.
    private IHoverHandler? restingOn;
    private Vector2 restingAt;
    private long restingVersion = -1;

    public IFocusable? Focused { get; private set; }

    /// <summary>The control under a present pointer (or the pressed one while held), or null.</summary>
    public IHoverHandler? Hovered { get; private set; }

    /// <summary>Whether the host should show a hand: the pointer rests on a control that takes a tap.</summary>
    public bool WantsHandPointer => Hovered is { AcceptsTap: true } && IsLive(Hovered);

    public void Focus(IFocusable? target)
    {
        if (Focused == target)
        {
            return;
        }

        if (Focused is { } previous)
        {
            CallbackGuard.Run(previous, "focus lost", previous, static f => f.OnFocusChanged(false));
        }

        Focused = target;
        if (target != null)
        {
            CallbackGuard.Run(target, "focus", target, static f => f.OnFocusChanged(true));
        }
    }

    /// <summary>The topmost shown node under the point that blocks the pointer, or null.</summary>
    public Node? HitTest(Vector2 canvasPoint)
    {
        // The kept nodes draw over the scene, so they are hit first.
        return HitTopmost(world.KeptRoot, canvasPoint) ?? (world.SceneRoot is { } scene ? HitTopmost(scene, canvasPoint) : null);
    }

    internal void Route(InputState input)
    {
        var pos = input.PointerPosition;
        UpdateHover(input);
        if (input.PointerPressed && input.PointerInside)
        {
            var hit = HitTest(pos);
            pressPosition = lastPosition = pos;
            dragging = false;
            pressed = FindHandler<IPressHandler>(hit);
            clickTarget = FindHandler<IClickHandler>(hit);
            dragTarget = FindHandler<IDragHandler>(hit);
            Focus(FindHandler<IFocusable>(hit));
            if (IsLive(pressed))
            {
                CallbackGuard.Run(pressed!, "press", (pressed!, Event(pos)), static s => s.Item1.OnPress(s.Item2));
            }
        }

        if (input.PointerHeld && !input.PointerPressed && (pressed != null || dragTarget != null || clickTarget != null))
        {
            if (!dragging && dragTarget != null && Vector2.Distance(pos, pressPosition) > DragThreshold)
            {
                dragging = true;
                Release(pos, inside: false);
                pressed = null;
                clickTarget = null;
                if (IsLive(dragTarget))
                {
                    CallbackGuard.Run(dragTarget, "begin drag", (dragTarget, Event(pos)), static s => s.Item1.OnBeginDrag(s.Item2));
                }
            }

            if (dragging && pos != lastPosition && IsLive(dragTarget))
            {
                CallbackGuard.Run(dragTarget!, "drag", (dragTarget!, Event(pos)), static s => s.Item1.OnDrag(s.Item2));
            }

            lastPosition = pos;
        }

        if (input.PointerReleased)
        {
            if (dragging)
            {
                if (IsLive(dragTarget))
                {
                    CallbackGuard.Run(dragTarget!, "end drag", (dragTarget!, Event(pos)), static s => s.Item1.OnEndDrag(s.Item2));
                }
            }
            else
            {
                var hit = HitTest(pos);
                bool inside = clickTarget != null && FindHandler<IClickHandler>(hit) == clickTarget;
                Release(pos, inside || (pressed != null && FindHandler<IPressHandler>(hit) == pressed));
                if (inside && IsLive(clickTarget))
                {
                    CallbackGuard.Run(clickTarget!, "click", (clickTarget!, Event(pos)), static s => s.Item1.OnClick(s.Item2));
                }
            }

            pressed = null;
            clickTarget = null;
            dragTarget = null;
            dragging = false;
        }

        if (input.Wheel != 0 && input.PointerInside && FindHandler<IScrollHandler>(HitTest(pos)) is { } scroll && IsLive(scroll))
        {
            CallbackGuard.Run(scroll, "scroll", (scroll, input.Wheel), static s => s.scroll.OnScroll(s.Wheel));
        }

        if (Focused != null && (input.TypedText.Length > 0 || input.KeysPressed.Count > 0) && IsLive(Focused))
        {
            CallbackGuard.Run(Focused, "text input", (Focused, input), static s => s.Focused.OnTextInput(s.input.TypedText, s.input.KeysPressed));
        }
    }

    private void UpdateHover(InputState input)
    {
        IHoverHandler? now = null;
        if (input.PointerPresent && input.PointerInside)
        {
            // While a press is held the pressed control keeps its hover, as on a desktop.
            now = input.PointerHeld && !input.PointerPressed && pressed is IHoverHandler held
                ? held
                : HoverUnder(input.PointerPosition);
        }

        if (now == Hovered)
        {
            return;
        }

        var before = Hovered;
        Hovered = now;
        if (IsLive(before))
        {
            CallbackGuard.Run(before!, "hover end", before!, static h => h.OnHoverChanged(false));
        }

        if (IsLive(now))
        {
            CallbackGuard.Run(now!, "hover", now!, static h => h.OnHoverChanged(true));
        }
    }

    private IHoverHandler? HoverUnder(Vector2 point)
    {
        long version = Node.HitVersion;
        if (version != restingVersion || point != restingAt)
        {
            restingOn = FindHandler<IHoverHandler>(HitTest(point));
            restingAt = point;
            restingVersion = version;
        }

        return restingOn;
    }

    private void Release(Vector2 pos, bool inside)
    {
        if (IsLive(pressed))
        {
            CallbackGuard.Run(pressed!, "release", (pressed!, Event(pos), inside), static s => s.Item1.OnRelease(s.Item2, s.inside));
        }
    }

    private PointerEvent Event(Vector2 pos) => new(pos, pos - lastPosition, pressPosition);

    private static Node? HitTopmost(Node node, Vector2 p)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return null;
        }

        var components = node.Components;
        bool childrenAllowed = true;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed)
            {
                continue;
            }

            if (c is IPointerGroup { BlocksRaycasts: false })
            {
                return null;
            }

            if (c is IHitClipper clipper && !clipper.AllowsChildHit(p))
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

        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is IPointerTarget target && !components[i].IsDestroyed && target.BlocksPointer && target.HitTest(p))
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
            var components = n.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is T handler && components[i].IsActiveAndShown)
                {
                    return handler;
                }
            }
        }

        return null;
    }

    /// <summary>Calls into a destroyed or hidden component are dropped quietly.</summary>
    private static bool IsLive(object? handler) => handler is Component c ? c.IsActiveAndShown : handler != null;
}
