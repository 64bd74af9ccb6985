using Vestara.Services.WorldTime;

namespace Vestara.Game.DailyRewards;

/// <summary>One world-time service the calendar may ask: its name in the log, the address and the format of its time text.</summary>
public sealed class WorldClock
{
    public const string DefaultPath = "/api/timezone/EST";
    public const string DefaultTimeFormat = "yyyy-MM-dd'T'HH:mm:ss.ffffffzzz";

    public string name = "World time";
    public string url = WorldTimeSettings.DefaultHost + DefaultPath;
    public string timeFormat = DefaultTimeFormat;

    /// <summary>The service at <paramref name="host"/> (scheme, host and port) asked at the default path and format.</summary>
    public static WorldClock At(string host) => new() { name = host, url = host.TrimEnd('/') + DefaultPath };
}
