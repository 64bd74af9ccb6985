using System.Numerics;
using Vestara.Engine.Animation;
using Vestara.Engine.Core;
using Vestara.Engine.UI;
using Vestara.Engine.Graphics;
using Vestara.Game.Art;
using Vestara.Game.Round;

namespace Vestara.Game.Scenes.Play;

/// <summary>
/// The result screen: the glow behind the winner's card, the ribbon and crown, confetti, the share button,
/// and the result panel with the round's coins, the double-reward offer and the way home.
/// </summary>
public sealed partial class GameSceneLayout
{
    private const float RewardCardTop = 1322;
    private const float RewardCardHeight = 320;
    private const float FinalScoresY = 218;

    /// <summary>A score of nothing says why in the gap between the card and "Continue" (no offer doubles nothing).</summary>
    private const float NoPicksTipTop = RewardCardTop + RewardCardHeight + 8;
    private const float NoPicksTipHeight = 52;

    /// <summary>The double offer hangs under the card and takes its band away with it; "Continue" then stands there.</summary>
    private const float OfferTop = RewardCardTop + RewardCardHeight + 22;
    private const float OfferHeight = 200;
    private const float ContinueTop = OfferTop + 40;
    private const float ContinueWidth = 560;
    private const float ContinueHeight = 150;
    private const float ContinueLabelLeft = 110;

    /// <summary>
    /// The photo button stands in the free strip left of the winner's card, level with its lower half: the bottom
    /// row belongs to the offer and "Continue", and the loser's card takes the strip on the right.
    /// </summary>
    private const float CaptureSize = 140;
    private const float CaptureCentreX = (1080 - (CardBackWidth * CardScale)) / 4;
    private const float CaptureTop = 1050;
    private const float CaptureCaptionHeight = 48;
    private const float CaptureCaptionGap = 50;
    private const float GlowSize = 1250;

    /// <summary>The crown sits on the card's corner, clear of the longest name tag ("Opponent").</summary>
    private const float CrownOutset = 70;
    private const float CrownLift = 20;
    private const float ConfettiSpacing = 90;

    /// <summary>Where the top and bottom of the winner's card land in the middle (the card scales about the canvas centre).</summary>
    private static float WinnerCardTop => 960 + (CardBackTop - 960) * CardScale;

    private static float WinnerCardBottom => 960 + (CardBackTop + CardBackHeight - 960) * CardScale;

    /// <summary>The glows lie behind the cards, so they are built before them.</summary>
    private (Node Winner, Node Opponent) ResultGlows(Node canvas)
    {
        var panels = canvas.AddChild("resultPanels").Stretch();
        return (Glow(panels, nameof(GamePlay.WinnerPanel), Palette.White), Glow(panels, nameof(GamePlay.OpponentPanel), Palette.Lilac));
    }

    /// <summary>Slowly turning rays behind the card in the middle.</summary>
    private Node Glow(Node panels, string name, Color tint)
    {
        var panel = panels.AddChild(name).Stretch();
        var rays = kit.Picture(panel, "rays", RoundSprites.Rays);
        rays.Color = tint;
        float centreY = (WinnerCardTop + WinnerCardBottom) / 2 - 960;
        rays.Node.Place(0.5f, 0.5f, GlowSize, GlowSize, 0, centreY);
        rays.Node.AddComponent(new RotateEffect { From = 0, To = 360, Duration = 30, Ease = Ease.Linear, Loop = EffectLoop.Loop });
        rays.Node.AddComponent(new ScaleEffect { From = new Vector2(0.3f), To = Vector2.One, Duration = 0.6f, Ease = Ease.OutCubic });
        panel.SetActive(false);
        return panel;
    }

