namespace Vestara.Game.Persistence;

/// <summary>
/// The short messages the player reads when their files need attention (heading, new line, one sentence or
/// two); the log has the paths and the system's own words.
/// </summary>
public static class PlayerText
{
    public static string SaveFailed(Exception error) =>
        $"Progress not saved\n{Reason(error)} The game keeps going and saves again at the next chance.";

    public const string PrizeNotStored = "Prize not claimed yet\nIt could not be written down, so it is still waiting for you. Try again in a moment.";

    public static string SaveSetAside(string asidePath) =>
        $"Saved game could not be read\nIt was set aside as {asidePath}; the game goes on from the last good copy or a fresh start.";

    private static string Reason(Exception error) => error switch
    {
        UnauthorizedAccessException => "The save folder is read-only.",
        IOException io when io.Message.Contains("read-only", StringComparison.OrdinalIgnoreCase) => "The save folder is read-only.",
        IOException io when io.HResult == 28 || io.Message.Contains("space", StringComparison.OrdinalIgnoreCase) => "The disk is full.",
        _ => "The save file could not be written.",
    };
}
