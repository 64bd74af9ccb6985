using System.Collections;
using Vestara.Engine.Diagnostics;
using Vestara.Game.DressUp;

namespace Vestara.Game.Round;

/// <summary>Taking the finished look and counting down the opponent's arrival.</summary>
public sealed partial class GamePlay
{
    public RoundPhase Phase { get; private set; } = RoundPhase.Dressing;

    /// <summary>
    /// The look needs its main layer (target 0) on show. A tap once the round has started is ignored, so a
    /// quick second tap cannot score, count or pay the round twice.
    /// </summary>
    public void Submit()
    {
        if (Phase != RoundPhase.Dressing)
        {
            Log.Info($"submit ignored: the round is already at {Phase}");
            return;
        }

        var targets = _controller.targets;
        if (targets.Length == 0 || !targets[0].IsActiveAndShown)
        {
            unSubmit.SetActive(true);
            return;
        }

        Phase = RoundPhase.OpponentCountdown;
        StartSequence(nameof(TimerForOpponent), TimerForOpponent());
        _controller.modelParent.SetTrigger(GameController.ZoomOutTrigger);
        model.SetTrigger(SubmitTrigger);
    }

    /// <summary>"3", "2", "1" a second of real time apart; the opponent is dressed at "1".</summary>
    private IEnumerator TimerForOpponent()
    {
        timer.SetActive(true);
        yield return countDownTimerDelay;
        opponentWaitText.Text = "3";
        yield return countDownTimerDelay;
        opponentWaitText.Text = "2";
        yield return countDownTimerDelay;
        opponentWaitText.Text = "1";
        opponentAppear.SetActive(true);
        _controller.opponentReady();
        yield return countDownTimerDelay;
        timer.SetActive(false);
        anim.SetBool(OpponentBool, true);
        Phase = RoundPhase.Scoring;
        StartSequence(nameof(Compitition), Compitition());
    }
}
