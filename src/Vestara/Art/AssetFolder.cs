using Vestara.Engine.Diagnostics;

namespace Vestara.Art;

/// <summary>Finds the assets folder: next to the executable (the build copies it there), else up from the working directory.</summary>
public static class AssetFolder
{
    public const string Name = "assets";

    /// <summary>The first assets folder found, or null (logged once by the caller's first missing file).</summary>
    public static string? Find()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, Name);
        if (Directory.Exists(beside))
        {
            return beside;
        }

        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, Name);
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }

        Log.Warning($"no {Name} folder next to {AppContext.BaseDirectory} or above {Directory.GetCurrentDirectory()}; pictures draw as placeholders");
        return null;
    }
}
