/*
 * Checks that WallClock.Now is the device time plus an offset, with the device time taken from the
 * engine clock or the real one.
 */
using Vestara.Engine.Core;

namespace Vestara.Engine.Tests.Time;

public class WallClockTests
{
    private static readonly DateTime Start = new(2026, 3, 29, 1, 30, 0, DateTimeKind.Local);

    [Fact]
    public void Following_the_engine_the_date_moves_with_simulated_frames_plus_the_offset()
    {
        var world = new World();
        // Time before FollowEngineClock must not count: Start belongs to the moment of that call.
        world.Clock.Advance(5);
        world.WallClock.FollowEngineClock(Start);
        Assert.Equal(Start, world.WallClock.Now);

        world.Clock.Advance(90);
        world.WallClock.Move(TimeSpan.FromHours(26));
        // Moves add up, 26 h - 0.5 h = 25.5 h, and leave DeviceNow alone.
        world.WallClock.Move(TimeSpan.FromMinutes(-30));
        Assert.Equal(Start.AddSeconds(90), world.WallClock.DeviceNow);
        Assert.Equal(Start.AddSeconds(90).AddHours(25.5), world.WallClock.Now);

        // Assigning Offset replaces the 25.5 hours gathered so far.
        world.WallClock.Offset = TimeSpan.FromDays(-1);
        Assert.Equal(Start.AddSeconds(90).AddDays(-1), world.WallClock.Now);
    }

    [Fact]
    public void Unpinned_it_reads_the_device_clock()
    {
        var clock = new World().WallClock;
        clock.Offset = TimeSpan.FromDays(3);
        var expected = DateTime.Now.AddDays(3);
        Assert.InRange((clock.Now - expected).Duration(), TimeSpan.Zero, TimeSpan.FromSeconds(5));
    }
}
