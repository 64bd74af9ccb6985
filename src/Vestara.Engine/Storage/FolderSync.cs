using System.Runtime.InteropServices;
using Vestara.Engine.Diagnostics;

namespace Vestara.Engine.Storage;

/// <summary>Flushes a folder's entries to disk, so a rename into it survives a power loss (Unix; elsewhere the rename is durable).</summary>
public static partial class FolderSync
{
    private const int LinuxCloseOnExec = 0x80000;

    /// <summary>True when the folder was flushed; a failure is logged (the file itself is already in place).</summary>
    public static bool Flush(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return false;
        }

        int fd = Open(folder, OperatingSystem.IsLinux() ? LinuxCloseOnExec : 0);
        if (fd < 0)
        {
            Log.Warning($"folder {folder} cannot be opened to flush it: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
            return false;
        }

        try
        {
            if (FSync(fd) != 0)
            {
                Log.Warning($"folder {folder} not flushed: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
                return false;
            }

            return true;
        }
        finally
        {
            _ = Close(fd);
        }
    }

    // Generated marshalling: a run-time marshalling stub would be compiled at the first save of every start.
    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int FSync(int fd);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int fd);
}
