namespace Vestara.Game.DailyRewards;

/// <summary>The JSON answer of a world-time service; services fill either <see cref="currentDateTime"/> or <see cref="datetime"/>.</summary>
public sealed class WorldClockResult
{
    public string datetime = "";
    public string currentDateTime = "";
    public string utcOffset = "";
    public string dayOfTheWeek = "";
    public string timeZoneName = "";
    public double currentFileTime;
    public string ordinalDate = "";
    public string serviceResponse = "";
}
