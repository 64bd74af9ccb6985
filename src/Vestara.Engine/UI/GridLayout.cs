using System.Numerics;
using Vestara.Engine.Core;

namespace Vestara.Engine.UI;

/// <summary>
/// Children sized to one cell, row by row from the top-left; fits the node's height to the rows
/// (or its width to the columns when <see cref="Rows"/> fixes the row count instead).
/// </summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);

    public Vector2 Spacing { get; set; }

    /// <summary>Cells per row; 0 fits as many as the node's width holds.</summary>
    public int Columns { get; set; }

    /// <summary>When above 0, children fill columns of this many rows and the grid grows sideways.</summary>
    public int Rows { get; set; }

    protected override Vector2 Arrange(IReadOnlyList<Node> children, Vector2 ownSize)
    {
        int columns;
        int rows;
        if (Rows > 0)
        {
            rows = Rows;
            columns = Math.Max(1, (children.Count + rows - 1) / rows);
        }
        else
        {
            float inner = ownSize.X - Padding.Left - Padding.Right;
            columns = Columns > 0 ? Columns : Math.Max(1, (int)((inner + Spacing.X) / (CellSize.X + Spacing.X)));
            rows = Math.Max(1, (children.Count + columns - 1) / columns);
        }

        for (int i = 0; i < children.Count; i++)
        {
            int column = Rows > 0 ? i / rows : i % columns;
            int row = Rows > 0 ? i % rows : i / columns;
            children[i].AnchorMin = children[i].AnchorMax = Vector2.Zero;
            children[i].Size = CellSize;
            PlaceChild(children[i], Padding.Left + column * (CellSize.X + Spacing.X), Padding.Top + row * (CellSize.Y + Spacing.Y));
        }

        if (children.Count == 0)
        {
            rows = columns = 0;
        }

        float width = Padding.Left + Padding.Right + columns * CellSize.X + Math.Max(0, columns - 1) * Spacing.X;
        float height = Padding.Top + Padding.Bottom + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
        return Rows > 0 ? new Vector2(width, float.NaN) : new Vector2(float.NaN, height);
    }
}
