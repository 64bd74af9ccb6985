using System.Diagnostics;
using Vestara.Engine.Core;
using Vestara.Engine.Input;
using Vestara.Engine.Storage;
using Vestara.Game.Bootstrap;

namespace Vestara.Game.Tests.Ads;

/// <summary>
/// A world with a temp data folder and the services' class-wide state reset, as a fresh process would see it.
/// Time moves only through <see cref="Advance"/>, in 1/60 s frames.
/// </summary>
public sealed class ServicesWorld : SceneDriver, IDisposable
{
    public ServicesWorld()
    {
        ResetProcessState();
        World = new World();
        Directory.CreateDirectory(DataDir);
        Folders = new AppFolders(DataDir, Path.Combine(DataDir, "cache"));
        Preferences = new PreferenceStore(Folders.DataFile(PreferenceStore.FileName));
    }

    public string DataDir { get; } = Path.Combine(Path.GetTempPath(), "vestara-tests", Guid.NewGuid().ToString("N"));

    public AppFolders Folders { get; }

    public PreferenceStore Preferences { get; private set; }

    /// <summary>Another launch on the same data folder: a new world and freshly loaded preferences.</summary>
    public void Relaunch()
    {
        ResetProcessState();
        World = new World();
        Preferences = new PreferenceStore(Folders.DataFile(PreferenceStore.FileName));
    }

    /// <summary>Runs whole frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void Advance(float seconds)
    {
        Frames(Math.Max(1, (int)Math.Round(seconds / Frame)));
    }

    /// <summary>Ticks until <paramref name="done"/> holds, for answers that come from another thread (bounded in wall time).</summary>
    public void TickUntil(Func<bool> done, double maxSeconds = 10)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(clock.Elapsed.TotalSeconds < maxSeconds, $"condition not met within {maxSeconds} s");
            Thread.Sleep(2);
            World.Tick(Frame, InputState.Empty);
        }
    }

    public Node AddKeptNode(string name)
    {
        var node = new Node(name);
        World.Keep(node);
        return node;
    }

    public void Dispose()
    {
        ResetProcessState();
        if (Directory.Exists(DataDir))
        {
            Directory.Delete(DataDir, recursive: true);
        }
    }

    private static void ResetProcessState()
    {
        GameSingletons.Reset();
    }
}
