using System.Globalization;
using System.Net.Http.Headers;
using System.Text;
using Vestara.Engine.Core;
using Vestara.Engine.Diagnostics;

namespace Vestara.Engine.Net;

/// <summary>
/// HTTP GET for the game. All requests share one HttpClient; each has a timeout and a cap on the body size.
/// <see cref="Get"/> hands the result to the world's main thread, so callers never see another thread; under a
/// lockstep host the answer arrives on a fixed frame and the timeout runs on the engine's clock (see
/// <see cref="MainThreadQueue"/>). With <see cref="Reachability.ForcedOffline"/> no request leaves the process.
/// </summary>
public sealed class HttpFetcher : IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    public const long DefaultMaxBytes = 4 * 1024 * 1024;

    private readonly HttpClient client;
    private readonly TimeSpan timeout;
    private readonly long maxBytes;
    private readonly World world;

    public HttpFetcher(World world, TimeSpan? timeout = null, long maxBytes = DefaultMaxBytes)
    {
        this.world = world;
        this.timeout = timeout ?? DefaultTimeout;
        this.maxBytes = maxBytes;

        // The per-request token below does the timing; the client's own timeout would report it as a bare cancellation.
        client = new HttpClient { Timeout = Timeout.InfiniteTimeSpan };
    }

    /// <summary>Starts the request now; <paramref name="onDone"/> runs on the main thread at a later tick.</summary>
    public void Get(string url, Action<HttpResult> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        var queue = world.MainThread;
        CancellationTokenSource? wallClock = queue.Lockstep ? null : new CancellationTokenSource(timeout);
        var deadline = wallClock?.Token ?? world.Timers.CancelAfter(timeout);
        var work = Fetch(url, deadline);
        queue.Deliver(work, () =>
        {
            wallClock?.Dispose();
            var result = work.Result;
            if (result.IsError)
            {
                Log.Warning($"GET {url} failed: {result.Error}");
            }

            onDone(result);
        }, timeout, deadline);
    }

    /// <summary>The request itself, timed by the wall clock; completes on a pool thread. Never throws: failures come back as error results.</summary>
    public async Task<HttpResult> GetAsync(string url)
    {
        using var deadline = new CancellationTokenSource(timeout);
        return await Fetch(url, deadline.Token).ConfigureAwait(false);
    }

    public void Dispose() => client.Dispose();

    private async Task<HttpResult> Fetch(string url, CancellationToken deadline)
    {
        if (Reachability.ForcedOffline)
        {
            return HttpResult.Failed("offline");
        }

        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            return HttpResult.Failed($"not an http(s) address: '{url}'");
        }

        try
        {
            using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, deadline).ConfigureAwait(false);
            int status = (int)response.StatusCode;
            if (response.Content.Headers.ContentLength > maxBytes)
            {
                return HttpResult.Failed(TooLarge(), status);
            }

            byte[]? body = await ReadCapped(response.Content, deadline).ConfigureAwait(false);
            if (body == null)
            {
                return HttpResult.Failed(TooLarge(), status);
            }

            string text = EncodingOf(response.Content.Headers.ContentType).GetString(body);
            return response.IsSuccessStatusCode
                ? new HttpResult(text, false, status, "")
                : new HttpResult(text, true, status, $"HTTP {status} {response.ReasonPhrase}".TrimEnd());
        }
        catch (OperationCanceledException) when (deadline.IsCancellationRequested)
        {
            return HttpResult.Failed($"timed out after {timeout.TotalSeconds.ToString("0.###", CultureInfo.InvariantCulture)} s");
        }
        catch (Exception e) when (e is HttpRequestException or IOException)
        {
            return HttpResult.Failed(e.Message);
        }
    }

    /// <summary>The body, or null once it grows past the cap (servers may lie about or omit the length).</summary>
    private async Task<byte[]?> ReadCapped(HttpContent content, CancellationToken token)
    {
        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > maxBytes)
            {
                return null;
            }

            buffer.Write(chunk, 0, read);
        }

        return buffer.ToArray();
    }

    private static Encoding EncodingOf(MediaTypeHeaderValue? contentType)
    {
        try
        {
            return contentType?.CharSet is { Length: > 0 } charset ? Encoding.GetEncoding(charset.Trim('"')) : Encoding.UTF8;
        }
        catch (ArgumentException)
        {
            return Encoding.UTF8;
        }
    }

    private string TooLarge() => $"response larger than {maxBytes} bytes";
}
