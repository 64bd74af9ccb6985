using System.Runtime.InteropServices;

namespace Vestara.Engine.Storage;

/// <summary>A second name for an existing file, where the platform and the file system have them.</summary>
internal static class HardLink
{
    /// <summary>False when links are not available (so the caller can copy instead); other failures throw IOException.</summary>
    public static bool TryCreate(string existing, string link)
    {
        if (OperatingSystem.IsWindows())
        {
            return false;
        }

        if (Link(existing, link) == 0)
        {
            return true;
        }

        int errno = Marshal.GetLastPInvokeError();
        const int NotPermitted = 1, CrossDevice = 18, NotSupported = 95;
        if (errno is NotPermitted or CrossDevice or NotSupported)
        {
            return false;
        }

        throw new IOException($"cannot link {existing} as {link}: {Marshal.GetPInvokeErrorMessage(errno)}");
    }

    [DllImport("libc", EntryPoint = "link", SetLastError = true)]
    private static extern int Link([MarshalAs(UnmanagedType.LPUTF8Str)] string existing, [MarshalAs(UnmanagedType.LPUTF8Str)] string link);
}
