using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Vestara.Tests.Shared;
using Vestara.Window.Tests.Support;
using Xunit.Abstractions;

namespace Vestara.Window.Tests.Reliability;

/// <summary>
/// The real program, headless, started as a player starts it and playing through screens that save all the time
/// (switches, prizes, whole rounds with buys and packs), killed with SIGKILL at random moments. After every kill:
/// the save (or, with it missing, its backup) is whole, the preferences parse, nothing was set aside, the next start
/// loads that record and never begins anew over it, the record never goes back past the one before the last, every
/// stored coin is accounted for by the coin changes the run logged (rounds, doubled rewards, buys, packs, prizes), and
/// in the prize runs every coin is a prize whose keys are stored.
/// </summary>
[Trait("Category", "Reliability")]
public sealed partial class KillTests(ITestOutputHelper output) : IDisposable
{
    private static readonly KillScriptKind[] Kinds = [KillScriptKind.Rounds, KillScriptKind.Rounds, KillScriptKind.Prizes, KillScriptKind.Switches];

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Kills_at_random_moments_while_playing_never_cost_a_save_or_pay_a_prize_twice()
    {
        int kills = LongRun.Size("VESTARA_KILLS", ci: 50, longRun: 500);
        string data = Path.Combine(folder.Path, "data");
        var random = new Random(2112);
        var tally = new Tally();
        var watch = Stopwatch.StartNew();
        var before = FolderState.Read(data);
        int owed = 0;

        for (int cycle = 0; cycle < kills; cycle++)
        {
            var kind = Kinds[random.Next(Kinds.Length)];
            string script = folder.File($"{kind}.script");
            File.WriteAllText(script, KillScripts.For(kind, consentAsked: !before.ConsentAnswered, profileAsked: !before.ProfileShown, random));

            // Rounds need the longest runs to reach their result; every run may also die in its first frames. Half the
            // kills land in the middle of a write: right after the data folder reports its n-th change.
            var delay = TimeSpan.FromMilliseconds(random.Next(150, kind == KillScriptKind.Rounds ? 6000 : 3000));
            int atChange = random.Next(2) == 0 ? random.Next(1, 120) : 0;
            var run = RunAndKill(data, script, Services(before), delay, atChange);
            var after = FolderState.Read(data);
            string moment = atChange > 0 ? $"at change {atChange} or {delay.TotalMilliseconds:0} ms" : $"{delay.TotalMilliseconds:0} ms";
            string where = $"cycle {cycle} ({kind}, {moment})";
            tally.Count(run, kind, before, after);
            if (!run.Killed)
            {
                output.WriteLine($"{where} ended by itself: {run.Output.TrimEnd().Split('\n')[^1]}");
            }

            CheckFolder(data, where, before, after);
            bool loaded = CheckLoad(where, before, run.Output);
            if (loaded && owed > 0)
            {
                Assert.True(run.Output.Contains($"prize of {owed} coins", StringComparison.Ordinal), $"{where}: the {owed} coins owed by the last kill were not settled at this start");
                tally.OwedPaid++;
            }

            // What a round run's prizes owe is not worked out (its coins are accounted below, its prizes' keys are not);
            // the next start settles it all the same. A prize run's ledger says what is still owed (also an owed prize
            // whose payment the kill interrupted).
            owed = loaded ? 0 : owed;
            if (kind == KillScriptKind.Prizes || kind == KillScriptKind.Switches)
            {
                var ledger = PrizeLedger.Check(before, after, PrizeLedger.Read(run.Output));
                Assert.True(ledger.Fault == null, $"{where}: {ledger.Fault}");
                tally.Prizes(ledger);
                owed = loaded ? ledger.Owed : owed;
            }

            var changes = CoinLedger.Read(run.Output);
            string? coinFault = CoinLedger.Check(before, after, changes, run.Killed);
            Assert.True(coinFault == null, $"{where}: {coinFault}");
            tally.Coins(changes);

            tally.MaxTemps = Math.Max(tally.MaxTemps, SaveFiles.Matching(data, ".*.tmp*").Length);
            before = after;
        }

        LongRun.Report(output, $"kill test: {tally.Killed} kills (+{tally.Finished} runs that ended first) in {watch.Elapsed.TotalMinutes:0.0} min; " +
            $"0 torn or lost saves, 0 new records over a save, 0 prizes paid twice or lost; {tally.Summary()}");
        Assert.True(tally.Killed >= kills / 2, $"only {tally.Killed} of {kills} runs were killed; the first run that ended said:\n{tally.FirstEnding}");
        if (kills >= 40)
        {
            // The scripts must really reach the play they are there for, not fail at their first tap.
            Assert.True(tally.Rounds > 0 && tally.Unlocks > 0 && tally.Claims > 0 && tally.Spins > 0, $"the runs did not reach every kind of save: {tally.Summary()}");
            Assert.True(tally.RoundPays > 0 && tally.Buys > 0, $"no round pay or buy was accounted coin by coin: {tally.Summary()}");
        }

        // Temp files of the last few kills may be younger than the sweep's age limit; older ones are gone.
        Assert.True(tally.MaxTemps <= 12, $"{tally.MaxTemps} temp files piled up");
    }

