using System.Numerics;
using Vestara.Engine.Core;

namespace Vestara.Engine.Graphics;

/// <summary>What a drawable needs: the list, its node's canvas transform and the inherited alpha.</summary>
public sealed class DrawContext
{
    internal DrawContext(DrawList list) => List = list;

    public DrawList List { get; }

    public Node Node { get; internal set; } = null!;

    public Matrix3x2 Transform { get; internal set; }

    /// <summary>Product of the alpha of every <see cref="IAlphaGroup"/> on the path from the root.</summary>
    public float Alpha { get; internal set; } = 1f;

    /// <summary>Subtrees a picture of the screen leaves out (the HUD's buttons in a photo); null in a frame.</summary>
    internal IReadOnlySet<Node>? LeaveOut { get; set; }

    public void Add(DrawCommand command)
    {
        command.Transform = Transform;
        command.Color = command.Color.WithAlpha(command.Color.A * Alpha);
        command.NodeId = Node.InstanceId;
        List.Add(command);
    }

    /// <summary>Adds a command drawn in a space of its own inside the node (<paramref name="local"/> maps it to the node).</summary>
    public void Add(DrawCommand command, Matrix3x2 local)
    {
        var nodeTransform = Transform;
        Transform = local * nodeTransform;
        Add(command);
        Transform = nodeTransform;
    }
}

/// <summary>Fades a node and its children together (a canvas group).</summary>
public interface IAlphaGroup
{
    float GroupAlpha { get; }
}
