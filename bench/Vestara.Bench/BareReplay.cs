using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Vestara.Engine.Graphics;
using Vestara.Window;
using DrawColor = Vestara.Engine.Graphics.Color;

namespace Vestara.Bench;

/// <summary>
/// One frame's draw list turned, once, into the plain Raylib-cs calls a hand-written program would make for it:
/// the same textures and glyph atlases the engine drew with, each sprite one DrawTexturePro (nine-slice pictures
/// one DrawTextureNPatch, plain colours one DrawRectanglePro), each text one DrawTextEx, each clip a scissor box.
/// Replaying it costs only the drawing, which is what the engine's frame is measured against.
/// </summary>
internal sealed class BareReplay
{
    private readonly List<Call> calls = [];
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
                    replay.AddSprite(c, m, host, textures);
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

    private void AddSprite(in DrawCommand c, Matrix3x2 m, WindowHost host, HashSet<uint> textures)
    {
        if (c.Color.A <= 0 || c.Rect.Width <= 0 || c.Rect.Height <= 0)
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

        var texture = host.Textures.Get(sprite, 1, 1, Raylib.GetTime(), countsForSize: false);
        textures.Add(texture.Id);
        call.Texture = texture;
        if (sprite.IsSliced && c.Fill == FillMethod.None)
        {
            var b = sprite.Border;
            float kx = texture.Width / sprite.NativeSize.X, ky = texture.Height / sprite.NativeSize.Y;
            call.Kind = CallKind.NinePatch;
            call.Patch = new NPatchInfo
            {
                Source = new Rectangle(0, 0, texture.Width, texture.Height),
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
            call.Kind = CallKind.Texture;
            call.Source = new Rectangle(keep.X * texture.Width, keep.Y * texture.Height, keep.Width * texture.Width, keep.Height * texture.Height);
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
            Font = font.DrawnFont,
            Text = c.Text,
            At = new Vector2(dest.X, dest.Y),
            Size = dest.Height,
            Rotation = rotation,
            Tint = RaylibRenderer.Premultiplied(c.Color),
        });
    }

    /// <summary>A node-space rectangle as a screen rectangle turned about its top-left corner (what Raylib's calls take).</summary>
    private static (Rectangle Dest, float Rotation) Placed(RectF r, Matrix3x2 m)
    {
        var topLeft = Vector2.Transform(r.Min, m);
        float sx = new Vector2(m.M11, m.M12).Length(), sy = new Vector2(m.M21, m.M22).Length();
        float rotation = MathF.Atan2(m.M12, m.M11) * 180 / MathF.PI;
        return (new Rectangle(topLeft.X, topLeft.Y, r.Width * sx, r.Height * sy), rotation);
    }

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
