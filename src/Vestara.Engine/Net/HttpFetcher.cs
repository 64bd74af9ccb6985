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
/// <see cref="MainThreadQueue"/>). With the world's <see cref="Reachability.ForcedOffline"/> no request leaves the process.
/// </summary>
public sealed class HttpFetcher : IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    public const long DefaultMaxBytes = 4 * 1024 * 1024;

    /// <summary>No answer the game asks for comes near this; a larger cap from a settings file is lowered to it.</summary>
    public const long MaxAllowedBytes = 64 * 1024 * 1024;

    public const int MaxRedirects = 5;

    private readonly HttpClient client;
    private readonly TimeSpan timeout;
    private readonly long maxBytes;
    private readonly World world;

    /// <param name="world">Whose main thread gets the results, and whose clock times them under a lockstep host.</param>
    /// <param name="timeout">How long one request may take before it fails; <see cref="DefaultTimeout"/> when not given.</param>
    /// <param name="maxBytes">The largest answer accepted; a longer one fails instead of filling memory.</param>
    public HttpFetcher(World world, TimeSpan? timeout = null, long maxBytes = DefaultMaxBytes)
    {
        this.world = world;
        this.timeout = timeout ?? DefaultTimeout;
        this.maxBytes = Math.Clamp(maxBytes, 1, MaxAllowedBytes);

        // Redirects are followed here, not by the handler, so each hop can be checked (scheme, host, count).
        // The per-request token below does the timing; the client's own timeout would report it as a bare cancellation.
        client = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false }) { Timeout = Timeout.InfiniteTimeSpan };
    }

    /// <summary>Starts the request now; <paramref name="onDone"/> runs on the main thread at a later tick.</summary>
    public void Get(string url, Action<HttpResult> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        var queue = world.MainThread;
        CancellationTokenSource? wallClock = queue.Lockstep ? null : new CancellationTokenSource(timeout);
        var deadline = wallClock?.Token ?? world.Timers.CancelAfter(timeout);
        var work = Request(url, deadline);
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
        return await Request(url, deadline.Token).ConfigureAwait(false);
    }

    private async Task<HttpResult> Request(string url, CancellationToken deadline)
    {
        if (world.Reachability.ForcedOffline)
        {
            return HttpResult.Failed("offline");
        }

        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            return HttpResult.Failed($"not an http(s) address: '{url}'");
        }

        try
        {
            return await Fetch(uri, deadline).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (deadline.IsCancellationRequested)
        {
            return HttpResult.Failed($"timed out after {timeout.TotalSeconds.ToString("0.###", CultureInfo.InvariantCulture)} s");
        }
        catch (Exception e)
        {
            // Whatever went wrong, the caller gets an answer: a request must never vanish without one.
            return HttpResult.Failed($"{e.GetType().Name}: {e.Message}");
        }
    }

    public void Dispose() => client.Dispose();

    private async Task<HttpResult> Fetch(Uri uri, CancellationToken token)
    {
        for (int hop = 0; ; hop++)
        {
            using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            int status = (int)response.StatusCode;
            if (status is >= 300 and < 400 && response.Headers.Location is { } location)
            {
                var next = location.IsAbsoluteUri ? location : new Uri(uri, location);
                if (RefusedRedirect(uri, next, hop) is { } refusal)
                {
                    return HttpResult.Failed(refusal, status);
                }

                uri = next;
                continue;
            }

            if (response.Content.Headers.ContentLength > maxBytes)
            {
                return HttpResult.Failed(TooLarge(), status);
            }

            byte[]? body = await ReadCapped(response.Content, token).ConfigureAwait(false);
            if (body == null)
            {
                return HttpResult.Failed(TooLarge(), status);
            }

            string text = Decode(body, response.Content.Headers.ContentType);
            return response.IsSuccessStatusCode
                ? new HttpResult(text, false, status, "")
                : new HttpResult(text, true, status, $"HTTP {status} {response.ReasonPhrase}".TrimEnd());
        }
    }

    /// <summary>Why a redirect is not followed, or null: hops stay on http(s), on the same host, and few.</summary>
    private static string? RefusedRedirect(Uri from, Uri to, int hop)
    {
        if (hop >= MaxRedirects)
        {
            return $"more than {MaxRedirects} redirects";
        }

        if (to.Scheme != Uri.UriSchemeHttp && to.Scheme != Uri.UriSchemeHttps)
        {
            return $"redirect to a non-http(s) address refused: '{to}'";
        }

        return string.Equals(from.Host, to.Host, StringComparison.OrdinalIgnoreCase) ? null : $"redirect to another host refused: '{to.Host}'";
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

    /// <summary>The body in the charset the server named (UTF-8 when it named none or one we lack), without a byte-order mark.</summary>
    private static string Decode(byte[] body, MediaTypeHeaderValue? contentType)
    {
        var encoding = EncodingOf(contentType);
        ReadOnlySpan<byte> text = body;
        ReadOnlySpan<byte> mark = encoding.Preamble;
        if (!mark.IsEmpty && text.StartsWith(mark))
        {
            text = text[mark.Length..];
        }

        return encoding.GetString(text);
    }

    private static Encoding EncodingOf(MediaTypeHeaderValue? contentType)
    {
        if (contentType?.CharSet is not { Length: > 0 } charset)
        {
            return Encoding.UTF8;
        }

        try
        {
            return Encoding.GetEncoding(charset.Trim('"'));
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException)
        {
            Log.Warning($"unknown charset '{charset}' in an answer; read as UTF-8");
            return Encoding.UTF8;
        }
    }

    private string TooLarge() => $"response larger than {maxBytes} bytes";
}
