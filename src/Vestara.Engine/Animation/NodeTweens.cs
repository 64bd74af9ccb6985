using System.Numerics;
using Vestara.Engine.Core;
using Vestara.Engine.Graphics;

namespace Vestara.Engine.Animation;

/// <summary>
/// Tweens started on a node: they begin on the next frame, from the node's value at that moment.
/// A new tween of a property does not stop an older one of the same property; call <see cref="KillTweens"/> first when it should.
/// </summary>
public static class NodeTweens
{
    public static Tween MoveTo(this Node node, Vector2 position, float duration) =>
        Start(node, AnimatedProperty.Position, new Vector4(position, 0, 0), duration);

    /// <summary>Turns to <paramref name="degrees"/> (clockwise); with <see cref="RotateMode.Exact"/> whole turns in the difference are made.</summary>
    public static Tween RotateTo(this Node node, float degrees, float duration, RotateMode mode = RotateMode.Exact) =>
        Start(node, AnimatedProperty.Rotation, new Vector4(degrees, 0, 0, 0), duration).SetRotateMode(mode);

    public static Tween ScaleTo(this Node node, Vector2 scale, float duration) =>
        Start(node, AnimatedProperty.Scale, new Vector4(scale, 0, 0), duration);

    public static Tween ScaleTo(this Node node, float scale, float duration) => node.ScaleTo(new Vector2(scale), duration);

    public static Tween FadeTo(this Node node, float alpha, float duration) =>
        Start(node, AnimatedProperty.Alpha, new Vector4(alpha, 0, 0, 0), duration);

    public static Tween FillTo(this Node node, float amount, float duration) =>
        Start(node, AnimatedProperty.FillAmount, new Vector4(amount, 0, 0, 0), duration);

    public static Tween ColorTo(this Node node, Color color, float duration) =>
        Start(node, AnimatedProperty.Color, new Vector4(color.R, color.G, color.B, color.A), duration);

    /// <summary>Stops the node's tweens where they are; with <paramref name="complete"/> they jump to their ends first.</summary>
    public static void KillTweens(this Node node, bool complete = false)
    {
        if (node.GetComponent<TweenRunner>() is not { } runner)
        {
            return;
        }

        if (complete)
        {
            runner.FinishAll();
        }

        runner.KillAll();
    }

    public static int ActiveTweenCount(this Node node) => node.GetComponent<TweenRunner>()?.ActiveCount ?? 0;

    private static Tween Start(Node node, AnimatedProperty property, Vector4 to, float duration)
    {
        var runner = node.GetComponent<TweenRunner>() ?? node.AddComponent<TweenRunner>();
        return runner.Add(new Tween(node, property, to, duration));
    }
}
