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

/// <summary>A test of the real UI font; skipped with the reason on a system without DejaVu Sans.</summary>
public sealed class FontFactAttribute : FactAttribute
{
    public FontFactAttribute()
    {
        if (FontSkip.Reason is { } reason)
        {
            Skip = reason;
        }
    }
}

/// <summary>The font test variant of a theory.</summary>
public sealed class FontTheoryAttribute : TheoryAttribute
{
    public FontTheoryAttribute()
    {
        if (FontSkip.Reason is { } reason)
        {
            Skip = reason;
        }
    }
}

internal static class FontSkip
{
    public static string? Reason =>
        Vestara.Text.FontFace.System.Regular.Path is { } path && Vestara.Text.FontLocator.IsPreferred(path)
            ? null
            : $"font test skipped: DejaVu Sans is not installed (apt-get install fonts-dejavu-core); text uses {Vestara.Text.FontFace.System.Regular.Path ?? "the built-in font"}";
}
