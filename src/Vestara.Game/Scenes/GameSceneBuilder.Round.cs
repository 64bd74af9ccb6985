using System.Numerics;
using Vestara.Engine.Animation;
using Vestara.Engine.Audio;
using Vestara.Engine.Core;
using Vestara.Engine.UI;
using Vestara.Game.Art;
using Vestara.Game.Round;

namespace Vestara.Game.Scenes;

/// <summary>
/// The round's nodes: the two contestants' cards around the model stages, the submit and preview controls,
/// the opponent countdown and the score boards. The result screen and the animators have their own files.
/// </summary>
public sealed partial class GameSceneBuilder
{
    /// <summary>Scale of a contestant's card while both stand side by side, and their places (from the canvas centre).</summary>
    private const float CardScale = 0.6f;
    private static readonly Vector2 PlayerCardAt = new(-262, 90);
    private static readonly Vector2 OpponentCardAt = new(262, 90);

    /// <summary>The card back around a model stage, in the card's own (unscaled, canvas-sized) space.</summary>
    private const float CardBackTop = 10;
    private const float CardBackWidth = 700;
    private const float CardBackHeight = 1440;

    private GamePlay round = null!;

    private void BuildRound(Node root, Node canvas)
    {
        round = root.AddChild(nameof(GamePlay)).AddComponent(new GamePlay
        {
            _controller = controller,
            _UIHandler = hud,
            _sfxSource = controller.sfxSource,
            winClip = new AudioClip("win"),
            loseClip = new AudioClip("lose"),
            scoreclipPlayer = new AudioClip("pick"),
            scoreClipOpponent = new AudioClip("pop"),
        });

        var panels = canvas.AddChild("resultPanels").Stretch();
        BuildCards(canvas);
        var layer = canvas.AddChild("round").Stretch();
        BuildRoundControls(layer);
        BuildCountdown(layer);
        BuildScoreBoard(layer);
        BuildResultShow(panels, layer);
        BuildResultPanel(layer);
        BuildRewardPackPanel(layer);
        BuildRoundAnimators(canvas);
        WireRoundControls(canvas);

        // The winner's glow lies behind the cards; the round's overlays lie over the dress-up screen but
        // under the top bar (its coin label counts the reward) and the dialogs.
        var cards = canvas.FindChild("cards")!;
        panels.SetSiblingIndex(cards.SiblingIndex);
        layer.SetSiblingIndex(canvas.FindChild("topBar")!.SiblingIndex);
    }

    /// <summary>
    /// Each model stage sits in a card the size of the canvas, so while dressing nothing moves; the round
    /// shrinks the cards side by side. The player's card is drawn over the opponent's.
    /// </summary>
    private void BuildCards(Node canvas)
    {
        var playerStage = canvas.FindChild("modelStage")!;
        var opponentStage = canvas.FindChild("opponentStage")!;
        var cards = canvas.AddChild("cards").Stretch();
        cards.SetSiblingIndex(playerStage.SiblingIndex);

        round.opponent = Card(cards, nameof(GamePlay.opponent), opponentStage, RoundSprites.NameplateOpponent, "Opponent");
        round.player = Card(cards, nameof(GamePlay.player), playerStage, RoundSprites.NameplatePlayer, "You");

        // The loser's card is knocked aside when the winner takes the middle.
        KnockAside(round.opponent, OpponentCardAt, new Vector2(340, 170), 9);
        KnockAside(round.player, PlayerCardAt, new Vector2(-340, 170), -9);
    }

    private Node Card(Node cards, string name, Node stage, string nameplate, string title)
    {
        var card = cards.AddChild(name).Stretch();
        var back = kit.Picture(card, name + "CardBack", UiSprites.Card).Node;
        back.Place(0.5f, 0, CardBackWidth, CardBackHeight, 0, CardBackTop);
        back.AddComponent(new CanvasGroup { Alpha = 0 });
        var plate = kit.Picture(back, "nameplate", nameplate).Node;
        plate.Place(0.5f, 0, 600, 140, 0, 20);
        var label = kit.Text(plate, "name", title, 76, Palette.White, bold: true);
        label.Node.Stretch(40, 10, 40, 22);
        label.ShadowColor = Palette.Plum.WithAlpha(0.35f);
        stage.SetParent(card);
        return card;
    }

