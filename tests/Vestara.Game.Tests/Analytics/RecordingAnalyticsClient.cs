/*
 * Hands out a new unfinished task for each dependency check and keeps it until the test answers
 * it, while events and properties are flattened into text lines in order of arrival. Both lists
 * are locked because a check may be answered from another thread.
 */
using Vestara.Services.Analytics;

namespace Vestara.Game.Tests.Analytics;

/// <summary>An analytics client whose start-up check the test completes by hand; records what reaches it.</summary>
public sealed class RecordingAnalyticsClient : IAnalyticsClient
{
    private readonly List<TaskCompletionSource<DependencyStatus>> checks = [];
    private readonly List<string> received = [];

    public int ChecksStarted { get { lock (checks) { return checks.Count; } } }

    /// <summary>
    /// Stays at -1 until collection is first switched; the flag's value itself is not recorded.
    /// </summary>
    public int CollectionEnabledOnThread { get; private set; } = -1;

    /// <summary>
    /// Returns a copy, so a list already fetched does not change under an assertion.
    /// </summary>
    public IReadOnlyList<string> Received { get { lock (received) { return [.. received]; } } }

    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        var check = new TaskCompletionSource<DependencyStatus>();
        lock (checks)
        {
            checks.Add(check);
        }

        return check.Task;
    }

    /// <summary>Answers the latest start-up check on the calling thread.</summary>
    public void AnswerCheck(DependencyStatus status)
    {
        lock (checks)
        {
            // Needs a check that has started and is still unanswered; with none, or on a second
            // answer, this throws.
            checks[^1].SetResult(status);
        }
    }

    public void SetAnalyticsCollectionEnabled(bool enabled) => CollectionEnabledOnThread = Environment.CurrentManagedThreadId;

    public void LogEvent(string name, string parameterName, string parameterValue) => Add($"{name}|{parameterName}|{parameterValue}");

    public void SetUserProperty(string name, string value) => Add($"property {name}={value}");

    private void Add(string line)
    {
        lock (received)
        {
            received.Add(line);
        }
    }
}
