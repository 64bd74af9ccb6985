using System.Diagnostics;
using System.Text;
using Vestara.Tests.Shared;
using Vestara.Window.Tests.Support;
using Xunit.Abstractions;

namespace Vestara.Window.Tests.Reliability;

/// <summary>
/// The real program, headless, saving all the time, killed with SIGKILL at random moments. After every kill the
/// folder holds a whole save (or, with it missing, a whole backup), the preferences parse, nothing was set aside,
/// and the next start loads the save rather than beginning anew.
/// </summary>
[Trait("Category", "Reliability")]
public sealed class KillTests(ITestOutputHelper output) : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Kills_at_random_moments_never_cost_a_save()
    {
        int kills = LongRun.Size("VESTARA_KILLS", ci: 50, longRun: 500);
        string data = Path.Combine(folder.Path, "data");
        string script = folder.File("save-constantly.script");
        File.WriteAllText(script, SavingScript(400));

        // Without ads, so no full-screen ad covers the switches the script taps.
        string services = folder.File("services.json");
        File.WriteAllText(services, """{ "ads": { "offline": true } }""");
        var random = new Random(2112);
        int killed = 0, finished = 0, newStartsWithASave = 0, maxTemps = 0;
        string? firstEnding = null;
        var watch = Stopwatch.StartNew();

        for (int cycle = 0; cycle < kills; cycle++)
        {
            bool hadSave = SaveFiles.IsWhole(Path.Combine(data, SaveFiles.Save), out _) || SaveFiles.IsWhole(Path.Combine(data, SaveFiles.Save + ".bak"), out _);
            long logBefore = LogLength(data);
            var delay = TimeSpan.FromMilliseconds(random.Next(150, 2600));
            if (RunAndKill(data, script, services, delay, out string ended))
            {
                killed++;
            }
            else
            {
                finished++;
                firstEnding ??= ended;
            }

            string newLog = LogSince(data, logBefore);
            if (hadSave && (newLog.Contains("New Game Creation", StringComparison.Ordinal) || newLog.Contains("no usable backup", StringComparison.Ordinal)))
            {
                newStartsWithASave++;
            }

            CheckFolder(data, cycle, hadSave);
            maxTemps = Math.Max(maxTemps, SaveFiles.Matching(data, ".*.tmp*").Length);
        }

        LongRun.Report(output, $"kill test: {killed} kills (+{finished} runs that ended first) in {watch.Elapsed.TotalMinutes:0.0} min; " +
            $"0 unreadable, {newStartsWithASave} new records over a save, at most {maxTemps} temp files");
        Assert.Equal(0, newStartsWithASave);
        Assert.True(killed >= kills / 2, $"only {killed} of {kills} runs were killed; the first run that ended said:\n{firstEnding}");

        // Temp files of the last few kills may be younger than the sweep's age limit; older ones are gone.
        Assert.True(maxTemps <= 12, $"{maxTemps} temp files piled up");
    }

    /// <summary>Waits for the cover to go, then flips music and sound: every flip saves the record and the preferences.</summary>
    private static string SavingScript(int flips)
    {
        var text = new StringBuilder("wait-until fakeLoading hidden 30\n");
        for (int i = 0; i < flips; i++)
        {
            text.Append("tap musicBtn\ntap soundBtn\n");
        }

        return text.Append("quit\n").ToString();
    }

    /// <summary>True when the program was killed, false when it ended by itself first (<paramref name="ended"/> is its output then).</summary>
    private static bool RunAndKill(string data, string script, string services, TimeSpan delay, out string ended)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "vestara"), ["--headless", "--scene", "GameScene", "--data-dir", data, "--services", services, "--script", script])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (process.WaitForExit(delay))
        {
            ended = $"exit {process.ExitCode}: {stdout.Result}{stderr.Result}";
            return false;
        }

        process.Kill(); // SIGKILL: no handler, no flush, nothing runs
        process.WaitForExit();
        ended = "";
        return true;
    }

    private static void CheckFolder(string data, int cycle, bool hadSave)
    {
        string save = Path.Combine(data, SaveFiles.Save);
        string backup = save + ".bak";
        bool whole = SaveFiles.IsWhole(save, out _);
        Assert.True(whole || !File.Exists(save), $"cycle {cycle}: {save} is torn");
        Assert.True(whole || !File.Exists(backup) || SaveFiles.IsWhole(backup, out _), $"cycle {cycle}: no save and a torn backup");
        Assert.True(!hadSave || whole || SaveFiles.IsWhole(backup, out _), $"cycle {cycle}: the save is gone");
        Assert.Empty(SaveFiles.Matching(data, "*.bad-*"));
        string prefs = Path.Combine(data, "prefs.json");
        Assert.True(!File.Exists(prefs) || SaveFiles.IsJsonObject(prefs), $"cycle {cycle}: the preferences do not parse");
    }

    private static long LogLength(string data)
    {
        var log = new FileInfo(Path.Combine(data, "vestara.log"));
        return log.Exists ? log.Length : 0;
    }

    private static string LogSince(string data, long offset)
    {
        string path = Path.Combine(data, "vestara.log");
        if (!File.Exists(path))
        {
            return "";
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        stream.Seek(Math.Min(offset, stream.Length), SeekOrigin.Begin);
        using var reader = new StreamReader(stream, Encoding.UTF8);
        return reader.ReadToEnd();
    }
}
