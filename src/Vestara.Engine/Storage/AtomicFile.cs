using System.Globalization;
using System.Text;
using Vestara.Engine.Diagnostics;

namespace Vestara.Engine.Storage;

/// <summary>
/// The one way files are written: the bytes go to a temp file in the same folder, are flushed to disk, and
/// the temp file is renamed over the target, so a crash leaves either the old file or the new one, never half
/// of either; the folder is flushed after the rename so the new name survives a power loss. The previous copy
/// is kept next to it as <c>NAME.bak</c> (a second name for the old file, not a copy of it). A backup that
/// cannot be made is logged and the write goes on: the new data matters more than the old copy.
/// </summary>
public static class AtomicFile
{
    /// <summary>Temp files younger than this may belong to a write in progress; older ones were left by a kill.</summary>
    public static readonly TimeSpan StaleTempAge = TimeSpan.FromSeconds(10);

    private const string TempSuffix = ".tmp";
    private static readonly UTF8Encoding Utf8NoBom = new(false);

    /// <summary>Steps of each write in order ("fsync-data", "backup", "rename", "fsync-folder"); only tests listen.</summary>
    internal static event Action<string, string>? StepTaken;

    public static string BackupPath(string path) => path + ".bak";

    /// <summary>Writes UTF-8 text without a byte-order mark. Throws IOException (or UnauthorizedAccessException) when it cannot.</summary>
    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Utf8NoBom.GetBytes(text));

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        string full = Path.GetFullPath(path);
        string folder = Path.GetDirectoryName(full)!;
        Directory.CreateDirectory(folder);
        string temp = Path.Combine(folder, $".{Path.GetFileName(full)}.{Guid.NewGuid():N}{TempSuffix}");
        try
        {
            WriteDurably(temp, bytes);
            Step("fsync-data", temp);
            KeepBackup(full, temp);
            File.Move(temp, full, overwrite: true);
            Step("rename", full);
        }
        finally
        {
            File.Delete(temp);
        }

        if (FolderSync.Flush(folder))
        {
            Step("fsync-folder", folder);
        }
    }

    /// <summary>
    /// Removes temp files of <see cref="WriteAllBytes"/> left in <paramref name="folder"/> by a process that was
    /// killed mid-write (older than <see cref="StaleTempAge"/>, so a live write's file is left alone).
    /// Answers how many were removed.
    /// </summary>
    public static int SweepStaleTemps(string folder, DateTime utcNow)
    {
        if (!Directory.Exists(folder))
        {
            return 0;
        }

        int removed = 0;
        foreach (string file in Directory.EnumerateFiles(folder, "." + "*" + TempSuffix + "*"))
        {
            try
            {
                if (utcNow - File.GetLastWriteTimeUtc(file) > StaleTempAge)
                {
                    File.Delete(file);
                    removed++;
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"stale temp file {file} cannot be removed: {e.Message}");
            }
        }

        return removed;
    }

    /// <summary>
    /// Renames an unreadable file out of the way (<c>NAME.bad-yyyyMMddTHHmmssZ</c>, with a counter if that
    /// name is taken) so nothing overwrites it; returns the new path.
    /// </summary>
    public static string MoveAside(string path, DateTime utcNow)
    {
        string stem = $"{path}.bad-{utcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture)}";
        string target = stem;
        for (int n = 1; File.Exists(target) || Directory.Exists(target); n++)
        {
            target = $"{stem}-{n}";
        }

        File.Move(path, target);
        return target;
    }

    /// <summary>The current target gets the backup name as a second link; the rename that follows then only drops its main name.</summary>
    private static void KeepBackup(string full, string temp)
    {
        if (!File.Exists(full))
        {
            return;
        }

        string backup = BackupPath(full);
        string backupTemp = temp + ".bak";
        try
        {
            if (!HardLink.TryCreate(full, backupTemp))
            {
                // No hard links on this file system: a copy is the next best thing for the backup.
                File.Copy(full, backupTemp, overwrite: true);
            }

            File.Move(backupTemp, backup, overwrite: true);
            Step("backup", backup);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"no backup of {full} kept ({e.Message}); saving without one");
        }
        finally
        {
            TryDelete(backupTemp);
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"temp file {file} cannot be removed: {e.Message}");
        }
    }

    private static void WriteDurably(string path, ReadOnlySpan<byte> bytes)
    {
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    private static void Step(string step, string path) => StepTaken?.Invoke(step, path);
}
