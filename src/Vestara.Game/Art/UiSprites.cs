/*
 * Holds picture keys that UI-building code passes to calls such as UiKit.Picture in place of
 * literal paths. A key is a relative path without a file extension, and nothing here checks that a
 * picture exists for it, so renaming a picture means changing its key in the same step. The keys
 * are constants, which the compiler copies into the calling code, so another assembly sees a
 * changed value only once it is rebuilt.
 */
namespace Vestara.Game.Art;

/// <summary>Names of the UI kit pictures under assets/sprites (see assets/sprites/ui/README.md).</summary>
public static class UiSprites
{
    public const string Panel = "ui/panel/dialog";
    public const string Card = "ui/panel/card";
    public const string Header = "ui/panel/header";
    public const string ButtonPrimary = "ui/button/primary";
    public const string ButtonSecondary = "ui/button/secondary";
    public const string ButtonConfirm = "ui/button/confirm";
    public const string ButtonLight = "ui/button/light";
    public const string ButtonRound = "ui/button/round";
    /// <summary>
    /// Not only for buttons: NoInternetPanel draws it as the badge behind its "!" mark.
    /// </summary>
    public const string ButtonRoundSecondary = "ui/button/round_secondary";
    public const string Dim = "ui/panel/dim";
    public const string TitleRibbon = "ui/panel/title";
    public const string ToggleOn = "ui/toggle/on";
    public const string ToggleOff = "ui/toggle/off";
    public const string BarTrack = "ui/progress/track";
    public const string BarFill = "ui/progress/fill";
    public const string TileSelected = "ui/tile/selected";
    public const string TileUnselected = "ui/tile/unselected";
    public const string TabNormal = "ui/tab/normal";
    public const string TabHighlight = "ui/tab/highlight";
    /// <summary>
    /// The key ends in "counter", and NoInternetPanel also uses the picture as its 880 by 132 card,
    /// so a redraw changes that notice too.
    /// </summary>
    public const string Pill = "ui/panel/counter";

    public const string IconHome = "ui/icon/home";
    public const string IconMusicOn = "ui/icon/music_on";
    public const string IconMusicOff = "ui/icon/music_off";
    public const string IconSoundOn = "ui/icon/sound_on";
    public const string IconSoundOff = "ui/icon/sound_off";
    public const string IconClose = "ui/icon/close";
    public const string IconDress = "ui/icon/dress";
    public const string IconMakeup = "ui/icon/makeup";
    public const string IconPreview = "ui/icon/preview";
    public const string IconCoin = "ui/icon/coin";
    /// <summary>
    /// This key and IconLock point into ui/badge, not ui/icon like their neighbours.
    /// </summary>
    public const string IconVideo = "ui/badge/video";
    public const string IconLock = "ui/badge/lock";
    public const string IconNone = "ui/icon/none";
    public const string IconStar = "ui/icon/star";
    public const string IconSubmit = "ui/icon/submit";
    public const string IconUndo = "ui/icon/undo";
    public const string IconRedo = "ui/icon/redo";
    public const string IconReset = "ui/icon/reset";
    public const string IconSurprise = "ui/icon/surprise";

    public const string FxSparkle = "ui/fx/sparkle";
    public const string FxHeart = "ui/fx/heart";
    public const string FxPetal = "ui/fx/petal";

    /// <summary>
    /// ServicesRoot also covers the whole canvas with this picture for the app-open cover.
    /// </summary>
    public const string LoadingBackground = "menu/loading/background";
    public const string MenuBackground = "menu/background/main";
    public const string Logo = "menu/logo";
}
