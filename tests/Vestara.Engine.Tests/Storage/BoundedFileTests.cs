/*
 * Checks that BoundedFile.ReadAllText refuses special files and files over a byte limit with an
 * IOException, and that it drops a UTF-8 byte order mark. Each test works inside its own
 * TempFolder. The special files need a Unix-like system with /dev/zero and a mkfifo command.
 */
using System.Diagnostics;
using System.Text;
using Vestara.Engine.Storage;
using Vestara.Engine.Tests.Support;

namespace Vestara.Engine.Tests.Storage;

public class BoundedFileTests
{
    public static TheoryData<string> SpecialFiles => ["fifo", "/dev/zero", "link-to-zero", "folder"];

    [Theory]
    [MemberData(nameof(SpecialFiles))]
    public async Task Special_files_are_refused_at_once_instead_of_blocking_or_filling_memory(string kind)
    {
        using var temp = new TempFolder();
        string path = kind switch
        {
            "fifo" => MakeFifo(temp.File("SavedGame.json")),
            "link-to-zero" => File.CreateSymbolicLink(temp.File("prefs.json"), "/dev/zero").FullName,
            "folder" => Directory.CreateDirectory(temp.File("services.json")).FullName,
            _ => kind,
        };

        // Runs on a pool thread, so a read that hangs on the fifo, which nobody writes to, ends
        // the test after 10 seconds. WaitAsync then throws a TimeoutException, which is no
        // IOException and so cannot pass for a refusal.
        var read = Task.Run(() => BoundedFile.ReadAllText(path));

        var error = await Assert.ThrowsAnyAsync<IOException>(() => read.WaitAsync(TimeSpan.FromSeconds(10)));
        Assert.Contains(path, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_limit_holds_while_reading_and_a_byte_order_mark_is_dropped()
    {
        using var temp = new TempFolder();
        string big = temp.File("big.json");
        // One byte over the 2048 allowed below, so the limit is tried right at its edge.
        File.WriteAllBytes(big, new byte[2049]);
        string marked = temp.File("marked.json");
        File.WriteAllBytes(marked, [.. Encoding.UTF8.Preamble, .. "{\"a\": \"é\"}"u8]);

        Assert.Contains("larger than 2048 bytes", Assert.ThrowsAny<IOException>(() => BoundedFile.ReadAllText(big, 2048)).Message, StringComparison.Ordinal);
        Assert.Equal("{\"a\": \"é\"}", BoundedFile.ReadAllText(marked, 2048));
        Assert.Throws<FileNotFoundException>(() => BoundedFile.ReadAllText(temp.File("missing.json")));
    }

    private static string MakeFifo(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
        return path;
    }
}
