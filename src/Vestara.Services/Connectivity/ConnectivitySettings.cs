namespace Vestara.Services.Connectivity;

/// <summary>How the game decides whether the network is there: a probe URL, or offline for the whole run.</summary>
public sealed class ConnectivitySettings
{
    /// <summary>A probe that takes longer than this counts as no network; a hanging server must not hold the game.</summary>
    public const float MaxTimeoutSeconds = 60;

    /// <summary>Fetched to test the network; empty means the network counts as reachable unless <see cref="Offline"/>.</summary>
    public string ProbeUrl { get; set; } = "";

    /// <summary>Behave as if there were no network, like <c>--offline</c>.</summary>
    public bool Offline { get; set; }

    /// <summary>How long one probe may take; out-of-range values fall back to 5 s.</summary>
    public float TimeoutSeconds { get; set; } = 5;

    public TimeSpan Timeout() =>
        TimeSpan.FromSeconds(float.IsFinite(TimeoutSeconds) && TimeoutSeconds > 0 && TimeoutSeconds <= MaxTimeoutSeconds ? TimeoutSeconds : 5);
}
