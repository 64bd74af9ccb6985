/*
 * Builds the popup that announces a prize, as the last child of the wheel screen so that it covers
 * everything else there. A full-screen scrim holds turning rays and, over them, the card with its
 * contents. The popup is returned hidden, with the label, coin burst and button that the binding
 * connects to the wheel.
 */
using System.Numerics;
using Vestara.Engine.Animation;
using Vestara.Engine.Core;
using Vestara.Engine.UI;
using Vestara.Game.Art;
using Vestara.Game.Scenes.Menu;
using Vestara.Game.Wheel;

namespace Vestara.Game.Scenes.Wheel;

/// <summary>The prize popup: gold rays behind a card with the coin pile, the amount won and "Collect".</summary>
public static partial class WheelLayout
{
    private const float PrizeCardWidth = 820;
    private const float PrizeCardHeight = 860;
    private const float PrizeRaysSize = 1400;
    private const float PrizeRibbonY = -70;
    private const float PileWidth = 400;
    private const float PileHeight = 300;
    private const float PileY = 120;
    /// <summary>
    /// The card's rows stack from the top: the pile ends at 120 + 300 = 420, and the amount row
    /// runs from 430 to 580. Collect starts at 860 - 60 - 150 = 650.
    /// </summary>
    private const float AmountRowWidth = 560;
    private const float AmountRowHeight = 150;
    private const float AmountRowY = 430;
    private const float AmountIconSize = 110;
    private const float AmountTextInset = 140;
    private const float CollectWidth = 520;
    private const float CollectHeight = 150;
    private const float CollectY = -60;

    private static WheelPrizeNodes BuildPrize(UiKit kit, Node screen)
    {
        // The scrim takes the pointer, so presses outside the card do not reach the wheel's
        // buttons beneath.
        var popUp = kit.Fill(screen, nameof(PrizeWheel.rewardPopUp), Palette.Scrim, takesPointer: true).Node;
        popUp.Stretch();
        var rays = kit.Picture(popUp, "rays", MenuArt.Rays);
        rays.Color = Palette.Gold.WithAlpha(0.75f);
        rays.Node.Place(0.5f, 0.5f, PrizeRaysSize, PrizeRaysSize);
        rays.Node.AddComponent(new RotateEffect { From = 0, To = 360, Duration = 24, Ease = Ease.Linear, Loop = EffectLoop.Loop });

        var card = kit.Picture(popUp, "card", UiSprites.Panel, takesPointer: true).Node;
        card.Place(0.5f, 0.5f, PrizeCardWidth, PrizeCardHeight);
        card.AddComponent(new ScaleEffect { From = new Vector2(0.3f), To = Vector2.One, Duration = 0.45f, Ease = Ease.OutBack });
        kit.Ribbon(card, "You won!", PrizeRibbonY);

        var pile = kit.Picture(card, "coinPile", WheelArt.CoinPile);
        pile.PreserveAspect = true;
        pile.Node.Place(0.5f, 0, PileWidth, PileHeight, 0, PileY);
        var row = kit.Picture(card, "amountRow", MenuArt.Inset).Node;
        row.Place(0.5f, 0, AmountRowWidth, AmountRowHeight, 0, AmountRowY);
        var coin = kit.Picture(row, "coin", UiSprites.IconCoin);
        coin.PreserveAspect = true;
        coin.Node.Place(0, 0.5f, AmountIconSize, AmountIconSize, 20, 0);
        var amount = kit.Text(row, nameof(PrizeWheel.rewardText), "0", 96, Palette.Plum, bold: true);
        // The coin spans 20 to 130 from the row's left edge, so the text's inset of 140 clears it
        // by 10.
        amount.Node.Stretch(AmountTextInset, 4, 40, 10);

        var burst = card.AddChild("coinBurst");
        // The burst starts at the middle of the pile, 120 + 300 / 2 = 270 below the card's top.
        burst.Place(0.5f, 0, 10, 10, 0, PileY + PileHeight / 2);
        var coins = burst.AddComponent(kit.Burst(ParticleStyles.Coins));
        coins.PlayOnShow = true;

        var collect = kit.TextButton(card, "collectBtn", "Collect");
        collect.Node.Place(0.5f, 1, CollectWidth, CollectHeight, 0, CollectY);
        // Collect serves as both the back and the confirm action, so either one closes the popup
        // through the same button.
        popUp.AddComponent(new BackAction(collect, confirm: collect));
        popUp.SetActive(false);
        return new WheelPrizeNodes(popUp, amount, coins, collect);
    }
}
