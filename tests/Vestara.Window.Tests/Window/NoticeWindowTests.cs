/*
 * Checks what happens when the game is started on a data folder that is already in use. The tests
 * follow the decision in steps: StartNotice.ShowsWindow picks window or console, Launcher.Run
 * refuses the second start, NoticeInput.Closes decides which input ends the notice, and
 * NoticeWindow draws it. Only the last test opens a real window; the others work on plain values,
 * so they need no display.
 */
using System.Numerics;
using Vestara.Art;
using Vestara.CommandLine;
using Vestara.Engine.Core;
using Vestara.Engine.Graphics;
using Vestara.Engine.Storage;
using Vestara.Game.Art;
using Vestara.Window.Tests.Support;

namespace Vestara.Window.Tests.Window;

/// <summary>The second copy on one data folder: who gets a window, what it says, and how it closes.</summary>
[Trait("Category", "Window")]
public sealed class NoticeWindowTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("", true)]
    [InlineData("--headless", false)]
    [InlineData("--script run.script", false)]
    [InlineData("--export-save out.json", false)]
    [InlineData("--import-save in.json", false)]
    public void Only_a_player_start_with_a_display_gets_the_window(string args, bool shown)
    {
        // Removing empty entries makes the blank case parse as no arguments at all, instead of one
        // empty argument.
        var options = AppOptions.Parse(args.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(shown, StartNotice.ShowsWindow(options, () => true));
        // Without a display no case may ask for a window, including the one that would otherwise
        // get it.
        Assert.False(StartNotice.ShowsWindow(options, () => false));
    }

    [Fact]
    public void A_second_headless_copy_says_why_on_the_console_and_exits_without_a_window()
    {
        string data = Path.Combine(folder.Path, "data");
        // The test itself plays the first copy. The lock must stay held until Launcher.Run
        // returns, which the using declaration ensures.
        using var first = DataFolderLock.TryTake(data, out _);
        var errors = new StringWriter();
        int exit = Launcher.Run(AppOptions.Parse(["--headless", "--data-dir", data]), TextWriter.Null, errors);

        Assert.Equal(Launcher.ExitCannotStart, exit);
        Assert.Equal($"vestara: another copy of Vestara is already using {data}: close it first, or give this one its own folder with --data-dir DIR", errors.ToString().Trim());
        Assert.Equal("Vestara is already open", StartNotice.FolderInUse("x").Heading);
    }

    [Fact]
    public void Ok_escape_enter_or_the_close_button_end_the_notice_and_nothing_else_does()
    {
        // The button covers x 400 to 540 and y 200 to 250. The first point is its centre and the
        // second lies 100 to its left, so a click there must not count.
        var ok = new RectF(400, 200, 140, 50);
        var onOk = new Vector2(470, 225);
        var beside = new Vector2(300, 225);
        Assert.True(new NoticeInput(onOk, Clicked: true).Closes(ok));
        Assert.True(new NoticeInput(beside, Escape: true).Closes(ok));
        Assert.True(new NoticeInput(beside, Enter: true).Closes(ok));
        Assert.True(new NoticeInput(beside, CloseRequested: true).Closes(ok));
        Assert.False(new NoticeInput(beside, Clicked: true).Closes(ok));
        // Resting the pointer on the button without a click leaves the notice open.
        Assert.False(new NoticeInput(onOk).Closes(ok));
    }

    [WindowFact]
    public void The_notice_window_shows_the_icon_the_heading_the_sentence_and_a_rose_ok_button()
    {
        // The test window is opened as the other window tests open it, so the notice borrows it and puts it back.
        new WindowHost(new World(), new WindowOptions(folder.File("cache/x"), 360, 640) { Audio = false, KeepWindowOpen = true }).Dispose();
        var notice = StartNotice.FolderInUse("unused");
        using var window = new NoticeWindow(notice.Heading, notice.Body, AssetFolder.Find(), keepWindowOpen: true);
        // Step returns true while the notice stays open. The pointer is kept in the corner, away
        // from the button, for the frame that is captured.
        Assert.True(window.Step(new NoticeInput(new Vector2(5, 5))));
        var shot = window.Screenshot();
        string kept = Pixels.Keep(shot, "notice-window");

        Assert.Equal((NoticeWindow.Width, window.Height), (shot.Width, shot.Height));
        var button = window.OkButton;
        // Sampled 14 pixels in from the button's left edge, to meet its fill and not the letters
        // in the middle.
        Pixels.AssertNear(Palette.Rose, shot.GetPixel((int)button.X + 14, (int)button.Center.Y), $"OK button in {kept}");
        Pixels.AssertNear(Palette.Cream, shot.GetPixel(NoticeWindow.Width / 2, window.Height - 12), $"background in {kept}");
        // Counts pixels near the heading's colour in the strip where it belongs, rows 20 to 69, so
        // the check does not depend on exact letter shapes.
        int plum = 0;
        for (int y = 20; y < 70; y++)
        {
            for (int x = 120; x < NoticeWindow.Width - 30; x++)
            {
                plum += Pixels.Near(shot.GetPixel(x, y), Palette.Plum, 0.1f) ? 1 : 0;
            }
        }

        Assert.True(plum > 300, $"no heading drawn in {kept}");
        Assert.False(window.Step(new NoticeInput(button.Center, Clicked: true)));
    }
}
