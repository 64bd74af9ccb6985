using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Vestara.Art;
using Vestara.Engine.Core;
using Vestara.Engine.Graphics;
using Vestara.Engine.Storage;
using Vestara.Game.Bootstrap;
using Vestara.Game.Scenes.Menu;
using Vestara.Game.Scenes.Play;
using Vestara.Scripting;
using Vestara.Window;

namespace Vestara.Bench;

/// <summary>
/// The real menu, dress-up scene and round drawn through the engine and the window host, against a bare Raylib-cs
/// replay of the same frame's draw list in the same window and process. Paired rounds in alternating order; for
/// each, the mean frame time whole (to after the swap) and CPU side only (input, update, draw list and every draw
/// call issued, up to the swap that waits for the software rasteriser). Medians and ranges of the per-round ratios.
/// </summary>
internal static class SceneFrameBench
{
    private const int WarmupFrames = 120;
    private const int FramesPerRound = 150;
    private const int DefaultRounds = 15;

    private static readonly View[] Views =
    [
        new("menu", MainMenuScene.SceneName, """
            wait-until avatarBtn[3] shown 60
            tap avatarBtn[3]
            tap saveBtn
            wait 1.5
            """),
        // The newcomer's tip comes up after a few idle seconds: measured once it is up (and has popped in), so the
        // replay's snapshot and the frames measured show the same screen.
        new("dress-up", GameScene.SceneName, """
            wait-until fakeLoading hidden 30
            wait-until bubble shown 30
            wait 1
            """),
        new("round", null, """
            tap itemButton[1]
            wait 0.5
            tap submitBtn
            wait-until judgesBanner shown 20
            wait 2.5
            """),
    ];

    /// <summary>Arguments: [menu|dress-up|round ...] [ROUNDS] [WxH] [shots=DIR] (the engine's and the replay's pictures of each view, to compare by eye).</summary>
    public static int Run(string[] args)
    {
        if (!DisplayCheck.IsAvailable())
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            return 1;
        }

        int rounds = DefaultRounds, width = 540, height = 960;
        string? shots = null;
        var chosen = new List<View>();
        foreach (var arg in args)
        {
            if (Views.FirstOrDefault(v => v.Name == arg) is { } named)
            {
                chosen.Add(named);
            }
            else if (arg.StartsWith("shots=", StringComparison.Ordinal))
            {
                shots = arg["shots=".Length..];
            }
            else if (arg.Split('x') is [var w, var h])
            {
                width = int.Parse(w, CultureInfo.InvariantCulture);
                height = int.Parse(h, CultureInfo.InvariantCulture);
            }
            else
            {
                rounds = int.Parse(arg, CultureInfo.InvariantCulture);
            }
        }

