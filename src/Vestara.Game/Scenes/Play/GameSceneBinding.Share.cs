/*
 * Wires two separate picture features: the capture taken from the result screen, with its share
 * and home buttons, and the photo taken from the side column. Both depend on the world's share
 * sheet, which may be null.
 */
using Vestara.Engine.UI;
using Vestara.Game.Bootstrap;
using Vestara.Services.Share;

namespace Vestara.Game.Scenes.Play;

/// <summary>The capture of the winning look and its preview, and the photo of the look on the dress-up screen.</summary>
public sealed partial class GameSceneBinding
{
    private void BindShare()
    {
        var share = nodes.Share;
        var capture = share.Capture;
        var result = nodes.Result;
        capture.copySS = share.Picture;
        capture.ssLogo = share.Logo;
        capture.fram = share.Frame;
        capture.opponent = nodes.Cards.Opponent;
        capture._controller = Hud;
        capture.bannerBar = nodes.TopBar.Bar;
        capture.allObjsOff = [result.Capture, result.Panel, nodes.RoundScreen.SpecialRewardPanel];
        // Looked up once for both features: the capture receives it even when null, while the
        // photo falls back to PicturesFolder.Resolve() when the sheet or its folder path is null.
        var sheet = ServicesRoot.ShareSheetOf(world);
        capture.sheet = sheet;
        result.Capture.RequireComponent<Button>().Clicked.AddListener(capture.TakeScreenShoot);
        share.Share.Clicked.AddListener(capture.Share);
        share.Home.Clicked.AddListener(capture.AfterShare);

        var photo = share.Photo;
        photo.flash = share.Flash;
        photo.picturesFolder = sheet?.PicturesFolderPath ?? PicturesFolder.Resolve();
        // Separate from the capture's allObjsOff, so a new control on the dress-up screen has to
        // be listed here as well.
        photo.leaveOut =
        [
            nodes.TopBar.Bar, nodes.Side.Column, nodes.LookTools.History.Node, nodes.Panel.Panel, nodes.RoundScreen.Controls,
            nodes.MatchCard.Card.Node, nodes.Lipstick.Layer, nodes.Dialogs.Unlock, nodes.Dialogs.NotEnoughCoins, nodes.Dialogs.Exit,
        ];
        nodes.Side.Photo.Clicked.AddListener(photo.TakePhoto);
    }
}
