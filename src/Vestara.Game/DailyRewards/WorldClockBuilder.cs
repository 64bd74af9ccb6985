using System.Collections;
using System.Globalization;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Net;
using Vestara.Engine.Serialization;

namespace Vestara.Game.DailyRewards;

/// <summary>
/// The network time, asked once per process: each service in turn, each up to maxRetries attempts, until one
/// answers with a time. A request that fails, times out or answers with something that is not the service's
/// JSON with a time in its format counts as a failed attempt; when every service has failed the state is
/// <see cref="WorldClockState.FailedToInitialize"/> and stays so until the next start.
/// </summary>
public static class WorldClockBuilder
{
    public static string errorMessage = "";
    public static DateTime worldClockDate;
    public static WorldClockState currentState;
    public static int connectionRetries;
    public static int serverClockIndex;

    /// <summary>Timed sequence (run it nested in a component's own) that fills <see cref="worldClockDate"/>.</summary>
    public static IEnumerator InitializeWorldClock(IReadOnlyList<WorldClock> list, int maxRetries, HttpFetcher http)
    {
        // The state stays Initializing until every service has had its turn, so a second calendar waiting on
        // it does not give up while a later service may still answer.
        currentState = WorldClockState.Initializing;
        errorMessage = list.Count == 0 ? "no world-time service is configured" : "";
        for (serverClockIndex = 0; serverClockIndex < list.Count; serverClockIndex++)
        {
            var clock = list[serverClockIndex];
            connectionRetries = 0;
            while (connectionRetries < maxRetries)
            {
                var request = new PendingRequest();
                http.Get(clock.url, request.Complete);
                while (request.Result == null)
                {
                    yield return null;
                }

                if (Read(request.Result, clock) is { } date)
                {
                    worldClockDate = date;
                    Log.Info("Time World Clock: " + string.Format(CultureInfo.InvariantCulture, "{0:D4}/{1:D2}/{2:D2} {3:D2}:{4:D2}:{5:D2}",
                        date.Year, date.Month, date.Day, date.Hour, date.Minute, date.Second));
                    currentState = WorldClockState.Initialized;
                    yield break;
                }

                connectionRetries++;
                Log.Warning("Error Loading World Clock " + clock.url + ". Retrying connection " + connectionRetries);
            }

            Log.Error("Error Loading World Clock: " + clock.url + " Error:" + errorMessage);
        }

        currentState = WorldClockState.FailedToInitialize;
    }

    /// <summary>Forgets the network time, as a new process starts without it.</summary>
    public static void ResetClassState()
    {
        errorMessage = "";
        worldClockDate = default;
        currentState = WorldClockState.NotInitialized;
        connectionRetries = 0;
        serverClockIndex = 0;
    }

    /// <summary>The service's time as it wrote it (converted to local time), or null with <see cref="errorMessage"/> saying why.</summary>
    internal static DateTime? Read(HttpResult answer, WorldClock clock)
    {
        if (answer.IsError)
        {
            errorMessage = answer.Error;
            return null;
        }

        var result = new WorldClockResult();
        var read = RecordJson.Populate(answer.Text, result);
        if (!read.Parsed)
        {
            // A captive portal's login page comes back with status 200.
            errorMessage = "the answer is not the service's JSON (" + read.Error + ")";
            return null;
        }

        string text = string.IsNullOrEmpty(result.currentDateTime) ? result.datetime : result.currentDateTime;
        if (!DateTime.TryParseExact(text, clock.timeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
        {
            errorMessage = $"the time '{Shorten(text)}' is not in the format {clock.timeFormat}";
            return null;
        }

        return date;
    }

    private static string Shorten(string? text) => text is { Length: > 40 } ? text[..40] + "…" : text ?? "";

    private sealed class PendingRequest
    {
        public HttpResult? Result { get; private set; }

        public void Complete(HttpResult result) => Result = result;
    }
}
