using System.Diagnostics;
using Vestara.Engine.Core;
using Vestara.Window;

namespace Vestara.Bench;

/// <summary>
/// Time from process start to the first drawn frame of the bench scene, in a fresh process each time:
/// first with an empty sprite cache (every picture rasterised from SVG), then with the cache that run left.
/// </summary>
internal static class StartupBench
{
    public const string ChildCommand = "startup-child";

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
            Console.WriteLine($"start-up to first frame, empty cache: {Child(assets, cache)}");
            Console.WriteLine($"start-up to first frame, warm cache:  {Child(assets, cache)}");
            return 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>In the child process: open the window, draw one frame, print the time since the process started.</summary>
    public static int RunChild(string assets, string cache)
    {
        var world = new World();
        using var host = new WindowHost(world, new WindowOptions(cache, 540, 960, assets) { Audio = false });
        world.Scenes.Register("Bench", root => BenchScene.Build(world, root));
        world.Scenes.LoadNow("Bench");
        host.Step();
        var elapsed = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.WriteLine($"{elapsed.TotalMilliseconds:0} ms ({host.Sprites.RasterisedCount} pictures rasterised)");
        return 0;
    }

    private static string Child(string assets, string cache)
    {
        // Run the same way this process was: through the dotnet host (dotnet run) or the bench's own launcher.
        string host = Environment.ProcessPath!;
        string[] args = Path.GetFileNameWithoutExtension(host) == "dotnet"
            ? [typeof(StartupBench).Assembly.Location, ChildCommand, assets, cache]
            : [ChildCommand, assets, cache];
        using var child = Process.Start(new ProcessStartInfo(host, args)
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        })!;
        string output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        return output.Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault()?.Trim() ?? $"(child exited with {child.ExitCode})";
    }
}
