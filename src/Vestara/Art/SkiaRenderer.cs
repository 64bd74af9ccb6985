/*
 * Walks a draw list in order and paints each command onto a new bitmap, which the caller owns.
 * Sprites and polylines are mapped to target pixels before Skia sees them, so the canvas matrix
 * stays identity except while text is drawn. Clips and masks live on the canvas's save stack, so
 * pushes and pops must nest. Images are cached between calls, and the scratch lists are shared, so
 * calls on one instance must not overlap.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using SkiaSharp;
using Vestara.Engine.Graphics;
using Vestara.Text;

namespace Vestara.Art;

/// <summary>
/// Replays a draw list into a Skia bitmap with the same sprite rasters, geometry and font advances as the
/// window, for headless screenshots and captures. Clips are the same pixel-rounded bounds; masks are layers
/// cut by the mask picture's alpha.
/// </summary>
public sealed class SkiaRenderer(Func<ISpriteRasters?> rasters, FontFace regular, FontFace bold)
{
    private const int KeptImages = 256;

    /// <summary>
    /// Keyed by pixel size too, so one sprite drawn at several scales holds several images.
    /// </summary>
    private readonly Dictionary<(string Name, int Width, int Height), SKImage> named = [];
    /// <summary>
    /// Weak keys let a sprite be collected although its image is cached here.
    /// </summary>
    private readonly ConditionalWeakTable<Sprite, SKImage> runtime = [];
    private readonly List<Vector2> positions = new(64);
    private readonly List<Vector2> uvs = new(64);

    /// <summary>
    /// Without a raster source, sprites that carry no pixels of their own are drawn as
    /// placeholders.
    /// </summary>
    public SkiaRenderer()
        : this(() => null, FontFace.System.Regular, FontFace.System.Bold)
    {
    }

    /// <summary>
    /// Draws <paramref name="list"/> mapped by <paramref name="canvasToTarget"/> into a new premultiplied bitmap.
    /// <paramref name="background"/> fills the target first (null leaves it transparent).
    /// </summary>
    public SKBitmap Render(DrawList list, Matrix3x2 canvasToTarget, int width, int height, Color? background)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(background is { } bg ? ToSk(bg.WithAlpha(1)) : SKColors.Transparent);
        var masks = new Stack<(DrawCommand Command, Matrix3x2 Transform)>();
        foreach (var c in list.Commands)
        {
            // Row-vector order: the command's own transform applies first, then the mapping to the
            // target.
            var m = c.Transform * canvasToTarget;
            switch (c.Kind)
            {
                case DrawKind.Sprite:
                    DrawSprite(canvas, c, m);
                    break;
                case DrawKind.Text:
                    DrawText(canvas, c, m);
                    break;
                case DrawKind.Polyline:
                    DrawPolyline(canvas, c, m, list.Points);
                    break;
                case DrawKind.PushClip:
                    canvas.Save();
                    // The bounds are already in target pixels, which works because the canvas
                    // matrix is identity here. Edges round outwards: 10.2 to 19.5 becomes 10 to
                    // 20.
                    canvas.ClipRect(PixelBounds(c.Rect.Transform(m)));
                    break;
                case DrawKind.PopClip:
                    canvas.Restore();
                    break;
                case DrawKind.PushMask:
                    // The mask picture is kept until the pop, because it can only cut the layer
                    // once the content is painted.
                    masks.Push((c, m));
                    canvas.SaveLayer();
                    break;
                // A pop with no mask pushed matches no case and is skipped, leaving the save stack
                // alone.
                case DrawKind.PopMask when masks.Count > 0:
                    var (maskCommand, maskTransform) = masks.Pop();
                    // The mask is drawn into its own layer and that layer cuts the content as a whole, so
                    // content outside the mask picture's rectangle goes too.
                    using (var cut = new SKPaint { BlendMode = SKBlendMode.DstIn })
                    {
                        canvas.SaveLayer(cut);
                    }

                    // White replaces the command's own colour, so the tint cannot weaken the cut.
                    // If the mask yields no triangles, its layer stays empty and all the content
                    // disappears.
                    DrawSprite(canvas, maskCommand with { Color = Color.White }, maskTransform);
                    // The first restore applies the cut to the content layer; the second merges
                    // what is left into the canvas below.
                    canvas.Restore();
                    canvas.Restore();
                    break;
            }
        }

        canvas.Flush();
        return bitmap;
    }

    private static SKRect PixelBounds(RectF r) =>
        new(MathF.Floor(r.X), MathF.Floor(r.Y), MathF.Ceiling(r.X + r.Width), MathF.Ceiling(r.Y + r.Height));

    private void DrawSprite(SKCanvas canvas, in DrawCommand c, Matrix3x2 m)
    {
        if (c.Color.A <= 0)
        {
            return;
        }

        // The lists are refilled for each sprite, so their contents must be copied out before the
        // next draw.
        positions.Clear();
        uvs.Clear();
        SpriteGeometry.Build(c, positions, uvs);
        if (positions.Count == 0)
        {
            return;
        }

        var points = new SKPoint[positions.Count];
        for (int i = 0; i < points.Length; i++)
        {
            var p = Vector2.Transform(positions[i], m);
            points[i] = new SKPoint(p.X, p.Y);
        }

        using var paint = new SKPaint { IsAntialias = true };
        SKPoint[]? texs = null;
        SKShader? shader = null;
        if (c.Sprite is { } sprite && Image(sprite, c.Rect, m) is { } image)
        {
            texs = new SKPoint[uvs.Count];
            for (int i = 0; i < texs.Length; i++)
            {
                // Skia samples image shaders in image pixels, not 0..1: u = 0.5 on a
                // 128-pixel-wide image becomes 64.
                texs[i] = new SKPoint(uvs[i].X * image.Width, uvs[i].Y * image.Height);
            }

            shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
            paint.Shader = shader;
            // Modulate multiplies each texel by the tint, so white leaves the picture unchanged.
            paint.ColorFilter = SKColorFilter.CreateBlendMode(ToSk(c.Color), SKBlendMode.Modulate);
        }
        else
        {
            paint.Color = ToSk(c.Color);
        }

        canvas.DrawVertices(SKVertexMode.Triangles, points, texs, null, paint);
        paint.ColorFilter?.Dispose();
        shader?.Dispose();
    }

    /// <summary>
    /// Returned images belong to the caches, so callers must not dispose them.
    /// </summary>
    private SKImage? Image(Sprite sprite, RectF rect, Matrix3x2 m)
    {
        if (sprite.Pixels != null)
        {
            if (!runtime.TryGetValue(sprite, out var made))
            {
                using var bitmap = Bitmaps.FromImage(sprite.Pixels);
                made = SKImage.FromBitmap(bitmap);
                runtime.AddOrUpdate(sprite, made);
            }

            return made;
        }

        var native = sprite.NativeSize;
        // The lengths of the transformed unit axes give the scale on each axis whatever the
        // rotation.
        float sx = new Vector2(m.M11, m.M12).Length(), sy = new Vector2(m.M21, m.M22).Length();
        // Sliced borders keep their unit size, so only the transform counts. Other sprites
        // stretch: 32 native units drawn 64 wide at scale 1.5 need 3 pixels per unit, which
        // PixelSize rounds up to about 3.08, giving 99 pixels.
        float pixelsPerUnit = sprite.IsSliced
            ? MathF.Max(sx, sy)
            : MathF.Max(rect.Width * sx / MathF.Max(native.X, 1e-3f), rect.Height * sy / MathF.Max(native.Y, 1e-3f));
        var (w, h) = RasterScale.PixelSize(native, pixelsPerUnit);
        if (named.TryGetValue((sprite.Name, w, h), out var image))
        {
            return image;
        }

        // A full cache is emptied whole before the new image is made, so the image about to be
        // returned is not among those disposed.
        if (named.Count >= KeptImages)
        {
            foreach (var old in named.Values)
            {
                old.Dispose();
            }

            named.Clear();
        }

        using var raster = rasters()?.Rasterise(sprite, w, h) ?? Placeholder.Draw(w, h);
        image = SKImage.FromBitmap(raster);
        named[(sprite.Name, w, h)] = image;
        return image;
    }

    private void DrawText(SKCanvas canvas, in DrawCommand c, Matrix3x2 m)
    {
        if (string.IsNullOrEmpty(c.Text) || c.Color.A <= 0 || c.FontSize <= 0)
        {
            return;
        }

        var face = c.Bold ? bold : regular;
        float size = c.FontSize;
        // Centres the line in the rectangle. With size 20, ascent 0.9, descent 0.3 and height 40,
        // the text is 24 tall, top is 8 and the baseline 26 below the rectangle's top.
        float top = c.Rect.Y + (c.Rect.Height - size * (face.Ascent + face.Descent)) / 2;
        float baseline = top + face.Ascent * size;
        canvas.Save();
        // Glyphs are laid out in canvas units, so the matrix goes on the canvas here; the restore
        // at the end must undo it, or later commands would be transformed twice.
        canvas.Concat(ToSk(m));
        using var font = new SKFont(face.Typeface ?? SKTypeface.Default, size) { Subpixel = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias, LinearMetrics = true };
        using var paint = new SKPaint { Color = ToSk(c.Color), IsAntialias = true };
        using var box = new SKPaint { Color = ToSk(c.Color), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = MathF.Max(size * 0.06f, 0.5f) };
        float pen = c.Rect.X;
        // Placing runes one by one makes the face's advances, not Skia's, decide the spacing; a
        // surrogate pair counts as one rune.
        foreach (var rune in c.Text.EnumerateRunes())
        {
            int cp = rune.Value;
            if (face.HasGlyph(cp))
            {
                if (cp != ' ')
                {
                    canvas.DrawText(rune.ToString(), pen, baseline, SKTextAlign.Left, font, paint);
                }
            }
            else
            {
                // Half the stroke is inset on each side so the outline stays within its bounds: at
                // size 50 the stroke is 3 and the box spans 4 to 26 past the pen.
                float t = box.StrokeWidth;
                canvas.DrawRect(new SKRect(pen + size * 0.08f + t / 2, baseline - 0.72f * size + t / 2, pen + size * 0.52f - t / 2, baseline - t / 2), box);
            }

            pen += face.Advance(cp) * size;
        }

        canvas.Restore();
    }

    private static void DrawPolyline(SKCanvas canvas, in DrawCommand c, Matrix3x2 m, IReadOnlyList<Vector2> points)
    {
        if (c.PointCount == 0 || c.Color.A <= 0 || c.Width <= 0)
        {
            return;
        }

        float width = c.Width * MathF.Sqrt(MathF.Abs(m.GetDeterminant()));
        using var paint = new SKPaint
        {
            Color = ToSk(c.Color),
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        using var builder = new SKPathBuilder();
        var first = Vector2.Transform(points[c.PointStart], m);
        builder.MoveTo(first.X, first.Y);
        if (c.PointCount == 1)
        {
            // A zero-length segment with round caps shows as a dot; a lone move would draw
            // nothing.
            builder.LineTo(first.X, first.Y);
        }

        for (int i = 1; i < c.PointCount; i++)
        {
            var p = Vector2.Transform(points[c.PointStart + i], m);
            builder.LineTo(p.X, p.Y);
        }

        using var path = builder.Detach();
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// SKMatrix takes its values row by row for column vectors, so M21 and M12 trade places.
    /// </summary>
    private static SKMatrix ToSk(Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    private static SKColor ToSk(Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    /// <summary>
    /// Clamping first keeps the cast from wrapping: 1.2 gives 255.
    /// </summary>
    private static byte Byte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
