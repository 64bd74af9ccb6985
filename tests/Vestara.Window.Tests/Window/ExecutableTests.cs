/*
 * Runs the built vestara program as a child process and judges it from outside: by exit code,
 * console text, log, saved preferences, scene dump and screenshots. Each test points --data-dir
 * into its own temporary folder and reads the results once the process has ended. Run controls
 * which display the child sees, while RunCommand starts any command and is used to put the program
 * on a virtual X screen of known size. Both give -1 as the exit code when the child had to be
 * killed for taking too long.
 */
using System.Diagnostics;
using System.Numerics;
using System.Text.Json;
using SkiaSharp;
using Vestara.Art;
using Vestara.Engine.Graphics;
using Vestara.Window.Tests.Support;

namespace Vestara.Window.Tests.Window;

[Trait("Category", "Window")]
public sealed class ExecutableTests : IDisposable
{
    private static readonly Color DemoButton = Color.FromRgb(0xE8547A);

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [WindowFact]
    public void The_real_program_draws_the_demo_button_where_its_dump_says_it_is()
    {
        string dump = folder.File("out/tree.json"), shot = folder.File("out/shot.png");
        var script = folder.File("demo.script");
        // The dump and the screenshot are taken one after the other in the same run, so the
        // rectangle from the first can be checked against the pixels of the second.
        File.WriteAllText(script, $"wait 0.3\ndump {dump}\nscreenshot {shot}\nquit\n");

        var (exit, output) = Run(null, "--scene", "Demo", "--window", "600x700", "--script", script, "--data-dir", Path.Combine(folder.Path, "data"));
        Assert.True(exit == 0, $"vestara exited with {exit}:\n{output}");
        Assert.DoesNotContain("ALSA lib", output, StringComparison.Ordinal);

        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        var button = json.RootElement.GetProperty("nodes").EnumerateArray().First(n => n.GetProperty("name").GetString() == "tapButton").GetProperty("rect");
        // The rectangle is in canvas units, so the samples below go through a viewport fitted to
        // the screenshot's size instead of being used as pixel positions.
        var rect = new RectF(button.GetProperty("x").GetSingle(), button.GetProperty("y").GetSingle(), button.GetProperty("w").GetSingle(), button.GetProperty("h").GetSingle());

        using var bitmap = SKBitmap.Decode(shot);
        var image = Bitmaps.ToImage(bitmap);
        var viewport = CanvasViewport.Fit(image.Width, image.Height);
        Pixels.Keep(image, "executable-demo");
        Assert.True(Pixels.DistinctColours(image) > 4, "the screenshot is blank");
        // Two opposite corners are sampled 15 units inside the rectangle, so a button drawn
        // shifted or too small misses at least one. The third sample, 15 units left of the edge at
        // mid-height, catches one drawn too wide.
        Pixels.AssertNear(DemoButton, Pixels.AtCanvas(image, viewport, new Vector2(rect.X + 15, rect.Y + 15)), "inside the button's top-left corner");
        Pixels.AssertNear(DemoButton, Pixels.AtCanvas(image, viewport, new Vector2(rect.X + rect.Width - 15, rect.Y + rect.Height - 15)), "inside the button's bottom-right corner");
        Assert.False(Pixels.Near(Pixels.AtCanvas(image, viewport, new Vector2(rect.X - 15, rect.Center.Y)), DemoButton), "the button is wider than its dump rectangle");
    }

    [Fact]
    public void Without_a_display_the_program_says_so_in_one_line_and_exits_1()
    {
        var (exit, output) = Run("", "--scene", "Demo", "--data-dir", Path.Combine(folder.Path, "data"));
        Assert.Equal(1, exit);
        Assert.Equal("no display found: run under a desktop session, or use --headless / xvfb-run", output.Trim());
        // The log has to exist in the data folder even though the start failed before any window
        // opened.
        Assert.Contains(" error no display found:", File.ReadAllText(Path.Combine(folder.Path, "data", "vestara.log")));
    }

    [Theory]
    [InlineData("--help", 0, "script commands: tap PATH")]
    [InlineData("--version", 0, "vestara 1.0.0")]
    [InlineData("--fly", 2, "vestara: unknown option '--fly'")]
    [InlineData("--headless --scene Nowhere", 2, "vestara: no scene named 'Nowhere' (known: Demo")]
    public void Help_and_bad_command_lines_answer_with_text_and_exit_code(string args, int expectedExit, string expectedText)
    {
        // The data folder is added after the split, as one argument of its own, so a space in its
        // path cannot break it apart.
        var (exit, output) = Run("", [.. args.Split(' '), "--data-dir", Path.Combine(folder.Path, "data")]);
        Assert.True(exit == expectedExit, $"exited with {exit}:\n{output}");
        Assert.Contains(expectedText, output);
    }

