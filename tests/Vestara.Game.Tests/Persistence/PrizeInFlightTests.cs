/*
 * A prize is noted in the preferences before its coins are saved, and these tests stop the game in
 * between and start it again. Launch plays the new start: it drops the session, reads the
 * preferences from disk and initialises the game, which settles any note it finds. The coins must
 * come out the same whichever write was the last to finish.
 */
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Storage;
using Vestara.Game.Persistence;
using Vestara.Game.Tests.Support;

namespace Vestara.Game.Tests.Persistence;

public sealed class PrizeInFlightTests : IDisposable
{
    private readonly FreshProcess process = new();

    public void Dispose() => process.Dispose();

    private string PrefsPath => Path.Combine(process.DataDir, PreferenceStore.FileName);

    /// <summary>A new launch: the session forgotten, the preferences read from their file, the save loaded.</summary>
    private SaveData Launch()
    {
        process.Restart();
        // Has to be in place before InitializeGame, which looks for the note there.
        Zel_SaveLoad.Preferences = new PreferenceStore(PrefsPath);
        Session.InitializeGame();
        return SaveData.Instance!;
    }

    [Theory]
    [InlineData(false)] // stopped after the keys and the note were written, before the coins' save
    [InlineData(true)] // stopped after the coins' save, before the note was cleared
    public void A_prize_stopped_between_its_keys_and_its_coins_is_paid_once_at_the_next_start(bool coinsSaved)
    {
        var record = Launch();
        record.Coins = 100;
        Zel_SaveLoad.SaveProgress();
        PrizeInFlight.Note(Zel_SaveLoad.Preferences!, record, 250, "wheel spin");
        Zel_SaveLoad.Preferences!.Save();
        if (coinsSaved)
        {
            record.Coins += 250;
            Zel_SaveLoad.SaveProgress();
        }

        // Both cases end at 350: either 100 is on disk and the note adds 250, or 350 is already
        // there and the note adds nothing.
        Assert.Equal(350, Launch().Coins);
        Assert.False(new PreferenceStore(PrefsPath).HasKey(PrizeInFlight.Key));
        // Another start shows that the settled note is not paid again.
        Assert.Equal(350, Launch().Coins);
    }

    [Fact]
    public void An_unreadable_note_is_dropped_with_a_warning_and_pays_nothing()
    {
        var record = Launch();
        record.Coins = 100;
        Zel_SaveLoad.SaveProgress();
        // The record's hash and the cause are in place, and only the amount cannot be read as a
        // number.
        Zel_SaveLoad.Preferences!.SetString(PrizeInFlight.Key, $"lots {record.hashOfSaveData} wheel spin");
        using var log = Log.Capture();

        Assert.Equal(100, Launch().Coins);
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("not readable", StringComparison.Ordinal));
        Assert.False(new PreferenceStore(PrefsPath).HasKey(PrizeInFlight.Key));
    }
}
