using System.Numerics;
using Vestara.Engine.Core;

namespace Vestara.Engine.Graphics;

/// <summary>Walks shown nodes in tree order and lets their drawables fill the list.</summary>
internal static class DrawWalker
{
    [ThreadStatic]
    private static DrawContext? context;

    public static void Draw(Node root, DrawList list, IReadOnlySet<Node>? leaveOut = null)
    {
        if (context == null || context.List != list)
        {
            context = new DrawContext(list);
        }

        context.Alpha = 1;
        context.LeaveOut = leaveOut;
        Walk(root, Matrix3x2.Identity, context);
        context.LeaveOut = null;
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

        if (ctx.Alpha <= 0.001f)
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
