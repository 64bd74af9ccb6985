using System.Diagnostics;
using Vestara.Window;

namespace Vestara.Bench;

/// <summary>
/// Resident memory of the game in the dress-up scene against a bare Raylib-cs window of the same size, both
/// sampled the same time after start (from /proc); the game's own share is the difference. Medians of paired rounds.
/// </summary>
internal static class MemoryBench
{
    public const string HoldSeconds = "4";
    private const int SampleAfterMs = 3000;

    public static int Run(IReadOnlyList<string> args)
    {
        if (!DisplayCheck.IsAvailable())
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            return 1;
        }

        int rounds = args.Count > 0 && int.TryParse(args[0], out int n) && n > 0 ? n : 3;
        string game = Path.GetFullPath(args.Count > 1 ? args[1] : Path.Combine(AppContext.BaseDirectory, "vestara"));
        var folder = Directory.CreateTempSubdirectory("vestara-memory-").FullName;
        try
        {
            string script = Path.Combine(folder, "stay.script");
            File.WriteAllText(script, $"wait {HoldSeconds}\nquit\n");
            string[] gameArgs = ["--scene", "GameScene", "--window", "540x960", "--data-dir", Path.Combine(folder, "data"), "--script", script];
            string self = Environment.ProcessPath!;
            string[] bareArgs = Path.GetFileNameWithoutExtension(self) == "dotnet"
                ? [typeof(MemoryBench).Assembly.Location, StartupBench.BareCommand, HoldSeconds]
                : [StartupBench.BareCommand, HoldSeconds];
            var games = new List<double>();
            var bares = new List<double>();
            for (int round = 0; round < rounds; round++)
            {
                games.Add(ResidentMegabytes(game, gameArgs));
                bares.Add(ResidentMegabytes(self, bareArgs));
            }

            double g = StartupBench.Median(games), b = StartupBench.Median(bares);
            Console.WriteLine($"program: {game}");
            Console.WriteLine($"resident memory {SampleAfterMs / 1000.0:0.#} s after start, {rounds} rounds: dress-up scene {g:0} MB, bare window {b:0} MB, the game's own share {g - b:0} MB");
            return 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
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
        var output = child.StandardOutput.ReadToEndAsync();
        var errors = child.StandardError.ReadToEndAsync();
        Thread.Sleep(SampleAfterMs);
        double megabytes = File.ReadLines($"/proc/{child.Id}/status")
            .Where(line => line.StartsWith("VmRSS:", StringComparison.Ordinal))
            .Select(line => double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], System.Globalization.CultureInfo.InvariantCulture) / 1024)
            .First();
        child.WaitForExit();
        Task.WaitAll(output, errors);
        return megabytes;
    }
}
