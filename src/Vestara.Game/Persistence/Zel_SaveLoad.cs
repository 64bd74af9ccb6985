using System.Buffers;
using System.Security.Cryptography;
using System.Text;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Serialization;
using Vestara.Engine.Storage;

namespace Vestara.Game.Persistence;

/// <summary>
/// Writes <see cref="SaveData.Instance"/> to "SavedGame.json" in the data folder and reads it back once per process.
/// The file holds the record's JSON with the SHA-256 of the same JSON written with an empty hash.
/// Writes go through <see cref="AtomicFile"/>, so a crash mid-save leaves the previous save (and a ".bak" of it).
/// A save that cannot be read never costs the player it: it is moved aside, the backup is tried, and only then
/// do the defaults stand in.
/// </summary>
public static class Zel_SaveLoad
{
    public const string FileName = "SavedGame.json";

    /// <summary>The folder of the player's record: the world's data folder, set by the game's setup before any scene.</summary>
    public static string? DataDir { get; set; }

    /// <summary>
    /// Where the player hears of a save that failed or was set aside: the world's messages, set by the game's setup with
    /// <see cref="DataDir"/>. Without a world (a tool, a test saving before one) the log keeps the details alone.
    /// </summary>
    public static PlayerMessages? Messages { get; set; }

    /// <summary>The world's preferences, set by the game's setup with <see cref="DataDir"/>: a prize noted there is settled at load (see <see cref="PrizeInFlight"/>).</summary>
    public static PreferenceStore? Preferences { get; set; }

    // Saves come often and the record is large: one buffer for the text and one for the file, kept (main thread only).
    private static readonly ArrayBufferWriter<byte> SaveBuffer = new(256 * 1024);
    private static byte[] fileBytes = [];

    public static string GetSavePath() =>
        Path.Combine(DataDir ?? throw new InvalidOperationException("the save folder is not set; the game's setup sets it from the world's storage"), FileName);

    public static void SaveProgress()
    {
        var record = SaveData.Instance;
        if (record == null)
        {
            Log.Error("SaveProgress called before the session initialisation; nothing saved");
            return;
        }

        string path = GetSavePath();
        try
        {
            AtomicFile.WriteAllBytes(path, SavedBytes(record));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Game Save Failed --> {path}: {e.Message}");
            Messages?.Show(PlayerText.SaveFailed(e));
        }
    }

    public static void LoadProgress()
    {
        LoadRecord();
        if (Preferences != null && SaveData.Instance is { } record)
        {
            PrizeInFlight.Settle(Preferences, record);
        }
    }

