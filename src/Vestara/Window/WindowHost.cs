using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Vestara.Art;
using Vestara.Engine.Core;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Graphics;
using Vestara.Engine.Input;
using Vestara.Hosting;
using Vestara.Sound;
using Vestara.Text;
using DrawColor = Vestara.Engine.Graphics.Color;

namespace Vestara.Window;

/// <summary>
/// The desktop window: a resizable Raylib window that shows the portrait canvas scaled to fit, with the
/// scene's backdrop blurred and dimmed in the bars around it. Sets the world's sprites, text measurement, audio and capture to the real ones.
/// Call <see cref="DisplayCheck.IsAvailable"/> first; without a display the constructor throws. A window left
/// open by an earlier host (<see cref="WindowOptions.KeepWindowOpen"/>) is reused.
/// </summary>
public sealed unsafe class WindowHost : Host
{
    /// <summary>The window's colour before anything is drawn over it (a window too small for the canvas).</summary>
    public static readonly DrawColor BarColor = DrawColor.FromRgb(0x2A1B2A);

    /// <summary>
    /// What the blurred backdrop in the bars is multiplied by: dimmed and a little plum, so the canvas stays the
    /// brightest thing in the window.
    /// </summary>
    public static readonly DrawColor BarShade = DrawColor.FromRgb(0x9A8494);

    /// <summary>Longest frame step the game sees, so a stall (dragging the window) does not jump the game ahead.</summary>
    private const float MaxFrameDelta = 0.1f;

    private readonly RaylibRenderer renderer;
    private readonly RaylibFonts fonts;
    private readonly RaylibAudioDevice? audio;
    private readonly InputReader input = new();
    private readonly HeapTrimmer heapTrimmer = new();
    private readonly bool keepWindowOpen;
    private bool disposed;
    private int appliedFrameRate;
    private bool lastFocus = true;
    private bool handPointer;
    private Node? drawnScene;

    /// <summary>The window's place before it went full screen, so that is what gets remembered.</summary>
    private WindowPlacement windowed;

    public WindowHost(World world, WindowOptions options)
        : base(world)
    {
        keepWindowOpen = options.KeepWindowOpen;
        NativeHeap.ReturnLargeBlocks();
        Sprites = options.Sprites ?? new SvgSpriteLibrary(options.AssetsFolder ?? AssetFolder.Find(), options.CacheFolder);
        if (Raylib.IsWindowReady())
        {
            if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
            {
                Raylib.ToggleBorderlessWindowed();
            }

            WindowResize.To(options.Width, options.Height);
            AwaitWorldSetup(options);
        }
        else
        {
            var icon = WindowIcon.Draw(options.AssetsFolder ?? AssetFolder.Find(), Sprites.Cache);
            Sprites.ScanSizesInBackground();
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);

            // Opened hidden, so it appears once at its real size and place rather than jumping there.
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint | ConfigFlags.HiddenWindow);
            Raylib.InitWindow(options.Width, options.Height, WindowOptions.Title);
            if (!Raylib.IsWindowReady())
            {
                throw new InvalidOperationException(DisplayCheck.NoDisplayMessage);
            }

