/*
 * Holds fixed picture paths and colours with no logic; each look (available, claimed, locked) is a
 * set of tile, button and accent, so a new look needs all three.
 */
using Vestara.Engine.Graphics;
using Vestara.Game.Art;

namespace Vestara.Game.Scenes.Calendar;

/// <summary>The calendar's pictures and the accent colour of each tile look (the deep tone of its header band).</summary>
public static class CalendarArt
{
    public const string TileAvailable = "menu/daily/tile_available";
    public const string TileClaimed = "menu/daily/tile_claimed";
    public const string TileLocked = "menu/daily/tile_locked";
    public const string ButtonAvailable = "menu/daily/button_available";
    public const string ButtonClaimed = "menu/daily/button_claimed";
    public const string ButtonLocked = "menu/daily/button_locked";
    public const string PrizeCoins = "menu/daily/prize_coins";
    public const string PrizeStack = "menu/daily/prize_stack";
    public const string PrizeGift = "menu/daily/prize_gift";

    /// <summary>
    /// Taken from the shared palette, so editing RoseDeep there recolours this accent too; the
    /// claimed and locked accents have their own values here.
    /// </summary>
    public static readonly Color AvailableAccent = Palette.RoseDeep;
    public static readonly Color ClaimedAccent = Color.FromRgb(0x2F9C72);
    public static readonly Color LockedAccent = Color.FromRgb(0x9A8A98);
}
