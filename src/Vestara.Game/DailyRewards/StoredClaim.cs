/*
 * Holds a calendar's last claim as stored, so that it can be put back. ClaimPrize reads the old
 * values, writes the new ones, and writes the old ones again if saving fails; Reset writes three
 * nulls to clear the claim. Keys come from the calendar, so calendars with different ids stay
 * apart.
 */
using Vestara.Engine.Storage;

namespace Vestara.Game.DailyRewards;

/// <summary>The three preference keys of a calendar's last claim; a null value is an absent key.</summary>
internal sealed record StoredClaim(int? LastReward, string? LastRewardTime, int? DebugHours)
{
    public static StoredClaim Read(PreferenceStore prefs, DailyPrizes calendar)
    {
        string day = calendar.Key(DailyPrizes.LastRewardKey), time = calendar.Key(DailyPrizes.LastRewardTimeKey), debug = calendar.Key(DailyPrizes.DebugTimeKey);
        // HasKey is asked first so that an absent key stays null and Write deletes it again,
        // instead of storing a default.
        return new StoredClaim(
            prefs.HasKey(day) ? prefs.GetInt(day) : null,
            prefs.HasKey(time) ? prefs.GetString(time) : null,
            prefs.HasKey(debug) ? prefs.GetInt(debug) : null);
    }

    public void Write(PreferenceStore prefs, DailyPrizes calendar)
    {
        using var batch = prefs.BeginBatch();
        PutInt(prefs, calendar.Key(DailyPrizes.LastRewardKey), LastReward);
        string time = calendar.Key(DailyPrizes.LastRewardTimeKey);
        if (LastRewardTime != null)
        {
            prefs.SetString(time, LastRewardTime);
        }
        else
        {
            prefs.DeleteKey(time);
        }

        // Whole hours only: ClaimPrize cuts 90 minutes to 1.
        PutInt(prefs, calendar.Key(DailyPrizes.DebugTimeKey), DebugHours);
    }

    private static void PutInt(PreferenceStore prefs, string key, int? value)
    {
        if (value is { } present)
        {
            prefs.SetInt(key, present);
        }
        else
        {
            prefs.DeleteKey(key);
        }
    }
}
