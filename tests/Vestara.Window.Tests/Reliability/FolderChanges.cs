using System.Diagnostics;

namespace Vestara.Window.Tests.Reliability;

/// <summary>
/// Counts files created or written in a folder, so a kill can land inside a save (between its write, flush,
/// backup and rename, or between two files saved one after the other) instead of only between saves.
/// </summary>
public sealed class FolderChanges : IDisposable
{
    private readonly FileSystemWatcher watcher;
    private readonly ManualResetEventSlim reached = new();
    private readonly int target;
    private int seen;

    /// <param name="target">Changes to wait for; 0 waits for none.</param>
    public FolderChanges(string folder, int target)
    {
        this.target = target;
        watcher = new FileSystemWatcher(folder) { NotifyFilter = NotifyFilters.FileName | NotifyFilters.LastWrite };
        watcher.Created += OnChange;
        watcher.Changed += OnChange;
        watcher.Renamed += OnChange;
        watcher.EnableRaisingEvents = target > 0;
    }

    /// <summary>True when the process ended by itself within <paramref name="limit"/>, before the changes were reached.</summary>
    public bool WaitForExitOrChange(Process process, TimeSpan limit)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < limit)
        {
            if (process.WaitForExit(TimeSpan.Zero))
            {
                return true;
            }

            if (reached.Wait(TimeSpan.FromMilliseconds(1)))
            {
                return false;
            }
        }

        return process.WaitForExit(TimeSpan.Zero);
    }

    public void Dispose()
    {
        watcher.Dispose();
        reached.Dispose();
    }

    private void OnChange(object sender, FileSystemEventArgs e)
    {
        // The logs are written all the time; only the save, the preferences and their temp and backup files count.
        if (e.Name is { } name && (name.Contains("SavedGame", StringComparison.Ordinal) || name.Contains("prefs", StringComparison.Ordinal))
            && Interlocked.Increment(ref seen) >= target)
        {
            reached.Set();
        }
    }
}
