using Vestara.Engine.Core;
using Vestara.Engine.Graphics;
using Vestara.Engine.Input;

namespace Vestara.Engine.UI;

/// <summary>
/// Fades a node and its subtree together, and can make the subtree non-interactable (widgets ignore taps,
/// typing and keys) or transparent to the pointer (taps reach whatever lies behind).
/// </summary>
public sealed class CanvasGroup : Component, IAlphaGroup, IPointerGroup
{
    private bool blocksRaycasts = true;
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(float.IsNaN(value) ? 0 : value, 0, 1);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts
    {
        get => blocksRaycasts;
        set
        {
            if (blocksRaycasts != value)
            {
                blocksRaycasts = value;
                Node.PointerTargetsChanged();
            }
        }
    }

    public float GroupAlpha => alpha;

    /// <summary>False when any canvas group on the node or its ancestors is not interactable.</summary>
    public static bool AllowsInteraction(Node node)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            var components = n.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is CanvasGroup { IsDestroyed: false, Interactable: false })
                {
                    return false;
                }
            }
        }

        return true;
    }
}
