/*
 * Plays the prize wheel in a headless main menu and reads back what is shown, stored and heard. A
 * test writes the player's record with Saved, starts the menu with Launch, then passes time with
 * frames or MoveClock. Saved must come before the Launch that is to read it; a further Launch acts
 * as a restart on the same data folder and the same moved clock. The fixture looks up the wheel
 * and the preferences in the current world at each use, so they are reached only after a Launch.
 */
using Vestara.Engine.Input;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.UI;
using Vestara.Game.Ads;
using Vestara.Game.Persistence;
using Vestara.Game.Scenes.Wheel;
using Vestara.Game.Tests.Unlocking;
using Vestara.Game.Wheel;

namespace Vestara.Game.Tests.Wheel;

public sealed class PrizeWheelTests : IDisposable
{
    /// <summary>
    /// The countdown texts expected below, such as "4h00m 00s", hold only while this is four hours;
    /// a change to WaitHours means changing them too.
    /// </summary>
    private static readonly TimeSpan Wait = TimeSpan.FromHours(WheelBinding.WaitHours);

    /// <summary>
    /// xUnit creates a new instance of the class for every test and every theory row, so no record,
    /// preference or clock shift leaks from one to the next.
    /// </summary>
    private readonly WheelFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void Building_the_menu_leaves_no_wheel_reference_unset()
    {
        f.Saved(games: 1);
        f.Launch();
        // The walk includes hidden nodes and returns a text for each gap, so a failure names the
        // node path and the field.
        Assert.Empty(SceneWiring.Unset(f.Menu.World.SceneRoot!));
        // The number of pieces in the art and the length of the prize table are kept separately,
        // so this fails when only one of them changes.
        Assert.Equal(WheelArt.Pieces, WheelBinding.Prizes.Length);
    }

    [Fact]
    public void First_start_the_free_spin_is_there_from_the_first_frame_and_a_spin_pays_its_piece_and_starts_the_wait()
    {
        f.Saved(games: 1, coins: 100);

        // The first frame: the wheel opened by itself, SPIN up, no zero countdown and no video re-spin beside it.
        f.Launch(beforeStart: _ => MyAdsManager.Register(new StandInAds()));
        Assert.True(f.Driver.Shown(nameof(PrizeWheel.spinWheelScreen)));
        Assert.True(f.Driver.Shown(nameof(PrizeWheel.ClickButton)));
        Assert.Equal(PrizeWheel.ReadyText, f.Timer);
        Assert.Equal(PrizeWheel.ReadyText, f.Wheel.dueTimeText1.Text);
        Assert.False(f.Driver.Shown(nameof(PrizeWheel.rewardSpinBtn)));
        Assert.Equal("100", f.Wheel.rewardTextBar.Text);

        f.Driver.Tap(nameof(PrizeWheel.ClickButton));
        Assert.True(f.Wheel.IsSpinning);
        Assert.Equal("No", f.Preferences.GetString(PrizeWheel.SpinAvailableKey));
        Assert.False(f.Driver.Shown(nameof(PrizeWheel.closeBtn)));
        f.Driver.Seconds(1);
        // One second of frames leaves 14399 s of the 14400 s wait, which reads 3 h 59 min 59 s.
        Assert.Equal("3h59m 59s", f.Timer);

        // With the second already played this is 7.8 s into the 8 s spin, so the wheel must still
        // turn; the prize then has half a second to appear.
        f.Driver.Seconds(WheelFixture.SpinSeconds - 1.2f);
        Assert.True(f.Wheel.IsSpinning);
        f.Driver.Until("the prize", () => f.Driver.Shown(nameof(PrizeWheel.rewardPopUp)), 0.5f);
        int won = int.Parse(f.Wheel.rewardText.Text, System.Globalization.CultureInfo.InvariantCulture);
        // The prize text is the only clue to the winning piece, and FindIndex takes the first
        // slice with that amount, so this needs prizes of different amounts.
        int piece = Array.FindIndex(f.Wheel.wheelSlices, s => s.Amount == won);
        float stop = f.Wheel.wheelCircle.Rotation;
        // IEEERemainder folds whole turns away: a stop at 460 degrees for piece 2 gives 460 - 90 =
        // 370, which becomes 10. The limit is three quarters of half a 45 degree piece, 22.5 *
        // 0.75 = 16.875, plus a little for float rounding.
        Assert.InRange(Math.Abs(Math.IEEERemainder(stop - piece * 45, 360)), 0, 16.875 + 1e-3);

        // The same total must appear in four places: the live save data, the stored record, the
        // menu's label and the wheel's own bar.
        Assert.Equal(100 + won, SaveData.Instance!.Coins);
        Assert.Equal(100 + won, f.Menu.SavedRecord().GetProperty("Coins").GetInt32());
        Assert.Equal((100 + won).ToString(System.Globalization.CultureInfo.InvariantCulture), f.Menu.Menu.coinsText.Text);
        Assert.Equal(f.Menu.Menu.coinsText.Text, f.Wheel.rewardTextBar.Text);
        Assert.True(f.Audio.Played.Count(c => c == "tick") > 20);
        Assert.Equal("win", f.Audio.Played[^1]);
        Assert.True(f.Driver.Shown(nameof(PrizeWheel.closeBtn)));

        f.Driver.Seconds(0.5f);
        f.Driver.Tap("collectBtn");
        f.Driver.Tap(nameof(PrizeWheel.closeBtn));
        Assert.False(f.Driver.Shown(nameof(PrizeWheel.spinWheelScreen)));
        Assert.StartsWith("3h59m", f.Wheel.dueTimeText1.Text);
        f.Driver.Tap("wheelBtn");
        Assert.True(f.Driver.Shown(nameof(PrizeWheel.spinWheelScreen)));
    }

