using System.Numerics;
using Vestara.Engine.Core;
using Vestara.Engine.Graphics;
using Vestara.Engine.UI;

namespace Vestara.Engine.Animation;

/// <summary>What a tween or an animation track changes on its node. Values travel as Vector4 (x, y for vectors; x alone for numbers; rgba for colours).</summary>
public enum AnimatedProperty
{
    Position,

    /// <summary>Degrees, clockwise.</summary>
    Rotation,
    Scale,

    /// <summary>The node's canvas group alpha when it has one, else the alpha of its image or label colour.</summary>
    Alpha,

    /// <summary>The fill amount of the node's image.</summary>
    FillAmount,

    /// <summary>The colour of the node's image or label.</summary>
    Color,
}

/// <summary>Reads and writes an <see cref="AnimatedProperty"/> on a node; a node without the component needed is left alone.</summary>
public static class PropertyAccess
{
    public static Vector4 Read(Node node, AnimatedProperty property)
    {
        switch (property)
        {
            case AnimatedProperty.Position:
                return new Vector4(node.Position, 0, 0);
            case AnimatedProperty.Rotation:
                return new Vector4(node.Rotation, 0, 0, 0);
            case AnimatedProperty.Scale:
                return new Vector4(node.Scale, 0, 0);
            case AnimatedProperty.Alpha:
                if (node.GetComponent<CanvasGroup>() is { } group)
                {
                    return new Vector4(group.Alpha, 0, 0, 0);
                }

                return new Vector4(node.GetComponent<IColored>()?.Color.A ?? 1, 0, 0, 0);
            case AnimatedProperty.FillAmount:
                return new Vector4(node.GetComponent<Image>()?.FillAmount ?? 1, 0, 0, 0);
            case AnimatedProperty.Color:
                var c = node.GetComponent<IColored>()?.Color ?? Color.White;
                return new Vector4(c.R, c.G, c.B, c.A);
            default:
                return Vector4.Zero;
        }
    }

    public static void Write(Node node, AnimatedProperty property, Vector4 value)
    {
        switch (property)
        {
            case AnimatedProperty.Position:
                node.Position = new Vector2(value.X, value.Y);
                break;
            case AnimatedProperty.Rotation:
                node.Rotation = value.X;
                break;
            case AnimatedProperty.Scale:
                node.Scale = new Vector2(value.X, value.Y);
                break;
            case AnimatedProperty.Alpha:
                if (node.GetComponent<CanvasGroup>() is { } group)
                {
                    group.Alpha = value.X;
                }
                else if (node.GetComponent<IColored>() is { } colored)
                {
                    colored.Color = colored.Color.WithAlpha(Math.Clamp(value.X, 0, 1));
                }

                break;
            case AnimatedProperty.FillAmount:
                if (node.GetComponent<Image>() is { } image)
                {
                    image.FillAmount = value.X;
                }

                break;
            case AnimatedProperty.Color:
                if (node.GetComponent<IColored>() is { } tinted)
                {
                    tinted.Color = new Color(value.X, value.Y, value.Z, value.W);
                }

                break;
        }
    }
}
