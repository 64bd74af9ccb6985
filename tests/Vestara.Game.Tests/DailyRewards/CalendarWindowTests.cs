/*
 * Plays the daily prize calendar through the whole main menu, tapping its nodes by path as a
 * player would. Each test launches the menu from a prepared save and a services file that decides
 * where the date comes from: a local server, the device clock or nowhere. The tests then follow
 * the prize states, the countdown, the coins in the header and the saved record. Dates move with
 * simulated time, so a day passes at once.
 */
using Vestara.Engine.UI;
using Vestara.Game.DailyRewards;
using Vestara.Game.Menu;
using Vestara.Game.Scenes.Menu;
using Vestara.Game.Tests.Ads;
using Vestara.Game.Tests.Menu;

namespace Vestara.Game.Tests.DailyRewards;

public sealed class CalendarWindowTests
{
    /// <summary>
    /// Paths are built from member names because the nodes carry the same names; renaming a member
    /// therefore renames the node looked up here too.
    /// </summary>
    private const string Window = "Canvas/" + nameof(DailyPrizesInterface.canvas);
    private const string DailyButton = "Canvas/dock/" + nameof(MainMenuController.dailyPrizeObj) + "/dailyBtn";

    private const string Badge = "Canvas/dock/" + nameof(MainMenuController.dailyPrizeObj) + "/" + nameof(DailyPrizesInterface.readyBadge);

    /// <summary>
    /// Days count from 1 and tiles from 0, so day 1 is days[0].
    /// </summary>
    private static string Claim(int day) => $"{Window}/card/days[{day - 1}]/claimedBtnImage";

    [Fact]
    public void After_two_games_the_window_opens_on_the_network_date_and_a_claim_pays_into_the_header_and_the_save()
    {
        using var server = new LoopbackServer(new()
        {
            [WorldClock.DefaultPath] = new(200, """{"datetime": "2026-03-01T07:08:09.000000-05:00"}"""),
        });
        // With three dollar signs only triple braces interpolate, so the JSON's own braces stay
        // literal.
        using var f = Launched(games: 2, $$$"""{"worldTime": {"host": "{{{server.BaseUrl}}}"}}""");

        f.Driver.Until("the calendar window", () => f.Driver.Shown(Window));
        Assert.Equal(DailyPrizeState.UNCLAIMED_AVAILABLE, Tile(f, 1).state);
        f.Driver.Tap(Claim(1));

        // The coins must show in the header and be in the save file straight after the tap, with
        // no explicit save.
        Assert.Equal("50", f.Menu.coinsText.Text);
        Assert.Equal(50, f.SavedRecord().GetProperty("Coins").GetInt32());
        Assert.Equal([DailyPrizeState.CLAIMED, DailyPrizeState.UNCLAIMED_UNAVAILABLE], [Tile(f, 1).state, Tile(f, 2).state]);
        Assert.Equal(DailyPrizeUI.ClaimedText, f.Driver.Component<Label>(Claim(1) + "/label").Text);
        Assert.False(f.Driver.Node(Claim(1)).RequireComponent<Button>().Interactable);
        f.Driver.Seconds(1.5f);
        // 1.5 s into the 24-hour wait about 23:59:58.5 is left, and the display drops the
        // fraction.
        Assert.Equal("23:59:58", Window_(f).textTimeDue.Text);

        f.Driver.Tap(Window + "/card/closeBtn");
        Assert.False(f.Driver.Shown(Window));
    }

    [Fact]
    public void A_later_menu_visit_works_with_the_kept_calendar_and_follows_the_clock()
    {
        using var f = Launched(games: 3, """{"worldTime": {"useDeviceClock": true}}""");
        f.Driver.Until("the calendar window", () => f.Driver.Shown(Window));
        f.Driver.Tap(Claim(1));

        f.World.Scenes.LoadNow(MainMenuScene.SceneName);
        f.Driver.Frames(3);
        var calendars = new List<DailyPrizes>();
        f.World.KeptRoot.GetComponentsInChildren(calendars);
        f.World.SceneRoot!.GetComponentsInChildren(calendars);
        // The calendar outlives the scene, so a second menu visit could leave two. Both roots are
        // searched, and destroyed components are not counted.
        Assert.Single(calendars, c => !c.IsDestroyed);
        // With today's prize already claimed, the window does not open by itself on this visit.
        Assert.False(f.Driver.Shown(Window));

        f.Driver.Tap(DailyButton);
        Assert.Equal(DailyPrizeState.CLAIMED, Tile(f, 1).state);
        Assert.Equal(DailyPrizesInterface.NextPrizeText, Window_(f).textStatus.Text);
        Assert.StartsWith("23:59:", Window_(f).textTimeDue.Text, StringComparison.Ordinal);

        // No scene is reloaded here: the open window has to notice the new date within two frames.
        f.World.WallClock.Move(TimeSpan.FromDays(1));
        f.Driver.Frames(2);
        Assert.Equal(DailyPrizeState.UNCLAIMED_AVAILABLE, Tile(f, 2).state);
        Assert.Equal(DailyPrizesInterface.ReadyText, Window_(f).textStatus.Text);
        Assert.True(f.Driver.Shown(Badge));
        f.Driver.Tap(Claim(2));
        // The first day's 50 coins plus 100 for the second.
        Assert.Equal("150", f.Menu.coinsText.Text);
        Assert.False(f.Driver.Shown(Badge));
    }

