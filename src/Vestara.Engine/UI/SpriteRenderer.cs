using Vestara.Engine.Core;
using Vestara.Engine.Graphics;

namespace Vestara.Engine.UI;

/// <summary>
/// A sprite placed in the scene rather than in a widget: drawn at its node's rectangle (or the sprite's own size
/// around the pivot when <see cref="UseNativeSize"/>), optionally mirrored. It takes no pointer input.
/// </summary>
public sealed class SpriteRenderer : Component, IDrawable, IColored, ISpriteUser
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public bool UseNativeSize { get; set; }

    public void Draw(DrawContext context)
    {
        if (Sprite == null || Color.A <= 0)
        {
            return;
        }

        var rect = UseNativeSize
            ? new RectF(-Node.Pivot.X * Sprite.NativeSize.X, -Node.Pivot.Y * Sprite.NativeSize.Y, Sprite.NativeSize.X, Sprite.NativeSize.Y)
            : Node.LocalRect;
        var command = new DrawCommand { Kind = DrawKind.Sprite, Rect = rect, Sprite = Sprite, Color = Color };
        if (FlipX || FlipY)
        {
            var centre = rect.Center;
            var mirror = System.Numerics.Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1, centre);
            context.Add(command, mirror);
        }
        else
        {
            context.Add(command);
        }
    }

    public void CollectSprites(List<Sprite> into)
    {
        if (Sprite != null)
        {
            into.Add(Sprite);
        }
    }
}
