using System.Globalization;
using System.Text;

namespace Vestara.Engine.Diagnostics;

/// <summary>
/// The diagnostic log: every line goes to stderr and, once <see cref="UseFile"/> has run, to the log
/// file as well. The player never sees it. Safe from any thread. The file is kept under
/// <see cref="MaxFileBytes"/>: when it grows past that it becomes <c>vestara.log.1</c> (replacing the older
/// one) and a new file starts, so a long-running or chatty game never fills the disk.
/// </summary>
public static class Log
{
    public const string FileName = "vestara.log";

    public const long MaxFileBytes = 1024 * 1024;

    private static readonly Lock Gate = new();

    // A capture belongs to the async flow that opened it, so tests running side by side each see only their own lines.
    private static readonly AsyncLocal<LogCapture?> CurrentCapture = new();

    private static StreamWriter? file;
    private static string? filePath;
    private static long maxBytes = MaxFileBytes;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>The file the old lines roll over to.</summary>
    public static string RolledPath(string path) => path + ".1";

    /// <summary>Appends from now on to <paramref name="path"/> (created with its folder); replaces an earlier file.</summary>
    /// <param name="sizeCap">Bytes the file may reach before it rolls over (tests pass a small one).</param>
    public static void UseFile(string path, long sizeCap = MaxFileBytes)
    {
        var opened = Open(path);
        lock (Gate)
        {
            file?.Dispose();
            file = opened;
            filePath = opened == null ? null : path;
            maxBytes = sizeCap;
        }
    }

    /// <summary>Writes a line to the log file only: for messages the caller has already shown on the console.</summary>
    public static void FileOnly(LogLevel level, string message)
    {
        lock (Gate)
        {
            WriteToFile(level, message);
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
            WriteToFile(level, message);
        }
    }

    private static void WriteToFile(LogLevel level, string message)
    {
        if (file == null)
        {
            return;
        }

        try
        {
            if (file.BaseStream.Length >= maxBytes)
            {
                RollOver();
            }

            file?.WriteLine($"{DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture)} {level.ToString().ToLowerInvariant()} {message}");
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"warning: log file write failed, file logging stops: {e.Message}");
            Close();
        }
    }

    /// <summary>Drops the file; a line the disk refused is dropped with it rather than written again on close.</summary>
    private static void Close()
    {
        var closing = file;
        file = null;
        try
        {
            closing?.Dispose();
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"warning: log file closed without its last line: {e.Message}");
        }
    }

    /// <summary>The full file becomes the one old copy and logging goes on in a fresh file. Under the gate.</summary>
    private static void RollOver()
    {
        string path = filePath!;
        file!.Dispose();
        file = null;
        File.Move(path, RolledPath(path), overwrite: true);
        file = Open(path);
    }

    private static StreamWriter? Open(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            return new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite), new UTF8Encoding(false)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"warning: cannot open log file {path}: {e.Message}");
            return null;
        }
    }
}
