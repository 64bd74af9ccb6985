namespace Vestara.Game.Persistence;

/// <summary>The short sentences the player reads when their files need attention; the log has the details.</summary>
public static class PlayerText
{
    public static string SaveFailed(string path, Exception error) =>
        $"Your progress could not be saved ({Reason(error)}). The game keeps going and tries again at the next save. File: {path}";

    public static string SaveSetAside(string asidePath) =>
        $"Your saved game could not be read, so it was set aside as {asidePath} and a fresh one was started.";

    private static string Reason(Exception error) => error switch
    {
        UnauthorizedAccessException => "the folder is read-only",
        IOException io when io.HResult == 28 || io.Message.Contains("space", StringComparison.OrdinalIgnoreCase) => "the disk is full",
        _ => error.Message.TrimEnd('.'),
    };
}
