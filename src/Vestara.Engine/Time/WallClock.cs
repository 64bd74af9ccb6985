namespace Vestara.Engine.Time;

/// <summary>
/// The date and time of day the game goes by (cooldowns, daily prizes): the device's local clock plus
/// <see cref="Offset"/>. Settings, scripts and tests move the offset to play days in minutes. Under the
/// headless host and in tests the device time follows the engine's real clock instead of the system clock,
/// so simulated waits pass on it too and runs repeat.
/// </summary>
public sealed class WallClock(Clock engine)
{
    private DateTime? followStart;
    private double followStartRealTime;

    /// <summary>Added to the device time; positive moves the game into the future.</summary>
    public TimeSpan Offset { get; set; }

    /// <summary>The game's current local time: device time plus <see cref="Offset"/>.</summary>
    public DateTime Now => DeviceNow + Offset;

    /// <summary>The device's local time without the offset.</summary>
    public DateTime DeviceNow => followStart is { } start
        ? start + TimeSpan.FromSeconds(engine.RealTime - followStartRealTime)
        : DateTime.Now;

    /// <summary>Moves the game's time by <paramref name="by"/> (negative sets it back).</summary>
    public void Move(TimeSpan by) => Offset += by;

    /// <summary>From now on the device time is <paramref name="start"/> plus the engine's real time since this call.</summary>
    public void FollowEngineClock(DateTime start)
    {
        followStart = start;
        followStartRealTime = engine.RealTime;
    }
}
