using Vestara.Engine.Core;
using Vestara.Engine.Graphics;
using Vestara.Engine.Input;

namespace Vestara.Services.Ads.HouseAds;

/// <summary>Whether part of the canvas is free of the scene's controls, so an ad may sit there without taking them away.</summary>
internal static class SceneRoom
{
    /// <summary>
    /// Overlapping by less than this either way leaves a control usable (a sliver of a round button's corner),
    /// and a node shrunk to nothing while it is put away overlaps nothing.
    /// </summary>
    public const float MinOverlap = 16;

    /// <summary>
    /// True when a shown node of <paramref name="root"/>'s tree that reacts to the pointer (taps, presses, drags
    /// or the wheel) overlaps <paramref name="area"/>. Subtrees the pointer passes through, and the parts of
    /// clipped subtrees outside their clip, do not count.
    /// </summary>
    public static bool HasControlsUnder(Node? root, RectF area) => root != null && Search(root, area);

    private static bool Search(Node node, RectF area)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return false;
        }

        bool overlaps = Overlaps(node.CanvasRect, area);
        bool clipsChildren = false;
        foreach (var component in node.Components)
        {
            if (component.IsDestroyed)
            {
                continue;
            }

            if (component is IPointerGroup { BlocksRaycasts: false })
            {
                return false;
            }

            if (overlaps && component is IClickHandler or IPressHandler or IDragHandler or IScrollHandler)
            {
                return true;
            }

            clipsChildren |= component is IHitClipper;
        }

        if (clipsChildren && !overlaps)
        {
            return false;
        }

        foreach (var child in node.Children)
        {
            if (Search(child, area))
            {
                return true;
            }
        }

        return false;
    }

    private static bool Overlaps(RectF a, RectF b)
    {
        var common = a.Intersect(b);
        return common.Width >= MinOverlap && common.Height >= MinOverlap;
    }
}
