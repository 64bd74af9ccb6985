/*
 * Builds the controls that stay on screen during a round and hands them to the hud and the
 * controller, which change them later. The click handlers read the hud and controller fields when
 * tapped, not when built, so what they point at may be filled in by a later build step. Both build
 * methods need kit, hud and controller to be set beforehand.
 */
using System.Numerics;
using Vestara.Engine.Core;
using Vestara.Engine.UI;
using Vestara.Game.Art;
using Vestara.Game.DressUp;

namespace Vestara.Game.Scenes;

/// <summary>The top bar (home, coins, music and sound) and the round buttons beside the model.</summary>
public sealed partial class GameSceneBuilder
{
    private const float TopBarY = 90;
    private const float SideX = -14;

    private void BuildTopBar(Node canvas)
    {
        var bar = canvas.AddChild("topBar");
        bar.AnchorMin = new Vector2(0, 0);
        bar.AnchorMax = new Vector2(1, 0);
        bar.Pivot = new Vector2(0.5f, 0);
        // The anchors already span the canvas width, so a width of 0 adds nothing to it: the bar
        // is as wide as the canvas and 180 high.
        bar.Size = new Vector2(0, 180);

        var home = kit.IconButton(bar, "homeBtn", UiSprites.IconHome, 130);
        home.Node.Place(0, 0.5f, 130, 130, 36, 0);
        // exitPenal is filled by BuildExitPanel, which may run after this method but must have run
        // before the first tap.
        home.Clicked.AddListener(() => hud.exitPenal.SetActive(true));

        var pill = kit.Picture(bar, "coinsBar", UiSprites.Pill).Node;
        pill.Place(0.5f, 0.5f, 300, 104, -40, 0);
        var coinIcon = kit.Picture(pill, "coinIcon", UiSprites.IconCoin);
        coinIcon.PreserveAspect = true;
        coinIcon.Node.Place(0, 0.5f, 88, 88, 10, 0);
        var coinLabel = kit.Text(pill, "coins[0]", "0", Theme.HeadingSize, Palette.Plum, bold: true);
        // The icon covers 10 to 98 from the left, so the text starts at 104 to stay clear of it.
        coinLabel.Node.Stretch(104, 6, 24, 6);
        hud.coins.Add(coinLabel);

        var music = kit.IconButton(bar, "musicBtn", UiSprites.IconMusicOn, 116);
        // Offsets count from the right edge: the sound button covers 36 to 152 and this one starts
        // at 170, which leaves a gap of 18.
        music.Node.Place(1, 0.5f, 116, 116, -170, 0);
        music.Clicked.AddListener(() => hud.MusicBtn());
        // Relies on IconButton naming its picture child "icon"; without that child the build fails
        // here. The hud gets the image and both sprites so that it can swap them.
        hud.musicImage = music.Node.FindChild("icon")!.RequireComponent<Image>();
        hud.musicOnSprite = kit.Sprite(UiSprites.IconMusicOn);
        hud.musicOffSprite = kit.Sprite(UiSprites.IconMusicOff);

        var sound = kit.IconButton(bar, "soundBtn", UiSprites.IconSoundOn, 116);
        sound.Node.Place(1, 0.5f, 116, 116, -36, 0);
        sound.Clicked.AddListener(() => hud.SoundBtn());
        hud.soundImage = sound.Node.FindChild("icon")!.RequireComponent<Image>();
        hud.soundOnSprite = kit.Sprite(UiSprites.IconSoundOn);
        hud.soundOffSprite = kit.Sprite(UiSprites.IconSoundOff);
    }

    /// <summary>
    /// Makeup zooms in on the face and opens the model's makeup set; dress zooms out and opens the outfit.
    /// Both sit in one place: only one of them shows at a time.
    /// </summary>
    private void BuildSideButtons(Node canvas)
    {
        var side = canvas.AddChild("sideButtons");
        side.AnchorMin = new Vector2(1, 0);
        side.AnchorMax = new Vector2(1, 1);
        side.Pivot = new Vector2(1, 0.5f);
        // The strip matches the model's stage: 1920 - 650 = 1270 high, and its centre moves by
        // (150 - 500) / 2 = -175, from 960 up to 785.
        side.Size = new Vector2(200, -(StageTop + StageBottom));
        side.Position = new Vector2(0, (StageTop - StageBottom) / 2);

        var makeup = SideButton(side, nameof(GameController.makeupButton), UiSprites.IconMakeup, "Makeup", 120);
        makeup.Clicked.AddListener(() =>
        {
            controller.ModelZoom();
            controller.OnClickDressOrMakeUp(false);
        });
        controller.makeupButton = makeup;

        var dress = SideButton(side, nameof(GameController.dressButton), UiSprites.IconDress, "Dress", 120);
        dress.Clicked.AddListener(() =>
        {
            controller.ModelZoomOut();
            controller.OnClickDressOrMakeUp(true);
        });
        // Makeup and dress share y 120, so one has to start hidden; the round opens with makeup on
        // offer.
        dress.Node.SetActive(false);
        controller.dressButton = dress;

        // No click listener is added to the preview button here; the controller only receives the
        // button.
        controller.preview = SideButton(side, nameof(GameController.preview), UiSprites.IconPreview, "Preview", 330);
    }

    /// <summary>
    /// The y counts from the top of the strip, so 120 lies at 270 on the canvas. The caption is 44
    /// high with its bottom edge 44 below the button's, so it hangs directly under the button.
    /// </summary>
    private Button SideButton(Node side, string name, string icon, string caption, float y)
    {
        var button = kit.IconButton(side, name, icon, Theme.RoundButton);
        button.Node.Place(0.5f, 0, Theme.RoundButton, Theme.RoundButton, SideX, y);
        var label = kit.Text(button.Node, "caption", caption, Theme.CaptionSize, Palette.Plum, bold: true);
        label.Node.Place(0.5f, 1, 200, 44, 0, 44);
        label.ShadowColor = Palette.White.WithAlpha(0.8f);
        label.ShadowOffset = new Vector2(0, 2);
        return button;
    }
}
