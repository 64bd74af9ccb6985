/*
 * Drives the analytics component through simulated time with a client whose start-up check is
 * answered by hand. A component waits 0.6 s, starts the check, and passes events on only once that
 * check has reported Available; each event also waits 0.6 s of its own between being raised and
 * being delivered. The tests advance time in steps on either side of those waits and read what
 * reached the client. Readiness and the current instance are static, so each test disposes its
 * world at the end.
 */
using Vestara.Engine.Core;
using Vestara.Engine.Diagnostics;
using Vestara.Game.Analytics;
using Vestara.Game.Tests.Ads;
using Vestara.Services.Analytics;

namespace Vestara.Game.Tests.Analytics;

public sealed class AnalyticsEventsTests : IDisposable
{
    private readonly ServicesWorld services = new();
    private readonly RecordingAnalyticsClient client = new();

    public void Dispose() => services.Dispose();

    /// <summary>
    /// Components added in one test share one client, so its check count and received list add up
    /// across them.
    /// </summary>
    private AnalyticsEvents AddAnalytics(Node node) => node.AddComponent(new AnalyticsEvents(client));

    /// <summary>Starts the component and lets its 0.6 s start-up wait run out, so the check is pending.</summary>
    private void StartAndReachCheck()
    {
        AddAnalytics(services.AddKeptNode("services"));
        services.Advance(SceneDriver.Frame);
        services.Advance(0.6f);
        Assert.Equal(1, client.ChecksStarted);
    }

    [Fact]
    public async Task Events_arrive_0_6_s_of_real_time_later_once_the_check_passed_on_another_thread()
    {
        AddAnalytics(services.AddKeptNode("services"));
        services.Advance(SceneDriver.Frame);
        // This event never turns up in the received list, even after the check passes: its wait
        // runs out while the check is still open, and it is dropped instead of queued.
        GameEvents.MainMenuStarted.Raise(); // same frame as the start: its wait ends before the check reports
        services.Advance(0.6f);
        Assert.Equal(1, client.ChecksStarted);
        services.Advance(0.1f);
        Assert.Empty(client.Received);

        // Answering from a pool thread proves that readiness does not depend on the main thread:
        // collection is switched on away from the test's own thread.
        await Task.Run(() => client.AnswerCheck(DependencyStatus.Available));
        Assert.True(AnalyticsEvents.IsReady);
        Assert.NotEqual(Environment.CurrentManagedThreadId, client.CollectionEnabledOnThread);

        services.World.Clock.TimeScale = 0; // a paused game does not hold the delivery back
        GameEvents.TotalGameWon(3).Raise();
        // 0.55 s is short of the 0.6 s wait and the next 0.1 s crosses it at 0.65 s, all with the
        // time scale at zero, so the wait must run on unscaled time.
        services.Advance(0.55f);
        Assert.Empty(client.Received);
        services.Advance(0.1f);
        Assert.Equal(["totalgamewon_3_won|totalgamewon_3_won|won"], client.Received);

        // User properties skip the delay: the line is there with no time advanced after the call.
        AnalyticsEvents.SetUserProperty("tier", "gold");
        Assert.Equal("property tier=gold", client.Received[^1]);
    }

    [Fact]
    public void A_failed_check_logs_the_status_and_every_event_is_dropped()
    {
        using var log = Log.Capture(); // before the check starts: its callback logs in the flow that attached it
        StartAndReachCheck();
        client.AnswerCheck(DependencyStatus.Missing);
        AnalyticsEvents.Event("playerwon_", "playerwon_", "playerwon");
        AnalyticsEvents.SetUserProperty("tier", "gold");
        // One second outlasts the 0.6 s delivery wait, so an empty list means the event was
        // dropped and not merely late.
        services.Advance(1f);

        Assert.False(AnalyticsEvents.IsReady);
        Assert.Equal(["Could not resolve all analytics dependencies: Missing"], log.Messages(LogLevel.Error));
        Assert.Empty(client.Received);
    }

    [Fact]
    public void Without_a_component_calls_return_and_nothing_is_reported()
    {
        AnalyticsEvents.Event("mainmenustarted_", "mainmenustarted_", "mainmenustarted");
        AnalyticsEvents.SetUserProperty("tier", "gold");
        services.Advance(1f);
        Assert.Null(AnalyticsEvents.Instance);
        // No running sequence means the call scheduled no delivery at all without a component to
        // carry it.
        Assert.Equal(0, services.World.Scheduler.RunningSequenceCount);
    }

    [Fact]
    public void Events_on_the_kept_node_survive_a_scene_change_but_a_destroyed_carrier_drops_its_events()
    {
        services.World.Scenes.Register("A", _ => { });
        services.World.Scenes.Register("B", _ => { });
        services.World.Scenes.LoadNow("A");
        StartAndReachCheck();
        client.AnswerCheck(DependencyStatus.Available);

        GameEvents.LevelCompleted.Raise();
        services.World.Scenes.Load("B");
        services.Advance(0.7f);
        Assert.Equal(["levelcompleted_|levelcompleted_|levelcompleted"], client.Received);

        // A carrier inside a scene: the event raised just before the scene goes is lost with it.
        var kept = AnalyticsEvents.Instance!;
        // The frame after the destruction lets the old instance go before the next carrier is
        // added; a component added while another lives does not become the instance.
        kept.Node.Destroy();
        services.Advance(SceneDriver.Frame);
        var sceneCarrier = AddAnalytics(services.World.SceneRoot!.AddChild("analytics"));
        Assert.Same(sceneCarrier, AnalyticsEvents.Instance);
        GameEvents.PlayerLost.Raise();
        services.World.Scenes.Load("A");
        services.Advance(0.7f);
        Assert.Null(AnalyticsEvents.Instance);
        GameEvents.PlayerWon.Raise();
        services.Advance(0.7f);
        // The one line left is the level completion delivered earlier; neither later event was
        // added.
        Assert.Single(client.Received);
    }

    [Fact]
    public void A_second_component_does_not_take_over_while_the_first_lives_but_still_initialises()
    {
        var first = AddAnalytics(services.AddKeptNode("services"));
        var second = AddAnalytics(services.AddKeptNode("other"));
        Assert.Same(first, AnalyticsEvents.Instance);

        services.Advance(0.7f);
        Assert.Equal(2, client.ChecksStarted);
        second.Node.Destroy();
        first.Node.Destroy();
        services.Advance(SceneDriver.Frame);
        var third = AddAnalytics(services.AddKeptNode("later"));
        Assert.Same(third, AnalyticsEvents.Instance);
    }

    [Fact]
    public void Game_events_are_spelled_as_the_dashboards_expect()
    {
        // The literals pin the misspelling on purpose: correcting it in the game would rename the
        // event for whoever reads the reports.
        Assert.Equal(new GameEvent("competetionstarted_", "competetionstarted"), GameEvents.CompetitionStarted);
        Assert.Equal(new GameEvent("westernpartymodestarted_", "westernpartymodestarted"), GameEvents.ModeStarted(5));
        Assert.Equal(GameEvents.CasualModeStarted, GameEvents.ModeStarted(0));
        // Mode indexes 0 to 5 have a start event; 6 is past the end and gives null instead of
        // throwing.
        Assert.Null(GameEvents.ModeStarted(6));
        Assert.Equal(new GameEvent("totalgamewon_12_won", "won"), GameEvents.TotalGameWon(12));
    }
}
