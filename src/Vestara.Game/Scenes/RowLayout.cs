using System.Numerics;
using Vestara.Engine.Core;

namespace Vestara.Game.Scenes;

/// <summary>
/// Lines up the shown children of a strip left to right, each <see cref="Cell"/> wide with <see cref="Gap"/>
/// between them, and fits the strip's width to them so its scroll view knows how far it can go. Runs every
/// frame because buttons come and go as categories open.
/// </summary>
public sealed class RowLayout : Component
{
    public float Cell { get; init; }

    public float Gap { get; init; }

    protected override void OnFrame() => Arrange();

    protected override void OnShown() => Arrange();

    public void Arrange()
    {
        float x = Gap / 2;
        // Indexed: a foreach over the read-only list would box its enumerator every frame.
        var children = Node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf || child.IsDestroyed)
            {
                continue;
            }

            child.AnchorMin = child.AnchorMax = new Vector2(0, 0.5f);
            child.Pivot = new Vector2(0, 0.5f);
            child.Position = new Vector2(x, 0);
            x += Cell + Gap;
        }

        Node.Size = new Vector2(x - Gap / 2, Node.Size.Y);
    }
}
