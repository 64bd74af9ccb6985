/*
 * Drives the daily prize calendar through a fixture whose clock can be moved and whose game can be
 * relaunched, then reads back the coins, the day on offer and the last day claimed. An offer of 0
 * means there is nothing to claim yet. The offer is worked out from a stored last day and claim
 * time, so the tests either claim and move the clock, or write those preferences directly and call
 * CheckRewards. Coins and claim are kept in two different files, which is why one test loses each
 * write in turn.
 */
using System.Globalization;
using Vestara.Engine.Diagnostics;
using Vestara.Game.DailyRewards;

namespace Vestara.Game.Tests.DailyRewards;

public class DailyPrizesTests
{
    private static readonly TimeSpan Hour = TimeSpan.FromHours(1);
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    [Fact]
    public void A_week_of_claims_with_missed_days_clock_changes_and_a_restart_pays_each_day_once()
    {
        using var game = new CalendarFixture();
        using var log = Log.Capture();
        var calendar = game.Calendar;
        Assert.Equal(1, calendar.availableReward);

        calendar.ClaimPrize();
        // The second claim finds no offer: it pays nothing and logs one error, so the coins stay
        // at 10.
        calendar.ClaimPrize();
        Assert.Equal((10, 0, 1), (game.Coins, calendar.availableReward, calendar.lastReward));
        Assert.Single(log.Messages(LogLevel.Error), DailyPrizes.SameRewardTwice);

        // The wait lasts 24 hours from the claim, so 23 hours on there is one hour left and still
        // no offer.
        game.Move(23 * Hour);
        Assert.Equal(0, calendar.availableReward);
        Assert.Equal("01:00:00", DailyPrizesInterface.Countdown(calendar.GetTimeDifference()));
        game.Move(Hour);
        Assert.Equal(2, calendar.availableReward);
        calendar.ClaimPrize();

        // Three days back: no prize, and the wait reads in whole hours.
        game.Move(-3 * Day);
        // A full 24 hours were left after the day 2 claim, and 72 hours backwards make it 96. The
        // countdown does not fold hours into days.
        Assert.Equal(0, calendar.availableReward);
        Assert.Equal("96:00:00", DailyPrizesInterface.Countdown(calendar.GetTimeDifference()));
        calendar.ClaimPrize();
        Assert.Equal(30, game.Coins);

        // Forward again and two days missed: the next day waits for the player.
        game.Move(3 * Day + 50 * Hour);
        // The clock now stands 50 hours after the day 2 claim. Without resetPrize the gap costs
        // nothing, so day 3 is offered.
        Assert.Equal(3, calendar.availableReward);
        calendar.ClaimPrize();

        game.Launch();
        // Launch starts the game again, so the calendar is fetched anew before its restored state
        // is read.
        calendar = game.Calendar;
        Assert.Equal((60, 0, 3), (game.Coins, calendar.availableReward, calendar.lastReward));

        // The total goes from 60 to 280 coins here, so days 4 to 7 pay 220 together.
        for (int day = 4; day <= 7; day++)
        {
            game.Move(Day);
            Assert.Equal(day, calendar.availableReward);
            calendar.ClaimPrize();
        }

        // After day 7 the week wraps: day 1 is on offer and lastReward goes back to 0.
        game.Move(Day);
        Assert.Equal((280, 1, 0), (game.Coins, calendar.availableReward, calendar.lastReward));
    }

    [Fact]
    public void With_resetPrize_two_missed_days_start_the_week_again()
    {
        using var game = new CalendarFixture(resetPrize: true);
        game.Calendar.ClaimPrize();
        game.Move(Day);
        game.Calendar.ClaimPrize();

        // The limit is 48 hours after the last claim and includes that hour: at 47 day 3 is still
        // offered, at 48 the week restarts.
        game.Move(47 * Hour);
        Assert.Equal(3, game.Calendar.availableReward);
        game.Move(Hour);
        Assert.Equal((1, 0), (game.Calendar.availableReward, game.Calendar.lastReward));
    }

