/*
 * Checks the ways of moving the game's date: signed spans such as +26h, the script commands clock
 * and clock-offset, and the offset in the services settings. Parsing is tested alone first, then
 * with a headless world whose wall clock is read before and after a script. The clock command adds
 * to the current offset, while clock-offset replaces it.
 */
using Vestara.Demo;
using Vestara.Engine.Core;
using Vestara.Engine.Diagnostics;
using Vestara.Game.Bootstrap;
using Vestara.Game.Tests.Ads;
using Vestara.Hosting;
using Vestara.Scripting;
using Vestara.Services;

namespace Vestara.Game.Tests.Scripting;

public class ClockCommandTests
{
    /// <summary>
    /// The sign covers the whole span, not just its first part: -1d12h is -(24 + 12) = -36 hours.
    /// Fractions are allowed, so 1.5m is 90 seconds.
    /// </summary>
    [Theory]
    [InlineData("+26h", 26 * 3600)]
    [InlineData("-1d12h", -36 * 3600)]
    [InlineData("+90s", 90)]
    [InlineData("+1.5m", 90)]
    [InlineData("+7d", 7 * 86400)]
    public void Clock_spans_read_with_their_sign_and_units(string text, double seconds)
    {
        Assert.True(ClockShift.TryParse(text, out var span));
        Assert.Equal(seconds, span.TotalSeconds);
    }

    /// <summary>
    /// A move needs a sign, a known unit and a size that fits: 26h lacks the sign, +26 the unit, w
    /// is no unit and the last span is too large.
    /// </summary>
    [Theory]
    [InlineData("clock 26h", "line 1: '26h' is not a clock move")]
    [InlineData("clock +26", "line 1: '+26' is not a clock move")]
    [InlineData("clock +2w", "line 1: '+2w' is not a clock move")]
    [InlineData("clock +99999999d", "line 1: '+99999999d' is not a clock move")]
    [InlineData("clock-offset soon", "line 1: 'soon' is not a number")]
    [InlineData("clock-offset 1e12", "line 1: clock offset must be within")]
    public void Bad_clock_lines_are_rejected_before_anything_runs(string text, string expected)
    {
        var e = Assert.Throws<ScriptException>(() => ScriptParser.Parse(text));
        Assert.StartsWith(expected, e.Message);
    }

    [Fact]
    public void A_headless_script_moves_the_games_date_by_its_waits_and_clock_commands()
    {
        var world = new World();
        DemoScene.Register(world);
        world.Scenes.LoadNow(DemoScene.Name);
        using var host = new HeadlessHost(world);
        var before = world.WallClock.Now;

        new ScriptRunner(host, TextWriter.Null).Run(ScriptParser.Parse("wait 2\nclock +1d\nclock -2h"));
        var moved = world.WallClock.Now - before;
        // 2 s of waiting plus 24 h minus 2 h makes 22 h and 2 s. The extra 0.1 s allows for frames
        // beyond the wait.
        Assert.InRange(moved.TotalSeconds, 22 * 3600 + 2, 22 * 3600 + 2.1);

        new ScriptRunner(host, TextWriter.Null).Run(ScriptParser.Parse("clock-offset -3600"));
        // Exactly minus one hour: the 22 hours added by the earlier script are replaced, not
        // reduced.
        Assert.Equal(TimeSpan.FromHours(-1), world.WallClock.Offset);
    }

    [Fact]
    public void The_services_setting_starts_the_game_with_its_offset_and_refuses_one_beyond_a_century()
    {
        using var services = new ServicesWorld();
        ServicesRoot.Create(services.World, ServiceSettings.Parse("""{"clock": {"offsetSeconds": -7200}}""", "services.json"), services.Folders, services.Preferences);
        Assert.Equal(TimeSpan.FromHours(-2), services.World.WallClock.Offset);

        // Capture has to begin before parsing, because the warning is logged there. The value
        // itself falls back to 0 and the settings still load.
        using var log = Log.Capture();
        Assert.Equal(0, ServiceSettings.Parse("""{"clock": {"offsetSeconds": 1e300}}""", "services.json").Clock.OffsetSeconds);
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("clock.offsetSeconds", StringComparison.Ordinal));
    }
}
