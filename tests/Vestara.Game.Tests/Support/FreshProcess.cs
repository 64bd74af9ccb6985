using Vestara.Engine.Storage;
using Vestara.Game.Persistence;

namespace Vestara.Game.Tests.Support;

/// <summary>
/// A temp data folder and the process-wide session state as a new launch finds it. <see cref="Restart"/> forgets
/// the session again (as a new process would) while the files stay.
/// </summary>
public sealed class FreshProcess : IDisposable
{
    public FreshProcess()
    {
        Directory.CreateDirectory(DataDir);
        AppStorage.Install(new AppFolders(DataDir, Path.Combine(DataDir, "cache")));
        Restart();
    }

    public string DataDir { get; } = Path.Combine(Path.GetTempPath(), "vestara-game-tests", Guid.NewGuid().ToString("N"));

    public string SavePath => Path.Combine(DataDir, Zel_SaveLoad.FileName);

    public string[] FilesNamed(string pattern) => [.. Directory.GetFiles(DataDir, pattern).Select(Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal)];

    public void Restart()
    {
        SaveData.Instance = null;
        var session = GameManager.Instance;
        session.currentModeNo = 0;
        session.currentModelNo = 1;
        session.currentModeName = "";
        session.isGameplayToMenu = false;
        session.Initialized = false;
    }

    public void Dispose()
    {
        Restart();
        Directory.Delete(DataDir, recursive: true);
    }
}
