using System.Runtime.InteropServices;
using Vestara.Engine.Diagnostics;

namespace Vestara.Window;

/// <summary>
/// Hands the C heap's free pages back to the system. Rasterising and decoding pictures on many threads leaves
/// tens of megabytes free but resident in glibc's arenas, which it only returns when asked.
/// </summary>
internal static partial class NativeHeap
{
    private static bool unavailable;

    public static void Trim()
    {
        if (unavailable || !OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library (musl) has no arenas to trim.
            unavailable = true;
            Log.Info($"the C heap cannot be trimmed here: {e.Message}");
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
