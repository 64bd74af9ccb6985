/*
 * Draws a node tree from flat lists that are reused between frames. Draw compares the root and
 * Node.TreeVersion with those of the last build, rebuilds when either differs, then walks the
 * steps from index 0. Build records each shown node as a Step that holds ranges into the shared
 * drawable and group lists and links to other steps by index. Walk follows those links depth
 * first, carrying the inherited alpha in the context.
 */
using System.Numerics;
using Vestara.Engine.Core;

namespace Vestara.Engine.Graphics;

/// <summary>
/// The shown part of one tree in draw order, flattened: for each shown node its drawables, alpha groups and child
/// clipper. Built again only after the tree changed (<see cref="Node.TreeVersion"/>), so a frame visits only shown
/// nodes and reads no component list and asks no component what it is; transforms and alphas are read each frame.
/// </summary>
internal sealed class DrawPlan
{
    private readonly List<Step> steps = [];
    private readonly List<IDrawable> drawables = [];
    private readonly List<IAlphaGroup> groups = [];
    private Node? builtFor;
    private long builtAt = -1;

    public void Draw(Node root, DrawContext ctx)
    {
        long version = Node.TreeVersion;
        if (root != builtFor || version != builtAt)
        {
            Build(root);
            builtFor = root;
            builtAt = version;
        }

        // No steps means the root itself is inactive or destroyed; otherwise the root is step 0.
        if (steps.Count > 0)
        {
            Walk(0, Matrix3x2.Identity, ctx);
        }
    }

    private void Build(Node root)
    {
        steps.Clear();
        drawables.Clear();
        groups.Clear();
        if (IsShown(root))
        {
            Add(root);
        }
    }

    private static bool IsShown(Node node) => node.ActiveSelf && !node.IsDestroyed;

    private int Add(Node node)
    {
        int index = steps.Count;
        // Reserves the slot so a parent comes before its descendants; the real step is written at
        // the end, once its first child is known.
        steps.Add(default);
        int firstGroup = groups.Count, firstDrawable = drawables.Count;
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
                groups.Add(group);
            }

            if (c is IDrawable drawable)
            {
                drawables.Add(drawable);
            }

            if (c is IChildClipper clip)
            {
                // With several live clippers on one node, the last one wins.
                clipper = clip;
            }
        }

        // Counted before the recursion below, because children append to the same lists. A node
        // adding 2 drawables after 5 stored ones gets start 5 and count 2.
        int groupCount = groups.Count - firstGroup, drawableCount = drawables.Count - firstDrawable;
        int firstChild = -1, previous = -1;
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (!IsShown(children[i]))
            {
                continue;
            }

            int child = Add(children[i]);
            if (previous < 0)
            {
                firstChild = child;
            }
            else
            {
                // The earlier sibling's step is already complete, so only its link changes. If the
                // first child is step 1 and has two descendants, the next child is step 4 and step
                // 1 links to 4.
                steps[previous] = steps[previous] with { NextSibling = child };
            }

            previous = child;
        }

        steps[index] = new Step(node, firstGroup, groupCount, firstDrawable, drawableCount, clipper, firstChild, -1);
        return index;
    }

    private void Walk(int index, Matrix3x2 parentTransform, DrawContext ctx)
    {
        var step = steps[index];
        var node = step.Node;
        // Vectors are rows here, so the node's own matrix applies first and the parent's after it.
        var transform = node.LocalMatrix * parentTransform;
        float alphaBefore = ctx.Alpha;
        ctx.Node = node;
        ctx.Transform = transform;
        for (int i = 0; i < step.GroupCount; i++)
        {
            ctx.Alpha *= groups[step.FirstGroup + i].GroupAlpha;
        }

        if (ctx.Alpha <= DrawWalker.HiddenAlpha)
        {
            // The context is shared by the whole walk, so alpha is restored on this early exit
            // too; otherwise later siblings would inherit the fade.
            ctx.Alpha = alphaBefore;
            return;
        }

        for (int i = 0; i < step.DrawableCount; i++)
        {
            drawables[step.FirstDrawable + i].Draw(ctx);
        }

        step.Clipper?.PushClip(ctx);
        for (int child = step.FirstChild; child >= 0; child = steps[child].NextSibling)
        {
            Walk(child, transform, ctx);
        }

        // Walking the children left the context on another node, and PopClip must see the same
        // node and transform as PushClip did.
        ctx.Node = node;
        ctx.Transform = transform;
        step.Clipper?.PopClip(ctx);
        ctx.Alpha = alphaBefore;
    }

    private readonly record struct Step(
        Node Node, int FirstGroup, int GroupCount, int FirstDrawable, int DrawableCount, IChildClipper? Clipper, int FirstChild, int NextSibling);
}
