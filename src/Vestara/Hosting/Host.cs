using Vestara.Engine.Storage;
using Vestara.Engine.Core;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Graphics;
using Vestara.Engine.Input;

namespace Vestara.Hosting;

/// <summary>
/// The seam between the game and what runs it. One <see cref="Step"/> is one frame: input snapshot
/// (from the devices, or from a script), world tick, draw list, present.
/// </summary>
public abstract class Host : IDisposable
{
    /// <summary>Frames whose steps go to the start-up trace.</summary>
    protected const int TracedFrames = 2;

    private readonly DrawList drawList = new();

    protected Host(World world) => World = world;

    public World World { get; }

    public DrawList LastDrawList => drawList;

    /// <summary>Frames drawn and presented so far; before the first there is nothing to read back.</summary>
    public long FramesPresented { get; private set; }

    /// <summary>Where the canvas sits in the window (the headless host has a fixed 1080×1920 "window").</summary>
    public abstract CanvasViewport Viewport { get; }

    public abstract bool CloseRequested { get; }

    /// <summary>Set by the quit command or the game; the host stops after the current frame.</summary>
    public bool QuitRequested { get; set; }

    /// <summary>Runs one frame. <paramref name="scripted"/> replaces the device input for this frame.</summary>
    public void Step(InputState? scripted = null)
    {
        var input = scripted ?? PollInput();
        OnInput(input);
        using (PreferenceStore.FrameBatch.Begin(World.Preferences))
        {
            World.Tick(FrameDelta(), input);
        }

        // The first frames pay for everything the scene did not need before it was drawn.
        bool traced = FramesPresented < TracedFrames;
        if (traced)
        {
            StartupTrace.Mark($"frame {FramesPresented + 1} ticked");
        }

        World.Draw(drawList);
        Present(drawList);
        FramesPresented++;
        if (traced)
        {
            StartupTrace.Mark($"frame {FramesPresented} presented");
        }
    }

    public void StepFrames(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Step();
        }
    }

    /// <summary>The last presented frame as pixels (window size), or null when this host cannot draw.</summary>
    public abstract ImageData? Screenshot();

    /// <summary>What this host holds outside the managed heap (textures, font atlases), for the memory report.</summary>
    public virtual IReadOnlyList<MemoryPart> MemoryParts() => [];

    protected abstract InputState PollInput();

    /// <summary>Keys the host itself answers (full screen), seen before the game gets the frame.</summary>
    protected virtual void OnInput(InputState input) { }

    protected abstract float FrameDelta();

    protected abstract void Present(DrawList list);

    public virtual void Dispose() => GC.SuppressFinalize(this);
}
