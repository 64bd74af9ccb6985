/*
 * Checks that a player is paid at most once per ad, whichever order the SDK reports the reward and
 * the close in. The tests bring an ad to the screen, raise Earn and Closed with chosen gaps
 * between them, and let the clock run past the manager's delays. ManagerWorld counts the reward
 * and skip callbacks it hands to the manager, so the final pair of counts is the result. The last
 * tests cover a failed show, two shows that overlap in time, and an offer made with nothing
 * loaded.
 */
using Vestara.Game.Ads;

namespace Vestara.Game.Tests.Ads.Manager;

/// <summary>When the SDK reports the reward relative to the close, and what the caller hears.</summary>
public sealed class RewardDeliveryTests
{
    /// <summary>Rewarded video: paid 0.2 s after the reward if that is before the slot empties, 0.5 s after the close.</summary>
    [Theory]
    [InlineData(-1f, 1)]
    [InlineData(0.2f, 1)]
    [InlineData(0.4f, 0)]
    [InlineData(float.NaN, 0)]
    public void A_rewarded_video_pays_once_for_a_reward_before_the_close_or_shortly_after(float rewardAfterClose, int paid)
    {
        using var w = new ManagerWorld();
        var ad = ShownVideo(w);
        // NaN stands for a reward that never comes and a negative value for one before the close;
        // otherwise the value is the gap in seconds after the close.
        bool rewards = !float.IsNaN(rewardAfterClose);
        if (rewards && rewardAfterClose < 0)
        {
            ad.Earn();
            // A second report of the same reward pays nothing more.
            ad.Earn();
            // The reward is held back for 0.2 s: nothing is paid at 0.15 s, and one payment has
            // been made by 0.25 s.
            w.Seconds(MyAdsManager.RewardDelaySeconds - 0.05f);
            Assert.Equal(0, w.Rewards);
            w.Seconds(0.1f);
            Assert.Equal(1, w.Rewards);
        }

        ad.Closed();
        if (rewards && rewardAfterClose >= 0)
        {
            // A reward 0.2 s after the close is due at 0.4 s, before the slot empties at 0.5 s,
            // and is paid. One at 0.4 s would be due at 0.6 s and is lost.
            w.Seconds(rewardAfterClose);
            ad.Earn();
        }

        w.Seconds(2);
        // ShowRewardedVideo is given no skip callback, so an unpaid video shows up only as "skip"
        // in the log.
        Assert.Equal((paid, 0), (w.Rewards, w.Skips));
        Assert.Contains(paid == 1 ? "reward" : "skip", w.Logged("rewarded"), StringComparison.Ordinal);
    }

    /// <summary>Rewarded interstitial: the reward step runs 0.1 s after the reward, the skip step 0.2 s after the close; the first wins.</summary>
    [Theory]
    [InlineData(-1f, 1, 0)]
    [InlineData(0.05f, 1, 0)]
    [InlineData(0.15f, 0, 1)]
    [InlineData(float.NaN, 0, 1)]
    public void A_rewarded_interstitial_calls_exactly_one_of_reward_and_skip(float rewardAfterClose, int rewards, int skips)
    {
        using var w = new ManagerWorld();
        w.Ads.RequestSdkRewardedInterstitial();
        w.Sdk.Complete("rewardedInterstitial", true);
        w.Ads.ShowRewardedInterstitialAd(w.Reward, w.Skip);
        var ad = w.Sdk.Ads["rewardedInterstitial"];
        ad.Opened();
        if (rewardAfterClose < 0)
        {
            ad.Earn();
            w.Seconds(MyAdsManager.RewardedInterstitialRewardDelaySeconds + 0.05f);
            Assert.Equal(1, w.Rewards);
        }

        ad.Closed();
        // NaN compares false here and in the test above, so that row never earns. With a gap of
        // 0.05 s the reward step runs at 0.15 s and beats the skip at 0.2 s; with 0.15 s it would
        // run at 0.25 s, too late.
        if (rewardAfterClose >= 0)
        {
            w.Seconds(rewardAfterClose);
            ad.Earn();
        }

        // Long enough for both steps to come due, so a second callback would show in the counts.
        w.Seconds(2);
        Assert.Equal((rewards, skips), (w.Rewards, w.Skips));
    }

