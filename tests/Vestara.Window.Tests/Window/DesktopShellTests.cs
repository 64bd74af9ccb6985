using Vestara.Hosting;
using Vestara.Window.Tests.Support;

namespace Vestara.Window.Tests.Window;

/// <summary>Opening a file in the desktop's viewer: no shell, the whole path as the one argument.</summary>
public sealed class DesktopShellTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_hostile_file_name_reaches_the_viewer_as_one_argument_and_runs_nothing()
    {
        string record = folder.File("args.txt");
        string opener = folder.File("opener.sh");
        // The script writes the argument count first and then each argument on its own line.
        File.WriteAllText(opener, $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$@\" > '{record}'\n");
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.UserWrite);
        }

        // The leading dash, spaces, semicolon and command substitutions would be split or run if
        // the path went through a shell.
        string picture = folder.File("-x a b; $(touch pwned) `touch pwned2`.png");
        File.WriteAllBytes(picture, [1]);

        Assert.True(new DesktopShell(copyText: null, opener).Open(picture, out string? error), error);

        // The viewer is a separate process and may still be running when Open returns, so wait up
        // to ten seconds for its finished line.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!(File.Exists(record) && File.ReadAllText(record).EndsWith('\n')) && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(20);
        }

        Assert.Equal(["1", picture], File.ReadAllLines(record));
        Assert.False(File.Exists(folder.File("pwned")) || File.Exists(Path.Combine(Environment.CurrentDirectory, "pwned")));
    }

    [Fact]
    public void A_missing_file_or_opener_fails_with_the_reason_and_no_clipboard_says_so()
    {
        var shell = new DesktopShell(copyText: null, opener: folder.File("no-such-opener"));
        string picture = folder.File("look.png");

        Assert.False(shell.Open(picture, out string? missing));
        Assert.Contains("does not exist", missing, StringComparison.Ordinal);
        // Until now only the path existed; with the file in place, the missing opener is the one
        // cause left.
        File.WriteAllBytes(picture, [1]);
        Assert.False(shell.Open(picture, out string? noOpener));
        Assert.Contains("could not be started", noOpener, StringComparison.Ordinal);
        Assert.False(shell.CopyText("link"));
    }
}
