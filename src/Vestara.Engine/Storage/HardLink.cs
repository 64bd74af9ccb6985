using System.Runtime.InteropServices;

namespace Vestara.Engine.Storage;

/// <summary>A second name for an existing file, where the platform and the file system have them.</summary>
internal static partial class HardLink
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

    // Generated marshalling: a run-time marshalling stub would be compiled at the first save of every start.
    [LibraryImport("libc", EntryPoint = "link", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Link(string existing, string link);
}
