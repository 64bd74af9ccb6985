using BenchmarkDotNet.Running;

namespace Vestara.Bench;

public static class Program
{
    /// <summary>
    /// Pick benchmarks by name: dotnet run -c Release --project bench/Vestara.Bench -- --filter '*Frame*'.
    /// "frame-check" prints the quick one-line engine frame figure instead; "frame" and "startup" measure the
    /// window host (they need a display); "save [ROUNDS] [FOLDER]" times the durable save against a plain write.
    /// </summary>
    public static int Main(string[] args)
    {
        switch (args)
        {
            case ["frame-check", ..]:
                EngineFrameCheck.Run();
                return 0;
            case ["frame", ..]:
                return FrameBench.Run();
            case ["startup", ..]:
                return StartupBench.Run();
            case ["save", .. var rest]:
                return SaveBench.Run(rest);
            case [StartupBench.ChildCommand, var assets, var cache]:
                return StartupBench.RunChild(assets, cache);
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
