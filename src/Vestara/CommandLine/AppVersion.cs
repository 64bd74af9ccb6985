using System.Reflection;

namespace Vestara.CommandLine;

/// <summary>The version this build calls itself: the project version and, when built from git, the commit.</summary>
public static class AppVersion
{
    public static string Text
    {
        get
        {
            string informational = typeof(AppVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
            int plus = informational.IndexOf('+', StringComparison.Ordinal);
            return plus < 0 ? informational : $"{informational[..plus]} (commit {informational[(plus + 1)..][..Math.Min(12, informational.Length - plus - 1)]})";
        }
    }
}
