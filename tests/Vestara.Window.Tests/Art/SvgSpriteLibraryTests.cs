/*
 * Exercises the sprite library on a few test pictures: native sizes, slice borders, the raster
 * cache on disk, background work and the placeholder for bad files. xUnit builds a new instance
 * for each test, so no test sees another's cache. Within a test, a new library on the same folders
 * stands for a restarted game, and RasterisedCount and Cache.Hits tell drawing from reading. The
 * last tests call SvgSize and SvgRootTag directly, on hand-written roots and then on the shipped
 * art.
 */
using System.Numerics;
using Vestara.Art;
using Vestara.Engine.Diagnostics;
using Vestara.Window.Tests.Support;

namespace Vestara.Window.Tests.Art;

public sealed class SvgSpriteLibraryTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly string assets;

    public SvgSpriteLibraryTests() => assets = TestArt.Write(folder);

    private string CacheFolder => Path.Combine(folder.Path, "cache");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_second_start_at_the_same_size_reads_the_cached_raster_and_a_changed_picture_is_drawn_again()
    {
        var first = new SvgSpriteLibrary(assets, CacheFolder);
        var badge = first.Get("test/badge");
        Assert.Equal(new Vector2(200, 100), badge.NativeSize);
        using (var drawn = first.Rasterise(badge, 100, 50))
        {
            Assert.Equal(1, first.RasterisedCount);
        }

        // A new library has drawn nothing itself, so 0 drawn with 1 hit shows that the raster came
        // from the folder the first one filled.
        var second = new SvgSpriteLibrary(assets, CacheFolder);
        using (var cached = second.Rasterise(second.Get("test/badge"), 100, 50))
        {
            Assert.Equal((0, 1), (second.RasterisedCount, second.Cache.Hits));
            Assert.Equal((100, 50), (cached.Width, cached.Height));
            var centre = cached.GetPixel(50, 25);
            // #FFD700 is red 255, green 215, blue 0, so a cache that swapped red and blue would
            // fail here.
            Assert.True(centre.Red > 240 && centre.Green > 200 && centre.Blue < 30, $"cached raster lost its colours: {centre}");
        }

        // Only the colour changes: name, path and size stay the same, so a cache keyed on those
        // alone would return the old gold raster.
        File.WriteAllText(Path.Combine(assets, "sprites/test/badge.svg"), TestArt.Badge.Replace("#FFD700", "#FF0000", StringComparison.Ordinal));
        var third = new SvgSpriteLibrary(assets, CacheFolder);
        using (third.Rasterise(third.Get("test/badge"), 100, 50))
        {
            Assert.Equal(1, third.RasterisedCount);
        }
    }

    [Fact]
    public void Missing_and_broken_pictures_log_one_error_naming_the_file_and_draw_a_grey_placeholder()
    {
        using var log = Log.Capture();
        var library = new SvgSpriteLibrary(assets, CacheFolder);
        var missing = library.Get("test/nowhere");
        var broken = library.Get("test/broken");
        Assert.False(library.Exists("test/nowhere"));
        Assert.True(library.Exists("test/broken"));
        // Two passes over three sprites make six draws and repeated lookups of the missing name,
        // yet each bad file may be logged just once.
        for (int i = 0; i < 2; i++)
        {
            foreach (var sprite in new[] { missing, broken, library.Get("test/nowhere") })
            {
                using var bitmap = library.Rasterise(sprite, 40, 40);
                var centre = bitmap.GetPixel(20, 20);
                Assert.True(centre.Alpha == 255 && Math.Abs(centre.Red - 0xD9) < 8 && Math.Abs(centre.Blue - 0xD8) < 8, $"{sprite} is not the grey placeholder: {centre}");
            }
        }

        var errors = log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList();
        Assert.Equal(2, errors.Count);
        Assert.Contains(errors, e => e.Contains("nowhere.svg", StringComparison.Ordinal));
        Assert.Contains(errors, e => e.Contains("broken.svg", StringComparison.Ordinal));
    }

    [Fact]
    public void Sizes_read_ahead_in_the_background_match_the_lookups_and_leave_missing_and_broken_pictures_to_them()
    {
        string[] names = ["test/badge", "test/frame", "test/broken", "test/nowhere"];
        var (plainLooks, plainErrors) = LookUp(new SvgSpriteLibrary(assets, CacheFolder), names);
        var scanning = new SvgSpriteLibrary(assets, CacheFolder);
        // The scan is not awaited, so the lookups below may run while it is still working; sizes,
        // borders and errors must come out the same either way.
        scanning.ScanSizesInBackground();
        var (scannedLooks, scannedErrors) = LookUp(scanning, names);
        Assert.Equal(plainLooks, scannedLooks);
        Assert.Equal(plainErrors, scannedErrors);
        Assert.Contains(scannedErrors, e => e.Contains("nowhere.svg", StringComparison.Ordinal));
    }

    private static (List<(Vector2, Vector4)> Looks, List<string> Errors) LookUp(SvgSpriteLibrary library, string[] names)
    {
        using var log = Log.Capture();
        // ToList runs the lookups now; left lazy, they would run after the log lines had been
        // read, and the error list would miss them.
        var looks = names.Select(n => (library.Get(n).NativeSize, library.Get(n).Border)).ToList();
        return (looks, [.. log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message)]);
    }

    [Fact]
    public void Nine_slice_borders_come_from_the_slices_file()
    {
        var library = new SvgSpriteLibrary(assets, CacheFolder);
        Assert.Equal(new Vector4(30, 30, 30, 30), library.Get("test/frame").Border);
        Assert.False(library.Get("test/badge").IsSliced);
    }

    [Fact]
    public void Preload_rasterises_ahead_in_the_background_at_the_current_scale_so_drawing_finds_it_cached()
    {
        // At scale 0.5 the 200 by 100 badge is preloaded at 100 by 50, the very size the later
        // library asks for.
        var library = new SvgSpriteLibrary(assets, CacheFolder) { PreloadScale = 0.5f };
        var badge = library.Get("test/badge");
        library.Preload(badge);
        // Preloading runs in the background, so the count is read only once the badge is reported
        // ready, within 20 seconds.
        Assert.True(SpinWait.SpinUntil(() => library.IsPreloaded(badge), TimeSpan.FromSeconds(20)));
        Assert.Equal(1, library.RasterisedCount);

        var later = new SvgSpriteLibrary(assets, CacheFolder);
        using (later.Rasterise(later.Get("test/badge"), 100, 50))
        {
            Assert.Equal((0, 1), (later.RasterisedCount, later.Cache.Hits));
        }
    }

    /// <summary>
    /// Width and height are both given or both null, null meaning that no size can be read. The
    /// view box wins, so "10,10,64,32" beside 640 by 320 gives 64 by 32, its first two numbers
    /// ignored. The entity &amp;#x35; is the character 5, hence 10 by 5. An undeclared prefix, a
    /// repeated attribute, a name starting with a digit or a missing space between attributes makes
    /// the root malformed, so null.
    /// </summary>
    public static TheoryData<string, float?, float?> Sizes => new()
    {
        { """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 300 150"/>""", 300, 150 },
        { """<svg xmlns="http://www.w3.org/2000/svg" viewBox="10,10,64,32" width="640" height="320"/>""", 64, 32 },
        { """<svg xmlns="http://www.w3.org/2000/svg" width="48px" height="24"/>""", 48, 24 },
        { """<svg xmlns="http://www.w3.org/2000/svg" width="100%" height="50%"/>""", null, null },
        { """<html/>""", null, null },
        { """<svg viewBox="0 0 10""", null, null },
        { "\uFEFF<?xml version=\"1.0\"?>\n<!-- by hand -->\n<svg xmlns=\"http://www.w3.org/2000/svg\" xmlns:xlink=\"http://www.w3.org/1999/xlink\" width='40'\n height='20'/>", 40, 20 },
        { "<svg\tviewBox=\"0\t0\r\n30\t15\">", 30, 15 },
        { """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 &#x35;"/>""", 10, 5 },
        { """<!DOCTYPE svg><svg viewBox="0 0 6 3"/>""", 6, 3 },
        { """<svg foo:bar="1" viewBox="0 0 4 4"/>""", null, null },
        { """<svg viewBox="0 0 4 4" viewBox="0 0 8 8"/>""", null, null },
        { """<svg 1a="x" viewBox="0 0 4 4"/>""", null, null },
        { """<svg viewBox="0 0 4 4"width="8"/>""", null, null },
        { """<svgx viewBox="0 0 4 4"/>""", null, null },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_native_size_is_the_view_box_else_width_and_height(string svg, float? width, float? height)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(svg);
        var expected = width is { } w ? new Vector2(w, height!.Value) : (Vector2?)null;
        Assert.Equal(expected, SvgSize.Read(bytes));
        Assert.Equal(expected, SvgSize.Read(new MemoryStream(bytes)));
    }

    [Fact]
    public void Every_shipped_picture_has_its_size_read_without_the_xml_reader_and_as_the_xml_reader_reads_it()
    {
        var files = Directory.GetFiles(Path.Combine(ShippedArtRendersTests.RepositoryRoot(), "assets"), "*.svg", SearchOption.AllDirectories);
        Assert.True(files.Length > 900, $"only {files.Length} pictures found");
        foreach (var file in files)
        {
            var bytes = File.ReadAllBytes(file);
            // Equal sizes alone would not show that the quick reader coped, so TryRead must also
            // succeed for each file.
            Assert.True(SvgRootTag.TryRead(bytes, out _), $"{file} needs the XML reader");
            Assert.Equal(SvgSize.Read(new MemoryStream(bytes)), SvgSize.Read(bytes));
        }
    }
}
