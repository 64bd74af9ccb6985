using System.Globalization;
using System.Text.Json;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Time;

namespace Vestara.Services.Analytics;

/// <summary>
/// Analytics stand-in: every event and user property becomes one JSON line appended to a file
/// (<c>analytics.jsonl</c> in the data folder), written and flushed as it happens so a crash loses nothing.
/// Events: <c>{"time", "event", "parameter", "value"}</c>; user properties: <c>{"time", "userProperty", "value"}</c>.
/// A failed write is logged and the game goes on. The start-up check's delay runs on the engine's clock, so a
/// headless run sees it end on the same frame every time.
/// </summary>
public sealed class JsonLinesAnalyticsClient(string filePath, AnalyticsSettings settings, EngineTimers timers, Func<DateTime>? utcNow = null) : IAnalyticsClient
{
    public const string FileName = "analytics.jsonl";

    private readonly Lock gate = new();
    private readonly Func<DateTime> now = utcNow ?? (() => DateTime.UtcNow);
    private volatile bool collecting;

    public string FilePath { get; } = filePath;

    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        var status = settings.Status();
        return timers.Delay(settings.Delay()).ContinueWith(_ => status, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    public void SetAnalyticsCollectionEnabled(bool enabled) => collecting = enabled;

    public void LogEvent(string name, string parameterName, string parameterValue)
    {
        if (collecting)
        {
            Append(w =>
            {
                w.WriteString("event", name);
                w.WriteString("parameter", parameterName);
                w.WriteString("value", parameterValue);
            });
        }
    }

    public void SetUserProperty(string name, string value)
    {
        if (collecting)
        {
            Append(w =>
            {
                w.WriteString("userProperty", name);
                w.WriteString("value", value);
            });
        }
    }

    private void Append(Action<Utf8JsonWriter> writeMembers)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("time", now().ToString("O", CultureInfo.InvariantCulture));
            writeMembers(writer);
            writer.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        lock (gate)
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(FilePath))!);
                using var file = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
                buffer.WriteTo(file);
                file.Flush(flushToDisk: false);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"analytics line not written to {FilePath}: {e.Message}");
            }
        }
    }
}
