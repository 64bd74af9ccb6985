/*
 * Stores rasters through a RasterCache in a temporary folder and checks what is left on disk and
 * in the log. One test covers the round trip, the other a folder that cannot be created.
 */
using SkiaSharp;
using Vestara.Art;
using Vestara.Engine.Diagnostics;
using Vestara.Window.Tests.Support;

namespace Vestara.Window.Tests.Art;

public sealed class RasterCacheTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_stored_picture_comes_back_and_leaves_no_temp_file_behind()
    {
        var cache = new RasterCache(Path.Combine(folder.Path, "cache"));
        using var bitmap = new SKBitmap(new SKImageInfo(8, 4, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Coral);

        cache.Store("abc", bitmap);

        // The size is part of the file name, so a load has to give the same key, width and height
        // as the stored bitmap.
        using var back = cache.TryLoad("abc", 8, 4);
        Assert.Equal(SKColors.Coral, back!.GetPixel(3, 2));
        // Listing the whole folder proves that the finished picture is its only file.
        Assert.Equal(["abc-8x4.png"], Directory.GetFiles(cache.Folder).Select(Path.GetFileName));
    }

    [Fact]
    public void A_cache_folder_that_cannot_be_written_warns_once_and_stops_trying()
    {
        string blocked = folder.File("not-a-folder");
        File.WriteAllText(blocked, "a file where the cache folder should be");
        // A folder cannot be created beneath a plain file, so storing fails whatever the user's
        // permissions are.
        var cache = new RasterCache(Path.Combine(blocked, "sprites"));
        using var bitmap = new SKBitmap(new SKImageInfo(2, 2, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var log = Log.Capture();

        // Different keys make each call a new picture, so a single warning shows that the first
        // failure ended the attempts.
        for (int i = 0; i < 5; i++)
        {
            cache.Store($"h{i}", bitmap);
        }

        Assert.True(cache.StoringStopped);
        Assert.Single(log.Messages(LogLevel.Warning), m => m.StartsWith("cannot cache raster", StringComparison.Ordinal));
    }
}
