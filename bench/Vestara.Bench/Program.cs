using BenchmarkDotNet.Running;

namespace Vestara.Bench;

public static class Program
{
    /// <summary>
    /// Pick benchmarks by name: dotnet run -c Release --project bench/Vestara.Bench -- --filter '*Frame*'.
    /// "frame-check" prints the quick one-line engine frame figure instead; "scene-frame [ROUNDS] [WxH]" the real scenes' frames against a bare replay of their draw lists; "frame" and "startup [ROUNDS] [PROGRAM]" measure the
    /// window host (they need a display); "scene-tick [window]" the dress-up frame; "memory [ROUNDS] [PROGRAM]" resident memory against a bare window; "save [ROUNDS] [FOLDER]" times the durable save against a plain write; "ad-frames [SECONDS]" frame times of the dress-up scene while the house ads load and show.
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
            case ["scene-frame", .. var frameArgs]:
                return SceneFrameBench.Run(frameArgs);
            case ["startup", .. var rounds]:
                return StartupBench.Run(rounds);
            case [StartupBench.BareCommand]:
                return StartupBench.RunBare();
            case [StartupBench.BareCommand, var hold]:
                return StartupBench.RunBare(double.Parse(hold, System.Globalization.CultureInfo.InvariantCulture));
            case ["memory", .. var memoryArgs]:
                return MemoryBench.Run(memoryArgs);
            case ["scene-tick", .. var where]:
                return SceneTickBench.Run(where is ["window"]);
            case ["ad-frames", .. var adArgs]:
                return AdFrameBench.Run(adArgs);
            case [AdFrameBench.PassCommand, var folder, var seconds]:
                return AdFrameBench.RunPass(folder, double.Parse(seconds, System.Globalization.CultureInfo.InvariantCulture));
            case ["save", .. var rest]:
                return SaveBench.Run(rest);
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
