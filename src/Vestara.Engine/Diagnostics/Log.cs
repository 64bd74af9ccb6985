using System.Globalization;
using System.Text;

namespace Vestara.Engine.Diagnostics;

/// <summary>
/// The diagnostic log: every line goes to stderr and, once <see cref="UseFile"/> has run, to the log
/// file as well. The player never sees it. Safe from any thread.
/// </summary>
public static class Log
{
    public const string FileName = "vestara.log";

    private static readonly Lock Gate = new();

    // A capture belongs to the async flow that opened it, so tests running side by side each see only their own lines.
    private static readonly AsyncLocal<LogCapture?> CurrentCapture = new();

    private static StreamWriter? file;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Appends from now on to <paramref name="path"/> (created with its folder); replaces an earlier file.</summary>
    public static void UseFile(string path)
    {
        StreamWriter? opened = null;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            opened = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite), new UTF8Encoding(false)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"warning: cannot open log file {path}: {e.Message}");
        }

        lock (Gate)
        {
            file?.Dispose();
            file = opened;
        }
    }

    /// <summary>Test hook: collects the lines logged by the calling flow until disposed. Captures nest.</summary>
    public static LogCapture Capture()
    {
        var capture = new LogCapture(CurrentCapture.Value);
        CurrentCapture.Value = capture;
        return capture;
    }

    internal static void EndCapture(LogCapture capture, LogCapture? outer)
    {
        if (CurrentCapture.Value == capture)
        {
            CurrentCapture.Value = outer;
        }
    }

    private static void Write(LogLevel level, string message)
    {
        CurrentCapture.Value?.Add(level, message);
        string prefix = level switch
        {
            LogLevel.Warning => "warning: ",
            LogLevel.Error => "error: ",
            _ => "",
        };
        lock (Gate)
        {
            Console.Error.WriteLine(prefix + message);
            if (file != null)
            {
                try
                {
                    file.WriteLine($"{DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture)} {level.ToString().ToLowerInvariant()} {message}");
                }
                catch (IOException e)
                {
                    Console.Error.WriteLine($"warning: log file write failed, file logging stops: {e.Message}");
                    file.Dispose();
                    file = null;
                }
            }
        }
    }
}
