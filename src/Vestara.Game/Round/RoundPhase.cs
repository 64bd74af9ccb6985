namespace Vestara.Game.Round;

/// <summary>Where a round is; each phase is entered only from the one before.</summary>
public enum RoundPhase
{
    Dressing,
    OpponentCountdown,
    Scoring,
    ResultDisplay,
    HandOver,
}
