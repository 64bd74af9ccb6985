/*
 * Run is the parent half of the bench: it starts this same program twice as a child with
 * PassCommand, one shared temporary folder and the measuring time, and prints each child's report
 * behind its cache label. RunPass is the child half: it builds the game world, steps the window
 * host until the loading cover is inactive, then times every further step. The folder is the only
 * thing the two passes share, so the second finds the sprite cache written by the first. The
 * folder is deleted once both have ended or one has failed.
 */
using System.Diagnostics;
using System.Globalization;
using Vestara.Art;
using Vestara.Engine.Core;
using Vestara.Engine.Storage;
using Vestara.Game.Bootstrap;
using Vestara.Game.Scenes.Play;
using Vestara.Window;

namespace Vestara.Bench;

/// <summary>
/// Frame times of the real dress-up scene in the window while the house ads load and show (the banner, the
/// app-open ad that opens shortly after start, the interstitial loaded for later), from the moment the loading
/// cover is gone. Each pass is its own process: first with an empty sprite cache, then with the cache it left.
/// </summary>
internal static class AdFrameBench
{
    public const string PassCommand = "ad-frames-pass";
    public const double LongFrameMs = 50;

    private const string CoverName = "fakeLoading";
    private const string AdScreenName = "houseAd";

    public static int Run(IReadOnlyList<string> args)
    {
        if (!DisplayCheck.IsAvailable())
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            return 1;
        }

        string seconds = args.Count > 0 ? args[0] : "12";
        var folder = Directory.CreateTempSubdirectory("vestara-adframes-").FullName;
        try
        {
            string self = Environment.ProcessPath!;
            // Under the dotnet host the process path is dotnet itself, so the assembly path has to
            // come first in the arguments. A program started by its own executable needs only the
            // command, the folder and the seconds.
            string[] passArgs = Path.GetFileNameWithoutExtension(self) == "dotnet"
                ? [typeof(AdFrameBench).Assembly.Location, PassCommand, folder, seconds]
                : [PassCommand, folder, seconds];
            foreach (string cache in new[] { "cold cache", "warm cache" })
            {
                using var child = Process.Start(new ProcessStartInfo(self, passArgs) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false })!;
                // Standard error is drained in the background while standard output is read to its
                // end. Reading one after the other could hang: a child blocked on a full error
                // pipe would never close its output.
                var log = child.StandardError.ReadToEndAsync();
                string report = child.StandardOutput.ReadToEnd();
                log.Wait();
                child.WaitForExit();
                Console.Write($"{cache}: {report}");
                // A failed cold pass ends the run with the child's own exit code, since without
                // its cache a warm pass would mean nothing.
                if (child.ExitCode != 0)
                {
                    return child.ExitCode;
                }
            }

            return 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>One process: the dress-up scene until the cover goes, then <paramref name="seconds"/> of timed frames.</summary>
    public static int RunPass(string folder, double seconds)
    {
        string assets = AssetFolder.Find() ?? Path.Combine(AppContext.BaseDirectory, AssetFolder.Name);
        var world = new World();
        world.UseStorage(AppFolders.Resolve(folder));
        GameBootstrap.Setup(world, new GameOptions { AssetsDir = assets, Seed = 1 });
        using var host = new WindowHost(world, new WindowOptions(Path.Combine(folder, "cache"), 540, 960, assets) { Audio = false });
        world.Scenes.LoadNow(GameScene.SceneName);
        var watch = Stopwatch.StartNew();
        // The pattern also fails to match when the node is not found, so the loop goes on both
        // before the cover exists and while it is active. It ends only on a cover that exists and
        // is inactive.
        while (world.FindNode(CoverName) is not { ActiveInHierarchy: false })
        {
            host.Step();
            if (watch.Elapsed.TotalSeconds > 60)
            {
                Console.WriteLine("the loading cover did not go within 60 s");
                return 1;
            }
        }

        // From here on this mark is in milliseconds on the same watch, which keeps running. With
        // the cover gone at 3500 ms and 12 seconds asked for, frames are timed until the watch
        // passes 15500 ms.
        double coverGone = watch.Elapsed.TotalMilliseconds;
        var frames = new List<double>();
        var withAd = new List<double>();
        double worst = 0, worstAt = 0, adShownAt = -1, adFirstFrame = 0;
        bool worstWithAd = false;
        while (watch.Elapsed.TotalSeconds * 1000 - coverGone < seconds * 1000)
        {
            double start = watch.Elapsed.TotalMilliseconds;
            host.Step();
            double took = watch.Elapsed.TotalMilliseconds - start;
            frames.Add(took);
            // The lookup comes after the frame's time is taken, so its cost is not counted in that
            // frame.
            bool adOnScreen = world.FindNode(AdScreenName) is { ActiveInHierarchy: true };
            if (adOnScreen)
            {
                withAd.Add(took);
                // The value -1 stands for "not seen yet", so only the first frame with the ad sets
                // these two, even if the ad goes and comes back.
                if (adShownAt < 0)
                {
                    (adShownAt, adFirstFrame) = (start, took);
                }
            }

            if (took > worst)
            {
                (worst, worstAt, worstWithAd) = (took, start, adOnScreen);
            }
        }

        // Sorting loses the order of the frames, which is why the worst frame and its moment were
        // recorded inside the loop.
        frames.Sort();
        withAd.Sort();
        int longFrames = frames.Count(f => f > LongFrameMs);
        // The median index into withAd is evaluated only if an ad was seen, and then the list
        // holds at least one frame.
        string adShown = adShownAt < 0 ? "no full-screen ad shown"
            : string.Create(CultureInfo.InvariantCulture, $"the app-open ad on screen from {adShownAt / 1000:0.00} s (its first frame {adFirstFrame:0.0} ms, median frame with it {withAd[withAd.Count / 2]:0.0} ms)");
        // Percentiles are plain indexes into the sorted list: with 720 frames the median is entry
        // 360 and the 99th is entry 712 (720 * 99 / 100, rounded down).
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"cover gone at {coverGone / 1000:0.00} s, {adShown}; after the cover {frames.Count} frames: median {frames[frames.Count / 2]:0.0} ms, 99th {frames[frames.Count * 99 / 100]:0.0} ms, worst {worst:0.0} ms at {worstAt / 1000:0.00} s{(worstWithAd ? " (ad on screen)" : "")}, {longFrames} over {LongFrameMs:0} ms"));
        return 0;
    }
}
