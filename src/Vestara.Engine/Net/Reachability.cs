namespace Vestara.Engine.Net;

/// <summary>
/// Whether the internet can be reached, as far as the game is concerned. <see cref="ForcedOffline"/> comes
/// from <c>--offline</c>; <see cref="ProbeSucceeded"/> is set by whoever probes the network (the host or the
/// connectivity service). Until a probe says otherwise the network counts as reachable. Safe from any thread.
/// </summary>
public static class Reachability
{
    private static volatile bool forcedOffline;
    private static volatile bool probeSucceeded = true;

    public static bool ForcedOffline
    {
        get => forcedOffline;
        set => forcedOffline = value;
    }

    public static bool ProbeSucceeded
    {
        get => probeSucceeded;
        set => probeSucceeded = value;
    }

    public static bool IsReachable => !forcedOffline && probeSucceeded;
}
