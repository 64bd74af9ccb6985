/*
 * Connects finished calendar nodes to the components that run the daily prize: the calendar gets
 * prizes and clock settings, the window its labels, buttons and tile nodes, each tile its pictures
 * and colours. Bind is the way in and calls BindTile for each day. It adds click listeners and
 * removes none, so run it once per set of nodes.
 */
using Vestara.Engine.Core;
using Vestara.Engine.Graphics;
using Vestara.Game.DailyRewards;
using Vestara.Services.WorldTime;

namespace Vestara.Game.Scenes.Calendar;

/// <summary>Gives the calendar its prizes and clock settings, the window its nodes, and each tile its looks.</summary>
public static class CalendarBinding
{
    /// <summary>The week's prizes in coins, day 1 first; the last day's is the big one.</summary>
    public static readonly int[] Prizes = [50, 100, 150, 200, 250, 300, 1000];

    public const string Unit = "coins";

    public static void Bind(CalendarNodes n, World world, WorldTimeSettings time, bool developerTools)
    {
        var sprites = world.Sprites;
        var calendar = n.Calendar;
        // Index 0 becomes day 1 with 50 coins, index 6 day 7 with 1000. Keep the length of Prizes
        // equal to CalendarLayout.DayCount, which sets the number of tiles.
        calendar.rewards = [.. Prizes.Select((coins, i) => new Reward { reward = coins, unit = Unit, sprite = sprites.Get(PrizePicture(i)) })];
        calendar.useWorldClock = !time.UseDeviceClock;
        // A host of spaces only trims to nothing and leaves the list empty; a null Host would
        // throw.
        calendar.worldClockList = time.Host.Trim() is { Length: > 0 } host ? [WorldClock.At(host)] : [];
        calendar.maxRetries = time.Retries();
        calendar.requestTimeout = time.Timeout();

        var window = n.Window;
        window.dailyPrizes = calendar;
        window.canvas = n.Canvas;
        window.readyBadge = n.ReadyBadge;
        window.days = [.. n.Days.Select(d => d.Tile.Node)];
        window.textTimeDue = n.TimeDue;
        window.textStatus = n.Status;
        window.isDebug = developerTools;
        window.panelDebug = n.Debug.Panel;
        window.buttonAdvanceDay = n.Debug.AdvanceDay;
        window.buttonAdvanceHour = n.Debug.AdvanceHour;
        window.buttonReset = n.Debug.Reset;
        window.buttonReloadScene = n.Debug.ReloadScene;
        n.Debug.AdvanceDay.Clicked.AddListener(window.OnClickAdvanceDay);
        n.Debug.AdvanceHour.Clicked.AddListener(window.OnClickAdvanceHour);
        n.Debug.Reset.Clicked.AddListener(window.OnClickReset);
        n.Debug.ReloadScene.Clicked.AddListener(window.OnClickReloadScene);
        n.Close.Clicked.AddListener(window.Close);

        // The claim buttons share one handler, which is not told which day was tapped.
        foreach (var day in n.Days)
        {
            BindTile(day, sprites);
            day.Claim.Clicked.AddListener(window.OnClickClaimBtn);
        }
    }

    /// <summary>
    /// Hands over a background, button picture and accent for each of three states but applies none
    /// of them; the layout built the tile with its locked pictures.
    /// </summary>
    private static void BindTile(DayTileNodes d, ISpriteLibrary sprites)
    {
        var tile = d.Tile;
        tile.imageRewardBackground = d.Background;
        tile.textDay = d.Day;
        tile.textReward = d.Reward;
        tile.textgemslabel = d.Unit;
        tile.imageReward = d.Picture;
        tile.claimedBtnImage = d.ButtonImage;
        tile.availablebg = sprites.Get(CalendarArt.TileAvailable);
        tile.claimedBtnAvailablebg = sprites.Get(CalendarArt.ButtonAvailable);
        tile.availableShadowColor = CalendarArt.AvailableAccent;
        tile.claimedbg = sprites.Get(CalendarArt.TileClaimed);
        tile.claimedBtnClaimedbg = sprites.Get(CalendarArt.ButtonClaimed);
        tile.claimedShadowColor = CalendarArt.ClaimedAccent;
        tile.lockedbg = sprites.Get(CalendarArt.TileLocked);
        tile.claimedBtnLockedbg = sprites.Get(CalendarArt.ButtonLocked);
        tile.lockedShadowColor = CalendarArt.LockedAccent;
    }

    /// <summary>
    /// The last day is tested first, because its index 6 is even and would otherwise get the coins
    /// picture; 0, 2 and 4 get coins, 1, 3 and 5 the stack.
    /// </summary>
    private static string PrizePicture(int index) =>
        index == Prizes.Length - 1 ? CalendarArt.PrizeGift : index % 2 == 0 ? CalendarArt.PrizeCoins : CalendarArt.PrizeStack;
}
