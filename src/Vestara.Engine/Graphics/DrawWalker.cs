using System.Numerics;
using Vestara.Engine.Core;

namespace Vestara.Engine.Graphics;

/// <summary>Walks shown nodes in tree order and lets their drawables fill the list (a frame through a <see cref="DrawPlan"/>).</summary>
internal static class DrawWalker
{
    [ThreadStatic]
    private static DrawContext? context;

    /// <summary>A subtree faded to this or less is not drawn at all.</summary>
    public const float HiddenAlpha = 0.001f;

    /// <summary>A frame: drawn through the tree's plan, which is built again only when the tree changed.</summary>
    public static void Draw(Node root, DrawList list, DrawPlan plan) => plan.Draw(root, ContextFor(list));

    /// <summary>A picture of the tree as it stands now, leaving out some subtrees: walked node by node.</summary>
    public static void Draw(Node root, DrawList list, IReadOnlySet<Node>? leaveOut)
    {
        var ctx = ContextFor(list);
        ctx.LeaveOut = leaveOut;
        Walk(root, Matrix3x2.Identity, ctx);
        ctx.LeaveOut = null;
    }

    private static DrawContext ContextFor(DrawList list)
    {
        if (context == null || context.List != list)
        {
            context = new DrawContext(list);
        }

        context.Alpha = 1;
        return context;
    }

    private static void Walk(Node node, Matrix3x2 parentTransform, DrawContext ctx)
    {
        if (!node.ActiveSelf || node.IsDestroyed || (ctx.LeaveOut?.Contains(node) ?? false))
        {
            return;
        }

        var transform = node.LocalMatrix * parentTransform;
        float alphaBefore = ctx.Alpha;
        ctx.Node = node;
        ctx.Transform = transform;
        IChildClipper? clipper = null;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed)
            {
                continue;
            }

            if (c is IAlphaGroup group)
            {
                ctx.Alpha *= group.GroupAlpha;
            }
        }

        if (ctx.Alpha <= HiddenAlpha)
        {
            ctx.Alpha = alphaBefore;
            return;
        }

        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed)
            {
                continue;
            }

            if (c is IDrawable drawable)
            {
                drawable.Draw(ctx);
            }

            if (c is IChildClipper clip)
            {
                clipper = clip;
            }
        }

        clipper?.PushClip(ctx);
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Walk(children[i], transform, ctx);
        }

        ctx.Node = node;
        ctx.Transform = transform;
        clipper?.PopClip(ctx);
        ctx.Alpha = alphaBefore;
    }
}
