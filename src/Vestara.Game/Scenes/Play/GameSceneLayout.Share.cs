using System.Numerics;
using Vestara.Engine.Animation;
using Vestara.Engine.Core;
using Vestara.Engine.UI;
using Vestara.Game.Art;
using Vestara.Game.Sharing;

namespace Vestara.Game.Scenes.Play;

/// <summary>
/// The winning look as a picture: the logo that the picture carries where the coins card was, the framed
/// preview that covers the screen once the picture is taken (share it, or go home), and the photo's flash.
/// </summary>
public sealed partial class GameSceneLayout
{
    private const float ShotLogoWidth = 620, ShotLogoHeight = 310, ShotLogoTop = 1380;
    private const float PreviewTitleTop = 70;
    private const float PreviewFrameWidth = 680, PreviewFrameHeight = 1192, PreviewFrameTop = 170;
    private const float PreviewPictureInset = 34;
    private const float PreviewButtonsTop = 1440, PreviewButtonHeight = 150;
    private const float PreviewShareWidth = 520, PreviewHomeWidth = 330, PreviewButtonGap = 30;

    /// <summary>The two buttons sit side by side, centred as a pair: share on the right, home on the left.</summary>
    private const float PreviewShareX = (PreviewHomeWidth + PreviewButtonGap) / 2;
    private const float PreviewHomeX = -(PreviewShareWidth + PreviewButtonGap) / 2;

    private ShareNodes ShareLayer(Node root, Node canvas)
    {
        var capture = root.AddChild(nameof(TakeScreenShotAndShare)).AddComponent(new TakeScreenShotAndShare());
        var photo = root.AddChild(nameof(LookPhoto)).AddComponent(new LookPhoto());

        var logo = kit.Picture(canvas, nameof(TakeScreenShotAndShare.ssLogo), UiSprites.Logo);
        logo.PreserveAspect = true;
        logo.Node.Place(0.5f, 0, ShotLogoWidth, ShotLogoHeight, 0, ShotLogoTop);
        logo.Node.SetActive(false);

        // Nearly opaque: the screen behind (the top bar comes back after the capture) must not compete with the picture.
        var frame = kit.Fill(canvas, nameof(TakeScreenShotAndShare.fram), Palette.Scrim.WithAlpha(0.95f), takesPointer: true).Node.Stretch();
        var title = kit.Text(frame, "title", "Your winning look", Theme.TitleSize, Palette.White, bold: true);
        title.Node.Place(0.5f, 0, 1000, 90, 0, PreviewTitleTop);
        title.ShadowColor = Palette.Plum.WithAlpha(0.5f);
        title.ShadowOffset = new Vector2(0, 4);
        var card = kit.Picture(frame, "frameCard", UiSprites.Card).Node;
        card.Place(0.5f, 0, PreviewFrameWidth, PreviewFrameHeight, 0, PreviewFrameTop);
        card.AddComponent(new ScaleEffect { From = new Vector2(0.85f), Duration = 0.35f, Ease = Ease.OutBack });
        var picture = card.AddChild(nameof(TakeScreenShotAndShare.copySS)).Stretch(PreviewPictureInset, PreviewPictureInset, PreviewPictureInset, PreviewPictureInset);
        picture.AddComponent(new RawImage());

        var share = kit.TextButton(frame, "shareBtn", "Share", labelLeft: 110);
        share.Node.Place(0.5f, 0, PreviewShareWidth, PreviewButtonHeight, PreviewShareX, PreviewButtonsTop);
        var shareIcon = kit.Picture(share.Node, "icon", RoundSprites.IconShare);
        shareIcon.PreserveAspect = true;
        shareIcon.Node.Place(0, 0.5f, 76, 76, 44, -4);
        var home = kit.TextButton(frame, "afterShareBtn", "Home", UiSprites.ButtonLight, Palette.Plum, labelLeft: 96);
        home.Node.Place(0.5f, 0, PreviewHomeWidth, PreviewButtonHeight, PreviewHomeX, PreviewButtonsTop);
        var homeIcon = kit.Picture(home.Node, "icon", UiSprites.IconHome);
        homeIcon.PreserveAspect = true;
        homeIcon.Color = Palette.Plum;
        homeIcon.Node.Place(0, 0.5f, 70, 70, 36, -4);
        frame.SetActive(false);

        var flash = kit.Fill(canvas, nameof(LookPhoto.flash), Palette.White).Node.Stretch();
        var flashGroup = flash.AddComponent(new CanvasGroup());
        flash.SetActive(false);
        return new ShareNodes(capture, logo.Node, frame, picture, share, home, photo, flashGroup);
    }
}
