using Vestara.Game.Ads;
using Vestara.Game.Packs;
using Vestara.Game.Persistence;
using Vestara.Game.Round;
using Vestara.Game.Scenes.Packs;
using Vestara.Game.Tests.Round;
using Vestara.Game.Tests.Unlocking;
using static Vestara.Game.Tests.Packs.PackProgressTests;

namespace Vestara.Game.Tests.Packs;

/// <summary>The packs panel in play: the claim's timeline, the 30-coin video, and the hand-over between round and result.</summary>
public sealed class PackPanelTests : IDisposable
{
    private readonly StandInAds ads = new();

    public void Dispose()
    {
        // The ads are registered statically, so they are taken out again before another test runs.
        MyAdsManager.Register(null);
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Takes the parents into account: a button inside a hidden panel counts as not shown. That is
    /// why the tests activate the panel before they check its parts.
    /// </summary>
    private static bool Shown(Engine.Core.Node node) => node.ActiveInHierarchy;

    [Fact]
    public void A_claim_turns_the_card_then_shows_the_items_then_the_offer_then_the_way_on()
    {
        MyAdsManager.Register(ads);
        using var fx = Scene(wins: 3); // 2 counted: pack 0 completes
        var h = Handler(fx);
        fx.Node(nameof(GamePlay.specialRewardPenal)).SetActive(true);
        h.UpdateUIData();
        var pack = h.AllPacks[0];

        // (seconds from the update, items shown, offer shown, no thanks shown)
        (float At, bool Items, bool Offer, bool NoThanks)[] timeline =
        [
            (0.9f, false, false, false),
            (2.9f, false, false, false),
            (3.1f, true, false, false),
            (3.45f, true, false, false),
            (3.6f, true, true, false),
            (5.45f, true, true, false),
            (5.6f, true, true, true),
        ];
        float now = 0;
        foreach (var step in timeline)
        {
            // Times are counted from the update, so only the difference is played: from 0.9 to 2.9
            // the clock moves 2 seconds.
            fx.Seconds(step.At - now);
            now = step.At;
            // The time stands on both sides so that a failure names the step it belongs to.
            Assert.Equal((step.At, step.Items, step.Offer, step.NoThanks), (step.At, Shown(h.itemRewardBg), Shown(h.Coins30btn), Shown(h.nothanksBtn)));
            // Once the bar has filled, the completed pack has its new card while the next pack
            // keeps the filling one.
            if (step.At > ProgressRewardHandler.FillSeconds)
            {
                Assert.Equal(RewardPacksLayout.CompleteCard, pack.cardImage.Sprite?.Name);
                Assert.Equal(RewardPacksLayout.FillingCard, h.AllPacks[1].cardImage.Sprite?.Name);
            }
        }

        Assert.Equal("Top", h.titleText.Text);
        // Cards beyond the pack's two items stay inactive and are left out by the filter.
        Assert.Equal(["packs/p0/0_thumb", "packs/p0/1_thumb"], h.claimedItemBg.Where(s => s.Node.ActiveSelf).Select(s => s.Node.Children[0].RequireComponent<Engine.UI.Image>().Sprite?.Name));
        Assert.False(Shown(h.continueBtn));
        // The sparkles of a single pack go after two seconds.
        Assert.False(pack.rewardParticals.ActiveSelf);
    }

    [Fact]
    public void Without_a_claim_only_the_way_on_appears_once_the_bar_has_filled()
    {
        using var fx = Scene(wins: 2);
        var h = Handler(fx);
        fx.Node(nameof(GamePlay.specialRewardPenal)).SetActive(true);
        h.UpdateUIData();
        fx.Seconds(0.5f);
        Assert.False(Shown(h.continueBtn));
        fx.Seconds(4);
        Assert.True(Shown(h.continueBtn));
        Assert.False(Shown(h.itemRewardBg) || Shown(h.Coins30btn) || Shown(h.nothanksBtn));
        // Three wins count as 2 in the test above, so two wins count as 1, one short of pack 0's
        // target of 2.
        Assert.Equal("1 more win opens the next pack", h.hintText.Text);
    }

    /// <summary>
    /// A paid video leaves the offer open, a skipped one withdraws it. In the last row the outcome
    /// plays no part, because no video can be shown.
    /// </summary>
    public static TheoryData<bool, StandInAds.Outcome, int, bool> Offers => new()
    {
        // video available, what the video does, coins paid, offer shown afterwards
        { true, StandInAds.Outcome.Pays, RewardPackRules.VideoCoins, true },
        { true, StandInAds.Outcome.Skipped, 0, false },
        { false, StandInAds.Outcome.Pays, 0, false },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void The_30_coin_offer_pays_only_when_the_video_pays(bool available, StandInAds.Outcome outcome, int paid, bool offeredAfter)
    {
        ads.Available = available;
        ads.Next = outcome;
        MyAdsManager.Register(ads);
        using var fx = Scene(wins: 3, coins: 100);
        var h = Handler(fx);
        fx.Node(nameof(GamePlay.specialRewardPenal)).SetActive(true);
        h.UpdateUIData();
        // Waits past the 5.6 seconds at which "no thanks" is up, so the claim's timeline has run
        // through.
        fx.Seconds(6);
        Assert.Equal(available, Shown(h.Coins30btn));

        // "No thanks" declines the offer; with none there is nothing to decline and "Continue" leads on.
        Assert.Equal((available, !available), (Shown(h.nothanksBtn), Shown(h.continueBtn)));
        // Read after the claim, so that coins the claim itself paid are not taken for the video's.
        int before = SaveData.Instance!.Coins;

        // Called directly and not by a tap, so the case without a video is tested although its
        // button is hidden. It must neither show a video nor pay.
        h.OnclickRewardedFor30Coins();
        fx.Frames();

        Assert.Equal(available ? 1 : 0, ads.Shown);
        Assert.Equal(before + paid, SaveData.Instance.Coins);
        Assert.Equal((before + paid).ToString(System.Globalization.CultureInfo.InvariantCulture), fx.Hud.coins[0].Text);
        Assert.Equal(offeredAfter, Shown(h.Coins30btn));
        if (paid > 0)
        {
            // The offer stays open while videos are there.
            h.OnclickRewardedFor30Coins();
            Assert.Equal(before + 2 * paid, SaveData.Instance.Coins);
        }
    }

    [Fact]
    public void A_video_that_pays_after_the_screen_is_gone_still_pays()
    {
        ads.Next = StandInAds.Outcome.PaysLater;
        MyAdsManager.Register(ads);
        using var fx = Scene(wins: 3, coins: 100);
        var h = Handler(fx);
        h.UpdateUIData();
        // With PaysLater the video ends without paying yet; its callback waits in Pending until
        // the test calls it.
        h.OnclickRewardedFor30Coins();
        fx.World.Scenes.LoadNow("MainMenu");
        fx.Frames();
        // Taken after the scene change, so the difference is the video's payment alone. It has to
        // reach the save data although the panel that asked for it is gone.
        int before = SaveData.Instance!.Coins;

        ads.Pending!();
        Assert.Equal(before + RewardPackRules.VideoCoins, SaveData.Instance.Coins);
    }

    [Fact]
    public void A_later_win_opens_the_packs_whose_way_on_leads_to_the_result_once()
    {
        using var f = RoundOutcomeTests.PlayedTo(RoundOutcomeTests.Outcome.Win, r =>
        {
            r.totalGames = 1;
            r.totalWinGames = 2; // this win makes 2 counted: pack 0 completes
            r.Coins = 10;
        });
        f.Until("hand-over", () => f.Round.Phase == RoundPhase.HandOver);
        Assert.True(f.Shown(nameof(GamePlay.specialRewardPenal)));
        Assert.False(f.Shown(nameof(GamePlay.resultPanel)));
        // Only the pack's coins are in so far. The round's score is still to be paid, when the
        // result opens.
        Assert.Equal(10 + RewardPackRules.UnlockCoins, SaveData.Instance!.Coins);
        Assert.Equal("60", f.Text("coins[0]"));

        // The round's stand-in has no video to offer, so the way on is "Continue".
        f.Until("continue", () => f.Shown(nameof(ProgressRewardHandler.continueBtn)), 10);
        f.Seconds(0.5f); // the button pops in
        f.Tap(nameof(ProgressRewardHandler.continueBtn));
        Assert.False(f.Shown(nameof(GamePlay.specialRewardPenal)));
        Assert.True(f.Shown(nameof(GamePlay.resultPanel)));
        // The 10 coins at the start, 50 for the pack (the label read 60) and the round's score.
        int paid = 10 + RewardPackRules.UnlockCoins + f.Round.P_score;
        Assert.Equal(paid, SaveData.Instance.Coins);
        // A second call must not pay the score again.
        f.Round.EndingPanel();
        Assert.Equal(paid, SaveData.Instance.Coins);
        // In this list false means unlocked. The value is read from the saved data, so the unlock
        // was written and not just held in memory.
        Assert.False(f.Saved().GetProperty("WinRewardPackList")[0].GetBoolean());
    }
}
