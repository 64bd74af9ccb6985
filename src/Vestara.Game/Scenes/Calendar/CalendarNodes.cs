using Vestara.Engine.Core;
using Vestara.Engine.UI;
using Vestara.Game.DailyRewards;

namespace Vestara.Game.Scenes.Calendar;

/// <summary>One day tile: its look parts, the prize and the claim button with its caption.</summary>
public sealed record DayTileNodes(DailyPrizeUI Tile, Image Background, Label Day, Label Reward, Label Unit, Image Picture, Image ButtonImage, Button Claim);

public sealed record CalendarDebugNodes(Node Panel, Button AdvanceDay, Button AdvanceHour, Button Reset, Button ReloadScene);

public sealed record CalendarNodes(
    DailyPrizes Calendar,
    DailyPrizesInterface Window,
    Node Canvas,
    Node ReadyBadge,
    DayTileNodes[] Days,
    Label Status,
    Label TimeDue,
    Button Close,
    CalendarDebugNodes Debug);
