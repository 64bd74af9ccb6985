/*
 * Pins down the wheel's arithmetic without a scene: piece angles, landing ranges, the countdown
 * text and the wait. The time rules build on each other, as elapsed time feeds the remaining wait
 * and that feeds the countdown.
 */
using Vestara.Game.Wheel;

namespace Vestara.Game.Tests.Wheel;

public class WheelMathsTests
{
    /// <summary>
    /// Angles are cut to whole degrees: 360 / 7 is 51.4 and gives 51, with a landing zone of 25.5 *
    /// 0.75 = 19.125 on either side.
    /// </summary>
    [Theory]
    [InlineData(8, 45, 16.875)]
    [InlineData(7, 51, 19.125)]
    [InlineData(6, 60, 22.5)]
    [InlineData(12, 30, 11.25)]
    [InlineData(1, 360, 135)]
    public void Pieces_get_whole_degree_angles_and_a_landing_zone_of_three_quarters_of_the_half_piece(int pieces, float angle, float padding)
    {
        Assert.Equal(angle, WheelMaths.PieceAngle(pieces));
        Assert.Equal(padding, angle * 0.5f * WheelMaths.LandingShare, 4);
    }

    /// <summary>
    /// Piece 2 is centred on -90, so its range runs from -73.125 down to -106.875; Left is the
    /// larger number.
    /// </summary>
    [Theory]
    [InlineData(0, 16.875, -16.875)]
    [InlineData(2, -73.125, -106.875)]
    [InlineData(7, -298.125, -331.875)]
    public void Landing_ranges_are_remainders_that_keep_the_angles_sign(int index, float left, float right)
    {
        var range = WheelMaths.LandingRange(index, 45, 16.875f);
        Assert.Equal(left, range.Left, 3);
        Assert.Equal(right, range.Right, 3);
    }

    /// <summary>
    /// Only the seconds are rounded, so 59.6 gives "0h00m 60s"; hours run on past 24.
    /// </summary>
    [Theory]
    [InlineData(3725.4, "1h02m 05s")]
    [InlineData(59.6, "0h00m 60s")]
    [InlineData(14400, "4h00m 00s")]
    [InlineData(26 * 3600 + 61, "26h01m 01s")]
    [InlineData(100 * 3600 + 3599, "100h59m 59s")]
    [InlineData(0.2, "0h00m 00s")]
    [InlineData(-3, "0h00m 00s")]
    public void The_countdown_shows_every_whole_hour_then_minutes_and_rounded_seconds(double seconds, string text) =>
        Assert.Equal(text, WheelMaths.Countdown(seconds * 1000));

    /// <summary>
    /// In the last row the stored time is far later than now and must give 0; wrapping subtraction
    /// would yield a small positive time instead.
    /// </summary>
    [Theory]
    [InlineData(1_000_000_000L, 1_000_000_000L + 90 * WheelMaths.TicksPerMillisecond, 90)]
    [InlineData(1_000_000_000L, 1_000_000_000L - 3600L * 1000 * WheelMaths.TicksPerMillisecond, 0)]
    [InlineData(ulong.MaxValue, 1_000_000_000L, 0)]
    public void Elapsed_time_is_a_signed_difference_that_never_goes_below_zero(ulong last, long now, double milliseconds) =>
        Assert.Equal(milliseconds, WheelMaths.ElapsedMilliseconds(last, now));

    /// <summary>
    /// Only the upper end is limited: an overdue wait stays negative, here 1000 - 1500 = -500.
    /// </summary>
    [Theory]
    [InlineData(1000, 0, 1000)]
    [InlineData(1000, 400, 600)]
    [InlineData(1000, -5000, 1000)]
    [InlineData(1000, 1500, -500)]
    public void The_remaining_wait_is_never_more_than_the_wait(double wait, double elapsed, double remaining) =>
        Assert.Equal(remaining, WheelMaths.RemainingMilliseconds(wait, elapsed));
}
