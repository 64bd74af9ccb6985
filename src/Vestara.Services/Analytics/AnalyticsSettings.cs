using Vestara.Engine.Diagnostics;

namespace Vestara.Services.Analytics;

/// <summary>What the analytics stand-in's start-up check answers, and after how long.</summary>
public sealed class AnalyticsSettings
{
    /// <summary>A <see cref="DependencyStatus"/> name; "Available" lets events through.</summary>
    public string dependencyStatus = nameof(DependencyStatus.Available);

    public float dependencyDelaySeconds = 0.1f;

    /// <summary>The configured status; an unknown name counts as a failed check so that a typo is noticed.</summary>
    public DependencyStatus Status()
    {
        if (Enum.TryParse(dependencyStatus, ignoreCase: true, out DependencyStatus status) && Enum.IsDefined(status))
        {
            return status;
        }

        Log.Warning($"services settings: unknown analytics dependencyStatus '{dependencyStatus}', answering {DependencyStatus.Failed}");
        return DependencyStatus.Failed;
    }

    public TimeSpan Delay() => TimeSpan.FromSeconds(float.IsFinite(dependencyDelaySeconds) ? Math.Clamp(dependencyDelaySeconds, 0, 60) : 0);
}
