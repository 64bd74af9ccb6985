/*
 * Checks that panels wanting to open at the same time take turns instead of covering each other.
 * Launched prepares files that make the wheel and the calendar due, and the profile too unless it
 * is marked as shown. The tests then close the visible panel, run a frame and look at which one
 * the queue lets through.
 */
using System.Globalization;
using Vestara.Engine.Storage;
using Vestara.Game.DailyRewards;
using Vestara.Game.Menu;
using Vestara.Game.Wheel;

namespace Vestara.Game.Tests.Menu;

public sealed class MenuPopupQueueTests
{
    /// <summary>
    /// The paths are built from field names, so the scene's nodes must be named after those fields.
    /// </summary>
    private const string Profile = "Canvas/" + nameof(MainMenuController.avatarScreen);
    private const string Wheel = "Canvas/" + nameof(PrizeWheel.spinWheelScreen);
    private const string Calendar = "Canvas/" + nameof(DailyPrizesInterface.canvas);

    [Fact]
    public void Profile_wheel_and_calendar_that_open_together_are_shown_one_after_the_other()
    {
        using var f = Launched();
        var queue = f.World.FindComponent<MenuPopupQueue>()!;

        // All three open themselves at this start; the calendar only once it has its date.
        f.Driver.Until("the calendar to queue up", () => queue.IsWaiting(f.Driver.Node(Calendar)));
        Assert.Equal((true, false, false), (f.Driver.Shown(Profile), f.Driver.Shown(Wheel), f.Driver.Shown(Calendar)));
        Assert.True(queue.IsWaiting(f.Driver.Node(Wheel)));

        // Closing a panel does not bring up the next one by itself; the test allows one frame for
        // the queue to move on.
        f.Driver.Tap("saveBtn");
        f.Driver.Frames();
        Assert.Equal((false, true, false), (f.Driver.Shown(Profile), f.Driver.Shown(Wheel), f.Driver.Shown(Calendar)));

        f.Driver.Tap(Wheel + "/" + nameof(PrizeWheel.closeBtn));
        f.Driver.Frames();
        Assert.Equal((false, false, true), (f.Driver.Shown(Profile), f.Driver.Shown(Wheel), f.Driver.Shown(Calendar)));
        Assert.Equal(DailyPrizeState.UNCLAIMED_AVAILABLE, f.Driver.Component<DailyPrizesInterface>("Canvas/dock/dailyPrizeObj").dailyPrizesUI[0].state);
    }

    [Fact]
    public void A_panel_due_while_the_player_has_settings_open_waits_for_them_to_close()
    {
        // With the profile marked as shown, the wheel comes first, and both it and the calendar
        // are closed to start from an empty menu.
        using var f = Launched(profileShownBefore: true);
        f.Driver.Tap(Wheel + "/" + nameof(PrizeWheel.closeBtn));
        f.Driver.Until("the calendar", () => f.Driver.Shown(Calendar));
        f.Driver.Tap(Calendar + "/card/closeBtn");

        // The player opens settings; the wheel, reopened by its own rules meanwhile, waits behind them.
        f.Driver.Tap("settingsBtn");
        f.Driver.Node(Wheel).SetActive(true);
        f.Driver.Frames();
        // The node was set active just above, yet it must stay hidden: the queue holds it back
        // while settings are open.
        Assert.False(f.Driver.Shown(Wheel));
        f.Driver.Tap("settingsDoneBtn");
        f.Driver.Frames();
        Assert.True(f.Driver.Shown(Wheel));
    }

    /// <summary>Two games played, a free spin waiting since yesterday and day 1 of the calendar due on the device clock.</summary>
    private static MenuFixture Launched(bool profileShownBefore = false)
    {
        var f = new MenuFixture();
        f.Saved(r => r.totalGames = 2, profileShownBefore);
        var preferences = new PreferenceStore(f.Folders.DataFile(PreferenceStore.FileName));
        preferences.SetString(PrizeWheel.SpinAvailableKey, "No");
        // The time is counted back from the fixture's own device date, so the gap is one day
        // whatever the date of the machine running the test.
        preferences.SetString(PrizeWheel.LastTimeClickedKey, f.DeviceStart.AddDays(-1).Ticks.ToString(CultureInfo.InvariantCulture));
        preferences.Save();
        // The calendar then takes its date from the clock the fixture controls. Like the
        // preferences, this file must exist before Launch.
        File.WriteAllText(f.Folders.DataFile("services.json"), """{"worldTime": {"useDeviceClock": true}}""");
        f.Launch();
        return f;
    }
}
