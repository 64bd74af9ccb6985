using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Vestara.Engine.Graphics;
using Vestara.Text;
using Vestara.Window;
using DrawColor = Vestara.Engine.Graphics.Color;

namespace Vestara.Bench;

/// <summary>
/// One frame's draw list turned, once, into the plain Raylib-cs calls a hand-written program would make for it:
/// the same textures and glyph atlases the engine drew with, each sprite one DrawTexturePro (nine-slice pictures
/// one DrawTextureNPatch, plain colours one DrawRectanglePro), each text one DrawTextEx, each clip a scissor box.
/// Replaying it costs only the drawing, which is what the engine's frame is measured against.
/// </summary>
internal sealed class BareReplay : IDisposable
{
    private readonly List<Call> calls = [];

    /// <summary>Raylib fonts loaded as the engine loads them (same file, size and glyphs, so the same atlas layout), drawn with the engine's premultiplied atlas.</summary>
    private readonly Dictionary<(string Path, int Size), Font> fonts = [];
    private readonly Raylib_cs.Color bars;
    private readonly Raylib_cs.Color canvasColor;
    private readonly PixelRect canvas;

    private BareReplay(Raylib_cs.Color bars, Raylib_cs.Color canvasColor, PixelRect canvas)
    {
        this.bars = bars;
        this.canvasColor = canvasColor;
        this.canvas = canvas;
    }

    /// <summary>What the list holds, by kind, and what the replay could not express with a plain call.</summary>
    public DrawCensus Census { get; } = new();

    /// <summary>Builds the replay of <paramref name="list"/> as <paramref name="host"/> last drew it (its textures must be loaded).</summary>
    public static BareReplay Of(DrawList list, WindowHost host)
    {
        var viewport = host.Viewport;
        var canvas = PixelRect.Covering(new RectF(viewport.OffsetX, viewport.OffsetY, Canvas.Width * viewport.Scale, Canvas.Height * viewport.Scale));
        var replay = new BareReplay(Opaque(WindowHost.BarColor), RaylibRenderer.Premultiplied(list.ClearColor.WithAlpha(1)), canvas);
        var toScreen = Matrix3x2.CreateScale(viewport.Scale) * Matrix3x2.CreateTranslation(viewport.OffsetX, viewport.OffsetY);
        var clips = new Stack<PixelRect>();
        clips.Push(canvas);
        var textures = new HashSet<uint>();
        foreach (var c in list.Commands)
        {
            var m = c.Transform * toScreen;
            switch (c.Kind)
            {
                case DrawKind.Sprite:
                    replay.AddSprite(c, m, host, textures, clips.Peek());
                    break;
                case DrawKind.Text:
                    replay.AddText(c, m, host, textures);
                    break;
                case DrawKind.PushClip:
                    var clip = PixelRect.Covering(c.Rect.Transform(m)).Intersect(clips.Peek());
                    clips.Push(clip);
                    replay.calls.Add(new Call { Kind = CallKind.Scissor, Clip = clip });
                    replay.Census.Clips++;
                    break;
                case DrawKind.PopClip:
                    if (clips.Count > 1)
                    {
                        clips.Pop();
                    }

                    replay.calls.Add(new Call { Kind = CallKind.Scissor, Clip = clips.Peek() });
                    break;
                default:
                    replay.Census.Unsupported.Add(c.Kind.ToString());
                    break;
            }
        }

        replay.Census.Textures = textures.Count;
        return replay;
    }

    /// <summary>
    /// Draws the frame; returns the timestamp after the last draw call was issued and the batch sent, before the
    /// buffers swap (the CPU side ends there; the swap waits for the rasteriser).
    /// </summary>
    public long Draw()
    {
        Issue();
        long submitted = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        return submitted;
    }

    /// <summary>Draws the frame and reads it back before the swap.</summary>
    public Image Capture()
    {
        Issue();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        return image;
    }