    [Fact]
    public void A_rewarded_interstitial_that_fails_to_show_skips()
    {
        using var w = new ManagerWorld();
        w.Ads.RequestSdkRewardedInterstitial();
        w.Sdk.Complete("rewardedInterstitial", true);
        w.Ads.ShowRewardedInterstitialAd(w.Reward, w.Skip);
        w.Sdk.Ads["rewardedInterstitial"].FailedToShow();
        // The skip after a failed show is delayed too: none at 0.1 s, one by 0.25 s.
        w.Seconds(0.1f);
        Assert.Equal(0, w.Skips);
        w.Seconds(0.15f);
        Assert.Equal((0, 1), (w.Rewards, w.Skips));
        Assert.Equal(AdViewState.IsLoaded, w.Ads.rewardedInterstitialViewState);
    }

    [Fact]
    public void A_rewarded_interstitial_shown_during_the_last_ones_clean_up_keeps_its_own_callbacks()
    {
        using var w = new ManagerWorld();
        w.Ads.RequestSdkRewardedInterstitial();
        w.Sdk.Complete("rewardedInterstitial", true);
        w.Ads.ShowRewardedInterstitialAd(w.Reward, w.Skip);
        w.Sdk.Ads["rewardedInterstitial"].Opened();
        w.Sdk.Ads["rewardedInterstitial"].Closed();
        w.Seconds(MyAdsManager.RewardedInterstitialSkipDelaySeconds + 0.05f);
        Assert.Equal(1, w.Skips);

        // The earlier show's clean-up is still due when the next one starts.
        int paid = 0;
        w.Ads.RequestSdkRewardedInterstitial();
        w.Sdk.Complete("rewardedInterstitial", true);
        w.Ads.ShowRewardedInterstitialAd(() => paid++, w.Skip);
        // A fill puts a new object in Ads, so the ad must be fetched again after Complete.
        var next = w.Sdk.Ads["rewardedInterstitial"];
        next.Opened();
        // This wait carries the clock past the first show's clean-up while the second ad is open.
        // Had the clean-up removed the new callbacks, paid would stay at zero.
        w.Seconds(MyAdsManager.RewardedInterstitialCleanupSeconds);
        next.Earn();
        next.Closed();
        w.Seconds(1);
        // The one skip is the first show's; the second show only paid.
        Assert.Equal((1, 1), (paid, w.Skips));
    }

    [Fact]
    public void An_offer_tapped_with_nothing_loaded_asks_again_shortly_and_pays_nothing_later()
    {
        using var w = new ManagerWorld();
        w.Ads.ShowRewardedVideo(w.Reward);
        // The request is not made at the tap but after the retry delay.
        Assert.Equal(0, w.Loads("rewarded"));
        w.Seconds(MyAdsManager.RewardedRetrySeconds + 0.05f);
        Assert.Equal(1, w.Loads("rewarded"));
        w.Sdk.Complete("rewarded", true);
        // The empty callback pays nothing, so Rewards could rise only if the manager had kept the
        // callback from the first tap.
        w.Ads.ShowRewardedVideo(() => { });
        var ad = w.Sdk.Ads["rewarded"];
        ad.Opened();
        ad.Earn();
        ad.Closed();
        w.Seconds(1);
        Assert.Equal(0, w.Rewards);
    }

    /// <summary>
    /// Returns the ad already opened, so a caller can go straight to Earn or Closed.
    /// </summary>
    private static ScriptedAd ShownVideo(ManagerWorld w)
    {
        w.Ads.RequestRewardedVideo();
        w.Sdk.Complete("rewarded", true);
        w.Ads.ShowRewardedVideo(w.Reward);
        var ad = w.Sdk.Ads["rewarded"];
        ad.Opened();
        return ad;
    }
}
