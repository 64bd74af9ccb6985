using System.Numerics;
using Vestara.Art;
using Vestara.Engine.Core;
using Vestara.Engine.Graphics;
using Vestara.Engine.Input;

namespace Vestara.Hosting;

/// <summary>
/// Runs the game with no window: a fixed 1/60 s step, as fast as the machine goes, the draw list kept
/// for inspection instead of drawn. Screenshots and captures go through the software renderer. Work done
/// off the main thread comes back in lockstep with the frames, so one script and seed repeat exactly.
/// </summary>
public sealed class HeadlessHost : Host
{
    public const float FixedStep = 1f / 60f;

    private readonly Lazy<SkiaRenderer> renderer;

    public HeadlessHost(World world)
        : base(world)
    {
        renderer = new Lazy<SkiaRenderer>(() => new SkiaRenderer(() => World.Sprites as ISpriteRasters, Text.FontFace.System.Regular, Text.FontFace.System.Bold));
        world.Capture ??= new LazyCapture(this);
        world.PictureEncoder ??= new SkiaPictureEncoder();

        // No window means no clipboard; files still open in the desktop's viewer when there is one.
        world.Desktop ??= new DesktopShell(copyText: null);
        world.MainThread.Lockstep = true;

        // Simulated seconds pass on the game's date too, so cooldowns run out during a script's waits.
        world.WallClock.FollowEngineClock(DateTime.Now);
    }

    public override CanvasViewport Viewport { get; } = CanvasViewport.Fit((int)Canvas.Width, (int)Canvas.Height);

    public override bool CloseRequested => false;

    public override ImageData? Screenshot()
    {
        using var bitmap = renderer.Value.Render(LastDrawList, Matrix3x2.Identity, (int)Canvas.Width, (int)Canvas.Height, LastDrawList.ClearColor);
        return Bitmaps.ToImage(bitmap);
    }

    protected override InputState PollInput() => InputState.Empty;

    protected override float FrameDelta() => FixedStep;

    protected override void Present(DrawList list) { }

    /// <summary>Builds the software renderer (and finds fonts) only when a capture is first asked for.</summary>
    private sealed class LazyCapture(HeadlessHost host) : ICanvasCapture
    {
        public float PixelScale => 1;

        public ImageData? Capture(RectF canvasRegion, int pixelWidth, int pixelHeight) => Capture(host.LastDrawList, canvasRegion, pixelWidth, pixelHeight);

        public ImageData? Capture(DrawList frame, RectF canvasRegion, int pixelWidth, int pixelHeight) =>
            new SkiaCanvasCapture(() => frame, host.renderer.Value).Capture(frame, canvasRegion, pixelWidth, pixelHeight);
    }
}