    private static void LoadRecord()
    {
        string path = GetSavePath();
        var record = SaveData.Instance ??= new SaveData();
        SweepStaleTemps(path);
        string backup = AtomicFile.BackupPath(path);
        if (!File.Exists(path))
        {
            // A kill between writing a restored save and renaming it leaves only the backup: it is the player's progress.
            if (File.Exists(backup))
            {
                RestoreFromBackup(backup, record);
                return;
            }

            Log.Info("New Game Creation Successful --> " + path);
            SaveProgress();
            return;
        }

        switch (TryLoad(path, record))
        {
            case LoadOutcome.Loaded:
                Log.Info("Game Load Successful --> " + path);
                return;
            case LoadOutcome.LoadedWithSkips:
                // The good members are in the record; keep the file's odd values for a person to look at before saving over it.
                Log.Info("Game Load Successful --> " + path);
                SetAsideAndSave(path, "some members had the wrong type and kept their defaults");
                return;
        }

        SetAside(path, "it could not be read");
        if (File.Exists(backup))
        {
            RestoreFromBackup(backup, record);
            return;
        }

        Log.Warning("no usable backup; starting from a new record");
        SaveProgress();
    }
    /// <summary>Deletes the save (and its backup); no file, nothing happens.</summary>
    public static void DeleteProgress()
    {
        string path = GetSavePath();
        try
        {
            File.Delete(path);
            File.Delete(AtomicFile.BackupPath(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"cannot delete the save {path}: {e.Message}");
        }
    }

    /// <summary>The hash-less shallow copy of the live record (shares its list and modes).</summary>
    public static SaveData SaveObjectCreator()
    {
        var s = SaveData.Instance!;
        return new SaveData(s.Coins, s.avatarIndex, s.playerName, s.totalGames, s.totalWinGames, s.highScore, s.WinRewardPackList, s.gameModes, s.sound, s.music, s.modelNumber);
    }

    public static string SaveObjectJSON() => RecordJson.Serialize(SaveObjectCreator());

    /// <summary>SHA-256 of the UTF-8 bytes, 64 lower-case hexadecimal digits.</summary>
    public static string HashGenerator(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>
    /// The file's bytes from one serialisation: the record is written with an empty hash (which is exactly the text
    /// <see cref="HashGenerator"/> hashes), and the hash is then put between the empty quotes.
    /// </summary>
    private static ReadOnlySpan<byte> SavedBytes(SaveData record)
    {
        record.hashOfSaveData = "";
        SaveBuffer.ResetWrittenCount();
        RecordJson.SerializeTo(SaveBuffer, record);
        var written = SaveBuffer.WrittenSpan;
        Span<byte> digest = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(written, digest);
        Span<byte> hex = stackalloc byte[digest.Length * 2];
        _ = Convert.TryToHexStringLower(digest, hex, out _);

        // The hash is the record's last member; no string value can hold these bytes, since its quotes would be escaped.
        int at = written.LastIndexOf(EmptyHashMember);
        if (at < 0)
        {
            throw new InvalidOperationException("the saved record has no hash member");
        }

        int split = at + EmptyHashMember.Length - 1;
        int length = written.Length + hex.Length;
        if (fileBytes.Length < length)
        {
            fileBytes = new byte[length + (length / 4)];
        }

        written[..split].CopyTo(fileBytes);
        hex.CopyTo(fileBytes.AsSpan(split));
        written[split..].CopyTo(fileBytes.AsSpan(split + hex.Length));
        record.hashOfSaveData = Encoding.ASCII.GetString(hex);
        return fileBytes.AsSpan(0, length);
    }

    private static ReadOnlySpan<byte> EmptyHashMember => "\"hashOfSaveData\": \"\""u8;

    private static void RestoreFromBackup(string backup, SaveData record)
    {
        if (TryLoad(backup, record) != LoadOutcome.Unreadable)
        {
            Log.Warning($"save restored from the backup {backup}");
        }
        else
        {
            // The next save would replace the backup; keep the damaged copy for a person to look at.
            SetAside(backup, "it could not be read either");
            Log.Warning("no usable backup; starting from a new record");
        }

        SaveProgress();
    }

    private static void SweepStaleTemps(string path)
    {
        int removed = AtomicFile.SweepStaleTemps(Path.GetDirectoryName(Path.GetFullPath(path))!, DateTime.UtcNow);
        if (removed > 0)
        {
            Log.Info($"removed {removed} temp file(s) left by an interrupted save");
        }
    }

    private static LoadOutcome TryLoad(string path, SaveData record)
    {
        string text;
        try
        {
            text = BoundedFile.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"save {path} cannot be read: {e.Message}");
            return LoadOutcome.Unreadable;
        }

        var result = RecordJson.Populate(text, record);
        if (!result.Parsed)
        {
            Log.Warning($"save {path} is not a readable record: {result.Error}");
            return LoadOutcome.Unreadable;
        }

        SavedLockCheck.MarkUnstated(text, record, path);
        if (result.Skipped.Count == 0)
        {
            return LoadOutcome.Loaded;
        }

        Log.Warning($"save {path}: kept defaults for {string.Join("; ", result.Skipped)}");
        return LoadOutcome.LoadedWithSkips;
    }

    private static void SetAsideAndSave(string path, string reason)
    {
        SetAside(path, reason);
        SaveProgress();
    }

    private static void SetAside(string path, string reason)
    {
        try
        {
            string aside = AtomicFile.MoveAside(path, DateTime.UtcNow);
            Log.Warning($"save {path} moved to {aside} because {reason}");
            Messages?.Show(PlayerText.SaveSetAside(aside));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"save {path} cannot be moved aside ({e.Message}); it will be overwritten");
        }
    }

    private enum LoadOutcome
    {
        Loaded,
        LoadedWithSkips,
        Unreadable,
    }
}
