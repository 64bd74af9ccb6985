using System.Numerics;
using Vestara.Engine.Graphics;

namespace Vestara.Game.Masking;

/// <summary>
/// Paints strokes into an alpha picture: each segment is a capsule (so joins and ends come out round) with a
/// one-pixel soft edge. White everywhere; only the alpha carries the shape.
/// </summary>
public static class StrokeRaster
{
    /// <summary>
    /// Adds a stroke through <paramref name="points"/> (pixel coordinates) of <paramref name="radius"/> pixels,
    /// from point <paramref name="from"/> on (the part before it is already in the picture).
    /// </summary>
    public static void Paint(ImageData image, IReadOnlyList<Vector2> points, float radius, int from = 0)
    {
        if (points.Count == 0 || !(radius > 0))
        {
            return;
        }

        if (points.Count == 1)
        {
            Capsule(image, points[0], points[0], radius);
            return;
        }

        for (int i = Math.Max(1, from); i < points.Count; i++)
        {
            Capsule(image, points[i - 1], points[i], radius);
        }
    }

    private static void Capsule(ImageData image, Vector2 a, Vector2 b, float radius)
    {
        float reach = radius + 1;
        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, b.X) - reach));
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, b.Y) - reach));
        int x1 = Math.Min(image.Width - 1, (int)MathF.Ceiling(MathF.Max(a.X, b.X) + reach));
        int y1 = Math.Min(image.Height - 1, (int)MathF.Ceiling(MathF.Max(a.Y, b.Y) + reach));
        var ab = b - a;
        float lengthSquared = ab.LengthSquared();
        var rgba = image.Rgba;
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float t = lengthSquared > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0, 1) : 0;
                float distance = Vector2.Distance(p, a + ab * t);
                float coverage = Math.Clamp(radius + 0.5f - distance, 0, 1);
                if (coverage <= 0)
                {
                    continue;
                }

                int i = (y * image.Width + x) * 4;
                byte alpha = (byte)MathF.Round(coverage * 255);
                if (alpha > rgba[i + 3])
                {
                    rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                    rgba[i + 3] = alpha;
                }
            }
        }
    }
}
