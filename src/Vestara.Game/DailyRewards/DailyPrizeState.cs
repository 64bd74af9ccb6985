/*
 * Selects a calendar tile's look and whether its button responds.
 */
namespace Vestara.Game.DailyRewards;

public enum DailyPrizeState
{
    UNCLAIMED_AVAILABLE = 0,
    UNCLAIMED_UNAVAILABLE = 1,
    CLAIMED = 2,
}
