using System.Numerics;

namespace Vestara.Engine.Animation;

/// <summary>Grows or shrinks its node from <see cref="From"/> to <see cref="To"/> when shown (a pop-in by default).</summary>
public sealed class ScaleEffect : ShowEffect
{
    public Vector2 From { get; set; } = Vector2.Zero;

    public Vector2 To { get; set; } = Vector2.One;

    protected override void Apply(float eased) => Node.Scale = Vector2.Lerp(From, To, eased);
}
