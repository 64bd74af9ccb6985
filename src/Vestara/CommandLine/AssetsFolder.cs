namespace Vestara.CommandLine;

/// <summary>Finds the game's assets: next to the executable (the build copies them), else up from the working folder.</summary>
public static class AssetsFolder
{
    public const string Marker = "catalogue.json";

    public static string Locate()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "assets");
        if (File.Exists(Path.Combine(beside, Marker)))
        {
            return beside;
        }

        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (File.Exists(Path.Combine(candidate, Marker)))
            {
                return candidate;
            }
        }

        return beside;
    }
}
