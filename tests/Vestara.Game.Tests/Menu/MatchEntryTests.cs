/*
 * Follows both ways from the menu into a round: the competition, which shuffles the cards and
 * stops on a drawn one, and the invite, which takes the tapped card. Both go through the versus
 * and loading screens to "GameScene", and the tests time these steps on the world's clock. The
 * outcome is read from GameManager, the mode label and the analytics events. StartedMenu supplies
 * a running menu whose own start event is already recorded, which is why event checks skip the
 * first entry.
 */
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Random;
using Vestara.Game.Analytics;
using Vestara.Game.Menu;
using Vestara.Game.Persistence;

namespace Vestara.Game.Tests.Menu;

public sealed class MatchEntryTests
{
    private const float Step = MainMenuController.ShuffleStepSeconds;

    [Theory]
    [InlineData(2)]
    [InlineData(0)]
    [InlineData(5)]
    public void The_shuffle_shows_every_card_then_stops_on_the_drawn_one_and_the_versus_and_loading_follow_on_the_game_clock(int drawn)
    {
        using var f = StartedMenu();
        int seed = SeedDrawing(drawn);
        // The generator is replaced after the launch, so draws made during start-up cannot use up
        // the seeded one. It must be in place before the tap, because the seed fixes the first
        // draw alone.
        f.Menu.random = new RandomSource(seed);
        var lit = new List<int>();
        var at = new List<double>();

        double start = f.World.Clock.Time;
        f.Driver.Tap("competitionBtn");
        double? versus = null, loading = null;
        // Each pass looks at the screen before it advances a frame, so the state right after the
        // tap is sampled too. The frame limit ends the loop if the loading screen does not come.
        for (int frame = 0; frame < 60 * 20 && loading == null; frame++)
        {
            int shown = Array.FindIndex(f.Menu.AllInviteMode, c => c.cardObj.ActiveSelf);
            // A card is recorded when it differs from the last one recorded, so a card lit for
            // many frames counts once. FindIndex gives -1 while no card is lit.
            if (shown >= 0 && (lit.Count == 0 || lit[^1] != shown))
            {
                lit.Add(shown);
                at.Add(f.World.Clock.Time - start);
            }

            // The ??= keeps the first time the screen was seen and ignores later frames.
            versus ??= f.Menu.vsScreen.ActiveSelf ? f.World.Clock.Time - start : null;
            loading ??= f.Menu.loadingScreen.ActiveSelf ? f.World.Clock.Time - start : null;
            f.Driver.Frames();
        }

        int n = f.Menu.AllInviteMode.Length;
        // One full round over the cards is followed by a second that ends on the drawn card. With
        // six cards and 2 drawn, that is 0 to 5 and then 0, 1, 2.
        Assert.Equal([.. Enumerable.Range(0, n), .. Enumerable.Range(0, drawn + 1)], lit);
        for (int i = 1; i < at.Count; i++)
        {
            Assert.InRange(at[i] - at[i - 1], Step - 0.02, Step + 0.02);
        }

        // With six cards and 2 drawn, nine cards are shown for one step each, and the versus
        // screen follows 3 s after the last step.
        Assert.InRange(versus!.Value, ((n + drawn + 1) * Step) + 3 - 0.05, ((n + drawn + 1) * Step) + 3 + 0.05);
        Assert.InRange(loading!.Value - versus.Value, 5 - 0.05, 5 + 0.05);
        Assert.True(f.Menu.AllInviteMode[drawn].cardObj.ActiveSelf);
        Assert.Equal((drawn, ModeNames.Display[drawn]), (GameManager.Instance.currentModeNo, GameManager.Instance.currentModeName));
        Assert.Equal(ModeNames.Display[drawn], f.Menu.currentModeNameText.Text);
        f.Driver.Seconds(1);
        Assert.Equal(["competetionstarted_|competetionstarted_|competetionstarted", ModeEvent(drawn)], f.Events.Skip(1).Take(2));
    }

    [Theory]
    [InlineData(0, "Casual")]
    [InlineData(2, "Party")]
    [InlineData(5, "Western Wedding")]
    public void An_invite_card_shows_the_versus_at_once_loads_the_round_5_s_later_and_plays_its_mode(int card, string name)
    {
        using var f = StartedMenu();
        f.Driver.Tap("inviteBtn");
        f.Driver.Tap($"inviteCard[{card}]");
        f.Driver.Frames(); // a wait of 0 s resumes on the next frame

        Assert.True(f.Menu.vsScreen.ActiveSelf);
        Assert.All(f.Menu.AllInviteMode, c => Assert.False(c.cardObj.ActiveSelf));
        // An invite must not leave shuffle state behind: both card numbers stay at -1 and the flag
        // stays false.
        Assert.Equal((-1, -1, false), (f.Menu.previousNo, f.Menu.currentCardNO, f.Menu.once));
        Assert.Equal((card, name, name), (GameManager.Instance.currentModeNo, GameManager.Instance.currentModeName, f.Menu.currentModeNameText.Text));
        float waited = f.Driver.Until("the loading screen", () => f.Menu.loadingScreen.ActiveSelf, 10);
        Assert.InRange(waited, 5 - 0.05f, 5 + 0.05f);
        Assert.Equal(["invitedstarted_|invitedstarted_|invitedstarted", ModeEvent(card)], f.Events.Skip(1).Take(2));

        f.Driver.Until("the round scene", () => f.World.Scenes.ActiveSceneName == "GameScene", 20);
        // The mode is checked again here because the round scene reads it after the menu is gone.
        Assert.Equal(card, GameManager.Instance.currentModeNo);
    }

