namespace Vestara.Services.WorldTime;

/// <summary>
/// Where the daily prizes take the date from: the world-time service at <see cref="Host"/> (asked at the fixed
/// request path), or, with <see cref="UseDeviceClock"/>, the device's own clock, so a player without network can
/// still claim (and could then set the clock forward: the choice is the player's to make in the settings file).
/// </summary>
public sealed class WorldTimeSettings
{
    public const string DefaultHost = "http://worldtimeapi.org";

    /// <summary>
    /// Scheme and host (and port) of the time service. Empty (the default without the game's bundled settings, so
    /// tests and tools never reach the internet) means no service: the calendar reports that it cannot tell the date.
    /// </summary>
    public string Host { get; set; } = "";

    public bool UseDeviceClock { get; set; }

    /// <summary>How long one request may take before that attempt counts as failed.</summary>
    public float TimeoutSeconds { get; set; } = 5f;

    /// <summary>Attempts per service before the next one is asked.</summary>
    public int MaxRetries { get; set; } = 3;

    public TimeSpan Timeout() => TimeSpan.FromSeconds(float.IsFinite(TimeoutSeconds) ? Math.Clamp(TimeoutSeconds, 0.1f, 60f) : 5f);

    public int Retries() => Math.Clamp(MaxRetries, 1, 10);
}
