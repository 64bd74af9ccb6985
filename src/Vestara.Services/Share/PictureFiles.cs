using Vestara.Engine.Diagnostics;

namespace Vestara.Services.Share;

/// <summary>Where a picture went, or why it did not.</summary>
public sealed record SavedPicture(string? Path, string? Error)
{
    public bool Saved => Path != null;
}

/// <summary>
/// Writes pictures into a folder under names made from outside text (the player's name, the time): the name is
/// cleaned so it cannot leave the folder, and a picture already there is never replaced (" (2)" and on instead).
/// A picture is written to a temporary file and moved into place, so a full disk leaves no half picture behind.
/// </summary>
public static class PictureFiles
{
    public const string Extension = ".png";
    public const int MaxNameLength = 80;
    public const string FallbackName = "Vestara";

    /// <summary>Enough for a player taking a photo every second for a quarter of an hour under one name.</summary>
    public const int MaxNumbered = 999;

    /// <summary>
    /// <paramref name="wanted"/> as a plain file name: no folder separators, control or reserved characters, no
    /// leading dots or trailing spaces and dots, at most <see cref="MaxNameLength"/> characters; never empty.
    /// </summary>
    public static string SafeName(string wanted)
    {
        var invalid = Path.GetInvalidFileNameChars();
        var chars = wanted.Select(c => char.IsControl(c) || invalid.Contains(c) || c is '/' or '\\' or ':' or '*' or '?' or '"' or '<' or '>' or '|' ? '_' : c).ToArray();
        string name = new string(chars).Trim().TrimStart('.').TrimEnd('.', ' ');
        if (name.Length > MaxNameLength)
        {
            name = name[..MaxNameLength].TrimEnd('.', ' ');
        }

        return name.Length == 0 || name.All(c => c == '_') ? FallbackName : name;
    }

    public static SavedPicture Write(string folder, string wantedName, byte[] png) =>
        Place(folder, wantedName, temp => File.WriteAllBytes(temp, png));

    public static SavedPicture Copy(string folder, string wantedName, string source) =>
        Place(folder, wantedName, temp => File.Copy(source, temp));

    private static SavedPicture Place(string folder, string wantedName, Action<string> writeTemp)
    {
        string root = Path.GetFullPath(folder);
        string baseName = SafeName(wantedName);
        string temp = Path.Combine(root, $".{Guid.NewGuid():N}.part");
        try
        {
            Directory.CreateDirectory(root);
            writeTemp(temp);
            for (int n = 1; n <= MaxNumbered; n++)
            {
                string path = Path.Combine(root, (n == 1 ? baseName : $"{baseName} ({n})") + Extension);
                if (Path.GetDirectoryName(Path.GetFullPath(path)) != root.TrimEnd(Path.DirectorySeparatorChar))
                {
                    return Failed($"the name \"{wantedName}\" does not make a file in {root}", temp);
                }

                if (File.Exists(path))
                {
                    continue;
                }

                try
                {
                    File.Move(temp, path, overwrite: false);
                    return new SavedPicture(path, null);
                }
                catch (IOException) when (File.Exists(path))
                {
                    // Taken between the check and the move (another copy of the game): try the next number.
                }
            }

            return Failed($"{root} already holds {MaxNumbered} pictures named \"{baseName}\"", temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return Failed($"{root}: {e.Message}", temp);
        }
    }

    private static SavedPicture Failed(string error, string temp)
    {
        Log.Warning($"picture not saved: {error}");
        try
        {
            File.Delete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"could not remove the unfinished picture {temp} ({e.Message})");
        }

        return new SavedPicture(null, error);
    }
}
