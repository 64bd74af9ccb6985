/*
 * Checks that the list World.Draw makes from its kept plan equals the one got by walking the whole
 * tree afresh. A random run makes at most one change per step, runs a frame, draws both ways and
 * compares the commands in order. The seed is fixed, so the step named in a failure can be reached
 * again.
 */
using System.Numerics;
using Vestara.Engine.Core;
using Vestara.Engine.Graphics;
using Vestara.Engine.Tests.Core;
using Vestara.Engine.UI;

namespace Vestara.Engine.Tests.Graphics;

public class DrawPlanTests
{
    [Fact]
    public void A_frame_drawn_from_the_kept_plan_is_the_tree_walked_node_by_node_whatever_changed_since()
    {
        // Each step changes the tree the way screens do (show, hide, fade, move between parents, reorder, add a
        // picture, destroy); the frame's list must equal a walk of the tree as it stands, which keeps nothing.
        var nodes = new List<Node>();
        var groups = new List<CanvasGroup>();
        var world = TestWorld.WithScene(root =>
        {
            nodes.Add(root);
            for (int i = 0; i < 12; i++)
            {
                // i / 3 gives each of the first four nodes three children: the root gets n0 to n2,
                // n0 gets n3 to n5, and so on.
                var parent = nodes[i / 3];
                var node = parent.AddChild($"n{i}").Place(0.5f, 0.5f, 100 + i, 80, i * 7, -i * 5);
                // Size and colour differ from node to node, so two commands in the wrong order
                // cannot pass as equal.
                node.AddComponent(new Image { Color = new Color(i / 12f, 0.5f, 0.5f) });
                if (i % 4 == 1)
                {
                    groups.Add(node.AddComponent<CanvasGroup>());
                }

                if (i % 5 == 2)
                {
                    node.AddComponent<SpriteMask>();
                }

                nodes.Add(node);
            }
        });
        var random = new System.Random(4);
        DrawList plan = new(), walked = new();
        for (int step = 0; step < 300; step++)
        {
            var node = nodes[1 + random.Next(nodes.Count - 1)];
            switch (random.Next(7))
            {
                case 0: node.SetActive(!node.ActiveSelf); break;
                case 1: groups[random.Next(groups.Count)].Alpha = random.Next(3) * 0.5f; break;
                case 2: node.Position += new Vector2(random.Next(-9, 9), 3); break;
                case 3: node.SetSiblingIndex(random.Next(4)); break;
                case 4:
                    var parent = nodes[random.Next(nodes.Count)];
                    // A node put under itself or its own descendant would make a cycle. IsUnder
                    // counts a node as under itself, so this covers both cases.
                    if (!IsUnder(parent, node))
                    {
                        node.SetParent(parent);
                    }

                    break;
                // The new node is not entered in nodes, so later steps reach it only through its
                // ancestors.
                case 5: node.AddChild("added").Place(0, 0, 20, 20).AddComponent(new Image { Color = Color.White }); break;
                case 6 when nodes.Count > 8:
                    node.Destroy();
                    // Destruction waits for the end of the frame, so the parent links still stand
                    // here and the whole subtree can be taken out of the pool.
                    nodes.RemoveAll(n => IsUnder(n, node));
                    break;
            }

            world.Frames();
            world.Draw(plan);
            world.DrawScene(walked, new HashSet<Node>());
            Assert.True(plan.Commands.SequenceEqual(walked.Commands), $"step {step}: the planned frame differs from the tree");
        }
    }

    private static bool IsUnder(Node candidate, Node ancestor)
    {
        for (var n = candidate; n != null; n = n.Parent)
        {
            if (n == ancestor)
            {
                return true;
            }
        }

        return false;
    }
}
