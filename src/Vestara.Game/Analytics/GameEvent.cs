namespace Vestara.Game.Analytics;

/// <summary>One of the game's analytics events: its name doubles as the parameter name, the value is fixed.</summary>
public readonly record struct GameEvent(string Name, string Value)
{
    /// <summary>Reports the event through <see cref="AnalyticsEvents.Event"/>.</summary>
    public void Raise() => AnalyticsEvents.Event(Name, Name, Value);
}
