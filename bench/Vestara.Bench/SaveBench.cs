using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using Vestara.Art;
using Vestara.Engine.Graphics;
using Vestara.Engine.Serialization;
using Vestara.Engine.Storage;
using Vestara.Game.Catalogue;
using Vestara.Game.Persistence;

namespace Vestara.Bench;

/// <summary>
/// The durable save of the real record (the whole shipped catalogue merged in, as every player's save holds it)
/// against a plain <see cref="File.WriteAllText(string, string)"/> of the same text into the same folder, in
/// paired rounds with the order alternating; prints the medians and the median of the per-round ratios. The plain
/// file is flushed outside the timed part, so neither side pays for the other's dirty data.
/// </summary>
public static class SaveBench
{
    public static int Run(string[] args)
    {
        int rounds = args.Length > 0 && int.TryParse(args[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 41;
        string folder = args.Length > 1 ? args[1] : Path.Combine(Directory.GetCurrentDirectory(), "bench-save-" + Environment.ProcessId);
        string? assets = AssetFolder.Find();
        if (assets == null)
        {
            Console.Error.WriteLine("the assets folder was not found");
            return 1;
        }

        Directory.CreateDirectory(folder);
        try
        {
            Zel_SaveLoad.DataDir = folder;
            var catalogue = CatalogueLoader.Load(Path.Combine(assets, CatalogueLoader.RelativePath), name => new Sprite(name, Vector2.One));
            Session.InitializeGame();
            SavedLockMerge.MergeIntoRecord(catalogue.Catalogue);
            string text = RecordJson.Serialize(SaveData.Instance!);
            string plain = Path.Combine(folder, "plain.json");
            Console.WriteLine($"record {text.Length / 1024} KB, folder {folder}");

            string floorFile = Path.Combine(folder, "floor.json");
            byte[] bytes = Encoding.UTF8.GetBytes(text);
            var saves = new List<double>();
            var writes = new List<double>();
            var floors = new List<double>();
            var ratios = new List<double>();
            var floorRatios = new List<double>();
            var floorOverPlain = new List<double>();
            for (int round = -3; round < rounds; round++)
            {
                // The three sides in a rotating order, so none is always first after the others' writes.
                double save = 0, write = 0, floor = 0;
                for (int side = 0; side < 3; side++)
                {
                    switch ((round + 3 + side) % 3)
                    {
                        case 0:
                            save = Time(Zel_SaveLoad.SaveProgress);
                            break;
                        case 1:
                            write = TimePlainWrite(plain, text);
                            break;
                        default:
                            floor = Time(() => FloorWrite(floorFile, folder, bytes));
                            break;
                    }
                }

                if (round >= 0)
                {
                    saves.Add(save);
                    writes.Add(write);
                    floors.Add(floor);
                    ratios.Add(save / write);
                    floorRatios.Add(save / floor);
                    floorOverPlain.Add(floor / write);
                }
            }

            Console.WriteLine($"SaveProgress      median {Median(saves):0.000} ms");
            Console.WriteLine($"File.WriteAllText median {Median(writes):0.000} ms");
            Console.WriteLine($"floor             median {Median(floors):0.000} ms (the same bytes written under a new name, flushed, renamed over, the folder flushed: what any atomic durable save pays)");
            Console.WriteLine($"ratio (median of {rounds} paired rounds) {Median(ratios):0.00}; floor ÷ plain write {Median(floorOverPlain):0.00}; SaveProgress ÷ floor {Median(floorRatios):0.00}");
            PrintParts(text, plain);
            return 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The plain write, then (untimed) its data flushed: left dirty, the next save's fsync commits the file
    /// system's journal and so waits for the plain file's data too, charging the save for the plain write.
    /// </summary>
    private static double TimePlainWrite(string plain, string text)
    {
        double took = Time(() => File.WriteAllText(plain, text));
        using var file = new FileStream(plain, FileMode.Open, FileAccess.ReadWrite);
        file.Flush(flushToDisk: true);
        return took;
    }

    /// <summary>
    /// The least an atomic, durable save of these bytes costs: written under a new name, the data flushed, renamed over
    /// the file, the folder flushed (that last flush is what makes the rename last; without a rename in it, it is free).
    /// </summary>
    private static void FloorWrite(string file, string folder, byte[] bytes)
    {
        string temp = file + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }

        File.Move(temp, file, overwrite: true);
        FolderSync.Flush(folder);
    }

    /// <summary>What the save is made of, each alone: the floor is one flushed write of the same bytes.</summary>
    private static void PrintParts(string text, string plain)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        double serialise = Median(Repeat(() => RecordJson.SerializeToUtf8(SaveData.Instance!)));
        double hash = Median(Repeat(() => SHA256.HashData(bytes)));
        double flushed = Median(Repeat(() =>
        {
            using var file = new FileStream(plain, FileMode.Create);
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }));
        double atomic = Median(Repeat(() => AtomicFile.WriteAllBytes(plain, bytes)));
        Console.WriteLine($"parts: serialise {serialise:0.000} ms, hash {hash:0.000} ms, one flushed write {flushed:0.000} ms, atomic write (flush, link, rename, folder flush) {atomic:0.000} ms");

        // Each side alone, repeated: no write of the other side's between them to share the file system's journal with.
        double saveAlone = Median(Repeat(Zel_SaveLoad.SaveProgress));
        double writeAlone = Median(Repeat(() => File.WriteAllText(plain, text)));
        Console.WriteLine($"unpaired: SaveProgress {saveAlone:0.000} ms, File.WriteAllText {writeAlone:0.000} ms, ratio {saveAlone / writeAlone:0.00}");
    }

    private static List<double> Repeat(Action action) => [.. Enumerable.Range(0, 21).Select(_ => Time(action))];

    private static double Time(Action action)
    {
        var watch = Stopwatch.StartNew();
        action();
        return watch.Elapsed.TotalMilliseconds;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
