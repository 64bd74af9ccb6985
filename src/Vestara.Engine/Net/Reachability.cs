namespace Vestara.Engine.Net;

/// <summary>
/// Whether the internet can be reached, as far as the game is concerned; each world has its own, set up by its
/// host. <see cref="ForcedOffline"/> comes from <c>--offline</c> or the services settings; <see cref="ProbeSucceeded"/>
/// is set by whoever probes the network (the host or the connectivity service). Until a probe says otherwise the
/// network counts as reachable. Safe from any thread.
/// </summary>
public sealed class Reachability
{
    private volatile bool forcedOffline;
    private volatile bool probeSucceeded = true;

    public bool ForcedOffline
    {
        get => forcedOffline;
        set => forcedOffline = value;
    }

    public bool ProbeSucceeded
    {
        get => probeSucceeded;
        set => probeSucceeded = value;
    }

    public bool IsReachable => !forcedOffline && probeSucceeded;
}
