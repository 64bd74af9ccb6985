using System.Numerics;
using Vestara.Engine.Core;

namespace Vestara.Engine.Physics;

public enum TriggerKind
{
    /// <summary>The node's rectangle (scaled and rotated with it; bounds are used after rotation).</summary>
    Box,

    /// <summary>A circle of <see cref="TriggerShape.Radius"/> canvas units around the node's pivot.</summary>
    Circle,
}

/// <summary>A kinematic 2D trigger with a tag; overlaps are checked every frame and reported as enter/exit.</summary>
public sealed class TriggerShape : Component
{
    public TriggerKind Kind { get; set; } = TriggerKind.Box;

    public float Radius { get; set; } = 50;

    public string Tag { get; set; } = "";

    internal bool Overlaps(TriggerShape other)
    {
        if (Kind == TriggerKind.Circle && other.Kind == TriggerKind.Circle)
        {
            float r = Radius + other.Radius;
            return Vector2.DistanceSquared(Center, other.Center) <= r * r;
        }

        if (Kind == TriggerKind.Circle || other.Kind == TriggerKind.Circle)
        {
            var circle = Kind == TriggerKind.Circle ? this : other;
            var box = circle == this ? other : this;
            var rect = box.Node.CanvasRect;
            var nearest = Vector2.Clamp(circle.Center, rect.Min, rect.Max);
            return Vector2.DistanceSquared(nearest, circle.Center) <= circle.Radius * circle.Radius;
        }

        var a = Node.CanvasRect;
        var b = other.Node.CanvasRect;
        return a.X <= b.X + b.Width && b.X <= a.X + a.Width && a.Y <= b.Y + b.Height && b.Y <= a.Y + a.Height;
    }

    private Vector2 Center => Vector2.Transform(Vector2.Zero, Node.CanvasMatrix);
}

/// <summary>Components on a trigger's node that hear about other triggers entering and leaving it.</summary>
public interface ITriggerListener
{
    void OnTriggerEnter(TriggerShape other);

    void OnTriggerExit(TriggerShape other);
}
