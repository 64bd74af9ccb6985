using System.Numerics;

namespace Vestara.Engine.Animation;

/// <summary>Moves its node from <see cref="From"/> to <see cref="To"/> when shown; relative values are offsets from where the node was.</summary>
public sealed class MoveEffect : ShowEffect
{
    private Vector2 origin;
    private bool hasOrigin;

    public Vector2 From { get; set; }

    public Vector2 To { get; set; }

    /// <summary>From and To are offsets from the node's position when the effect first played.</summary>
    public bool Relative { get; set; }

    protected override void Begin()
    {
        if (!hasOrigin)
        {
            origin = Node.Position;
            hasOrigin = true;
        }
    }

    protected override void Apply(float eased)
    {
        var at = Vector2.Lerp(From, To, eased);
        Node.Position = Relative ? origin + at : at;
    }
}
