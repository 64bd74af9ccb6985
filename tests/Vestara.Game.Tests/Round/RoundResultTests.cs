/*
 * Plays rounds to a chosen outcome through a fixture and checks what each leaves in the save file,
 * on the labels and in the event list. Most tests begin with PlayedTo, taken from
 * RoundOutcomeTests by the static using, whose callback edits the player record before play; they
 * then move time on with Until or Seconds and read the file back through Saved. Recording and
 * paying are separate steps: counts and high score are saved first, and the score is added to the
 * coins when the result panel opens or the player leaves. ProgressRewardPanel.Instance and
 * SaveData.Instance are static, so a test that depends on one sets it before the hand-over.
 */
using Vestara.Engine.Core;
using Vestara.Game.Hud;
using Vestara.Game.Persistence;
using Vestara.Game.Round;
using static Vestara.Game.Tests.Round.RoundOutcomeTests;

namespace Vestara.Game.Tests.Round;

/// <summary>The record of a round, its coins, the hand-over and the double-reward offer.</summary>
public class RoundResultTests
{
    [Theory]
    [InlineData(Outcome.Win, 1)]
    [InlineData(Outcome.Tie, 1)]
    [InlineData(Outcome.Loss, 0)]
    public void The_save_file_counts_the_round_and_holds_its_coins(Outcome outcome, int wins)
    {
        using var f = PlayedTo(outcome, r =>
        {
            r.Coins = 40;
            r.highScore = 2;
        });
        int score = f.Round.P_score;
        var saved = f.Saved();
        Assert.Equal(1, saved.GetProperty("totalGames").GetInt32());
        Assert.Equal(wins, saved.GetProperty("totalWinGames").GetInt32());
        // The record started at 2, so a score of 1 leaves 2 in the file while a score of 3
        // replaces it.
        Assert.Equal(Math.Max(2, score), saved.GetProperty("highScore").GetInt32());
        // Still the starting 40: at this point the round is counted but its score is not yet paid.
        Assert.Equal(40, saved.GetProperty("Coins").GetInt32());

        // A lost round pays its score like a won one.
        f.Until("result panel", () => f.Shown(nameof(GamePlay.resultPanel)));
        Assert.Equal(40 + score, f.Saved().GetProperty("Coins").GetInt32());
        Assert.Equal(score.ToString(), f.Text(nameof(GamePlay.rewardCoins)));
        Assert.Equal((40 + score).ToString(), f.Text("coins[0]"));
    }

    [Theory]
    [InlineData(5, 4, 5)]
    [InlineData(5, 5, 5)]
    [InlineData(5, 6, 6)]
    public void The_high_score_moves_only_for_a_strictly_higher_score(int before, int score, int after)
    {
        using var f = new RoundFixture(record: r => r.highScore = before);
        // The profile is updated directly with an opponent score of 0, so the score under test
        // needs no played round or seed.
        f.Round.UpdatePlayerProfile(score, 0);
        Assert.Equal(after, f.Saved().GetProperty("highScore").GetInt32());
    }

    [Fact]
    public void The_wins_event_after_a_loss_carries_the_count_of_the_last_win()
    {
        using var f = new RoundFixture(record: r => r.totalWinGames = 4);
        // The first call is a win, 3 against 1, and takes the count from 4 to 5. The second is a
        // loss, 1 against 3, which leaves 5 but still sends the event, hence two equal entries.
        f.Round.UpdatePlayerProfile(3, 1);
        f.Round.UpdatePlayerProfile(1, 3);
        f.Seconds(1);
        Assert.Equal(["totalgamewon_5_won|totalgamewon_5_won|won", "totalgamewon_5_won|totalgamewon_5_won|won"], f.Events.Where(e => e.StartsWith("totalgamewon_")));
    }

    /// <summary>
    /// Both delays leave the round before its result panel has opened, so the payment has to come
    /// from leaving and not from the panel.
    /// </summary>
    [Theory]
    [InlineData(0.2f)]
    [InlineData(2.5f)]
    public void Leaving_after_the_winner_is_shown_pays_the_recorded_round_once_and_completes_it(float after)
    {
        using var f = PlayedTo(Outcome.Win, r => r.Coins = 40);
        int score = f.Round.P_score;
        f.Seconds(after);

        f.Click("homeBtn");
        f.Click("leaveBtn");
        f.Until("main menu", () => f.World.Scenes.ActiveSceneName == UIHandler.MainMenuScene);
        // The extra second in the menu gives a second payment or a second completion event time to
        // show up before the counts are checked.
        f.Seconds(1);

        Assert.Equal(1, f.Saved().GetProperty("totalGames").GetInt32());
        Assert.Equal(40 + score, f.Saved().GetProperty("Coins").GetInt32());
        Assert.Single(f.Events, e => e.StartsWith("levelcompleted_", StringComparison.Ordinal));
    }

