using System.Numerics;
using Vestara.Engine.Core;
using Vestara.Engine.Graphics;
using Vestara.Engine.UI;
using Vestara.Game.Art;
using Vestara.Game.DailyRewards;

namespace Vestara.Game.Scenes.Calendar;

/// <summary>
/// The daily-prize calendar in the menu: the calendar itself (a child of its menu entry, so it starts when the
/// menu shows the entry; it then keeps itself across scenes), the window logic on the entry, and the window over
/// the menu: six day tiles in two rows of three, the last day across the width, the countdown and the developer row.
/// </summary>
public static class CalendarLayout
{
    public const int DayCount = 7;

    private const float CardWidth = 1000;
    private const float CardHeight = 1620;
    private const float CloseSize = 110;
    private const float CloseOut = 30;

    private const int Columns = 3;
    private const float TileWidth = 240;
    private const float TileHeight = 320;
    private const float ColumnStep = 300;
    private const float RowStep = 430;
    private const float GridLeft = 80;
    private const float GridTop = 120;

    /// <summary>The last day spans the three columns: two steps and one tile.</summary>
    private const float WideTileWidth = 840;
    private const float LastRowTop = 980;

    private const float BandY = 20;
    private const float BandHeight = 60;
    /// <summary>"Day" ends and the number starts a word space apart (11 px), so the band reads "Day 01", not "Day01".</summary>
    private const float DayCaptionWidth = 110;
    private const float DayCaptionX = -45;
    private const float DayNumberWidth = 80;
    private const float DayNumberX = 61;
    private const float PictureSize = 120;
    private const float WidePictureSize = 150;

    /// <summary>On the wide last day the gift stands left of centre and its amount right of it.</summary>
    private const float WidePictureX = -140;
    private const float WidePictureY = 110;
    private const float WideTextX = 120;
    private const float WideRewardY = -120;
    private const float WideUnitY = -84;
    private const float PictureY = 92;
    private const float RewardWidth = 220;
    private const float RewardHeight = 46;
    private const float RewardY = -60;
    private const float UnitHeight = 36;
    private const float UnitY = -24;
    private const float ClaimWidth = 220;
    private const float ClaimHeight = 92;

    /// <summary>The claim button hangs under its tile: its bottom edge this far below the tile's.</summary>
    private const float ClaimBelow = 100;

    private const float StatusY = 1416;
    private const float StatusWidth = 900;
    private const float StatusHeight = 56;
    private const float TimeWidth = 380;
    private const float TimeHeight = 100;
    private const float TimeY = 1480;

    private const float DebugY = 1790;
    private const float DebugButtonWidth = 230;
    private const float DebugButtonHeight = 90;
    private const float DebugStep = 250;

    public static CalendarNodes Build(Node entry, Node canvas, UiKit kit)
    {
        var calendar = entry.AddChild(nameof(DailyPrizes)).AddComponent(new DailyPrizes());
        var window = entry.AddComponent(new DailyPrizesInterface());
        var (badge, _) = kit.DockBadge(entry, nameof(DailyPrizesInterface.readyBadge), "label", DailyPrizesInterface.BadgeText);
        badge.SetActive(false);

        var root = kit.Dialog(canvas, nameof(DailyPrizesInterface.canvas), CardWidth, CardHeight, out var card);
        kit.Ribbon(card, "Daily prizes");
        var days = new DayTileNodes[DayCount];
        for (int i = 0; i < DayCount; i++)
        {
            bool last = i == DayCount - 1;
            float x = last ? GridLeft : GridLeft + i % Columns * ColumnStep;
            float y = last ? LastRowTop : GridTop + i / Columns * RowStep;
            days[i] = last
                ? DayTile(kit, card, i, new TileShape(x, y, WideTileWidth, WidePictureSize, WidePictureX, WidePictureY, WideTextX, WideRewardY, WideUnitY))
                : DayTile(kit, card, i, new TileShape(x, y, TileWidth, PictureSize, 0, PictureY, 0, RewardY, UnitY));
        }

        var status = kit.Text(card, nameof(DailyPrizesInterface.textStatus), DailyPrizesInterface.CheckingText, Theme.CaptionSize, Palette.PlumSoft, bold: true);
        status.Wrap = true;
        status.Node.Place(0.5f, 0, StatusWidth, StatusHeight, 0, StatusY);
        var pill = kit.Picture(card, "timePill", UiSprites.Pill).Node;
        pill.Place(0.5f, 0, TimeWidth, TimeHeight, 0, TimeY);
        var time = kit.Text(pill, nameof(DailyPrizesInterface.textTimeDue), "00:00:00", Theme.HeadingSize, Palette.Plum, bold: true);
        time.Node.Stretch(20, 6, 20, 10);

        var close = kit.IconButton(card, "closeBtn", UiSprites.IconClose, CloseSize);
        close.Node.Place(1, 0, CloseSize, CloseSize, CloseOut, -CloseOut);
        var debug = DebugRow(kit, root);
        root.AddComponent(new BackAction(close));
        root.SetActive(false);
        return new CalendarNodes(calendar, window, root, badge, days, status, time, close, debug);
    }

