using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Vestara.Engine.Diagnostics;
using Vestara.Window;

namespace Vestara.Bench;

/// <summary>
/// Whole processes: the shipped program started straight into the dress-up scene, one frame drawn, then quit,
/// against a bare Raylib-cs program that opens a window of the same size, draws one frame and closes. Paired
/// rounds in alternating order; medians of each and of the per-round ratios. Warm: the sprite cache the first
/// run left; cold: an empty cache folder before every game run. The program is the <c>vestara</c> built next to
/// the bench unless a path is given (the published, ahead-of-time compiled one is what ships).
/// </summary>
internal static class StartupBench
{
    public const string BareCommand = "bare-window";

    private const int Width = 540;
    private const int Height = 960;

    public static int Run(IReadOnlyList<string> args)
    {
        if (!DisplayCheck.IsAvailable())
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            return 1;
        }

        int rounds = args.Count > 0 && int.TryParse(args[0], out int n) && n > 0 ? n : 9;
        string game = Path.GetFullPath(args.Count > 1 ? args[1] : Path.Combine(AppContext.BaseDirectory, "vestara"));
        Console.WriteLine($"program: {game}");
        var folder = Directory.CreateTempSubdirectory("vestara-startup-").FullName;
        try
        {
            string script = Path.Combine(folder, "first-frame.script");
            // Exactly one frame, as the bare program draws: setting the clock offset this data folder already has steps one
            // frame and changes nothing ("wait" needs two, since the window's first frame has no time step).
            File.WriteAllText(script, "clock-offset 0\nquit\n");
            string data = Path.Combine(folder, "data");
            string[] gameArgs = ["--scene", "GameScene", "--window", $"{Width}x{Height}", "--data-dir", data, "--script", script];

            // One run fills the cache and pays the disk's first reads.
            Time(game, gameArgs);
            Time(Environment.ProcessPath!, BareArgs());
            Report("warm cache", rounds, () => Time(game, gameArgs));
            Report("cold cache", rounds, () =>
            {
                Directory.Delete(Path.Combine(data, "cache"), recursive: true);
                return Time(game, gameArgs);
            });
            return 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The bare program: a window, one frame (or frames for <paramref name="holdSeconds"/>), closed.</summary>
    public static int RunBare(double holdSeconds = 0)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint);
        StartupTrace.Mark("main");
        Raylib.InitWindow(Width, Height, "bare");
        StartupTrace.Mark("window opened");
        Raylib.SetTargetFPS(holdSeconds > 0 ? 60 : 0);
        do
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.RayWhite);
            Raylib.EndDrawing();
        }
        while (Raylib.GetTime() < holdSeconds);

        StartupTrace.Mark("first frame presented");
        Raylib.CloseWindow();
        StartupTrace.Mark("window closed");
        return 0;
    }

    private static void Report(string what, int rounds, Func<ProcessRun> game)
    {
        var games = new List<ProcessRun>();
        var bares = new List<ProcessRun>();
        var ratios = new List<double>();
        for (int round = 0; round < rounds; round++)
        {
            ProcessRun g, b;
            if (round % 2 == 0)
            {
                g = game();
                b = Time(Environment.ProcessPath!, BareArgs());
            }
            else
            {
                b = Time(Environment.ProcessPath!, BareArgs());
                g = game();
            }

            games.Add(g);
            bares.Add(b);
            ratios.Add(g.Total / b.Total);
        }

        Console.WriteLine($"start-up to the first dress-up frame, {what}, {rounds} paired rounds: game {Median([.. games.Select(r => r.Total)]):0} ms "
            + $"({games.Min(r => r.Total):0}–{games.Max(r => r.Total):0}), bare window {Median([.. bares.Select(r => r.Total)]):0} ms "
            + $"({bares.Min(r => r.Total):0}–{bares.Max(r => r.Total):0}), ratio {Median(ratios):0.00} ({ratios.Min():0.00}–{ratios.Max():0.00})");
        if (games.All(g => g.Jit != null))
        {
            Console.WriteLine($"  game: JIT-compiled by the end, median {Median([.. games.Select(g => (double)g.Jit!.Value.Methods)]):0} methods, "
                + $"{Median([.. games.Select(g => g.Jit!.Value.Ms)]):0} ms of compiling on all threads");
        }

        PrintMilestones("game", games);
        PrintMilestones("bare window", bares);
    }

    private static string[] BareArgs() =>
        Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet"
            ? [typeof(StartupBench).Assembly.Location, BareCommand]
            : [BareCommand];

    /// <summary>One whole process: its wall time and the milestones it traced, on the same clock (the moment it was started).</summary>
    private static ProcessRun Time(string program, string[] args)
    {
        var start = new ProcessStartInfo(program, args)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        var watch = Stopwatch.StartNew();
        double startedAt = (DateTime.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;
        start.Environment[StartupTrace.Variable] = startedAt.ToString("0.000", CultureInfo.InvariantCulture);
        using var child = Process.Start(start)!;
        var errors = child.StandardError.ReadToEndAsync();
        child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        double total = watch.Elapsed.TotalMilliseconds;
        if (child.ExitCode != 0)
        {
            throw new InvalidOperationException($"{program} exited with {child.ExitCode}");
        }

        var marks = new List<(string, double)>();
        (int Methods, double Ms)? jit = null;
        foreach (string line in errors.Result.Split('\n'))
        {
            // The last JIT line before the process ended: what the JIT compiled by then, on all threads.
            if (line.StartsWith(StartupTrace.JitPrefix, StringComparison.Ordinal) && line[StartupTrace.JitPrefix.Length..].Split(' ', 3) is [var count, var jitMs, _]
                && int.TryParse(count, NumberStyles.Integer, CultureInfo.InvariantCulture, out int methods)
                && double.TryParse(jitMs, NumberStyles.Float, CultureInfo.InvariantCulture, out double compiling))
            {
                jit = (methods, compiling);
            }

            if (line.StartsWith(StartupTrace.Prefix, StringComparison.Ordinal) && line[StartupTrace.Prefix.Length..].Split(' ', 2) is [var ms, var what]
                && double.TryParse(ms, NumberStyles.Float, CultureInfo.InvariantCulture, out double at))
            {
                marks.Add((what.Trim(), at));
            }
        }

        marks.Add(("process exited", total));
        return new ProcessRun(total, marks, jit);
    }

    /// <summary>Median time of each milestone over the runs, in the order the first run passed them, with the step from the one before.</summary>
    private static void PrintMilestones(string who, List<ProcessRun> runs)
    {
        Console.WriteLine($"  {who}: milestone, median ms since the process was started, step from the milestone before");
        double before = 0;
        foreach (var (what, _) in runs[0].Marks)
        {
            var times = runs.SelectMany(r => r.Marks.Where(m => m.What == what).Take(1)).Select(m => m.At).ToList();
            double at = Median(times);
            Console.WriteLine($"    {at,7:0} {at - before,+6:+0;-0} {what}");
            before = at;
        }
    }

    private sealed record ProcessRun(double Total, List<(string What, double At)> Marks, (int Methods, double Ms)? Jit);

    internal static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[(sorted.Count / 2) - 1] + sorted[sorted.Count / 2]) / 2;
    }
}