    private ResultNodes ResultShow(Node layer, Node winnerGlow, Node opponentGlow)
    {
        var show = layer.AddChild("resultShow").Stretch();
        var confetti = Confetti(show);
        var win = Ribbon(show, nameof(GamePlay.winRibbon), RoundSprites.RibbonWin);
        var lose = Ribbon(show, nameof(GamePlay.loseRibbon), RoundSprites.RibbonLose);
        var capture = kit.IconButton(show, nameof(GamePlay.captureBtn), RoundSprites.IconCamera, CaptureSize, UiSprites.ButtonRoundSecondary);
        capture.Node.Place(0, 0, CaptureSize, CaptureSize, CaptureCentreX - (CaptureSize / 2), CaptureTop);
        var caption = kit.Text(capture.Node, "caption", "Photo", Theme.CaptionSize, Palette.Plum, bold: true);
        caption.Node.Place(0.5f, 1, 200, CaptureCaptionHeight, 0, CaptureCaptionGap);
        caption.ShadowColor = Palette.White.WithAlpha(0.85f);
        caption.ShadowOffset = new Vector2(0, 2);
        capture.Node.AddComponent(new ScaleEffect { From = Vector2.Zero, Duration = 0.4f, Delay = 0.6f, Ease = Ease.OutBack });
        capture.Node.SetActive(false);

        var (panel, coins, scores, offer, countdown, noThanks, home) = ResultPanel(layer, out var coinStack);
        return new ResultNodes(winnerGlow, opponentGlow, confetti, win, lose, capture.Node, panel, coins, scores, offer, countdown, noThanks, home)
        {
            NoPicksTip = NoPicksTip(panel),
            CoinStack = coinStack,
        };
    }

    /// <summary>The ribbon pops in over the top of the winner's card, with the crown tipped on the card's corner.</summary>
    private Node Ribbon(Node show, string name, string sprite)
    {
        var node = show.AddChild(name).Stretch();
        var crown = kit.Picture(node, "crown", RoundSprites.Crown).Node;
        crown.Place(0.5f, 0, 190, 147, -CardBackWidth * CardScale / 2 - CrownOutset, WinnerCardTop - CrownLift);
        crown.Rotation = -28;
        crown.AddComponent(new ScaleEffect { From = Vector2.Zero, Duration = 0.45f, Delay = 0.45f, Ease = Ease.OutBack });
        var ribbon = kit.Picture(node, "ribbon", sprite).Node;
        ribbon.Place(0.5f, 0, 800, 284, 0, WinnerCardTop - 262);
        ribbon.AddComponent(new ScaleEffect { From = new Vector2(0.2f), Duration = 0.5f, Ease = Ease.OutBack });
        node.SetActive(false);
        return node;
    }

    /// <summary>Confetti raining from the top while the win is on screen: one burst per piece shape, spread across the width.</summary>
    private Node Confetti(Node show)
    {
        var node = show.AddChild(nameof(GamePlay.confettieParticle));
        node.Place(0.5f, 0, 1080, 10, 0, 120);
        for (int i = 0; i < RoundSprites.ConfettiCount; i += 2)
        {
            float x = (i - 5) * ConfettiSpacing;
            var piece = node.AddChild($"confetti{i}");
            piece.AnchorMin = Vector2.Zero;
            piece.AnchorMax = Vector2.One;
            piece.Pivot = new Vector2(0.5f, 0.5f);
            piece.Size = Vector2.Zero;
            piece.Position = new Vector2(x, 0);
            piece.AddComponent(new ParticleBurst
            {
                Sprite = kit.Sprite(RoundSprites.Confetti(i)),
                Count = 9,
                MinSpeed = 250,
                MaxSpeed = 700,
                Direction = i % 4 == 0 ? 150 : 210,
                Spread = 110,
                Gravity = new Vector2(0, 520),
                StartSize = 46,
                EndSize = 34,
                MaxSpin = 420,
                MinLifetime = 1.8f,
                MaxLifetime = 2.6f,
                RepeatEvery = 1.1f + i * 0.05f,
                PlayOnShow = true,
            });
        }

        node.SetActive(false);
        return node;
    }

    private Node NoPicksTip(Node panel)
    {
        var tip = kit.Text(panel, nameof(GamePlay.noPicksTip), "Only the items you pick score points!", Theme.BodySize, Palette.Plum, bold: true);
        tip.Node.Place(0.5f, 0, 900, NoPicksTipHeight, 0, NoPicksTipTop);
        tip.ShadowColor = Palette.White.WithAlpha(0.85f);
        tip.ShadowOffset = new Vector2(0, 2);
        tip.Node.SetActive(false);
        return tip.Node;
    }