    /// <summary>
    /// Escape is pressed twice, once during the spin, where the screen must stay, and once after
    /// collecting, where it must close.
    /// </summary>
    [Fact]
    public void Enter_spins_and_collects_and_escape_waits_for_the_spin_then_closes_the_wheel()
    {
        f.Saved(games: 1, coins: 100);
        f.Launch();
        f.Driver.Frames(2);
        Press(Key.Enter);
        Assert.True(f.Wheel.IsSpinning);

        Press(Key.Escape);
        Assert.True(f.Driver.Shown(nameof(PrizeWheel.spinWheelScreen)));
        f.Driver.Until("the prize", () => f.Driver.Shown(nameof(PrizeWheel.rewardPopUp)), WheelFixture.SpinSeconds + 1);
        f.Driver.Seconds(0.5f);
        Press(Key.Enter);
        Assert.False(f.Driver.Shown(nameof(PrizeWheel.rewardPopUp)));
        Press(Key.Escape);
        Assert.False(f.Driver.Shown(nameof(PrizeWheel.spinWheelScreen)));
    }

    /// <summary>
    /// The key is down for a single frame; later frames get empty input unless told otherwise, so
    /// one press cannot act twice.
    /// </summary>
    private void Press(Key key) => f.Driver.Frames(1, new InputState { KeysPressed = [key] });

    [Fact]
    public void A_game_closed_while_the_wheel_turns_keeps_the_prize_and_the_wait()
    {
        f.Saved(games: 1, coins: 100);
        f.Launch();
        f.Driver.Frames(2);
        f.Wheel.Spin();
        f.Driver.Seconds(3);
        // The prize is in the stored record from the moment of the spin, but the menu must not
        // give it away while the wheel still turns.
        Assert.Equal("100", f.Menu.Menu.coinsText.Text);

        // Saved is not called again, because it would overwrite the record that the interrupted
        // spin left behind.
        f.Launch();
        f.Driver.Frames();
        int coins = f.Menu.SavedRecord().GetProperty("Coins").GetInt32();
        Assert.Contains(coins - 100, WheelBinding.Prizes.Select(p => p.Amount));
        Assert.Equal(coins.ToString(System.Globalization.CultureInfo.InvariantCulture), f.Menu.Menu.coinsText.Text);
        Assert.False(f.Wheel.isSpinReady);
    }

