using System.Runtime.InteropServices;
using Vestara.Engine.Diagnostics;

namespace Vestara.Engine.Storage;

/// <summary>Flushes a folder's entries to disk, so a rename into it survives a power loss (Unix; elsewhere the rename is durable).</summary>
internal static class FolderSync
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

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int FSync(int fd);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int fd);
}
