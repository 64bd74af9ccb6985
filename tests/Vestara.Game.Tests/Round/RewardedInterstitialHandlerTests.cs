/*
 * Calls the handler directly, on hand-made panels and a real round, to check its payment, the
 * doubled score and the panel switching.
 */
using Vestara.Game.Round;

namespace Vestara.Game.Tests.Round;

public class RewardedInterstitialHandlerTests
{
    [Fact]
    public void Its_reward_pays_its_coins_doubles_the_rounds_score_and_shows_the_success_panel()
    {
        using var f = new RoundFixture(record: r => r.Coins = 10);
        var countdown = f.World.KeptRoot.AddChild("countdown");
        var success = f.World.KeptRoot.AddChild("success");
        success.SetActive(false);
        // currentScore differs from the round's score on purpose, so the assertions can tell which
        // of the two is paid and which is doubled.
        var handler = f.World.KeptRoot.AddChild("handler").AddComponent(new RewardedInterstitialHandler
        {
            CountdownForRewardedInterAd = countdown,
            RewardedInterAdSuccessPanel = success,
            _gamePlay = f.Round,
            currentScore = 25,
        });
        f.Round.P_score = 6;

        handler.StartCountdownPanel();
        handler.GiveReward();
        Assert.False(countdown.ActiveSelf);
        Assert.True(success.ActiveSelf);
        // The saved coins are the record's 10 plus currentScore's 25; the round's score of 6 is
        // not paid here, only doubled to 12.
        Assert.Equal(35, f.Saved().GetProperty("Coins").GetInt32());
        Assert.Equal(12, f.Round.P_score);

        // The round's completion step then shows the doubled score.
        f.Round.CompleteMethod(false);
        Assert.Equal("12", f.Text(nameof(GamePlay.rewardCoins)));
        handler.CloseSuccessPanel();
        Assert.False(success.ActiveSelf);
    }
}
