using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Vestara.Tests.Shared;

namespace Vestara.Window.Tests.Reliability;

/// <summary>
/// What a data folder holds between two runs, read from outside: the record the next start should load (the save,
/// or with it missing its backup) and the preference keys the prizes and the first-run questions are kept in.
/// </summary>
public sealed partial record FolderState(
    bool SaveWhole,
    bool BackupWhole,
    bool SavePresent,
    int? Coins,
    int? TotalGames,
    int UnlockedItems,
    bool PrefsReadable,
    bool ConsentAnswered,
    bool ProfileShown,
    DateTime? LastClaim,
    long? LastSpin)
{
    /// <summary>True when a whole record is there for the next start to load.</summary>
    public bool HasRecord => SaveWhole || BackupWhole;

    public static FolderState Read(string data)
    {
        string save = Path.Combine(data, SaveFiles.Save);
        bool saveWhole = SaveFiles.IsWhole(save, out var record);
        bool backupWhole = SaveFiles.IsWhole(save + ".bak", out var backup);
        var loaded = saveWhole ? record : backupWhole && !File.Exists(save) ? backup : (JsonElement?)null;

        string prefsPath = Path.Combine(data, "prefs.json");
        bool prefsReadable = !File.Exists(prefsPath) || SaveFiles.IsJsonObject(prefsPath);
        var prefs = prefsReadable && File.Exists(prefsPath) ? JsonDocument.Parse(File.ReadAllText(prefsPath)).RootElement.Clone() : (JsonElement?)null;
        return new FolderState(
            saveWhole,
            backupWhole,
            File.Exists(save),
            Int(loaded, "Coins"),
            Int(loaded, "totalGames"),
            loaded is { } text ? Unlocked().Count(text.GetRawText()) : 0,
            prefsReadable,
            Member(prefs, "ints", "ConsentStatus") != null,
            Member(prefs, "strings", "SetAvatar") != null,
            Member(prefs, "strings", "LastRewardTime") is { } claim
                ? DateTime.Parse(claim.GetString()!, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind).ToUniversalTime()
                : null,
            Member(prefs, "strings", "SpinAvailable")?.GetString() == "No" && Member(prefs, "strings", "LastTimeClicked") is { } spin
                ? long.Parse(spin.GetString()!, CultureInfo.InvariantCulture)
                : null);
    }

    [GeneratedRegex("\"islocked\":\\s*false")]
    private static partial Regex Unlocked();

    private static int? Int(JsonElement? record, string name) =>
        record is { } r && r.TryGetProperty(name, out var value) && value.TryGetInt32(out int n) ? n : null;

    private static JsonElement? Member(JsonElement? prefs, string section, string key) =>
        prefs is { } p && p.ValueKind == JsonValueKind.Object && p.TryGetProperty(section, out var s) && s.ValueKind == JsonValueKind.Object && s.TryGetProperty(key, out var v) ? v : null;
}
