/*
 * Runs the world clock's start-up sequence against a loopback HTTP server whose routes answer
 * well, badly, late or not at first. The sequence is an iterator: Run steps it once per frame and
 * ticks a world in between, so that requests can progress, until it ends. The outcome is then read
 * from static members of WorldClockBuilder, which are shared between tests and therefore reset
 * before and after each one. Request counts on the server and captured log lines show how often
 * each service was tried.
 */
using System.Globalization;
using Vestara.Engine.Core;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Input;
using Vestara.Engine.Net;
using Vestara.Game.DailyRewards;
using Vestara.Game.Tests.Ads;

namespace Vestara.Game.Tests.DailyRewards;

public sealed class WorldClockBuilderTests : IDisposable
{
    /// <summary>
    /// Carries six fraction digits and a UTC offset, the shape the expected value is parsed with
    /// further down.
    /// </summary>
    private const string Time = "2026-03-01T07:08:09.123456-05:00";
    private const string LaterTime = "2026-03-01T08:00:00.000000-05:00";
    private const int Retries = 3;

    private static readonly LoopbackServer.Route Ok = new(200, $$"""{"datetime": "{{Time}}", "timeZoneName": "EST"}""");

    /// <summary>
    /// "/current" sends two different times, so the result shows that currentDateTime wins over
    /// datetime. "/flaky" answers 503 once and then the good body. "/slow" holds its good body for
    /// 3 seconds, ten times the fetcher's timeout in Run.
    /// </summary>
    private readonly LoopbackServer server = new(new()
    {
        ["/ok"] = Ok,
        ["/current"] = new(200, $$"""{"currentDateTime": "{{LaterTime}}", "datetime": "{{Time}}"}"""),
        ["/flaky"] = new(503, "busy") { Later = Ok },
        ["/login"] = new(200, "<html><body>Sign in to use this network</body></html>"),
        ["/bad-date"] = new(200, """{"datetime": "01/03/2026 07:08"}"""),
        ["/error"] = new(500, "oops"),
        ["/slow"] = new(200, Ok.Body, TimeSpan.FromSeconds(3)),
    });

    /// <summary>
    /// xUnit builds a new instance for each test case, so this clears the static state before every
    /// one of them.
    /// </summary>
    public WorldClockBuilderTests() => WorldClockBuilder.ResetClassState();

    /// <summary>
    /// A failing service is asked three times before the next gets its turn, and a success ends the
    /// sequence: "/flaky" stops at 2 requests, while "/login" uses up its 3 before "/ok" is asked
    /// once. The state is FailedToInitialize only when the whole list has failed.
    /// </summary>
    public static TheoryData<string[], WorldClockState, string?, string> Services => new()
    {
        { ["/ok"], WorldClockState.Initialized, Time, "/ok=1" },
        { ["/current"], WorldClockState.Initialized, LaterTime, "/current=1" },
        { ["/flaky"], WorldClockState.Initialized, Time, "/flaky=2" },
        { ["/login", "/ok"], WorldClockState.Initialized, Time, "/login=3 /ok=1" },
        { ["/bad-date", "/ok"], WorldClockState.Initialized, Time, "/bad-date=3 /ok=1" },
        { ["/error"], WorldClockState.FailedToInitialize, null, "/error=3" },
        { ["/slow", "/error"], WorldClockState.FailedToInitialize, null, "/slow=3 /error=3" },
        { ["/error", "/login", "/bad-date"], WorldClockState.FailedToInitialize, null, "/error=3 /login=3 /bad-date=3" },
    };

