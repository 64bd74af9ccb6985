/*
 * Checks the analytics client that appends one JSON object per line to a file in the data folder.
 * Most tests build the client directly, with the world's timers for its start-up check and, where
 * the time matters, a fixed clock. The last one lets the services root build everything and
 * follows a raised game event down to the file. Lines are read back while the client is still in
 * use, so they must have been flushed by then.
 */
using System.Text.Json;
using Vestara.Engine.Diagnostics;
using Vestara.Game.Analytics;
using Vestara.Game.Bootstrap;
using Vestara.Game.Tests.Ads;
using Vestara.Services;
using Vestara.Services.Analytics;

namespace Vestara.Game.Tests.Analytics;

public sealed class JsonLinesAnalyticsClientTests : IDisposable
{
    private static readonly DateTime Noon = new(2025, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly ServicesWorld services = new();

    public void Dispose() => services.Dispose();

    /// <summary>
    /// The services root writes to this same path, which is why the end-to-end test can read its
    /// output through the same helper.
    /// </summary>
    private string FilePath => services.Folders.DataFile(JsonLinesAnalyticsClient.FileName);

    /// <summary>
    /// Cloning detaches each element from the document it was parsed from, so it stays valid on its
    /// own.
    /// </summary>
    private List<JsonElement> Lines() =>
        [.. File.ReadAllLines(FilePath).Select(line => JsonDocument.Parse(line).RootElement.Clone())];

    [Fact]
    public async Task Records_one_flushed_line_per_event_and_property_only_while_collection_is_on()
    {
        var client = new JsonLinesAnalyticsClient(FilePath, new AnalyticsSettings { DependencyDelaySeconds = 0 }, services.World.Timers, () => Noon);
        var check = client.CheckAndFixDependenciesAsync();
        // Even with a delay of zero the check is completed by the engine's timers, so a frame has
        // to pass before it is awaited.
        services.Advance(SceneDriver.Frame);
        Assert.Equal(DependencyStatus.Available, await check);

        client.LogEvent("early_", "early_", "early");
        // An event logged before collection is enabled is discarded without even creating the
        // file, and the count of two below shows that it is not written later.
        Assert.False(File.Exists(FilePath));
        client.SetAnalyticsCollectionEnabled(true);
        // The quotes in the value prove that it is escaped: unescaped, the line would not parse.
        client.LogEvent("playerwon_", "playerwon_", "say \"hi\"");
        client.SetUserProperty("tier", "gold");

        var lines = Lines();
        Assert.Equal(2, lines.Count);
        Assert.Equal("2025-03-01T12:00:00.0000000Z", lines[0].GetProperty("time").GetString());
        Assert.Equal("playerwon_", lines[0].GetProperty("event").GetString());
        Assert.Equal("playerwon_", lines[0].GetProperty("parameter").GetString());
        Assert.Equal("say \"hi\"", lines[0].GetProperty("value").GetString());
        Assert.Equal("tier", lines[1].GetProperty("userProperty").GetString());
        Assert.Equal("gold", lines[1].GetProperty("value").GetString());
    }

    [Fact]
    public void A_write_failure_is_logged_not_thrown()
    {
        // A directory of that name makes opening the file for writing fail, whatever rights the
        // test runs with.
        Directory.CreateDirectory(FilePath); // a folder where the file should be
        var client = new JsonLinesAnalyticsClient(FilePath, new AnalyticsSettings(), services.World.Timers);
        client.SetAnalyticsCollectionEnabled(true);
        using var log = Log.Capture();
        client.LogEvent("playerwon_", "playerwon_", "playerwon");
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.StartsWith($"analytics line not written to {FilePath}", StringComparison.Ordinal));
    }

    [Fact]
    public async Task The_configured_failing_status_is_answered_after_the_delay_of_engine_time()
    {
        var settings = ServiceSettings.Parse("""{"analytics": {"dependencyStatus": "disabled", "dependencyDelaySeconds": 2}}""", "test").Analytics;
        var check = new JsonLinesAnalyticsClient(FilePath, settings, services.World.Timers).CheckAndFixDependenciesAsync();
        services.Advance(1.98f);
        // The delay follows simulated time: just short of 2 s the check is open, and one more
        // frame completes it.
        Assert.False(check.IsCompleted);
        services.Advance(SceneDriver.Frame);
        Assert.Equal(DependencyStatus.Disabled, await check);
        // A status text that matches no known name counts as Failed, so a typing error in the
        // settings cannot pass for Available.
        Assert.Equal(DependencyStatus.Failed, new AnalyticsSettings { DependencyStatus = "Avialable" }.Status());
    }

    [Fact]
    public void Events_raised_in_the_running_game_land_in_the_data_folder()
    {
        var settings = new ServiceSettings();
        settings.Analytics.DependencyDelaySeconds = 0;
        ServicesRoot.Create(services.World, settings, services.Folders, services.Preferences);
        // 0.7 s carries the component past its 0.6 s start-up wait; the check then completes
        // within the following ticks. The same step below outlasts the delivery wait.
        services.Advance(0.7f);
        services.TickUntil(() => AnalyticsEvents.IsReady);

        GameEvents.GameplayStarted.Raise();
        services.Advance(0.7f);
        var line = Assert.Single(Lines());
        Assert.Equal("gameplaystarted_", line.GetProperty("event").GetString());
        Assert.Equal("gameplaystarted", line.GetProperty("value").GetString());
    }
}
