using System.Globalization;
using Xunit.Abstractions;

namespace Vestara.Tests.Shared;

/// <summary>
/// Sizes of the reliability harnesses: small in CI, large with <c>VESTARA_LONG_RUN=1</c>; any size can be set
/// on its own (<c>VESTARA_KILLS=2000</c>). Figures of a run are appended to <c>VESTARA_REPORT</c> when it is set.
/// </summary>
public static class LongRun
{
    public static bool Enabled => Environment.GetEnvironmentVariable("VESTARA_LONG_RUN") == "1";

    public static int Size(string variable, int ci, int longRun) =>
        int.TryParse(Environment.GetEnvironmentVariable(variable), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n > 0
            ? n
            : Enabled ? longRun : ci;

    public static void Report(ITestOutputHelper output, string line)
    {
        output.WriteLine(line);
        if (Environment.GetEnvironmentVariable("VESTARA_REPORT") is { Length: > 0 } report)
        {
            File.AppendAllText(report, $"{DateTime.UtcNow:yyyy-MM-dd HH:mm}Z {line}\n");
        }
    }
}
