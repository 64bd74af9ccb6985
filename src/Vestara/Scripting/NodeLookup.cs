/*
 * Resolves a script's path or name to a node, or throws a ScriptException that carries
 * suggestions. Only a failed lookup walks the trees: AllNames gathers names and paths under the
 * scene and kept roots, and Distance ranks them against the text asked for. The five lowest
 * distances go into the message.
 */
using Vestara.Engine.Core;

namespace Vestara.Scripting;

/// <summary>Finds the node a script names, or explains which names come closest.</summary>
public static class NodeLookup
{
    public static Node Require(World world, string pathOrName, int line)
    {
        if (world.FindNode(pathOrName) is { } node)
        {
            return node;
        }

        var names = AllNames(world).Distinct().ToList();
        var closest = names
            .OrderBy(n => Distance(n, pathOrName))
            .Take(5);
        throw new ScriptException(line, $"no node '{pathOrName}' in scene {world.Scenes.ActiveSceneName}; closest: {string.Join(", ", closest)}");
    }

    private static IEnumerable<string> AllNames(World world)
    {
        foreach (var root in new[] { world.SceneRoot, world.KeptRoot })
        {
            if (root == null)
            {
                continue;
            }

            foreach (var n in Descendants(root))
            {
                yield return n.Name;
                yield return n.Path;
            }
        }
    }

    /// <summary>
    /// Yields each node before its own children and leaves out the starting node, so the roots are
    /// not suggested.
    /// </summary>
    private static IEnumerable<Node> Descendants(Node node)
    {
        foreach (var child in node.Children)
        {
            yield return child;
            foreach (var d in Descendants(child))
            {
                yield return d;
            }
        }
    }

    /// <summary>Edit distance, ignoring case, so "itembutton[3]" still suggests "itemButton[3]".</summary>
    private static int Distance(string a, string b)
    {
        a = a.ToLowerInvariant();
        b = b.ToLowerInvariant();
        // Two rows of the edit table are enough; previous starts as the cost of building each
        // prefix of b from nothing.
        var previous = new int[b.Length + 1];
        var current = new int[b.Length + 1];
        for (int j = 0; j <= b.Length; j++)
        {
            previous[j] = j;
        }

        for (int i = 1; i <= a.Length; i++)
        {
            current[0] = i;
            for (int j = 1; j <= b.Length; j++)
            {
                int cost = a[i - 1] == b[j - 1] ? 0 : 1;
                // Takes the cheapest of inserting, deleting or replacing a letter; "tab" to "tap"
                // costs 1.
                current[j] = Math.Min(Math.Min(current[j - 1] + 1, previous[j] + 1), previous[j - 1] + cost);
            }

            (previous, current) = (current, previous);
        }

        // The swap after each row leaves the finished one in previous; an empty a skips the loop
        // and gives b's length.
        return previous[b.Length];
    }
}
