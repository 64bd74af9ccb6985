using BenchmarkDotNet.Attributes;
using Vestara.Engine.Core;
using Vestara.Engine.Graphics;

namespace Vestara.Bench;

/// <summary>
/// One steady-state frame (tick + draw list) of the 500-node scene. Read "Mean" as the time per frame and
/// "Allocated" as the bytes allocated per frame (the aim is "-", i.e. none). Run:
/// <c>dotnet run -c Release --project bench/Vestara.Bench -- --filter *EngineFrameBench*</c>
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBench
{
    private World world = null!;
    private readonly DrawList list = new();

    [GlobalSetup]
    public void Setup()
    {
        world = EngineFrameScene.Build();

        // Past start-up: every component started, every buffer at its working size.
        for (int i = 0; i < 120; i++)
        {
            EngineFrameScene.Frame(world, list);
        }
    }

    [Benchmark]
    public void Frame() => EngineFrameScene.Frame(world, list);
}
