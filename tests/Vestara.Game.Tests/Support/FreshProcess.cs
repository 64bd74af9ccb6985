using Vestara.Game.Bootstrap;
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
        Restart();
    }

    public string DataDir { get; } = Path.Combine(Path.GetTempPath(), "vestara-game-tests", Guid.NewGuid().ToString("N"));

    public string SavePath => Path.Combine(DataDir, Zel_SaveLoad.FileName);

    public string[] FilesNamed(string pattern) => [.. Directory.GetFiles(DataDir, pattern).Select(Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal)];

    public void Restart()
    {
        GameSingletons.Reset();
        Zel_SaveLoad.DataDir = DataDir;
    }

    public void Dispose()
    {
        Restart();
        Directory.Delete(DataDir, recursive: true);
    }
}
