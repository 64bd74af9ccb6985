/*
 * Checks, by the cache's counters and by the drawn result, that WindowIcon.Draw reuses a cached
 * icon until the source file is rewritten.
 */
using Vestara.Art;
using Vestara.Window.Tests.Support;

namespace Vestara.Window.Tests.Window;

public sealed class WindowIconTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public async Task The_icon_is_drawn_once_then_read_from_the_cache_and_drawn_again_when_its_file_changes()
    {
        string icon = folder.File(Path.Combine("assets", WindowIcon.RelativePath));
        File.WriteAllText(icon, TestArt.Badge);
        var cache = new RasterCache(folder.File("cache"));

        var drawn = await WindowIcon.Draw(folder.File("assets"), cache);
        var read = await WindowIcon.Draw(folder.File("assets"), cache);

        Assert.Equal((1, 1), (cache.Misses, cache.Hits));
        Assert.Equal(drawn, read);
        // Drawing without a cache gives the reference that the cached route has to match.
        Assert.Equal(await WindowIcon.Draw(folder.File("assets")), drawn);

        File.WriteAllText(icon, TestArt.Frame);
        var changed = await WindowIcon.Draw(folder.File("assets"), cache);
        // Misses is cumulative: one from the first draw, one from the rewritten file.
        Assert.Equal(2, cache.Misses);
        Assert.NotEqual(drawn, changed);
    }
}
