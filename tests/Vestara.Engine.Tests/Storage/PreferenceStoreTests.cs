/*
 * Checks that PreferenceStore keeps ints, floats and strings in a JSON file, and how it copes when
 * that file is damaged or cannot be written. A typical test changes values through one store and
 * opens a second on the same path, so the assertions see what reached the disk and not what the
 * first store holds in memory. Outside a batch a change is written without a call to Save.
 * Log.Capture must start before the calls whose messages are counted.
 */
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Storage;
using Vestara.Engine.Tests.Support;

namespace Vestara.Engine.Tests.Storage;

public class PreferenceStoreTests
{
    [Fact]
    public void Values_survive_a_new_store_on_the_same_file_and_kinds_share_one_key_space()
    {
        using var temp = new TempFolder();
        string path = temp.File(PreferenceStore.FileName);
        var store = new PreferenceStore(path);
        store.SetInt("SetAvatar", 3);
        store.SetFloat("ratio", 0.25f);
        store.SetString("LastRewardTime", "2026-01-02T03:04:05.0000000Z");
        // Setting the same key as a string replaces the int, so GetInt("flip", -1) must later give
        // the default and not 1.
        store.SetInt("flip", 1);
        store.SetString("flip", "now a string");
        store.SetInt("gone", 9);
        store.DeleteKey("gone");

        var reopened = new PreferenceStore(path);

        Assert.Equal(3, reopened.GetInt("SetAvatar"));
        Assert.Equal(0.25f, reopened.GetFloat("ratio"));
        Assert.Equal("2026-01-02T03:04:05.0000000Z", reopened.GetString("LastRewardTime"));
        Assert.Equal("now a string", reopened.GetString("flip"));
        Assert.Equal(-1, reopened.GetInt("flip", -1));
        Assert.False(reopened.HasKey("gone"));
        Assert.Equal(7, reopened.GetInt("gone", 7));
        Assert.Equal("fallback", reopened.GetString("missing", "fallback"));
    }

    /// <summary>
    /// Cut-off JSON, an array as the root, an empty file, binary data, a lone surrogate escape and
    /// a repeated "ints" member each condemn the whole file. Valid entries beside the damage are
    /// given up too: the last case holds a = 1, yet GetInt("a") gives 0.
    /// </summary>
    [Theory]
    [InlineData("{ \"ints\": { \"a\": 1 ")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    [InlineData("\u0000\u0001binary\u00ff")]
    [InlineData("{ \"strings\": { \"name\": \"\\ud800\" } }")]
    [InlineData("{ \"ints\": { \"a\": 1 }, \"ints\": { \"a\": 2 } }")]
    [InlineData("{ \"version\": \"\\ud800\", \"ints\": { \"a\": 1 } }")]
    public void An_unreadable_file_is_moved_aside_and_the_store_starts_empty(string content)
    {
        using var temp = new TempFolder();
        string path = temp.File(PreferenceStore.FileName);
        File.WriteAllText(path, content);
        using var log = Log.Capture();

        var store = new PreferenceStore(path);
        store.SetInt("after", 1);

        Assert.Equal(0, store.GetInt("a"));
        // The old text must survive unchanged under the new name, although "after" has since been
        // saved to the usual path.
        string aside = Assert.Single(Directory.GetFiles(temp.Path, "prefs.json.bad-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("moved to", StringComparison.Ordinal));
        Assert.Equal(1, new PreferenceStore(path).GetInt("after"));
    }

    [Fact]
    public void Bad_values_fall_back_to_defaults_while_unknown_members_are_kept()
    {
        using var temp = new TempFolder();
        string path = temp.File(PreferenceStore.FileName);
        // Three entries have the wrong type for their group: "five", 1.5 and the string given as
        // 12. Each costs one warning, which makes the 3 counted below. The whole number 2 is a
        // valid float, and the odd "version" adds no warning.
        File.WriteAllText(path, """
            { "version": { "note": "from a newer build" },
              "ints": { "good": 5, "text": "five", "fraction": 1.5 },
              "floats": { "f": 2 },
              "strings": { "s": 12 } }
            """);
        using var log = Log.Capture();

        var store = new PreferenceStore(path);
        // Forces the file to be rewritten, so finding the note afterwards proves that the store
        // carried it through a save.
        store.SetInt("new", 1);

        Assert.Equal(5, store.GetInt("good"));
        Assert.Equal(-1, store.GetInt("text", -1));
        Assert.Equal(-1, store.GetInt("fraction", -1));
        Assert.Equal(2f, store.GetFloat("f"));
        Assert.Equal("d", store.GetString("s", "d"));
        Assert.Equal(3, log.Messages(LogLevel.Warning).Count());
        Assert.Contains("from a newer build", File.ReadAllText(path), StringComparison.Ordinal);
    }

    [Fact]
    public void A_batch_of_changes_is_written_once_when_it_ends()
    {
        using var temp = new TempFolder();
        string path = temp.File(PreferenceStore.FileName);
        var store = new PreferenceStore(path);

        using (store.BeginBatch())
        {
            // Batches nest: disposing the inner one writes nothing, and only the end of the outer
            // one saves.
            using (store.BeginBatch())
            {
                for (int i = 0; i < 11; i++)
                {
                    store.SetInt($"key{i}", i);
                }
            }

            Assert.False(File.Exists(path), "written before the outer batch ended");
            store.DeleteKey("key0");
        }

        Assert.Equal(10, new PreferenceStore(path).GetInt("key10"));
        Assert.False(new PreferenceStore(path).HasKey("key0"));
        // A second write would find a file to replace and leave a backup of it, so a missing
        // backup stands for a single write.
        Assert.False(File.Exists(AtomicFile.BackupPath(path)), "more than one write");
    }

    [Fact]
    public void A_run_of_failed_writes_logs_once_and_the_recovery_says_how_many_failed()
    {
        using var temp = new TempFolder();
        // A file where the store's folder should be: every write fails, as on a full disk, whoever runs the test.
        string blocker = temp.File("blocked");
        File.WriteAllText(blocker, "");
        var store = new PreferenceStore(Path.Combine(blocker, PreferenceStore.FileName));
        using var log = Log.Capture();

        for (int i = 0; i < 5; i++)
        {
            store.SetInt("tries", i);
        }

        Assert.Single(log.Messages(LogLevel.Error));
        Assert.True(store.HasUnsavedChanges);

        File.Delete(blocker);
        // With the blocker gone the store can create its folder. This one save writes the last
        // value, 4, and ends the run of 5 failures.
        store.Save();
        store.SetInt("after", 1);
        store.Save();

        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(4, new PreferenceStore(store.FilePath).GetInt("tries"));
        Assert.Single(log.Messages(LogLevel.Info), m => m.Contains("after 5 failed writes", StringComparison.Ordinal));

        // Puts the obstacle back. The recovery ended the first run, so this failure starts a new
        // one and logs a second error.
        Directory.Delete(blocker, recursive: true);
        File.WriteAllText(blocker, "");
        store.SetInt("again", 1);
        Assert.Equal(2, log.Messages(LogLevel.Error).Count());
    }
}
