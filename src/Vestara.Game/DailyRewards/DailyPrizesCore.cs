using System.Collections;
using Vestara.Engine.Core;
using Vestara.Engine.Net;

namespace Vestara.Game.DailyRewards;

/// <summary>
/// The calendar's clock: the network time (or the device's) taken once, then carried forward on the engine's
/// real clock, which keeps running while the window is in the background and cannot be set back by the player.
/// The game's wall-clock offset (settings, scripts, tests) is added on top, so a week can be played in minutes.
/// </summary>
public abstract class DailyPrizesCore : Component
{
    public int instanceId;
    public bool isSingleton = true;
    public List<WorldClock> worldClockList = [];
    public bool useWorldClock = true;
    public string errorMessage = "";
    public bool isErrorConnect;
    public int maxRetries = 3;

    /// <summary>How long one world-time request may take.</summary>
    public TimeSpan requestTimeout = HttpFetcher.DefaultTimeout;

    public bool isInitialized;

    private DateTime timeBase;
    private double realTimeAtBase;
    private TimeSpan offsetAtBase;

    /// <summary>Raised once the clock is ready (false, "") or has failed (true, the reason).</summary>
    public event Action<bool, string>? onInitialize;

    /// <summary>The calendar's current time: the time taken at start-up plus the real time and the wall-clock moves since.</summary>
    public DateTime now
    {
        get => timeBase + TimeSpan.FromSeconds(Clock.RealTime - realTimeAtBase) + (World.WallClock.Offset - offsetAtBase);
        set
        {
            timeBase = value;
            realTimeAtBase = Clock.RealTime;
            offsetAtBase = World.WallClock.Offset;
        }
    }

    protected void RaiseInitialize(bool error, string message) => onInitialize?.Invoke(error, message);

    protected IEnumerator InitializeDate()
    {
        if (!useWorldClock)
        {
            now = World.WallClock.Now;
            isInitialized = true;
            yield break;
        }

        if (WorldClockBuilder.currentState == WorldClockState.NotInitialized)
        {
            using var http = new HttpFetcher(World, requestTimeout, 64 * 1024);
            yield return WorldClockBuilder.InitializeWorldClock(worldClockList, maxRetries, http);
        }

        while (WorldClockBuilder.currentState == WorldClockState.Initializing)
        {
            yield return null;
        }

        if (WorldClockBuilder.currentState == WorldClockState.Initialized)
        {
            // Used as the service wrote it; the wall-clock offset moves it like every other date in the game.
            now = WorldClockBuilder.worldClockDate + World.WallClock.Offset;
            isInitialized = true;
        }
        else
        {
            isErrorConnect = true;
            errorMessage = WorldClockBuilder.errorMessage;
        }
    }
}
