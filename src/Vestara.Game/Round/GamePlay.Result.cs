using System.Collections;
using System.Globalization;
using Vestara.Engine.Diagnostics;
using Vestara.Game.Ads;
using Vestara.Game.Analytics;
using Vestara.Game.Persistence;

namespace Vestara.Game.Round;

/// <summary>Recording the round, paying its coins and the offer to double them for a rewarded interstitial.</summary>
public sealed partial class GamePlay
{
    public const string InterstitialScene = "Gameplay";

    private bool endingShown;
    private bool doubleRewardPaid;
    private bool roundRecorded;
    private bool roundPaid;

    /// <summary>Counts the round; a tie is a win. The wins event carries the count after this round, unchanged after a loss.</summary>
    public void UpdatePlayerProfile(int pScore, int opScore)
    {
        if (SaveData.Instance is not { } record)
        {
            return;
        }

        roundRecorded = true;
        record.totalGames++;
        if (record.highScore < pScore)
        {
            record.highScore = pScore;
        }

        if (pScore >= opScore)
        {
            record.totalWinGames++;
        }

        Zel_SaveLoad.SaveProgress();
        GameEvents.TotalGameWon(record.totalWinGames).Raise();
    }

    /// <summary>
    /// Shows the result and pays the round. Whichever step or control reaches it first opens it; later calls
    /// do nothing, so the coins are paid once.
    /// </summary>
    public void EndingPanel()
    {
        if (endingShown)
        {
            Log.Info("result panel already shown for this round");
            return;
        }

        endingShown = true;
        resultPanel.SetActive(true);
        rewardCoins.Text = Decimal(P_score);
        noPicksTip.SetActive(P_score == 0);
        GamePlayReward();

        // Doubling nothing is no offer: a round that scored nothing completes as if no ad were there.
        if (P_score > 0 && MyAdsManager.Instance != null && Zel_AdsManager.IsRewardedInterstitialAvailable())
        {
            homeBtn.SetActive(false);
            doubleRewardObj.SetActive(true);
            StartSequence(nameof(countdownStart), countdownStart());
        }
        else
        {
            CompleteMethod(true);
            homeBtn.SetActive(true);
            doubleRewardObj.SetActive(false);
        }
    }

    /// <summary>Every round pays its score, won or lost, once.</summary>
    public void GamePlayReward()
    {
        if (!PayRound())
        {
            return;
        }

        _UIHandler.UpdateCoinsText();
        _UIHandler.getcoins.Play();
    }

    /// <summary>
    /// Leaving a round that is already counted (the winner shown) before the result panel paid it: the round
    /// is paid and completed all the same, so a recorded round never goes unpaid.
    /// </summary>
    protected override void OnDestroyed()
    {
        if (roundRecorded && !roundPaid && PayRound())
        {
            Log.Info($"left the round before its result panel; its {P_score} coins paid");
            GameEvents.LevelCompleted.Raise();
        }
    }

    private bool PayRound()
    {
        if (roundPaid)
        {
            Log.Warning("the round is already paid");
            return false;
        }

        if (SaveData.Instance is not { } record)
        {
            Log.Warning($"no player record: the round's {P_score} coins are not paid");
            return false;
        }

        roundPaid = true;
        record.AddCoins(P_score, RoundCause(record));
        Zel_SaveLoad.SaveProgress();
        return true;
    }

    /// <summary>Names the round by the games played once it is counted, so a round paid twice shows in the log.</summary>
    public static string RoundCause(SaveData record) => string.Create(CultureInfo.InvariantCulture, $"round {record.totalGames}");

    public static string DoubledCause(SaveData record) => string.Create(CultureInfo.InvariantCulture, $"the doubled reward of round {record.totalGames}");

    /// <summary>
    /// "03" to "00" a second of real time apart, then the ad unless the player declined. If the ad is gone by
    /// then, the offer waits at "00" until the player declines it.
    /// </summary>
    private IEnumerator countdownStart()
    {
        CountdownText.Text = "03";
        yield return countDownTimerDelay;
        CountdownText.Text = "02";
        yield return countDownTimerDelay;
        CountdownText.Text = "01";
        yield return countDownTimerDelay;
        CountdownText.Text = "00";
        if (isSkipped || !Zel_AdsManager.IsRewardedInterstitialAvailable())
        {
            yield break;
        }

        Zel_AdsManager.ShowRewardedInterstitial(GiveReward, Skipped);
        doubleRewardObj.SetActive(false);
        homeBtn.SetActive(true);
    }

    /// <summary>The countdown keeps running to "00" and then ends without the ad.</summary>
    public void SkipDoubleReward()
    {
        isSkipped = true;
        doubleRewardObj.SetActive(false);
        homeBtn.SetActive(true);
        CompleteMethod(true);
    }

    /// <summary>
    /// The ad paid out: the round's coins once more, at most once. The reward was earned even if the player
    /// has left the scene meanwhile, so it is paid and saved then too; only the labels are left alone.
    /// </summary>
    public void GiveReward()
    {
        if (doubleRewardPaid)
        {
            Log.Warning("double reward already paid for this round");
            return;
        }

        if (SaveData.Instance is not { } record)
        {
            Log.Warning($"no player record: the double reward of {P_score} coins is not paid");
            return;
        }

        doubleRewardPaid = true;
        record.AddCoins(P_score, DoubledCause(record));
        if (!IsDestroyed)
        {
            rewardCoins.Text = Decimal(P_score * 2);
            _UIHandler.UpdateCoinsText();
            _UIHandler.getcoins.Play();
        }

        Zel_SaveLoad.SaveProgress();
    }

    public void Skipped() => CompleteMethod(true);

    public void CloseSuccessPanel() => CompleteMethod(false);

    public void CompleteMethod(bool isAds)
    {
        GameEvents.LevelCompleted.Raise();
        rewardCoins.Text = Decimal(P_score);
        if (isAds)
        {
            Zel_AdsManager.ShowInterstitial(PlaceholderName.OnComplete, InterstitialScene);
        }
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
