using System.Runtime.InteropServices;
using Vestara.Engine.Diagnostics;

namespace Vestara.Window;

/// <summary>
/// Hands the C heap's free pages back to the system. Rasterising and decoding pictures on many threads leaves
/// tens of megabytes free but resident in glibc's arenas, which it only returns when asked.
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>
    /// Blocks at least this big get their own pages, given back to the system the moment they are freed. Textures,
    /// rasters and decoded pictures are all above it; the small bookkeeping that fragments a heap is below it.
    /// </summary>
    public const int OwnPagesFrom = 256 * 1024;

    /// <summary>Free memory at the top of a heap beyond this is given back at once.</summary>
    public const int TrimTopAbove = 1024 * 1024;

    private const int MallocTrimThreshold = -1;
    private const int MallocMmapThreshold = -3;

    private static bool unavailable;

    /// <summary>
    /// Sets glibc's thresholds for good. Left alone, its mapping threshold grows to the largest block ever freed
    /// (up to 32 MB), after which every texture and raster is carved out of heaps that stay resident after a scene
    /// has gone; fixing it keeps big blocks on their own pages.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (unavailable || !OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            if (MallOpt(MallocMmapThreshold, OwnPagesFrom) == 0 || MallOpt(MallocTrimThreshold, TrimTopAbove) == 0)
            {
                Log.Info("the C heap's thresholds were not taken");
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
            Log.Info($"the C heap's thresholds cannot be set here: {e.Message}");
        }
    }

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

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
