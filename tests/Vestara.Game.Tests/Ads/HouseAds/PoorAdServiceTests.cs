/*
 * Plays one round of the real game per ad-service condition and checks that the round still ends
 * and the coins add up. Each case hands a JSON services text to the game fixture, tries the unlock
 * dialog, submits an item and polls until the result screen appears, closing ads on the way. The
 * saved coins are then compared with the events read back from the ad log. Time passes only
 * through the fixture, so the limits are in game-driven seconds.
 */
using System.Text.Json;
using Vestara.Game.Ads;
using Vestara.Game.Bootstrap;
using Vestara.Game.Persistence;
using Vestara.Game.Round;
using Vestara.Game.Tests.DressUp;

namespace Vestara.Game.Tests.Ads.HouseAds;

/// <summary>A whole round of the real game, played as a player would, while the ad service is poor or gone.</summary>
public sealed class PoorAdServiceTests : IDisposable
{
    // Party Dress 0, locked at 300 coins in the test catalogue.
    private const string LockedDress = "Canvas/dressPanel/itemsParent/content/itemButton[0]";

    public PoorAdServiceTests() => GameSingletons.Reset();

    public void Dispose() => GameSingletons.Reset();

    /// <summary>
    /// The case names are also switches: the test searches them for "offline", "fill" and "fails"
    /// to choose its final assertions, so renaming a case can change what is checked.
    /// </summary>
    public static TheoryData<string, string> Services => new()
    {
        { "every format without fill", """{"ads": {"banner": {"fill": false}, "adaptiveBanner": {"fill": false}, "interstitial": {"fill": false}, "rewarded": {"fill": false}, "rewardedInterstitial": {"fill": false}}}""" },
        { "slow loads", """{"ads": {"interstitial": {"loadLatencySeconds": 6}, "rewarded": {"loadLatencySeconds": 6}, "rewardedInterstitial": {"loadLatencySeconds": 6}, "banner": {"loadLatencySeconds": 6}}}""" },
        { "every show fails", """{"ads": {"interstitial": {"failToShowRate": 1}, "rewarded": {"failToShowRate": 1}, "rewardedInterstitial": {"failToShowRate": 1}}}""" },
        { "half the loads fail", """{"ads": {"interstitial": {"failureRate": 0.5}, "rewarded": {"failureRate": 0.5}, "rewardedInterstitial": {"failureRate": 0.5}}}""" },
        { "the provider is offline", """{"ads": {"offline": true}}""" },
        { "the device is offline", """{"connectivity": {"offline": true}}""" },
        { "everything works", "{}" },
    };

    [Theory]
    [MemberData(nameof(Services))]
    public void A_round_ends_pays_its_coins_once_and_the_ad_log_tells_what_happened(string why, string services)
    {
        using var fx = new GameSceneFixture(mode: 1, services: services);
        int startCoins = SaveData.Instance!.Coins;
        fx.Seconds(8);

        // The unlock dialog: the video button only when a video is ready; watched to the end it unlocks.
        fx.Tap(LockedDress);
        // Whether a video is ready depends on the case, so the test reads the button, requires it
        // to agree with the manager and follows the matching path.
        bool videoOffered = fx.Button("rewardBtn").Interactable;
        Assert.Equal(videoOffered, MyAdsManager.Instance!.IsSdkRewardedVideoAvailable());
        fx.Tap(videoOffered ? "rewardBtn" : "closeBtn");
        WatchAdsToTheEnd(fx, why);
        // When the show fails, the reward button opens no ad and the dialog can still be up, so it
        // is closed before the round goes on.
        if (fx.Shown("coinsDialog"))
        {
            fx.Tap("closeBtn");
        }

        fx.Controller.OnClickItemBtn(1);
        fx.Tap("submitBtn");
        var round = fx.World.FindComponent<GamePlay>()!;
        // The limit counts the half-second steps of this loop, 80 in all, and not the time spent
        // inside ads.
        for (float waited = 0; !fx.Shown("resultHomeBtn"); waited += 0.5f)
        {
            Assert.True(waited < 40, $"{why}: the round never ended");
            WatchAdsToTheEnd(fx, why);
            fx.Seconds(0.5f);
        }

        WatchAdsToTheEnd(fx, why);
        // Rewards are paid a moment after an ad, so the coins and the log are read after a pause.
        fx.Seconds(2);
        var log = AdLog(fx);
        int doublePaid = log.Count(l => l == "reward rewardedInterstitial paid");
        Assert.True(doublePaid <= 1, why);
        // With a score of 120 the gain is 120, or 240 when the double reward was paid. The dress
        // must not cost coins, since it is unlocked by video or left locked.
        Assert.Equal(startCoins + round.P_score * (1 + doublePaid), SaveData.Instance!.Coins);
        Assert.True(log.Count(l => l == "reward rewarded paid") <= log.Count(l => l == "opened rewarded"), why);
        Assert.Equal(log.Count(l => l.StartsWith("opened", StringComparison.Ordinal)), log.Count(l => l.StartsWith("closed", StringComparison.Ordinal)));
        // "every show fails" matches "fails", but "half the loads fail" does not, because there
        // some ads may still open.
        if (why.Contains("offline", StringComparison.Ordinal) || why.Contains("fill", StringComparison.Ordinal) || why.Contains("fails", StringComparison.Ordinal))
        {
            Assert.DoesNotContain(log, l => l.StartsWith("opened", StringComparison.Ordinal));
        }
        else if (why == "everything works")
        {
            Assert.True(videoOffered);
            Assert.Equal((1, 1), (log.Count(l => l == "reward rewarded paid"), doublePaid));
        }

        Assert.False(fx.Shown("houseAd"), why);
    }

    /// <summary>Closes whatever full-screen ad is up once its close control is offered and any countdown has run out.</summary>
    private static void WatchAdsToTheEnd(GameSceneFixture fx, string why)
    {
        for (float waited = 0; fx.Shown("houseAd"); waited += 0.5f)
        {
            Assert.True(waited < 20, $"{why}: an ad could not be closed");
            fx.Seconds(0.5f);
            // A rewarded interstitial offers its close during the countdown, and closing it then
            // forfeits the reward, so both conditions are needed.
            if (fx.Shown("houseAdClose") && !fx.Shown("houseAdCountdown"))
            {
                fx.Tap("houseAdClose");
            }
        }
    }

    /// <summary>"event format detail" per line of ads.jsonl.</summary>
    private static List<string> AdLog(GameSceneFixture fx)
    {
        string path = Path.Combine(fx.DataDir, Vestara.Services.Ads.AdLog.FileName);
        // A missing file gives an empty list, so counts become zero. The detail is added only when
        // present, as in "reward rewarded paid", and the exact comparisons above depend on that
        // form.
        return !File.Exists(path) ? [] : File.ReadAllLines(path)
            .Select(line => JsonDocument.Parse(line).RootElement)
            .Select(e => $"{e.GetProperty("event").GetString()} {e.GetProperty("format").GetString()}"
                + (e.TryGetProperty("detail", out var d) ? " " + d.GetString() : ""))
            .ToList();
    }
}
