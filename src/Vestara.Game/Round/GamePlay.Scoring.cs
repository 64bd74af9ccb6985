using System.Collections;
using System.Globalization;
using System.Numerics;
using Vestara.Engine.Animation;
using Vestara.Engine.Audio;
using Vestara.Engine.Core;
using Vestara.Engine.Time;
using Vestara.Engine.UI;
using Vestara.Game.Analytics;
using Vestara.Game.Persistence;

namespace Vestara.Game.Round;

/// <summary>The scoring show, the winner and the hand-over to the result.</summary>
public sealed partial class GamePlay
{
    public const float ScoringDelay = 3f;
    public const float PulseScale = 1.07f;
    public const float PulseSeconds = 0.2f;
    public const float MinItemRest = 0.2f;
    public const float MaxItemRest = 0.5f;
    public const float ResultSeconds = 3f;

    public const string JudgesCaption = "The judges are scoring…";

    /// <summary>The starting look is not a pick, so a look with nothing picked has nothing to score.</summary>
    public const string NothingPickedCaption = "Nothing picked, nothing to score…";

    /// <summary>Player items score 1-4, opponent items 1-2 (upper bounds exclusive).</summary>
    public const int PlayerPointsMax = 5;
    public const int OpponentPointsMax = 3;

    /// <summary>Only the categories of the mode on screen score, in catalogue order, then the opponent's filled slots.</summary>
    private IEnumerator Compitition()
    {
        yield return Wait.Seconds(ScoringDelay);
        var categories = _controller.charctercustomizations.modes[_controller.modenum].types;
        judgesCaption.Text = categories.Any(c => c.isUsed) ? JudgesCaption : NothingPickedCaption;
        playerScoreBox.Parent!.SetActive(true);
        playerScoreBox.SetActive(true);
        opponentScoreBox.SetActive(true);

        foreach (var category in categories)
        {
            if (category.isUsed)
            {
                yield return ScoreItem(category.targetImage, category.shinyImage, scoreclipPlayer, PlayerPointsMax, isPlayer: true);
            }
        }

        foreach (var slot in _controller.opponentData)
        {
            if (slot.isUsed)
            {
                yield return ScoreItem(slot.targetImage, slot.imageShiny, scoreClipOpponent, OpponentPointsMax, isPlayer: false);
            }
        }

        ShowResult();
        Phase = RoundPhase.ResultDisplay;
        yield return Wait.Seconds(ResultSeconds);
        Phase = RoundPhase.HandOver;
        HandOver();
    }

    private IEnumerator ScoreItem(Image? target, ShineEffect? shine, AudioClip clip, int pointsMax, bool isPlayer)
    {
        if (target != null)
        {
            target.Node.Scale = new Vector2(PulseScale);
        }

        // The shine stays on for the rest of the round.
        if (shine != null)
        {
            shine.Enabled = true;
        }
        _sfxSource.PlayOneShot(clip);
        int points = Random.Range(1, pointsMax);
        if (isPlayer)
        {
            P_score += points;
        }
        else
        {
            Opp_score += points;
        }

        yield return Wait.Seconds(PulseSeconds);
        if (target != null)
        {
            target.Node.Scale = Vector2.One;
        }

        yield return Wait.Seconds(Random.Range(MinItemRest, MaxItemRest));
        if (isPlayer)
        {
            playerscore.Text = P_score.ToString(CultureInfo.InvariantCulture);
            playerParticle.Play();
        }
        else
        {
            opponentScore.Text = Opp_score.ToString(CultureInfo.InvariantCulture);
            opponentParticle.Play();
        }
    }

    /// <summary>A tie is the player's win. The stage freezes so the cards can be put in their places.</summary>
    private void ShowResult()
    {
        model.Enabled = false;
        anim.Enabled = false;
        modeName.Text = GameManager.Instance.currentModeName;
        if (P_score < Opp_score)
        {
            captureBtn.SetActive(false);
            OpponentPanel.SetActive(true);
            winRibbon.SetActive(false);
            loseRibbon.SetActive(true);
            opponent.Position = Vector2.Zero;
            EnableCardEffects(player);
            opponent.SetSiblingIndex(opponent.Parent!.Children.Count - 1);
            _sfxSource.PlayOneShot(loseClip);
            GameEvents.PlayerLost.Raise();
        }
        else
        {
            captureBtn.SetActive(true);
            WinnerPanel.SetActive(true);
            winRibbon.SetActive(true);
            loseRibbon.SetActive(false);
            player.Position = Vector2.Zero;
            EnableCardEffects(opponent);
            confettieParticle.SetActive(true);
            _sfxSource.PlayOneShot(winClip);
            GameEvents.PlayerWon.Raise();
        }

        playerScoreBox.SetActive(false);
        opponentScoreBox.SetActive(false);
        opponentParticle.Stop();
        UpdatePlayerProfile(P_score, Opp_score);
    }

    private static void EnableCardEffects(Node card)
    {
        foreach (var component in card.Components)
        {
            if (component is ShowEffect effect)
            {
                effect.Enabled = true;
            }
        }
    }

    /// <summary>
    /// The first round ever, a lost round, or no live reward-pack panel (or no player record) ends on the
    /// result panel; any other win opens the reward packs, whose panel leads on to the result panel.
    /// </summary>
    private void HandOver()
    {
        if (P_score < Opp_score || SaveData.Instance is not { } record || record.totalGames < 2 || ProgressRewardPanel.Live is not { } packs)
        {
            EndingPanel();
            return;
        }

        packs.UpdateUIData();
        specialRewardPenal.SetActive(true);
    }
}
