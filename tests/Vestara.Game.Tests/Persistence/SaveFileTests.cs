/*
 * Covers the life of the save file: creation, the hash inside it, reading back, the backup, and
 * recovery when the file is damaged, missing or not a regular file. Most tests prepare the disk
 * state first, call Session.InitializeGame as the start of the game, and then compare the record
 * in memory, the log and the files left in the data folder. A later start is played by
 * process.Restart followed by InitializeGame, because a session that is already initialised does
 * not read the file again. Two rules run through the recovery tests: unusable content is moved to
 * a .bad- file instead of being lost, and a good backup is preferred to the defaults.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.RegularExpressions;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Graphics;
using Vestara.Engine.Storage;
using Vestara.Game.Catalogue;
using Vestara.Game.Persistence;
using Vestara.Game.Tests.Support;

namespace Vestara.Game.Tests.Persistence;

public sealed partial class SaveFileTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so no case sees the session or files of
    /// another.
    /// </summary>
    private readonly FreshProcess process = new();

    [Fact]
    public void First_launch_logs_the_creation_and_writes_the_defaults_in_field_order()
    {
        // Capturing has to begin before the start of the game, or the creation line would be
        // missed.
        using var log = Log.Capture();

        Session.InitializeGame();

        Assert.True(GameManager.Instance.Initialized);
        Assert.Contains("New Game Creation Successful --> " + process.SavePath, log.Messages(LogLevel.Info));
        Assert.DoesNotContain(log.Messages(LogLevel.Info), m => m.StartsWith("Game Load Successful", StringComparison.Ordinal));
        // No save was asked for here: the first launch writes the file itself.
        using var file = JsonDocument.Parse(File.ReadAllText(process.SavePath));
        var root = file.RootElement;
        // The sequences are compared in order, so adding, renaming or moving a field of the record
        // fails here and changes the layout of the file.
        Assert.Equal(
            ["Coins", "avatarIndex", "playerName", "totalGames", "totalWinGames", "highScore", "WinRewardPackList", "gameModes", "sound", "music", "modelNumber", "hashOfSaveData"],
            root.EnumerateObject().Select(p => p.Name));
        Assert.Equal("Player", root.GetProperty("playerName").GetString());
        Assert.True(root.GetProperty("sound").GetBoolean() && root.GetProperty("music").GetBoolean());
        Assert.Equal(1, root.GetProperty("modelNumber").GetInt32());
        Assert.All(new[] { "Coins", "avatarIndex", "totalGames", "totalWinGames", "highScore" }, k => Assert.Equal(0, root.GetProperty(k).GetInt32()));
        Assert.Equal(0, root.GetProperty("WinRewardPackList").GetArrayLength());
        Assert.Equal(0, root.GetProperty("gameModes").GetArrayLength());
    }

    [Fact]
    public void The_file_is_the_hashed_text_except_for_the_hash_value()
    {
        Session.InitializeGame();
        var record = SaveData.Instance!;
        record.Coins = 1234;
        // The accent and the quotes need care in JSON, so the test fails if the hashed text and
        // the written text escape them differently.
        record.playerName = "Zoë \"Z\"";
        record.WinRewardPackList = [false, true, true];
        // Each letter is one item's lock state: L for locked, U for unlocked.
        record.gameModes = CatalogueText.Build("LU,L|U");
        // Gives the record a picture, so the text has a sprite reference to write, with its
        // instanceID.
        record.gameModes[0].backgroundSprites = [new Sprite("bg", Vector2.One)];

        Zel_SaveLoad.SaveProgress();

        string text = File.ReadAllText(process.SavePath);
        var hash = HashValue().Match(text);
        Assert.True(hash.Success);
        string stored = hash.Groups[1].Value;
        // The hash cannot cover itself, so it is made from the text with an empty hash value.
        // Emptying the value in the file and hashing again must give the stored one, which holds
        // only if spacing and escaping are identical in both texts.
        Assert.Equal(stored, Zel_SaveLoad.HashGenerator(HashValue().Replace(text, "\"hashOfSaveData\": \"\"")));
        Assert.Equal(record.hashOfSaveData, stored);
        Assert.Matches("^[0-9a-f]{64}$", stored);
        Assert.Contains("\"instanceID\": ", text, StringComparison.Ordinal);
        using var file = JsonDocument.Parse(text);
        var mode = file.RootElement.GetProperty("gameModes")[0];
        var category = mode.GetProperty("types")[0];
        Assert.Equal(["ModeName", "backgroundSprites", "types"], mode.EnumerateObject().Select(p => p.Name));
        Assert.Equal(["name", "icon", "lockStatus", "item", "targetImage", "shinyImage", "particles", "soundClip", "isUsed"], category.EnumerateObject().Select(p => p.Name));
        // These names are the file's format, including their spelling and case: an item has
        // lockstatus, while its category has lockStatus. Making them uniform would change the keys
        // that existing saves are read by.
        Assert.Equal(["tumbnail", "sprite", "lockstatus"], category.GetProperty("item")[0].EnumerateObject().Select(p => p.Name));
        Assert.Equal(["islocked", "unlockvalue", "Unlocked", "locker"], category.GetProperty("lockStatus").EnumerateObject().Select(p => p.Name));
    }

    [Fact]
    public void Save_then_a_new_process_gives_back_the_record_even_with_a_stale_hash()
    {
        Session.InitializeGame();
        var record = SaveData.Instance!;
        (record.Coins, record.avatarIndex, record.playerName, record.totalGames, record.totalWinGames, record.highScore) = (50, 2, "Mia", 9, 4, 88);
        (record.sound, record.music, record.modelNumber) = (false, true, 3);
        record.WinRewardPackList = [false, true];
        record.gameModes = CatalogueText.Build("ULU,L|LL");
        Zel_SaveLoad.SaveProgress();
        // Changes the coins but not the hash, so the two no longer match. The load below must
        // still take the 51 and give no warning. The replacement needs the exact spacing that the
        // writer uses.
        File.WriteAllText(process.SavePath, File.ReadAllText(process.SavePath).Replace("\"Coins\": 50", "\"Coins\": 51"));

        process.Restart();
        using var log = Log.Capture();
        Session.InitializeGame();

        var back = SaveData.Instance!;
        Assert.Equal((51, 2, "Mia", 9, 4, 88), (back.Coins, back.avatarIndex, back.playerName, back.totalGames, back.totalWinGames, back.highScore));
        Assert.Equal((false, true, 3), (back.sound, back.music, back.modelNumber));
        Assert.Equal([false, true], back.WinRewardPackList);
        Assert.Equal("ULU,L|LL", CatalogueText.Locks(back.gameModes));
        // The success line has to be the only information logged, so a load must not also report a
        // new game.
        Assert.Equal(["Game Load Successful --> " + process.SavePath], log.Messages(LogLevel.Info));
        Assert.Empty(log.Messages(LogLevel.Warning));
    }

    /// <summary>The real record (the whole shipped catalogue merged in) read by a new process and saved again gives the same bytes.</summary>
    [Fact]
    public void The_real_record_reads_back_and_saves_to_the_same_bytes()
    {
        // Three steps up from this source file's folder, through the test project and tests, lead
        // to the root that holds assets.
        string assets = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(ThisFile())!, "..", "..", "..", "assets"));
        // Sprites are made from their names alone, so the real catalogue loads without any image
        // being read.
        var catalogue = CatalogueLoader.Load(Path.Combine(assets, CatalogueLoader.RelativePath), name => new Sprite(name, Vector2.One)).Catalogue;
        Session.InitializeGame();
        SavedLockMerge.MergeIntoRecord(catalogue);
        var record = SaveData.Instance!;
        (record.Coins, record.playerName, record.WinRewardPackList) = (777, "Ava \u00e9 \"Q\"", [true, false, true]);
        var saved = record.gameModes[1].types[2].item[3].lockstatus;
        // Flips one lock, so the file holds a state that differs from the one just merged in.
        saved.islocked = !saved.islocked;
        bool locked = saved.islocked;
        Zel_SaveLoad.SaveProgress();
        byte[] first = File.ReadAllBytes(process.SavePath);

        process.Restart();
        using var log = Log.Capture();
        Session.InitializeGame();

        // As the dress-up screen does at its start; pictures are never read back, so the same catalogue gives the same ids.
        SavedLockMerge.MergeIntoRecord(catalogue);
        Assert.Empty(log.Messages(LogLevel.Warning));
        // Guards the comparison below: a nearly empty record would also come back unchanged, so
        // the size shows that the catalogue really is in the file.
        Assert.True(first.Length > 100_000, $"the real record is {first.Length} bytes");
        // Comparing bytes rather than values also catches changes in encoding, number format or
        // order.
        Assert.Equal(first, File.ReadAllBytes(process.SavePath));
        Assert.Equal((777, "Ava \u00e9 \"Q\""), (SaveData.Instance!.Coins, SaveData.Instance.playerName));
        Assert.Equal(locked, catalogue.modes[1].types[2].item[3].lockstatus.islocked);
    }

    /// <summary>
    /// The compiler fills in the path of the calling source file, so the assets are found wherever
    /// the tests run, as long as the sources are still at the path they were built from.
    /// </summary>
    private static string ThisFile([System.Runtime.CompilerServices.CallerFilePath] string here = "") => here;

    [Fact]
    public void A_second_initialisation_neither_reloads_nor_replaces_the_record()
    {
        Session.InitializeGame();
        var first = SaveData.Instance;
        first!.Coins = 7;
        // The 7 coins exist only in memory and the file is gone, so a reload would lose the coins
        // and a new creation would bring the file back.
        File.Delete(process.SavePath);

        Session.InitializeGame();

        Assert.Same(first, SaveData.Instance);
        Assert.Equal(7, SaveData.Instance!.Coins);
        Assert.False(File.Exists(process.SavePath));
    }

    [Fact]
    public void Delete_without_a_file_does_nothing_and_after_it_the_next_launch_is_a_first_launch()
    {
        // Nothing has been saved yet, so this call must cope with a missing file.
        Zel_SaveLoad.DeleteProgress();
        Session.InitializeGame();
        SaveData.Instance!.Coins = 99;
        Zel_SaveLoad.SaveProgress();
        // The second save leaves a backup that also holds 99 coins. Deleting must remove it too,
        // or the next launch would restore it instead of starting a new game.
        Zel_SaveLoad.SaveProgress();

        Zel_SaveLoad.DeleteProgress();
        process.Restart();
        using var log = Log.Capture();
        Session.InitializeGame();

        Assert.Equal(0, SaveData.Instance!.Coins);
        Assert.Contains("New Game Creation Successful --> " + process.SavePath, log.Messages(LogLevel.Info));
    }

    [Fact]
    public void Saving_keeps_the_previous_file_as_backup_and_a_failed_save_is_logged_not_thrown()
    {
        Session.InitializeGame();
        SaveData.Instance!.Coins = 1;
        Zel_SaveLoad.SaveProgress();
        SaveData.Instance.Coins = 2;
        Zel_SaveLoad.SaveProgress();

        // The start wrote 0 coins, the first save 1 and the second 2, so the backup is one save
        // behind.
        Assert.Contains("\"Coins\": 1,", File.ReadAllText(AtomicFile.BackupPath(process.SavePath)), StringComparison.Ordinal);
        // Exactly these two names: no temporary file may remain after a save.
        Assert.Equal(["SavedGame.json", "SavedGame.json.bak"], process.FilesNamed("SavedGame*"));

        File.Delete(process.SavePath);
        Directory.CreateDirectory(process.SavePath); // nothing can be written where a folder stands
        using var log = Log.Capture();
        // The test would fail here if the write error were thrown, so reaching the next line is
        // part of the check.
        Zel_SaveLoad.SaveProgress();
        Assert.Contains(log.Messages(LogLevel.Error), m => m.StartsWith("Game Save Failed --> " + process.SavePath, StringComparison.Ordinal));
    }

    /// <summary>
    /// These files are whole JSON objects, so each value is judged on its own. A missing key takes
    /// the default, an unknown key is ignored, and a value of the wrong type takes the default and
    /// has the content set aside. A null name becomes empty text, not "Player", and does not count
    /// as damage.
    /// </summary>
    public static TheoryData<string, string, int, string, bool> HandEditedFiles => new()
    {
        // case, file content, Coins, playerName, whether the file's content was set aside
        { "missing keys", """{ "Coins": 5 }""", 5, "Player", false },
        { "extra keys", """{ "Coins": 5, "playerName": "Ann", "petName": "Rex", "future": { "a": [1] } }""", 5, "Ann", false },
        { "wrong types", """{ "Coins": "lots", "playerName": "Ann", "sound": "yes", "WinRewardPackList": [true, 3] }""", 0, "Ann", true },
        { "nulls", """{ "Coins": 3, "playerName": null, "WinRewardPackList": null, "gameModes": null, "hashOfSaveData": null }""", 3, "", false },
    };

    [Theory]
    [MemberData(nameof(HandEditedFiles))]
    public void Hand_edited_files_load_what_they_can_and_lose_nothing(string name, string content, int coins, string playerName, bool setAside)
    {
        File.WriteAllText(process.SavePath, content);
        using var log = Log.Capture();

        Session.InitializeGame();

        var record = SaveData.Instance!;
        // Written as a condition so that the case name appears in the failure message.
        Assert.True((coins, playerName) == (record.Coins, record.playerName), name);
        Assert.NotNull(record.WinRewardPackList);
        Assert.NotNull(record.gameModes);
        Assert.NotNull(record.hashOfSaveData);
        // True is the default, and it also has to stand where the file says "yes" instead of a
        // boolean.
        Assert.True(record.sound);
        Assert.Contains("Game Load Successful --> " + process.SavePath, log.Messages(LogLevel.Info));
        string[] aside = process.FilesNamed("SavedGame.json.bad-*");
        Assert.Equal(setAside ? 1 : 0, aside.Length);
        if (setAside)
        {
            // The copy set aside is the content as it was edited, while the save itself is
            // rewritten with the values that could be used.
            Assert.Equal(content, File.ReadAllText(Path.Combine(process.DataDir, aside[0])));
            Assert.Contains($"\"Coins\": {coins}", File.ReadAllText(process.SavePath), StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Here the whole file is refused, not single values: with a broken text or a duplicated
    /// member, the Coins of 5 is not taken either. The surrogate cases are complete JSON, but their
    /// escapes name half a character, which is no valid text, at the top level or deep inside.
    /// </summary>
    public static TheoryData<string, byte[]> UnreadableFiles => new()
    {
        { "truncated", "{ \"Coins\": 5, \"playerName\": \"Ann"u8.ToArray() },
        { "empty", [] },
        { "binary", [0x00, 0xff, 0x13, 0x37, 0x89, 0x50, 0x4e, 0x47] },
        { "not an object", "[1, 2, 3]"u8.ToArray() },
        { "lone surrogate", "{ \"Coins\": 5, \"playerName\": \"Ann\\ud800\" }"u8.ToArray() },
        { "lone surrogate deep", "{ \"Coins\": 5, \"gameModes\": [{ \"ModeName\": \"\\udc00\" }] }"u8.ToArray() },
        { "duplicated member", "{ \"Coins\": 5, \"gameModes\": [], \"gameModes\": [] }"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void An_unreadable_file_is_set_aside_the_defaults_stand_and_no_success_is_logged(string name, byte[] content)
    {
        File.WriteAllBytes(process.SavePath, content);
        using var log = Log.Capture();

        Session.InitializeGame();

        Assert.True(GameManager.Instance.Initialized, name);
        Assert.Equal(("Player", 0), (SaveData.Instance!.playerName, SaveData.Instance.Coins));
        Assert.DoesNotContain(log.Messages(LogLevel.Info), m => m.Contains("Successful", StringComparison.Ordinal));
        Assert.NotEmpty(log.Messages(LogLevel.Warning));
        string aside = Assert.Single(process.FilesNamed("SavedGame.json.bad-*"));
        // Compared as bytes because some of these contents are not text at all.
        Assert.Equal(content, File.ReadAllBytes(Path.Combine(process.DataDir, aside)));
        Assert.Contains("\"playerName\": \"Player\"", File.ReadAllText(process.SavePath), StringComparison.Ordinal);
    }

    [Fact]
    public void An_unreadable_file_falls_back_to_a_backup_that_parses()
    {
        Session.InitializeGame();
        SaveData.Instance!.Coins = 42;
        Zel_SaveLoad.SaveProgress();
        SaveData.Instance.Coins = 43;
        Zel_SaveLoad.SaveProgress();
        // Cuts off the current save, which held 43. The backup still has the 42 of the save before
        // it, so one save's progress is lost and not everything.
        File.WriteAllText(process.SavePath, "{ \"Coins\": 4");

        process.Restart();
        using var log = Log.Capture();
        Session.InitializeGame();

        Assert.Equal(42, SaveData.Instance!.Coins);
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("restored from the backup", StringComparison.Ordinal));
        Assert.Contains("\"Coins\": 42", File.ReadAllText(process.SavePath), StringComparison.Ordinal);
        Assert.Single(process.FilesNamed("SavedGame.json.bad-*"));
    }

    [Fact]
    public void A_missing_save_beside_a_good_backup_restores_the_backup_and_keeps_it()
    {
        Session.InitializeGame();
        SaveData.Instance!.Coins = 4242;
        Zel_SaveLoad.SaveProgress();
        // After a single save the backup would still be the defaults written at the start. The
        // second one puts 4242 into the backup as well.
        Zel_SaveLoad.SaveProgress();
        File.Delete(process.SavePath); // what a kill between the restored copy's write and its rename leaves

        process.Restart();
        using var log = Log.Capture();
        Session.InitializeGame();

        Assert.Equal(4242, SaveData.Instance!.Coins);
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("restored from the backup", StringComparison.Ordinal));
        // A missing save counts as a first launch only when there is no backup to restore.
        Assert.DoesNotContain(log.Messages(LogLevel.Info), m => m.StartsWith("New Game Creation", StringComparison.Ordinal));
        Assert.Contains("\"Coins\": 4242", File.ReadAllText(process.SavePath), StringComparison.Ordinal);
        // Restoring must copy the backup, not use it up or replace it with something older.
        Assert.Contains("\"Coins\": 4242", File.ReadAllText(AtomicFile.BackupPath(process.SavePath)), StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_save_beside_a_damaged_backup_starts_anew_and_keeps_the_backup_aside()
    {
        File.WriteAllText(AtomicFile.BackupPath(process.SavePath), "{ \"Coins\": 9");

        Session.InitializeGame();
        SaveData.Instance!.Coins = 1;
        // A save normally puts the previous file in the backup's place, so the damaged backup must
        // have been moved aside before that, or its content would be gone.
        Zel_SaveLoad.SaveProgress();

        Assert.Equal("{ \"Coins\": 9", File.ReadAllText(Path.Combine(process.DataDir, Assert.Single(process.FilesNamed("SavedGame.json.bak.bad-*")))));
    }

    /// <summary>
    /// Neither file can simply be read: opening a pipe waits for a writer, and /dev/zero never
    /// ends. The loader must recognise them before reading, or the start would hang. The cases need
    /// a Unix system.
    /// </summary>
    [Theory]
    [InlineData("fifo")]
    [InlineData("link to /dev/zero")]
    public void A_special_file_in_place_of_the_save_is_set_aside_and_the_backup_used(string kind)
    {
        Session.InitializeGame();
        SaveData.Instance!.Coins = 77;
        Zel_SaveLoad.SaveProgress();
        Zel_SaveLoad.SaveProgress();
        File.Delete(process.SavePath);
        if (kind == "fifo")
        {
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [process.SavePath]);
            // The pipe has to exist before the game starts, or this would only be the missing-save
            // case again.
            mkfifo.WaitForExit();
        }
        else
        {
            File.CreateSymbolicLink(process.SavePath, "/dev/zero");
        }

        process.Restart();
        Session.InitializeGame();

        Assert.Equal(77, SaveData.Instance!.Coins);
        Assert.Single(process.FilesNamed("SavedGame.json.bad-*"));
        Assert.Contains("\"Coins\": 77", File.ReadAllText(process.SavePath), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("null", "\"lockstatus\": null")]
    [InlineData("empty", "\"lockstatus\": {}")]
    [InlineData("wrong type", "\"lockstatus\": { \"islocked\": \"no\" }")]
    [InlineData("missing", "\"sprite\": null")]
    public void A_saved_item_without_a_usable_lock_keeps_the_catalogue_state(string name, string item)
    {
        // With two dollar signs only the doubled braces insert a value, so the JSON's single
        // braces stand as they are. The middle item gets the fragment under test, between two
        // items with usable locks.
        File.WriteAllText(process.SavePath, $$"""
            { "Coins": 5, "gameModes": [ { "types": [ { "item": [
                { "lockstatus": { "islocked": false } },
                { {{item}} },
                { "lockstatus": { "islocked": true } } ] } ] } ] }
            """);
        using var log = Log.Capture();
        Session.InitializeGame();
        // Saved states win where they can be read: the first item turns from L to U and the third
        // from U to L. The second has none, so it keeps the catalogue's L, which gives ULL.
        var catalogue = CatalogueText.Build("LLU");

        var saved = SavedLockMerge.Merge(SaveData.Instance!.gameModes, catalogue);

        Assert.True(CatalogueText.Locks(catalogue) == "ULL", $"{name}: {CatalogueText.Locks(catalogue)}");
        // The returned list must be complete too, with the catalogue's state in place of the
        // unusable one.
        Assert.Equal("ULL", CatalogueText.Locks(saved));
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("item[1] has no usable lock state", StringComparison.Ordinal));
    }

    public void Dispose() => process.Dispose();

    /// <summary>
    /// Group 1 is the text up to the next quote and may be empty. The single space after the colon
    /// is the writer's own format.
    /// </summary>
    [GeneratedRegex("\"hashOfSaveData\": \"([^\"]*)\"")]
    private static partial Regex HashValue();
}
