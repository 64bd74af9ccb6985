using System.Numerics;
using Raylib_cs;
using Vestara.Engine.Graphics;
using DrawColor = Vestara.Engine.Graphics.Color;

namespace Vestara.Window;

/// <summary>The bars around the canvas: the scene's backdrop carried on past the canvas, out of focus and dimmed.</summary>
internal sealed partial class RaylibRenderer
{
    /// <summary>Canvas units per texel of the first, sharpest backdrop level: fine enough that drawing a picture into it averages well.</summary>
    private const int BackdropUnitsPerTexel = 4;

    /// <summary>
    /// Each level halves the one before (an exact 2x2 average with bilinear sampling) down to 128 canvas units a
    /// texel, a blur wide enough that a logo or a face in the backdrop turns to soft colour; the way back up to
    /// <see cref="ShownLevel"/> smooths out the blocky steps one scaling up from there would leave.
    /// </summary>
    private const int BackdropLevels = 6;

    private const int ShownLevel = 3;

    private readonly RenderTexture2D[] backdrop = new RenderTexture2D[BackdropLevels];

    private Texture2D Blurred => backdrop[ShownLevel].Texture;

    /// <summary>
    /// Fills <paramref name="window"/> outside the canvas (and under its part-covered edge pixels, so
    /// no seam shows) with what the scene draws over the whole canvas (its backdrop, and dimming layers over it),
    /// else its clear colour: blurred, mirrored outward from the canvas edge so it carries on from there, and
    /// multiplied by <paramref name="shade"/>. Drawn before the canvas; <paramref name="exact"/> is the canvas in
    /// window pixels, and <paramref name="toScreen"/> and <paramref name="isFrame"/> are the canvas draw's, so a
    /// picture first seen here is rasterised at the size the canvas will draw it.
    /// </summary>
    public void DrawBars(DrawList list, RenderTarget window, RectF exact, Matrix3x2 toScreen, bool isFrame, DrawColor shade)
    {
        var canvas = PixelRect.Inside(exact);
        bool sideBars = canvas.X > 0 || canvas.X + canvas.Width < window.Width;
        bool endBars = canvas.Y > 0 || canvas.Y + canvas.Height < window.Height;
        if (!sideBars && !endBars)
        {
            return;
        }

        PaintBackdrop(list, toScreen, isFrame);
        BlurBackdrop();
        window.Bind();
        var tint = new Raylib_cs.Color(ToByte(shade.R), ToByte(shade.G), ToByte(shade.B), (byte)255);
        if (sideBars)
        {
            Strip(new PixelRect(0, 0, canvas.X, window.Height), exact, tint);
            Strip(new PixelRect(canvas.X + canvas.Width, 0, window.Width - canvas.X - canvas.Width, window.Height), exact, tint);
        }

        if (endBars)
        {
            Strip(new PixelRect(0, 0, window.Width, canvas.Y), exact, tint);
            Strip(new PixelRect(0, canvas.Y + canvas.Height, window.Width, window.Height - canvas.Y - canvas.Height), exact, tint);
        }

        Rlgl.DrawRenderBatchActive();
    }

    private void PaintBackdrop(DrawList list, Matrix3x2 toScreen, bool isFrame)
    {
        if (backdrop[0].Id == 0)
        {
            for (int level = 0; level < BackdropLevels; level++)
            {
                int unitsPerTexel = BackdropUnitsPerTexel << level;
                backdrop[level] = ColorRenderTexture.Load((int)MathF.Ceiling(Canvas.Width / unitsPerTexel), (int)MathF.Ceiling(Canvas.Height / unitsPerTexel));
                Raylib.SetTextureFilter(backdrop[level].Texture, TextureFilter.Bilinear);
                Raylib.SetTextureWrap(backdrop[level].Texture, level == ShownLevel ? TextureWrap.MirrorRepeat : TextureWrap.Clamp);
            }
        }

        var target = RenderTarget.Of(backdrop[0]);
        target.Bind();
        var clear = Premultiplied(list.ClearColor.WithAlpha(1));
        Rlgl.ClearColor(clear.R, clear.G, clear.B, 255);
        Rlgl.ClearScreenBuffers();
        baseTarget = target;

        // Sprites are culled against the last clip: here that is the whole backdrop, not the last frame's.
        clips.Clear();
        clips.Add(new PixelRect(0, 0, target.Width, target.Height));
        canvasToTarget = Matrix3x2.CreateScale(1f / BackdropUnitsPerTexel);
        now = Raylib.GetTime();
        tracksSizes = false;
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);