    /// <summary>
    /// Two ways to have no date: no time source configured, and a configured host while the game is
    /// set offline.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("""{"worldTime": {"host": "http://127.0.0.1:9"}, "connectivity": {"offline": true}}""")]
    public void Without_a_date_the_window_stays_closed_and_says_why_when_opened(string services)
    {
        using var f = Launched(games: 2, services);
        // Leaves time for a date to arrive, so a closed window is a result and not just an early
        // look.
        f.Driver.Seconds(2);
        Assert.False(f.Driver.Shown(Window));

        Assert.False(f.Driver.Shown(Badge));
        f.Driver.Tap(DailyButton);
        Assert.Equal(DailyPrizesInterface.OfflineText, Window_(f).textStatus.Text);
        Assert.Equal(DailyPrizesInterface.NoTimeText, Window_(f).textTimeDue.Text);
        Assert.All(Window_(f).dailyPrizesUI, t => Assert.Equal(DailyPrizeState.UNCLAIMED_UNAVAILABLE, t.state));
        Assert.False(f.Driver.Node(Claim(1)).RequireComponent<Button>().Interactable);
    }

    [Fact]
    public void Before_the_second_game_there_is_no_calendar()
    {
        using var f = Launched(games: 1, """{"worldTime": {"useDeviceClock": true}}""");
        f.Driver.Seconds(1);
        Assert.Null(f.World.FindComponent<DailyPrizes>());
        // One finished game is not enough; the same launch with two opens the window in the first
        // test.
        Assert.False(f.Driver.Shown(DailyButton));
    }

    [Fact]
    public void Escape_closes_the_calendar_as_its_close_button_and_enter_claims_nothing()
    {
        using var f = Launched(games: 3, """{"worldTime": {"useDeviceClock": true}}""");
        f.Driver.Until("the calendar window", () => f.Driver.Shown(Window));
        // Enter is held down for one frame while a prize is claimable, and must neither claim it
        // nor close the window.
        f.Driver.Frames(1, new Engine.Input.InputState { KeysPressed = [Engine.Input.Key.Enter] });
        Assert.True(f.Driver.Shown(Window));
        Assert.Equal(DailyPrizeState.UNCLAIMED_AVAILABLE, Tile(f, 1).state);

        f.Driver.Frames(1, new Engine.Input.InputState { KeysPressed = [Engine.Input.Key.Escape] });
        Assert.False(f.Driver.Shown(Window));
        // The menu's own button is still showing, so Escape closed the calendar alone.
        Assert.True(f.Driver.Shown("settingsBtn"));
    }

    /// <summary>
    /// The save and services.json must be on disk before the launch, which reads them. The clock
    /// and lockstep settings go into the hook that runs before the start, so the calendar's first
    /// request already uses them.
    /// </summary>
    private static MenuFixture Launched(int games, string services)
    {
        var f = new MenuFixture();
        f.Saved(r => r.totalGames = games);
        Directory.CreateDirectory(f.Folders.DataDir);
        File.WriteAllText(f.Folders.DataFile("services.json"), services);
        f.Launch(beforeStart: m =>
        {
            // HTTP answers in the next frame and times out on the engine clock, as in the headless game.
            m.World.MainThread.Lockstep = true;
            m.World.WallClock.FollowEngineClock(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Local));
        });
        return f;
    }

    /// <summary>
    /// The component sits on the dock's node and not on the window, so its texts and tiles can be
    /// read while the window is closed.
    /// </summary>
    private static DailyPrizesInterface Window_(MenuFixture f) => f.Driver.Component<DailyPrizesInterface>("Canvas/dock/" + nameof(MainMenuController.dailyPrizeObj));

    private static DailyPrizeUI Tile(MenuFixture f, int day) => Window_(f).dailyPrizesUI[day - 1];
}
