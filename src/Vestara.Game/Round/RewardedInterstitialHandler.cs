using System.Collections;
using Vestara.Engine.Core;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Time;
using Vestara.Game.Persistence;

namespace Vestara.Game.Round;

/// <summary>
/// A second way to double a round for a rewarded interstitial, for scenes that wire its operations to their
/// own controls and ad callbacks: a countdown panel, the reward of <see cref="currentScore"/> coins (which
/// also doubles the round's score) and an optional success panel.
/// </summary>
public sealed class RewardedInterstitialHandler : Component
{
    public Node CountdownForRewardedInterAd = null!;
    public Node? RewardedInterAdSuccessPanel;
    private readonly Wait countDownTimerDelay = Wait.RealSeconds(1);
    public GamePlay _gamePlay = null!;
    public int currentScore;

    public void StartCountdownPanel()
    {
        CountdownForRewardedInterAd?.SetActive(true);
        StartSequence(nameof(countdownStart), countdownStart());
    }

    /// <summary>A one-second wait that changes nothing; stopping it is all declining does to it.</summary>
    private IEnumerator countdownStart()
    {
        yield return countDownTimerDelay;
    }

    public void SkipDoubleReward()
    {
        StopSequence(nameof(countdownStart));
        CountdownForRewardedInterAd.SetActive(false);
    }

    public void GiveReward()
    {
        CountdownForRewardedInterAd.SetActive(false);
        if (SaveData.Instance is not { } record)
        {
            Log.Warning($"no player record: the reward of {currentScore} coins is not paid");
            return;
        }

        record.AddCoins(currentScore, GamePlay.DoubledCause(record));
        _gamePlay.P_score *= 2;
        Zel_SaveLoad.SaveProgress();
        RewardedInterAdSuccessPanel?.SetActive(true);
    }

    public void Skipped() => CountdownForRewardedInterAd.SetActive(false);

    public void CloseSuccessPanel() => RewardedInterAdSuccessPanel?.SetActive(false);
}
