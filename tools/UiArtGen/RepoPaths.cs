namespace UiArtGen;

public static class RepoPaths
{
    /// <summary>The repository root: the nearest folder upwards from the working directory that holds Vestara.sln.</summary>
    public static string Root()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Vestara.sln")))
            {
                return dir.FullName;
            }
        }
        throw new DirectoryNotFoundException("Run from inside the Vestara repository (no Vestara.sln found upwards).");
    }

    public static string Sprites() => Path.Combine(Root(), "assets", "sprites");
}
