namespace ArtKit;

/// <summary>Where the repository's assets are, found from wherever a generator is run.</summary>
public static class RepoPaths
{
    /// <summary>The nearest folder holding Vestara.sln, upwards from the working directory, else from the tool's own folder.</summary>
    public static string Root()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Vestara.sln")))
                {
                    return dir.FullName;
                }
            }
        }
        throw new DirectoryNotFoundException("Run from inside the Vestara repository (no Vestara.sln found upwards).");
    }

    public static string Assets() => Path.Combine(Root(), "assets");

    public static string Sprites() => Path.Combine(Assets(), "sprites");
}
