using System.Numerics;
using Vestara.Engine.Core;
using Vestara.Engine.UI;
using Vestara.Game.Art;
using Vestara.Game.DressUp;
using Vestara.Game.Lipstick;

namespace Vestara.Game.Scenes.Play;

/// <summary>The top bar (home, coins, music and sound), the side buttons beside the model and the lipstick tool.</summary>
public sealed partial class GameSceneLayout
{
    private const float TopBarHeight = 180;
    private const float HomeButtonSize = 130;
    private const float TopBarInset = 36;
    private const float CoinsPillWidth = 300;
    private const float CoinsPillHeight = 104;
    private const float CoinsPillX = -40;
    private const float SoundButtonSize = 116;
    private const float MusicButtonX = -170;

    private const float SideButtonsWidth = 200;
    private const float SideX = -14;
    private const float MakeupButtonY = 120;
    private const float PreviewButtonY = 330;
    private const float PhotoButtonY = 540;
    public const string PhotoButtonName = "photoBtn";

    /// <summary>The look tools stand in a column at the left edge, under the theme card, mirroring the side buttons; smaller, as they are used less.</summary>
    private const float LookToolsWidth = 170;
    private const float LookToolSize = 104;
    private const float LookToolX = 16;
    private const float LookToolsTop = 320;
    private const float LookToolStep = 170;

    /// <summary>The lipstick tool rests at the right edge, level with the model's chest: under the photo button's caption, over Submit.</summary>
    private const float ToolWidth = 150;
    private const float ToolHeight = 400;
    private const float ToolX = -60;
    private const float ToolY = 875;
    private const float StickWidth = 110;
    private const float StickHeight = 390;

    private TopBarNodes TopBar(Node canvas)
    {
        var bar = canvas.AddChild("topBar");
        bar.AnchorMin = new Vector2(0, 0);
        bar.AnchorMax = new Vector2(1, 0);
        bar.Pivot = new Vector2(0.5f, 0);
        bar.Size = new Vector2(0, TopBarHeight);

        var home = kit.IconButton(bar, "homeBtn", UiSprites.IconHome, HomeButtonSize);
        home.Node.Place(0, 0.5f, HomeButtonSize, HomeButtonSize, TopBarInset, 0);
        bar.AddComponent(BackAction.ForScreen(home));

        var (pill, coinLabel) = kit.CoinsPill(bar, "coinsBar", "coins[0]", 88, 10, 104, 24);
        pill.Place(0.5f, 0.5f, CoinsPillWidth, CoinsPillHeight, CoinsPillX, 0);
        coinLabel.Node.AddComponent(new CountingNumber { RiseDelay = CoinFlightLands });

        var music = kit.IconButton(bar, "musicBtn", UiSprites.IconMusicOn, out var musicIcon, SoundButtonSize);
        music.Node.Place(1, 0.5f, SoundButtonSize, SoundButtonSize, MusicButtonX, 0);
        var sound = kit.IconButton(bar, "soundBtn", UiSprites.IconSoundOn, out var soundIcon, SoundButtonSize);
        sound.Node.Place(1, 0.5f, SoundButtonSize, SoundButtonSize, -TopBarInset, 0);
        return new TopBarNodes(home, coinLabel, music, musicIcon, sound, soundIcon) { Bar = bar, CoinIcon = pill.FindChild(UiKit.CoinsPillIcon)! };
    }

    /// <summary>
    /// Makeup zooms in on the face and opens the model's makeup set; dress zooms out and opens the outfit.
    /// Both sit in one place: only one of them shows at a time.
    /// </summary>
    private SideButtonNodes SideButtons(Node canvas)
    {
        var side = canvas.AddChild("sideButtons");
        side.AnchorMin = new Vector2(1, 0);
        side.AnchorMax = new Vector2(1, 1);
        side.Pivot = new Vector2(1, 0.5f);
        side.Size = new Vector2(SideButtonsWidth, -(StageTop + StageBottom));
        side.Position = SideButtonsHome;

        var makeup = SideButton(side, nameof(GameController.makeupButton), UiSprites.IconMakeup, "Makeup", MakeupButtonY);
        var dress = SideButton(side, nameof(GameController.dressButton), UiSprites.IconDress, "Dress", MakeupButtonY);
        dress.Node.SetActive(false);
        var preview = SideButton(side, nameof(GameController.preview), UiSprites.IconPreview, "Preview", PreviewButtonY);
        var photo = SideButton(side, PhotoButtonName, RoundSprites.IconCamera, "Photo", PhotoButtonY);
        return new SideButtonNodes(makeup, dress, preview) { Column = side, Photo = photo };
    }

