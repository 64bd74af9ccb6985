namespace Vestara.Engine.Storage;

/// <summary>
/// Where the app keeps its files. Data (saves, preferences, log) is <c>$XDG_DATA_HOME/Vestara</c>, else
/// <c>~/.local/share/Vestara</c>; the cache is <c>$XDG_CACHE_HOME/Vestara</c>, else <c>~/.cache/Vestara</c>.
/// A root given on the command line replaces both: data = root, cache = root/cache.
/// Folders are created by the writers when first needed, not here.
/// </summary>
public sealed class AppFolders
{
    public const string AppName = "Vestara";

    public AppFolders(string dataDir, string cacheDir)
    {
        DataDir = Path.GetFullPath(dataDir);
        CacheDir = Path.GetFullPath(cacheDir);
    }

    public string DataDir { get; }

    public string CacheDir { get; }

    /// <summary>Folders for this process: <paramref name="rootOverride"/> if given, else the XDG rules.</summary>
    /// <exception cref="HomeFolderMissingException">No folder was given and there is no home folder to use.</exception>
    public static AppFolders Resolve(string? rootOverride) =>
        Resolve(rootOverride, Environment.GetEnvironmentVariable, string.IsNullOrEmpty(rootOverride) ? HomeFolder.Find() : null);

    /// <summary>The same rules with the environment and home folder passed in (for tests).</summary>
    /// <param name="environment">Reads an environment variable (XDG_DATA_HOME, XDG_CACHE_HOME).</param>
    /// <param name="home">The user's home folder, or null when there is none.</param>
    public static AppFolders Resolve(string? rootOverride, Func<string, string?> environment, string? home)
    {
        if (!string.IsNullOrEmpty(rootOverride))
        {
            return new AppFolders(rootOverride, Path.Combine(rootOverride, "cache"));
        }

        // XDG says relative values are invalid and must be ignored. Without a home the fallback would be
        // relative to the current folder, so it is refused instead.
        string Base(string variable, string fallback) =>
            environment(variable) is { Length: > 0 } value && Path.IsPathRooted(value) ? value
            : home is { Length: > 0 } && Path.IsPathRooted(home) ? Path.Combine(home, fallback)
            : throw new HomeFolderMissingException(environment("HOME"));

        return new AppFolders(
            Path.Combine(Base("XDG_DATA_HOME", Path.Combine(".local", "share")), AppName),
            Path.Combine(Base("XDG_CACHE_HOME", ".cache"), AppName));
    }

    public string DataFile(string fileName) => Path.Combine(DataDir, fileName);

    public string CacheFile(string fileName) => Path.Combine(CacheDir, fileName);
}

/// <summary>There is no usable home folder (and no XDG folder or <c>--data-dir</c> stands in for it).</summary>
public sealed class HomeFolderMissingException(string? homeVariable) : Exception(
    $"no home folder to keep saves in ({(string.IsNullOrEmpty(homeVariable) ? "HOME is not set" : $"HOME={homeVariable} does not exist")} and the account has none): set HOME to your home folder, or use --data-dir DIR");
