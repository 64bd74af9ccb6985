using System.Numerics;
using Raylib_cs;
using Vestara.Art;
using Vestara.Engine.Graphics;
using Vestara.Text;
using DrawColor = Vestara.Engine.Graphics.Color;

namespace Vestara.Window;

/// <summary>
/// Replays a draw list with Raylib into a target (the window or an off-screen texture). Everything is drawn as
/// premultiplied-alpha triangles, so translucent layers (masks, strokes) composite without dark fringes.
/// Clips are scissor rectangles; masks and translucent strokes draw into an off-screen layer first.
/// </summary>
internal sealed partial class RaylibRenderer : IDisposable
{
    private readonly SpriteTextures textures;
    private readonly RaylibFonts fonts;
    private readonly RenderTexturePool pool = new();
    private readonly MaskShader maskShader = new();
    private readonly List<Vector2> positions = new(64);
    private readonly List<Vector2> uvs = new(64);
    private readonly List<Vector2> boxes = new(16);
    private readonly List<PixelRect> clips = [];
    private readonly List<Layer> layers = [];
    private readonly List<(Sprite Sprite, int Width, int Height)> missing = [];
    private readonly HashSet<string> missingNames = new(StringComparer.Ordinal);
    private readonly List<(bool Bold, float EmPixels)> textSizes = [];
    private RenderTarget baseTarget;
    private Matrix3x2 canvasToTarget;
    private double now;
    private bool tracksSizes;

    public RaylibRenderer(ISpriteRasters? rasters, RaylibFonts fonts)
    {
        textures = new SpriteTextures(rasters);
        this.fonts = fonts;
    }

    public SpriteTextures Textures => textures;

    public RenderTexturePool Layers => pool;

    /// <summary>
    /// Draws <paramref name="list"/> into <paramref name="target"/>, mapping canvas units with <paramref name="toTarget"/>
    /// and clipping to <paramref name="clip"/> (target pixels). <paramref name="isFrame"/> is false for captures,
    /// which must not change the sizes sprites are rasterised at.
    /// </summary>
    public void Render(DrawList list, RenderTarget target, Matrix3x2 toTarget, PixelRect clip, bool isFrame)
    {
        baseTarget = target;
        canvasToTarget = toTarget;
        now = Raylib.GetTime();
        tracksSizes = isFrame;
        clips.Clear();
        layers.Clear();
        target.Bind();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        clips.Add(clip);
        ApplyClip();
        var commands = list.Commands;
        LoadMissing(commands);
        for (int i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            switch (c.Kind)
            {
                case DrawKind.Sprite:
                    DrawSprite(c);
                    break;
                case DrawKind.Text:
                    DrawText(c);
                    break;
                case DrawKind.Polyline:
                    DrawPolyline(c, list.Points);
                    break;
                case DrawKind.PushClip:
                    PushClip(c);
                    break;
                case DrawKind.PopClip:
                    PopClip();
                    break;
                case DrawKind.PushMask:
                    PushMask(c);
                    break;
                case DrawKind.PopMask:
                    PopMask();
                    break;
            }
        }

        // An unbalanced list still leaves the target drawable.
        while (layers.Count > 0)
        {
            PopMask();
        }

        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Raylib.EndBlendMode();
        if (isFrame)
        {
            textures.EndFrame(now);
            fonts.EndFrame();
            pool.EndFrame(now);
        }
    }

    /// <summary>Fills a rectangle of target pixels with a solid colour (the canvas background).</summary>
    public static void FillRect(PixelRect r, DrawColor color)
    {
        var c = Premultiplied(color);
        Raylib.DrawRectangle(r.X, r.Y, r.Width, r.Height, c);
    }

    private RenderTarget CurrentTarget => layers.Count > 0 ? RenderTarget.Of(layers[^1].Texture) : baseTarget;

    private void DrawSprite(in DrawCommand c)
    {
        if (c.Color.A <= 0)
        {
            return;
        }

        positions.Clear();
        uvs.Clear();
        SpriteGeometry.Build(c, positions, uvs);
        if (positions.Count == 0)
        {
            return;
        }

        var m = c.Transform * canvasToTarget;
        if (!OverlapsClip(m))
        {
            // Off the target (a zoomed view's lower layers): not drawn, so not rasterised and its texture can go.
            return;
        }

        uint texture = 0;
        if (c.Sprite is { } sprite)
        {
            var (w, h) = RasterSize(sprite, c.Rect, m);
            texture = TextureFor(sprite, w, h);
        }

        Triangles(texture, m, Premultiplied(c.Color));
    }

