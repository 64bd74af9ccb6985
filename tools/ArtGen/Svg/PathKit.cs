/*
 * Turns lists of canvas points into SVG path text, and widens a centre line into a closed ribbon.
 * Smooth does the curve work for both PathKit.Symmetric and Ribbon.Outline, while Poly keeps
 * straight edges. A ribbon goes through Resample for evenly spaced points, then Edges for its two
 * sides, then Outline, which joins them into one loop. Nothing is stored between calls.
 */
using System.Text;
using ArtKit.Svg;

namespace ArtGen.Svg;

/// <summary>Builds smooth SVG path data from control points (Catmull-Rom turned into cubic Béziers).</summary>
public static class PathKit
{
    public static string F(double v) => Num.F(v, Art.Figures.Decimals);

    public static string Smooth(IReadOnlyList<Pt> pts, bool closed, double tension = 0.5)
    {
        var sb = new StringBuilder();
        int n = pts.Count;
        sb.Append('M').Append(F(pts[0].X)).Append(' ').Append(F(pts[0].Y));
        int segments = closed ? n : n - 1;
        for (int i = 0; i < segments; i++)
        {
            // A closed path wraps round for its neighbours, so the join is as smooth as the rest;
            // an open one repeats its end point.
            Pt p0 = pts[closed ? (i - 1 + n) % n : Math.Max(i - 1, 0)];
            Pt p1 = pts[i];
            Pt p2 = pts[(i + 1) % n];
            Pt p3 = pts[closed ? (i + 2) % n : Math.Min(i + 2, n - 1)];
            // The default tension of 0.5 gives k = 1/6, the usual Catmull-Rom to Bézier factor.
            // With p0, p1 and p2 at x = 0, 60 and 120, c1x is 60 + 120 / 6 = 80. A Sharp point
            // skips this and keeps its handle on itself, so the corner survives.
            double k = tension / 3.0;
            double c1x = p1.Sharp ? p1.X : p1.X + (p2.X - p0.X) * k;
            double c1y = p1.Sharp ? p1.Y : p1.Y + (p2.Y - p0.Y) * k;
            double c2x = p2.Sharp ? p2.X : p2.X - (p3.X - p1.X) * k;
            double c2y = p2.Sharp ? p2.Y : p2.Y - (p3.Y - p1.Y) * k;
            sb.Append(" C").Append(F(c1x)).Append(' ').Append(F(c1y)).Append(' ')
              .Append(F(c2x)).Append(' ').Append(F(c2y)).Append(' ')
              .Append(F(p2.X)).Append(' ').Append(F(p2.Y));
        }
        if (closed)
        {
            sb.Append(" Z");
        }

        return sb.ToString();
    }

    /// <summary>Closed outline from the right half (top to bottom) joined with its mirror image.</summary>
    public static string Symmetric(IReadOnlyList<Pt> rightHalf, double tension = 0.5)
    {
        var all = new List<Pt>(rightHalf);
        for (int i = rightHalf.Count - 1; i >= 0; i--)
        {
            var m = rightHalf[i].Mirror();
            // A point on the centre line is its own mirror image, and repeating it would give
            // Smooth a zero-length segment at the join. So x = 540 is skipped, while x = 560 adds
            // 520.
            if (Math.Abs(m.X - rightHalf[i].X) < 0.01)
            {
                continue;
            }

            all.Add(m);
        }
        return Smooth(all, true, tension);
    }

    public static IReadOnlyList<Pt> MirrorAll(IEnumerable<Pt> pts) => pts.Select(p => p.Mirror()).ToList();

    public static string Poly(IEnumerable<Pt> pts, bool closed)
    {
        var sb = new StringBuilder();
        bool first = true;
        foreach (var p in pts)
        {
            sb.Append(first ? "M" : " L").Append(F(p.X)).Append(' ').Append(F(p.Y));
            first = false;
        }
        if (closed)
        {
            sb.Append(" Z");
        }

        return sb.ToString();
    }

    /// <summary>Points along a quadratic Bézier, used to string beads and sequins along a curve.</summary>
    public static IEnumerable<Pt> AlongQuad(Pt a, Pt c, Pt b, int count)
    {
        for (int i = 0; i < count; i++)
        {
            // A single point goes to the middle of the curve, which also avoids dividing by zero;
            // from two up, both ends are included. Steps are even in t, not in distance.
            double t = count == 1 ? 0.5 : (double)i / (count - 1);
            double u = 1 - t;
            yield return new Pt(u * u * a.X + 2 * u * t * c.X + t * t * b.X, u * u * a.Y + 2 * u * t * c.Y + t * t * b.Y);
        }
    }

