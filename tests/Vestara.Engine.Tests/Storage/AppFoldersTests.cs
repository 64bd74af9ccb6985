/*
 * Checks how the data and cache folders and the home folder are chosen. AppFolders.Resolve takes
 * the override, a lookup for environment variables and the home folder as arguments, and
 * HomeFolder.Choose takes an existence check, so the tests touch neither the real environment nor
 * the disk.
 */
using Vestara.Engine.Storage;

namespace Vestara.Engine.Tests.Storage;

public class AppFoldersTests
{
    /// <summary>
    /// An empty or relative XDG value counts as unset. An override is used as the data folder
    /// itself, without a "Vestara" folder below it, and the cache goes inside it.
    /// </summary>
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

    [Fact]
    public void Without_a_home_the_xdg_folders_still_serve_and_otherwise_the_start_is_refused()
    {
        var both = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = "/xdg/data", ["XDG_CACHE_HOME"] = "/xdg/cache" };
        Assert.Equal("/xdg/data/Vestara", AppFolders.Resolve(null, name => both.GetValueOrDefault(name), null).DataDir);

        // With no override, XDG folders or home, nothing is left to choose. The message must name
        // the HOME value that failed and the option that gets round it.
        var error = Assert.Throws<HomeFolderMissingException>(() => AppFolders.Resolve(null, name => name == "HOME" ? "/gone" : null, null));
        Assert.Contains("HOME=/gone does not exist", error.Message);
        Assert.Contains("--data-dir", error.Message);
    }

    /// <summary>
    /// The variable wins only if it is an existing absolute path; otherwise the account's home is
    /// tried under the same check, and null means neither will do.
    /// </summary>
    [Theory]
    [InlineData("/home/u", "/home/acct", "/home/u")]
    [InlineData("/gone", "/home/acct", "/home/acct")]
    [InlineData("relative/home", "/home/acct", "/home/acct")]
    [InlineData("", "/home/acct", "/home/acct")]
    [InlineData("/gone", "/also-gone", null)]
    [InlineData(null, null, null)]
    public void Home_is_the_variable_when_it_exists_else_the_account_home(string? variable, string? account, string? expected)
    {
        Assert.Equal(expected, HomeFolder.Choose(variable, account, path => path is "/home/u" or "/home/acct"));
    }
}
