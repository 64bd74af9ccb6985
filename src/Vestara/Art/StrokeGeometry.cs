using System.Numerics;

namespace Vestara.Art;

/// <summary>
/// Triangles of a stroke through points: a quad per segment and a disc at every point, which gives
/// round joins and caps. Built in target pixels so the disc detail follows the on-screen width.
/// </summary>
public static class StrokeGeometry
{
    public static void Build(IReadOnlyList<Vector2> points, int start, int count, Matrix3x2 transform, float radius, List<Vector2> triangles)
    {
        if (count <= 0 || radius <= 0)
        {
            return;
        }

        int sides = Math.Clamp((int)MathF.Ceiling(radius * 1.5f), 8, 48);
        var previous = Vector2.Transform(points[start], transform);
        Disc(previous, radius, sides, triangles);
        for (int i = 1; i < count; i++)
        {
            var p = Vector2.Transform(points[start + i], transform);
            var along = p - previous;
            float length = along.Length();
            if (length < 1e-4f)
            {
                continue;
            }

            var normal = new Vector2(-along.Y, along.X) / length * radius;
            triangles.Add(previous + normal);
            triangles.Add(previous - normal);
            triangles.Add(p - normal);
            triangles.Add(previous + normal);
            triangles.Add(p - normal);
            triangles.Add(p + normal);
            Disc(p, radius, sides, triangles);
            previous = p;
        }
    }

    private static void Disc(Vector2 centre, float radius, int sides, List<Vector2> triangles)
    {
        var last = centre + new Vector2(radius, 0);
        for (int s = 1; s <= sides; s++)
        {
            float angle = s * MathF.Tau / sides;
            var next = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
            triangles.Add(centre);
            triangles.Add(last);
            triangles.Add(next);
            last = next;
        }
    }
}
