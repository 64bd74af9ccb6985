/*
 * Serves fixed answers over local HTTP and counts how often each path is asked for. The
 * constructor picks a free port and starts an accept loop, which hands each request to its own
 * task. That task counts the hit, chooses the route, waits out any delay and writes the body.
 * Dispose ends the loop and the pending delays, so the server lives as long as its owner keeps it.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vestara.Game.Tests.Ads;

/// <summary>
/// A small HTTP server on 127.0.0.1 answering fixed routes (a route's <see cref="Route.Later"/> answers from its
/// second request on); counts the requests per path; stops with Dispose.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly Dictionary<string, Route> routes;
    private readonly CancellationTokenSource stopping = new();
    /// <summary>
    /// Answers can run at the same time and tests read the counts meanwhile, so access goes through
    /// a lock on this dictionary.
    /// </summary>
    private readonly Dictionary<string, int> hits = [];

    public LoopbackServer(Dictionary<string, Route> routes)
    {
        this.routes = routes;
        int port = FreePort();
        BaseUrl = $"http://127.0.0.1:{port}";
        // HttpListener accepts only prefixes that end in a slash, while BaseUrl is kept without
        // one.
        listener.Prefixes.Add(BaseUrl + "/");
        listener.Start();
        _ = Serve();
    }

    public string BaseUrl { get; }

    public int Hits(string path)
    {
        lock (hits)
        {
            return hits.GetValueOrDefault(path);
        }
    }

    public void Dispose()
    {
        // Cancelling releases delayed answers; closing then makes the pending accept throw, which
        // ends the loop.
        stopping.Cancel();
        listener.Close();
    }

    private async Task Serve()
    {
        while (!stopping.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            // Not awaited, so a slow route does not hold up the next request.
            _ = Answer(context);
        }
    }

    private async Task Answer(HttpListenerContext context)
    {
        try
        {
            string path = context.Request.Url!.AbsolutePath;
            int earlier;
            lock (hits)
            {
                // Counted before the delay, so a request whose client gives up still counts.
                earlier = hits.GetValueOrDefault(path);
                hits[path] = earlier + 1;
            }

            var route = routes.GetValueOrDefault(path, new Route(404, "not found"));
            // The first request sees 0 earlier hits and gets the route itself; the second and
            // later ones get Later, or the same route when none is set.
            route = earlier > 0 ? route.Later ?? route : route;
            if (route.Delay > TimeSpan.Zero)
            {
                await Task.Delay(route.Delay, stopping.Token);
            }

            byte[] body = Encoding.UTF8.GetBytes(route.Body);
            context.Response.StatusCode = route.Status;
            context.Response.ContentType = "application/json";
            await context.Response.OutputStream.WriteAsync(body, stopping.Token);
            context.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or OperationCanceledException or IOException)
        {
            // The client gave up (timeout) or the server is stopping: nothing left to answer.
        }
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose; the probe must stop before the listener can use that
        // port.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public sealed record Route(int Status, string Body, TimeSpan Delay = default)
    {
        public Route? Later { get; init; }
    }
}