    /// <summary>
    /// The round's coins and final scores on a card; under it the offer to double them (a countdown and "No thanks"),
    /// which says an ad will play, and in its place once it goes, the one way on.
    /// </summary>
    private (Node Panel, Engine.UI.Label Coins, FinalScores Scores, Node Offer, Engine.UI.Label Countdown, Engine.UI.Button NoThanks, Engine.UI.Button Home) ResultPanel(Node layer, out Node coinStack)
    {
        var panel = layer.AddChild(nameof(GamePlay.resultPanel)).Stretch();
        var card = kit.Picture(panel, "rewardCard", UiSprites.Panel, takesPointer: true).Node;
        card.Place(0.5f, 0, 900, RewardCardHeight, 0, RewardCardTop);
        card.AddComponent(new MoveEffect { From = new Vector2(0, 900), To = Vector2.Zero, Relative = true, Duration = 0.5f, Ease = Ease.OutBack });

        var caption = kit.Text(card, "caption", "Coins earned", Theme.CaptionSize, Palette.PlumSoft, bold: true);
        caption.Node.Place(0.5f, 0, 600, 50, 0, 26);
        var well = kit.Picture(card, "well", RoundSprites.Inset).Node;
        well.Place(0.5f, 0, 520, 130, 0, 76);
        var stack = kit.Picture(well, "coins", RoundSprites.CoinStack);
        stack.PreserveAspect = true;
        stack.Node.Place(0, 0.5f, 150, 150, 10, -6);
        coinStack = stack.Node;
        var coins = kit.Text(well, nameof(GamePlay.rewardCoins), "0", 88, Palette.Plum, bold: true);
        coins.Node.Stretch(170, 4, 40, 10);
        var scoreLine = kit.Text(card, "finalScores", "", Theme.BodySize, Palette.Plum, bold: true);
        scoreLine.Node.Place(0.5f, 0, 820, 56, 0, FinalScoresY);
        var scores = scoreLine.Node.AddComponent(new FinalScores());

        var offer = panel.AddChild(nameof(GamePlay.doubleRewardObj));
        offer.Place(0.5f, 0, 860, OfferHeight, 0, OfferTop);
        offer.AddComponent(new MoveEffect { From = new Vector2(0, 900), To = Vector2.Zero, Relative = true, Duration = 0.5f, Ease = Ease.OutBack });
        var note = kit.Text(offer, "adNote", "A video ad plays when the timer ends, to double your coins", Theme.CaptionSize, Palette.Plum, bold: true);
        note.Node.Place(0.5f, 0, 860, 46);
        note.ShadowColor = Palette.White.WithAlpha(0.85f);
        note.ShadowOffset = new Vector2(0, 2);
        var pill = kit.Picture(offer, "offer", UiSprites.ButtonConfirm).Node;
        pill.Place(0, 1, 540, 140);
        var video = kit.Picture(pill, "video", UiSprites.IconVideo);
        video.PreserveAspect = true;
        video.Node.Place(0, 0.5f, 76, 76, 32, -4);
        var doubleText = kit.Text(pill, "text", "Ad in", Theme.BodySize, Palette.White, bold: true);
        doubleText.Node.Stretch(118, 8, 150, 18);
        doubleText.ShadowColor = Palette.Plum.WithAlpha(0.3f);
        var ring = kit.Picture(pill, "ring", UiSprites.ButtonRound).Node;
        ring.Place(1, 0.5f, 112, 112, -18, -6);
        var countdown = kit.Text(ring, nameof(GamePlay.CountdownText), "03", Theme.BodySize, Palette.White, bold: true);
        countdown.Node.Stretch(10, 10, 10, 16);
        var decline = kit.TextButton(offer, "noThanksBtn", "No thanks", UiSprites.ButtonLight, Palette.Plum, Theme.BodySize);
        decline.Node.Place(1, 1, 290, 130);
        offer.AddComponent(new BackAction(decline));
        offer.SetActive(false);

        var home = kit.TextButton(panel, "resultHomeBtn", "Continue", labelLeft: ContinueLabelLeft);
        home.Node.Place(0.5f, 0, ContinueWidth, ContinueHeight, 0, ContinueTop);
        var homeIcon = kit.Picture(home.Node, "icon", UiSprites.IconHome);
        homeIcon.PreserveAspect = true;
        homeIcon.Node.Place(0, 0.5f, 80, 80, 40, -4);
        home.Node.AddComponent(new ScaleEffect { From = Vector2.Zero, Duration = 0.35f, Ease = Ease.OutBack });
        home.Node.AddComponent(new BackAction(home));
        home.Node.SetActive(false);

        panel.SetActive(false);
        return (panel, coins, scores, offer, countdown, decline, home);
    }
}