    private static void KnockAside(Node card, Vector2 from, Vector2 to, float degrees)
    {
        const float Seconds = 0.7f;
        card.AddComponent(new MoveEffect { From = from, To = to, Duration = Seconds, Ease = Ease.OutBack, Enabled = false });
        card.AddComponent(new RotateEffect { From = 0, To = degrees, Duration = Seconds, Ease = Ease.OutBack, Enabled = false });
        card.AddComponent(new ScaleEffect { From = new Vector2(CardScale), To = new Vector2(0.3f), Duration = Seconds, Ease = Ease.OutCubic, Enabled = false });
    }

    /// <summary>Submit (bottom right, over the stage), the notice when the outfit is missing, and the way out of preview.</summary>
    private void BuildRoundControls(Node layer)
    {
        var controls = layer.AddChild("roundControls").Stretch();
        var submit = kit.TextButton(controls, "submitBtn", "Submit");
        submit.Node.Place(1, 1, 330, 130, -30, -(PanelHeight + 34));
        submit.Node.FindChild("label")!.Stretch(90, 8, 24, 14);
        var tick = kit.Picture(submit.Node, "icon", UiSprites.IconSubmit);
        tick.PreserveAspect = true;
        tick.Node.Place(0, 0.5f, 70, 70, 36, -4);

        var notice = kit.Picture(controls, nameof(GamePlay.unSubmit), UiSprites.Pill).Node;
        notice.Place(0.5f, 1, 640, 120, 0, -(PanelHeight + 190));
        notice.RequireComponent<Image>().Color = Palette.Plum;
        var text = kit.Text(notice, "message", "Pick an outfit first!", Theme.BodySize, Palette.White, bold: true);
        text.Node.Stretch(30, 8, 30, 14);
        notice.AddComponent(new ScaleEffect { From = new Vector2(0.6f), Duration = 0.3f, Ease = Ease.OutBack });
        notice.AddComponent(new HideAfterShown { seconds = 2f });
        notice.SetActive(false);
        round.unSubmit = notice;

        var back = kit.IconButton(controls, "previewBack", RoundSprites.IconBack, Theme.RoundButton);
        back.Node.Place(0.5f, 1, Theme.RoundButton, Theme.RoundButton, 0, -70);
        back.Node.Scale = Vector2.Zero;
        var caption = kit.Text(back.Node, "caption", "Back", Theme.CaptionSize, Palette.Plum, bold: true);
        caption.Node.Place(0.5f, 1, 200, 44, 0, 44);
        back.Clicked.AddListener(() => round.Back());
    }

    /// <summary>"3", "2", "1" in a ring where the opponent will stand; the versus badge pops up when the opponent arrives.</summary>
    private void BuildCountdown(Node layer)
    {
        var timer = layer.AddChild(nameof(GamePlay.timer));
        timer.Place(0.5f, 0.5f, 420, 560, OpponentCardAt.X, -20);
        var caption = kit.Picture(timer, "caption", UiSprites.Pill).Node;
        caption.Place(0.5f, 0, 420, 100);
        var captionText = kit.Text(caption, "text", "Opponent arriving", Theme.CaptionSize, Palette.Plum, bold: true);
        captionText.Node.Stretch(24, 6, 24, 14);
        var ring = kit.Picture(timer, "ring", RoundSprites.HaloOpponent).Node;
        ring.Place(0.5f, 1, 400, 400);
        ring.AddComponent(new ScaleEffect { From = new Vector2(0.5f), Duration = 0.45f, Ease = Ease.OutBack });
        var digit = kit.Text(ring, nameof(GamePlay.opponentWaitText), "", 200, Palette.Lilac, bold: true);
        digit.Node.Stretch(60, 60, 60, 60);
        digit.ShadowColor = Palette.Plum.WithAlpha(0.3f);
        digit.ShadowOffset = new Vector2(0, 8);
        timer.SetActive(false);
        round.timer = timer;
        round.opponentWaitText = digit;

        var versus = kit.Picture(layer, nameof(GamePlay.opponentAppear), RoundSprites.VersusBadge).Node;
        versus.Place(0.5f, 0.5f, 300, 300, 0, -40);
        versus.AddComponent(new ScaleEffect { From = Vector2.Zero, To = Vector2.One, Duration = 0.5f, Ease = Ease.OutBack });
        versus.AddComponent(new RotateEffect { From = -25, To = 0, Duration = 0.5f, Ease = Ease.OutBack });
        versus.AddComponent(new HideAfterShown { seconds = 3.5f });
        versus.SetActive(false);
        round.opponentAppear = versus;
    }

