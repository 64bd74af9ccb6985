using System.Diagnostics;
using Vestara.Art;
using Vestara.Engine.Core;
using Vestara.Engine.Storage;
using Vestara.Game.Bootstrap;
using Vestara.Game.Scenes.Play;
using Vestara.Hosting;
using Vestara.Text;
using Vestara.Window;

namespace Vestara.Bench;

/// <summary>
/// The real dress-up scene stepped headless or in the window host ("window"), as the game builds it: time and bytes allocated per steady frame.
/// Run it with DOTNET_TieredPGO=0 (or DOTNET_TieredCompilation=0) as well: without dynamic PGO a boxed
/// enumerator or a fresh object per frame is no longer optimised away, so this is the figure that must be 0.
/// </summary>
internal static class SceneTickBench
{
    private const int WarmupFrames = 600;
    private const int Frames = 3000;

    public static int Run(bool window)
    {
        string assets = AssetFolder.Find() ?? Path.Combine(AppContext.BaseDirectory, AssetFolder.Name);
        var folder = Directory.CreateTempSubdirectory("vestara-tick-").FullName;
        try
        {
            var world = new World();
            world.UseStorage(AppFolders.Resolve(folder));
            GameBootstrap.Setup(world, new GameOptions { AssetsDir = assets, Seed = 1 });
            using Host host = window
                ? new WindowHost(world, new WindowOptions(Path.Combine(folder, "cache"), 540, 960, assets) { Audio = false })
                : Headless(world, assets, folder);
            world.Scenes.LoadNow(GameScene.SceneName);
            host.StepFrames(WarmupFrames);

            long before = GC.GetAllocatedBytesForCurrentThread();
            var watch = Stopwatch.StartNew();
            host.StepFrames(Frames);
            watch.Stop();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            string tiering = $"TieredPGO={Environment.GetEnvironmentVariable("DOTNET_TieredPGO") ?? "default"} TieredCompilation={Environment.GetEnvironmentVariable("DOTNET_TieredCompilation") ?? "default"}";
            Console.WriteLine($"{(window ? "window" : "headless")} dress-up frame ({tiering}): {watch.Elapsed.TotalMicroseconds / Frames:0.0} µs/frame, {allocated / (double)Frames:0.0} B/frame over {Frames} frames");
            return 0;
        }
        catch (InvalidOperationException e) when (window)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static HeadlessHost Headless(World world, string assets, string folder)
    {
        world.Sprites = new SvgSpriteLibrary(assets, Path.Combine(folder, "cache")) { PreloadScale = 1 };
        world.TextMetrics = new FontTextMetrics();
        return new HeadlessHost(world);
    }
}
