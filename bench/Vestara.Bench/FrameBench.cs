/*
 * Measures how much the engine adds to a frame over drawing the same picture by hand. Run opens
 * one window through the host, loads the bench scene, warms it up, and then alternates timed
 * rounds of host.Step and BareScene.Draw. BareScene prepares its own textures and font from the
 * host's sprite library and viewport, so it can be created only after the host. Both sides draw
 * into the same window, and the printed ratio is the engine's mean frame time divided by the bare
 * one's.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Vestara.Art;
using Vestara.Engine.Core;
using Vestara.Engine.Graphics;
using Vestara.Text;
using Vestara.Window;

namespace Vestara.Bench;

/// <summary>
/// Frame time of the bench scene through the engine and the window host, against bare Raylib-cs drawing
/// the same textures and text in the same window, alternating rounds so both see the same machine state.
/// </summary>
internal static class FrameBench
{
    private const int WarmupFrames = 60;
    private const int FramesPerRound = 300;
    private const int Rounds = 5;

    public static int Run()
    {
        if (!DisplayCheck.IsAvailable())
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            return 1;
        }

        var folder = Directory.CreateTempSubdirectory("vestara-bench-").FullName;
        try
        {
            var world = new World();
            // WriteAssets runs while the options are being built, so the SVG files are on disk
            // before the host is constructed.
            using var host = new WindowHost(world, new WindowOptions(Path.Combine(folder, "cache"), 540, 960, BenchScene.WriteAssets(folder)) { Audio = false });
            // Zero removes Raylib's frame cap. With a cap, both sides would mostly measure waiting
            // and the ratio would drift towards 1.
            Raylib.SetTargetFPS(0);
            world.Scenes.Register("Bench", root => BenchScene.Build(world, root));
            world.Scenes.LoadNow("Bench");
            host.StepFrames(WarmupFrames);
            // Declared after the host and so disposed before it, while the window's graphics
            // context still exists to unload textures and fonts from.
            using var bare = new BareScene(host.Sprites, host.Viewport);

            double engine = 0, raw = 0;
            for (int round = 0; round < Rounds; round++)
            {
                engine += Time(() => host.Step());
                raw += Time(bare.Draw);
            }

            // Each sum holds one mean per round. All rounds have the same number of frames, so
            // dividing by Rounds gives the mean over all frames.
            engine /= Rounds;
            raw /= Rounds;
            Console.WriteLine($"{BenchScene.SpriteCount} sprites + {BenchScene.LabelCount} labels at 540x960, {Rounds}×{FramesPerRound} frames");
            Console.WriteLine($"engine + window host: {engine:0.000} ms/frame");
            Console.WriteLine($"bare Raylib-cs:       {raw:0.000} ms/frame");
            Console.WriteLine($"ratio:                {engine / raw:0.00} (goal ≤ 1.10)");
            return 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Returns the mean milliseconds per call. The delegate call and the loop are in the figure
    /// too, equally for both sides.
    /// </summary>
    private static double Time(Action frame)
    {
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < FramesPerRound; i++)
        {
            frame();
        }

        return watch.Elapsed.TotalMilliseconds / FramesPerRound;
    }

    /// <summary>The same pictures (same rasters) and text drawn straight with Raylib calls.</summary>
    private sealed class BareScene : IDisposable
    {
        private readonly Texture2D[] textures = new Texture2D[BenchScene.PictureKinds];
        private readonly Font font;
        private readonly CanvasViewport viewport;

        public BareScene(SvgSpriteLibrary sprites, CanvasViewport viewport)
        {
            this.viewport = viewport;
            for (int i = 0; i < textures.Length; i++)
            {
                var sprite = sprites.Get($"bench/{i}");
                // The 100 is the height of SpriteRect, so the raster is made for the size it takes
                // on screen. For a native height of 100 and a viewport scale of 0.5, the raster
                // scale is 0.5. Changing the rectangle's height means changing this number.
                var size = RasterScale.PixelSize(sprite.NativeSize, 100 * viewport.Scale / sprite.NativeSize.Y);
                using var bitmap = sprites.Rasterise(sprite, size.Width, size.Height);
                // The blank image only provides a buffer of four bytes per pixel, which the copy
                // below then overwrites. Both spans take their length from the bitmap, so its byte
                // count must match that buffer: same size, four bytes per pixel, no row padding.
                var image = Raylib.GenImageColor(bitmap.Width, bitmap.Height, Raylib_cs.Color.Blank);
                unsafe
                {
                    new ReadOnlySpan<byte>((void*)bitmap.GetPixels(), bitmap.ByteCount).CopyTo(new Span<byte>(image.Data, bitmap.ByteCount));
                }

                // The upload copies the pixels to the graphics card, so the image in main memory
                // can be freed at once.
                textures[i] = Raylib.LoadTextureFromImage(image);
                Raylib.UnloadImage(image);
            }

            var face = FontFace.System.Regular;
            // Raylib's font size is a line height in pixels, while the label's 24 is multiplied
            // here by ascent plus descent to get one. If those add up to 1.2 and the scale is 0.5,
            // 14.4 is rounded to 14.
            font = Raylib.LoadFontEx(face.Path ?? "", (int)MathF.Round(24 * viewport.Scale * (face.Ascent + face.Descent)), GlyphSet.Codepoints, GlyphSet.Codepoints.Length);
        }

        public void Draw()
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(0x2A, 0x1B, 0x2A, 0xFF));
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            float s = viewport.Scale;
            Raylib.DrawRectangle((int)viewport.OffsetX, (int)viewport.OffsetY, (int)(Canvas.Width * s), (int)(Canvas.Height * s), new Raylib_cs.Color(0xF4, 0xE1, 0xEA, 0xFF));
            for (int i = 0; i < BenchScene.SpriteCount; i++)
            {
                var r = BenchScene.SpriteRect(i);
                var texture = textures[i % textures.Length];
                // Canvas units become pixels by scaling first and adding the viewport offset
                // after: x = 72 at scale 0.5 with no offset lands on pixel 36.
                Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height),
                    new Rectangle(viewport.OffsetX + r.X * s, viewport.OffsetY + r.Y * s, r.Width * s, r.Height * s), Vector2.Zero, 0, Raylib_cs.Color.White);
            }

            for (int i = 0; i < BenchScene.LabelCount; i++)
            {
                var r = BenchScene.LabelRect(i);
                // Drawing at the font's own base size keeps the glyphs from being rescaled from
                // the atlas.
                Raylib.DrawTextEx(font, BenchScene.LabelText(i), new Vector2(viewport.OffsetX + r.X * s, viewport.OffsetY + r.Y * s), font.BaseSize, 0, new Raylib_cs.Color(0x4A, 0x2F, 0x43, 0xFF));
            }

            Raylib.EndBlendMode();
            // EndDrawing sends the batch and swaps the buffers, so each timed bare frame includes
            // presenting it.
            Raylib.EndDrawing();
        }

        public void Dispose()
        {
            foreach (var texture in textures)
            {
                Raylib.UnloadTexture(texture);
            }

            Raylib.UnloadFont(font);
        }
    }
}
