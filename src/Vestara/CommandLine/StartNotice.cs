namespace Vestara.CommandLine;

/// <summary>
/// Why the game cannot start, said twice: one line for the console and the log, and a heading with a plain
/// sentence or two for a player who started it from the desktop menu and never sees the console.
/// </summary>
public sealed record StartNotice(string ConsoleLine, string Heading, string Body)
{
    public static StartNotice FolderInUse(string lockProblem) => new(
        $"vestara: {lockProblem}",
        "Vestara is already open",
        "Another copy of the game is using your saved progress, so this one closes to keep it safe. Switch to the open game, or close it and start again.");

    public static StartNotice NoHomeFolder(string problem) => new(
        $"vestara: {problem}",
        "Vestara cannot start",
        "There is no home folder to keep your progress in. Start the game from your own account, or give it a folder with --data-dir.");

    /// <summary>
    /// A window only for a player's start: not for headless or scripted runs (nobody would close it), nor for
    /// the save tools, which answer on the console; and only when a display can be opened.
    /// </summary>
    public static bool ShowsWindow(AppOptions options, Func<bool> displayAvailable) =>
        !options.Headless && options.ScriptFile == null && options.ExportSave == null && options.ImportSave == null && displayAvailable();
}
