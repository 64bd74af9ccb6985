using Vestara.Engine.Audio;
using Vestara.Engine.Core;
using Vestara.Engine.Storage;
using Vestara.Game.Bootstrap;
using Vestara.Game.Tests.DressUp;

namespace Vestara.Game.Tests.Startup;

/// <summary>
/// The game launched as the program does: the bootstrap with the start-up scenes, then the first scene, on a
/// headless world over <see cref="SceneAssets"/> in a temp folder. <see cref="Launch"/> again is a new
/// process on the same files.
/// </summary>
internal sealed class StartupFixture : SceneDriver, IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "vestara-startup-" + Guid.NewGuid().ToString("N"));

    public StartupFixture(string? services = null)
    {
        SceneAssets.Write(AssetsDir);
        Directory.CreateDirectory(DataDir);
        if (services != null)
        {
            File.WriteAllText(Path.Combine(DataDir, "services.json"), services);
        }
    }

    public string AssetsDir => Path.Combine(dir, "assets");

    public string DataDir => Path.Combine(dir, "data");

    /// <summary>Starts a new process on the same files; <paramref name="offline"/> is <c>--offline</c>.</summary>
    public StartupFixture Launch(bool offline = false)
    {
        GameSingletons.Reset();
        World = new World { Audio = new SilentAudioDevice() };
        World.UseStorage(new AppFolders(DataDir, Path.Combine(dir, "cache")));
        World.Reachability.ForcedOffline = offline;
        string first = GameBootstrap.Setup(World, new GameOptions { AssetsDir = AssetsDir, Seed = 7, FromStartupScenes = true });
        World.Scenes.LoadNow(first);
        Frames();
        return this;
    }

    public string? Scene => World.Scenes.ActiveSceneName;

    /// <summary>The stored preferences as a new launch would read them.</summary>
    public PreferenceStore StoredPreferences() => new(Path.Combine(DataDir, PreferenceStore.FileName));

    public void Dispose()
    {
        GameSingletons.Reset();
        Directory.Delete(dir, recursive: true);
    }
}
