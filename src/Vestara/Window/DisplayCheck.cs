using System.Runtime.InteropServices;

namespace Vestara.Window;

/// <summary>Answers, before any window is made, whether a desktop display can be opened.</summary>
public static unsafe class DisplayCheck
{
    public const string NoDisplayMessage = "no display found: run under a desktop session, or use --headless / xvfb-run";

    /// <summary>
    /// On Linux the window goes through X11 (directly or via XWayland), so a display is there when
    /// <c>DISPLAY</c> names one that accepts a connection. Other systems always have their desktop.
    /// </summary>
    public static bool IsAvailable()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return true;
        }

        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display) || !NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            return false;
        }

        // libX11 stays loaded: unloading it after a connection leaves hooks behind that crash the window later.
        var open = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");

        // The name is passed on: the native environment may not have what this process set since it started.
        var name = System.Text.Encoding.UTF8.GetBytes(display + "\0");
        nint connection;
        fixed (byte* namePointer = name)
        {
            connection = open(namePointer);
        }

        if (connection == 0)
        {
            return false;
        }

        close(connection);
        return true;
    }
}
