/*
 * Checks that a SceneEvent runs its actions in the order added and that one failure does not stop
 * the rest: the second of three throws, yet panel and music both run and a single error names
 * Hud.Refresh.
 */
using Vestara.Engine.Diagnostics;
using Vestara.Game.Hud;

namespace Vestara.Game.Tests.Hud;

public sealed class SceneEventTests
{
    [Fact]
    public void A_failing_action_is_logged_by_its_operation_and_the_later_actions_still_run()
    {
        var ran = new List<string>();
        var actions = new SceneEvent()
            .Add("Panel.SetActive", () => ran.Add("panel"))
            .Add("Hud.Refresh", () => throw new InvalidOperationException("no hud"))
            .Add("Music.Play", () => ran.Add("music"));
        using var log = Log.Capture();

        actions.Invoke();

        Assert.Equal(["panel", "music"], ran);
        var error = Assert.Single(log.Messages(LogLevel.Error));
        Assert.Contains("failed in scene action Hud.Refresh", error, StringComparison.Ordinal);
    }
}
