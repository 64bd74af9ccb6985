/*
 * Steps a round through time and checks what is visible just before and just after each change.
 * Every test dresses the player from a fixed seed, submits, and then advances the fixture with
 * Seconds or Until, so the checks within a test depend on the time already spent above them. The
 * wait for an opponent runs on real time, while the score boxes, the pulses and the result follow
 * the scaled game clock.
 */
using Vestara.Game.Round;

namespace Vestara.Game.Tests.Round;

/// <summary>The round from the tap on submit, against the real clock (countdowns) and the game clock (the show).</summary>
public class RoundTimelineTests
{
    /// <summary>
    /// Margin in seconds around a change. Checks sit this far before or after the due time, so a
    /// frame landing slightly early or late does not decide the result.
    /// </summary>
    private const float Eps = 0.05f;

    [Fact]
    public void At_normal_speed_the_round_follows_its_timeline()
    {
        using var f = new RoundFixture();
        f.DressUp(seed: 3);
        f.Round.Submit();

        // Seconds after the tap → what the screen shows.
        (float At, string Digit, bool Timer, bool Arrived, bool Boxes)[] timeline =
        [
            (0 + Eps, "", true, false, false),
            (1 + Eps, "3", true, false, false),
            (2 + Eps, "2", true, false, false),
            (3 + Eps, "1", true, true, false),
            (4 + Eps, "1", false, true, false),
            (7 - Eps, "1", false, true, false),
            (7 + Eps, "1", false, true, true),
        ];
        float now = 0;
        foreach (var (at, digit, timer, arrived, boxes) in timeline)
        {
            // Row times count from the tap, so each step waits only for the difference: from 0.05
            // to 1.05 is 1 s.
            f.Seconds(at - now);
            now = at;
            Assert.Equal(digit, f.Text(nameof(GamePlay.opponentWaitText)));
            Assert.Equal(timer, f.Shown(nameof(GamePlay.timer)));
            Assert.Equal(arrived, f.Controller.opponentData.Any(s => s.isUsed));
            Assert.Equal(boxes, f.Shown(nameof(GamePlay.playerScoreBox)) && f.Shown(nameof(GamePlay.opponentScoreBox)));
            // The animator flag turns on as the timer goes away: off in the row at 3.05 s, on in
            // the row at 4.05 s.
            Assert.Equal(at > 4, f.Round.anim.GetBool(GamePlay.OpponentBool));
        }

        // One dress and one opponent top: each item takes 0.4 s to 0.7 s.
        float scoring = f.Until("result", () => f.Shown(nameof(GamePlay.winRibbon)) || f.Shown(nameof(GamePlay.loseRibbon)));
        // Two items take 0.8 s to 1.4 s. The wait began up to one margin after scoring did, so the
        // lower bound is relaxed to 0.7 s and the upper to 1.45 s.
        Assert.InRange(scoring, 2 * 0.4f - 2 * Eps, 2 * 0.7f + Eps);
        Assert.Equal(RoundPhase.ResultDisplay, f.Round.Phase);
        Assert.False(f.Shown(nameof(GamePlay.playerScoreBox)));

        // Together with the next wait this brackets the 3 s between ribbon and panel: still hidden
        // at 2.95 s, shown at 3.05 s.
        f.Seconds(3 - Eps);
        Assert.False(f.Shown(nameof(GamePlay.resultPanel)));
        f.Seconds(2 * Eps);
        Assert.True(f.Shown(nameof(GamePlay.resultPanel)));
    }

    [Fact]
    public void Slowed_game_time_slows_the_show_but_not_the_countdown()
    {
        using var f = new RoundFixture();
        f.DressUp(seed: 3);
        // Must be set before submitting, so that the whole round runs at half speed.
        f.World.Clock.TimeScale = 0.5f;
        f.Round.Submit();

        f.Seconds(3 + Eps);
        Assert.Equal("1", f.Text(nameof(GamePlay.opponentWaitText)));
        f.Seconds(1);
        Assert.False(f.Shown(nameof(GamePlay.timer)));

        // The 3 s before the score boxes are game seconds: 6 s of real time at half speed.
        f.Seconds(6 - 2 * Eps);
        Assert.False(f.Shown(nameof(GamePlay.playerScoreBox)));
        f.Seconds(3 * Eps);
        Assert.True(f.Shown(nameof(GamePlay.playerScoreBox)));
    }

    [Fact]
    public void Each_scored_item_pulses_shines_and_adds_to_the_running_label()
    {
        using var f = new RoundFixture();
        f.DressUp(seed: 11);
        var dress = f.Controller.charctercustomizations.modes[RoundFixture.Party].types[RoundFixture.Dress];
        f.Round.Submit();
        // Just past the moment the score boxes open, when the first item is enlarged and shining
        // but its points are not yet on the label.
        f.Seconds(7 + Eps);

        Assert.Equal(GamePlay.PulseScale, dress.targetImage!.Node.Scale.X, 3);
        Assert.True(dress.shinyImage!.Enabled);
        Assert.Equal("0", f.Text(nameof(GamePlay.playerscore)));
        f.Seconds(GamePlay.PulseSeconds);
        Assert.Equal(1f, dress.targetImage.Node.Scale.X, 3);

        f.Until("player label", () => f.Text(nameof(GamePlay.playerscore)) != "0");
        int points = int.Parse(f.Text(nameof(GamePlay.playerscore)));
        // A single dress is worth 1 to 4 points, and the label must agree with the round's own
        // score.
        Assert.InRange(points, 1, 4);
        Assert.Equal(points, f.Round.P_score);
        Assert.Contains("pick", f.Sound.Played);

        f.Until("opponent label", () => f.Text(nameof(GamePlay.opponentScore)) != "0");
        Assert.InRange(f.Round.Opp_score, 1, 2);
        Assert.True(f.Controller.opponentData.Single(s => s.isUsed).imageShiny!.Enabled);
        // The player's item keeps its shine while the opponent's is scored; only the pulse is
        // undone.
        Assert.True(dress.shinyImage.Enabled);
    }
}
