/*
 * Checks on real files in a temporary folder that AtomicFile replaces a file whole and keeps the
 * previous version as a backup. A write flushes the new data, backs up the old file, renames the
 * new one into place and then flushes the folder, reporting each step through StepTaken. The other
 * tests cover the clean-up of temp files left by interrupted writes and the moving aside of
 * unreadable files.
 */
using Vestara.Engine.Diagnostics;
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
        // The first write has no earlier version to keep.
        Assert.False(File.Exists(AtomicFile.BackupPath(path)));

        AtomicFile.WriteAllText(path, "second é");
        AtomicFile.WriteAllText(path, "third");

        Assert.Equal("third", File.ReadAllText(path));
        // The backup goes back one version only: "second é" has replaced "first".
        Assert.Equal("second é", File.ReadAllText(AtomicFile.BackupPath(path)));
        Assert.Equal(["a.json", "a.json.bak"], Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName).Order());
        // The first byte is the letter itself, so no byte order mark was written.
        Assert.Equal((byte)'s', File.ReadAllBytes(AtomicFile.BackupPath(path))[0]);
    }

    [Fact]
    public void A_backup_that_cannot_be_made_still_lets_the_write_happen_with_a_warning()
    {
        using var temp = new TempFolder();
        using var log = Log.Capture();
        string path = temp.File("a.json");
        AtomicFile.WriteAllText(path, "old");
        Directory.CreateDirectory(AtomicFile.BackupPath(path)); // a folder where the backup must go

        AtomicFile.WriteAllText(path, "new");

        Assert.Equal("new", File.ReadAllText(path));
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.StartsWith($"no backup of {path} kept", StringComparison.Ordinal));
        // The folder in the way is left as it was, and the failed backup leaves no temp file
        // behind.
        Assert.Equal(["a.json", "a.json.bak"], temp.Names());
    }

    [Fact]
    public void The_new_file_replaces_the_old_one_whole_instead_of_being_written_into_it()
    {
        using var temp = new TempFolder();
        string path = temp.File("a.json");
        AtomicFile.WriteAllText(path, "the old text");

        // A reader that opened the old file keeps reading the old file: the write never touches its bytes.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        AtomicFile.WriteAllText(path, "new");

        // The reader has read nothing until now, so its text comes from the old file, which lives
        // on through the open handle after the rename.
        Assert.Equal("the old text", reader.ReadToEnd());
        Assert.Equal("new", File.ReadAllText(path));
        Assert.Equal("the old text", File.ReadAllText(AtomicFile.BackupPath(path)));
    }

    [Fact]
    public void The_data_is_flushed_before_the_rename_and_the_folder_after_it()
    {
        using var temp = new TempFolder();
        string path = temp.File("a.json");
        AtomicFile.WriteAllText(path, "old");
        var steps = new List<string>();
        void Record(string step, string at)
        {
            // StepTaken is static, so writes by tests running in parallel arrive here too. Only
            // steps inside this test's own folder count.
            if (at.StartsWith(temp.Path, StringComparison.Ordinal))
            {
                lock (steps)
                {
                    steps.Add(step);
                }
            }
        }

        AtomicFile.StepTaken += Record;
        try
        {
            AtomicFile.WriteAllText(path, "new");
        }
        finally
        {
            // Without this the static event would keep calling the handler after the test.
            AtomicFile.StepTaken -= Record;
        }

        // The order matters: a rename before the data is flushed could leave a broken file after a
        // crash, and the rename itself lasts only once the folder is flushed.
        Assert.Equal(["fsync-data", "backup", "rename", "fsync-folder"], steps);
    }

    [Fact]
    public void Stale_temp_files_of_killed_writes_are_swept_and_live_ones_kept()
    {
        using var temp = new TempFolder();
        var now = new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);
        // By name, only the first three are temp files; the last two are just as old as the stale
        // ones but must survive the sweep.
        string[] names = [".SavedGame.json.0123abcd.tmp", ".prefs.json.4567ef.tmp.bak", ".SavedGame.json.live.tmp", "SavedGame.json", ".hidden"];
        foreach (string name in names)
        {
            File.WriteAllText(temp.File(name), "x");
            File.SetLastWriteTimeUtc(temp.File(name), now - TimeSpan.FromMinutes(5));
        }

        // One second old, so a write could still be using it.
        File.SetLastWriteTimeUtc(temp.File(".SavedGame.json.live.tmp"), now - TimeSpan.FromSeconds(1));

        Assert.Equal(2, AtomicFile.SweepStaleTemps(temp.Path, now));
        Assert.Equal([".SavedGame.json.live.tmp", ".hidden", "SavedGame.json"], temp.Names());
    }

    [Fact]
    public void Move_aside_never_overwrites_an_earlier_bad_file()
    {
        using var temp = new TempFolder();
        string path = temp.File("prefs.json");
        // The same time for both calls makes the two names collide, which forces the "-1" ending
        // on the second.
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