            StartupTrace.Mark("window opened");
            Place(options);
            WindowIcon.Apply(icon);
            AwaitWorldSetup(options);
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        }

        windowed = CurrentPlacement();

        Raylib.SetWindowMinSize(135, 240);
        Raylib.SetExitKey(KeyboardKey.Null);
        world.TargetFrameRate = WindowOptions.TargetFps;
        appliedFrameRate = WindowOptions.TargetFps;
        Raylib.SetTargetFPS(appliedFrameRate);

        var (regular, bold) = FontFace.System;
        fonts = new RaylibFonts(regular, bold);
        renderer = new RaylibRenderer(Sprites, fonts);
        world.Sprites = Sprites;
        world.TextMetrics = new FontTextMetrics(regular, bold);
        world.Capture = new WindowCapture(this);
        world.PictureEncoder = new SkiaPictureEncoder();
        world.Desktop = new DesktopShell(text => Raylib.SetClipboardText(text));
        if (options.Audio)
        {
            audio = RaylibAudioDevice.Open();
            if (audio != null)
            {
                world.Audio = audio;
            }
        }

        Sprites.PreloadScale = Viewport.Scale;
        StartupTrace.Mark("fonts, sprites, audio");
    }

    public SvgSpriteLibrary Sprites { get; }

    private static void AwaitWorldSetup(WindowOptions options)
    {
        if (options.WorldSetup is { } setup)
        {
            Task.WhenAny(setup).Wait();
            StartupTrace.Mark("window placed, world set up");
        }
    }

    public override CanvasViewport Viewport => CanvasViewport.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    public override bool CloseRequested => Raylib.WindowShouldClose();

    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Where the window is when not full screen: what the next run should reopen at.</summary>
    public WindowPlacement Placement => IsFullscreen ? windowed : CurrentPlacement();

    /// <summary>Switches between the window and full screen (a borderless window over the whole monitor).</summary>
    public void ToggleFullscreen()
    {
        if (!IsFullscreen)
        {
            windowed = CurrentPlacement();
        }

        Raylib.ToggleBorderlessWindowed();
        Log.Info(IsFullscreen ? "full screen" : "windowed");
    }

    protected override void OnInput(InputState input)
    {
        if (input.WasPressed(Key.F11, KeyModifiers.None))
        {
            ToggleFullscreen();
        }
    }

    private static WindowPlacement CurrentPlacement()
    {
        var position = Raylib.GetWindowPosition();
        return new WindowPlacement((int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    private static WindowPlacement MonitorArea(int monitor)
    {
        var position = Raylib.GetMonitorPosition(monitor);
        return new WindowPlacement((int)position.X, (int)position.Y, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
    }

    private static void Place(WindowOptions options)
    {
        var monitor = MonitorArea(Raylib.GetCurrentMonitor());
        if (monitor.Width <= 0 || monitor.Height <= 0)
        {
            return;
        }

        var monitors = Enumerable.Range(0, Raylib.GetMonitorCount()).Select(MonitorArea).ToList();
        var place = WindowPlacement.Choose(monitor, monitors, options.FitScreen ? null : (options.Width, options.Height), options.FitScreen ? options.Remembered : null);
        WindowResize.To(place.Width, place.Height);
        Raylib.SetWindowPosition(place.X, place.Y);
    }

    /// <summary>Textures uploaded since start (each a rasterised sprite or a run-time picture); for tests and benches.</summary>
    public int TextureUploads => renderer.Textures.Uploads;

    internal SpriteTextures Textures => renderer.Textures;

    internal RaylibFonts Fonts => fonts;

    /// <summary>
    /// <see cref="Stopwatch"/> timestamp of the last frame's hand-over to the GPU, every draw call issued, before the
    /// swap that waits for it: where a frame's CPU work ends, for benches.
    /// </summary>
    internal long SubmittedAt { get; private set; }

    public override IReadOnlyList<MemoryPart> MemoryParts()
    {
        var (sprites, spriteBytes) = renderer.Textures.Held();
        var (fontCount, fontBytes) = fonts.Held();
        var (layers, layerBytes) = renderer.Layers.Held();
        List<MemoryPart> parts =
        [
            new MemoryPart("sprite textures", sprites, spriteBytes),
            new MemoryPart("layer textures", layers, layerBytes),
            new MemoryPart("fonts", fontCount, fontBytes),
            new MemoryPart("C heap trims", heapTrimmer.Trims, 0),
        ];
        foreach (var (name, width, height) in renderer.Textures.Largest(12))
        {
            parts.Add(new MemoryPart($"texture {name} {width}x{height}", 1, 4L * width * height));
        }

        return parts;
    }

    public override ImageData? Screenshot()
    {
        // Drawn again and read back before the buffers swap, so the pixels are the real frame buffer's.
        Raylib.BeginDrawing();
        DrawFrame(LastDrawList, isFrame: false);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        try
        {
            var rgba = new byte[image.Width * image.Height * 4];
            new ReadOnlySpan<byte>(image.Data, rgba.Length).CopyTo(rgba);
            for (int i = 3; i < rgba.Length; i += 4)
            {
                rgba[i] = 255;
            }

            return new ImageData(image.Width, image.Height, rgba);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    protected override InputState PollInput()
    {
        // The game hears the window's focus as the app going to the background and coming back. Only changes
        // are passed on, so a script's "app background" holds until the real focus moves.
        bool focused = Raylib.IsWindowFocused();
        if (focused != lastFocus)
        {
            lastFocus = focused;
            World.AppState.Report(focused);
        }

        return input.Read(Viewport, PixelsPerPoint());
    }

    protected override float FrameDelta() => Math.Clamp(Raylib.GetFrameTime(), 0, MaxFrameDelta);

    protected override void Present(DrawList list)
    {
        if (World.TargetFrameRate != appliedFrameRate)
        {
            appliedFrameRate = World.TargetFrameRate;
            Raylib.SetTargetFPS(Math.Max(0, appliedFrameRate));
        }

        if (World.Events.WantsHandPointer != handPointer)
        {
            handPointer = !handPointer;
            Raylib.SetMouseCursor(handPointer ? MouseCursor.PointingHand : MouseCursor.Default);
        }

        Sprites.PreloadScale = Viewport.Scale;
        if (!ReferenceEquals(World.SceneRoot, drawnScene))
        {
            drawnScene = World.SceneRoot;
            renderer.Textures.SceneChanged(Raylib.GetTime());
        }

        Raylib.BeginDrawing();
        DrawFrame(list, isFrame: true);
        if (FramesPresented < TracedFrames)
        {
            StartupTrace.Mark($"frame {FramesPresented + 1} drawn");
        }

        SubmittedAt = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        audio?.Update();
        heapTrimmer.AfterFrame(Raylib.GetTime(), renderer.Textures.Uploads + Sprites.RasterisedCount + Sprites.Cache.Hits + Sprites.Cache.Misses);
    }

    private void DrawFrame(DrawList list, bool isFrame)
    {
        var viewport = Viewport;
        var target = RenderTarget.Screen(viewport.WindowWidth, viewport.WindowHeight);
        target.Bind();
        Raylib.ClearBackground(new Raylib_cs.Color(ToByte(BarColor.R), ToByte(BarColor.G), ToByte(BarColor.B), (byte)255));
        if (viewport.IsEmpty)
        {
            return;
        }

        var exact = new RectF(viewport.OffsetX, viewport.OffsetY, Canvas.Width * viewport.Scale, Canvas.Height * viewport.Scale);
        var canvas = PixelRect.Covering(exact);
        var toScreen = Matrix3x2.CreateScale(viewport.Scale) * Matrix3x2.CreateTranslation(viewport.OffsetX, viewport.OffsetY);
        renderer.DrawBars(list, target, exact, toScreen, isFrame, BarShade);
        RaylibRenderer.FillRect(PixelRect.Inside(exact), list.ClearColor.WithAlpha(1));
        renderer.Render(list, target, toScreen, canvas, isFrame);
    }

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);

    private static float PixelsPerPoint()
    {
        int screen = Raylib.GetScreenWidth();
        return screen > 0 ? (float)Raylib.GetRenderWidth() / screen : 1f;
    }

    public override void Dispose()
    {
        if (!disposed)
        {
            disposed = true;
            audio?.Dispose();
            renderer.Dispose();
            fonts.Dispose();
            StartupTrace.Mark("renderer, fonts, audio released");
            if (!keepWindowOpen)
            {
                Raylib.CloseWindow();
                StartupTrace.Mark("window closed");
            }
        }

        base.Dispose();
    }

    /// <summary>Renders the last frame's draw list into an off-screen texture for a canvas region and reads it back.</summary>
    private sealed class WindowCapture(WindowHost host) : ICanvasCapture
    {
        public float PixelScale => host.Viewport.Scale;

        public ImageData? Capture(RectF canvasRegion, int pixelWidth, int pixelHeight) => Capture(host.LastDrawList, canvasRegion, pixelWidth, pixelHeight);

        public ImageData? Capture(DrawList frame, RectF canvasRegion, int pixelWidth, int pixelHeight)
        {
            if (pixelWidth <= 0 || pixelHeight <= 0 || canvasRegion.Width <= 0 || canvasRegion.Height <= 0)
            {
                return null;
            }

            var texture = ColorRenderTexture.Load(pixelWidth, pixelHeight);
            try
            {
                var target = RenderTarget.Of(texture);
                target.Bind();
                Rlgl.ClearColor(0, 0, 0, 0);
                Rlgl.ClearScreenBuffers();
                var toTarget = Matrix3x2.CreateTranslation(-canvasRegion.X, -canvasRegion.Y)
                    * Matrix3x2.CreateScale(pixelWidth / canvasRegion.Width, pixelHeight / canvasRegion.Height);
                host.renderer.Render(frame, target, toTarget, new PixelRect(0, 0, pixelWidth, pixelHeight), isFrame: false);
                Rlgl.DrawRenderBatchActive();
                var image = Raylib.LoadImageFromTexture(texture.Texture);
                var pixels = new byte[pixelWidth * pixelHeight * 4];
                new ReadOnlySpan<byte>(image.Data, pixels.Length).CopyTo(pixels);
                Raylib.UnloadImage(image);
                return FlipRows(Bitmaps.Unpremultiply(pixels, pixelWidth, pixelHeight));
            }
            finally
            {
                var viewport = host.Viewport;
                RenderTarget.Screen(viewport.WindowWidth, viewport.WindowHeight).Bind();
                Raylib.UnloadRenderTexture(texture);
            }
        }

        /// <summary>Off-screen textures read back bottom row first.</summary>
        private static ImageData FlipRows(ImageData image)
        {
            int stride = image.Width * 4;
            var flipped = new byte[image.Rgba.Length];
            for (int y = 0; y < image.Height; y++)
            {
                Array.Copy(image.Rgba, y * stride, flipped, (image.Height - 1 - y) * stride, stride);
            }

            return new ImageData(image.Width, image.Height, flipped);
        }
    }
}
