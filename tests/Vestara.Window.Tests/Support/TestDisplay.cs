using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vestara.Window.Tests.Support;

/// <summary>
/// A display for window tests: the session's own when it has one, else an Xvfb server of this test run
/// on a display number it picks itself (stopped by a watchdog once the test process ends, however it ends). Without either, window tests are skipped.
/// </summary>
public static partial class TestDisplay
{
    private static readonly Lazy<string?> Unavailable = new(Prepare);

    /// <summary>Why window tests cannot run here, or null when a display is ready.</summary>
    public static string? SkipReason => Unavailable.Value;

    private static string? Prepare()
    {
        if (DisplayCheck.IsAvailable())
        {
            return null;
        }

        var xvfb = FindOnPath("Xvfb");
        if (xvfb == null)
        {
            return "window tests skipped: no DISPLAY and Xvfb is not installed (apt-get install xvfb)";
        }

        // Xvfb picks the free display number itself and tells us on fd 3: choosing one from the lock files here
        // raced with test runs starting beside this one, and two runs on one server capture each other's windows.
        // A watchdog shell owns the server and stops it once this process is gone, even after a crash.
        string watchdog = $"\"{xvfb}\" -displayfd 3 -screen 0 1920x1200x24 -nolisten tcp 3>&1 >/dev/null & x=$!; trap 'kill $x 2>/dev/null' EXIT; trap 'exit' TERM INT; "
            + $"while kill -0 {Environment.ProcessId} 2>/dev/null && kill -0 $x 2>/dev/null; do sleep 1; done";
        var server = Process.Start(new ProcessStartInfo("/bin/sh", ["-c", watchdog])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        })!;
        var number = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        server.OutputDataReceived += (_, line) =>
        {
            if (int.TryParse(line.Data, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int _))
            {
                number.TrySetResult(line.Data!);
            }
        };
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        server.BeginOutputReadLine();
        if (number.Task.Wait(TimeSpan.FromSeconds(10)))
        {
            UseDisplay($":{number.Task.Result}");
            var until = DateTime.UtcNow.AddSeconds(10);
            while (DateTime.UtcNow < until && !server.HasExited)
            {
                if (DisplayCheck.IsAvailable())
                {
                    return null;
                }

                Thread.Sleep(50);
            }
        }

        Stop(server);
        return "window tests skipped: Xvfb did not start";
    }

    /// <summary>Sets DISPLAY for this process and for native code (GLFW reads the C environment).</summary>
    private static void UseDisplay(string display)
    {
        Environment.SetEnvironmentVariable("DISPLAY", display);
        _ = SetEnv("DISPLAY", display, 1);
    }

    /// <summary>Stops a server that did not come up (the watchdog's TERM trap takes Xvfb with it).</summary>
    private static void Stop(Process server)
    {
        if (!server.HasExited)
        {
            using var kill = Process.Start("kill", ["-TERM", server.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
            kill.WaitForExit(2000);
            server.WaitForExit(2000);
        }

        server.Dispose();
    }

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, name))
            .FirstOrDefault(File.Exists);

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}

/// <summary>A test that needs a real window; skipped with the reason when no display can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (TestDisplay.SkipReason is { } reason)
        {
            Skip = reason;
        }
    }
}

/// <summary>The window test variant of a theory.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (TestDisplay.SkipReason is { } reason)
        {
            Skip = reason;
        }
    }
}
