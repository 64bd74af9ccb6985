using System.Globalization;

namespace Vestara.Game.Analytics;

/// <summary>
/// Every analytics event the game raises, spelled as the dashboards expect them — including
/// "competetionstarted_" and mode 5 reporting "westernpartymodestarted_"; renaming one would split its history.
/// </summary>
public static class GameEvents
{
    public static readonly GameEvent MainMenuStarted = new("mainmenustarted_", "mainmenustarted");
    public static readonly GameEvent CompetitionStarted = new("competetionstarted_", "competetionstarted");
    public static readonly GameEvent InvitedStarted = new("invitedstarted_", "invitedstarted");
    public static readonly GameEvent CasualModeStarted = new("casualmodestarted_", "casualmodestarted");
    public static readonly GameEvent IndianCasualModeStarted = new("indiancasualmodestarted_", "indiancasualmodestarted");
    public static readonly GameEvent PartyModeStarted = new("partymodestarted_", "partymodestarted");
    public static readonly GameEvent IndianWeddingModeStarted = new("indianweddingmodestarted_", "indianweddingmodestarted");
    public static readonly GameEvent IndianPartyModeStarted = new("indianpartymodestarted_", "indianpartymodestarted");
    public static readonly GameEvent WesternWeddingModeStarted = new("westernpartymodestarted_", "westernpartymodestarted");
    public static readonly GameEvent GameplayStarted = new("gameplaystarted_", "gameplaystarted");
    public static readonly GameEvent PlayerWon = new("playerwon_", "playerwon");
    public static readonly GameEvent PlayerLost = new("playerlost_", "playerlost");
    public static readonly GameEvent LevelCompleted = new("levelcompleted_", "levelcompleted");

    /// <summary>"totalgamewon_" + the number of won rounds after this round + "_won", value "won".</summary>
    public static GameEvent TotalGameWon(int totalWinGames) =>
        new("totalgamewon_" + totalWinGames.ToString(CultureInfo.InvariantCulture) + "_won", "won");

    /// <summary>The event of dress mode 0-5 in the menu's order; other modes report nothing.</summary>
    public static GameEvent? ModeStarted(int modeNo) => modeNo switch
    {
        0 => CasualModeStarted,
        1 => IndianCasualModeStarted,
        2 => PartyModeStarted,
        3 => IndianWeddingModeStarted,
        4 => IndianPartyModeStarted,
        5 => WesternWeddingModeStarted,
        _ => null,
    };
}
