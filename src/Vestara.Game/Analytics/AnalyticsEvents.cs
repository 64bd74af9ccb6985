using System.Collections;
using Vestara.Engine.Core;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Time;
using Vestara.Services.Analytics;

namespace Vestara.Game.Analytics;

/// <summary>
/// The game's one way to report analytics. <see cref="Event"/> returns at once; the event reaches the
/// client 0.6 s of real time later if the client has passed its start-up check by then, and is dropped
/// otherwise — no queue, no retry. Delivery runs on the registered component, so an event raised less
/// than 0.6 s before that component is destroyed is lost; the game keeps it on the services node, which
/// outlives scene loads. State is class-wide so it outlives any one component.
/// </summary>
public sealed class AnalyticsEvents(IAnalyticsClient client) : Component
{
    // One wait shared by every sequence of the class; waits carry no per-use state.
    private static readonly Wait wait = Wait.RealSeconds(0.6f);

    private static volatile bool isReady;
    private static volatile IAnalyticsClient? readyClient;
    private static AnalyticsEvents? instance;
    private static int generation;

    // A check still running when the class state is reset (between tests) must not mark the new state ready.
    private readonly int createdInGeneration = Volatile.Read(ref generation);

    /// <summary>Set once the client's start-up check reported success; never cleared. Written from the check's thread.</summary>
    public static bool IsReady => isReady;

    /// <summary>The component that runs deliveries, or null when there is none or it was destroyed.</summary>
    public static AnalyticsEvents? Instance => instance is { IsDestroyed: false } live ? live : null;

    /// <summary>Reports <paramref name="name"/> with one string parameter, 0.6 s from now. Safe to call with no analytics component.</summary>
    public static void Event(string name, string parameterName, string parameterValue)
    {
        if (Instance is { } carrier)
        {
            carrier.StartSequence(nameof(EventDelay), carrier.EventDelay(name, parameterName, parameterValue));
        }
    }

    /// <summary>Passes a user property to the client once it is ready; before that it does nothing.</summary>
    public static void SetUserProperty(string name, string value)
    {
        if (isReady)
        {
            readyClient?.SetUserProperty(name, value);
        }
    }

    /// <summary>Forgets the class-wide state; for tests, which start each case from a fresh process's view.</summary>
    internal static void ResetClassState()
    {
        Interlocked.Increment(ref generation);
        isReady = false;
        readyClient = null;
        instance = null;
    }

    protected override void OnCreate()
    {
        // A second component stays alive and still initialises; it only takes over once the first is gone.
        if (Instance == null)
        {
            instance = this;
        }
    }

    protected override void OnStart() => StartSequence(nameof(InitializeAnalytics), InitializeAnalytics());

    private IEnumerator InitializeAnalytics()
    {
        yield return wait;

        // ExecuteSynchronously: the callback runs on whichever thread completes the check, never on the main thread's queue.
        client.CheckAndFixDependenciesAsync().ContinueWith(OnDependenciesChecked, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    private void OnDependenciesChecked(Task<DependencyStatus> check)
    {
        if (createdInGeneration != Volatile.Read(ref generation))
        {
            return;
        }

        if (check.IsCompletedSuccessfully && check.Result == DependencyStatus.Available)
        {
            client.SetAnalyticsCollectionEnabled(true);
            readyClient = client;
            isReady = true;
            return;
        }

        string status = check.IsCompletedSuccessfully ? check.Result.ToString() : check.Exception?.GetBaseException().Message ?? "cancelled";
        Log.Error($"Could not resolve all analytics dependencies: {status}");
    }

    private IEnumerator EventDelay(string name, string parameterName, string parameterValue)
    {
        yield return wait;
        if (isReady)
        {
            readyClient?.LogEvent(name, parameterName, parameterValue);
        }
    }
}
