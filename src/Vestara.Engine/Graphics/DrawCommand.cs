using System.Numerics;

namespace Vestara.Engine.Graphics;

public enum DrawKind : byte
{
    /// <summary>A sprite (or a plain colour when Sprite is null) over Rect, with tint and fill.</summary>
    Sprite,

    /// <summary>One line of text; Rect is the line box, the text starts at its left edge.</summary>
    Text,

    /// <summary>A smooth stroke through points [PointStart, PointStart + PointCount) with round joins and caps.</summary>
    Polyline,

    /// <summary>Axis-aligned clip to Rect transformed to the canvas, until the matching PopClip.</summary>
    PushClip,
    PopClip,

    /// <summary>What follows, until PopMask, shows only where Sprite (over Rect) is opaque.</summary>
    PushMask,
    PopMask,
}

public enum FillMethod : byte
{
    None,
    Horizontal,
    Vertical,
    Radial360,
}

/// <summary>One entry of the flat draw list the hosts replay. Rect is in the node's space; Transform maps it to the canvas.</summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public Matrix3x2 Transform;
    public RectF Rect;
    public Sprite? Sprite;
    public Color Color;
    public FillMethod Fill;
    public float FillAmount;

    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin;

    public bool FillClockwise;
    public string? Text;
    public float FontSize;
    public bool Bold;
    public int PointStart;
    public int PointCount;
    public float Width;
    public long NodeId;
}
