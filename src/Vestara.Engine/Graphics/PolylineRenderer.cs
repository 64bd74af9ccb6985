using System.Numerics;
using Vestara.Engine.Core;

namespace Vestara.Engine.Graphics;

/// <summary>
/// A stroke of given width and colour through points in its node's space, drawn with round joins and caps.
/// Corners are rounded off with a Catmull-Rom curve through the points so a finger's path reads as one smooth line.
/// </summary>
public sealed class PolylineRenderer : Component, IDrawable
{
    private List<Vector2> points = [];
    private List<Vector2> drawn = [];
    private bool drawnIsCurrent;

    public float Width { get; set; } = 20;

    public Color Color { get; set; } = Color.White;

    /// <summary>Drawn points inserted between two recorded ones; 0 draws straight segments.</summary>
    public int Smoothing { get; set; } = 4;

    public int PositionCount
    {
        get => points.Count;
        set
        {
            int count = Math.Max(0, value);
            if (count < points.Count)
            {
                points.RemoveRange(count, points.Count - count);
            }

            while (points.Count < count)
            {
                points.Add(points.Count > 0 ? points[^1] : Vector2.Zero);
            }

            drawnIsCurrent = false;
        }
    }

    public IReadOnlyList<Vector2> Positions => points;

    public Vector2 GetPosition(int index) => points[index];

    public void SetPosition(int index, Vector2 position)
    {
        points[index] = position;
        drawnIsCurrent = false;
    }

    protected override void OnCloned()
    {
        points = [.. points];
        drawn = [];
        drawnIsCurrent = false;
    }

    public void Draw(DrawContext context)
    {
        if (points.Count == 0 || Width <= 0 || Color.A <= 0)
        {
            return;
        }

        if (!drawnIsCurrent)
        {
            Smooth(points, Smoothing, drawn);
            drawnIsCurrent = true;
        }

        context.List.AddPolyline(context.Transform, drawn, Width, Color.WithAlpha(Color.A * context.Alpha), Node.InstanceId);
    }

    /// <summary>The points a stroke through <paramref name="through"/> is drawn along, ends included.</summary>
    public static void Smooth(IReadOnlyList<Vector2> through, int subdivisions, List<Vector2> into)
    {
        into.Clear();
        if (through.Count < 3 || subdivisions <= 0)
        {
            into.AddRange(through);
            return;
        }

        for (int i = 0; i < through.Count - 1; i++)
        {
            var p0 = through[Math.Max(0, i - 1)];
            var p1 = through[i];
            var p2 = through[i + 1];
            var p3 = through[Math.Min(through.Count - 1, i + 2)];
            into.Add(p1);
            for (int s = 1; s <= subdivisions; s++)
            {
                float t = s / (subdivisions + 1f);
                into.Add(CatmullRom(p0, p1, p2, p3, t));
            }
        }

        into.Add(through[^1]);
    }

    private static Vector2 CatmullRom(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        float t2 = t * t;
        float t3 = t2 * t;
        return 0.5f * ((2 * p1) + (-p0 + p2) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (-p0 + 3 * p1 - 3 * p2 + p3) * t3);
    }
}
