using Vestara.Engine.Core;
using Vestara.Engine.Diagnostics;

namespace Vestara.Engine.Tests.Core;

[Collection(MainThreadQueueUsers.Name)]
public class MainThreadQueueTests
{
    [Fact]
    public async Task Runs_posts_from_other_threads_once_and_defers_what_they_post_to_the_next_frame()
    {
        var ran = new List<string>();
        await Task.Run(() => MainThreadQueue.Post(() =>
        {
            ran.Add("first");
            MainThreadQueue.Post(() => ran.Add("posted by first"));
        }));
        MainThreadQueue.Post(() => throw new InvalidOperationException("boom"));
        MainThreadQueue.Post(() => ran.Add("after the failure"));
        using var log = Log.Capture();

        MainThreadQueue.RunPending();
        Assert.Equal(["first", "after the failure"], ran);
        Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains("boom", StringComparison.Ordinal));

        MainThreadQueue.RunPending();
        Assert.Equal(["first", "after the failure", "posted by first"], ran);
    }
}

[CollectionDefinition(Name)]
public class MainThreadQueueUsers
{
    public const string Name = "main-thread queue users";
}