    /// <summary>Linear interpolation through a table of (y, value) pairs sorted by y.</summary>
    public static double Table(IReadOnlyList<(double Y, double V)> table, double y)
    {
        if (y <= table[0].Y)
        {
            return table[0].V;
        }

        for (int i = 1; i < table.Count; i++)
        {
            if (y <= table[i].Y)
            {
                var (y0, v0) = table[i - 1];
                var (y1, v1) = table[i];
                // Earlier rows would have returned already, so y is above y0 and repeated Y rows
                // cannot cause a division by zero.
                double t = (y - y0) / (y1 - y0);
                // Blends 35% of an ease-in-out curve with 65% of a straight line, which softens
                // the change of slope at each row. For t = 0.25 this gives 0.156 * 0.35 + 0.1625 =
                // 0.217.
                t = t * t * (3 - 2 * t) * 0.35 + t * 0.65;
                return v0 + (v1 - v0) * t;
            }
        }
        return table[^1].V;
    }
}

/// <summary>Ribbon shapes: a centre line with a varying width, used for locks, braids, straps and drapes.</summary>
public static class Ribbon
{
    /// <summary>Closed outline around a centre line; halfWidth(t) runs over t in [0, 1] along it.</summary>
    public static string Outline(IReadOnlyList<Pt> centre, Func<double, double> halfWidth, Func<double, double>? wave = null)
    {
        var (left, right) = Edges(centre, halfWidth, wave);
        var all = new List<Pt>(left);
        for (int i = right.Count - 1; i >= 0; i--)
        {
            all.Add(right[i]);
        }

        return PathKit.Smooth(all, true);
    }

    public static (List<Pt> Left, List<Pt> Right) Edges(IReadOnlyList<Pt> centre, Func<double, double> halfWidth, Func<double, double>? wave = null, int samples = 14)
    {
        var pts = Resample(centre, samples);
        var left = new List<Pt>();
        var right = new List<Pt>();
        for (int i = 0; i < pts.Count; i++)
        {
            double t = (double)i / (pts.Count - 1);
            Pt a = pts[Math.Max(i - 1, 0)], b = pts[Math.Min(i + 1, pts.Count - 1)];
            double dx = b.X - a.X, dy = b.Y - a.Y, len = Math.Sqrt(dx * dx + dy * dy) + 1e-9;
            double nx = -dy / len, ny = dx / len;
            double w = halfWidth(t), o = wave?.Invoke(t) ?? 0;
            var p = pts[i];
            // The wave offset moves both sides the same way, so the ribbon sways without changing
            // width: w = 10 and o = 3 put the edges 13 and 7 from the centre line, still 20 apart.
            left.Add(new Pt(p.X + nx * (w + o), p.Y + ny * (w + o)));
            right.Add(new Pt(p.X - nx * (w - o), p.Y - ny * (w - o)));
        }
        return (left, right);
    }

    /// <summary>Points spaced along the smooth curve through the centre line.</summary>
    public static List<Pt> Resample(IReadOnlyList<Pt> centre, int samples)
    {
        // Samples the curve ten times per span, then walks it by length, so unevenly placed
        // control points still give even spacing. Needs at least two centre points and two
        // samples. Sharp flags are lost on the way.
        var dense = new List<Pt>();
        int n = centre.Count;
        for (int i = 0; i < n - 1; i++)
        {
            Pt p0 = centre[Math.Max(i - 1, 0)], p1 = centre[i], p2 = centre[i + 1], p3 = centre[Math.Min(i + 2, n - 1)];
            for (int k = 0; k < 10; k++)
            {
                double t = k / 10.0, t2 = t * t, t3 = t2 * t;
                double x = 0.5 * (2 * p1.X + (-p0.X + p2.X) * t + (2 * p0.X - 5 * p1.X + 4 * p2.X - p3.X) * t2 + (-p0.X + 3 * p1.X - 3 * p2.X + p3.X) * t3);
                double y = 0.5 * (2 * p1.Y + (-p0.Y + p2.Y) * t + (2 * p0.Y - 5 * p1.Y + 4 * p2.Y - p3.Y) * t2 + (-p0.Y + 3 * p1.Y - 3 * p2.Y + p3.Y) * t3);
                dense.Add(new Pt(x, y));
            }
        }
        dense.Add(centre[^1]);
        var lengths = new List<double> { 0 };
        for (int i = 1; i < dense.Count; i++)
        {
            lengths.Add(lengths[^1] + Math.Sqrt(Math.Pow(dense[i].X - dense[i - 1].X, 2) + Math.Pow(dense[i].Y - dense[i - 1].Y, 2)));
        }

        double total = lengths[^1];
        var result = new List<Pt>();
        int j = 0;
        for (int s = 0; s < samples; s++)
        {
            double target = total * s / (samples - 1);
            // Targets only grow, so j never has to go back; stopping at Count - 2 keeps j + 1 a
            // valid index for the last target.
            while (j < dense.Count - 2 && lengths[j + 1] < target)
            {
                j++;
            }

            double seg = lengths[j + 1] - lengths[j];
            double t = seg < 1e-9 ? 0 : (target - lengths[j]) / seg;
            result.Add(Pt.Lerp(dense[j], dense[j + 1], Math.Clamp(t, 0, 1)));
        }
        return result;
    }
}