        string assets = AssetFolder.Find() ?? Path.Combine(AppContext.BaseDirectory, AssetFolder.Name);
        var folder = Directory.CreateTempSubdirectory("vestara-scene-frame-").FullName;
        try
        {
            var world = new World();
            world.UseStorage(AppFolders.Resolve(folder));
            // Without ads: an interstitial over the menu or a house ad over the wardrobe would be measured instead of the scene.
            GameBootstrap.Setup(world, new GameOptions { AssetsDir = assets, Seed = 1, Clients = new ServiceClients { WithoutAds = true } });
            using var host = new WindowHost(world, new WindowOptions(Path.Combine(folder, "cache"), width, height, assets) { Audio = false });
            Raylib.SetTargetFPS(0);
            var script = new ScriptRunner(host, TextWriter.Null);
            Console.WriteLine($"{width}x{height}, {rounds} paired rounds of {FramesPerRound} frames, order alternating; medians (range) of per-round ratios");
            // The round is reached from the dress-up scene, so a round alone starts there.
            var run = chosen.Count == 0 ? Views : Views.Where(v => chosen.Contains(v) || (v.Name == "dress-up" && chosen.Any(c => c.Scene == null)));
            foreach (var view in run)
            {
                if (view.Scene != null)
                {
                    world.Scenes.LoadNow(view.Scene);
                }

                script.Run(ScriptParser.Parse(view.Script));
                host.StepFrames(WarmupFrames);
                using var replay = BareReplay.Of(host.LastDrawList, host);
                if (shots != null)
                {
                    SaveShots(host, replay, shots, view.Name);
                }

                int uploadsBefore = host.TextureUploads, rasterisedBefore = host.Sprites.RasterisedCount;
                Measure(host, replay, rounds, out var engine, out var bare);
                Console.WriteLine($"{view.Name}: {replay.Census}");
                Console.WriteLine($"  while measured: {host.TextureUploads - uploadsBefore} texture uploads, {host.Sprites.RasterisedCount - rasterisedBefore} pictures rasterised");
                Print("  whole frame", engine.Select(f => f.Whole), bare.Select(f => f.Whole));
                Print("  CPU side   ", engine.Select(f => f.Cpu), bare.Select(f => f.Cpu));
            }

            return 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Measure(WindowHost host, BareReplay replay, int rounds, out List<Frame> engine, out List<Frame> bare)
    {
        for (int i = 0; i < WarmupFrames; i++)
        {
            replay.Draw();
        }

        engine = [];
        bare = [];
        for (int round = 0; round < rounds; round++)
        {
            if (round % 2 == 0)
            {
                engine.Add(TimeEngine(host));
                bare.Add(TimeBare(replay));
            }
            else
            {
                bare.Add(TimeBare(replay));
                engine.Add(TimeEngine(host));
            }
        }
    }

    private static Frame TimeEngine(WindowHost host)
    {
        long cpu = 0, whole = 0;
        for (int i = 0; i < FramesPerRound; i++)
        {
            long start = Stopwatch.GetTimestamp();
            host.Step();
            long end = Stopwatch.GetTimestamp();
            cpu += host.SubmittedAt - start;
            whole += end - start;
        }

        return Frame.Mean(whole, cpu);
    }

    private static Frame TimeBare(BareReplay replay)
    {
        long cpu = 0, whole = 0;
        for (int i = 0; i < FramesPerRound; i++)
        {
            long start = Stopwatch.GetTimestamp();
            long submitted = replay.Draw();
            long end = Stopwatch.GetTimestamp();
            cpu += submitted - start;
            whole += end - start;
        }

        return Frame.Mean(whole, cpu);
    }

    private static void Print(string what, IEnumerable<double> engine, IEnumerable<double> bare)
    {
        var e = engine.ToList();
        var b = bare.ToList();
        var ratios = e.Zip(b, (x, y) => x / y).ToList();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{what}  engine {Median(e):0.000} ms  bare {Median(b):0.000} ms  ratio {Median(ratios):0.00} ({ratios.Min():0.00}–{ratios.Max():0.00})"));
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        int n = sorted.Count;
        return n % 2 == 1 ? sorted[n / 2] : (sorted[(n / 2) - 1] + sorted[n / 2]) / 2;
    }

    private static void SaveShots(WindowHost host, BareReplay replay, string folder, string name)
    {
        Directory.CreateDirectory(folder);
        var engineShot = host.Screenshot();
        if (engineShot != null)
        {
            File.WriteAllBytes(Path.Combine(folder, $"{name}-engine.png"), PngEncoder.Encode(engineShot));
        }

        var image = replay.Capture();
        Raylib.ExportImage(image, Path.Combine(folder, $"{name}-bare.png"));
        Raylib.UnloadImage(image);
    }

    private sealed record View(string Name, string? Scene, string Script);

    private readonly record struct Frame(double Whole, double Cpu)
    {
        public static Frame Mean(long wholeTicks, long cpuTicks) =>
            new(Milliseconds(wholeTicks) / FramesPerRound, Milliseconds(cpuTicks) / FramesPerRound);

        private static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
    }
}
