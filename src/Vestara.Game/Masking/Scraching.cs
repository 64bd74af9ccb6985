using Vestara.Engine.Core;
using Vestara.Engine.Diagnostics;

namespace Vestara.Game.Masking;

/// <summary>Stamps a mask piece under the pointer every frame while it is held.</summary>
public sealed class Scraching : Component
{
    public Node? maskprefab;
    private bool ispressed;

    protected override void OnFrame()
    {
        var input = World.Input;
        // Stamping comes before the press check: the press frame stamps nothing, the release frame stamps once more.
        if (ispressed)
        {
            Stamp(input.PointerPosition);
        }

        if (input.PointerPressed)
        {
            ispressed = true;
        }
        else if (input.PointerReleased)
        {
            ispressed = false;
        }
    }

    private void Stamp(System.Numerics.Vector2 canvasPoint)
    {
        if (maskprefab == null)
        {
            Log.Warning($"Scraching on {Node.Path} has no mask piece to stamp");
            ispressed = false;
            return;
        }

        var piece = maskprefab.Clone();
        piece.AnchorMin = piece.AnchorMax = Node.Pivot;
        piece.Position = Node.CanvasToLocal(canvasPoint);
        piece.Rotation = 0;
        piece.SetActive(true);
        Node.AddChild(piece);
    }
}
