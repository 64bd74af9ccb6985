/*
 * Builds the windows and covers that lie over a round and stores each in the controller or hud
 * field that later code uses to show or hide it. All of them start hidden except the fake loading
 * cover. Later children are drawn over earlier ones, so BuildLoadingScreens has to come after
 * whatever its covers must hide. LoadingCover, Title and PopSoundWhenShown supply the parts that
 * several of them share.
 */
using Vestara.Engine.Audio;
using Vestara.Engine.Core;
using Vestara.Engine.Graphics;
using Vestara.Game.Art;
using Vestara.Game.DressUp;
using Vestara.Game.Hud;

namespace Vestara.Game.Scenes;

/// <summary>The unlock dialog, the not-enough-coins notice, the exit panel and the two loading covers.</summary>
public sealed partial class GameSceneBuilder
{
    /// <summary>
    /// The unlock dialog: price, buy with coins, watch a video, close. Its behaviour (buying, the video, the
    /// lock check on close) is attached by the unlocking code to the nodes named here.
    /// </summary>
    private void BuildUnlockDialogs(Node canvas)
    {
        var dialog = kit.Dialog(canvas, nameof(GameController.coinsDialog), 860, 900, out var card);
        Title(card, "Unlock this item");
        var star = kit.Picture(card, "badge", UiSprites.IconLock);
        star.PreserveAspect = true;
        star.Node.Place(0.5f, 0, 180, 180, 0, 180);

        var price = kit.Picture(card, "priceTag", UiSprites.Pill).Node;
        price.Place(0.5f, 0, 340, 110, 0, 385);
        var coin = kit.Picture(price, "coinIcon", UiSprites.IconCoin);
        coin.PreserveAspect = true;
        coin.Node.Place(0, 0.5f, 90, 90, 12, 0);
        var priceLabel = kit.Text(price, nameof(GameController.coinUnlockDialoge), "0", Theme.HeadingSize, Palette.Plum, bold: true);
        // The coin ends at 12 + 90 = 102, so the price starts at 108 to stay clear of it.
        priceLabel.Node.Stretch(108, 6, 24, 6);
        controller.coinUnlockDialoge = priceLabel;

        // Buy and video get no listener here; the unlocking code looks for the node names, so
        // change a name only together with that code. Offsets count up from the card's bottom:
        // video fills 60 to 210 and buy starts at 230, a gap of 20.
        var buy = kit.TextButton(card, "buyBtn", "Unlock");
        buy.Node.Place(0.5f, 1, 600, 150, 0, -230);
        var video = kit.TextButton(card, "rewardBtn", "Watch video", UiSprites.ButtonSecondary, Palette.Plum);
        video.Node.Place(0.5f, 1, 600, 150, 0, -60);
        var videoIcon = kit.Picture(video.Node, "icon", UiSprites.IconVideo);
        videoIcon.PreserveAspect = true;
        videoIcon.Node.Place(0, 0.5f, 80, 80, 36, -4);

        var close = kit.IconButton(card, "closeBtn", UiSprites.IconClose, 110);
        close.Node.Place(1, 0, 110, 110, 30, -30);
        // This listener only hides the dialog; it neither buys nor unlocks anything.
        close.Clicked.AddListener(() => dialog.SetActive(false));
        dialog.AddComponent(PopSoundWhenShown());
        dialog.SetActive(false);
        controller.coinsDialog = dialog;

        // The notice has no button, and nothing here hides it again once shown; that is left to
        // whoever uses the controller's field. Only the card is set to take the pointer, not the
        // stretched holder around it.
        var notice = canvas.AddChild(nameof(GameController.NoEnoughCoinsPanel)).Stretch();
        var toast = kit.Picture(notice, "card", UiSprites.Panel, takesPointer: true).Node;
        toast.Place(0.5f, 0.5f, 760, 260, 0, -120);
        var text = kit.Text(toast, "message", "Not enough coins!", Theme.HeadingSize, Palette.RoseDeep, bold: true);
        text.Node.Stretch(40, 30, 40, 30);
        notice.AddComponent(PopSoundWhenShown());
        notice.SetActive(false);
        controller.NoEnoughCoinsPanel = notice;
    }