    /// <summary>
    /// Pictures and text sizes this list draws that have no texture yet (a scene's first frame) are rasterised
    /// together, on all cores, before drawing starts; one by one inside the draw loop they would be made serially.
    /// </summary>
    private void LoadMissing(IReadOnlyList<DrawCommand> commands)
    {
        missing.Clear();
        missingNames.Clear();
        textSizes.Clear();
        for (int i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            if ((c.Kind == DrawKind.Sprite || c.Kind == DrawKind.PushMask) && c.Sprite is { Pixels: null } sprite
                && textures.IsMissing(sprite) && (c.Kind == DrawKind.PushMask || ReachesTarget(c)) && missingNames.Add(sprite.Name))
            {
                var (w, h) = RasterSize(sprite, c.Rect, c.Transform * canvasToTarget);
                missing.Add((sprite, w, h));
            }
            else if (c.Kind == DrawKind.Text && IsDrawnText(c))
            {
                textSizes.Add((c.Bold, c.FontSize * TextScale(c.Transform * canvasToTarget)));
            }
        }

        if (missing.Count > 1)
        {
            textures.LoadAll(missing, now);
        }

        fonts.Prepare(textSizes);
    }

    private static bool IsDrawnText(in DrawCommand c) => !string.IsNullOrEmpty(c.Text) && c.Color.A > 0 && c.FontSize > 0;

    /// <summary>Target pixels per canvas unit along the text, whatever the rotation.</summary>
    private static float TextScale(Matrix3x2 m) => MathF.Sqrt(MathF.Abs(m.GetDeterminant()));

    /// <summary>False for a sprite whose rectangle lies wholly outside the target's clip: its draw is skipped too.</summary>
    private bool ReachesTarget(in DrawCommand c)
    {
        var bounds = PixelRect.Covering(c.Rect.Transform(c.Transform * canvasToTarget)).Intersect(clips[0]);
        return bounds.Width > 0 && bounds.Height > 0;
    }

    /// <summary>Pixel size to rasterise at: sliced pictures keep their borders at canvas scale, others cover the drawn rectangle.</summary>
    internal static (int Width, int Height) RasterSize(Sprite sprite, RectF rect, Matrix3x2 m)
    {
        if (sprite.Pixels != null)
        {
            return (sprite.Pixels.Width, sprite.Pixels.Height);
        }

        var native = sprite.NativeSize;
        float sx = new Vector2(m.M11, m.M12).Length(), sy = new Vector2(m.M21, m.M22).Length();
        float pixelsPerUnit = sprite.IsSliced
            ? MathF.Max(sx, sy)
            : MathF.Max(rect.Width * sx / MathF.Max(native.X, 1e-3f), rect.Height * sy / MathF.Max(native.Y, 1e-3f));
        return RasterScale.PixelSize(native, pixelsPerUnit);
    }

    /// <summary>The sprite's texture; the texture coordinates in <see cref="uvs"/> are moved into the part of the picture it holds.</summary>
    private uint TextureFor(Sprite sprite, int width, int height)
    {
        var texture = textures.Get(sprite, width, height, now, tracksSizes);
        if (texture.Crop != SpriteTexture.Whole)
        {
            var min = texture.Crop.Min;
            var size = texture.Crop.Size;
            for (int i = 0; i < uvs.Count; i++)
            {
                uvs[i] = (uvs[i] - min) / size;
            }
        }

        return texture.Id;
    }