    [Fact]
    public void A_spin_stores_its_wait_before_its_prize_even_inside_the_frames_batch_of_preference_writes()
    {
        f.Saved(games: 1, coins: 100);
        f.Launch();
        f.Driver.Frames(2);

        // As the host holds preference writes back to the frame's end: a kill after the prize's save would otherwise
        // leave a paid spin that the next start offers again.
        using (f.Preferences.BeginBatch())
        {
            // No frame runs between the spin and the checks, so whatever they find was written
            // inside Spin itself.
            f.Wheel.Spin();
            Assert.True(f.Menu.SavedRecord().GetProperty("Coins").GetInt32() > 100);
            // A second store opened on the same file sees only what has reached the disk, while
            // the fixture's own store could answer from values still held in the batch.
            var stored = new Engine.Storage.PreferenceStore(f.Preferences.FilePath);
            Assert.Equal("No", stored.GetString(PrizeWheel.SpinAvailableKey));
            Assert.Equal(f.Preferences.GetString(PrizeWheel.LastTimeClickedKey), stored.GetString(PrizeWheel.LastTimeClickedKey));
        }
    }

    [Fact]
    public void A_second_tap_while_the_wheel_turns_is_ignored()
    {
        f.Saved(games: 1);
        f.Launch();
        f.Driver.Frames(2);
        f.Wheel.Spin();
        f.Driver.Seconds(2);
        f.Wheel.Spin();
        // This ends 8.1 s after the first spin and 6.1 s after the second call. Had the second
        // call started the turn again, the wheel would still be moving here.
        f.Driver.Seconds(WheelFixture.SpinSeconds - 1.9f);
        Assert.False(f.Wheel.IsSpinning);
        Assert.Equal(1, f.Audio.Played.Count(c => c == "win"));
    }

    [Fact]
    public void The_wait_goes_on_across_restarts_and_no_clock_change_makes_the_spin_ready_early()
    {
        f.Saved(games: 1);
        f.Launch();
        f.Driver.Frames(2);
        f.Driver.Tap(nameof(PrizeWheel.ClickButton));
        f.Driver.Seconds(WheelFixture.SpinSeconds + 0.5f);

        // One hour plus the 8.5 s of play leaves a little under three hours, hence "2h59m" after
        // the restart.
        f.MoveClock(TimeSpan.FromHours(1));
        f.Launch();
        f.Driver.Frames();
        Assert.False(f.Wheel.isSpinReady);
        Assert.StartsWith("2h59m", f.Timer);

        // Set back a day (or a daylight-saving hour): the wait never grows past its length and never ends at once.
        f.MoveClock(-TimeSpan.FromDays(1));
        // The stored spin now lies in the future. Negative elapsed time counts as zero, so the
        // full 14400 s remain.
        Assert.Equal("4h00m 00s", f.Timer);
        f.Launch();
        f.Driver.Frames();
        Assert.False(f.Wheel.isSpinReady);
        Assert.False(f.Driver.Shown(nameof(PrizeWheel.ClickButton)));

        // This undoes the day and adds three hours to the earlier one; the seconds already played
        // carry the clock just past the four-hour wait.
        f.MoveClock(TimeSpan.FromDays(1) + TimeSpan.FromHours(3));
        f.Driver.Frames();
        Assert.True(f.Wheel.isSpinReady);
        Assert.Equal(PrizeWheel.ReadyText, f.Timer);
        Assert.True(f.Driver.Shown(nameof(PrizeWheel.ClickButton)));

        // The next free spin after a restart needs the whole wait again.
        f.Launch();
        f.Driver.Frames(2);
        f.Driver.Tap(nameof(PrizeWheel.ClickButton));
        f.Driver.Seconds(WheelFixture.SpinSeconds + 0.5f);
        // The 8.5 s played since the spin leave about 21 s to wait here, and the 31 s added next
        // go past the end.
        f.MoveClock(Wait - TimeSpan.FromSeconds(30));
        Assert.False(f.Wheel.isSpinReady);
        f.MoveClock(TimeSpan.FromSeconds(31));
        f.Driver.Frames();
        Assert.True(f.Wheel.isSpinReady);
    }

