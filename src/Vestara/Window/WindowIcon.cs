using Raylib_cs;
using Vestara.Art;
using Vestara.Engine.Diagnostics;

namespace Vestara.Window;

/// <summary>Gives the window our own icon (taskbar, window switcher), drawn from the app icon's SVG.</summary>
internal static unsafe class WindowIcon
{
    public const string RelativePath = "icon/vestara.svg";

    /// <summary>Window managers pick the size they like from one picture; this one scales down cleanly.</summary>
    private const int Pixels = 128;

    public static void Apply(string? assetsFolder)
    {
        if (assetsFolder == null)
        {
            return;
        }

        string path = Path.Combine(assetsFolder, RelativePath);
        try
        {
            using var bitmap = SvgRasterizer.Rasterise(File.ReadAllBytes(path), Pixels, Pixels);
            var pixels = Bitmaps.ToImage(bitmap).Rgba;
            fixed (byte* data = pixels)
            {
                var image = new Image { Data = data, Width = Pixels, Height = Pixels, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                Raylib.SetWindowIcon(image);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Warning($"window icon {path} not set: {e.Message}");
        }
    }
}
