namespace Vestara.Engine.Animation;

/// <summary>Turns its node from <see cref="From"/> to <see cref="To"/> degrees (clockwise) when shown.</summary>
public sealed class RotateEffect : ShowEffect
{
    public float From { get; set; }

    public float To { get; set; }

    protected override void Apply(float eased) => Node.Rotation = From + (To - From) * eased;
}
