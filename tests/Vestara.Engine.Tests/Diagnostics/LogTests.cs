using Vestara.Engine.Diagnostics;
using Vestara.Engine.Tests.Support;

namespace Vestara.Engine.Tests.Diagnostics;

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
}
