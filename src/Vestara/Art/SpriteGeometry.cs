using System.Numerics;
using Vestara.Engine.Graphics;

namespace Vestara.Art;

/// <summary>
/// The textured triangles of a sprite command in its node's space: nine-slice cells, cut to the fill amount
/// (horizontal, vertical or radial). Both renderers draw these, so they agree on every shape.
/// Texture coordinates are 0..1 over the whole picture.
/// </summary>
public static class SpriteGeometry
{
    /// <summary>Appends three positions and three texture coordinates per triangle.</summary>
    public static void Build(in DrawCommand command, List<Vector2> positions, List<Vector2> uvs)
    {
        var rect = command.Rect;
        if (rect.Width <= 0 || rect.Height <= 0)
        {
            return;
        }

        if (command.Fill == FillMethod.Radial360 && command.FillAmount < 1f)
        {
            if (command.FillAmount > 0)
            {
                Radial(rect, command.FillAmount, command.FillOrigin, command.FillClockwise, positions, uvs);
            }

            return;
        }

        var keep = KeptPart(command);
        if (keep.Width <= 0 || keep.Height <= 0)
        {
            return;
        }

        if (command.Sprite is { IsSliced: true } sliced)
        {
            Sliced(rect, sliced, keep, positions, uvs);
        }
        else
        {
            Cell(new RectF(0, 0, 1, 1), new RectF(0, 0, 1, 1), rect, keep, positions, uvs);
        }
    }

    /// <summary>The part of the rectangle (0..1 in each axis, y down) that a linear fill leaves showing.</summary>
    private static RectF KeptPart(in DrawCommand c)
    {
        float a = c.Fill == FillMethod.None ? 1f : Math.Clamp(c.FillAmount, 0, 1);
        return c.Fill switch
        {
            FillMethod.Horizontal => c.FillOrigin == 1 ? new RectF(1 - a, 0, a, 1) : new RectF(0, 0, a, 1),
            FillMethod.Vertical => c.FillOrigin == 1 ? new RectF(0, 0, 1, a) : new RectF(0, 1 - a, 1, a),
            _ => new RectF(0, 0, 1, 1),
        };
    }

    private static void Sliced(RectF rect, Sprite sprite, RectF keep, List<Vector2> positions, List<Vector2> uvs)
    {
        var native = sprite.NativeSize;
        var b = sprite.Border;

        // Borders keep their size in canvas units; when the rectangle is too small they shrink together.
        float fx = b.X + b.Z > rect.Width ? rect.Width / (b.X + b.Z) : 1f;
        float fy = b.Y + b.W > rect.Height ? rect.Height / (b.Y + b.W) : 1f;
        float[] xs = [0, b.X * fx / rect.Width, 1 - b.Z * fx / rect.Width, 1];
        float[] ys = [0, b.Y * fy / rect.Height, 1 - b.W * fy / rect.Height, 1];
        float[] us = [0, b.X / native.X, 1 - b.Z / native.X, 1];
        float[] vs = [0, b.Y / native.Y, 1 - b.W / native.Y, 1];
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                var at = RectF.FromMinMax(new Vector2(xs[col], ys[row]), new Vector2(xs[col + 1], ys[row + 1]));
                var uv = RectF.FromMinMax(new Vector2(us[col], vs[row]), new Vector2(us[col + 1], vs[row + 1]));
                Cell(at, uv, rect, keep, positions, uvs);
            }
        }
    }

    /// <summary>One quad: <paramref name="at"/> (0..1 of the rectangle) showing <paramref name="uv"/>, cut to <paramref name="keep"/>.</summary>
    private static void Cell(RectF at, RectF uv, RectF rect, RectF keep, List<Vector2> positions, List<Vector2> uvs)
    {
        var cut = at.Intersect(keep);
        if (cut.Width <= 1e-6f || cut.Height <= 1e-6f)
        {
            return;
        }

        Vector2 UvOf(Vector2 p) => new(
            uv.X + (at.Width > 0 ? (p.X - at.X) / at.Width : 0) * uv.Width,
            uv.Y + (at.Height > 0 ? (p.Y - at.Y) / at.Height : 0) * uv.Height);
        Vector2 PosOf(Vector2 p) => new(rect.X + p.X * rect.Width, rect.Y + p.Y * rect.Height);

        Vector2 tl = cut.Min, br = cut.Max, tr = new(br.X, tl.Y), bl = new(tl.X, br.Y);
        Add(PosOf(tl), UvOf(tl), PosOf(bl), UvOf(bl), PosOf(br), UvOf(br), positions, uvs);
        Add(PosOf(tl), UvOf(tl), PosOf(br), UvOf(br), PosOf(tr), UvOf(tr), positions, uvs);
    }

    /// <summary>
    /// A pie of the rectangle from the centre. Angles are in y-down screen terms, so a growing angle turns clockwise;
    /// origins 0..3 start at the bottom, right, top and left edge.
    /// </summary>
    private static void Radial(RectF rect, float amount, int origin, bool clockwise, List<Vector2> positions, List<Vector2> uvs)
    {
        float start = (origin & 3) switch
        {
            0 => 90f,
            1 => 0f,
            2 => 270f,
            _ => 180f,
        };
        float sweep = 360f * amount * (clockwise ? 1 : -1);
        float from = MathF.Min(start, start + sweep), to = MathF.Max(start, start + sweep);
        var angles = new List<float> { from };
        for (float corner = MathF.Floor((from - 45f) / 90f) * 90f + 45f; corner < to; corner += 90f)
        {
            if (corner > from)
            {
                angles.Add(corner);
            }
        }

        angles.Add(to);
        var centre = new Vector2(0.5f, 0.5f);
        Vector2 Edge(float degrees)
        {
            float r = degrees * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(r), MathF.Sin(r));
            return centre + dir * (0.5f / MathF.Max(MathF.Abs(dir.X), MathF.Abs(dir.Y)));
        }

        Vector2 PosOf(Vector2 p) => new(rect.X + p.X * rect.Width, rect.Y + p.Y * rect.Height);
        for (int i = 0; i + 1 < angles.Count; i++)
        {
            var a = Edge(angles[i]);
            var b = Edge(angles[i + 1]);
            Add(PosOf(centre), centre, PosOf(a), a, PosOf(b), b, positions, uvs);
        }
    }

    private static void Add(Vector2 p0, Vector2 t0, Vector2 p1, Vector2 t1, Vector2 p2, Vector2 t2, List<Vector2> positions, List<Vector2> uvs)
    {
        positions.Add(p0);
        positions.Add(p1);
        positions.Add(p2);
        uvs.Add(t0);
        uvs.Add(t1);
        uvs.Add(t2);
    }
}
