namespace ArtGen.Svg;

/// <summary>A point on the 1080×1920 model canvas; Sharp marks a corner the smoother must keep.</summary>
public readonly record struct Pt(double X, double Y, bool Sharp = false)
{
    public const double CenterX = 540;

    public Pt Mirror() => new(2 * CenterX - X, Y, Sharp);
    public Pt Move(double dx, double dy) => new(X + dx, Y + dy, Sharp);
    public Pt Corner() => this with { Sharp = true };

    /// <summary>Point given as an offset from the vertical centre line, on the viewer's right.</summary>
    public static Pt R(double dx, double y, bool sharp = false) => new(CenterX + dx, y, sharp);

    public static Pt Lerp(Pt a, Pt b, double t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);
}
