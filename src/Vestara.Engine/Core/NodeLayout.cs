using System.Numerics;
using Vestara.Engine.Graphics;

namespace Vestara.Engine.Core;

/// <summary>
/// Layout of a node inside its parent's rectangle. Anchors are fractions of the parent rectangle (0,0 top-left);
/// with equal anchors, <see cref="Size"/> is the node's size, otherwise it is added to the anchored span.
/// <see cref="Position"/> moves the pivot away from its anchored place. Rotation (degrees, clockwise) and
/// scale turn and grow the node and its children around the pivot.
/// </summary>
public sealed partial class Node
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 Position { get; set; }

    public Vector2 Size { get; set; } = new(100, 100);

    public float Rotation { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>The node's rectangle in its own space (the pivot at the origin).</summary>
    public RectF LocalRect
    {
        get
        {
            var size = ResolvedSize;
            return new RectF(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public Vector2 ResolvedSize
    {
        get
        {
            var parent = ParentRect;
            return parent.Size * (AnchorMax - AnchorMin) + Size;
        }
    }

    private RectF ParentRect => Parent?.LocalRect ?? new RectF(0, 0, Canvas.Width, Canvas.Height);

    /// <summary>Transform from this node's space to its parent's space.</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            var parent = ParentRect;
            var anchorMin = parent.Min + parent.Size * AnchorMin;
            var anchorMax = parent.Min + parent.Size * AnchorMax;
            var pivotAt = anchorMin + (anchorMax - anchorMin) * Pivot + Position;
            return Matrix3x2.CreateScale(Scale)
                * Matrix3x2.CreateRotation(Rotation * MathF.PI / 180f)
                * Matrix3x2.CreateTranslation(pivotAt);
        }
    }

    /// <summary>Transform from this node's space to canvas space.</summary>
    public Matrix3x2 CanvasMatrix => Parent == null ? LocalMatrix : LocalMatrix * Parent.CanvasMatrix;

    /// <summary>Axis-aligned bounds of the node's rectangle on the canvas.</summary>
    public RectF CanvasRect => LocalRect.Transform(CanvasMatrix);

    public Vector2 CanvasToLocal(Vector2 canvasPoint) =>
        Matrix3x2.Invert(CanvasMatrix, out var inverse) ? Vector2.Transform(canvasPoint, inverse) : new Vector2(float.NaN);

    public bool ContainsCanvasPoint(Vector2 canvasPoint) => LocalRect.Contains(CanvasToLocal(canvasPoint));

    /// <summary>Places the node at a fixed size with anchors and pivot at one point of the parent (fractions).</summary>
    public Node Place(float anchorX, float anchorY, float width, float height, float x = 0, float y = 0)
    {
        AnchorMin = AnchorMax = Pivot = new Vector2(anchorX, anchorY);
        Size = new Vector2(width, height);
        Position = new Vector2(x, y);
        return this;
    }

    /// <summary>Stretches the node over its parent with the given insets.</summary>
    public Node Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        Size = new Vector2(-(left + right), -(top + bottom));
        Position = new Vector2((left - right) / 2, (top - bottom) / 2);
        return this;
    }

    private void CopyLayoutTo(Node other)
    {
        other.AnchorMin = AnchorMin;
        other.AnchorMax = AnchorMax;
        other.Pivot = Pivot;
        other.Position = Position;
        other.Size = Size;
        other.Rotation = Rotation;
        other.Scale = Scale;
    }
}
