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
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 position;
    private Vector2 size = new(100, 100);
    private float rotation;
    private Vector2 scale = Vector2.One;
    private LayoutCache cache;

    // Cached rectangles and matrices are read many times a frame (drawing, hit tests) and worked out once. A
    // node's layout follows from its own fields and its ancestors', so a change makes the node and its subtree
    // stale, nothing else: one bobbing picture does not make the whole tree work its layout out again. A stale
    // node's subtree is always stale too (working a node out works its ancestors out first), which is what lets
    // marking stop at a node already stale.
    private bool layoutStale = true;
    private bool canvasStale = true;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Set(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Set(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => Set(ref pivot, value);
    }

    public Vector2 Position
    {
        get => position;
        set => Set(ref position, value);
    }

    public Vector2 Size
    {
        get => size;
        set => Set(ref size, value);
    }

    public float Rotation
    {
        get => rotation;
        set
        {
            if (rotation != value)
            {
                rotation = value;
                LayoutChanged();
            }
        }
    }

    public Vector2 Scale
    {
        get => scale;
        set => Set(ref scale, value);
    }

    /// <summary>The node's rectangle in its own space (the pivot at the origin).</summary>
    public RectF LocalRect => Layout().Rect;

    public Vector2 ResolvedSize => Layout().Rect.Size;

    private RectF ParentRect => Parent?.LocalRect ?? new RectF(0, 0, Canvas.Width, Canvas.Height);

    /// <summary>Transform from this node's space to its parent's space.</summary>
    public Matrix3x2 LocalMatrix => Layout().Matrix;

    /// <summary>Transform from this node's space to canvas space.</summary>
    public Matrix3x2 CanvasMatrix
    {
        get
        {
            if (canvasStale)
            {
                var local = Layout().Matrix;
                cache.Canvas = Parent == null ? local : local * Parent.CanvasMatrix;
                canvasStale = false;
            }

            return cache.Canvas;
        }
    }

    /// <summary>Axis-aligned bounds of the node's rectangle on the canvas.</summary>
    public RectF CanvasRect => LocalRect.Transform(CanvasMatrix);

    private void LayoutChanged()
    {
        MarkLayoutStale();
        HitLayoutChanged();
    }

    private void MarkLayoutStale()
    {
        if (layoutStale && canvasStale)
        {
            return;
        }

        layoutStale = canvasStale = true;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].MarkLayoutStale();
        }
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field != value)
        {
            field = value;
            LayoutChanged();
        }
    }

    /// <summary>The cached rectangle and local matrix, worked out again when this node's or an ancestor's layout changed since.</summary>
    private ref readonly LayoutCache Layout()
    {
        if (!layoutStale)
        {
            return ref cache;
        }

        var parent = ParentRect;
        var resolved = parent.Size * (anchorMax - anchorMin) + size;
        var anchoredMin = parent.Min + parent.Size * anchorMin;
        var anchoredMax = parent.Min + parent.Size * anchorMax;
        var pivotAt = anchoredMin + (anchoredMax - anchoredMin) * pivot + position;
        cache.Rect = new RectF(-pivot.X * resolved.X, -pivot.Y * resolved.Y, resolved.X, resolved.Y);
        cache.Matrix = Matrix3x2.CreateScale(scale)
            * Matrix3x2.CreateRotation(rotation * MathF.PI / 180f)
            * Matrix3x2.CreateTranslation(pivotAt);
        layoutStale = false;
        return ref cache;
    }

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

    private struct LayoutCache
    {
        public RectF Rect;
        public Matrix3x2 Matrix;
        public Matrix3x2 Canvas;
    }
}