    private static DayTileNodes DayTile(UiKit kit, Node card, int index, TileShape shape)
    {
        var background = kit.Picture(card, $"days[{index}]", CalendarArt.TileLocked, takesPointer: true);
        var node = background.Node;
        node.Place(0, 0, shape.Width, TileHeight, shape.X, shape.Y);
        var tile = node.AddComponent(new DailyPrizeUI());

        var caption = kit.Text(node, "dayCaption", "Day", Theme.CaptionSize, Palette.White, bold: true, HorizontalAlign.Right);
        caption.ShadowColor = Palette.Plum.WithAlpha(0.3f);
        caption.ShadowOffset = new Vector2(0, 2);
        caption.Node.Place(0.5f, 0, DayCaptionWidth, BandHeight, DayCaptionX, BandY);
        var day = kit.Text(node, nameof(DailyPrizeUI.textDay), "", Theme.CaptionSize, Palette.White, bold: true, HorizontalAlign.Left);
        day.ShadowColor = caption.ShadowColor;
        day.ShadowOffset = caption.ShadowOffset;
        day.Node.Place(0.5f, 0, DayNumberWidth, BandHeight, DayNumberX, BandY);

        var picture = kit.Picture(node, nameof(DailyPrizeUI.imageReward), CalendarArt.PrizeCoins);
        picture.PreserveAspect = true;
        picture.Node.Place(0.5f, 0, shape.PictureSize, shape.PictureSize, shape.PictureX, shape.PictureY);
        var reward = kit.Text(node, nameof(DailyPrizeUI.textReward), "", Theme.BodySize, Palette.Plum, bold: true);
        reward.ShadowOffset = new Vector2(0, 2);
        reward.Node.Place(0.5f, 1, RewardWidth, RewardHeight, shape.TextX, shape.RewardY);
        var unit = kit.Text(node, nameof(DailyPrizeUI.textgemslabel), "", Theme.CaptionSize, CalendarArt.LockedAccent, bold: true);
        unit.Node.Place(0.5f, 1, RewardWidth, UnitHeight, shape.TextX, shape.UnitY);

        var buttonImage = kit.Picture(node, nameof(DailyPrizeUI.claimedBtnImage), CalendarArt.ButtonLocked, takesPointer: true);
        buttonImage.Node.Place(0.5f, 1, ClaimWidth, ClaimHeight, 0, ClaimBelow);
        var label = kit.Text(buttonImage.Node, "label", DailyPrizeUI.ClaimText, Theme.CaptionSize, Palette.White, bold: true);
        label.ShadowColor = Palette.Plum.WithAlpha(0.35f);
        label.ShadowOffset = new Vector2(0, 2);
        label.Node.Stretch(16, 6, 16, 14);

        // A claimed or locked day keeps its own colours: the tile says why it cannot be tapped, not a grey veil.
        var claim = buttonImage.Node.AddComponent(new Button { Look = new ButtonLook(Color.White, UiKit.PressLook.Pressed, Color.White) });
        return new DayTileNodes(tile, background, day, reward, unit, picture, buttonImage, claim);
    }

    /// <summary>Where a tile sits on the card and where its picture and prize text sit on the tile.</summary>
    private readonly record struct TileShape(float X, float Y, float Width, float PictureSize, float PictureX, float PictureY, float TextX, float RewardY, float UnitY);

    private static CalendarDebugNodes DebugRow(UiKit kit, Node root)
    {
        var panel = root.AddChild(nameof(DailyPrizesInterface.panelDebug));
        panel.Place(0.5f, 0, DebugStep * 4, DebugButtonHeight, 0, DebugY);
        Button Add(string name, string text, int slot)
        {
            var button = kit.TextButton(panel, name, text, UiSprites.ButtonLight, Palette.Plum);
            button.Node.Place(0, 0, DebugButtonWidth, DebugButtonHeight, slot * DebugStep);
            return button;
        }

        var result = new CalendarDebugNodes(
            panel,
            Add(nameof(DailyPrizesInterface.buttonAdvanceDay), "+1 day", 0),
            Add(nameof(DailyPrizesInterface.buttonAdvanceHour), "+1 hour", 1),
            Add(nameof(DailyPrizesInterface.buttonReset), "Reset", 2),
            Add(nameof(DailyPrizesInterface.buttonReloadScene), "Reload", 3));
        panel.SetActive(false);
        return result;
    }
}
