namespace Vestara.Services.Share;

/// <summary>
/// Where the player's pictures go: <c>Vestara</c> in the desktop's pictures folder, which is <c>XDG_PICTURES_DIR</c>
/// (from the environment, else from the user's <c>user-dirs.dirs</c>), else <c>~/Pictures</c>.
/// </summary>
public static class PicturesFolder
{
    public const string AppFolderName = "Vestara";

    public static string Resolve() => Resolve(Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <param name="variable">Reads an environment variable (tests give their own).</param>
    public static string Resolve(Func<string, string?> variable, string home)
    {
        string? pictures = Absolute(variable("XDG_PICTURES_DIR"), home) ?? FromUserDirs(variable, home);
        return Path.Combine(pictures ?? Path.Combine(home, "Pictures"), AppFolderName);
    }

    /// <summary>The line <c>XDG_PICTURES_DIR="$HOME/Pictures"</c> of the user's folder list, if there is one.</summary>
    private static string? FromUserDirs(Func<string, string?> variable, string home)
    {
        string config = Absolute(variable("XDG_CONFIG_HOME"), home) ?? Path.Combine(home, ".config");
        string file = Path.Combine(config, "user-dirs.dirs");
        try
        {
            if (!File.Exists(file))
            {
                return null;
            }

            foreach (string line in File.ReadLines(file))
            {
                string trimmed = line.Trim();
                if (trimmed.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal))
                {
                    return Absolute(trimmed["XDG_PICTURES_DIR=".Length..].Trim('"'), home);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Diagnostics.Log.Warning($"could not read {file} ({e.Message}); pictures go to ~/Pictures");
        }

        return null;
    }

    /// <summary>The folder with <c>$HOME</c> expanded; null when empty or relative (the desktop's rules ignore those).</summary>
    private static string? Absolute(string? value, string home)
    {
        if (string.IsNullOrWhiteSpace(value))
        {
            return null;
        }

        string expanded = value.StartsWith("$HOME", StringComparison.Ordinal) ? home + value["$HOME".Length..] : value;
        return Path.IsPathRooted(expanded) ? expanded : null;
    }
}
