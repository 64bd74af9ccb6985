using System.Diagnostics;
using Raylib_cs;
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
            File.WriteAllText(script, "wait 0.001\nquit\n");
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
        Raylib.InitWindow(Width, Height, "bare");
        Raylib.SetTargetFPS(holdSeconds > 0 ? 60 : 0);
        do
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.RayWhite);
            Raylib.EndDrawing();
        }
        while (Raylib.GetTime() < holdSeconds);

        Raylib.CloseWindow();
        return 0;
    }

    private static void Report(string what, int rounds, Func<double> game)
    {
        var games = new List<double>();
        var bares = new List<double>();
        var ratios = new List<double>();
        for (int round = 0; round < rounds; round++)
        {
            double g, b;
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
            ratios.Add(g / b);
        }

        Console.WriteLine($"start-up to the first dress-up frame, {what}, {rounds} paired rounds: game {Median(games):0} ms, bare window {Median(bares):0} ms, ratio {Median(ratios):0.00}");
    }

    private static string[] BareArgs() =>
        Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet"
            ? [typeof(StartupBench).Assembly.Location, BareCommand]
            : [BareCommand];

    private static double Time(string program, string[] args)
    {
        var watch = Stopwatch.StartNew();
        using var child = Process.Start(new ProcessStartInfo(program, args)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        })!;
        var errors = child.StandardError.ReadToEndAsync();
        child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        errors.Wait();
        if (child.ExitCode != 0)
        {
            throw new InvalidOperationException($"{program} exited with {child.ExitCode}");
        }

        return watch.Elapsed.TotalMilliseconds;
    }

    internal static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[(sorted.Count / 2) - 1] + sorted[sorted.Count / 2]) / 2;
    }
}
