using Vestara.Engine.Storage;

namespace Vestara.Engine.Tests.Storage;

public class AppFoldersTests
{
    [Theory]
    [InlineData(null, null, null, "/home/u/.local/share/Vestara", "/home/u/.cache/Vestara")]
    [InlineData(null, "/xdg/data", "/xdg/cache", "/xdg/data/Vestara", "/xdg/cache/Vestara")]
    [InlineData(null, "", "relative/cache", "/home/u/.local/share/Vestara", "/home/u/.cache/Vestara")]
    [InlineData("/tmp/run1", "/xdg/data", "/xdg/cache", "/tmp/run1", "/tmp/run1/cache")]
    public void Folders_follow_override_then_xdg_then_home(string? root, string? xdgData, string? xdgCache, string data, string cache)
    {
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdgData, ["XDG_CACHE_HOME"] = xdgCache };

        var folders = AppFolders.Resolve(root, name => env.GetValueOrDefault(name), "/home/u");

        Assert.Equal(data, folders.DataDir);
        Assert.Equal(cache, folders.CacheDir);
    }
}