    [Fact]
    public void A_stored_time_that_is_not_a_time_counts_as_now()
    {
        f.Saved(games: 2);
        // This first launch only provides a preference store to write to; the second one reads the
        // damaged values.
        f.Launch();
        f.Preferences.SetString(PrizeWheel.SpinAvailableKey, "No");
        f.Preferences.SetString(PrizeWheel.LastTimeClickedKey, "last tuesday");
        // The capture has to start before the second launch, as the warning is expected while the
        // wheel reads the stored time.
        using var log = Log.Capture();
        f.Launch();
        f.Driver.Frames();

        Assert.False(f.Wheel.isSpinReady);
        Assert.False(f.Driver.Shown(nameof(PrizeWheel.spinWheelScreen)));
        // 14399.98 s is cut to 3 h 59 min, and the remaining 59.98 s round to 60 without carrying
        // into the minutes.
        Assert.Equal("3h59m 60s", f.Timer); // a frame into the wait; the seconds are rounded
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("last tuesday", StringComparison.Ordinal));
        f.MoveClock(Wait + TimeSpan.FromSeconds(1));
        f.Driver.Frames();
        Assert.True(f.Wheel.isSpinReady);
    }

    /// <summary>
    /// Null hours mean that no spin was ever made; then the wheel opens only at exactly one game.
    /// After a spin it stays shut at 1 hour and opens at 4.01, just past the wait. The entry button
    /// depends on the games alone and needs at least one.
    /// </summary>
    [Theory]
    [InlineData(0, null, false, false)]
    [InlineData(1, null, true, true)]
    [InlineData(2, null, false, true)]
    [InlineData(2, 1.0, false, true)]
    [InlineData(2, 4.01, true, true)]
    [InlineData(9, 30.0, true, true)]
    public void The_wheel_opens_by_itself_after_the_first_game_and_later_only_with_a_free_spin_waiting(int games, double? hoursSinceSpin, bool opens, bool entryShown)
    {
        if (hoursSinceSpin is { } hours)
        {
            // A real spin is played here with a one-game record, so the stored wait is written by
            // the wheel itself and not by the test.
            f.Saved(games: 1);
            f.Launch();
            f.Driver.Frames(2);
            f.Wheel.Spin();
            f.Driver.Seconds(WheelFixture.SpinSeconds + 0.5f);
            f.MoveClock(TimeSpan.FromHours(hours));
        }

        // The record is written after the earlier spin, so the launch below sees the row's number
        // of games whatever that session saved.
        f.Saved(games);
        f.Launch();

        Assert.Equal(opens, f.Driver.Shown(nameof(PrizeWheel.spinWheelScreen)));
        Assert.Equal(entryShown, f.Driver.Shown(nameof(PrizeWheel.spinBtn)));
        Assert.Equal(entryShown, f.Driver.Shown(nameof(PrizeWheel.spinShine)));
    }

    [Fact]
    public void The_video_spin_pays_like_a_free_one_and_restarts_the_wait()
    {
        var ads = new StandInAds();
        f.Saved(games: 1);
        f.Launch();
        MyAdsManager.Register(ads);
        f.Driver.Frames(2);
        f.Driver.Tap(nameof(PrizeWheel.ClickButton));
        f.Driver.Seconds(WheelFixture.SpinSeconds + 0.7f);
        f.Driver.Tap("collectBtn");
        Assert.True(f.Driver.Shown(nameof(PrizeWheel.rewardSpinBtn)));
        int coins = SaveData.Instance!.Coins;
        // An hour off the wait makes the restart visible: without it the timer would read about
        // 2h59m after the video spin.
        f.MoveClock(TimeSpan.FromHours(1));

        f.Driver.Tap(nameof(PrizeWheel.rewardSpinBtn));
        Assert.Equal(1, ads.Shown);
        Assert.True(f.Wheel.IsSpinning);
        var button = f.Wheel.rewardSpinBtn.RequireComponent<Button>();
        Assert.False(button.Interactable);
        f.Driver.Frames();
        Assert.Equal("3h59m 60s", f.Timer);
        f.Driver.Seconds(SpinWheelRewarded.ReenableSeconds - 0.2f);
        Assert.False(button.Interactable);
        // Together with the step before, this comes to SpinSeconds + 0.2, so both the button's
        // pause and the spin are over.
        f.Driver.Seconds(WheelFixture.SpinSeconds - SpinWheelRewarded.ReenableSeconds + 0.4f);
        Assert.True(button.Interactable);
        Assert.True(SaveData.Instance.Coins > coins);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_video_or_an_ad_manager_the_video_spin_shows_the_notice_for_two_seconds(bool adManager)
    {
        f.Saved(games: 1);
        f.Launch();
        // The two rows cover both ways to have no video: no manager at all, and a manager with
        // nothing to show.
        MyAdsManager.Register(adManager ? new StandInAds { Available = false } : null);
        // The free spin is still waiting, which keeps this button hidden, so the test shows it by
        // hand.
        f.Wheel.rewardSpinBtn.SetActive(true);
        f.Wheel.rewardSpinBtn.RequireComponent<SpinWheelRewarded>().ShowRewardedVideo();

        Assert.True(f.Driver.Shown(nameof(SpinWheelRewarded.noAdsPanel)));
        f.Driver.Seconds(SpinWheelRewarded.NoticeSeconds - 0.1f);
        Assert.True(f.Driver.Shown(nameof(SpinWheelRewarded.noAdsPanel)));
        f.Driver.Seconds(0.2f);
        Assert.False(f.Driver.Shown(nameof(SpinWheelRewarded.noAdsPanel)));
        Assert.False(f.Wheel.IsSpinning);
    }

    /// <summary>
    /// Each share is the chance divided by the sum: 0, 1 and 3 give 0/4, 1/4 and 3/4. When all
    /// chances are zero the first piece takes every win and an error is logged.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 0, 1, 3 }, new[] { 0, 0.25, 0.75 })]
    [InlineData(new float[] { 1, 0, 3 }, new[] { 0.25, 0, 0.75 })]
    [InlineData(new float[] { 5, 5, 0 }, new[] { 0.5, 0.5, 0 })]
    [InlineData(new float[] { 0, 0, 0 }, new[] { 1.0, 0, 0 })]
    public void Pieces_win_in_proportion_to_their_chance_over_a_seeded_run(float[] chances, double[] shares)
    {
        f.Saved(games: 1);
        using var log = Log.Capture();
        // The slices are replaced before the wheel starts, so its set-up sees these chances; each
        // new slice keeps the node of the one it replaces.
        f.Launch(beforeStart: w => w.wheelSlices = [.. chances.Select((c, i) => new WheelSlice { wheelSlice = w.wheelSlices[i].wheelSlice, Amount = 10 * (i + 1), Chance = c })]);
        Assert.Equal(chances.All(c => c == 0), log.Messages(LogLevel.Error).Contains("You can't set all pieces chance to zero"));

        const int Draws = 20000;
        var wins = new int[chances.Length];
        for (int i = 0; i < Draws; i++)
        {
            wins[f.Wheel.PickPieceIndex()]++;
        }

        for (int i = 0; i < chances.Length; i++)
        {
            // At a share of one half, 20000 draws have a standard deviation of about 0.0035, so
            // 0.015 is more than four of them.
            Assert.InRange(wins[i] / (double)Draws, shares[i] - 0.015, shares[i] + 0.015);
            // The range above would let a piece with no chance win up to 300 times; this demands
            // exactly none.
            Assert.True(shares[i] > 0 || chances.All(c => c == 0) || wins[i] == 0, $"piece {i} with no chance won {wins[i]} times");
        }
    }
}
