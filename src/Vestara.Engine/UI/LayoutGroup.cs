using System.Numerics;
using Vestara.Engine.Core;
using Vestara.Engine.Graphics;

namespace Vestara.Engine.UI;

public readonly record struct Padding(float Left, float Top, float Right, float Bottom)
{
    public static Padding All(float inset) => new(inset, inset, inset, inset);
}

/// <summary>
/// Places its node's shown children one after another and, with <see cref="FitContent"/>, sizes the node to
/// hold them (a scroll view's content). Runs every frame and when shown; <see cref="ForceRebuild"/> runs it at
/// once for code that reads positions right after changing the children. Children keep their size and pivot;
/// their anchors are set to the node's top-left corner.
/// </summary>
public abstract class LayoutGroup : Component
{
    private List<Node> shown = [];

    public Padding Padding { get; set; }

    public bool FitContent { get; set; } = true;

    /// <summary>Lays out every layout group under <paramref name="root"/>, innermost first, so outer groups see the final sizes.</summary>
    public static void ForceRebuild(Node root)
    {
        var children = root.Children;
        for (int i = 0; i < children.Count; i++)
        {
            ForceRebuild(children[i]);
        }

        root.GetComponent<LayoutGroup>()?.Rebuild();
    }

    public void Rebuild()
    {
        shown.Clear();
        var children = Node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf && !children[i].IsDestroyed)
            {
                shown.Add(children[i]);
            }
        }

        var needed = Arrange(shown, Node.LocalRect.Size);
        if (FitContent)
        {
            Resize(needed);
        }
    }

    /// <summary>Places the children; answers the size the node needs, with NaN for an axis it does not decide.</summary>
    protected abstract Vector2 Arrange(IReadOnlyList<Node> children, Vector2 ownSize);

    /// <summary>Puts a child's top-left corner at (x, y) measured from the node's top-left corner.</summary>
    protected static void PlaceChild(Node child, float x, float y)
    {
        var size = child.ResolvedSize;
        child.AnchorMin = child.AnchorMax = Vector2.Zero;
        child.Size = size;
        child.Position = new Vector2(x, y) + child.Pivot * size;
    }

    protected override void OnCloned() => shown = [];

    protected override void OnShown() => Rebuild();

    protected override void OnFrame() => Rebuild();

    private void Resize(Vector2 needed)
    {
        var parentSize = Node.Parent?.LocalRect.Size ?? new Vector2(Canvas.Width, Canvas.Height);
        var anchoredSpan = parentSize * (Node.AnchorMax - Node.AnchorMin);
        var size = Node.Size;
        Node.Size = new Vector2(float.IsNaN(needed.X) ? size.X : needed.X - anchoredSpan.X, float.IsNaN(needed.Y) ? size.Y : needed.Y - anchoredSpan.Y);
    }
}
