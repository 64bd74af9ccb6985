using Vestara.Engine.Core;
using Vestara.Engine.Graphics;
using Vestara.Engine.Input;

namespace Vestara.Hosting;

/// <summary>
/// Runs the game with no window: a fixed 1/60 s step, as fast as the machine goes, the draw list kept
/// for inspection instead of drawn.
/// </summary>
public sealed class HeadlessHost(World world) : Host(world)
{
    public const float FixedStep = 1f / 60f;

    public override CanvasViewport Viewport { get; } = CanvasViewport.Fit((int)Canvas.Width, (int)Canvas.Height);

    public override bool CloseRequested => false;

    public override ImageData? Screenshot() => null;

    protected override InputState PollInput() => InputState.Empty;

    protected override float FrameDelta() => FixedStep;

    protected override void Present(DrawList list) { }
}
