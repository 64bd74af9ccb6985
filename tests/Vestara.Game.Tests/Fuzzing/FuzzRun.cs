using System.Diagnostics;
using Vestara.Tests.Shared;
using Xunit.Abstractions;

namespace Vestara.Game.Tests.Fuzzing;

/// <summary>
/// Feeds seeded mutations of a sample to one loader and collects what went wrong, by seed, so any failure can be
/// replayed alone. An input that takes longer than <see cref="HangLimit"/> counts as a hang.
/// </summary>
public static class FuzzRun
{
    public static readonly TimeSpan HangLimit = TimeSpan.FromSeconds(5);

    /// <summary>Inputs per loader: a bounded number in CI, many more with <c>VESTARA_LONG_RUN=1</c> or <c>VESTARA_FUZZ_INPUTS=N</c>.</summary>
    public static int Inputs(int ci) => LongRun.Size("VESTARA_FUZZ_INPUTS", ci, longRun: ci * 100);

    /// <param name="check">Loads one input and throws when the loader misbehaved.</param>
    public static void Run(ITestOutputHelper output, string loader, byte[] sample, int inputs, Action<byte[]> check)
    {
        var failures = new List<string>();
        var slowest = TimeSpan.Zero;
        var watch = Stopwatch.StartNew();
        for (int seed = 0; seed < inputs && failures.Count < 5; seed++)
        {
            byte[] input = Mutator.Mutate(sample, seed);
            var one = Stopwatch.StartNew();
            var attempt = Task.Run(() => check(input));
            try
            {
                if (!attempt.Wait(HangLimit))
                {
                    failures.Add($"seed {seed}: no answer within {HangLimit.TotalSeconds} s");
                    break;
                }
            }
            catch (AggregateException e)
            {
                failures.Add($"seed {seed}: {e.InnerException?.GetType().Name}: {e.InnerException?.Message}");
            }

            slowest = one.Elapsed > slowest ? one.Elapsed : slowest;
        }

        LongRun.Report(output, $"fuzz {loader}: {inputs} inputs in {watch.Elapsed.TotalSeconds:0.0} s, slowest {slowest.TotalMilliseconds:0} ms, {failures.Count} failures");
        Assert.True(failures.Count == 0, $"{loader}:\n{string.Join('\n', failures)}");
    }
}
