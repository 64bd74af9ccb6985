/*
 * Names the stages of a start-up; the default value means not initialized.
 */
namespace Vestara.Game.DailyRewards;

public enum WorldClockState
{
    NotInitialized = 0,
    Initializing = 1,
    Initialized = 2,
    FailedToInitialize = 3,
}
