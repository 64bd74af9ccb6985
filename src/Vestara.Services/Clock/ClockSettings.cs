namespace Vestara.Services.Clock;

/// <summary>How far the game's date and time run ahead of (or behind) the device clock, for trying out cooldowns and daily prizes.</summary>
public sealed class ClockSettings
{
    /// <summary>The offset is at most this many seconds either way (about a century); beyond it dates stop being representable.</summary>
    public const double MaxOffsetSeconds = 100 * 366 * 86400.0;

    /// <summary>Seconds added to the device clock; negative sets the game's time back.</summary>
    public double OffsetSeconds { get; set; }
}
