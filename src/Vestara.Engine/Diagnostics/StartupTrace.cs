using System.Diagnostics;
using System.Globalization;

namespace Vestara.Engine.Diagnostics;

/// <summary>
/// Milestones of start-up and quit on stderr, in milliseconds, only when <c>VESTARA_STARTUP_TRACE</c> is set: the
/// start-up bench reads them to split the time. A value that is a Unix time in milliseconds (the moment the bench
/// started the process) is the origin; any other value counts from the process's start as the system recorded it
/// (to the scheduler's tick). Off, a mark costs one test.
/// </summary>
public static class StartupTrace
{
    public const string Variable = "VESTARA_STARTUP_TRACE";

    /// <summary>The line prefix the bench looks for.</summary>
    public const string Prefix = "startup-trace ";

    /// <summary>Lines with the JIT figures at a milestone: methods compiled so far and the time spent compiling them.</summary>
    public const string JitPrefix = "startup-jit ";

    /// <summary>Later than this (September 2001) a number is a moment rather than a plain switch such as "1".</summary>
    private const double PlausibleUnixMs = 1e12;

    private static readonly DateTime? Origin = OriginOf(Environment.GetEnvironmentVariable(Variable));

    public static void Mark(string milestone)
    {
        if (Origin is { } origin)
        {
            double ms = (DateTime.UtcNow - origin).TotalMilliseconds;
            Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Prefix}{ms:0.0} {milestone}"));
            // What ahead-of-time compilation left to the JIT, so the start-up bench can show it per milestone.
            double jitMs = System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds;
            Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{JitPrefix}{System.Runtime.JitInfo.GetCompiledMethodCount()} {jitMs:0.0} {milestone}"));
        }
    }

    private static DateTime? OriginOf(string? value)
    {
        if (string.IsNullOrEmpty(value))
        {
            return null;
        }

        return double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double unixMs) && unixMs > PlausibleUnixMs
            ? DateTime.UnixEpoch.AddMilliseconds(unixMs)
            : Process.GetCurrentProcess().StartTime.ToUniversalTime();
    }
}
