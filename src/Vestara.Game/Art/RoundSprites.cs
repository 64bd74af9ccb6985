/*
 * Keeps picture names as constant strings and builds the numbered confetti names on request;
 * nothing is loaded here, a name becomes a sprite only through a lookup such as UiKit.Picture.
 */
using System.Globalization;

namespace Vestara.Game.Art;

/// <summary>Names of the pictures the round and its result screen use (see assets/sprites/ui/README.md).</summary>
public static class RoundSprites
{
    public const string NameplatePlayer = "menu/versus/nameplate_player";
    public const string NameplateOpponent = "menu/versus/nameplate_opponent";
    public const string HaloOpponent = "menu/versus/halo_opponent";
    public const string VersusBadge = "menu/versus/badge";
    public const string RibbonWin = "menu/result/ribbon_win";
    public const string RibbonLose = "menu/result/ribbon_lose";
    public const string Rays = "menu/result/rays";
    public const string Crown = "menu/result/crown";
    public const string CoinStack = "menu/coin_stack";
    public const string Inset = "ui/panel/inset";
    public const string IconBack = "ui/icon/back";
    public const string IconCamera = "ui/icon/camera";
    public const string IconShare = "ui/icon/share";
    public const int ConfettiCount = 12;

    /// <summary>
    /// Appends the index without padding or a range check against ConfettiCount, so 7 gives
    /// "menu/confetti/7"; the invariant culture keeps names independent of device language.
    /// </summary>
    public static string Confetti(int index) => "menu/confetti/" + index.ToString(CultureInfo.InvariantCulture);
}
