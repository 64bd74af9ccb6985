using BenchmarkDotNet.Running;
using Vestara.Bench;

// "frame-check" is the quick one-line engine frame figure; anything else goes to BenchmarkDotNet.
if (args is ["frame-check", ..])
{
    EngineFrameCheck.Run();
    return;
}

BenchmarkSwitcher.FromAssembly(typeof(EngineFrameBench).Assembly).Run(args);
