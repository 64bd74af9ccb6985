using Vestara.Engine.Diagnostics;

namespace Vestara.Services.Analytics;

/// <summary>What the analytics stand-in's start-up check answers, and after how long.</summary>
public sealed class AnalyticsSettings
{
    /// <summary>A <see cref="Analytics.DependencyStatus"/> name; "Available" lets events through. Kept as text so that a typo can be reported.</summary>
    public string DependencyStatus { get; set; } = nameof(Analytics.DependencyStatus.Available);

    public float DependencyDelaySeconds { get; set; } = 0.1f;

    /// <summary>The configured status; an unknown name counts as a failed check so that a typo is noticed.</summary>
    public DependencyStatus Status()
    {
        if (Enum.TryParse(DependencyStatus, ignoreCase: true, out DependencyStatus status) && Enum.IsDefined(status))
        {
            return status;
        }

        Log.Warning($"services settings: unknown analytics dependencyStatus '{DependencyStatus}', answering {Analytics.DependencyStatus.Failed}");
        return Analytics.DependencyStatus.Failed;
    }

    public TimeSpan Delay() => TimeSpan.FromSeconds(float.IsFinite(DependencyDelaySeconds) ? Math.Clamp(DependencyDelaySeconds, 0, 60) : 0);
}