    [Theory]
    [MemberData(nameof(Services))]
    public void Each_service_gets_its_retries_in_turn_and_only_a_time_in_the_format_counts(string[] paths, WorldClockState state, string? time, string hits)
    {
        using var log = Log.Capture();
        Run(paths);

        Assert.Equal(state, WorldClockBuilder.currentState);
        Assert.Equal(hits, string.Join(' ', paths.Select(p => $"{p}={server.Hits(p)}")));
        if (time != null)
        {
            // The time as the service wrote it, nothing added from the device clock.
            Assert.Equal(DateTimeOffset.ParseExact(time, "yyyy-MM-dd'T'HH:mm:ss.ffffffzzz", CultureInfo.InvariantCulture).LocalDateTime, WorldClockBuilder.worldClockDate);
            Assert.Single(log.Messages(LogLevel.Info), m => m.StartsWith("Time World Clock: ", StringComparison.Ordinal));
        }
        else
        {
            // A null time marks the rows where no service succeeds, so there is one error for each
            // path, however many attempts it had.
            Assert.Equal(paths.Length, log.Messages(LogLevel.Error).Count(m => m.StartsWith("Error Loading World Clock: ", StringComparison.Ordinal)));
        }
    }

    [Theory]
    [InlineData("/error", "HTTP 500")]
    [InlineData("/slow", "timed out")]
    [InlineData("/login", "not the service's JSON")]
    [InlineData("/bad-date", "not in the format")]
    public void A_failure_says_what_went_wrong(string path, string reason)
    {
        using var log = Log.Capture();
        Run(path);

        Assert.Contains(reason, WorldClockBuilder.errorMessage, StringComparison.Ordinal);
        // Each failed attempt logs one warning with its number, the third and last attempt
        // included.
        Assert.Equal(
            ["Error Loading World Clock " + server.BaseUrl + path + ". Retrying connection 1", "Error Loading World Clock " + server.BaseUrl + path + ". Retrying connection 2", "Error Loading World Clock " + server.BaseUrl + path + ". Retrying connection 3"],
            log.Messages(LogLevel.Warning).Where(m => m.StartsWith("Error Loading", StringComparison.Ordinal)));
    }

    [Fact]
    public void No_service_or_no_network_fails_at_once_with_a_reason()
    {
        // An empty list fails without any request, and the reason names the missing configuration.
        Run();
        Assert.Equal(WorldClockState.FailedToInitialize, WorldClockBuilder.currentState);
        Assert.Equal("no world-time service is configured", WorldClockBuilder.errorMessage);

        WorldClockBuilder.ResetClassState();
        Run(offline: true, "/ok");

        Assert.Equal(WorldClockState.FailedToInitialize, WorldClockBuilder.currentState);
        // Being offline is noticed before anything is sent, so even a service that would answer
        // gets no request.
        Assert.Equal(0, server.Hits("/ok"));
    }

    public void Dispose()
    {
        server.Dispose();
        WorldClockBuilder.ResetClassState();
    }

    /// <summary>Runs the sequence the way the headless game does: one step per frame, HTTP in lockstep with the engine clock.</summary>
    private void Run(params string[] paths) => Run(offline: false, paths);

    /// <summary>
    /// Builds one clock per path, in the order given, and returns once the sequence has ended, so
    /// callers can read the final static state straight away.
    /// </summary>
    private void Run(bool offline, params string[] paths)
    {
        var world = new World();
        world.MainThread.Lockstep = true;
        world.Reachability.ForcedOffline = offline;
        // The short timeout makes "/slow" fail on each attempt, while the other routes answer
        // without a delay.
        using var http = new HttpFetcher(world, TimeSpan.FromSeconds(0.3));
        var clocks = paths.Select(p => new WorldClock { name = p, url = server.BaseUrl + p }).ToList();
        var sequence = WorldClockBuilder.InitializeWorldClock(clocks, Retries, http);
        for (int frame = 0; sequence.MoveNext(); frame++)
        {
            // At 60 frames a second, 3600 frames are one simulated minute; a sequence that hangs
            // fails here instead of looping forever.
            Assert.True(frame < 60 * 60, "the world clock was still initialising after a simulated minute");
            // While MoveNext still returns true the state must be Initializing; a final state may
            // appear only on the step that ends the sequence.
            Assert.Equal(WorldClockState.Initializing, WorldClockBuilder.currentState);
            world.Tick(1f / 60f, InputState.Empty);
        }
    }
}
