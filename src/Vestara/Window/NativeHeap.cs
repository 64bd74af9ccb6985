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

    /// <summary>The C heap's bytes in use and free-but-held (glibc's counters), or null where they cannot be read.</summary>
    public static (long InUse, long Free, long Mapped)? Usage()
    {
        if (unavailable || !OperatingSystem.IsLinux())
        {
            return null;
        }

        try
        {
            var info = MallInfo2();
            return ((long)(info.Uordblks + info.Hblkhd), (long)info.Fordblks, (long)info.Hblkhd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
            Log.Info($"the C heap's counters cannot be read here: {e.Message}");
            return null;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial MallocInfo MallInfo2();

    /// <summary>glibc's <c>struct mallinfo2</c>, all size_t.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct MallocInfo
    {
        public nuint Arena;
        public nuint Ordblks;
        public nuint Smblks;
        public nuint Hblks;
        public nuint Hblkhd;
        public nuint Usmblks;
        public nuint Fsmblks;
        public nuint Uordblks;
        public nuint Fordblks;
        public nuint Keepcost;
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
