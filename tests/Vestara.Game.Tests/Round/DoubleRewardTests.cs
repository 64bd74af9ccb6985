/*
 * Plays a winning round to its result panel and checks the coins, the offer and the completion
 * event when the double-reward ad is missing, declined, paid, skipped, lost or late. Most tests
 * start from AtResultPanel, move the headless clock with Seconds, and then fire the reward or skip
 * callback that RoundAds kept from the shown ad. Completion is read from the recorded analytics
 * events, and payment from both the live record and the save file. The countdown runs only while
 * the test steps time, so the waits decide which branch is reached.
 */
using Vestara.Game.Ads;
using Vestara.Game.Hud;
using Vestara.Game.Persistence;
using Vestara.Game.Round;
using static Vestara.Game.Tests.Round.RoundOutcomeTests;

namespace Vestara.Game.Tests.Round;

/// <summary>The offer to double the round's coins for a rewarded interstitial, from the result panel on.</summary>
public class DoubleRewardTests
{
    // The result panel's way home (the top bar already has a "homeBtn").
    private const string Home = "resultHomeBtn";
    /// <summary>
    /// Written as the recorder stores an event, "name|parameter|value", and compared whole, so an
    /// event with another value is not counted.
    /// </summary>
    private const string Completed = "levelcompleted_|levelcompleted_|levelcompleted";

    /// <summary>
    /// Starts the record at 100 coins, so a single payment ends at 100 + score and a doubled one at
    /// 100 + 2 × score. The seed is a winning one, which keeps the score above zero and the two
    /// sums apart. Loaded is set before the submit, so it already holds when the panel decides on
    /// the offer.
    /// </summary>
    private static RoundFixture AtResultPanel(bool withAds = true, bool loaded = true, bool withRemoteConfig = true)
    {
        var f = new RoundFixture(withAds: withAds, withRemoteConfig: withRemoteConfig, record: r => r.Coins = 100);
        f.Ads.Loaded = loaded;
        f.DressUp(SeedFor(Outcome.Win));
        f.Round.Submit();
        f.Until("result panel", () => f.Shown(nameof(GamePlay.resultPanel)));
        return f;
    }

    private static int Completions(RoundFixture f) => f.Events.Count(e => e == Completed);

    public enum NoOffer
    {
        /// <summary>
        /// The game gets no manager at all; the fixture's Ads object exists but is not handed over.
        /// </summary>
        NoAdManager,
        /// <summary>
        /// The manager is there but reports Idle instead of IsLoaded.
        /// </summary>
        NotLoaded,
    }

    [Theory]
    [InlineData(NoOffer.NoAdManager)]
    [InlineData(NoOffer.NotLoaded)]
    public void Without_an_ad_to_offer_the_round_completes_at_once(NoOffer why)
    {
        using var f = AtResultPanel(withAds: why != NoOffer.NoAdManager, loaded: why != NoOffer.NotLoaded);
        Assert.True(f.Shown(Home));
        Assert.False(f.Shown(nameof(GamePlay.doubleRewardObj)));
        // An unloaded manager is still asked for the ordinary interstitial; without a manager
        // nothing can reach this counter, so it stays at 0.
        Assert.Equal(why == NoOffer.NoAdManager ? 0 : 1, f.Ads.InterstitialsRequested);
        // Four seconds outlast the three-second countdown, so a late ad or a second completion
        // would show in the counts below.
        f.Seconds(4);
        Assert.Equal(1, Completions(f));
        Assert.Equal(0, f.Ads.RewardedInterstitialsShown);
        Assert.Equal(100 + f.Round.P_score, SaveData.Instance!.Coins);
    }

    [Fact]
    public void A_round_that_scored_nothing_offers_no_double_and_says_only_picks_score()
    {
        // Builds its own fixture because AtResultPanel picks the dress, and that pick would score.
        using var f = new RoundFixture(record: r => r.Coins = 100);

        // A starting look, unpicked (the test catalogue has none: its dress layer is shown as one), scores nothing.
        f.Controller.targets[0].Node.SetActive(true);
        f.Round.Submit();
        f.Until("scoring", () => f.Shown(nameof(GamePlay.playerScoreBox)));
        Assert.Equal(GamePlay.NothingPickedCaption, f.Round.judgesCaption.Text);
        f.Until("result panel", () => f.Shown(nameof(GamePlay.resultPanel)));
        Assert.Equal(0, f.Round.P_score);
        Assert.True(f.Shown(nameof(GamePlay.noPicksTip)));
        Assert.False(f.Shown(nameof(GamePlay.doubleRewardObj)));
        Assert.True(f.Shown(Home));
        f.Seconds(4);
        Assert.Equal(0, f.Ads.RewardedInterstitialsShown);
        Assert.Equal(1, Completions(f));
    }

