using System.Globalization;

namespace Vestara.Game.Wheel;

/// <summary>The wheel's arithmetic, apart from its scene: piece angles, landing ranges, the cooldown and its text.</summary>
public static class WheelMaths
{
    /// <summary>Ticks of the device clock (100 ns) in one millisecond.</summary>
    public const long TicksPerMillisecond = 10000;

    /// <summary>The landing zone keeps this share of the half-piece, leaving a quarter clear of each edge.</summary>
    public const float LandingShare = 0.75f;

    /// <summary>360 ÷ pieces as a whole number of degrees (the art spaces its pieces that way).</summary>
    public static float PieceAngle(int pieces) => pieces <= 0 ? 360 : 360 / pieces;

    /// <summary>
    /// Where the spin may stop for piece <paramref name="index"/>: the two ends of the landing zone, each as a
    /// remainder of 360 that keeps the sign of the angle; the spin turns the wheel to minus a point between them.
    /// </summary>
    public static (float Left, float Right) LandingRange(int index, float pieceAngle, float halfPieceAngleWithPaddings)
    {
        float angle = -pieceAngle * index;
        return ((angle + halfPieceAngleWithPaddings) % 360, (angle - halfPieceAngleWithPaddings) % 360);
    }

    /// <summary>
    /// Whole milliseconds from <paramref name="lastTicks"/> to <paramref name="nowTicks"/>; a clock set back
    /// (or a daylight-saving change) gives 0 rather than a wrapped-around huge value.
    /// </summary>
    public static double ElapsedMilliseconds(ulong lastTicks, long nowTicks)
    {
        long last = lastTicks > long.MaxValue ? long.MaxValue : (long)lastTicks;
        return nowTicks <= last ? 0 : (nowTicks - last) / TicksPerMillisecond;
    }

    /// <summary>Milliseconds still to wait: never more than the wait itself, below 0 once it is over.</summary>
    public static double RemainingMilliseconds(double waitMs, double elapsedMs) => Math.Min(waitMs, waitMs - Math.Max(0, elapsedMs));

    /// <summary>
    /// The timer's text for <paramref name="leftMs"/>: whole hours (any number of them), minutes "00", then the
    /// seconds rounded "00", as in 1h02m 05s. The seconds are rounded and the minutes truncated, so 59.6 s reads 0h00m 60s. Nothing left reads 0h00m 00s.
    /// </summary>
    public static string Countdown(double leftMs)
    {
        double left = Math.Max(0, leftMs) / 1000;
        long hours = (long)left / 3600;
        left -= hours * 3600;
        long minutes = (long)left / 60;
        return string.Create(CultureInfo.InvariantCulture, $"{hours}h{minutes:00}m {left % 60:00}s");
    }
}
