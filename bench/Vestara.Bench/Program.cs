using BenchmarkDotNet.Running;

namespace Vestara.Bench;

public static class Program
{
    /// <summary>
    /// Pick benchmarks by name: dotnet run -c Release --project bench/Vestara.Bench -- --filter '*Frame*'.
    /// "frame-check" prints the quick one-line engine frame figure instead.
    /// </summary>
    public static void Main(string[] args)
    {
        if (args is ["frame-check", ..])
        {
            EngineFrameCheck.Run();
            return;
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
