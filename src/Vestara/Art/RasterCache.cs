using SkiaSharp;
using Vestara.Engine.Diagnostics;

namespace Vestara.Art;

/// <summary>
/// Rasterised sprites kept as PNG files in the cache folder, named by SVG content hash and pixel size,
/// so a second start at the same window size skips rasterising. Files are renamed into place but not
/// flushed to disk one by one: a picture lost to a crash is only drawn again, and a torn one fails to decode.
/// Safe to use from several threads at once (rasters are made in parallel).
/// </summary>
public sealed class RasterCache(string folder)
{
    public string Folder { get; } = folder;

    private int hits;
    private int misses;

    public int Hits => hits;

    public int Misses => misses;

    /// <summary>Set after the first picture that could not be stored: the folder is read-only or full, so the rest are not tried.</summary>
    public bool StoringStopped { get; private set; }

    public string PathFor(string contentHash, int pixelWidth, int pixelHeight) =>
        Path.Combine(Folder, $"{contentHash}-{pixelWidth}x{pixelHeight}.png");

    public SKBitmap? TryLoad(string contentHash, int pixelWidth, int pixelHeight)
    {
        var path = PathFor(contentHash, pixelWidth, pixelHeight);
        if (!File.Exists(path))
        {
            Interlocked.Increment(ref misses);
            return null;
        }

        var decoded = SKBitmap.Decode(path, new SKImageInfo(pixelWidth, pixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        if (decoded == null)
        {
            Log.Warning($"cached raster {path} is unreadable; drawing it again");
            Interlocked.Increment(ref misses);
            return null;
        }

        Interlocked.Increment(ref hits);
        return decoded;
    }

    public void Store(string contentHash, SKBitmap bitmap)
    {
        if (StoringStopped)
        {
            return;
        }

        var path = PathFor(contentHash, bitmap.Width, bitmap.Height);
        try
        {
            // The fastest zlib level and one filter: the file is a cache, read back far more often than written.
            using var pixmap = bitmap.PeekPixels();
            using var png = pixmap?.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, 1));
            if (png == null)
            {
                Log.Warning($"cannot encode raster {path}; it is drawn again on the next start");
                return;
            }

            Directory.CreateDirectory(Folder);
            string temp = $"{path}.{Guid.NewGuid():N}.tmp";
            try
            {
                File.WriteAllBytes(temp, png.AsSpan());
                File.Move(temp, path, overwrite: true);
            }
            finally
            {
                File.Delete(temp);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            StoringStopped = true;
            Log.Warning($"cannot cache raster {path}: {e.Message}; pictures are drawn on each start until the cache folder can be written");
        }
    }
}
