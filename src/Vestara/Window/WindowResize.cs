using System.Diagnostics;
using Raylib_cs;
using Vestara.Engine.Diagnostics;

namespace Vestara.Window;

/// <summary>
/// Resizes the window and waits for the desktop to apply it: the size arrives later as an event, and frames drawn
/// before it (and the sprite scale picked from them) would be for the old size.
/// </summary>
internal static class WindowResize
{
    /// <summary>Long enough for any window manager to answer; one that refuses the size costs only this once.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(1);

    public static void To(int width, int height)
    {
        Raylib.SetWindowSize(width, height);
        var waited = Stopwatch.StartNew();
        while (!Reached(width, height))
        {
            if (waited.Elapsed > Patience)
            {
                Log.Warning($"window asked for {width}x{height} but is {Raylib.GetRenderWidth()}x{Raylib.GetRenderHeight()} pixels");
                return;
            }

            Thread.Sleep(2);
            Raylib.PollInputEvents();
        }
    }

    /// <summary>
    /// Reached once the drawing surface has the size, in pixels or in points times the display's scale (desktops
    /// differ in which of the two a window size names).
    /// </summary>
    private static bool Reached(int width, int height)
    {
        int pixelsWide = Raylib.GetRenderWidth(), pixelsHigh = Raylib.GetRenderHeight();
        var scale = Raylib.GetWindowScaleDPI();
        return (pixelsWide == width && pixelsHigh == height)
            || (Near(pixelsWide, width * scale.X) && Near(pixelsHigh, height * scale.Y));
    }

    private static bool Near(int pixels, float expected) => Math.Abs(pixels - expected) <= 1;
}
