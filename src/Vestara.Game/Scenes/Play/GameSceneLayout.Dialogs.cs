using System.Numerics;
using Vestara.Engine.Animation;
using Vestara.Engine.Audio;
using Vestara.Engine.Core;
using Vestara.Engine.UI;
using Vestara.Game.Art;
using Vestara.Game.DressUp;
using Vestara.Game.Hud;
using Vestara.Game.Scenes.Packs;
using Vestara.Game.Unlocking;

namespace Vestara.Game.Scenes.Play;

/// <summary>The unlock dialog, the not-enough-coins notice, the exit panel and the two loading covers.</summary>
public sealed partial class GameSceneLayout
{
    /// <summary>The result card slides in for half a second; its coins spring out once it is (nearly) still.</summary>
    private const float CoinFlightDelay = 0.45f;
    private const float CoinFlightMinSeconds = 0.8f;
    private const float CoinFlightMaxSeconds = 1.3f;
    private const float CoinFlightMinSpeed = 250;
    private const float CoinFlightMaxSpeed = 650;
    private const float CoinFlightSpread = 140;
    private const float CoinFlightGravity = 400;

    /// <summary>Big enough to read as coins at a phone's size; a little smaller than the pill's coin as they land on it.</summary>
    private const float CoinFlightStartSize = 60;
    private const float CoinFlightEndSize = 48;

    /// <summary>The pill counts up as the first coins land, not while they are still on their way.</summary>
    private const float CoinFlightLands = CoinFlightDelay + CoinFlightMinSeconds;
    private const float DialogWidth = 860;
    private const float DialogButtonWidth = 600;
    private const float DialogButtonHeight = 150;

    /// <summary>A dialog's two stacked buttons, from the card's bottom edge: the main one above, the other below.</summary>
    private const float MainButtonY = -230;
    private const float OtherButtonY = -60;
    private const float CloseButtonSize = 110;

    /// <summary>The unlock dialog shows the item on a tile under its title, the price under that.</summary>
    private const float UnlockTileSize = 220;
    private const float UnlockTileTop = 165;
    private const float UnlockPriceTop = UnlockTileTop + UnlockTileSize + 20;

    /// <summary>"Not enough coins!" stands above the dialog (900 high, centred), so the item and its price stay in view.</summary>
    private const float NoticeHeight = 180;
    private const float NoticeY = -(900 / 2) - (NoticeHeight / 2) - 20;

    /// <summary>The loading captions and the bar sit low, near y 1600, under the backdrop's logotype.</summary>

    private DialogNodes Dialogs(Node canvas)
    {
        var unlock = kit.Dialog(canvas, nameof(GameController.coinsDialog), DialogWidth, 900, out var card);
        Title(card, "Unlock this item");
        // The item itself on a tile, with the padlock on its corner.
        var tile = kit.Picture(card, "itemTile", UiSprites.TileUnselected).Node;
        tile.Place(0.5f, 0, UnlockTileSize, UnlockTileSize, 0, UnlockTileTop);
        var itemPicture = kit.Picture(tile, "item", UiSprites.IconStar);
        itemPicture.PreserveAspect = true;
        itemPicture.Node.Stretch(ThumbnailInset, ThumbnailInset, ThumbnailInset, ThumbnailInset);
        var star = kit.Picture(tile, "badge", UiSprites.IconLock);
        star.PreserveAspect = true;
        star.Node.Place(1, 0, LockBadgeSize, LockBadgeSize, 10, -10);

        var price = kit.Picture(card, "priceTag", UiSprites.Pill).Node;
        price.Place(0.5f, 0, 340, 110, 0, UnlockPriceTop);
        var coin = kit.Picture(price, "coinIcon", UiSprites.IconCoin);
        coin.PreserveAspect = true;
        coin.Node.Place(0, 0.5f, 90, 90, 12, 0);
        var priceLabel = kit.Text(price, nameof(GameController.coinUnlockDialoge), "0", Theme.HeadingSize, Palette.Plum, bold: true);
        priceLabel.Node.Stretch(108, 6, 24, 6);

        var buy = kit.TextButton(card, "buyBtn", "Unlock");
        buy.Node.Place(0.5f, 1, DialogButtonWidth, DialogButtonHeight, 0, MainButtonY);
        var video = kit.TextButton(card, "rewardBtn", "Watch video", UiSprites.ButtonSecondary, Palette.Plum);
        video.Node.Place(0.5f, 1, DialogButtonWidth, DialogButtonHeight, 0, OtherButtonY);
        var videoIcon = kit.Picture(video.Node, "icon", UiSprites.IconVideo);
        videoIcon.PreserveAspect = true;
        videoIcon.Node.Place(0, 0.5f, 80, 80, 36, -4);

        var close = kit.IconButton(card, "closeBtn", UiSprites.IconClose, CloseButtonSize);
        close.Node.Place(1, 0, CloseButtonSize, CloseButtonSize, 30, -30);
        var unlockShown = unlock.AddComponent(new EnableAndDisableEvents());
        var ads = unlock.AddComponent(new RewardedAdsHandler());
        unlock.AddComponent(new BackAction(close, confirm: buy));
        unlock.SetActive(false);

        var notice = canvas.AddChild(nameof(GameController.NoEnoughCoinsPanel)).Stretch();
        var toast = kit.Picture(notice, "card", UiSprites.Panel, takesPointer: true).Node;
        toast.Place(0.5f, 0.5f, 760, NoticeHeight, 0, NoticeY);
        var text = kit.Text(toast, "message", "Not enough coins!", Theme.HeadingSize, Palette.RoseDeep, bold: true);
        text.Node.Stretch(40, 30, 40, 30);
        var noticeShown = notice.AddComponent(new EnableAndDisableEvents());
        notice.SetActive(false);

        var exit = kit.Dialog(canvas, nameof(UIHandler.exitPenal), DialogWidth, 700, out var exitCard);
        Title(exitCard, "Leave the round?");
        var message = kit.Text(exitCard, "message", "Your look will not be kept.", Theme.BodySize, Palette.PlumSoft);
        message.Node.Place(0.5f, 0, 720, 120, 0, 200);
        message.Wrap = true;
        var leave = kit.TextButton(exitCard, "leaveBtn", "Leave");
        leave.Node.Place(0.5f, 1, DialogButtonWidth, DialogButtonHeight, 0, MainButtonY);
        var stay = kit.TextButton(exitCard, "stayBtn", "Stay", UiSprites.ButtonSecondary, Palette.Plum);
        stay.Node.Place(0.5f, 1, DialogButtonWidth, DialogButtonHeight, 0, OtherButtonY);
        exit.AddComponent(new BackAction(stay, confirm: leave));
        exit.SetActive(false);

        return new DialogNodes(unlock, priceLabel, itemPicture, buy, buy.Node.RequireComponent<Image>(), video, close, ads, unlockShown, notice, noticeShown, exit, leave, stay);
    }

