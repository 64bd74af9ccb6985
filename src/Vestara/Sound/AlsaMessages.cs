using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vestara.Sound;

/// <summary>
/// Keeps the Linux sound library's own error lines off stderr. On a machine without a sound card it prints
/// a screenful while the audio device is tried; the game says the one thing that matters (it runs silently)
/// in its log instead. Only the count of swallowed lines is kept.
/// </summary>
internal static unsafe class AlsaMessages
{
    private static int swallowed;
    private static bool installed;

    /// <summary>Lines the library reported since <see cref="Silence"/>.</summary>
    public static int Swallowed => swallowed;

    /// <summary>Routes the library's messages to a counter; without the library (not Linux, no ALSA) nothing happens.</summary>
    public static void Silence()
    {
        if (installed || !OperatingSystem.IsLinux())
        {
            return;
        }

        // The library stays loaded: the audio backend opens the same one later, and the handler must outlive it.
        if (!NativeLibrary.TryLoad("libasound.so.2", out nint library) || !NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out nint setHandler))
        {
            return;
        }

        ((delegate* unmanaged<delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>, int>)setHandler)(&Count);
        installed = true;
    }

    // The library's handler is variadic; the fixed arguments come first, so a handler that reads none of the rest is safe.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Count(byte* file, int line, byte* function, int error, byte* format) => Interlocked.Increment(ref swallowed);
}
