using System.Globalization;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Storage;

namespace Vestara.Game.Persistence;

/// <summary>
/// A prize between its keys and its coins. Its keys (the calendar's claim, the wheel's wait) and this note reach the
/// preferences in one write, before the coins reach the save; the note names the save the coins go onto, by its
/// hash. A start that loads that same save finds the coins missing and pays them; a start that loads any later save
/// finds them paid. So a game stopped between the two writes neither loses the prize nor pays it twice.
/// </summary>
public static class PrizeInFlight
{
    public const string Key = "PrizeInFlight";

    /// <summary>Notes the prize in the store (the caller writes it with the prize's keys); the record's hash is that of its last save.</summary>
    public static void Note(PreferenceStore preferences, SaveData record, int coins, string what) =>
        preferences.SetString(Key, string.Create(CultureInfo.InvariantCulture, $"{coins} {record.hashOfSaveData} {what}"));

    /// <summary>The prize's coins are saved (or it was taken back): the note goes with the next preference write.</summary>
    public static void Done(PreferenceStore preferences) => preferences.DeleteKey(Key);

    /// <summary>Pays a noted prize whose save never happened: <paramref name="record"/> is the record just loaded.</summary>
    public static void Settle(PreferenceStore preferences, SaveData record)
    {
        if (!preferences.HasKey(Key))
        {
            return;
        }

        string note = preferences.GetString(Key);
        string[] parts = note.Split(' ', 3);
        if (parts.Length < 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int coins))
        {
            Log.Warning($"prize note '{note}' is not readable; dropped");
        }
        else if (parts[1] == record.hashOfSaveData)
        {
            // Logged before the payment, as every prize is. Saved before the note goes: a stop in between leaves a
            // later save, which the note no longer names.
            Log.Warning($"prize of {coins} coins ({(parts.Length > 2 ? parts[2] : "?")}) was claimed but its coins were not saved when the game stopped; paying it now");
            record.AddCoins(coins, $"owed {(parts.Length > 2 ? parts[2] : "prize")}");
            Zel_SaveLoad.SaveProgress();
        }

        // Otherwise a later save than the one the prize went onto was loaded: its coins are in it.
        Done(preferences);
    }
}
