/*
 * Stacks the children it is handed by the base class's Rebuild and reports the height they take,
 * which Rebuild applies to the node when FitContent is on.
 */
using System.Numerics;
using Vestara.Engine.Core;

namespace Vestara.Engine.UI;

/// <summary>A column of children from top to bottom; fits the node's height to them.</summary>
public sealed class VerticalLayout : LayoutGroup
{
    public float Spacing { get; set; }

    public HorizontalAlign ChildAlignment { get; set; } = HorizontalAlign.Left;

    protected override Vector2 Arrange(IReadOnlyList<Node> children, Vector2 ownSize)
    {
        float y = Padding.Top;
        float inner = ownSize.X - Padding.Left - Padding.Right;
        for (int i = 0; i < children.Count; i++)
        {
            var size = children[i].ResolvedSize;
            float x = ChildAlignment switch
            {
                HorizontalAlign.Center => Padding.Left + (inner - size.X) / 2,
                HorizontalAlign.Right => Padding.Left + inner - size.X,
                _ => Padding.Left,
            };
            PlaceChild(children[i], x, y);
            // No spacing follows the last child: with padding 10, spacing 8 and two children 50
            // high, they start at 10 and 68 and the height is 128.
            y += size.Y + (i < children.Count - 1 ? Spacing : 0);
        }

        return new Vector2(float.NaN, y + Padding.Bottom);
    }
}