    [Fact]
    public void Once_an_entry_runs_further_competition_and_invite_taps_are_ignored_and_the_round_loads_once()
    {
        using var f = StartedMenu();
        using var log = Log.Capture();
        f.Menu.OnClickOpenCompitition();
        // The mode is already drawn when the call returns, before the shuffle has played, so it
        // can be noted here.
        int drawnMode = GameManager.Instance.currentModeNo;
        f.Driver.Seconds(0.5f);
        f.Menu.OnClickOpenCompitition();
        // Adding 1 or 2 modulo 6 gives a mode other than the drawn one (5 gives 0 and 1), so an
        // accepted tap would show as a changed mode below.
        f.Menu.OnClickInviteMode((drawnMode + 1) % 6);
        f.Driver.Until("the versus screen", () => f.Menu.vsScreen.ActiveSelf, 10);
        f.Menu.OnClickInviteMode((drawnMode + 2) % 6);

        f.Driver.Until("the round scene", () => f.World.Scenes.ActiveSceneName == "GameScene", 30);
        // Six seconds is longer than the 5 s between versus and loading, which leaves time for a
        // second load to reach the log.
        f.Driver.Seconds(6);
        Assert.Equal(drawnMode, GameManager.Instance.currentModeNo);
        Assert.Equal(ModeNames.Display[drawnMode], GameManager.Instance.currentModeName);
        Assert.Single(log.Messages(LogLevel.Info), m => m == "scene GameScene loaded");
        Assert.Equal(3, log.Messages(LogLevel.Info).Count(m => m.Contains("tap ignored")));
        Assert.Single(f.Events, e => e.StartsWith("competetionstarted_", StringComparison.Ordinal));
        Assert.DoesNotContain(f.Events, e => e.StartsWith("invitedstarted_", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_cards_neither_entry_does_anything()
    {
        using var f = StartedMenu();
        f.Menu.AllInviteMode = [];
        f.Menu.OnClickInviteMode(0);
        f.Menu.OnClickOpenCompitition();
        // This outlasts both the competition's 3 s pause before the versus screen and the invite's
        // 5 s before loading.
        f.Driver.Seconds(6);

        Assert.False(f.Menu.vsScreen.ActiveSelf || f.Menu.loadingScreen.ActiveSelf || f.Menu.shufflePanel.ActiveSelf);
        Assert.False(f.Menu.EntryStarted);
        Assert.Equal(["mainmenustarted_|mainmenustarted_|mainmenustarted"], f.Events);
    }

    /// <summary>
    /// Valid modes are 0 to 5, so 6 and -1 lie just outside on either side and must give an empty
    /// name and no event.
    /// </summary>
    [Theory]
    [InlineData(6, "")]
    [InlineData(-1, "")]
    [InlineData(4, "Indian Party")]
    public void The_mode_name_reports_its_event_only_for_the_six_modes(int mode, string name)
    {
        using var f = StartedMenu();
        GameManager.Instance.currentModeNo = mode;
        Assert.Equal(name, f.Menu.GetModeName());
        f.Driver.Seconds(1);
        Assert.Equal(name.Length > 0 ? [ModeEvent(mode)] : [], f.Events.Skip(1));
    }

    [Fact]
    public void The_shuffle_caption_lies_over_neither_the_card_nor_the_menu_buttons()
    {
        using var f = StartedMenu();
        f.Driver.Tap("competitionBtn");
        f.Driver.Seconds(0.5f);

        var caption = f.Driver.Node("captionPlate").CanvasRect;
        foreach (string other in new[] { "Canvas/shufflePanel/cards", "competitionBtn", "inviteBtn" })
        {
            var overlap = caption.Intersect(f.Driver.Node(other).CanvasRect);
            // Two rectangles overlap when their intersection is positive in both directions, so a
            // zero or negative size in one is enough to pass.
            Assert.True(overlap.Width <= 0 || overlap.Height <= 0, $"caption {caption} over {other} {f.Driver.Node(other).CanvasRect}");
        }
    }

    /// <summary>
    /// The extra second lets the menu's start event arrive before a test acts; the checks that skip
    /// one event rely on it.
    /// </summary>
    private static MenuFixture StartedMenu()
    {
        var f = new MenuFixture();
        f.Saved(_ => { });
        f.Launch();
        f.Driver.Seconds(1);
        return f;
    }

    /// <summary>
    /// The expected text comes from the game's own event table. A mode without an event makes this
    /// throw, so callers pass 0 to 5.
    /// </summary>
    private static string ModeEvent(int mode)
    {
        var e = GameEvents.ModeStarted(mode)!.Value;
        return $"{e.Name}|{e.Name}|{e.Value}";
    }

    /// <summary>A seed whose first draw over the six cards is <paramref name="card"/>.</summary>
    private static int SeedDrawing(int card) => Enumerable.Range(1, 1000).First(s => new RandomSource(s).Range(0, 6) == card);
}
