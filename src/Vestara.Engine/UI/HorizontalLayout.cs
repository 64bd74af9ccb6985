/*
 * Walks the children once with a running x, keeping their resolved sizes, and returns the total
 * width for the node to fit.
 */
using System.Numerics;
using Vestara.Engine.Core;

namespace Vestara.Engine.UI;

/// <summary>A row of children from left to right; fits the node's width to them.</summary>
public sealed class HorizontalLayout : LayoutGroup
{
    public float Spacing { get; set; }

    public VerticalAlign ChildAlignment { get; set; } = VerticalAlign.Top;

    protected override Vector2 Arrange(IReadOnlyList<Node> children, Vector2 ownSize)
    {
        float x = Padding.Left;
        float inner = ownSize.Y - Padding.Top - Padding.Bottom;
        for (int i = 0; i < children.Count; i++)
        {
            var size = children[i].ResolvedSize;
            // A child taller than the inner height overflows: with inner 100 and child 140, Middle
            // gives Padding.Top - 20.
            float y = ChildAlignment switch
            {
                VerticalAlign.Middle => Padding.Top + (inner - size.Y) / 2,
                VerticalAlign.Bottom => Padding.Top + inner - size.Y,
                _ => Padding.Top,
            };
            PlaceChild(children[i], x, y);
            // No gap follows the last child: left padding 10, two widths of 50 and spacing 5 end
            // at 115.
            x += size.X + (i < children.Count - 1 ? Spacing : 0);
        }

        // NaN marks the height as not fitted.
        return new Vector2(x + Padding.Right, float.NaN);
    }
}
