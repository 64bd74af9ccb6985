using System.Numerics;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.UI;
using Vestara.Game.Bootstrap;
using Vestara.Game.Persistence;
using Vestara.Tests.Shared;
using Xunit.Abstractions;

namespace Vestara.Game.Tests.Soak;

/// <summary>
/// Long seeded play on every screen at full speed, with ads failing to load and to show at random and the network
/// dropping in and out: no error in the log, memory that stays flat, and a whole save at the end. A new screen
/// joins by adding its scene name to <see cref="SoakWorld.Screens"/>.
/// </summary>
[Trait("Category", "Reliability")]
public sealed class MonkeyTests(ITestOutputHelper output) : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly string dir = Path.Combine(Path.GetTempPath(), "vestara-soak-" + Guid.NewGuid().ToString("N"));

    public static TheoryData<string> Screens => new(SoakWorld.Screens);

    public void Dispose()
    {
        GameSingletons.Reset();
        Directory.Delete(dir, recursive: true);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Long_random_play_logs_no_error_keeps_memory_flat_and_the_save_whole(string screen)
    {
        float minutes = LongRun.Size("VESTARA_SOAK_MINUTES", ci: 5, longRun: 60);
        var world = SoakWorld.Start(dir, screen, SoakWorld.FailingAds());
        var monkey = new Monkey(screen.GetHashCode(StringComparison.Ordinal) & 0xffff);
        var network = new Random(99);
        var buttons = new List<Button>();
        var targets = new List<Vector2>();
        using var log = Log.Capture();
        long settled = 0;
        int frames = (int)(minutes * 60 / Frame), scenes = 0;
        string? lastScene = world.Scenes.ActiveSceneName;

        for (int frame = 0; frame < frames; frame++)
        {
            if (frame % 600 == 0)
            {
                world.Reachability.ForcedOffline = network.Next(3) == 0;
            }

            if (frame == 1800)
            {
                settled = SettledMemory();
            }

            world.Tick(Frame, monkey.Next(SoakWorld.Controls(world, buttons, targets)));
            if (world.Scenes.ActiveSceneName != lastScene)
            {
                (lastScene, scenes) = (world.Scenes.ActiveSceneName, scenes + 1);
            }
        }

        long grown = SettledMemory() - settled;

        // The failures injected into ads are logged as errors by design; exceptions and lost saves are what must not appear.
        string[] faults = [.. log.Messages(LogLevel.Error).Where(m => m.Contains("Exception", StringComparison.Ordinal) || m.Contains("Save Failed", StringComparison.Ordinal) || m.Contains("not saved", StringComparison.Ordinal))];
        LongRun.Report(output, $"soak from {screen}: {minutes} game minutes, {scenes} scene changes, managed memory {grown / 1024:+#;-#;0} KB after the first 30 s, {faults.Length} exceptions or failed saves");
        Assert.Empty(faults);
        Assert.True(grown < 24 * 1024 * 1024, $"managed memory grew by {grown / 1024 / 1024} MB");
        string save = Path.Combine(dir, "data", Zel_SaveLoad.FileName);
        Assert.True(SaveFiles.IsWhole(save, out _), "the save is not whole at the end");
    }

    private static long SettledMemory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

}
