using System.Numerics;
using Raylib_cs;
using Vestara.Engine.Graphics;
using DrawColor = Vestara.Engine.Graphics.Color;

namespace Vestara.Window;

/// <summary>The bars around the canvas: the scene's backdrop carried on past the canvas, out of focus and dimmed.</summary>
internal sealed partial class RaylibRenderer
{
    /// <summary>Canvas units per backdrop texel: coarse enough that bilinear scaling up reads as a soft blur.</summary>
    private const int BackdropUnitsPerTexel = 24;

    private RenderTexture2D backdrop;

    /// <summary>
    /// Fills <paramref name="window"/> outside <paramref name="canvas"/> (and under its part-covered edge pixels, so
    /// no seam shows) with the scene's first full-canvas picture, else its clear colour, scaled to cover the window,
    /// blurred and multiplied by <paramref name="shade"/>. Drawn before the canvas.
    /// </summary>
    public void DrawBars(DrawList list, RenderTarget window, PixelRect canvas, DrawColor shade)
    {
        bool sideBars = canvas.X > 0 || canvas.X + canvas.Width < window.Width;
        bool endBars = canvas.Y > 0 || canvas.Y + canvas.Height < window.Height;
        if (!sideBars && !endBars)
        {
            return;
        }

        PaintBackdrop(list);
        window.Bind();
        float coverScale = MathF.Max(window.Width / Canvas.Width, window.Height / Canvas.Height);
        var cover = new RectF((window.Width - Canvas.Width * coverScale) / 2, (window.Height - Canvas.Height * coverScale) / 2, Canvas.Width * coverScale, Canvas.Height * coverScale);
        var tint = new Raylib_cs.Color(ToByte(shade.R), ToByte(shade.G), ToByte(shade.B), (byte)255);
        if (sideBars)
        {
            Strip(new PixelRect(0, 0, canvas.X, window.Height), cover, tint);
            Strip(new PixelRect(canvas.X + canvas.Width, 0, window.Width - canvas.X - canvas.Width, window.Height), cover, tint);
        }

        if (endBars)
        {
            Strip(new PixelRect(0, 0, window.Width, canvas.Y), cover, tint);
            Strip(new PixelRect(0, canvas.Y + canvas.Height, window.Width, window.Height - canvas.Y - canvas.Height), cover, tint);
        }

        Rlgl.DrawRenderBatchActive();
    }

    private void PaintBackdrop(DrawList list)
    {
        if (backdrop.Id == 0)
        {
            backdrop = Raylib.LoadRenderTexture((int)Canvas.Width / BackdropUnitsPerTexel, (int)Canvas.Height / BackdropUnitsPerTexel);
            Raylib.SetTextureFilter(backdrop.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(backdrop.Texture, TextureWrap.Clamp);
        }

        var target = RenderTarget.Of(backdrop);
        target.Bind();
        var clear = Premultiplied(list.ClearColor.WithAlpha(1));
        Rlgl.ClearColor(clear.R, clear.G, clear.B, 255);
        Rlgl.ClearScreenBuffers();
        int picture = FirstFullCanvasPicture(list.Commands);
        if (picture < 0)
        {
            return;
        }

        // Only a texture the frames already use (sizes not tracked), so the backdrop never rasterises; a scene's
        // very first frame shows its clear colour there instead.
        if (list.Commands[picture].Sprite is { } sprite && textures.IsMissing(sprite))
        {
            return;
        }

        baseTarget = target;
        canvasToTarget = Matrix3x2.CreateScale(1f / BackdropUnitsPerTexel);
        tracksSizes = false;
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        DrawSprite(list.Commands[picture]);
        Rlgl.DrawRenderBatchActive();
        Raylib.EndBlendMode();
    }

    private static int FirstFullCanvasPicture(IReadOnlyList<DrawCommand> commands)
    {
        for (int i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            if (c.Kind != DrawKind.Sprite || c.Color.A <= 0)
            {
                continue;
            }

            var a = Vector2.Transform(new Vector2(c.Rect.X, c.Rect.Y), c.Transform);
            var b = Vector2.Transform(new Vector2(c.Rect.X + c.Rect.Width, c.Rect.Y + c.Rect.Height), c.Transform);
            var min = Vector2.Min(a, b);
            var max = Vector2.Max(a, b);
            if (min.X <= 1 && min.Y <= 1 && max.X >= Canvas.Width - 1 && max.Y >= Canvas.Height - 1)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Draws the part of the backdrop (stretched over <paramref name="cover"/>) that falls in one bar.</summary>
    private void Strip(PixelRect bar, RectF cover, Raylib_cs.Color tint)
    {
        if (bar.Width <= 0 || bar.Height <= 0)
        {
            return;
        }

        float texelsPerPixelX = backdrop.Texture.Width / cover.Width, texelsPerPixelY = backdrop.Texture.Height / cover.Height;
        float top = (bar.Y - cover.Y) * texelsPerPixelY, height = bar.Height * texelsPerPixelY;

        // Off-screen textures hold their rows bottom first: a negative height reads them the right way up.
        var source = new Rectangle((bar.X - cover.X) * texelsPerPixelX, backdrop.Texture.Height - top - height, bar.Width * texelsPerPixelX, -height);
        Raylib.DrawTexturePro(backdrop.Texture, source, new Rectangle(bar.X, bar.Y, bar.Width, bar.Height), Vector2.Zero, 0, tint);
    }

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