        // Only what is drawn unclipped over the whole canvas carries on past it: a clipped or masked picture
        // stops at its clip, and anything smaller (a card, a button) would smear into the bars.
        int nesting = 0;
        var commands = list.Commands;
        for (int i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            nesting += c.Kind switch
            {
                DrawKind.PushClip or DrawKind.PushMask => 1,
                DrawKind.PopClip or DrawKind.PopMask => -1,
                _ => 0,
            };
            if (nesting == 0 && c.Kind == DrawKind.Sprite && c.Color.A > 0 && CoversCanvas(c))
            {
                if (c.Sprite is { Pixels: null } sprite && textures.IsMissing(sprite))
                {
                    // Rasterised here at the canvas draw's size, not the backdrop's few texels.
                    var (w, h) = RasterSize(sprite, c.Rect, c.Transform * toScreen);
                    textures.Get(sprite, w, h, now, isFrame);
                }

                DrawSprite(c);
            }
        }

        Rlgl.DrawRenderBatchActive();
        Raylib.EndBlendMode();
    }

    private static bool CoversCanvas(in DrawCommand c)
    {
        var a = Vector2.Transform(new Vector2(c.Rect.X, c.Rect.Y), c.Transform);
        var b = Vector2.Transform(new Vector2(c.Rect.X + c.Rect.Width, c.Rect.Y + c.Rect.Height), c.Transform);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return min.X <= 1 && min.Y <= 1 && max.X >= Canvas.Width - 1 && max.Y >= Canvas.Height - 1;
    }

    /// <summary>Halves the painted backdrop level by level, then scales it back up to the texture the bars show.</summary>
    private void BlurBackdrop()
    {
        for (int level = 1; level < BackdropLevels; level++)
        {
            Resample(backdrop[level - 1], backdrop[level]);
        }

        for (int level = BackdropLevels - 2; level >= ShownLevel; level--)
        {
            Resample(backdrop[level + 1], backdrop[level]);
        }
    }

    private static void Resample(RenderTexture2D from, RenderTexture2D to)
    {
        RenderTarget.Of(to).Bind();

        // Off-screen textures hold their rows bottom first: a negative height keeps every level the right way up.
        var source = from.Texture;
        Raylib.DrawTexturePro(source, new Rectangle(0, 0, source.Width, -source.Height), new Rectangle(0, 0, to.Texture.Width, to.Texture.Height), Vector2.Zero, 0, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>
    /// Draws one bar with the blurred backdrop placed where the canvas is (<paramref name="exact"/>): past the
    /// canvas edge the texture's mirrored wrap carries the picture on, meeting the canvas without a jump.
    /// </summary>
    private void Strip(PixelRect bar, RectF exact, Raylib_cs.Color tint)
    {
        if (bar.Width <= 0 || bar.Height <= 0)
        {
            return;
        }

        var blurred = Blurred;
        float texelsPerPixelX = blurred.Width / exact.Width, texelsPerPixelY = blurred.Height / exact.Height;
        float top = (bar.Y - exact.Y) * texelsPerPixelY, height = bar.Height * texelsPerPixelY;
        var source = new Rectangle((bar.X - exact.X) * texelsPerPixelX, blurred.Height - top - height, bar.Width * texelsPerPixelX, -height);
        Raylib.DrawTexturePro(blurred, source, new Rectangle(bar.X, bar.Y, bar.Width, bar.Height), Vector2.Zero, 0, tint);
    }

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
