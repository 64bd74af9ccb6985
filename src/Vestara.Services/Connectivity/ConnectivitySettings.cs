namespace Vestara.Services.Connectivity;

/// <summary>How the game decides whether the network is there: a probe URL, or offline for the whole run.</summary>
public sealed class ConnectivitySettings
{
    /// <summary>Fetched to test the network; empty means the network counts as reachable unless <see cref="Offline"/>.</summary>
    public string ProbeUrl { get; set; } = "";

    /// <summary>Behave as if there were no network, like <c>--offline</c>.</summary>
    public bool Offline { get; set; }
}