    private void Issue()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(bars);
        Raylib.DrawRectangle(canvas.X, canvas.Y, canvas.Width, canvas.Height, canvasColor);
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Scissor(canvas);
        foreach (var call in calls)
        {
            switch (call.Kind)
            {
                case CallKind.Texture:
                    Raylib.DrawTexturePro(call.Texture, call.Source, call.Dest, Vector2.Zero, call.Rotation, call.Tint);
                    break;
                case CallKind.NinePatch:
                    Raylib.DrawTextureNPatch(call.Texture, call.Patch, call.Dest, Vector2.Zero, call.Rotation, call.Tint);
                    break;
                case CallKind.Rectangle:
                    Raylib.DrawRectanglePro(call.Dest, Vector2.Zero, call.Rotation, call.Tint);
                    break;
                case CallKind.Text:
                    Raylib.DrawTextEx(call.Font, call.Text!, call.At, call.Size, 0, call.Tint);
                    break;
                case CallKind.Scissor:
                    Scissor(call.Clip);
                    break;
            }
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Raylib.EndBlendMode();
    }

    private static void Scissor(PixelRect r)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(r.X, Raylib.GetRenderHeight() - r.Y - r.Height, r.Width, r.Height);
    }

    private void AddSprite(in DrawCommand c, Matrix3x2 m, WindowHost host, HashSet<uint> textures, PixelRect clip)
    {
        if (c.Color.A <= 0 || c.Rect.Width <= 0 || c.Rect.Height <= 0)
        {
            return;
        }

        // The engine leaves out what lies wholly outside the clip; so does the replay.
        var bounds = c.Rect.Transform(m);
        if (bounds.X + bounds.Width <= clip.X || bounds.Y + bounds.Height <= clip.Y || bounds.X >= clip.X + clip.Width || bounds.Y >= clip.Y + clip.Height)
        {
            return;
        }

        Census.Sprites++;
        var keep = c.Fill switch
        {
            FillMethod.Horizontal => c.FillOrigin == 1 ? new RectF(1 - c.FillAmount, 0, c.FillAmount, 1) : new RectF(0, 0, c.FillAmount, 1),
            FillMethod.Vertical => c.FillOrigin == 1 ? new RectF(0, 0, 1, c.FillAmount) : new RectF(0, 1 - c.FillAmount, 1, c.FillAmount),
            FillMethod.Radial360 when c.FillAmount < 1 => default,
            _ => new RectF(0, 0, 1, 1),
        };
        if (c.Fill == FillMethod.Radial360 && c.FillAmount < 1)
        {
            Census.Unsupported.Add("radial fill");
            return;
        }

        var part = new RectF(c.Rect.X + keep.X * c.Rect.Width, c.Rect.Y + keep.Y * c.Rect.Height, keep.Width * c.Rect.Width, keep.Height * c.Rect.Height);
        var (dest, rotation) = Placed(part, m);
        var call = new Call { Dest = dest, Rotation = rotation, Tint = RaylibRenderer.Premultiplied(c.Color) };
        if (c.Sprite is not { } sprite)
        {
            call.Kind = CallKind.Rectangle;
            calls.Add(call);
            return;
        }

        var (rasterWidth, rasterHeight) = RaylibRenderer.RasterSize(sprite, c.Rect, m);
        var texture = host.Textures.Get(sprite, rasterWidth, rasterHeight, Raylib.GetTime(), countsForSize: false);
        textures.Add(texture.Id);
        var crop = texture.Crop;
        if (sprite.IsSliced && c.Fill == FillMethod.None && crop == SpriteTexture.Whole)
        {
            // A whole picture's texture is its raster, so its pixel size is the raster size.
            var b = sprite.Border;
            float kx = rasterWidth / sprite.NativeSize.X, ky = rasterHeight / sprite.NativeSize.Y;
            call.Kind = CallKind.NinePatch;
            call.Texture = Texture(texture.Id, rasterWidth, rasterHeight);
            call.Patch = new NPatchInfo
            {
                Source = new Rectangle(0, 0, rasterWidth, rasterHeight),
                Left = (int)MathF.Round(b.X * kx),
                Top = (int)MathF.Round(b.Y * ky),
                Right = (int)MathF.Round(b.Z * kx),
                Bottom = (int)MathF.Round(b.W * ky),
                Layout = NPatchLayout.NinePatch,
            };
            Census.Sliced++;
        }
        else
        {
            // Only the part of the picture that holds anything was uploaded; the quad still covers the whole
            // rectangle, with texture coordinates moved into that part, as the engine draws it. A texture of
            // size 1 makes the source rectangle those coordinates.
            call.Kind = CallKind.Texture;
            call.Texture = Texture(texture.Id, 1, 1);
            call.Source = new Rectangle((keep.X - crop.X) / crop.Width, (keep.Y - crop.Y) / crop.Height, keep.Width / crop.Width, keep.Height / crop.Height);
        }

        calls.Add(call);
    }

    private void AddText(in DrawCommand c, Matrix3x2 m, WindowHost host, HashSet<uint> textures)
    {
        if (string.IsNullOrEmpty(c.Text) || c.Color.A <= 0 || c.FontSize <= 0)
        {
            return;
        }

        Census.Texts++;
        Census.Glyphs += c.Text.Length;
        float scale = MathF.Sqrt(MathF.Abs(m.GetDeterminant()));
        var font = host.Fonts.For(c.Bold, c.FontSize * scale);
        float lineHeight = c.FontSize * (font.Face.Ascent + font.Face.Descent);
        var (dest, rotation) = Placed(new RectF(c.Rect.X, c.Rect.Y + (c.Rect.Height - lineHeight) / 2, 1, lineHeight), m);
        textures.Add(font.Atlas.Id);
        calls.Add(new Call
        {
            Kind = CallKind.Text,
            Font = ReplayFont(font),
            Text = c.Text,
            At = new Vector2(dest.X, dest.Y),
            Size = dest.Height,
            Rotation = rotation,
            Tint = RaylibRenderer.Premultiplied(c.Color),
        });
    }

    private Font ReplayFont(LoadedFont font)
    {
        var key = (font.Face.Path ?? "", font.BaseSize);
        if (!fonts.TryGetValue(key, out var loaded))
        {
            loaded = Raylib.LoadFontEx(key.Item1, font.BaseSize, GlyphSet.Codepoints, GlyphSet.Codepoints.Length);
            fonts[key] = loaded;
        }

        return loaded with { Texture = font.Atlas };
    }

    public void Dispose()
    {
        foreach (var font in fonts.Values)
        {
            Raylib.UnloadFont(font);
        }

        fonts.Clear();
    }

    /// <summary>A node-space rectangle as a screen rectangle turned about its top-left corner (what Raylib's calls take).</summary>
    private static (Rectangle Dest, float Rotation) Placed(RectF r, Matrix3x2 m)
    {
        var topLeft = Vector2.Transform(r.Min, m);
        float sx = new Vector2(m.M11, m.M12).Length(), sy = new Vector2(m.M21, m.M22).Length();
        float rotation = MathF.Atan2(m.M12, m.M11) * 180 / MathF.PI;
        return (new Rectangle(topLeft.X, topLeft.Y, r.Width * sx, r.Height * sy), rotation);
    }

    private static Texture2D Texture(uint id, int width, int height) =>
        new() { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    private static Raylib_cs.Color Opaque(DrawColor c) => RaylibRenderer.Premultiplied(c.WithAlpha(1));

    private enum CallKind : byte
    {
        Texture,
        NinePatch,
        Rectangle,
        Text,
        Scissor,
    }

    private struct Call
    {
        public CallKind Kind;
        public Texture2D Texture;
        public Rectangle Source;
        public Rectangle Dest;
        public NPatchInfo Patch;
        public float Rotation;
        public Raylib_cs.Color Tint;
        public Font Font;
        public string? Text;
        public Vector2 At;
        public float Size;
        public PixelRect Clip;
    }
}

/// <summary>The make-up of a replayed frame, printed with its figures so a reader knows what was compared.</summary>
internal sealed class DrawCensus
{
    public int Sprites { get; set; }

    public int Sliced { get; set; }

    public int Texts { get; set; }

    public int Glyphs { get; set; }

    public int Clips { get; set; }

    public int Textures { get; set; }

    public List<string> Unsupported { get; } = [];

    public override string ToString()
    {
        string left = Unsupported.Count == 0 ? "" : $"; not replayed: {string.Join(", ", Unsupported.GroupBy(u => u).Select(g => $"{g.Count()} {g.Key}"))}";
        return $"{Sprites} sprites ({Sliced} nine-slice), {Texts} texts ({Glyphs} characters), {Clips} clips, {Textures} textures{left}";
    }
}