    [ProgramsFact("xvfb-run", "xprop")]
    public void On_a_small_screen_the_first_window_fits_gets_our_icon_toggles_full_screen_and_is_remembered()
    {
        string data = Path.Combine(folder.Path, "data"), first = folder.File("out/first.png"), full = folder.File("out/full.png"), again = folder.File("out/again.png");
        var script = folder.File("small.script");
        // The second F11 leaves full screen before quitting, so the size saved at exit is the
        // window's. The four-second wait keeps the window alive while the shell loop polls for its
        // icon.
        File.WriteAllText(script, $"wait 0.2\nscreenshot {first}\nkey f11\nwait 0.3\nscreenshot {full}\nkey f11\nwait 4\nquit\n");

        // The icon is read from the running window while the script waits.
        string session = $"\"{Program}\" --scene Demo --data-dir \"{data}\" --script \"{script}\" & game=$!; "
            + "for i in $(seq 100); do icon=$(xprop -name Vestara _NET_WM_ICON 2>/dev/null | head -c 80 | tr -s '\\t\\n' '  '); case \"$icon\" in *CARDINAL*) break;; esac; sleep 0.2; done; "
            + "echo \"icon: $icon\"; wait $game";
        // The shell starts the game in the background, polls xprop up to 100 times, 0.2 s apart,
        // and ends with "wait $game", so the exit code checked here is the game's own.
        var (exit, output) = RunCommand("xvfb-run", "-a", "-s", "-screen 0 1366x768x24", "/bin/sh", "-c", session);
        Assert.True(exit == 0, $"exited with {exit}:\n{output}");
        Assert.Matches(@"icon: _NET_WM_ICON\(CARDINAL\) = \s*Icon \(128 x 128\)", output);
        // The window must fit a screen 768 rows high and keep its shape: 691 × 9 / 16 is 388.7,
        // hence 389.
        Assert.Equal((389, 691), ImageSize(first));
        Assert.Equal((1366, 768), ImageSize(full));

        string prefs = File.ReadAllText(Path.Combine(data, "prefs.json"));
        Assert.Contains("\"window.height\": 691", prefs);
        File.WriteAllText(script, $"wait 0.2\nscreenshot {again}\nquit\n");
        // Replace changes nothing when the text is not found, so the size check after the next run
        // also proves that both values were stored in this form.
        File.WriteAllText(Path.Combine(data, "prefs.json"), prefs.Replace("\"window.height\": 691", "\"window.height\": 600").Replace("\"window.width\": 389", "\"window.width\": 420"));
        Assert.Equal(0, RunCommand("xvfb-run", "-a", "-s", "-screen 0 1366x768x24", Program, "--scene", "Demo", "--data-dir", data, "--script", script).Exit);
        Assert.Equal((420, 600), ImageSize(again));

        // A size given on the command line wins over the remembered one for this run but is not
        // saved: the preferences still hold 420 afterwards.
        Assert.Equal(0, RunCommand("xvfb-run", "-a", "-s", "-screen 0 1366x768x24", Program, "--scene", "Demo", "--data-dir", data, "--script", script, "--window=300x500").Exit);
        Assert.Equal((300, 500), ImageSize(again));
        Assert.Contains("\"window.width\": 420", File.ReadAllText(Path.Combine(data, "prefs.json")));
    }

    private static string Program => Path.Combine(AppContext.BaseDirectory, "vestara");

    private static (int Width, int Height) ImageSize(string png)
    {
        using var bitmap = SKBitmap.Decode(png);
        return (bitmap.Width, bitmap.Height);
    }

    private static (int Exit, string Output) RunCommand(string command, params string[] args)
    {
        using var process = Process.Start(new ProcessStartInfo(command, args) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false })!;
        // Both streams are read while the child runs. Waiting first could hang, since a child
        // blocks once a pipe that nobody empties is full.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(120_000))
        {
            // The whole tree is killed because xvfb-run has children of its own, which would
            // otherwise live on.
            process.Kill(entireProcessTree: true);
            return (-1, "timed out after 120 s");
        }

        // Result blocks until each stream has ended. Standard error follows standard output as a
        // block, so the text is not in the order it was printed.
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    /// <param name="display">The DISPLAY the program sees; null keeps this process's.</param>
    private static (int Exit, string Output) Run(string? display, params string[] args)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "vestara");
        var start = new ProcessStartInfo(program, args)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Both variables are changed together: with WAYLAND_DISPLAY left in place, the child could
        // still find the desktop session that DISPLAY no longer names.
        if (display != null)
        {
            start.Environment["DISPLAY"] = display;
            start.Environment.Remove("WAYLAND_DISPLAY");
        }

        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(60_000))
        {
            process.Kill(entireProcessTree: true);
            return (-1, "timed out after 60 s");
        }

        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
