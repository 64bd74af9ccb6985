/*
 * Covers the submit button: refused without an outfit, accepted once, and ignored from then on.
 * Tests either click the button or call Submit on the round directly, then let time pass and
 * inspect the phase, the player record and the reported events. SeedFor, taken from
 * RoundOutcomeTests, supplies an outfit seed that leads to the wanted outcome.
 */
using Vestara.Game.DressUp;
using Vestara.Game.Persistence;
using Vestara.Game.Round;
using static Vestara.Game.Tests.Round.RoundOutcomeTests;

namespace Vestara.Game.Tests.Round;

public class SubmitTests
{
    [Fact]
    public void Without_the_outfit_layer_submit_shows_the_notice_and_changes_nothing()
    {
        using var f = new RoundFixture();
        // Precondition: the first target is inactive until DressUp has run, which is what makes
        // submit refuse here.
        Assert.False(f.Controller.targets[0].Node.ActiveSelf);
        f.Click("submitBtn");

        Assert.True(f.Shown(nameof(GamePlay.unSubmit)));
        Assert.Equal(RoundPhase.Dressing, f.Round.Phase);
        Assert.False(f.Shown(nameof(GamePlay.timer)));
        Assert.False(f.Round.model.IsTriggerSet(GamePlay.SubmitTrigger) || f.Controller.modelParent.IsTriggerSet(GameController.ZoomOutTrigger));
        // Long enough for the notice to hide by itself, after which the button must still be
        // there.
        f.Seconds(2.1f);
        Assert.False(f.Shown(nameof(GamePlay.unSubmit)));
        Assert.True(f.Shown("submitBtn"));

        // The player may submit again once the outfit is on.
        f.DressUp(seed: 1);
        f.Click("submitBtn");
        Assert.Equal(RoundPhase.OpponentCountdown, f.Round.Phase);
        Assert.True(f.Shown(nameof(GamePlay.timer)));
    }

    [Fact]
    public void Taps_on_submit_after_the_round_started_are_ignored()
    {
        // Coins start at 0, so the final amount equals the score only if the round was paid
        // exactly once.
        using var f = new RoundFixture(record: r => r.Coins = 0);
        f.DressUp(SeedFor(Outcome.Win));
        f.Round.Submit();
        f.Seconds(0.5f);
        // The repeated taps fall in different stages: 0.5 s into the countdown, 4.5 s in when the
        // timer is gone, and once the result panel is open.
        f.Round.Submit();
        f.Seconds(4);
        f.Round.Submit();
        f.Until("result panel", () => f.Shown(nameof(GamePlay.resultPanel)));
        f.Round.Submit();
        f.Seconds(5);

        var record = SaveData.Instance!;
        Assert.Equal((1, 1, f.Round.P_score), (record.totalGames, record.totalWinGames, record.Coins));
        Assert.Equal(1, f.Events.Count(e => e.StartsWith("playerwon_")));
        Assert.Equal(1, f.Events.Count(e => e.StartsWith("totalgamewon_")));
        Assert.InRange(f.Round.Opp_score, 1, 2);
    }

    [Fact]
    public void A_round_reports_its_events_in_order()
    {
        using var f = new RoundFixture(withAds: false);
        f.DressUp(SeedFor(Outcome.Loss));
        f.Round.Submit();
        f.Until("result panel", () => f.Shown(nameof(GamePlay.resultPanel)));
        f.Seconds(1);
        // The full list is compared, so an extra event fails the test as surely as a missing or
        // misplaced one. After a loss the win count is still reported, here as 0.
        Assert.Equal(
        [
            "gameplaystarted_|gameplaystarted_|gameplaystarted",
            "playerlost_|playerlost_|playerlost",
            "totalgamewon_0_won|totalgamewon_0_won|won",
            "levelcompleted_|levelcompleted_|levelcompleted",
        ], f.Events);
    }
}
