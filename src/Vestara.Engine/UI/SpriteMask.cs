using System.Numerics;
using Vestara.Engine.Core;
using Vestara.Engine.Graphics;
using Vestara.Engine.Input;

namespace Vestara.Engine.UI;

/// <summary>
/// Shows its node's children only where its sprite (the node's image sprite when not set) is opaque, over the
/// node's rectangle; with no sprite at all it clips them to the rectangle. Children are hit only inside the rectangle.
/// </summary>
public sealed class SpriteMask : Component, IChildClipper, IHitClipper
{
    public Sprite? Sprite { get; set; }

    private Sprite? MaskSprite => Sprite ?? Node.GetComponent<Image>()?.Sprite;

    public bool AllowsChildHit(Vector2 canvasPoint) => Node.ContainsCanvasPoint(canvasPoint);

    public void PushClip(DrawContext context)
    {
        var sprite = MaskSprite;
        context.Add(new DrawCommand { Kind = sprite == null ? DrawKind.PushClip : DrawKind.PushMask, Rect = Node.LocalRect, Sprite = sprite, Color = Color.White });
    }

    public void PopClip(DrawContext context) =>
        context.Add(new DrawCommand { Kind = MaskSprite == null ? DrawKind.PopClip : DrawKind.PopMask });
}
