/*
 * Checks where log lines go: to the process's one log file, and to the captures open in the flow
 * of execution that wrote them. Further tests make the file roll over at a size cap and make
 * writing to it fail. The file target is shared by the whole process, so these tests run alone,
 * and the last two point it at another file in a finally block.
 */
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Tests.Support;

namespace Vestara.Engine.Tests.Diagnostics;

[Collection(ProcessLogCollection.Name)]
public class LogTests
{
    [Fact]
    public async Task Lines_reach_the_file_and_only_the_capture_of_their_own_flow()
    {
        using var temp = new TempFolder();
        string path = Path.Combine(temp.Path, "sub", Log.FileName);
        Log.UseFile(path);
        using var outer = Log.Capture();

        using (var inner = Log.Capture())
        {
            Log.Warning("mine");
            await Task.Run(() => Log.Error("from a task of this flow"));
            var other = new Thread(() => Log.Info("someone else's"));
            // A thread normally inherits the execution context of its starter, and the captures
            // with it. Suppressing the flow around Start makes it a stranger to them. Keep await
            // out of this block, since the flow must be restored on the same thread.
            using (ExecutionContext.SuppressFlow())
            {
                other.Start(); // an unrelated thread, as another test's would be
            }

            other.Join();

            Assert.Equal([(LogLevel.Warning, "mine"), (LogLevel.Error, "from a task of this flow")], inner.Lines);
        }

        Log.Info("after inner");
        Assert.Equal(["mine", "from a task of this flow", "after inner"], outer.Lines.Select(l => l.Message));
        string file = File.ReadAllText(path);
        Assert.Contains(" warning mine\n", file, StringComparison.Ordinal);
        Assert.Contains(" info someone else's\n", file, StringComparison.Ordinal);
    }

    [Fact]
    public void A_full_log_rolls_over_to_one_old_file_and_goes_on()
    {
        using var temp = new TempFolder();
        string path = Path.Combine(temp.Path, Log.FileName);
        try
        {
            // The 40 messages alone come to 1150 characters, so the cap is passed more than once,
            // yet only one old file may remain.
            Log.UseFile(path, sizeCap: 400);
            for (int i = 0; i < 40; i++)
            {
                Log.FileOnly(LogLevel.Info, $"line {i} of the roll-over test");
            }

            Assert.True(new FileInfo(path).Length <= 400 + 100, "the live file outgrew its cap");
            Assert.Contains("line 39 of", File.ReadAllText(path) + File.ReadAllText(Log.RolledPath(path)));
            Assert.True(File.Exists(Log.RolledPath(path)));
            Assert.Equal([Log.FileName, Log.FileName + ".1"], Directory.GetFiles(temp.Path).Select(Path.GetFileName).Order());
        }
        finally
        {
            Log.UseFile(Path.Combine(temp.Path, "after.log"));
        }
    }

    [Fact]
    public void A_full_disk_stops_file_logging_and_the_game_goes_on()
    {
        using var temp = new TempFolder();
        try
        {
            // Every write to /dev/full fails as on a full disk.
            Log.UseFile("/dev/full");
            using var capture = Log.Capture();
            Log.Info("lost to the full disk");
            Log.Warning("still logged to the console");
            // The second line shows that captures go on receiving lines after a write to the file
            // has failed.
            Assert.Equal(2, capture.Lines.Count);
        }
        finally
        {
            Log.UseFile(Path.Combine(temp.Path, "after.log"));
        }
    }
}