    [Fact]
    public void Declining_at_02_completes_at_once_and_the_countdown_runs_out_without_the_ad()
    {
        using var f = AtResultPanel();
        Assert.True(f.Shown(nameof(GamePlay.doubleRewardObj)));
        Assert.False(f.Shown(Home) || f.Shown(nameof(GamePlay.noPicksTip)));
        Assert.Equal(GamePlay.JudgesCaption, f.Round.judgesCaption.Text);
        Assert.Equal("03", f.Text(nameof(GamePlay.CountdownText)));
        // The extra 0.05 s carries the clock past the one-second tick, so the text is not read
        // right on the boundary.
        f.Seconds(1.05f);
        Assert.Equal("02", f.Text(nameof(GamePlay.CountdownText)));

        f.Click("noThanksBtn");
        Assert.True(f.Round.IsSkipped);
        Assert.False(f.Shown(nameof(GamePlay.doubleRewardObj)));
        Assert.True(f.Shown(Home));
        Assert.Equal(1, f.Ads.InterstitialsRequested);

        // Declining does not stop the countdown: it goes on from "02" to "00", and one more second
        // passes the point where an open offer shows its ad.
        f.Seconds(1);
        Assert.Equal("01", f.Text(nameof(GamePlay.CountdownText)));
        f.Seconds(1);
        Assert.Equal("00", f.Text(nameof(GamePlay.CountdownText)));
        f.Seconds(1);
        Assert.Equal(0, f.Ads.RewardedInterstitialsShown);
        Assert.Equal(1, Completions(f));
    }

    [Fact]
    public void A_paid_ad_doubles_the_coins_once_without_completing_the_round()
    {
        using var f = AtResultPanel();
        int score = f.Round.P_score;
        f.Seconds(3.05f);
        Assert.Equal(1, f.Ads.RewardedInterstitialsShown);
        Assert.False(f.Shown(nameof(GamePlay.doubleRewardObj)));
        Assert.True(f.Shown(Home));

        // The callback is fired twice to prove that it pays once. With a score of 6 the balance
        // goes from 106 to 112 and stays there; a second payment would make it 118.
        f.Ads.PendingReward!();
        f.Ads.PendingReward();
        Assert.Equal(100 + 2 * score, SaveData.Instance!.Coins);
        Assert.Equal(100 + 2 * score, f.Saved().GetProperty("Coins").GetInt32());
        Assert.Equal((2 * score).ToString(), f.Text(nameof(GamePlay.rewardCoins)));
        Assert.Equal((100 + 2 * score).ToString(), f.Text("coins[0]"));

        // Closing a success panel completes the round without an interstitial and shows the single score again.
        f.Round.CloseSuccessPanel();
        f.Seconds(1);
        // A count of one after closing also shows that the payment itself sent no completion, as
        // that would make two.
        Assert.Equal(1, Completions(f));
        Assert.Equal(0, f.Ads.InterstitialsRequested);
        Assert.Equal(score.ToString(), f.Text(nameof(GamePlay.rewardCoins)));
    }

    [Fact]
    public void A_skipped_ad_completes_the_round_with_an_interstitial_and_pays_nothing_more()
    {
        using var f = AtResultPanel();
        f.Seconds(3.05f);
        // Skipping takes the path of a declined offer: one interstitial, one completion, and only
        // the single score on top of the 100.
        f.Ads.PendingSkip!();
        f.Seconds(1);
        Assert.Equal(1, Completions(f));
        Assert.Equal(1, f.Ads.InterstitialsRequested);
        Assert.Equal(100 + f.Round.P_score, SaveData.Instance!.Coins);
    }

    [Fact]
    public void When_the_ad_vanishes_during_the_countdown_the_offer_waits_at_00()
    {
        using var f = AtResultPanel();
        f.Seconds(2);
        f.Ads.Loaded = false;
        // One second of the countdown was left, so this runs well past zero with no ad to show.
        // The offer stays open and the way home stays hidden.
        f.Seconds(3);
        Assert.Equal("00", f.Text(nameof(GamePlay.CountdownText)));
        Assert.True(f.Shown(nameof(GamePlay.doubleRewardObj)));
        Assert.False(f.Shown(Home));
        Assert.Equal(0, f.Ads.RewardedInterstitialsShown);
        Assert.Equal(0, Completions(f));
    }

    [Fact]
    public void A_reward_arriving_after_the_player_went_home_is_still_paid_and_saved()
    {
        using var f = AtResultPanel();
        int score = f.Round.P_score;
        // Both the round and its score are taken now, because f.Round searches the current scene
        // and throws once the main menu has replaced it.
        var round = f.Round;
        f.Seconds(3.05f);
        f.Click(Home);
        f.Until("main menu", () => f.World.Scenes.ActiveSceneName == UIHandler.MainMenuScene);
        Assert.True(round.IsDestroyed);

        // The callback outlives the round that passed it to the ad manager, so the payment must
        // not depend on the scene's nodes.
        f.Ads.PendingReward!();
        Assert.Equal(100 + 2 * score, SaveData.Instance!.Coins);
        Assert.Equal(100 + 2 * score, f.Saved().GetProperty("Coins").GetInt32());
    }

    [Fact]
    public void Without_the_remote_configuration_the_offer_is_made_and_its_ad_shown()
    {
        using var f = AtResultPanel(withRemoteConfig: false);
        Assert.Null(AdsRemoteConfigManager.Instance);
        Assert.True(f.Shown(nameof(GamePlay.doubleRewardObj)));
        f.Seconds(3.5f);
        Assert.Equal(1, f.Ads.RewardedInterstitialsShown);
    }
}
