namespace Vestara.Services.Analytics;

/// <summary>Result of the analytics client's start-up check; anything but <see cref="Available"/> keeps collection off.</summary>
public enum DependencyStatus
{
    Available,
    Missing,
    Disabled,
    Outdated,
    Failed,
}
