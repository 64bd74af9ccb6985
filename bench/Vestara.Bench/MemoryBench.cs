/*
 * Runs the real game as a child process through a scripted tour, reads the memory reports it
 * writes, and sets them against a bare window's resident size. WriteTour produces the script once,
 * together with the ordered stop names, which serve as report file names, dictionary keys and
 * table rows. Round 0 starts without a sprite cache and leaves one behind; later rounds each get a
 * copy of it in a fresh data folder. A bare window is sampled after every tour, and the table
 * shows medians of the later rounds beside the cold figures. The bare sample is read from /proc,
 * so the bench needs Linux.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Vestara.Art;
using Vestara.Window;

namespace Vestara.Bench;

/// <summary>
/// Resident memory of the game in the window against a bare Raylib-cs window of the same size. The game plays a
/// tour: the dress-up scene of each of the six modes with every category opened and an item put on in each, the
/// makeup view, and the menu between them; at each stop the game writes its memory report (the script's
/// <c>memory</c> command), which also says where the memory is (managed heap, textures, fonts, compiled code).
/// The game's own share is its resident memory minus the bare window's. The first round starts with an empty
/// sprite cache, the others with the cache it left (a player's later starts). Full-screen ads between scenes are
/// switched off so every round takes the same path; the app-open ad at start shows and is closed.
/// </summary>
internal static class MemoryBench
{
    /// <summary>
    /// Passed to the bare window's command as its argument. It must stay well above
    /// BareSampleAfterMs, since the child has to be still running when its status is read: here 4 s
    /// against 3 s.
    /// </summary>
    public const string HoldSeconds = "4";
    private const int BareSampleAfterMs = 3000;
    /// <summary>
    /// Upper bound on the modes toured; a catalogue that lists fewer gives a shorter tour.
    /// </summary>
    private const int Modes = 6;

    /// <summary>
    /// The path has no index at its end. WriteTour adds one, so category 2 is tapped as this path
    /// followed by [2].
    /// </summary>
    private const string Category = "Canvas/dressPanel/categoryStrip/customizationButtonParent/cutomizationButtonsList";
    private const string Item = "Canvas/dressPanel/itemsParent/content/itemButton[1]";

    public static int Run(IReadOnlyList<string> args)
    {
        if (!DisplayCheck.IsAvailable())
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            return 1;
        }

        string? assets = AssetFolder.Find();
        if (assets == null)
        {
            Console.Error.WriteLine("the assets folder was not found");
            return 1;
        }

        // A round count that is missing, not a number, or below 1 falls back to 3. It counts warm
        // rounds only; the cold round is extra.
        int rounds = args.Count > 0 && int.TryParse(args[0], out int n) && n > 0 ? n : 3;
        // The second argument picks the program to measure, with a relative path taken from the
        // current directory. Without it, the executable beside the bench is used.
        string game = Path.GetFullPath(args.Count > 1 ? args[1] : Path.Combine(AppContext.BaseDirectory, "vestara"));
        var folder = Directory.CreateTempSubdirectory("vestara-memory-").FullName;
        try
        {
            string reports = Path.Combine(folder, "reports");
            string script = Path.Combine(folder, "tour.script");
            var stops = WriteTour(script, reports, CategoryCounts(assets));
            string services = Path.Combine(folder, "services.json");
            File.WriteAllText(services, """{"ads": {"interstitial": {"fill": false}}}""");
            string self = Environment.ProcessPath!;
            // As the dotnet host, this process must name its assembly first; as its own executable
            // it takes the command directly.
            string[] bareArgs = Path.GetFileNameWithoutExtension(self) == "dotnet"
                ? [typeof(MemoryBench).Assembly.Location, StartupBench.BareCommand, HoldSeconds]
                : [StartupBench.BareCommand, HoldSeconds];

            var bares = new List<double>();
            // The stop names are the keys, so they must differ from one another: a repeated name
            // would throw here. WriteTour puts the mode number in each to keep them apart.
            var rows = stops.ToDictionary(s => s, _ => new List<Report>());
            var cold = new Dictionary<string, Report>();
            string cache = Path.Combine(folder, "cache");
            // The bound is inclusive, so 3 rounds mean four tours: round 0 cold and rounds 1 to 3
            // warm. The bare window is sampled in all four.
            for (int round = 0; round <= rounds; round++)
            {
                // A data folder of its own makes each tour a first visit. The script depends on
                // that, because it taps the profile's save button once after the first mode.
                string data = Path.Combine(folder, $"data{round}");
                if (round > 0)
                {
                    // The game gets a copy, so whatever a round does to its cache does not reach
                    // the next one.
                    CopyFolder(cache, Path.Combine(data, "cache"));
                }

                Directory.CreateDirectory(reports);
                // The start arguments already open mode 0's scene, which is why the script goes
                // through the menu only from mode 1 on.
                RunTour(game, ["--scene", "GameScene", "--mode", "0", "--window", "540x960", "--data-dir", data, "--services", services, "--script", script]);
                foreach (var stop in stops)
                {
                    var report = Report.Read(Path.Combine(reports, stop + ".json"));
                    if (round == 0)
                    {
                        cold[stop] = report;
                    }
                    else
                    {
                        rows[stop].Add(report);
                    }
                }

                // Taken before round 1 needs it. Moving the cold round's cache out of its data
                // folder makes it the source for all later copies.
                if (round == 0)
                {
                    Directory.Move(Path.Combine(data, "cache"), cache);
                }

                // Removing the reports each round means a stop whose file was not written fails on
                // reading, and cannot pick up the figures of the round before.
                Directory.Delete(reports, recursive: true);
                bares.Add(ResidentMegabytes(self, bareArgs));
            }

            double bare = StartupBench.Median(bares);
            Console.WriteLine($"program: {game}");
            Console.WriteLine($"bare window {bare:0} MB (median of {bares.Count}); the game at each stop, median of {rounds} warm rounds (cold cache in brackets), MB:");
            Console.WriteLine("stop                       resident  share   (cold)  managed  textures  fonts  code  files  C heap  (free)");
            foreach (var stop in stops)
            {
                var r = Report.Median(rows[stop]);
                // Both share columns subtract the same bare median: a resident size of 320 MB with
                // a bare window of 90 MB gives 230. The bracketed column is therefore also a
                // share, not a resident size.
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{stop,-26} {r.Resident,8:0} {r.Resident - bare,6:0} {cold[stop].Resident - bare,8:0} {r.Managed,8:0} {r.Textures,9:0} {r.Fonts,6:0} {r.Code,5:0} {r.Files,6:0} {r.CHeap,7:0} {r.CHeapFree,7:0}"));
            }

            Console.WriteLine("managed: the GC's committed memory; textures: sprite pixels uploaded (RGBA); code: memory of JIT-compiled code; files: resident pages of mapped files (the runtime, libraries, GL driver); C heap: malloc's bytes in use (textures and GL state live here with software GL) and, in brackets, free but still held");
            return 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Answers one number per mode, in catalogue order: how many entries its "types" array has. The
    /// array's length decides how many modes the tour visits.
    /// </summary>
    private static int[] CategoryCounts(string assets)
    {
        using var catalogue = JsonDocument.Parse(File.ReadAllText(Path.Combine(assets, "catalogue.json")));
        return [.. catalogue.RootElement.GetProperty("modes").EnumerateArray().Take(Modes).Select(m => m.GetProperty("types").GetArrayLength())];
    }

    /// <summary>Writes the tour and answers its stops in order (each a report file name).</summary>
    private static List<string> WriteTour(string script, string reports, int[] categories)
    {
        var stops = new List<string>();
        var text = new StringBuilder();
        void Line(string line) => text.Append(line).Append('\n');
        // Records the stop and writes its commands together, so the returned order is the order of
        // the reports. The wait comes first, giving the game two seconds before it is measured.
        void Stop(string name)
        {
            stops.Add(name);
            Line("wait 2");
            Line($"memory {Path.Combine(reports, name + ".json")}");
        }

        // The ad has to be closed before anything else is tapped; up to 30 seconds are allowed for
        // it to appear.
        Line("wait-until houseAdClose shown 30");
        Line("tap houseAdClose");
        for (int mode = 0; mode < categories.Length; mode++)
        {
            // Later modes start from the menu, where the previous turn of the loop ended, and are
            // chosen by the card with the mode's index.
            if (mode > 0)
            {
                Line("tap inviteBtn");
                Line("wait 1.5");
                Line($"tap Canvas/invitePanel/card/inviteCard[{mode}]");
            }

            // Through the versus screen into the dress-up scene, then until its loading cover has gone.
            Line("wait-until Canvas/dressPanel shown 60");
            Line("wait-until fakeLoading hidden 60");
            Stop($"mode{mode}-entry");
            // Each category is opened and the same item position is tapped in it, with a pause
            // after each tap. The next report thus covers a mode with all its categories visited.
            for (int c = 0; c < categories[mode]; c++)
            {
                Line($"tap {Category}[{c}]");
                Line("wait 0.6");
                Line($"tap {Item}");
                Line("wait 0.6");
            }

            Stop($"mode{mode}-categories");
            Line("tap makeupButton");
            Stop($"mode{mode}-makeup");
            Line("tap homeBtn");
            Line("wait 1");
            Line("tap leaveBtn");
            Line("wait-until inviteBtn shown 60");
            if (mode == 0)
            {
                // The first visit to the menu asks for a profile.
                Line("wait 2");
                Line("tap Canvas/avatarScreen/card/saveBtn");
            }

            // Closes the mode's fourth stop after entry, categories and makeup, so six modes give
            // 24 rows.
            Stop($"menu-after-mode{mode}");
        }

        // Without this the game would stay open and RunTour would wait for its exit without end.
        Line("quit");
        File.WriteAllText(script, text.ToString());
        return stops;
    }

    private static void RunTour(string game, string[] args)
    {
        using var child = Process.Start(new ProcessStartInfo(game, args) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false })!;
        // One pipe is read in the background and the other here; a child that fills an unread pipe
        // would stop, and this call with it.
        var errors = child.StandardError.ReadToEndAsync();
        string output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        if (child.ExitCode != 0)
        {
            // The message carries the last non-empty output line and the whole error text.
            // Throwing ends the bench, as a tour cut short has no complete set of reports.
            throw new InvalidOperationException($"the tour failed ({child.ExitCode}): {output.Split('\n').LastOrDefault(l => l.Length > 0)} {errors.Result}");
        }
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        // Copies the files directly in the folder and does not go into subfolders. File.Copy
        // throws if a target exists, so the destination must be new, as each round's data folder
        // is.
        foreach (var file in Directory.EnumerateFiles(from))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        }
    }

    private static double ResidentMegabytes(string program, string[] args)
    {
        using var child = Process.Start(new ProcessStartInfo(program, args)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        })!;
        // Both pipes are read in the background, because this thread has to sleep and take its
        // sample while the child is still running.
        var output = child.StandardOutput.ReadToEndAsync();
        var errors = child.StandardError.ReadToEndAsync();
        Thread.Sleep(BareSampleAfterMs);
        // The status line gives kilobytes as its second field: "VmRSS: 204800 kB" becomes 200 MB.
        // If the line is absent, First throws and no zero is reported.
        double megabytes = File.ReadLines($"/proc/{child.Id}/status")
            .Where(line => line.StartsWith("VmRSS:", StringComparison.Ordinal))
            .Select(line => double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024)
            .First();
        // Waiting for the child to end keeps its window from overlapping the next round's tour.
        child.WaitForExit();
        Task.WaitAll(output, errors);
        return megabytes;
    }

    /// <summary>One memory report of the game, in MB.</summary>
    private sealed record Report(double Resident, double Managed, double Textures, double Fonts, double Code, double Files, double CHeap, double CHeapFree)
    {
        private const double Mb = 1024 * 1024;

        public static Report Read(string path)
        {
            using var json = JsonDocument.Parse(File.ReadAllText(path));
            var root = json.RootElement;
            // For these figures a missing property counts as 0, while the ones read with
            // GetProperty must be present or reading the report throws.
            double Optional(string name) => root.TryGetProperty(name, out var value) ? value.GetInt64() / Mb : 0;
            // Adds up all host entries with this name, so two of 3 MB and 1 MB give 4, and a name
            // that does not occur gives 0.
            double Host(string name) => root.GetProperty("host").EnumerateArray()
                .Where(p => p.GetProperty("name").GetString() == name).Sum(p => p.GetProperty("bytes").GetInt64()) / Mb;
            return new Report(
                root.GetProperty("resident").GetInt64() / Mb,
                root.GetProperty("managedCommitted").GetInt64() / Mb,
                Host("sprite textures"),
                Host("fonts"),
                root.GetProperty("compiledCode").GetInt64() / Mb,
                root.GetProperty("residentFiles").GetInt64() / Mb,
                Optional("nativeHeapInUse"),
                Optional("nativeHeapFree"));
        }

        /// <summary>
        /// The median is taken for each figure separately, so one table row can combine values from
        /// different rounds and its parts need not add up.
        /// </summary>
        public static Report Median(List<Report> reports) => new(
            StartupBench.Median([.. reports.Select(r => r.Resident)]),
            StartupBench.Median([.. reports.Select(r => r.Managed)]),
            StartupBench.Median([.. reports.Select(r => r.Textures)]),
            StartupBench.Median([.. reports.Select(r => r.Fonts)]),
            StartupBench.Median([.. reports.Select(r => r.Code)]),
            StartupBench.Median([.. reports.Select(r => r.Files)]),
            StartupBench.Median([.. reports.Select(r => r.CHeap)]),
            StartupBench.Median([.. reports.Select(r => r.CHeapFree)]));
    }
}
