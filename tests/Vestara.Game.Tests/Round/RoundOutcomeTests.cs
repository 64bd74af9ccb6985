/*
 * Plays one-item rounds to the result and checks scores, panels, effects, sounds and saved totals
 * for each outcome. Scores replays the round's random draws outside the game, SeedFor searches for
 * a seed that gives the wanted outcome, and PlayedTo runs a fixture with it. Other test classes
 * borrow Outcome, SeedFor and PlayedTo. All of this holds only while Scores makes the same draws
 * in the same order as the round.
 */
using Vestara.Engine.Animation;
using Vestara.Engine.Random;
using Vestara.Game.Round;

namespace Vestara.Game.Tests.Round;

/// <summary>Win, loss and tie of a one-item round, each from a seed whose draws give that outcome.</summary>
public class RoundOutcomeTests
{
    public enum Outcome
    {
        Win,
        Loss,
        Tie,
    }

    /// <summary>The scoring draws of one player item and one opponent item, in the order the round makes them.</summary>
    private static (int Player, int Opponent) Scores(int seed)
    {
        var random = new RandomSource(seed);
        int player = random.Range(1, GamePlay.PlayerPointsMax);
        // The value is thrown away, but the draw must be made: the round draws a rest between the
        // two items, and without it the opponent's score would come from the wrong place in the
        // stream.
        random.Range(GamePlay.MinItemRest, GamePlay.MaxItemRest);
        int opponent = random.Range(1, GamePlay.OpponentPointsMax);
        return (player, opponent);
    }

    /// <summary>
    /// Tries seeds 0 to 999 in order and returns the first match, so an outcome gives the same seed
    /// on each call. First throws if none fits, which would surface here after a change to the
    /// point limits.
    /// </summary>
    internal static int SeedFor(Outcome outcome) => Enumerable.Range(0, 1000).First(seed =>
    {
        var (p, o) = Scores(seed);
        return outcome switch
        {
            Outcome.Win => p > o,
            Outcome.Loss => p < o,
            _ => p == o,
        };
    });

    /// <summary>Dresses, submits and waits for the result; the opponent wears one top in the test catalogue.</summary>
    internal static RoundFixture PlayedTo(Outcome outcome, Action<Vestara.Game.Persistence.SaveData>? record = null)
    {
        // The caller owns the returned fixture and must dispose it, which resets the singletons
        // and deletes its folder.
        var f = new RoundFixture(record: record);
        f.DressUp(SeedFor(outcome));
        f.Round.Submit();
        f.Until("result", () => f.Round.Phase == RoundPhase.ResultDisplay);
        return f;
    }

    [Theory]
    [InlineData(Outcome.Win)]
    [InlineData(Outcome.Tie)]
    public void A_win_or_a_tie_crowns_the_player(Outcome outcome)
    {
        using var f = PlayedTo(outcome);
        var (p, o) = Scores(SeedFor(outcome));
        // Checks the replay itself: if the round changed its draws, this would fail even when the
        // outcome happened to match.
        Assert.Equal((p, o), (f.Round.P_score, f.Round.Opp_score));

        Assert.True(f.Shown(nameof(GamePlay.WinnerPanel)) && f.Shown(nameof(GamePlay.winRibbon)) && f.Shown(nameof(GamePlay.captureBtn)));
        Assert.True(f.Shown(nameof(GamePlay.confettieParticle)));
        Assert.False(f.Shown(nameof(GamePlay.OpponentPanel)) || f.Shown(nameof(GamePlay.loseRibbon)));
        Assert.Equal(System.Numerics.Vector2.Zero, f.Round.player.Position);
        // ShowEffect ends up enabled on the losing side and disabled on the winner, who stands at
        // the centre.
        Assert.All(f.Round.opponent.Components.OfType<ShowEffect>(), e => Assert.True(e.Enabled));
        Assert.All(f.Round.player.Components.OfType<ShowEffect>(), e => Assert.False(e.Enabled));
        Assert.False(f.Round.model.Enabled || f.Round.anim.Enabled);
        Assert.Equal("Party", f.Text(nameof(GamePlay.modeName)));
        Assert.Contains("win", f.Sound.Played);
        // A tie is counted as a won game too.
        Assert.Equal(1, Vestara.Game.Persistence.SaveData.Instance!.totalWinGames);
    }

    [Fact]
    public void A_loss_puts_the_opponent_in_the_middle_and_on_top()
    {
        using var f = PlayedTo(Outcome.Loss);

        Assert.True(f.Shown(nameof(GamePlay.OpponentPanel)) && f.Shown(nameof(GamePlay.loseRibbon)));
        Assert.False(f.Shown(nameof(GamePlay.WinnerPanel)) || f.Shown(nameof(GamePlay.winRibbon)) || f.Shown(nameof(GamePlay.captureBtn)));
        Assert.False(f.Shown(nameof(GamePlay.confettieParticle)));
        Assert.Equal(System.Numerics.Vector2.Zero, f.Round.opponent.Position);
        // The last sibling is drawn over the others, which puts the opponent on top.
        Assert.Equal(f.Round.opponent.Parent!.Children.Count - 1, f.Round.opponent.SiblingIndex);
        Assert.All(f.Round.player.Components.OfType<ShowEffect>(), e => Assert.True(e.Enabled));
        Assert.Contains("lose", f.Sound.Played);
        Assert.Equal(0, Vestara.Game.Persistence.SaveData.Instance!.totalWinGames);
        Assert.Equal(1, Vestara.Game.Persistence.SaveData.Instance.totalGames);
    }

    [Fact]
    public void A_player_who_used_nothing_scores_nothing_and_still_plays_the_opponent()
    {
        using var f = new RoundFixture();
        f.DressUp(seed: 1);
        // Cleared after dressing, since the round needs the outfit layer worn to be submitted; the
        // dress stays on but counts as unused and earns 0.
        f.Controller.charctercustomizations.modes[RoundFixture.Party].types[RoundFixture.Dress].isUsed = false;
        f.Round.Submit();
        f.Until("result", () => f.Round.Phase == RoundPhase.ResultDisplay);

        Assert.Equal(0, f.Round.P_score);
        Assert.True(f.Shown(nameof(GamePlay.loseRibbon)));
        Assert.Equal("0", f.Text(nameof(GamePlay.playerscore)));
    }

    /// <summary>
    /// Effects draw from the world's source as often as frames fall (a window's frames vary), but a seeded round
    /// scores from its own stream: extra draws before the submit leave the scores as they are.
    /// </summary>
    [Fact]
    public void A_seeded_round_scores_the_same_however_many_draws_the_effects_make_before_it()
    {
        // Runs a whole round per entry, with 0, 1 and 13 extra draws, and keeps only the score
        // pair, since each fixture is disposed before the next is built.
        var scores = new[] { 0, 1, 13 }.Select(draws =>
        {
            using var f = new RoundFixture();
            for (int i = 0; i < draws; i++)
            {
                f.World.Random.Range(0, 100);
            }

            // Picks the dress directly instead of through DressUp, which would replace the round's
            // random source and hide any link to the world's draws. Each fixture starts from the
            // same seed.
            f.Controller.OnClickItemBtn(RoundFixture.UnlockedDress);
            f.Round.Submit();
            f.Until("result", () => f.Round.Phase == RoundPhase.ResultDisplay);
            return (f.Round.P_score, f.Round.Opp_score);
        }).ToList();

        // The run with no extra draws comes first and is the baseline for the others.
        Assert.All(scores, s => Assert.Equal(scores[0], s));
    }
}
