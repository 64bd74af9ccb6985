using System.Globalization;
using System.Net.Http.Headers;
using System.Text;
using Vestara.Engine.Core;
using Vestara.Engine.Diagnostics;

namespace Vestara.Engine.Net;

/// <summary>
/// HTTP GET for the game. All requests share one HttpClient; each has a timeout and a cap on the body size.
/// <see cref="Get"/> hands the result to the main thread through a <see cref="MainThreadQueue"/>, so callers
/// never see another thread. With <see cref="Reachability.ForcedOffline"/> no request leaves the process.
/// </summary>
public sealed class HttpFetcher : IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    public const long DefaultMaxBytes = 4 * 1024 * 1024;

    private readonly HttpClient client;
    private readonly TimeSpan timeout;
    private readonly long maxBytes;
    private readonly MainThreadQueue mainThread;

    /// <param name="timeout">How long one request may take before it fails; <see cref="DefaultTimeout"/> when not given.</param>
    /// <param name="maxBytes">The largest answer accepted; a longer one fails instead of filling memory.</param>
    /// <param name="mainThread">Where results are delivered; the process-wide queue unless a test gives its own.</param>
    public HttpFetcher(TimeSpan? timeout = null, long maxBytes = DefaultMaxBytes, MainThreadQueue? mainThread = null)
    {
        this.timeout = timeout ?? DefaultTimeout;
        this.maxBytes = maxBytes;
        this.mainThread = mainThread ?? MainThreadQueue.Main;

        // The per-request token below does the timing; the client's own timeout would report it as a bare cancellation.
        client = new HttpClient { Timeout = Timeout.InfiniteTimeSpan };
    }

    /// <summary>Starts the request now; <paramref name="onDone"/> runs on the main thread at a later tick.</summary>
    public void Get(string url, Action<HttpResult> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        _ = Deliver(url, onDone);
    }

    /// <summary>The request itself; completes on a pool thread. Never throws: failures come back as error results.</summary>
    public async Task<HttpResult> GetAsync(string url)
    {
        if (Reachability.ForcedOffline)
        {
            return HttpResult.Failed("offline");
        }

        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            return HttpResult.Failed($"not an http(s) address: '{url}'");
        }

        using var deadline = new CancellationTokenSource(timeout);
        try
        {
            using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
            int status = (int)response.StatusCode;
            if (response.Content.Headers.ContentLength > maxBytes)
            {
                return HttpResult.Failed(TooLarge(), status);
            }

            byte[]? body = await ReadCapped(response.Content, deadline.Token).ConfigureAwait(false);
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

    public void Dispose() => client.Dispose();

    private async Task Deliver(string url, Action<HttpResult> onDone)
    {
        HttpResult result = await GetAsync(url).ConfigureAwait(false);
        if (result.IsError)
        {
            Log.Warning($"GET {url} failed: {result.Error}");
        }

        mainThread.Enqueue(() => onDone(result));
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
