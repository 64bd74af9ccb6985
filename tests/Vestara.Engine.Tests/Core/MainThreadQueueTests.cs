/*
 * Checks that actions queued from any thread run once, in order, when RunQueued is called, and
 * that one that throws is logged without stopping those behind it.
 */
using Vestara.Engine.Core;
using Vestara.Engine.Diagnostics;

namespace Vestara.Engine.Tests.Core;

public class MainThreadQueueTests
{
    [Fact]
    public async Task Runs_posts_from_other_threads_once_and_defers_what_they_post_to_the_next_frame()
    {
        var queue = new MainThreadQueue();
        var ran = new List<string>();
        // Awaiting the task puts this action in the queue before the two below, so the expected
        // order is fixed.
        await Task.Run(() => queue.Enqueue(() =>
        {
            ran.Add("first");
            queue.Enqueue(() => ran.Add("posted by first"));
        }));
        queue.Enqueue(() => throw new InvalidOperationException("boom"));
        queue.Enqueue(() => ran.Add("after the failure"));
        using var log = Log.Capture();

        queue.RunQueued();
        Assert.Equal(["first", "after the failure"], ran);
        Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains("boom", StringComparison.Ordinal));

        queue.RunQueued();
        Assert.Equal(["first", "after the failure", "posted by first"], ran);
    }
}
