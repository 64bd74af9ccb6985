using System.Diagnostics;
using System.Globalization;
using Vestara.Engine.Graphics;

namespace Vestara.Bench;

/// <summary>
/// A quick stand-in for the full benchmark: times a few thousand steady frames and counts the bytes they
/// allocate on this thread, printed as one line of key=value pairs that can be compared between runs.
/// </summary>
internal static class EngineFrameCheck
{
    public static void Run(int frames = 5000)
    {
        var world = EngineFrameScene.Build();
        var list = new DrawList();
        for (int i = 0; i < 300; i++)
        {
            EngineFrameScene.Frame(world, list);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
        {
            EngineFrameScene.Frame(world, list);
        }

        watch.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"engine-frame nodes={EngineFrameScene.NodeCount} sequences={EngineFrameScene.SequenceCount} animators={EngineFrameScene.AnimatorCount} frames={frames} us_per_frame={watch.Elapsed.TotalMicroseconds / frames:0.0} bytes_per_frame={allocated / (double)frames:0.0} draw_commands={list.Commands.Count}"));
    }
}
