using BenchmarkDotNet.Running;

namespace Vestara.Bench;

public static class Program
{
    /// <summary>Pick benchmarks by name: dotnet run -c Release --project bench/Vestara.Bench -- --filter '*Frame*'.</summary>
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
