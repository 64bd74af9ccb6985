using System.Diagnostics;
using System.Globalization;
using SkiaSharp;
using Vestara.Art;
using Vestara.Window.Tests.Support;

namespace Vestara.Window.Tests.Window;

/// <summary>
/// The real program in a 540×960 window: a photo of the look from the dress-up screen, then a won round's
/// capture, saved to Pictures through the share sheet. Each picture must show the look, not a blank frame.
/// </summary>
[Trait("Category", "Window")]
public sealed class ShareWindowTests : IDisposable
{
    /// <summary>
    /// The round's scores come from its own stream, seeded from <c>--seed</c> as the scene is built, so effects and
    /// frame timing do not move them: under this seed the scripted round is won, in the window as headless.
    /// </summary>
    private const int WinningSeed = 1;

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [WindowFact]
    public void In_the_window_the_photo_and_the_shared_capture_show_the_look()
    {
        string data = Path.Combine(folder.Path, "data");
        string pictures = Path.Combine(folder.Path, "pictures");
        string services = folder.File("services.json");
        File.WriteAllText(services, """{"ads": {"offline": true}}""");
        string script = folder.File("share.script");
        File.WriteAllText(script, """
            wait-until fakeLoading hidden 30
            tap itemButton[1]
            tap cutomizationButtonsList[2]
            tap itemButton[1]
            tap cutomizationButtonsList[4]
            tap itemButton[1]
            tap cutomizationButtonsList[5]
            tap itemButton[0]
            wait 0.5
            key f12
            wait 0.5
            tap submitBtn
            wait-until captureBtn shown 40
            wait 1
            tap captureBtn
            wait-until fram shown 5
            tap shareBtn
            wait 0.6
            tap shareSave
            wait 0.3
            quit
            """);

        string seed = WinningSeed.ToString(CultureInfo.InvariantCulture);
        var (exit, output) = Run(pictures, "--window", "540x960", "--seed", seed, "--scene", "GameScene", "--mode", "1", "--services", services, "--data-dir", data, "--script", script);
        Assert.False(
            exit != 0 && output.Contains("'captureBtn' to be shown", StringComparison.Ordinal),
            $"the round under --seed {seed} is no longer won, so no capture button shows: the round's scoring draws have changed. " +
            $"Find a seed that wins this script (headless runs of it with --seed 1, 2, ...) and make it {nameof(WinningSeed)}.\n{output}");
        Assert.True(exit == 0, $"vestara exited with {exit}:\n{output}");

        var saved = Directory.GetFiles(Path.Combine(pictures, "Vestara")).OrderBy(File.GetCreationTimeUtc).ToArray();
        Assert.Equal(2, saved.Length);
        using var photo = SKBitmap.Decode(saved.Single(p => Path.GetFileName(p).Contains("look", StringComparison.Ordinal)));
        using var shared = SKBitmap.Decode(Path.Combine(data, "cache", "shared img.png"));

        // The photo is at full resolution whatever the window; the capture is the canvas at the window's size.
        Assert.Equal((1080, 1920), (photo.Width, photo.Height));
        Assert.Equal((540, 960), (shared.Width, shared.Height));
        foreach (var (bitmap, name) in new[] { (photo, "photo"), (shared, "shared") })
        {
            var image = Bitmaps.ToImage(bitmap);
            Pixels.Keep(image, $"share-window-{name}");
            Assert.True(Pixels.DistinctColours(image) > 100, $"the {name} picture is nearly blank");
        }
    }

    private static (int Exit, string Output) Run(string pictures, params string[] args)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "vestara"), args)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.Environment["XDG_PICTURES_DIR"] = pictures;
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(180_000))
        {
            process.Kill(entireProcessTree: true);
            return (-1, "timed out after 180 s");
        }

        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
