/*
 * Tests the window host and its graphics helpers against a real raylib window, mostly by reading
 * back pixels. Open builds a world, attaches a host, loads a scene and steps a few frames, after
 * which a test takes a screenshot or changes the scene and steps again. Tests of fonts, texture
 * pools and sprite textures open a host too, because their GPU work needs a live window.
 * KeepWindowOpen is set wherever a host is made here, so one window can serve successive hosts.
 * Where lifetimes matter, the test either passes its own clock values or steps frames until real
 * time has passed.
 */
using System.Numerics;
using Raylib_cs;
using Vestara.Art;
using Vestara.Engine.Core;
using Vestara.Engine.Graphics;
using Vestara.Hosting;
using Vestara.Text;
using Vestara.Window.Tests.Support;
using DrawColor = Vestara.Engine.Graphics.Color;

namespace Vestara.Window.Tests.Window;

[Trait("Category", "Window")]
public sealed class WindowHostTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly string assets;

    /// <summary>
    /// xUnit creates a new instance for each test case, so each one gets freshly written art and an
    /// empty cache folder. The field initialiser for the folder has already run at this point.
    /// </summary>
    public WindowHostTests() => assets = TestArt.Write(folder);

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Returns a host that has already drawn three frames, with either the standard test scene or
    /// the one the caller builds. The caller owns it and must dispose of it.
    /// </summary>
    private WindowHost Open(int width, int height, Action<Node>? scene = null)
    {
        var world = new World();
        // The host is attached before any scene loads, so the scene is built in a world that
        // already has its host. Sound is off, as nothing here listens to it.
        var host = new WindowHost(world, new WindowOptions(Path.Combine(folder.Path, "cache"), width, height, assets) { Audio = false, KeepWindowOpen = true });
        if (scene == null)
        {
            TestScene.Register(world);
            world.Scenes.LoadNow(TestScene.Name);
        }
        else
        {
            world.Scenes.Register("custom", scene);
            world.Scenes.LoadNow("custom");
        }

        host.StepFrames(3);
        return host;
    }

    /// <summary>
    /// One size is taller than the canvas shape and two are wider. For a 9:16 canvas, 360x900
    /// leaves 130 pixels above and below, while 600x600 leaves about 131 at each side.
    /// </summary>
    [WindowTheory]
    [InlineData(360, 900)]
    [InlineData(900, 500)]
    [InlineData(600, 600)]
    public void The_bars_carry_the_scenes_backdrop_dimmed_and_the_canvas_draws_every_kind_of_command(int width, int height)
    {
        using var host = Open(width, height);
        var shot = host.Screenshot()!;
        Assert.Equal((width, height), (shot.Width, shot.Height));
        var viewport = host.Viewport;
        var kept = Pixels.Keep(shot, $"window-{width}x{height}");

        // Just inside each canvas edge is the scene's background; outside, out to the window's edge, the same
        // full-canvas picture carried on, dimmed: not a flat colour of the window's own.
        var min = viewport.CanvasToScreen(Vector2.Zero);
        var max = viewport.CanvasToScreen(new Vector2(Canvas.Width, Canvas.Height));
        int midX = width / 2, midY = height / 2;
        // The samples sit two pixels inside each edge, so that rounding a fractional edge position
        // cannot push them into the bar.
        Pixels.AssertNear(TestScene.Background, shot.GetPixel((int)min.X + 2, midY), $"left canvas edge in {kept}");
        Pixels.AssertNear(TestScene.Background, shot.GetPixel((int)max.X - 3, midY), $"right canvas edge in {kept}");
        Pixels.AssertNear(TestScene.Background, shot.GetPixel(midX, (int)min.Y + 2), $"top canvas edge in {kept}");
        Pixels.AssertNear(TestScene.Background, shot.GetPixel(midX, (int)max.Y - 3), $"bottom canvas edge in {kept}");
        // The expected bar colour is the background multiplied by the shade, channel by channel.
        var bar = new DrawColor(TestScene.Background.R * WindowHost.BarShade.R, TestScene.Background.G * WindowHost.BarShade.G, TestScene.Background.B * WindowHost.BarShade.B);
        // Bars are checked only when at least three pixels wide, because the sample at min - 3
        // would otherwise fall outside the picture.
        if (min.X >= 3)
        {
            Pixels.AssertNear(bar, shot.GetPixel((int)min.X - 3, midY), $"left bar in {kept}");
            Pixels.AssertNear(bar, shot.GetPixel((int)max.X + 2, midY), $"right bar in {kept}");
            Pixels.AssertNear(bar, shot.GetPixel(0, 0), $"left bar's far corner in {kept}");
            Pixels.AssertNear(bar, shot.GetPixel(width - 1, height - 1), $"right bar's far corner in {kept}");
        }

        if (min.Y >= 3)
        {
            Pixels.AssertNear(bar, shot.GetPixel(midX, (int)min.Y - 3), $"top bar in {kept}");
            Pixels.AssertNear(bar, shot.GetPixel(midX, (int)max.Y + 2), $"bottom bar in {kept}");
            Pixels.AssertNear(bar, shot.GetPixel(0, 0), $"top bar's far corner in {kept}");
            Pixels.AssertNear(bar, shot.GetPixel(width - 1, height - 1), $"bottom bar's far corner in {kept}");
        }

        // A fitted canvas touches the window on at least one axis, so bars on both would mean the
        // scale is too small.
        Assert.False(min.X >= 3 && min.Y >= 3, "bars on both axes: the canvas does not fill the window");
        // The detailed scene checks run for the two wider windows and are skipped at 360 pixels.
        if (width >= 600)
        {
            SceneChecks.Verify(host.World, shot, viewport, $"window-scene-{width}x{height}");
        }
    }

    [WindowFact]
    public void The_bars_carry_on_the_picture_beside_them_and_the_dimming_over_it_but_not_smaller_things()
    {
        var (left, right, card) = (DrawColor.FromRgb(0xE04060), DrawColor.FromRgb(0x4060E0), DrawColor.FromRgb(0x20C040));
        // Three layers are stacked: a full-canvas picture in two colours, a small card touching
        // the left edge, and a half-black scrim over both. The bars should continue the first and
        // the last, but not the card.
        using var host = Open(900, 500, root =>
        {
            root.AddChild("halves").Stretch().AddComponent(new Engine.UI.Image { Sprite = Halves(left, right) });
            root.AddChild("card").Place(0, 0, 300, 300, 0, 800).AddComponent(new Engine.UI.Image { Color = card });
            root.AddChild("scrim").Stretch().AddComponent(new Engine.UI.Image { Color = new DrawColor(0, 0, 0, 0.5f) });
        });
        var shot = host.Screenshot()!;
        var kept = Pixels.Keep(shot, "window-bars-carry-on");
        var min = host.Viewport.CanvasToScreen(Vector2.Zero);
        var max = host.Viewport.CanvasToScreen(new Vector2(Canvas.Width, Canvas.Height));
        // The card spans 800 to 1100 in canvas units, so 950 is its middle. That is the height at
        // which it would show in the left bar if it were wrongly carried on.
        int cardY = (int)host.Viewport.CanvasToScreen(new Vector2(0, 950)).Y;

        Pixels.AssertNear(Dimmed(left), shot.GetPixel((int)min.X - 20, cardY), $"left bar beside the card in {kept}");
        Pixels.AssertNear(Dimmed(right), shot.GetPixel((int)max.X + 20, cardY), $"right bar in {kept}");
        Pixels.AssertNear(Dimmed(left), shot.GetPixel((int)min.X - 20, 5), $"left bar's top in {kept}");
    }

    /// <summary>What a bar shows of a colour under the half-black scrim.</summary>
    private static DrawColor Dimmed(DrawColor c) => new(c.R * 0.5f * WindowHost.BarShade.R, c.G * 0.5f * WindowHost.BarShade.G, c.B * 0.5f * WindowHost.BarShade.B);

    /// <summary>
    /// Makes an opaque picture 64 pixels wide and one high, with the colour changing at x = 32.
    /// Stretched over the canvas, it gives each side bar a different colour to continue.
    /// </summary>
    private static Sprite Halves(DrawColor left, DrawColor right)
    {
        var pixels = new ImageData(64, 1);
        for (int x = 0; x < 64; x++)
        {
            var c = x < 32 ? left : right;
            (pixels.Rgba[x * 4], pixels.Rgba[x * 4 + 1], pixels.Rgba[x * 4 + 2], pixels.Rgba[x * 4 + 3]) = ((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), 255);
        }

        return new Sprite("halves", pixels);
    }

    [WindowFact]
    public void Without_a_font_file_text_is_measured_with_the_built_in_letters_widths()
    {
        using var host = Open(540, 960);
        var regular = FontFace.Load(null, bold: false);
        using var fonts = new RaylibFonts(regular, FontFace.Load(null, bold: true));
        var builtIn = Raylib.GetFontDefault();
        // Converts the built-in font's pixels to ems: the face's full line height in ems divided
        // by the same height in pixels.
        float emPerPixel = (regular.Ascent + regular.Descent) / builtIn.BaseSize;

        Assert.True(regular.Advance('i') < regular.Advance('m') / 2, "narrow and wide letters get the same room");
        foreach (var word in new[] { "Submit", "Dress up", "WWW iii" })
        {
            // Raylib's own measure puts its spacing between letters; the layout adds the same gap after the last one too.
            float raylib = Raylib.MeasureTextEx(builtIn, word, builtIn.BaseSize, 1).X * emPerPixel;
            // For "Submit", Raylib counts five gaps between six letters and the layout counts six,
            // so exactly one more gap is added.
            Assert.Equal(raylib + emPerPixel, regular.MeasureEm(word), 0.01f);
        }
    }

    /// <summary>
    /// A frame that draws with more sizes than the cache keeps must not lose an atlas its glyphs are queued with;
    /// the sizes it stops using go once a frame has ended.
    /// </summary>
    [WindowFact]
    public void A_font_size_used_in_a_frame_stays_loaded_until_the_frame_ends_however_many_sizes_it_uses()
    {
        using var host = Open(540, 960);
        using var fonts = new RaylibFonts(FontFace.System.Regular, FontFace.System.Bold);
        // Forty sizes, from 10 to 127 in steps of 3, are all requested before any EndFrame, so
        // they belong to the same frame.
        var sizes = Enumerable.Range(0, 40).Select(i => 10f + i * 3).ToList();
        var loaded = sizes.Select(size => fonts.For(bold: true, size)).ToList();
        Assert.Equal(40, loaded.Distinct().Count());
        Assert.Same(loaded[0], fonts.For(bold: true, sizes[0]));

        fonts.EndFrame();
        // Using the largest size again in the new frame marks it as current. It must survive the
        // next EndFrame, while size 13, not asked for since the first frame, has to be loaded
        // anew.
        var last = fonts.For(bold: true, sizes[^1]);
        fonts.EndFrame();
        Assert.Same(last, fonts.For(bold: true, sizes[^1]));
        Assert.NotSame(loaded[1], fonts.For(bold: true, sizes[1]));
    }

    [WindowFact]
    public void Text_sizes_prepared_together_are_the_fonts_loaded_one_at_a_time()
    {
        using var host = Open(540, 960);
        var (regular, bold) = FontFace.System;
        (bool, float)[] sizes = [(false, 20), (true, 20), (false, 33), (true, 47), (false, 33)];
        // The list names regular 33 twice, so Prepare must also cope with a repeated size.
        using var together = new RaylibFonts(regular, bold);
        together.Prepare(sizes);
        using var alone = new RaylibFonts(regular, bold);
        foreach (var (isBold, em) in sizes)
        {
            var (a, b) = (together.For(isBold, em), alone.For(isBold, em));
            Assert.Equal((b.BaseSize, b.Padding, b.Atlas.Width, b.Atlas.Height), (a.BaseSize, a.Padding, a.Atlas.Width, a.Atlas.Height));
            // The letters include é and €, which lie outside ASCII, so the comparison is not
            // limited to the basic range.
            foreach (int letter in "Wg9é€")
            {
                Assert.Equal(b.TryGlyph(letter, out var rectB, out var xB, out var yB), a.TryGlyph(letter, out var rectA, out var xA, out var yA));
                Assert.Equal((rectB, xB, yB), (rectA, xA, yA));
            }

            // Equal boxes alone would not prove equal drawing, so the atlases are also compared
            // byte for byte.
            Assert.Equal(AtlasPixels(b), AtlasPixels(a));
        }
    }

    [WindowFact]
    public void Glyph_atlases_are_premultiplied_white_and_cut_to_their_glyphs()
    {
        using var host = Open(540, 960);
        var (regular, bold) = FontFace.System;
        using var fonts = new RaylibFonts(regular, bold);
        foreach (var font in new[] { fonts.For(bold: false, 9), fonts.For(bold: true, 41), fonts.For(bold: false, 150) })
        {
            var pixels = AtlasPixels(font);
            // Two bytes per pixel are expected: grey, then alpha.
            Assert.Equal(2 * font.Atlas.Width * font.Atlas.Height, pixels.Length);
            for (int i = 0; i < pixels.Length; i += 2)
            {
                // White multiplied by its alpha equals that alpha, so both bytes must match: a
                // half-covered pixel is (128, 128), not (255, 128).
                Assert.Equal(pixels[i + 1], pixels[i]);
            }

            float bottom = 0;
            // Finds the lowest edge of any glyph in the atlas. Code points that the face lacks are
            // left out, since they have no box to measure.
            foreach (int letter in GlyphSet.Codepoints.Where(c => font.Face.HasGlyph(c)))
            {
                Assert.True(font.TryGlyph(letter, out var box, out _, out _));
                bottom = MathF.Max(bottom, box.Y + box.Height);
            }

            // The last row keeps its padding below, so filtering at its edge still reads transparent pixels.
            Assert.InRange(font.Atlas.Height - bottom, font.Padding, font.Padding + 1);
        }
    }

    [WindowFact]
    public void Layer_textures_are_reused_then_let_go_when_no_pass_wants_them()
    {
        using var host = Open(540, 960);
        using var pool = new RenderTexturePool();
        var layer = pool.Rent(540, 960);
        // A depth id of 0 means that no depth buffer was made for the layer.
        Assert.Equal(0u, layer.Depth.Id);
        pool.Return(layer, now: 10);
        // The same id shows that the returned texture was handed out again, not a new one. It is
        // then returned, so the unused time counts from 10.
        Assert.Equal(layer.Id, pool.Rent(540, 960).Id);
        pool.Return(layer, now: 10);

        // The clock is passed in, so the limit is tested a tenth of a second either side without
        // waiting. Before it the pool holds one texture of 4 bytes per pixel, 2,073,600 in all;
        // after it, none.
        pool.EndFrame(now: 10 + RenderTexturePool.UnusedSeconds - 0.1);
        Assert.Equal((1, 4L * 540 * 960), pool.Held());
        pool.EndFrame(now: 10 + RenderTexturePool.UnusedSeconds + 0.1);
        Assert.Equal((0, 0L), pool.Held());
    }

    [WindowFact]
    public void Textures_only_the_old_scene_drew_go_once_the_new_one_has_settled()
    {
        using var host = Open(540, 960);
        using var textures = new SpriteTextures(rasters: null);
        Sprite old = new("old/only", new Vector2(40, 40)), kept = new("both/scenes", new Vector2(40, 40));
        // Both sprites are drawn before the scene change, but only the second is asked for again
        // after it, which is what marks it as still wanted.
        textures.Get(old, 40, 40, now: 10);
        textures.Get(kept, 40, 40, now: 10);
        textures.SceneChanged(now: 10.1);
        textures.Get(kept, 40, 40, now: 10.2);

        // The settle time counts from the change at 10.1. The old texture must last until just
        // before that point and be gone exactly at it.
        textures.EndFrame(now: 10.1 + SpriteTextures.SceneSettleSeconds - 0.05);
        Assert.False(textures.IsMissing(old));
        textures.EndFrame(now: 10.1 + SpriteTextures.SceneSettleSeconds);
        Assert.True(textures.IsMissing(old));
        Assert.False(textures.IsMissing(kept));
    }

    /// <summary>
    /// Downloads the atlas from the GPU and returns a managed copy of its bytes. The copy must be
    /// made before UnloadImage frees the native memory, and the finally block frees it even if
    /// copying throws.
    /// </summary>
    private static unsafe byte[] AtlasPixels(LoadedFont font)
    {
        var image = Raylib.LoadImageFromTexture(font.Atlas);
        try
        {
            return new ReadOnlySpan<byte>(image.Data, Raylib.GetPixelDataSize(image.Width, image.Height, image.Format)).ToArray();
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [WindowFact]
    public void Window_capture_matches_the_software_renderer()
    {
        using var host = Open(540, 960);
        // The region is ten times the size of the capture on both axes, 960 by 1500 units into 96
        // by 150 pixels, which is the factor Px divides by.
        var region = new RectF(60, 200, 960, 1500);
        var fromWindow = host.World.Capture!.Capture(region, 96, 150)!;

        // This world has no window host, so its sprites and text measures are set by hand. It uses
        // the same art and scene as the window, so a difference comes from the renderers.
        var softWorld = new World { Sprites = new SvgSpriteLibrary(assets, Path.Combine(folder.Path, "cache")), TextMetrics = new FontTextMetrics() };
        TestScene.Register(softWorld);
        softWorld.Scenes.LoadNow(TestScene.Name);
        using var soft = new HeadlessHost(softWorld);
        soft.StepFrames(3);
        var fromSoftware = new SkiaCanvasCapture(() => soft.LastDrawList, new SkiaRenderer(() => softWorld.Sprites as ISpriteRasters, FontFace.System.Regular, FontFace.System.Bold)).Capture(region, 96, 150)!;

        double difference = 0;
        for (int i = 0; i < fromWindow.Rgba.Length; i++)
        {
            difference += Math.Abs(fromWindow.Rgba[i] - fromSoftware.Rgba[i]);
        }

        // The average covers all four channels and is scaled to 0 to 1. The limit of 0.03 is about
        // 7.6 levels out of 255 per byte, enough for small differences at edges but not for a
        // missing element.
        double mean = difference / fromWindow.Rgba.Length / 255;
        Pixels.Keep(fromWindow, "capture-window");
        Pixels.Keep(fromSoftware, "capture-software");
        Assert.True(mean < 0.03, $"window and software captures differ by {mean:P1} on average");
        // The mean could hide one small wrong shape, so the masked disc is checked by itself. The
        // region's origin (60, 200) is subtracted before scaling.
        Pixels.AssertNear(TestScene.MaskedColor, fromWindow.GetPixel(Px(TestScene.MaskArea.Center.X - 60), Px(TestScene.MaskArea.Center.Y - 200)), "masked disc in the window capture");
    }

    private static int Px(float canvasUnits) => (int)(canvasUnits / 10);

    [WindowFact]
    public void A_reused_window_has_its_new_size_before_the_first_frame()
    {
        // Each host after the first takes over the window left open at the previous size. No frame
        // is stepped here, so the sizes must already be right when the constructor returns.
        foreach (var (width, height) in new[] { (900, 500), (540, 960), (600, 600) })
        {
            var world = new World();
            using var host = new WindowHost(world, new WindowOptions(Path.Combine(folder.Path, "cache"), width, height, assets) { Audio = false, KeepWindowOpen = true });
            Assert.Equal((width, height), (host.Viewport.WindowWidth, host.Viewport.WindowHeight));
            // Sprites should be prepared at the scale they will be drawn at, or the first frames
            // would need them again at another size.
            Assert.Equal(host.Viewport.Scale, host.Sprites.PreloadScale);
        }
    }

    [WindowFact]
    public void Sprites_are_rasterised_again_once_a_new_window_size_has_held_and_a_second_start_hits_the_cache()
    {
        int firstUploads;
        using (var host = Open(540, 960))
        {
            Assert.True(host.Sprites.RasterisedCount >= 3);
            firstUploads = host.TextureUploads;
            // The window grows by half on both axes, so textures made for the old size are too
            // small.
            Raylib.SetWindowSize(810, 1440);

            // Well inside the settle time, however slow the frames are on a loaded machine.
            var settling = Raylib.GetTime() + 0.1;
            // One step runs before the loop, so the new size is seen even if the waiting time has
            // already passed.
            host.Step();
            while (Raylib.GetTime() < settling)
            {
                host.Step();
            }

            // While the size may still be changing, no texture may be uploaded again. The further
            // 0.6 s below is enough for it to count as held.
            Assert.Equal(firstUploads, host.TextureUploads);
            var until = Raylib.GetTime() + 0.6;
            while (Raylib.GetTime() < until)
            {
                host.Step();
            }

            Assert.True(host.TextureUploads > firstUploads, "no sprite was rasterised for the larger window");
        }

        // The first host is disposed of by now, but its cache folder remains. Opening at the
        // original size must find its sprites there and rasterise none.
        using var again = Open(540, 960);
        Assert.Equal(0, again.Sprites.RasterisedCount);
        Assert.True(again.Sprites.Cache.Hits >= 3);
    }

    [WindowFact]
    public void Runtime_pictures_are_uploaded_and_replaced_when_the_sprite_changes()
    {
        using var host = Open(540, 960);
        var node = host.World.SceneRoot!.AddChild("runtime").Place(0, 0, 200, 200, 0, 0);
        var image = node.AddComponent(new Engine.UI.Image { Sprite = Solid(DrawColor.FromRgb(0x00FF00)) });
        host.StepFrames(2);
        Pixels.AssertNear(DrawColor.FromRgb(0x00FF00), Pixels.AtCanvas(host.Screenshot()!, host.Viewport, new Vector2(100, 100)), "first run-time picture");
        // Both pictures have the same name and size, so the host cannot rely on either to notice
        // the replacement.
        image.Sprite = Solid(DrawColor.FromRgb(0xFF8800));
        host.StepFrames(2);
        Pixels.AssertNear(DrawColor.FromRgb(0xFF8800), Pixels.AtCanvas(host.Screenshot()!, host.Viewport, new Vector2(100, 100)), "replaced run-time picture");
    }

    [WindowFact]
    public void A_picture_with_its_art_in_one_corner_keeps_only_that_part_as_a_texture_and_draws_it_in_place()
    {
        // Like a wardrobe layer: drawn in a large frame, with the art in a small part of it.
        System.IO.File.WriteAllText(folder.File("assets/sprites/test/corner.svg"), """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 400 400"><rect x="300" y="300" width="80" height="80" fill="#E01010"/></svg>""");
        using var host = Open(540, 960);
        var red = DrawColor.FromRgb(0xE01010);
        // Taken before the picture is added, this is the colour its transparent parts must leave
        // unchanged.
        var before = Pixels.AtCanvas(host.Screenshot()!, host.Viewport, new Vector2(150, 150));
        // The node is 400 units square at the canvas origin, like the drawing's own frame, so
        // drawing and canvas coordinates agree: the art covers 300 to 380 on both axes.
        var node = host.World.SceneRoot!.AddChild("corner").Place(0, 0, 400, 400, 0, 0);
        node.AddComponent(new Engine.UI.Image { Sprite = host.World.Sprites!.Get("test/corner") });
        host.StepFrames(2);

        var shot = host.Screenshot()!;
        Pixels.AssertNear(red, Pixels.AtCanvas(shot, host.Viewport, new Vector2(340, 340)), "the art in the corner");
        Pixels.AssertNear(red, Pixels.AtCanvas(shot, host.Viewport, new Vector2(304, 376)), "the art's lower left edge");
        Pixels.AssertNear(before, Pixels.AtCanvas(shot, host.Viewport, new Vector2(150, 150)), "the empty part of the picture");
        Pixels.AssertNear(before, Pixels.AtCanvas(shot, host.Viewport, new Vector2(340, 290)), "just above the art");
        var texture = host.MemoryParts().Single(p => p.Name.StartsWith("texture test/corner ", StringComparison.Ordinal));
        // In this window the frame would be 200 by 200 pixels, 160,000 bytes. The art alone is 40
        // by 40, or 6,400 bytes, well under the limit of 17,777, which leaves room for a margin.
        Assert.True(texture.Bytes < 4 * 200 * 200 / 9, $"the texture holds the whole frame: {texture.Name}");
    }

    /// <summary>
    /// Makes a small opaque picture in a single colour, built in memory instead of loaded from the
    /// art folder.
    /// </summary>
    private static Sprite Solid(DrawColor color)
    {
        var pixels = new ImageData(8, 8);
        for (int i = 0; i < pixels.Rgba.Length; i += 4)
        {
            pixels.Rgba[i] = (byte)(color.R * 255);
            pixels.Rgba[i + 1] = (byte)(color.G * 255);
            pixels.Rgba[i + 2] = (byte)(color.B * 255);
            pixels.Rgba[i + 3] = 255;
        }

        return new Sprite("runtime", pixels);
    }
}
