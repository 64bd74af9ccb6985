using System.Numerics;
using Vestara.Engine.Core;
using Vestara.Engine.Graphics;
using Vestara.Engine.Input;

namespace Vestara.Engine.UI;

public enum ScrollMovement
{
    /// <summary>Content can be pulled past its ends and springs back.</summary>
    Elastic,

    /// <summary>Content stops at its ends.</summary>
    Clamped,
}

/// <summary>
/// A viewport (its own node) over a larger <see cref="Content"/> child that the player drags or wheels along one
/// or both axes. A released drag carries on with decelerating inertia; elastic edges spring back. Children are
/// drawn and hit only inside the viewport. Scrolling runs in real time so a paused game can still scroll.
/// </summary>
public sealed class ScrollView : Component, IDragHandler, IScrollHandler, IPointerTarget, IHitClipper, IChildClipper
{
    private bool dragging;
    private Vector2 dragStartPointer;
    private Vector2 dragStartContent;
    private Vector2 lastContentPosition;
    private Vector2 velocity;

    public Node? Content { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    /// <summary>Seconds the content takes to spring back from past an edge.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the speed left after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units per wheel notch.</summary>
    public float WheelStep { get; set; } = 80f;

    public Vector2 Velocity => velocity;

    public bool IsDragging => dragging;

    public bool BlocksPointer => true;

    /// <summary>0 = content at its left end, 1 = at its right end. Setting it stops any coasting.</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>1 = content at its top (its start), 0 = at its bottom. Setting it stops any coasting.</summary>
    public float VerticalNormalizedPosition
    {
        get => 1 - GetNormalized(1);
        set => SetNormalized(1, 1 - value);
    }

    public bool HitTest(Vector2 canvasPoint) => Node.ContainsCanvasPoint(canvasPoint);

    public bool AllowsChildHit(Vector2 canvasPoint) => Node.ContainsCanvasPoint(canvasPoint);

    public void PushClip(DrawContext context) =>
        context.Add(new DrawCommand { Kind = DrawKind.PushClip, Rect = Node.LocalRect, Color = Color.White });

    public void PopClip(DrawContext context) => context.Add(new DrawCommand { Kind = DrawKind.PopClip });

    public void StopMovement() => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEvent e)
    {
        if (Content == null)
        {
            return;
        }

        dragging = true;
        velocity = Vector2.Zero;
        dragStartPointer = Node.CanvasToLocal(e.Position);
        dragStartContent = lastContentPosition = Content.Position;
    }

    public void OnDrag(PointerEvent e)
    {
        if (!dragging || Content == null)
        {
            return;
        }

        var moved = Node.CanvasToLocal(e.Position) - dragStartPointer;
        var target = dragStartContent + Axes(moved);
        Content.Position = target;
        var overshoot = EdgeCorrection();
        if (overshoot == Vector2.Zero)
        {
            return;
        }

        if (Movement == ScrollMovement.Clamped)
        {
            Content.Position = target + overshoot;
        }
        else
        {
            // Past an edge the content follows the finger less and less (rubber band).
            var view = Node.LocalRect.Size;
            Content.Position = target + overshoot + new Vector2(RubberBand(-overshoot.X, view.X), RubberBand(-overshoot.Y, view.Y));
        }
    }

    public void OnEndDrag(PointerEvent e) => dragging = false;

    public void OnScroll(float wheelNotches)
    {
        if (Content == null)
        {
            return;
        }

        velocity = Vector2.Zero;
        var step = wheelNotches * WheelStep;
        Content.Position += Vertical ? new Vector2(0, step) : Horizontal ? new Vector2(step, 0) : Vector2.Zero;
        Content.Position += EdgeCorrection();
    }

    protected override void OnHidden()
    {
        dragging = false;
        velocity = Vector2.Zero;
    }

    protected override void OnFrame()
    {
        if (Content == null)
        {
            return;
        }

        float dt = Clock.RealDeltaTime;
        if (dt <= 0)
        {
            return;
        }

        if (dragging)
        {
            // Speed of the finger, smoothed over the last few frames, becomes the coasting speed at release.
            var frameVelocity = (Content.Position - lastContentPosition) / dt;
            velocity = Vector2.Lerp(velocity, frameVelocity, MathF.Min(1, dt * 10));
            lastContentPosition = Content.Position;
            return;
        }

        var correction = EdgeCorrection();
        if (Movement == ScrollMovement.Elastic && correction != Vector2.Zero)
        {
            float pull = MathF.Min(1, dt / MathF.Max(0.01f, Elasticity));
            Content.Position += correction * pull;
            velocity = Vector2.Zero;
            if (EdgeCorrection().LengthSquared() < 0.25f)
            {
                Content.Position += EdgeCorrection();
            }
        }
        else if (Inertia && velocity != Vector2.Zero)
        {
            velocity *= MathF.Pow(DecelerationRate, dt);
            if (velocity.LengthSquared() < 1f)
            {
                velocity = Vector2.Zero;
            }

            Content.Position += velocity * dt;
            if (Movement == ScrollMovement.Clamped && EdgeCorrection() is var clamp && clamp != Vector2.Zero)
            {
                Content.Position += clamp;
                velocity = Vector2.Zero;
            }
        }
        else if (Movement == ScrollMovement.Clamped && correction != Vector2.Zero)
        {
            Content.Position += correction;
        }

        lastContentPosition = Content.Position;
    }

    /// <summary>The content's rectangle in the viewport's space.</summary>
    private RectF ContentBounds() => Content!.LocalRect.Transform(Content.LocalMatrix);

    /// <summary>How far the content must move so it covers the viewport (or, when smaller, starts at the viewport's start).</summary>
    private Vector2 EdgeCorrection()
    {
        var view = Node.LocalRect;
        var content = ContentBounds();
        return Axes(new Vector2(AxisCorrection(view.X, view.Width, content.X, content.Width), AxisCorrection(view.Y, view.Height, content.Y, content.Height)));
    }

    private static float AxisCorrection(float viewMin, float viewSize, float contentMin, float contentSize)
    {
        if (contentSize <= viewSize || contentMin > viewMin)
        {
            return viewMin - contentMin;
        }

        float contentMax = contentMin + contentSize;
        float viewMax = viewMin + viewSize;
        return contentMax < viewMax ? viewMax - contentMax : 0;
    }

    private static float RubberBand(float overshoot, float viewSize) =>
        viewSize <= 0 ? 0 : (1 - 1 / (MathF.Abs(overshoot) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overshoot);

    private Vector2 Axes(Vector2 v) => new(Horizontal ? v.X : 0, Vertical ? v.Y : 0);

    private float GetNormalized(int axis)
    {
        if (Content == null)
        {
            return 0;
        }

        var view = Node.LocalRect;
        var content = ContentBounds();
        float room = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        if (room <= 0)
        {
            return 0;
        }

        float scrolled = axis == 0 ? view.X - content.X : view.Y - content.Y;
        return scrolled / room;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content == null)
        {
            return;
        }

        value = Math.Clamp(float.IsNaN(value) ? 0 : value, 0, 1);
        velocity = Vector2.Zero;
        var view = Node.LocalRect;
        var content = ContentBounds();
        float room = MathF.Max(0, axis == 0 ? content.Width - view.Width : content.Height - view.Height);
        float wantedMin = (axis == 0 ? view.X : view.Y) - value * room;
        float shift = wantedMin - (axis == 0 ? content.X : content.Y);
        Content.Position += axis == 0 ? new Vector2(shift, 0) : new Vector2(0, shift);
    }
}
