/*
 * Hands the round component the nodes, sounds and partners it works with, then routes the buttons
 * that drive it. BindRound mostly copies references out of the built node groups; BindMatchCard
 * then ties the match card and the waiting banner to show and hide cues. No round starts here: the
 * work happens later, when a button, a clip event or a cue fires. Several objects, such as the
 * score labels and the capture button, are also handed to other components, so replacing one means
 * updating its other holders.
 */
using Vestara.Engine.Audio;
using Vestara.Game.Round;

namespace Vestara.Game.Scenes.Play;

/// <summary>The round's scene references, its sounds and its controls.</summary>
public sealed partial class GameSceneBinding
{
    private void BindRound()
    {
        var round = nodes.Round;
        var screen = nodes.RoundScreen;
        var result = nodes.Result;
        round._controller = Controller;
        round._UIHandler = Hud;
        round._sfxSource = nodes.Sfx;
        round.winClip = new AudioClip("win");
        round.loseClip = new AudioClip("lose");
        round.scoreclipPlayer = new AudioClip("pick");
        round.scoreClipOpponent = new AudioClip("pop");
        // The round gets the lipstick's Fade, while the controller gets its Stick and the HUD its
        // Layer, so the three fields called lipstick are not interchangeable.
        round.lipstick = nodes.Lipstick.Fade;

        var tip = nodes.Panel.PickHint;
        tip.controller = Controller;
        tip.round = round;
        tip.bubble = nodes.Panel.PickHintBubble;

        round.player = nodes.Cards.Player;
        round.opponent = nodes.Cards.Opponent;
        round.preview = screen.Preview;
        round.model = screen.Submitting;
        round.anim = screen.OpponentEntrance;
        var opponentStage = nodes.Opponent.Stage;
        // An event at 0 on the entrance clip switches the stage on, so binding itself leaves the
        // stage's active state as the layout set it.
        screen.OpponentEntranceClip.Event(0, () => opponentStage.SetActive(true));

        round.unSubmit = screen.UnSubmit;
        round.timer = screen.Timer;
        round.opponentWaitText = screen.OpponentWaitText;
        round.opponentAppear = screen.OpponentAppear;
        round.playerScoreBox = screen.PlayerScoreBox;
        round.playerscore = screen.PlayerScore;
        round.opponentScoreBox = screen.OpponentScoreBox;
        round.opponentScore = screen.OpponentScore;
        round.modeName = screen.ModeName;
        round.playerParticle = screen.PlayerParticle;
        round.opponentParticle = screen.OpponentParticle;
        round.specialRewardPenal = screen.SpecialRewardPanel;

        round.WinnerPanel = result.WinnerPanel;
        round.OpponentPanel = result.OpponentPanel;
        round.confettieParticle = result.Confetti;
        round.winRibbon = result.WinRibbon;
        round.loseRibbon = result.LoseRibbon;
        round.captureBtn = result.Capture;
        round.resultPanel = result.Panel;
        round.rewardCoins = result.RewardCoins;
        round.doubleRewardObj = result.DoubleReward;
        round.CountdownText = result.Countdown;
        round.homeBtn = result.Home.Node;
        round.judgesCaption = screen.JudgesCaption;
        round.noPicksTip = result.NoPicksTip;
        // These are the same two score labels the round received above, so both components work on
        // one pair of labels.
        result.FinalScores.playerScore = screen.PlayerScore;
        result.FinalScores.opponentScore = screen.OpponentScore;

        // Home asks the round first (it pauses painting and opens the exit panel); staying gives painting back.
        nodes.TopBar.Home.Clicked.AddListener(round.OnClickHome);
        // BindDialogs has already given this button a listener that hides the exit panel; this one
        // adds the round's part, and staying needs both.
        nodes.Dialogs.Stay.Clicked.AddListener(round.OnClickResume);
        nodes.Side.Preview.Clicked.AddListener(round.Preview);
        screen.Submit.Clicked.AddListener(round.Submit);
        screen.PreviewBack.Clicked.AddListener(round.Back);
        result.NoThanks.Clicked.AddListener(round.SkipDoubleReward);
        // Goes straight to the HUD, as the exit panel's Leave button does, whereas the top bar's
        // home button asks the round first.
        result.Home.Clicked.AddListener(Hud.OnClickHome);
    }

    /// <summary>
    /// The card shows for the mode on screen once the cover that hides the scene's first seconds goes, and
    /// steps aside when the opponent's countdown starts so the result has the screen to itself.
    /// </summary>
    private void BindMatchCard()
    {
        var cards = nodes.MatchCard;
        cards.Selection.game = Controller;
        cards.Selection.matchCard = cards.Card;
        cards.Selection.allCards = cards.AllCards;
        nodes.Loading.FakeCoverCue.DisableEvent.Add($"{nameof(matchcardselection)}.{nameof(matchcardselection.FinalCard)}", cards.Selection.FinalCard);
        nodes.RoundScreen.TimerCue.EnableEvent.Add($"{nameof(matchcardselection.matchCard)}.SetActive(false)", () => cards.Card.Node.SetActive(false));
        var waitBanner = nodes.RoundScreen.WaitBanner;
        // The same cue that hides the card shows the banner; when the cue is disabled only the
        // banner goes, and the card is not brought back.
        nodes.RoundScreen.TimerCue.EnableEvent.Add("waitBanner.SetActive(true)", () => waitBanner.SetActive(true));
        nodes.RoundScreen.TimerCue.DisableEvent.Add("waitBanner.SetActive(false)", () => waitBanner.SetActive(false));
    }
}
