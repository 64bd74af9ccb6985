namespace Vestara.Services.Analytics;

/// <summary>The analytics service as the game sees it: four operations, none of which fails visibly.</summary>
public interface IAnalyticsClient
{
    /// <summary>Checks that the client can run; the task may complete on another thread.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    /// <summary>Until collection is on, events and properties are not recorded. Safe from any thread.</summary>
    void SetAnalyticsCollectionEnabled(bool enabled);

    void LogEvent(string name, string parameterName, string parameterValue);

    void SetUserProperty(string name, string value);
}
