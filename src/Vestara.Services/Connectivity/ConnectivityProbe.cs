using Vestara.Engine.Core;
using Vestara.Engine.Net;

namespace Vestara.Services.Connectivity;

/// <summary>
/// Tests the network with one GET of the settings' probe URL: true only for an answer with status 200 in
/// time. Each answer also becomes the world's reachability, which the rest of the game reads. Without a
/// URL the network counts as there (unless the run is offline). Answers come on the main thread.
/// </summary>
public sealed class ConnectivityProbe(ConnectivitySettings settings, World world) : IDisposable
{
    // The body is never read; a small cap keeps a large page from being downloaded whole.
    private const long ProbeMaxBytes = 256 * 1024;

    private readonly HttpFetcher http = new(world, settings.Timeout(), ProbeMaxBytes);

    /// <summary>True from the start of a probe until its answer arrives.</summary>
    public bool InFlight { get; private set; }

    public void Probe(Action<bool> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        string url = settings.ProbeUrl.Trim();
        if (world.Reachability.ForcedOffline || url.Length == 0)
        {
            Answer(!world.Reachability.ForcedOffline, done);
            return;
        }

        InFlight = true;
        http.Get(url, result =>
        {
            InFlight = false;
            Answer(!result.IsError && result.StatusCode == 200, done);
        });
    }

    public void Dispose() => http.Dispose();

    private void Answer(bool reachable, Action<bool> done)
    {
        world.Reachability.ProbeSucceeded = reachable;
        done(reachable);
    }
}
