using Vestara.Engine.Diagnostics;

namespace Vestara.Engine.Storage;

/// <summary>
/// Keeps a second copy of the game off a data folder that one is already using, so two copies never write
/// the same saves. The lock is an exclusive open of <c>vestara.lock</c>; the system drops it when the
/// process ends, however it ends, so a crash leaves nothing stale behind.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "vestara.lock";

    private readonly FileStream? stream;

    private DataFolderLock(FileStream? stream) => this.stream = stream;

    /// <summary>Takes the lock, or answers null with the reason when another copy holds it.</summary>
    public static DataFolderLock? TryTake(string dataDir, out string? problem)
    {
        string path = Path.Combine(dataDir, FileName);
        problem = null;
        try
        {
            Directory.CreateDirectory(dataDir);
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException) when (File.Exists(path) && !IsReadOnly(dataDir))
        {
            problem = $"another copy of Vestara is already using {dataDir}: close it first, or give this one its own folder with --data-dir DIR";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot hold the lock cannot hold saves either; the game runs and says so when one fails.
            Log.Warning($"cannot lock the data folder {dataDir} ({e.Message}); running without the lock");
            return new DataFolderLock(null);
        }
    }

    private static bool IsReadOnly(string folder)
    {
        try
        {
            string probe = Path.Combine(folder, $".write-test-{Guid.NewGuid():N}");
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    public void Dispose() => stream?.Dispose();
}
