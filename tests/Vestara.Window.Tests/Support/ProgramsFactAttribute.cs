namespace Vestara.Window.Tests.Support;

/// <summary>A test that runs outside programs; skipped, naming them, when one is not installed.</summary>
public sealed class ProgramsFactAttribute : FactAttribute
{
    public ProgramsFactAttribute(params string[] programs)
    {
        var missing = programs.Where(p => FindOnPath(p) == null).ToList();
        if (missing.Count > 0)
        {
            Skip = $"skipped: {string.Join(" and ", missing)} not installed (apt-get install xvfb x11-utils)";
        }
    }

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, name))
            .FirstOrDefault(File.Exists);
}