    /// <summary>
    /// Without ads, so no full-screen ad covers what the scripts tap; the date from this computer, moved past every
    /// stored prize so each run has a day to claim and a spin waiting.
    /// </summary>
    private string Services(FolderState state)
    {
        var latest = new[] { state.LastClaim, state.LastSpin is { } ticks ? new DateTime(ticks, DateTimeKind.Utc) : null }.Max();
        double offset = latest is { } at ? Math.Max(0, (at - DateTime.UtcNow + TimeSpan.FromDays(2)).TotalSeconds) : 0;
        string services = folder.File("services.json");
        File.WriteAllText(services, string.Create(CultureInfo.InvariantCulture,
            $$"""{ "ads": { "offline": true }, "worldTime": { "useDeviceClock": true }, "clock": { "offsetSeconds": {{offset:0}} } }"""));
        return services;
    }

    private static void CheckFolder(string data, string where, FolderState before, FolderState after)
    {
        Assert.True(after.SaveWhole || !after.SavePresent, $"{where}: the save is torn");
        Assert.True(!before.HasRecord || after.HasRecord, $"{where}: the save is gone");
        Assert.Empty(SaveFiles.Matching(data, "*.bad-*"));
        Assert.True(after.PrefsReadable, $"{where}: the preferences do not parse");

        // Games played only grow: a record older than the one before the last would show fewer.
        Assert.True(after.TotalGames >= before.TotalGames - 1 || before.TotalGames == null, $"{where}: {after.TotalGames} games played after {before.TotalGames}");
    }

    /// <summary>
    /// The start loaded what the folder held: the whole save, or with it missing the backup; a new record only with
    /// neither. False when the run was killed before it read the record (the next run reads the same folder).
    /// </summary>
    private static bool CheckLoad(string where, FolderState before, string log)
    {
        var load = LoadLine().Match(log);
        if (!load.Success)
        {
            return false;
        }

        string expected = before.SaveWhole ? "Game Load Successful" : before.BackupWhole ? "save restored from the backup" : "New Game Creation Successful";
        Assert.True(load.Value.StartsWith(expected, StringComparison.Ordinal), $"{where}: the start said '{load.Value}' where it should have said '{expected}'");
        return true;
    }

    /// <summary>Runs the program until <paramref name="delay"/> has passed or, with <paramref name="atChange"/> set, the folder changed that often.</summary>
    private static RunResult RunAndKill(string data, string script, string services, TimeSpan delay, int atChange)
    {
        Directory.CreateDirectory(data);
        using var changes = new FolderChanges(data, atChange);
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "vestara"), ["--headless", "--data-dir", data, "--services", services, "--script", script])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        bool ended = changes.WaitForExitOrChange(process, delay);
        if (!ended)
        {
            process.Kill(); // SIGKILL: no handler, no flush, nothing runs
            process.WaitForExit();
        }

        string text = stdout.Result + stderr.Result;
        return new RunResult(!ended, ended ? $"exit {process.ExitCode}: {text}" : text);
    }

    [GeneratedRegex("Game Load Successful|save restored from the backup|New Game Creation Successful|no usable backup|moved to")]
    private static partial Regex LoadLine();
}
