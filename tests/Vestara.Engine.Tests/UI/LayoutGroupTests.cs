/*
 * Checks where row, column and grid layouts place children and how they resize the panel that
 * holds them. A helper builds a 500×400 panel with one layout and equal children and runs frames
 * so the layout applies. The tests then compare canvas corners and resolved sizes with sums worked
 * out from padding, spacing and cell size.
 */
using System.Numerics;
using Vestara.Engine.Core;
using Vestara.Engine.Tests.Core;
using Vestara.Engine.UI;

namespace Vestara.Engine.Tests.UI;

public class LayoutGroupTests
{
    private static (World World, Node Panel) Panel(LayoutGroup layout, int children, Vector2 childSize)
    {
        Node? panel = null;
        var world = TestWorld.WithScene(root =>
        {
            panel = root.AddChild("panel").Place(0, 0, 500, 400);
            panel.AddComponent(layout);
            for (int i = 0; i < children; i++)
            {
                // Centre pivots: the layout must place rectangles, not pivots.
                panel.AddChild($"cell[{i}]").Size = childSize;
            }
        });
        world.Frames();
        return (world, panel!);
    }

    private static Vector2 TopLeft(Node panel, int child) => panel[child].CanvasRect.Min;

    [Fact]
    public void A_row_uses_padding_and_spacing_skips_hidden_children_and_fits_its_width()
    {
        var (world, panel) = Panel(new HorizontalLayout { Spacing = 10, Padding = new Padding(5, 7, 15, 0), ChildAlignment = VerticalAlign.Middle }, 3, new Vector2(100, 50));
        // Padding reads left 5, top 7, right 15, bottom 0, so the middle is taken within the 393
        // below the top padding: 7 + 171.5 = 178.5.
        Assert.Equal(new Vector2(5, 7 + (400 - 7 - 50) / 2f), TopLeft(panel, 0));
        Assert.Equal(115, TopLeft(panel, 1).X);
        Assert.Equal(5 + 3 * 100 + 2 * 10 + 15, panel.ResolvedSize.X);

        panel[1].SetActive(false);
        world.Frames();
        // The hidden child gives up both its slot and its gap: the third child moves from 225 to
        // 115 and the width falls from 340 to 230.
        Assert.Equal(115, TopLeft(panel, 2).X);
        Assert.Equal(5 + 2 * 100 + 10 + 15, panel.ResolvedSize.X);
    }

    /// <summary>
    /// Zero columns means as many as fit: four take 4×110 + 3×10 = 470 of 500, five would need 590.
    /// Seven children then make two rows, 180 high, against three rows and 280 with three columns.
    /// </summary>
    [Theory]
    [InlineData(0, 7, 4)]
    [InlineData(3, 7, 3)]
    public void A_grid_fills_rows_and_fits_its_height(int columns, int children, int expectedColumns)
    {
        var (_, panel) = Panel(new GridLayout { CellSize = new Vector2(110, 80), Spacing = new Vector2(10, 20), Columns = columns }, children, new Vector2(30, 30));
        int rows = (children + expectedColumns - 1) / expectedColumns;
        Assert.Equal(new Vector2(110, 80), panel[0].ResolvedSize);
        Assert.Equal(new Vector2(120, 0), TopLeft(panel, 1));
        Assert.Equal(new Vector2(0, 100), TopLeft(panel, expectedColumns));
        Assert.Equal(rows * 80 + (rows - 1) * 20, panel.ResolvedSize.Y);
    }

    [Fact]
    public void Force_rebuild_places_children_added_this_frame()
    {
        var (_, panel) = Panel(new VerticalLayout { Spacing = 4 }, 2, new Vector2(50, 50));
        panel.AddChild("late").Size = new Vector2(50, 50);
        // No frame runs after the late child is added, so this call has to place it: 2×(50 + 4) =
        // 108.
        LayoutGroup.ForceRebuild(panel);
        Assert.Equal(108, TopLeft(panel, 2).Y);
        Assert.Equal(158, panel.ResolvedSize.Y);
    }
}
