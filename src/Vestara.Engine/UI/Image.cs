using System.Numerics;
using Vestara.Engine.Core;
using Vestara.Engine.Graphics;

namespace Vestara.Engine.UI;

/// <summary>
/// Draws a sprite over its node's rectangle (a plain colour without one), tinted, optionally filled part-way
/// (horizontal, vertical or radial), nine-sliced when the sprite has borders.
/// </summary>
public class Image : Graphic, IDrawable, ISpriteUser, IColored
{
    private float fillAmount = 1f;

    public Image()
        : base(raycastTarget: true)
    {
    }

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplied into <see cref="Color"/> when drawn; a button's look sets it (pressed, disabled).</summary>
    public Color LookTint { get; set; } = Color.White;

    /// <summary>Drawn instead of <see cref="Sprite"/> while set; a button's look sets it (pressed, disabled).</summary>
    public Sprite? LookSprite { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>0..1; how much of the picture shows when <see cref="FillMethod"/> is set.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(float.IsNaN(value) ? 0 : value, 0, 1);
    }

    public int FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    /// <summary>Keeps the sprite's proportions inside the rectangle (centred) instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Draws nothing but still takes the pointer (a hit area).</summary>
    public bool Invisible { get; set; }

    /// <summary>Sizes the node to the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (Sprite != null)
        {
            Node.Size = Sprite.NativeSize - (Node.AnchorMax - Node.AnchorMin) * ParentSize();
        }
    }

    public virtual void Draw(DrawContext context)
    {
        var color = Color * LookTint;
        if (Invisible || color.A <= 0 || (FillMethod != FillMethod.None && fillAmount <= 0))
        {
            return;
        }

        var sprite = LookSprite ?? Sprite;
        var rect = Node.LocalRect;
        if (PreserveAspect && sprite is { NativeSize: var native } && native.X > 0 && native.Y > 0)
        {
            float scale = MathF.Min(rect.Width / native.X, rect.Height / native.Y);
            var size = native * scale;
            rect = new RectF(rect.Center.X - size.X / 2, rect.Center.Y - size.Y / 2, size.X, size.Y);
        }

        context.Add(new DrawCommand
        {
            Kind = DrawKind.Sprite,
            Rect = rect,
            Sprite = sprite,
            Color = color,
            Fill = FillMethod,
            FillAmount = fillAmount,
            FillOrigin = FillOrigin,
            FillClockwise = FillClockwise,
        });
    }

    public void CollectSprites(List<Sprite> into)
    {
        if (Sprite != null)
        {
            into.Add(Sprite);
        }
    }

    private Vector2 ParentSize() => Node.Parent?.LocalRect.Size ?? new Vector2(Canvas.Width, Canvas.Height);
}
