using System.Numerics;

namespace Vestara.Engine.Input;

public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition);

/// <summary>Something the pointer can land on: the topmost shown one under the pointer receives the event.</summary>
public interface IPointerTarget
{
    /// <summary>Whether the pointer stops here; a target whose answer changes calls <see cref="Core.Node.PointerTargetsChanged"/>.</summary>
    bool BlocksPointer { get; }

    /// <summary>Whether the point is on it; the answer may follow only its node's layout, which the hover watches.</summary>
    bool HitTest(Vector2 canvasPoint);
}

/// <summary>Press and release of the pointer over this node (release also when a drag takes over or it leaves).</summary>
public interface IPressHandler
{
    void OnPress(PointerEvent e);

    void OnRelease(PointerEvent e, bool inside);
}

/// <summary>A tap: pressed and released over the same node without dragging.</summary>
public interface IClickHandler
{
    void OnClick(PointerEvent e);
}

public interface IDragHandler
{
    void OnBeginDrag(PointerEvent e);

    void OnDrag(PointerEvent e);

    void OnEndDrag(PointerEvent e);
}

public interface IScrollHandler
{
    void OnScroll(float wheelNotches);
}

/// <summary>A control that reacts to the pointer resting over it (buttons light up, the pointer becomes a hand).</summary>
public interface IHoverHandler
{
    /// <summary>Whether it would act on a tap now; only then does the pointer show a hand.</summary>
    bool AcceptsTap { get; }

    void OnHoverChanged(bool hovered);
}

/// <summary>Receives typed text and editing keys while it has the focus.</summary>
public interface IFocusable
{
    void OnFocusChanged(bool focused);

    void OnTextInput(string typed, IReadOnlyList<Key> keys);
}

/// <summary>Parents that limit where their children can be hit (scroll views, masks).</summary>
public interface IHitClipper
{
    /// <summary>Whether a child may be hit at the point; as with <see cref="IPointerTarget.HitTest"/>, it may follow only its node's layout.</summary>
    bool AllowsChildHit(Vector2 canvasPoint);
}