    /// <summary>The running scores under each card, and the sparkles each scored item throws over its model.</summary>
    private void BuildScoreBoard(Node layer)
    {
        var board = layer.AddChild("scoreBoard").Stretch();
        float y = 960 + (CardBackTop + CardBackHeight - 960) * CardScale + PlayerCardAt.Y + 30;
        round.playerScoreBox = ScoreBox(board, nameof(GamePlay.playerScoreBox), nameof(GamePlay.playerscore), PlayerCardAt.X, y, out round.playerscore);
        round.opponentScoreBox = ScoreBox(board, nameof(GamePlay.opponentScoreBox), nameof(GamePlay.opponentScore), OpponentCardAt.X, y, out round.opponentScore);
        round.playerScoreBox.SetActive(false);
        round.opponentScoreBox.SetActive(false);
        board.SetActive(false);

        round.playerParticle = Sparkles(layer, nameof(GamePlay.playerParticle), PlayerCardAt.X);
        round.opponentParticle = Sparkles(layer, nameof(GamePlay.opponentParticle), OpponentCardAt.X);
    }

    private Node ScoreBox(Node board, string name, string labelName, float x, float y, out Label score)
    {
        var box = kit.Picture(board, name, UiSprites.Pill).Node;
        box.Place(0.5f, 0, 330, 120, x, y);
        box.AddComponent(new ScaleEffect { From = new Vector2(0.4f), Duration = 0.35f, Ease = Ease.OutBack });
        var star = kit.Picture(box, "star", UiSprites.IconStar);
        star.PreserveAspect = true;
        star.Node.Place(0, 0.5f, 96, 96, 14, -2);
        score = kit.Text(box, labelName, "0", Theme.TitleSize, Palette.Plum, bold: true);
        score.Node.Stretch(110, 6, 30, 14);
        return box;
    }

    private static ParticleBurst Sparkles(Node layer, string name, float x)
    {
        var node = layer.AddChild(name);
        node.Place(0.5f, 0.5f, 10, 10, x, -60);
        var burst = node.AddComponent(ParticleStyles.Make(ParticleStyles.Sparkle));
        burst.Count = 22;
        return burst;
    }

    /// <summary>The reward packs fill this panel; until they exist nothing opens it (the round ends on the result panel).</summary>
    private void BuildRewardPackPanel(Node layer)
    {
        var panel = layer.AddChild(nameof(GamePlay.specialRewardPenal)).Stretch();
        panel.SetActive(false);
        round.specialRewardPenal = panel;
    }

    /// <summary>The home button asks the round first; the exit panel's stay control gives painting back.</summary>
    private void WireRoundControls(Node canvas)
    {
        var home = canvas.Find("topBar/homeBtn")!.RequireComponent<Button>();
        home.Clicked.RemoveAllListeners();
        home.Clicked.AddListener(round.OnClickHome);
        hud.exitPenal.FindDescendant("stayBtn")!.RequireComponent<Button>().Clicked.AddListener(round.OnClickResume);
        controller.preview.Clicked.AddListener(round.Preview);
        canvas.Find("round/roundControls/submitBtn")!.RequireComponent<Button>().Clicked.AddListener(round.Submit);
        var lipstickLayer = hud.lipstick;
        round.lipstick = lipstickLayer.GetComponent<CanvasGroup>() ?? lipstickLayer.AddComponent(new CanvasGroup());
    }
}
