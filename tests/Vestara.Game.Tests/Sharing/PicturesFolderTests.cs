/*
 * Checks the order in which PicturesFolder.Resolve looks for the folder, with the environment
 * passed in as a function and the home as a path, so the real user's settings play no part.
 */
using Vestara.Services.Share;

namespace Vestara.Game.Tests.Sharing;

/// <summary>The pictures folder from the environment, the user's folder list, or the home folder.</summary>
public sealed class PicturesFolderTests : IDisposable
{
    private readonly string home = Path.Combine(Path.GetTempPath(), "vestara-home-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(home))
        {
            Directory.Delete(home, recursive: true);
        }
    }

    /// <summary>
    /// An absolute variable wins, a relative one is ignored, and a list without a pictures entry
    /// falls back to Pictures under the home.
    /// </summary>
    [Theory]
    [InlineData("/srv/photos", null, "/srv/photos/Vestara")]
    [InlineData("relative/photos", null, "~/Pictures/Vestara")]
    [InlineData(null, "XDG_PICTURES_DIR=\"$HOME/Bilder\"", "~/Bilder/Vestara")]
    [InlineData(null, "# nothing about pictures", "~/Pictures/Vestara")]
    [InlineData(null, null, "~/Pictures/Vestara")]
    public void The_folder_follows_the_desktops_rules(string? variable, string? userDirs, string expected)
    {
        if (userDirs != null)
        {
            Directory.CreateDirectory(Path.Combine(home, ".config"));
            File.WriteAllText(Path.Combine(home, ".config", "user-dirs.dirs"), userDirs + "\n");
        }

        string folder = PicturesFolder.Resolve(name => name == "XDG_PICTURES_DIR" ? variable : null, home);

        // The home is random for each test, so "~" marks its place in the expected paths.
        Assert.Equal(expected.Replace("~", home, StringComparison.Ordinal), folder);
    }
}