    /// <summary>
    /// A claim 5 hours old still waits, and one 30 hours old offers the next day, or day 1 after
    /// day 7. A claim time in the future offers nothing but keeps the last day. An unreadable time
    /// or a last day outside the week, such as 9 or -2, starts again at day 1.
    /// </summary>
    public static TheoryData<int, string?, bool, int, int> Stored => new()
    {
        // lastReward, claim time (hours before now, or raw text), resetPrize -> availableReward, lastReward
        { 0, null, false, 1, 0 },
        { 3, "last tuesday", false, 1, 0 },
        { 1, "-5", false, 0, 1 },
        { 1, "-30", false, 2, 1 },
        { 7, "-30", false, 1, 0 },
        { 3, "-50", false, 4, 3 },
        { 3, "-50", true, 1, 0 },
        { 7, "-50", false, 1, 0 },
        { 3, "30", false, 0, 3 },
        { 3, "100", false, 0, 3 },
        { 9, "-30", false, 1, 0 },
        { -2, "-30", false, 1, 0 },
    };

    [Theory]
    [MemberData(nameof(Stored))]
    public void The_offer_follows_from_the_stored_claim(int lastReward, string? stored, bool resetPrize, int available, int last)
    {
        using var game = new CalendarFixture(resetPrize);
        var calendar = game.Calendar;
        game.Preferences.SetInt(DailyPrizes.LastRewardKey, lastReward);
        if (stored != null)
        {
            // Text that parses as a number becomes a round-trip timestamp that many hours from the
            // calendar's now; other text is stored as it stands.
            game.Preferences.SetString(DailyPrizes.LastRewardTimeKey, double.TryParse(stored, CultureInfo.InvariantCulture, out double hours)
                ? calendar.now.AddHours(hours).ToString("O", CultureInfo.InvariantCulture)
                : stored);
        }

        // The fixture had already started the calendar before the preferences were written, so the
        // offer has to be worked out again.
        calendar.CheckRewards();
        Assert.Equal((available, last), (calendar.availableReward, calendar.lastReward));
    }

    /// <summary>
    /// With the save lost, the claim is still on record, so the day counts as used and the coins
    /// stay at 0. With the preferences lost, the total ends at 10 and not 20.
    /// </summary>
    [Theory]
    [InlineData("SavedGame.json", 0)]
    [InlineData("prefs.json", 10)]
    public void A_write_lost_between_the_claim_and_the_save_never_pays_the_day_twice(string blocked, int coinsAfterClaimingAgain)
    {
        using var game = new CalendarFixture();
        // Puts a preferences file on disk, since ReadAllBytes below throws when the file is
        // missing.
        game.Preferences.SetInt("unrelated", 1);
        string path = Path.Combine(Path.GetDirectoryName(game.SavePath)!, blocked);
        byte[] before = File.ReadAllBytes(path);

        // One of the two files cannot be written, as if the process died before it; the claim runs inside
        // a per-frame batch of preference writes, as a tap in the host does. Then the game starts again.
        File.Delete(path);
        // A directory under the file's own name makes writing that file fail.
        Directory.CreateDirectory(path);
        using (game.Preferences.BeginBatch())
        {
            game.Calendar.ClaimPrize();
        }

        // Puts back the bytes from before the claim, so the next launch reads one file without the
        // claim and the other as the claim left it.
        Directory.Delete(path);
        File.WriteAllBytes(path, before);
        game.Launch();

        game.Calendar.ClaimPrize();
        game.Launch();
        game.Calendar.ClaimPrize();
        Assert.Equal(coinsAfterClaimingAgain, game.Coins);
    }

    [Fact]
    public void Keys_carry_the_instance_id_and_reset_forgets_them()
    {
        using var game = new CalendarFixture();
        var calendar = game.Calendar;
        calendar.instanceId = 2;
        // The offset is stored in whole hours, and the claim time is stored with it added, three
        // hours past the calendar's own now.
        calendar.debugTime = 3 * Hour;
        calendar.ClaimPrize();

        Assert.Equal(1, game.Preferences.GetInt("LastReward_2"));
        Assert.Equal(3, game.Preferences.GetInt("DebugTime_2"));
        Assert.Equal((calendar.now + 3 * Hour).ToString("O", CultureInfo.InvariantCulture), game.Preferences.GetString("LastRewardTime_2"));
        Assert.False(game.Preferences.HasKey(DailyPrizes.LastRewardKey));

        calendar.Reset();
        Assert.False(game.Preferences.HasKey("LastReward_2") || game.Preferences.HasKey("DebugTime_2") || game.Preferences.HasKey("LastRewardTime_2"));
    }
}