    [Fact]
    public void Coins_stop_at_the_largest_amount_instead_of_turning_negative()
    {
        // One below the limit, so a plain int sum would wrap: with a score of 3 it would give
        // -2147483647. The expected amount is the limit itself, in the file and on the label.
        using var f = PlayedTo(Outcome.Win, r => r.Coins = int.MaxValue - 1);
        f.Until("result panel", () => f.Shown(nameof(GamePlay.resultPanel)));

        Assert.Equal(int.MaxValue, f.Saved().GetProperty("Coins").GetInt32());
        Assert.Equal("2147483647", f.Text("coins[0]"));
    }

    /// <summary>
    /// Counts its UpdateUIData calls, so a test can tell a panel that was refreshed once from one
    /// that was passed over or refreshed twice.
    /// </summary>
    private sealed class Packs : Component, IProgressRewardPanel
    {
        public int Updates { get; private set; }

        public void UpdateUIData() => Updates++;
    }

    /// <summary>
    /// The state of ProgressRewardPanel.Instance at the hand-over: None leaves it null, Live points
    /// it at a component on a kept node, and Gone points it at a component whose node was
    /// destroyed, so the reference is set but must not be used.
    /// </summary>
    public enum PackPanel
    {
        None,
        Live,
        Gone,
    }

    /// <summary>Rounds played before this one, the outcome, the packs' handler → whether the packs panel opens.</summary>
    [Theory]
    [InlineData(0, Outcome.Win, PackPanel.Live, false)]
    [InlineData(1, Outcome.Win, PackPanel.Live, true)]
    [InlineData(1, Outcome.Tie, PackPanel.Live, true)]
    [InlineData(1, Outcome.Loss, PackPanel.Live, false)]
    [InlineData(1, Outcome.Win, PackPanel.None, false)]
    [InlineData(1, Outcome.Win, PackPanel.Gone, false)]
    public void A_later_win_hands_over_to_a_live_reward_pack_panel_and_anything_else_to_the_result(int played, Outcome outcome, PackPanel handler, bool packsOpen)
    {
        // The count is set before the round is played. A value of 0 therefore makes this the
        // player's first round, which goes to the result panel even when won.
        using var f = PlayedTo(outcome, r => r.totalGames = played);
        var packs = new Node("packs").AddComponent(new Packs());
        // Cleared first because the static may still hold a panel from another test, which would
        // spoil the None case.
        ProgressRewardPanel.Instance = null;
        if (handler != PackPanel.None)
        {
            f.World.Keep(packs.Node);
            ProgressRewardPanel.Instance = packs;
        }

        if (handler == PackPanel.Gone)
        {
            packs.Node.Destroy();
            // Frames run after the destroy, so the hand-over meets a node that is already gone.
            f.Frames();
        }

        f.Until("hand-over", () => f.Round.Phase == RoundPhase.HandOver);
        Assert.Equal(packsOpen, f.Shown(nameof(GamePlay.specialRewardPenal)));
        Assert.Equal(packsOpen ? 1 : 0, packs.Updates);
        Assert.Equal(!packsOpen, f.Shown(nameof(GamePlay.resultPanel)));
        if (packsOpen)
        {
            // The packs panel leads on to the result panel, which then pays as usual.
            int coins = SaveData.Instance!.Coins;
            // Calling EndingPanel by hand takes the step from the packs to the result. The coins
            // are read just before it, so the difference is this payment alone.
            f.Round.EndingPanel();
            Assert.Equal(coins + f.Round.P_score, SaveData.Instance.Coins);
        }
    }

    [Fact]
    public void A_missing_player_record_at_the_hand_over_ends_on_the_result_panel()
    {
        using var f = PlayedTo(Outcome.Win, r => r.totalGames = 3);
        // A live panel and three earlier rounds would open the packs after a win, so the missing
        // record is the only thing that can send this round to the result panel.
        ProgressRewardPanel.Instance = f.World.KeptRoot.AddChild("packs").AddComponent(new Packs());
        SaveData.Instance = null;
        f.Until("hand-over", () => f.Round.Phase == RoundPhase.HandOver);
        Assert.True(f.Shown(nameof(GamePlay.resultPanel)));
        Assert.False(f.Shown(nameof(GamePlay.specialRewardPenal)));
    }

    [Fact]
    public void The_result_panel_opens_and_pays_once_whoever_asks()
    {
        using var f = PlayedTo(Outcome.Win, r => r.Coins = 10);
        f.Until("result panel", () => f.Shown(nameof(GamePlay.resultPanel)));
        int paid = SaveData.Instance!.Coins;
        Assert.Equal(10 + f.Round.P_score, paid);

        // The panel has already opened and paid once. Two more requests must leave both the record
        // in memory and the saved file at the same amount.
        f.Round.EndingPanel();
        f.Round.EndingPanel();
        Assert.Equal(paid, SaveData.Instance.Coins);
        Assert.Equal(paid, f.Saved().GetProperty("Coins").GetInt32());
    }
}