    /// <summary>True when the triangles in <see cref="positions"/>, mapped by <paramref name="m"/>, reach into the current clip.</summary>
    private bool OverlapsClip(Matrix3x2 m)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < positions.Count; i++)
        {
            var p = Vector2.Transform(positions[i], m);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        var clip = clips[^1];
        return max.X > clip.X && max.Y > clip.Y && min.X < clip.X + clip.Width && min.Y < clip.Y + clip.Height;
    }

    /// <summary>
    /// Sends the triangles in <see cref="positions"/> in quad mode, because rlgl gives a draw call of a new mode the
    /// default texture, which would drop ours. A pair that makes a quad (tl, bl, br then tl, br, tr: how cells and
    /// glyphs are built) goes as its four corners, which rlgl splits into the same two triangles; a lone triangle
    /// goes as a quad whose last corner repeats. Half the vertices of sending every triangle that way, same pixels.
    /// </summary>
    private void Triangles(uint texture, Matrix3x2 m, Raylib_cs.Color color)
    {
        Rlgl.SetTexture(texture != 0 ? texture : Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        int count = positions.Count;

        // One room check for the whole shape when it fits a batch (at most four corners per triangle); a huge
        // one (a long stroke) checks per quad.
        int most = (count / 3) * 4;
        bool checkEach = most > BatchRoomChecked;
        if (!checkEach)
        {
            Rlgl.CheckRenderBatchLimit(most);
        }

        int i = 0;
        while (i + 2 < count)
        {
            if (checkEach)
            {
                Rlgl.CheckRenderBatchLimit(4);
            }

            Vertex(i, m);
            Vertex(i + 1, m);
            Vertex(i + 2, m);
            if (IsQuadPair(i))
            {
                Vertex(i + 5, m);
                i += 6;
            }
            else
            {
                Vertex(i + 2, m);
                i += 3;
            }
        }

        Rlgl.End();
    }

    /// <summary>Vertices one shape may reserve at once: well inside rlgl's default batch of 8,192 quads.</summary>
    private const int BatchRoomChecked = 4096;

    private bool IsQuadPair(int i) =>
        i + 5 < positions.Count
        && positions[i + 3] == positions[i] && positions[i + 4] == positions[i + 2]
        && uvs[i + 3] == uvs[i] && uvs[i + 4] == uvs[i + 2];

    private void Vertex(int i, Matrix3x2 m)
    {
        var p = Vector2.Transform(positions[i], m);
        var uv = uvs[i];
        RlglVertices.TexCoord2f(uv.X, uv.Y);
        RlglVertices.Vertex2f(p.X, p.Y);
    }

    private void DrawText(in DrawCommand c)
    {
        if (!IsDrawnText(c))
        {
            return;
        }

        var m = c.Transform * canvasToTarget;
        float scale = TextScale(m);
        var font = fonts.For(c.Bold, c.FontSize * scale);
        var face = font.Face;
        float size = c.FontSize;
        float lineHeight = size * (face.Ascent + face.Descent);
        float k = lineHeight / font.BaseSize;
        float top = c.Rect.Y + (c.Rect.Height - lineHeight) / 2;
        float pen = c.Rect.X;
        float atlasW = font.Atlas.Width, atlasH = font.Atlas.Height, pad = font.Padding;
        positions.Clear();
        uvs.Clear();
        boxes.Clear();
        foreach (var rune in c.Text!.EnumerateRunes())
        {
            int cp = rune.Value;
            if (cp == ' ')
            {
                pen += face.Advance(cp) * size;
                continue;
            }

            if (font.TryGlyph(cp, out var r, out float ox, out float oy))
            {
                var at = new RectF(pen + (ox - pad) * k, top + (oy - pad) * k, (r.Width + 2 * pad) * k, (r.Height + 2 * pad) * k);
                var uv = new RectF((r.X - pad) / atlasW, (r.Y - pad) / atlasH, (r.Width + 2 * pad) / atlasW, (r.Height + 2 * pad) / atlasH);
                Quad(at, uv);
            }
            else
            {
                boxes.Add(new Vector2(pen, top + (face.Ascent - 0.72f) * size));
            }

            pen += face.Advance(cp) * size;
        }

        var color = Premultiplied(c.Color);
        Triangles(font.Atlas.Id, m, color);
        if (boxes.Count > 0)
        {
            positions.Clear();
            uvs.Clear();
            foreach (var at in boxes)
            {
                MissingGlyphBox(at, size);
            }

            Triangles(0, m, color);
        }
    }

    /// <summary>The outline drawn for a character the font lacks, in its advance box.</summary>
    private void MissingGlyphBox(Vector2 topLeft, float size)
    {
        float w = size * 0.44f, h = size * 0.72f, t = MathF.Max(size * 0.06f, 0.5f), x = topLeft.X + size * 0.08f, y = topLeft.Y;
        var none = new RectF(0, 0, 0, 0);
        Quad(new RectF(x, y, w, t), none);
        Quad(new RectF(x, y + h - t, w, t), none);
        Quad(new RectF(x, y + t, t, h - 2 * t), none);
        Quad(new RectF(x + w - t, y + t, t, h - 2 * t), none);
    }

    private void Quad(RectF at, RectF uv)
    {
        positions.Add(at.Min);
        positions.Add(new Vector2(at.X, at.Y + at.Height));
        positions.Add(at.Max);
        positions.Add(at.Min);
        positions.Add(at.Max);
        positions.Add(new Vector2(at.X + at.Width, at.Y));
        uvs.Add(uv.Min);
        uvs.Add(new Vector2(uv.X, uv.Y + uv.Height));
        uvs.Add(uv.Max);
        uvs.Add(uv.Min);
        uvs.Add(uv.Max);
        uvs.Add(new Vector2(uv.X + uv.Width, uv.Y));
    }

    private void DrawPolyline(in DrawCommand c, IReadOnlyList<Vector2> points)
    {
        if (c.PointCount == 0 || c.Color.A <= 0 || c.Width <= 0)
        {
            return;
        }

        var m = c.Transform * canvasToTarget;
        float radius = c.Width / 2 * MathF.Sqrt(MathF.Abs(m.GetDeterminant()));
        positions.Clear();
        uvs.Clear();
        StrokeGeometry.Build(points, c.PointStart, c.PointCount, m, radius, positions);
        for (int i = 0; i < positions.Count; i++)
        {
            uvs.Add(Vector2.Zero);
        }

        // Overlapping joins of a translucent stroke would darken; draw it opaque off-screen and fade it as one.
        bool translucent = c.Color.A < 0.999f;
        if (translucent)
        {
            BeginLayer(default, Matrix3x2.Identity);
        }

        Triangles(0, Matrix3x2.Identity, Premultiplied(c.Color.WithAlpha(1)));
        if (translucent)
        {
            var layer = EndLayer();
            byte a = (byte)Math.Clamp(MathF.Round(c.Color.A * 255), 0, 255);
            Composite(layer.Texture.Texture, new Raylib_cs.Color(a, a, a, a));
            pool.Return(layer.Texture, now);
        }
    }

    private void PushClip(in DrawCommand c)
    {
        var bounds = c.Rect.Transform(c.Transform * canvasToTarget);
        clips.Add(PixelRect.Covering(bounds).Intersect(clips[^1]));
        ApplyClip();
    }

    private void PopClip()
    {
        if (clips.Count > 1)
        {
            clips.RemoveAt(clips.Count - 1);
        }

        ApplyClip();
    }

    private void ApplyClip()
    {
        Rlgl.DrawRenderBatchActive();
        var r = clips[^1];
        var target = CurrentTarget;
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(r.X, target.Height - r.Y - r.Height, r.Width, r.Height);
    }

    private void PushMask(in DrawCommand c) => BeginLayer(c, c.Transform * canvasToTarget);

    private void PopMask()
    {
        if (layers.Count == 0)
        {
            return;
        }

        var layer = EndLayer();
        var mask = pool.Rent(baseTarget.Width, baseTarget.Height);
        BindCleared(RenderTarget.Of(mask));
        positions.Clear();
        uvs.Clear();
        SpriteGeometry.Build(layer.MaskCommand, positions, uvs);
        uint texture = 0;
        if (layer.MaskCommand.Sprite is { } sprite)
        {
            var (w, h) = RasterSize(sprite, layer.MaskCommand.Rect, layer.MaskTransform);
            texture = TextureFor(sprite, w, h);
        }

        Triangles(texture, layer.MaskTransform, Raylib_cs.Color.White);
        CurrentTarget.Bind();
        ApplyClip();
        maskShader.Apply(mask.Texture, () => Composite(layer.Texture.Texture, Raylib_cs.Color.White));
        pool.Return(mask, now);
        pool.Return(layer.Texture, now);
    }

    private void BeginLayer(DrawCommand maskCommand, Matrix3x2 maskTransform)
    {
        var texture = pool.Rent(baseTarget.Width, baseTarget.Height);
        layers.Add(new Layer(texture, maskCommand, maskTransform));
        BindCleared(RenderTarget.Of(texture));
        ApplyClip();
    }

    private Layer EndLayer()
    {
        var layer = layers[^1];
        layers.RemoveAt(layers.Count - 1);
        CurrentTarget.Bind();
        ApplyClip();
        return layer;
    }

    private static void BindCleared(RenderTarget target)
    {
        target.Bind();
        Rlgl.DisableScissorTest();
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.ClearScreenBuffers();
    }

    /// <summary>Draws a whole-target layer texture over the current target (off-screen textures are stored bottom-up).</summary>
    private void Composite(Texture2D texture, Raylib_cs.Color tint)
    {
        float w = baseTarget.Width, h = baseTarget.Height;
        positions.Clear();
        uvs.Clear();
        Quad(new RectF(0, 0, w, h), new RectF(0, 1, 1, -1));
        Triangles(texture.Id, Matrix3x2.Identity, tint);
        Rlgl.DrawRenderBatchActive();
    }

    public static Raylib_cs.Color Premultiplied(DrawColor c)
    {
        float a = Math.Clamp(c.A, 0, 1);
        return new Raylib_cs.Color(
            (byte)MathF.Round(Math.Clamp(c.R, 0, 1) * a * 255),
            (byte)MathF.Round(Math.Clamp(c.G, 0, 1) * a * 255),
            (byte)MathF.Round(Math.Clamp(c.B, 0, 1) * a * 255),
            (byte)MathF.Round(a * 255));
    }

    public void Dispose()
    {
        textures.Dispose();
        pool.Dispose();
        maskShader.Dispose();
        foreach (var level in backdrop.Where(level => level.Id != 0))
        {
            Raylib.UnloadRenderTexture(level);
        }
    }

    private readonly record struct Layer(RenderTexture2D Texture, DrawCommand MaskCommand, Matrix3x2 MaskTransform);
}
