using System.Diagnostics;
using Vestara.Engine.Core;
using Vestara.Window;

namespace Vestara.Bench;

/// <summary>
/// Time from making the window to the first drawn frame of the bench scene, with an empty sprite cache
/// (every picture rasterised from SVG) and then with the cache the first start left (PNG reads only).
/// </summary>
internal static class StartupBench
{
    public static int Run()
    {
        if (!DisplayCheck.IsAvailable())
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            return 1;
        }

        var folder = Directory.CreateTempSubdirectory("vestara-bench-").FullName;
        try
        {
            string assets = BenchScene.WriteAssets(folder);
            string cache = Path.Combine(folder, "cache");
            var (cold, rasterised) = FirstFrame(assets, cache);
            var (warm, rasterisedAgain) = FirstFrame(assets, cache);
            Console.WriteLine($"start-up to first frame, empty cache: {cold:0.0} ms ({rasterised} pictures rasterised)");
            Console.WriteLine($"start-up to first frame, warm cache:  {warm:0.0} ms ({rasterisedAgain} pictures rasterised)");
            return 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static (double Milliseconds, int Rasterised) FirstFrame(string assets, string cache)
    {
        var watch = Stopwatch.StartNew();
        var world = new World();
        using var host = new WindowHost(world, new WindowOptions(cache, 540, 960, assets) { Audio = false });
        world.Scenes.Register("Bench", root => BenchScene.Build(world, root));
        world.Scenes.LoadNow("Bench");
        host.Step();
        return (watch.Elapsed.TotalMilliseconds, host.Sprites.RasterisedCount);
    }
}
