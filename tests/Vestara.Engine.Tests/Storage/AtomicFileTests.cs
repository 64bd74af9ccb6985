using Vestara.Engine.Storage;
using Vestara.Engine.Tests.Support;

namespace Vestara.Engine.Tests.Storage;

public class AtomicFileTests
{
    [Fact]
    public void Writes_create_the_folder_keep_the_previous_copy_and_leave_no_temp_files()
    {
        using var temp = new TempFolder();
        string path = Path.Combine(temp.Path, "new", "deeper", "a.json");

        AtomicFile.WriteAllText(path, "first");
        Assert.Equal("first", File.ReadAllText(path));
        Assert.False(File.Exists(AtomicFile.BackupPath(path)));

        AtomicFile.WriteAllText(path, "second é");
        AtomicFile.WriteAllText(path, "third");

        Assert.Equal("third", File.ReadAllText(path));
        Assert.Equal("second é", File.ReadAllText(AtomicFile.BackupPath(path)));
        Assert.Equal(["a.json", "a.json.bak"], Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName).Order());
        Assert.Equal((byte)'s', File.ReadAllBytes(AtomicFile.BackupPath(path))[0]);
    }

    [Fact]
    public void A_failed_write_leaves_the_old_file_and_no_temp_file()
    {
        using var temp = new TempFolder();
        string path = temp.File("a.json");
        AtomicFile.WriteAllText(path, "old");
        Directory.CreateDirectory(AtomicFile.BackupPath(path)); // a folder where the backup must go makes the write fail midway

        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllText(path, "new"));

        Assert.Equal("old", File.ReadAllText(path));
        Assert.Equal(["a.json", "a.json.bak"], temp.Names());
    }

    [Fact]
    public void Move_aside_never_overwrites_an_earlier_bad_file()
    {
        using var temp = new TempFolder();
        string path = temp.File("prefs.json");
        var when = new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc);

        File.WriteAllText(path, "one");
        string first = AtomicFile.MoveAside(path, when);
        File.WriteAllText(path, "two");
        string second = AtomicFile.MoveAside(path, when);

        Assert.Equal(temp.File("prefs.json.bad-20260304T050607Z"), first);
        Assert.Equal(temp.File("prefs.json.bad-20260304T050607Z-1"), second);
        Assert.Equal(("one", "two"), (File.ReadAllText(first), File.ReadAllText(second)));
        Assert.False(File.Exists(path));
    }
}
