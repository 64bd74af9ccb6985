using System.Numerics;

namespace Vestara.Game.Masking;

/// <summary>
/// A copy of the lipstick stroke as painted: the finger's points (which keep a point from being added twice)
/// and the stroke's points (the finger's moved to the stick's tip), both in the drawer's space.
/// </summary>
public sealed record PaintedStroke(IReadOnlyList<Vector2> Finger, IReadOnlyList<Vector2> Line)
{
    public bool SameAs(PaintedStroke? other) =>
        other != null && Finger.SequenceEqual(other.Finger) && Line.SequenceEqual(other.Line);

    /// <summary>Both empty count as the same: "no paint".</summary>
    public static bool Same(PaintedStroke? a, PaintedStroke? b) => a?.SameAs(b) ?? b == null;
}