    private void Title(Node card, string text)
    {
        var title = kit.Text(card, "title", text, Theme.TitleSize, Palette.Plum, bold: true);
        title.Node.Place(0.5f, 0, 760, 100, 0, 70);
    }

    /// <summary>
    /// The real loading screen (shown on the way home, with the bar and the "%" label) and the fake one that
    /// covers the screen for its first seconds. The fake one is last, so it lies over everything.
    /// </summary>
    private LoadingNodes LoadingCovers(Node canvas)
    {
        var loading = kit.LoadingCover(canvas, nameof(UIHandler.loadingScreen), "Loading");
        var (fill, percent) = kit.LoadingBar(loading, nameof(UIHandler.loadingBar), nameof(UIHandler.loadingText), "%");
        loading.SetActive(false);

        var fake = kit.LoadingCover(canvas, nameof(GameController.fakeLoading), "Getting ready...");

        // The cover's wait is a fixed time, so its bar fills over exactly that time: the player sees it is alive.
        var fakeFill = kit.Picture(kit.LoadingTrack(fake), "loadingBar", UiSprites.BarFill).Node;
        fakeFill.Stretch(UiKit.LoadingBarInset, UiKit.LoadingBarInset, UiKit.LoadingBarInset, UiKit.LoadingBarInset);
        fakeFill.Pivot = new Vector2(0, 0.5f);
        fakeFill.AddComponent(new ScaleEffect { From = new Vector2(0, 1), To = Vector2.One, Duration = GameController.FakeLoadingSeconds, Ease = Ease.InOutQuad });
        return new LoadingNodes(loading, fill, percent, fake, fake.AddComponent(new EnableAndDisableEvents()));
    }

    /// <summary>
    /// The pick bursts, the model-change sparkle and the paid coins, which spring from the result card's stack (or the
    /// packs' row) once the card has slid in, and fly into the pill's coin, over the top bar.
    /// </summary>
    private EffectNodes Effects(Node canvas, ResultNodes result, RewardPackNodes packs, TopBarNodes topBar)
    {
        var effects = canvas.AddChild("effects").Stretch(0, StageTop, 0, StageBottom);
        var picks = PickBursts(effects);
        var modelChange = effects.AddChild("modelChange").Stretch().AddComponent(kit.Burst(ParticleStyles.Sparkle));
        var coins = canvas.AddChild(nameof(UIHandler.getcoins)).Stretch().AddComponent(kit.Burst(ParticleStyles.Coins));
        coins.EmitAreas = [new EmitArea(result.CoinStack), new EmitArea(packs.Scroll.Node)];
        coins.Target = topBar.CoinIcon;
        coins.Delay = CoinFlightDelay;
        coins.MinLifetime = CoinFlightMinSeconds;
        coins.MaxLifetime = CoinFlightMaxSeconds;
        coins.MinSpeed = CoinFlightMinSpeed;
        coins.MaxSpeed = CoinFlightMaxSpeed;
        coins.Spread = CoinFlightSpread;
        coins.Gravity = new Vector2(0, CoinFlightGravity);
        coins.StartSize = CoinFlightStartSize;
        coins.EndSize = CoinFlightEndSize;
        coins.FadeOut = false;
        return new EffectNodes(picks, modelChange, coins);
    }

    /// <summary>The effects source the controller and the round play through, and the music, which starts with the scene.</summary>
    private static AudioSource Audio(Node root)
    {
        var sfx = root.AddChild(nameof(GameController.sfxSource)).AddComponent(new AudioSource { MixerParameter = UIHandler.SoundParameter });
        root.AddChild("musicSource").AddComponent(new AudioSource
        {
            Clip = new AudioClip("music/game"),
            Loop = true,
            PlayOnShow = true,
            MixerParameter = UIHandler.MusicParameter,
        });
        return sfx;
    }
}
