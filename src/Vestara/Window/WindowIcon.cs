using Raylib_cs;
using SkiaSharp;
using Vestara.Art;
using Vestara.Engine.Diagnostics;

namespace Vestara.Window;

/// <summary>
/// Gives the window our own icon (taskbar, window switcher), drawn from the app icon's SVG. The picture is drawn on
/// the thread pool while the window opens (drawing it is the first use of the SVG renderer, which costs more than
/// opening the window leaves idle), and set once the window is there. With a raster cache it is drawn once and
/// read back on later starts, which then need the SVG renderer (and its code and memory) only for pictures not
/// cached yet.
/// </summary>
internal static unsafe class WindowIcon
{
    public const string RelativePath = "icon/vestara.svg";

    /// <summary>Window managers pick the size they like from one picture; this one scales down cleanly.</summary>
    private const int Pixels = 128;

    /// <summary>Starts drawing the icon; the task's result is null when there is no icon to set.</summary>
    public static Task<byte[]?> Draw(string? assetsFolder, RasterCache? cache = null) => Task.Run(() => DrawNow(assetsFolder, cache));

    /// <summary>Sets the icon drawn by <see cref="Draw"/>; the window must be open.</summary>
    public static void Apply(Task<byte[]?> drawing)
    {
        if (drawing.Result is not { } pixels)
        {
            return;
        }

        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = Pixels, Height = Pixels, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetWindowIcon(image);
        }
    }

    private static byte[]? DrawNow(string? assetsFolder, RasterCache? cache)
    {
        if (assetsFolder == null)
        {
            return null;
        }

        string path = Path.Combine(assetsFolder, RelativePath);
        try
        {
            var svg = File.ReadAllBytes(path);
            string hash = SvgSpriteLibrary.ContentHash(svg);
            using var bitmap = cache?.TryLoad(hash, Pixels, Pixels) ?? Rasterise(svg, hash, cache);
            return Bitmaps.ToImage(bitmap).Rgba;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Warning($"window icon {path} not set: {e.Message}");
            return null;
        }
    }

    private static SKBitmap Rasterise(byte[] svg, string hash, RasterCache? cache)
    {
        var bitmap = SvgRasterizer.Rasterise(svg, Pixels, Pixels);
        cache?.Store(hash, bitmap);
        return bitmap;
    }
}