    /// <summary>Undo and redo of picks, then taking the whole look off and a random outfit.</summary>
    private LookToolNodes LookTools(Node canvas)
    {
        var column = canvas.AddChild("lookTools");
        column.AnchorMin = new Vector2(0, 0);
        column.AnchorMax = new Vector2(0, 1);
        column.Pivot = new Vector2(0, 0.5f);
        column.Size = new Vector2(LookToolsWidth, -(StageTop + StageBottom));
        column.Position = LookToolsHome;
        var history = column.AddComponent(new LookHistory());
        var undo = LookTool(column, nameof(LookHistory.undoBtn), UiSprites.IconUndo, "Undo", 0);
        var redo = LookTool(column, nameof(LookHistory.redoBtn), UiSprites.IconRedo, "Redo", 1);
        var reset = LookTool(column, nameof(LookHistory.resetBtn), UiSprites.IconReset, "Reset", 2);
        var surprise = LookTool(column, nameof(LookHistory.surpriseBtn), UiSprites.IconSurprise, "Surprise", 3);
        return new LookToolNodes(history, undo, redo, reset, surprise);
    }

    private Button LookTool(Node column, string name, string icon, string caption, int row)
    {
        var button = kit.IconButton(column, name, icon, LookToolSize);
        button.Node.Place(0.5f, 0, LookToolSize, LookToolSize, LookToolX, LookToolsTop + (row * LookToolStep));
        var label = kit.Text(button.Node, "caption", caption, Theme.CaptionSize, Palette.Plum, bold: true);
        label.Node.Place(0.5f, 1, 200, 44, 0, 40);
        label.ShadowColor = Palette.White.WithAlpha(0.8f);
        label.ShadowOffset = new Vector2(0, 2);
        return button;
    }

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

    /// <summary>
    /// The painting layer holds the lipstick tool; the tool holds the stick, pivoted at its tip (the trigger and
    /// the paint offset are measured from there), whose child 0 shows the picked colour. Hidden until a lipstick is picked.
    /// </summary>
    private LipstickNodes LipstickTool(Node canvas)
    {
        var layer = canvas.AddChild("lipstickCanvas").Stretch();
        var fade = layer.AddComponent(new CanvasGroup());
        var tool = layer.AddChild("lipstickTool");
        tool.Place(1, 0, ToolWidth, ToolHeight, ToolX, ToolY);
        var stick = tool.AddChild(nameof(GameController.lipstick));
        stick.AnchorMin = stick.AnchorMax = new Vector2(0.5f, 0.5f);
        stick.Pivot = new Vector2(0.5f, 0);
        stick.Size = new Vector2(StickWidth, StickHeight);
        stick.Position = new Vector2(0, -StickHeight / 2);
        // Child 0, the bullet, shows the picked colour; the case drawn after it hides the bullet's base.
        var swatch = kit.Picture(stick, "swatch", models.Lipstickclrs.Count > 0 ? models.Lipstickclrs[0] : UiSprites.IconStar);
        swatch.PreserveAspect = true;
        swatch.Node.Place(0.5f, 0, 60, 150, 4, 24);
        if (models.LipstickTube is { } tubeSprite)
        {
            var tube = kit.Picture(stick, "tube", tubeSprite);
            tube.PreserveAspect = true;
            tube.Node.Stretch();
        }
        else
        {
            var tube = kit.Picture(stick, "tube", UiSprites.Pill);
            tube.Color = Palette.Plum;
            tube.Node.Place(0.5f, 1, 110, 230);
        }

        stick.AddComponent(new Image { Invisible = true });
        var mover = stick.AddComponent(new lerping());
        tool.SetActive(false);
        return new LipstickNodes(layer, fade, stick, mover);
    }
}
