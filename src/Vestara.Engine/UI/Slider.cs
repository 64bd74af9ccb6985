using System.Numerics;
using Vestara.Engine.Core;
using Vestara.Engine.Graphics;
using Vestara.Engine.Input;

namespace Vestara.Engine.UI;

/// <summary>
/// A horizontal value from 0 to 1: a press or a drag anywhere on the track sets it (a little above and below
/// the track counts, so the thin bar is easy to grab). The fill image is filled from the left up to the value
/// and the handle sits on it. Left and Right move it by <see cref="KeyStep"/>, Home and End to its ends: the
/// slider under the pointer answers them, else the one pressed last. Setting <see cref="Value"/> from code fires nothing.
/// </summary>
public sealed class Slider : Component, IPointerTarget, IPressHandler, IDragHandler, IHoverHandler
{
    /// <summary>How far above and below the track a press still lands on it, in canvas units.</summary>
    public const float GrabSlack = 30;

    /// <summary>How long the handle takes to grow to <see cref="HandleGrowth"/> or back.</summary>
    public const float GrowSeconds = 0.08f;

    private float value = 1;

    // The last press went to this slider: the keys stay with it after the pointer moves away.
    private bool hasKeys;
    private bool pressedThisFrame;
    private bool pointerOver;
    private bool held;

    /// <summary>How far one press of Left or Right moves the value.</summary>
    public float KeyStep { get; set; } = 0.05f;

    public ValueEvent<float> ValueChanged { get; private set; } = new();

    /// <summary>Filled horizontally up to the value.</summary>
    public Image? Fill { get; set; }

    /// <summary>Sits on the value (its anchors follow).</summary>
    public Node? Handle { get; set; }

    public bool Interactable { get; set; } = true;

    /// <summary>The handle's scale while the pointer rests on the slider or holds it (1 leaves it as it is); eased over <see cref="GrowSeconds"/>.</summary>
    public float HandleGrowth { get; set; } = 1;

    public float Value
    {
        get => value;
        set
        {
            this.value = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            Show();
        }
    }

    public bool BlocksPointer => true;

    public bool AcceptsTap => Interactable && CanvasGroup.AllowsInteraction(Node);

    public bool HitTest(Vector2 canvasPoint)
    {
        var local = Node.CanvasToLocal(canvasPoint);
        var rect = Node.LocalRect;
        return local.X >= rect.X && local.X <= rect.X + rect.Width && local.Y >= rect.Y - GrabSlack && local.Y <= rect.Y + rect.Height + GrabSlack;
    }

    public void OnPress(PointerEvent e)
    {
        hasKeys = pressedThisFrame = held = true;
        SetFromPointer(e.Position);
    }

    public void OnRelease(PointerEvent e, bool inside) => held = false;

    // A drag starts with a release of the press, so the drag holds the handle from here.
    public void OnBeginDrag(PointerEvent e)
    {
        held = true;
        SetFromPointer(e.Position);
    }

    public void OnDrag(PointerEvent e) => SetFromPointer(e.Position);

    public void OnEndDrag(PointerEvent e)
    {
        held = false;
        SetFromPointer(e.Position);
    }

    public void OnHoverChanged(bool hovered) => pointerOver = hovered;

    protected override void OnCloned() => ValueChanged = new ValueEvent<float>();

    protected override void OnShown() => Show();

    protected override void OnHidden()
    {
        hasKeys = pointerOver = held = false;
        if (Handle != null)
        {
            Handle.Scale = Vector2.One;
        }
    }

    protected override void OnFrame()
    {
        GrowHandle();
        var input = World.Input;
        if (input.PointerPressed && !pressedThisFrame)
        {
            hasKeys = false;
        }

        pressedThisFrame = false;
        // A text field being typed in keeps its arrows.
        bool answers = World.Events.Hovered == this || (hasKeys && World.Events.Hovered is not Slider);
        if (!answers || !AcceptsTap || World.Events.Focused != null || input.Modifiers != KeyModifiers.None)
        {
            return;
        }

        float? wanted =
            input.WasPressed(Key.Left) ? value - KeyStep
            : input.WasPressed(Key.Right) ? value + KeyStep
            : input.WasPressed(Key.Home) ? 0
            : input.WasPressed(Key.End) ? 1
            : null;
        if (wanted is { } to)
        {
            SetByPlayer(to);
        }
    }

    private void GrowHandle()
    {
        if (Handle == null)
        {
            return;
        }

        float target = (pointerOver || held) && AcceptsTap ? HandleGrowth : 1;
        float now = Handle.Scale.X;
        float step = Math.Abs(HandleGrowth - 1) * Clock.RealDeltaTime / GrowSeconds;
        float next = now < target ? MathF.Min(target, now + step) : MathF.Max(target, now - step);
        if (next != now || Handle.Scale.Y != next)
        {
            Handle.Scale = new Vector2(next);
        }
    }

    private void SetFromPointer(Vector2 canvasPoint)
    {
        if (!AcceptsTap)
        {
            return;
        }

        var rect = Node.LocalRect;
        SetByPlayer(rect.Width <= 0 ? value : (Node.CanvasToLocal(canvasPoint).X - rect.X) / rect.Width);
    }

    private void SetByPlayer(float wanted)
    {
        float before = value;
        Value = wanted;
        if (value != before)
        {
            ValueChanged.Invoke(value);
        }
    }

    private void Show()
    {
        if (Fill != null)
        {
            Fill.FillMethod = FillMethod.Horizontal;
            Fill.FillAmount = value;
        }

        if (Handle != null)
        {
            Handle.AnchorMin = Handle.AnchorMax = new Vector2(value, 0.5f);
        }
    }
}
