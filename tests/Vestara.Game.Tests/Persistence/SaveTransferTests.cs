/*
 * Drives the launcher's export and import options as a user would, with the output and errors
 * captured, and checks the exit code, the message and the files. SaveWithCoins puts a known save
 * on disk, Run executes one command on the same data folder, and a restart then shows what a new
 * game would load. A refused command must leave the save as it was.
 */
using Vestara.CommandLine;
using Vestara.Engine.Storage;
using Vestara.Game.Persistence;
using Vestara.Game.Tests.Support;

namespace Vestara.Game.Tests.Persistence;

/// <summary>Backing up and moving progress through the command line, and one copy per data folder.</summary>
public sealed class SaveTransferTests : IDisposable
{
    private readonly FreshProcess process = new();

    public void Dispose() => process.Dispose();

    private (int Exit, string Output, string Errors) Run(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        // The data folder is added to every call, so no command works on a folder outside the
        // test.
        int exit = Launcher.Run(AppOptions.Parse([.. args, "--data-dir", process.DataDir]), output, errors);
        return (exit, output.ToString(), errors.ToString());
    }

    private static void SaveWithCoins(int coins)
    {
        // Loads the record only the first time in a test. Later calls find the session running and
        // change the same record.
        Session.InitializeGame();
        SaveData.Instance!.Coins = coins;
        Zel_SaveLoad.SaveProgress();
    }

    [Fact]
    public void An_export_imported_elsewhere_brings_the_progress_and_keeps_the_replaced_save_as_backup()
    {
        SaveWithCoins(750);
        // The folder "moved" does not exist yet, so the export has to create it.
        string exported = Path.Combine(process.DataDir, "moved", "backup.json");
        var export = Run("--export-save", exported);
        Assert.True(export.Exit == 0, export.Errors);
        Assert.Contains("progress exported to", export.Output);

        SaveWithCoins(5);
        string before = File.ReadAllText(process.SavePath);
        // The path is joined with an equals sign here and passed as a separate argument for the
        // export, so both forms are covered.
        var import = Run("--import-save=" + exported);
        Assert.True(import.Exit == 0, import.Errors);
        Assert.Contains("the previous save is kept as", import.Output);
        Assert.Equal(before, File.ReadAllText(AtomicFile.BackupPath(process.SavePath)));

        // Without the restart the running session would keep its record of 5 coins and not read
        // the imported file.
        process.Restart();
        Session.InitializeGame();
        Assert.Equal(750, SaveData.Instance!.Coins);
    }

    /// <summary>
    /// The cases go one check deeper each time: valid JSON, an object, the expected keys, the right
    /// types. An import is stricter than a start of the game, which replaces a value of the wrong
    /// type with its default.
    /// </summary>
    [Theory]
    [InlineData("{\"Coins\": 3", "it is not valid JSON")]
    [InlineData("[1, 2]", "it is not a saved game")]
    [InlineData("{\"theme\": \"dark\"}", "it is not a saved game (no Coins, gameModes, hashOfSaveData)")]
    [InlineData("{\"Coins\": \"lots\", \"gameModes\": [], \"hashOfSaveData\": \"\"}", "some values have the wrong type")]
    public void A_bad_import_is_refused_with_the_reason_and_changes_nothing(string text, string reason)
    {
        SaveWithCoins(40);
        string before = File.ReadAllText(process.SavePath);
        string bad = Path.Combine(process.DataDir, "bad.json");
        File.WriteAllText(bad, text);

        var import = Run("--import-save", bad);

        Assert.Equal(1, import.Exit);
        Assert.Contains($"{bad} was not imported, nothing changed: {reason}", import.Errors);
        Assert.Equal(before, File.ReadAllText(process.SavePath));
        // The refused text must not end up as the backup either. The backup may be missing, so its
        // existence is checked before it is read.
        Assert.False(File.Exists(AtomicFile.BackupPath(process.SavePath)) && File.ReadAllText(AtomicFile.BackupPath(process.SavePath)) == text);
    }

    [Fact]
    public void A_second_copy_on_the_same_data_folder_is_turned_away_until_the_first_ends()
    {
        SaveWithCoins(1);
        string exported = Path.Combine(process.DataDir, "copy.json");
        // The test holds the lock itself, so the lock has to turn away a second taker even within
        // one process.
        var first = DataFolderLock.TryTake(process.DataDir, out _);
        Assert.NotNull(first);

        var second = Run("--export-save", exported);
        Assert.Equal(1, second.Exit);
        Assert.Contains($"another copy of Vestara is already using {process.DataDir}", second.Errors);
        Assert.False(File.Exists(exported));

        first!.Dispose();
        // Works only if the first lock was released and the refused command left none behind.
        Assert.Equal(0, Run("--export-save", exported).Exit);
    }
}
