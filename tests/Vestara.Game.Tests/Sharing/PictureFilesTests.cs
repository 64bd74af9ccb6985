/*
 * Runs PictureFiles against a real temporary directory and judges it by what ends up on disk.
 * Write and Copy report through a result with Saved, Path and Error, so the failure tests read
 * that result and then list the directory for leftovers. Each test works under its own random
 * root, which Dispose removes.
 */
using Vestara.Services.Share;

namespace Vestara.Game.Tests.Sharing;

/// <summary>Picture files named from outside text: they stay in their folder and never replace one already there.</summary>
public sealed class PictureFilesTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "vestara-picfiles-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// One level below the root, so that a file escaping upwards by one step would show up in the
    /// root's listing.
    /// </summary>
    private string Folder => Path.Combine(root, "Vestara");

    public void Dispose()
    {
        if (Directory.Exists(root))
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// Each separator or control character becomes one underscore and leading dots are dropped:
    /// "../../escaped" turns into ".._.._escaped" and then "_.._escaped". Shell characters stay, as
    /// they are ordinary in a file name.
    /// </summary>
    [Theory]
    [InlineData("../../escaped", "_.._escaped")]
    [InlineData("/etc/passwd", "_etc_passwd")]
    [InlineData("..", PictureFiles.FallbackName)]
    [InlineData("", PictureFiles.FallbackName)]
    [InlineData("  \t ", PictureFiles.FallbackName)]
    [InlineData("a\0b\nc", "a_b_c")]
    [InlineData(".hidden", "hidden")]
    [InlineData("Mia's look 2026-12-26 14-05-09", "Mia's look 2026-12-26 14-05-09")]
    [InlineData("$(rm -rf ~); `id` & x", "$(rm -rf ~); `id` & x")]
    public void A_hostile_name_makes_a_plain_file_inside_the_folder(string wanted, string expected)
    {
        Assert.Equal(expected, PictureFiles.SafeName(wanted));

        var saved = PictureFiles.Write(Folder, wanted, [1, 2, 3]);

        Assert.True(saved.Saved, saved.Error);
        Assert.Equal(Path.GetFullPath(Folder), Path.GetDirectoryName(saved.Path));
        Assert.Equal(expected + PictureFiles.Extension, Path.GetFileName(saved.Path));
        // The one entry is the folder itself; a second would be a file written outside it.
        Assert.Single(Directory.GetFileSystemEntries(root));
    }

    [Fact]
    public void A_long_name_is_cut_and_the_same_name_twice_never_overwrites()
    {
        string name = new('x', 300);
        var first = PictureFiles.Write(Folder, name, [1]);
        var second = PictureFiles.Write(Folder, name, [2]);
        // A copy shares the numbering of written files, so it becomes the third of that name.
        var copy = PictureFiles.Copy(Folder, name, first.Path!);

        Assert.Equal(PictureFiles.MaxNameLength + PictureFiles.Extension.Length, Path.GetFileName(first.Path)!.Length);
        Assert.EndsWith(" (2).png", second.Path, StringComparison.Ordinal);
        Assert.EndsWith(" (3).png", copy.Path, StringComparison.Ordinal);
        // The bytes differ per write, which shows that the second did not touch the first.
        Assert.Equal([1], File.ReadAllBytes(first.Path!));
        Assert.Equal([2], File.ReadAllBytes(second.Path!));
        Assert.Equal(3, Directory.GetFiles(Folder).Length);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_fails_with_its_reason_and_leaves_nothing()
    {
        Directory.CreateDirectory(root);
        string blocker = Path.Combine(root, "Pictures");
        File.WriteAllText(blocker, "a file where the folder should be");

        var saved = PictureFiles.Write(Path.Combine(blocker, "Vestara"), "look", [1, 2, 3]);

        Assert.False(saved.Saved);
        Assert.Contains(blocker, saved.Error, StringComparison.Ordinal);
        Assert.Equal([blocker], Directory.GetFileSystemEntries(root));
    }

    [Fact]
    public void A_copy_of_a_missing_file_fails_and_leaves_no_half_picture()
    {
        var saved = PictureFiles.Copy(Folder, "look", Path.Combine(root, "gone.png"));

        Assert.False(saved.Saved);
        // Listing a missing folder throws, so this also requires that the failed copy has made the
        // folder.
        Assert.Empty(Directory.GetFileSystemEntries(Folder));
    }
}
