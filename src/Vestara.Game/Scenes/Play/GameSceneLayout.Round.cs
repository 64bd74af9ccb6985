using System.Numerics;
using Vestara.Engine.Animation;
using Vestara.Engine.Core;
using Vestara.Engine.UI;
using Vestara.Game.Art;
using Vestara.Game.Hud;
using Vestara.Game.Round;
using Vestara.Game.Scenes.Packs;

namespace Vestara.Game.Scenes.Play;

/// <summary>
/// The round's layer over the dress-up screen (under the top bar, whose coin label counts the reward, and the
/// dialogs): submit and the way out of preview, the opponent countdown, the score boards, then the result.
/// </summary>
public sealed partial class GameSceneLayout
{
    /// <summary>
    /// Submit sits bottom right over the stage, just above the dress panel; its label leaves room for the tick.
    /// Just wide enough for the tick and "Submit", so it starts at x 756, clear of every hem up to the lehengas'
    /// (the widest ball gowns still reach under its corner).
    /// </summary>
    private const float SubmitWidth = 300;
    private const float SubmitRight = 24;
    private const float SubmitHeight = 130;
    private const float SubmitBottom = PanelHeight + 34;
    private const float SubmitLabelLeft = 92;
    private const float SubmitTickSize = 62;
    private const float SubmitTickLeft = 26;

    private const float NoticeBottom = PanelHeight + 190;

    /// <summary>
    /// The countdown ring stands a little right of the opponent's place and the badge between the cards is
    /// smaller than the ring, so the badge that pops at "1" never covers the ring still showing it.
    /// </summary>
    private const float CountdownRing = 320;
    private const float CountdownRingShift = 40;
    private const float CountdownDigitSize = 170;
    private const float VersusBadge = 240;

    /// <summary>The floor under the cards carries what the round is doing, in a banner across the bottom fifth.</summary>
    private const float BannerTop = 1560;
    private const float BannerWidth = 900;
    private const float BannerHeight = 150;

    /// <summary>Below the score boards' cards: the card back's bottom scaled about the canvas centre, plus a gap.</summary>
    private static float ScoreBoxTop => 960 + (CardBackTop + CardBackHeight - 960) * CardScale + PlayerCardAt.Y + 30;

    private (RoundNodes Round, ResultNodes Result, RewardPackNodes Packs) RoundLayer(Node root, Node canvas, Node winnerGlow, Node opponentGlow)
    {
        var layer = canvas.AddChild("round").Stretch();
        var controls = layer.AddChild("roundControls").Stretch();
        var submit = kit.TextButton(controls, "submitBtn", "Submit", labelLeft: SubmitLabelLeft);
        submit.Node.Place(1, 1, SubmitWidth, SubmitHeight, -SubmitRight, -SubmitBottom);
        var tick = kit.Picture(submit.Node, "icon", UiSprites.IconSubmit);
        tick.PreserveAspect = true;
        tick.Node.Place(0, 0.5f, SubmitTickSize, SubmitTickSize, SubmitTickLeft, -4);

        var notice = kit.Picture(controls, nameof(GamePlay.unSubmit), UiSprites.Pill);
        notice.Node.Place(0.5f, 1, 640, 120, 0, -NoticeBottom);
        notice.Color = Palette.Plum;
        var text = kit.Text(notice.Node, "message", "Pick an outfit first!", Theme.BodySize, Palette.White, bold: true);
        text.Node.Stretch(30, 8, 30, 14);
        notice.Node.AddComponent(new ScaleEffect { From = new Vector2(0.6f), Duration = 0.3f, Ease = Ease.OutBack });
        notice.Node.AddComponent(new HideAfterShown { seconds = 2f });
        notice.Node.SetActive(false);

        var back = kit.IconButton(controls, "previewBack", RoundSprites.IconBack, Theme.RoundButton);
        back.Node.Place(0.5f, 1, Theme.RoundButton, Theme.RoundButton, 0, -70);
        back.Node.Scale = Vector2.Zero;
        back.Node.AddComponent(new BackAction(back));
        var caption = kit.Text(back.Node, "caption", "Back", Theme.CaptionSize, Palette.Plum, bold: true);
        caption.Node.Place(0.5f, 1, 200, 44, 0, 44);

        var (timer, timerCue, digit, versus, waitBanner) = Countdown(layer);
        var board = layer.AddChild("scoreBoard").Stretch();
        var playerBox = ScoreBox(board, nameof(GamePlay.playerScoreBox), nameof(GamePlay.playerscore), PlayerCardAt.X, out var playerScore);
        var opponentBox = ScoreBox(board, nameof(GamePlay.opponentScoreBox), nameof(GamePlay.opponentScore), OpponentCardAt.X, out var opponentScore);
        var modeName = ModeName(board);
        // On the player's score box, which goes when the result comes (the board stays for the mode's name).
        Banner(playerBox, "judgesBanner", GamePlay.JudgesCaption, out var judgesCaption, new Vector2(PlayerCardAt.X, ScoreBoxTop));
        board.SetActive(false);
        var playerSparkles = Sparkles(layer, nameof(GamePlay.playerParticle), PlayerCardAt.X);
        var opponentSparkles = Sparkles(layer, nameof(GamePlay.opponentParticle), OpponentCardAt.X);

        var result = ResultShow(layer, winnerGlow, opponentGlow);
        var packs = RewardPacks(root, layer);

        var entrance = OpponentEntranceClip();
        var round = new RoundNodes(
            submit, notice.Node, back, timer, timerCue, digit, versus, waitBanner, playerBox, playerScore, opponentBox, opponentScore, modeName,
            playerSparkles, opponentSparkles, packs.Panel,
            canvas.AddComponent(PreviewAnimator()), canvas.AddComponent(SubmitAnimator()), canvas.AddComponent(OpponentAnimator(entrance)), entrance)
        {
            Controls = controls,
            JudgesCaption = judgesCaption,
        };
        return (round, result, packs);
    }