    /// <summary>
    /// The home button in the top bar opens this panel. Leave hands over to the hud's OnClickHome,
    /// while Stay hides the panel and changes nothing else.
    /// </summary>
    private void BuildExitPanel(Node canvas)
    {
        var panel = kit.Dialog(canvas, nameof(UIHandler.exitPenal), 860, 700, out var card);
        Title(card, "Leave the round?");
        var message = kit.Text(card, "message", "Your look will not be kept.", Theme.BodySize, Palette.PlumSoft);
        message.Node.Place(0.5f, 0, 720, 120, 0, 200);
        message.Wrap = true;
        var leave = kit.TextButton(card, "leaveBtn", "Leave");
        leave.Node.Place(0.5f, 1, 600, 150, 0, -230);
        leave.Clicked.AddListener(() => hud.OnClickHome());
        var stay = kit.TextButton(card, "stayBtn", "Stay", UiSprites.ButtonSecondary, Palette.Plum);
        stay.Node.Place(0.5f, 1, 600, 150, 0, -60);
        stay.Clicked.AddListener(() => panel.SetActive(false));
        panel.SetActive(false);
        hud.exitPenal = panel;
    }

    /// <summary>
    /// The real loading screen (shown on the way home, with the bar and the "%" label) and the fake one that
    /// covers the screen for its first seconds. The fake one is last, so it lies over everything.
    /// </summary>
    private void BuildLoadingScreens(Node canvas)
    {
        var loading = LoadingCover(canvas, nameof(UIHandler.loadingScreen), "Loading");
        var track = kit.Picture(loading, "loadingTrack", UiSprites.BarTrack).Node;
        // The rows are stacked without overlap: caption 1470 to 1540, track 1564 to 1636, percent
        // from 1650. Moving one means checking its neighbours.
        track.Place(0.5f, 0, 760, 72, 0, 1564);
        var fill = kit.Picture(track, nameof(UIHandler.loadingBar), UiSprites.BarFill);
        // An inset of 6 on each side leaves a fill of 748 by 60 inside the 760 by 72 track. It
        // starts empty, and FillAmount grows it along its width.
        fill.Node.Stretch(6, 6, 6, 6);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        var percent = kit.Text(loading, nameof(UIHandler.loadingText), "%", Theme.HeadingSize, Palette.Plum, bold: true);
        percent.Node.Place(0.5f, 0, 400, 80, 0, 1650);
        hud.loadingBar = fill;
        hud.loadingText = percent;
        hud.loadingScreen = loading;
        loading.SetActive(false);

        // Not hidden after building, unlike the real loading screen: it has to cover the scene
        // from the first frame, and the controller gets it to take it away.
        var fake = LoadingCover(canvas, nameof(GameController.fakeLoading), "Getting ready...");
        controller.fakeLoading = fake;
    }

    /// <summary>The loading backdrop carries the logotype; captions and the bar sit low, near y 1600.</summary>
    private Node LoadingCover(Node canvas, string name, string caption)
    {
        // The cover takes the pointer so that taps do not reach the buttons beneath it.
        var cover = kit.Picture(canvas, name, UiSprites.LoadingBackground, takesPointer: true).Node;
        cover.Stretch();
        var label = kit.Text(cover, "caption", caption, Theme.BodySize, Palette.PlumSoft);
        label.Node.Place(0.5f, 0, 700, 70, 0, 1470);
        return cover;
    }

    /// <summary>
    /// The title fills 70 to 170 from the top of the card, so content has to start below that; the
    /// lock picture starts at 180 and the exit message at 200.
    /// </summary>
    private void Title(Node card, string text)
    {
        var title = kit.Text(card, "title", text, Theme.TitleSize, Palette.Plum, bold: true);
        title.Node.Place(0.5f, 0, 760, 100, 0, 70);
    }

    /// <summary>
    /// Returns a new component on each call, because each one is attached to its own node. The
    /// sound source is read when the node is shown, so controller.sfxSource may be set after the
    /// build but must be there before the first showing.
    /// </summary>
    private EnableAndDisableEvents PopSoundWhenShown()
    {
        var events = new EnableAndDisableEvents();
        var pop = new AudioClip("pop");
        events.EnableEvent.Add($"{nameof(GameController.sfxSource)}.{nameof(AudioSource.PlayOneShot)}(pop)", () => controller.sfxSource.PlayOneShot(pop));
        return events;
    }
}
