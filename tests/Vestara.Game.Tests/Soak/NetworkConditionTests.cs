/*
 * Plays each screen under five network conditions against a local server. A case points the remote
 * configuration at the server path named after its condition, starts the world, ticks it until a
 * control can be pressed, and then lets a Monkey play for a minute of game time. The log is
 * captured before the world starts, so faults during loading count too.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.UI;
using Vestara.Game.Persistence;
using Vestara.Game.Tests.Ads;
using Vestara.Tests.Shared;

namespace Vestara.Game.Tests.Soak;

/// <summary>
/// Every screen with no network, and with a loopback configuration service that answers slowly, wrongly or
/// never: the screen comes up and takes input, play logs no exception, and the save stays whole.
/// </summary>
[Trait("Category", "Reliability")]
public sealed class NetworkConditionTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly string dir = Path.Combine(Path.GetTempPath(), "vestara-network-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The paths match the condition names in Cases. The delays of 20 seconds and one hour both
    /// outlast the 5 second timeout set in the test, while "/wrong" succeeds with a body that is
    /// not JSON.
    /// </summary>
    private readonly LoopbackServer server = new(new()
    {
        ["/slow"] = new(200, """{"BannerShow": true}""", TimeSpan.FromSeconds(20)),
        ["/never"] = new(200, "{}", TimeSpan.FromHours(1)),
        ["/wrong"] = new(200, "<html>\uFEFF\\ud800 not json"),
        ["/error"] = new(503, "busy"),
    });

    public static TheoryData<string, string> Cases
    {
        get
        {
            var cases = new TheoryData<string, string>();
            foreach (string screen in SoakWorld.Screens)
            {
                foreach (string condition in new[] { "offline", "slow", "never", "wrong", "error" })
                {
                    cases.Add(screen, condition);
                }
            }

            return cases;
        }
    }

    public void Dispose()
    {
        server.Dispose();
        // The singletons are static and would otherwise carry over into the next test.
        Bootstrap.GameSingletons.Reset();
        Directory.Delete(dir, recursive: true);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_screen_comes_up_and_plays_whatever_the_network_does(string screen, string condition)
    {
        var services = new JsonObject
        {
            ["remoteConfig"] = new JsonObject { ["source"] = server.BaseUrl + "/" + condition, ["timeoutSeconds"] = 5 },
            ["connectivity"] = new JsonObject { ["offline"] = condition == "offline" },
        };
        using var log = Log.Capture();
        var world = SoakWorld.Start(dir, screen, services);
        world.Reachability.ForcedOffline = condition == "offline";
        var buttons = new List<Button>();
        var targets = new List<Vector2>();

        float waited = 0;
        // Controls may exist behind the loading screen, so that must be gone as well.
        while (SoakWorld.Controls(world, buttons, targets).Count == 0 || world.FindNode("fakeLoading") is { ActiveInHierarchy: true })
        {
            // The limit counts game time, one sixtieth of a second per tick, not time on the
            // clock.
            Assert.True(waited < 15, $"{screen} {condition}: no control to press after {waited:0} s");
            world.Tick(Frame, Engine.Input.InputState.Empty);
            waited += Frame;
        }

        var monkey = new Monkey(7);
        // 60 frames a second for 60 seconds, so 3600 ticks.
        for (int frame = 0; frame < 60 * 60; frame++)
        {
            world.Tick(Frame, monkey.Next(SoakWorld.Controls(world, buttons, targets)));
        }

        // Other logged errors are allowed, because a failed fetch may be reported as one; only
        // messages mentioning an exception fail the test.
        Assert.DoesNotContain(log.Messages(LogLevel.Error), m => m.Contains("Exception", StringComparison.Ordinal));
        Assert.True(SaveFiles.IsWhole(Path.Combine(dir, "data", Zel_SaveLoad.FileName), out _), "the save is not whole");
    }
}