    /// <summary>"3", "2", "1" in a ring where the opponent will stand; the versus badge pops up when the opponent arrives.</summary>
    private (Node Timer, EnableAndDisableEvents Cue, Label Digit, Node Versus, Node WaitBanner) Countdown(Node layer)
    {
        var timer = layer.AddChild(nameof(GamePlay.timer));
        timer.Place(0.5f, 0.5f, 420, 560, OpponentCardAt.X, -20);
        var caption = kit.Picture(timer, "caption", UiSprites.Pill).Node;
        caption.Place(0.5f, 0, 420, 100);
        var captionText = kit.Text(caption, "text", "Opponent arriving", Theme.CaptionSize, Palette.Plum, bold: true);
        captionText.Node.Stretch(24, 6, 24, 14);
        var ring = kit.Picture(timer, "ring", RoundSprites.HaloOpponent).Node;
        ring.Place(0.5f, 1, CountdownRing, CountdownRing, CountdownRingShift, -40);
        ring.AddComponent(new ScaleEffect { From = new Vector2(0.5f), Duration = 0.45f, Ease = Ease.OutBack });
        var digit = kit.Text(ring, nameof(GamePlay.opponentWaitText), "", CountdownDigitSize, Palette.Lilac, bold: true);
        digit.Node.Stretch(40, 40, 40, 40);
        digit.ShadowColor = Palette.Plum.WithAlpha(0.3f);
        digit.ShadowOffset = new Vector2(0, 8);
        var cue = timer.AddComponent(new EnableAndDisableEvents());
        timer.SetActive(false);
        // Shown with the countdown (the binding ties it to the timer's cue); the timer itself stands by the opponent's card.
        var waitBanner = Banner(layer, "waitBanner", "Your opponent is getting ready…", out _);
        waitBanner.SetActive(false);

        var versus = kit.Picture(layer, nameof(GamePlay.opponentAppear), RoundSprites.VersusBadge).Node;
        versus.Place(0.5f, 0.5f, VersusBadge, VersusBadge, 0, -40);
        versus.AddComponent(new ScaleEffect { From = Vector2.Zero, To = Vector2.One, Duration = 0.5f, Ease = Ease.OutBack });
        versus.AddComponent(new RotateEffect { From = -25, To = 0, Duration = 0.5f, Ease = Ease.OutBack });
        versus.AddComponent(new HideAfterShown { seconds = 3.5f });
        versus.SetActive(false);
        return (timer, cue, digit, versus, waitBanner);
    }

    /// <summary>A caption banner across the floor under the cards.</summary>
    private Node Banner(Node parent, string name, string text, out Label label, Vector2 parentTopCentre = default)
    {
        var pill = kit.Picture(parent, name, UiSprites.Pill).Node;
        pill.Place(0.5f, 0, BannerWidth, BannerHeight, -parentTopCentre.X, BannerTop - parentTopCentre.Y);
        pill.AddComponent(new ScaleEffect { From = new Vector2(0.7f), Duration = 0.35f, Ease = Ease.OutBack });
        label = kit.Text(pill, "text", text, Theme.HeadingSize, Palette.Plum, bold: true);
        label.Node.Stretch(40, 8, 40, 16);
        return pill;
    }

    /// <summary>A contestant's running score under its card.</summary>
    private Node ScoreBox(Node board, string name, string labelName, float x, out Label score)
    {
        var box = kit.Picture(board, name, UiSprites.Pill).Node;
        box.Place(0.5f, 0, 330, 120, x, ScoreBoxTop);
        box.AddComponent(new ScaleEffect { From = new Vector2(0.4f), Duration = 0.35f, Ease = Ease.OutBack });
        var star = kit.Picture(box, "star", UiSprites.IconStar);
        star.PreserveAspect = true;
        star.Node.Place(0, 0.5f, 96, 96, 14, -2);
        score = kit.Text(box, labelName, "0", Theme.TitleSize, Palette.Plum, bold: true);
        score.Node.Stretch(110, 6, 30, 14);
        box.SetActive(false);
        return box;
    }

    /// <summary>The mode's name under the winner's card from the result on; dark on a light halo, as white vanished into the rays.</summary>
    private Label ModeName(Node board)
    {
        var mode = kit.Text(board, nameof(GamePlay.modeName), "", Theme.BodySize, Palette.Plum, bold: true);
        mode.Node.Place(0.5f, 0, 760, 56, 0, WinnerCardBottom + 6);
        mode.ShadowColor = Palette.White.WithAlpha(0.85f);
        mode.ShadowOffset = new Vector2(0, 3);
        return mode;
    }

    /// <summary>The sparkles each scored item throws over its model.</summary>
    private ParticleBurst Sparkles(Node layer, string name, float x)
    {
        var node = layer.AddChild(name);
        node.Place(0.5f, 0.5f, 10, 10, x, -60);
        var burst = node.AddComponent(kit.Burst(ParticleStyles.Sparkle));
        burst.Count = 22;
        return burst;
    }
}
