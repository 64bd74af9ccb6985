/*
 * Runs HttpFetcher against a real HTTP listener on the loopback address, so timeouts, size caps,
 * redirects and charsets are met over an actual socket. The constructor starts the listener and
 * leaves Serve accepting requests in the background, and each request is handed to Answer, which
 * picks a response by its path. The Answers table holds what the fetcher should report for those
 * same paths, so a new case needs an entry there and a branch in Answer. The test thread plays the
 * engine's main thread: it runs the world's frames until the callback has filled in a result.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Vestara.Engine.Core;
using Vestara.Engine.Net;

namespace Vestara.Engine.Tests.Net;

public sealed class HttpFetcherTests : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly string prefix;
    private readonly CancellationTokenSource stop = new();

    public HttpFetcherTests()
    {
        prefix = $"http://127.0.0.1:{FreePort()}/";
        listener.Prefixes.Add(prefix);
        listener.Start();
        // The task is discarded because the loop ends by itself: closing the listener makes the
        // pending accept throw, and Serve returns on that.
        _ = Serve();
    }

    /// <summary>
    /// Path is both the request path and the key for the lookup, so it must be unique. Error is
    /// only the beginning of the expected message, so an empty one accepts any message. Status
    /// stays at the last status received, such as 302 for a refused redirect, and is 0 when no
    /// response arrived in time.
    /// </summary>
    private static readonly (string Path, bool IsError, int Status, string Text, string Error)[] Answers =
    [
        ("ok", false, 200, "hello ünïcode", ""),
        ("fail", true, 500, "broken", "HTTP 500"),
        ("slow", true, 0, "", "timed out after 2 s"),
        ("big", true, 200, "", "response larger than 1024 bytes"),
        ("big-unsized", true, 200, "", "response larger than 1024 bytes"),
        ("bom", false, 200, "{\"a\": 1}", ""),
        ("utf-7", false, 200, "{\"a\": 1}", ""),
        ("redirect-ok", false, 200, "hello ünïcode", ""),
        ("redirect-file", true, 302, "", "redirect to a non-http(s) address refused"),
        ("redirect-host", true, 302, "", "redirect to another host refused"),
        ("redirect-loop", true, 302, "", "more than 5 redirects"),
    ];

    /// <summary>
    /// Pairs each path with lockstep off and on, so the 11 answers make 22 cases.
    /// </summary>
    public static TheoryData<string, bool> PathsAndModes
    {
        get
        {
            var data = new TheoryData<string, bool>();
            foreach (var answer in Answers)
            {
                data.Add(answer.Path, false);
                data.Add(answer.Path, true);
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(PathsAndModes))]
    public void Get_delivers_text_status_and_error_on_the_main_thread(string path, bool lockstep)
    {
        var expected = Answers.Single(a => a.Path == path);
        var world = new World();
        world.MainThread.Lockstep = lockstep;
        // The timeout is also how long a lockstep frame waits for an answer, so it is long enough for a loaded
        // machine to serve the quick answers; the slow answer outlasts it by far.
        using var fetcher = new HttpFetcher(world, TimeSpan.FromSeconds(2), maxBytes: 1024);
        HttpResult? result = null;
        int mainThread = Environment.CurrentManagedThreadId;
        int deliveredOn = -1;
        long deliveredAt = -1;

        // The callback notes its thread and the frame count along with the result, so the asserts
        // can tell where and when it was delivered.
        fetcher.Get(prefix + path, r => (result, deliveredOn, deliveredAt) = (r, Environment.CurrentManagedThreadId, world.FrameCount));
        // A limit in real time, so an answer that never comes fails at the null check instead of
        // hanging the run.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (result == null && DateTime.UtcNow < deadline)
        {
            // Without lockstep a frame does not wait for the network, so the sleep gives the
            // server real time between frames. In lockstep the frame itself waits.
            if (!lockstep)
            {
                Thread.Sleep(10);
            }

            world.Frames();
        }

        Assert.NotNull(result);
        Assert.Equal(mainThread, deliveredOn);
        Assert.Equal((expected.IsError, expected.Status, expected.Text), (result.IsError, result.StatusCode, result.Text));
        Assert.StartsWith(expected.Error, result.Error, StringComparison.Ordinal);
        if (lockstep)
        {
            // An answer comes in the next frame however long the server took; a timeout after 2 s of frames.
            Assert.Equal(path == "slow" ? 120 : 1, deliveredAt);
        }
    }

    [Fact]
    public async Task Forced_offline_answers_an_error_without_a_request()
    {
        var world = new World();
        using var fetcher = new HttpFetcher(world);
        world.Reachability.ForcedOffline = true;

        // The path would be answered with status 200 if it were requested, so status 0 with
        // "offline" shows that the server's answer was not used. No frames are run here, so the
        // task has to complete without them.
        var result = await fetcher.GetAsync(prefix + "ok");

        Assert.Equal((true, 0, "offline"), (result.IsError, result.StatusCode, result.Error));
        Assert.False(world.Reachability.IsReachable);
    }

    public void Dispose()
    {
        // Cancelling first ends the slow answer's 30 s delay; closing the listener then releases
        // the accept that Serve is waiting on.
        stop.Cancel();
        listener.Close();
    }

    private static int FreePort()
    {
        // Port 0 lets the system pick an unused port. It is read while the socket is still open,
        // and the socket is released on return so that the listener can bind to it.
        using var socket = new TcpListener(IPAddress.Loopback, 0);
        socket.Start();
        return ((IPEndPoint)socket.LocalEndpoint).Port;
    }

    private async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException)
            {
                return;
            }

            // Answering on a separate task keeps the accept loop free while the slow path waits.
            _ = Task.Run(() => Answer(context));
        }
    }

    private async Task Answer(HttpListenerContext context)
    {
        var response = context.Response;
        try
        {
            switch (context.Request.Url!.AbsolutePath.Trim('/'))
            {
                case "ok":
                    await Write(response, 200, "hello ünïcode");
                    break;
                case "fail":
                    await Write(response, 500, "broken");
                    break;
                case "slow":
                    // Far longer than the fetcher's 2 s timeout, and tied to the stop token so
                    // that it does not outlive the test.
                    await Task.Delay(TimeSpan.FromSeconds(30), stop.Token);
                    await Write(response, 200, "late");
                    break;
                case "big":
                    await Write(response, 200, new string('x', 5000));
                    break;
                case "bom":
                    // The body starts with a byte order mark, which the expected text does not
                    // have: the fetcher must strip it.
                    await Write(response, 200, "\uFEFF{\"a\": 1}");
                    break;
                case "utf-7":
                    // The header names utf-7 while Write still encodes the body as UTF-8, and the
                    // text is expected to arrive intact.
                    await Write(response, 200, "{\"a\": 1}", "utf-7");
                    break;
                case "redirect-ok":
                    Redirect(response, "/ok");
                    break;
                case "redirect-file":
                    Redirect(response, "file:///etc/passwd");
                    break;
                case "redirect-host":
                    Redirect(response, "http://elsewhere.invalid/ok");
                    break;
                case "redirect-loop":
                    Redirect(response, "/redirect-loop");
                    break;
                case "big-unsized":
                    // Must be set before Write, which then leaves out the length. The client gets
                    // no size up front and can only notice the 1024-byte cap while reading the
                    // 5000 bytes.
                    response.SendChunked = true;
                    await Write(response, 200, new string('x', 5000));
                    break;
            }
        }
        catch (Exception e) when (e is OperationCanceledException or HttpListenerException or IOException or ObjectDisposedException)
        {
            // The client gave up (timeout, size cap) or the test ended; nothing left to answer.
        }
        finally
        {
            // Reached on each way out, so a path without a branch or an interrupted answer does
            // not leave the client's connection open.
            response.Abort();
        }
    }

    private static void Redirect(HttpListenerResponse response, string location)
    {
        response.StatusCode = 302;
        response.RedirectLocation = location;
        response.ContentLength64 = 0;
        response.Close();
    }

    private static async Task Write(HttpListenerResponse response, int status, string body, string charset = "utf-8")
    {
        byte[] bytes = Encoding.UTF8.GetBytes(body);
        response.StatusCode = status;
        response.ContentType = $"text/plain; charset={charset}";
        if (!response.SendChunked)
        {
            response.ContentLength64 = bytes.Length;
        }

        await response.OutputStream.WriteAsync(bytes);
        response.Close();
    }
}
