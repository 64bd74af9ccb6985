/*
 * Follows a won round's picture from the capture button to the preview, the share sheet and the
 * menu. WinningLookFixture supplies the round already won, a sheet that saves to a temporary
 * folder and a FakeDesktop that records what it is asked to do. Most tests take the picture first,
 * since sharing works on the cached file which that step writes, and then read the outcome from
 * the log, the player's messages, the desktop's lists and the nodes on screen. The failure test
 * breaks the capture beforehand and checks that the result screen is restored.
 */
using SkiaSharp;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.UI;
using Vestara.Game.Round;
using Vestara.Game.Sharing;
using Vestara.Services.Share;

namespace Vestara.Game.Tests.Sharing;

/// <summary>The capture of a won round's look, its preview, each answer of the share sheet, and the way home.</summary>
public sealed class WinningLookShareTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so no case sees another's round or
    /// files.
    /// </summary>
    private readonly WinningLookFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void The_capture_writes_an_rgb_png_of_the_screen_to_the_cache_and_frames_it_without_the_opponent()
    {
        f.TakePicture();

        Assert.Equal(f.CacheFile, f.Capture.filePath);
        byte[] png = File.ReadAllBytes(f.CacheFile);
        // The offset is 8 bytes of signature, 4 of length, 4 of chunk type, 4 of width, 4 of
        // height and 1 of bit depth, which makes 25.
        Assert.Equal(2, png[25]); // IHDR colour type: RGB, no alpha
        using (var bitmap = SKBitmap.Decode(png))
        {
            Assert.Equal((1080, 1920), (bitmap.Width, bitmap.Height));
        }

        Assert.True(f.Round.Shown(nameof(TakeScreenShotAndShare.fram)) && f.Round.Shown(nameof(TakeScreenShotAndShare.ssLogo)));
        Assert.False(f.Round.Shown(nameof(GamePlay.captureBtn)) || f.Round.Round.opponent.ActiveSelf);
        Assert.Equal(1080, f.Capture.copySS.RequireComponent<RawImage>().Texture?.Pixels?.Width);
        Assert.True(f.Capture.bannerBar.ActiveSelf);
    }

    /// <summary>
    /// The columns are the button tapped, whether the desktop works, and the result and app
    /// expected in the log. Only opening and copying depend on the desktop, so only they have a
    /// failing row.
    /// </summary>
    public static TheoryData<string, bool, string, string> Answers => new()
    {
        { ShareSheet.SaveButton, true, "Shared", ShareTargets.Pictures },
        { ShareSheet.OpenButton, true, "Shared", ShareTargets.Viewer },
        { ShareSheet.OpenButton, false, "Failed", ShareTargets.Viewer },
        { ShareSheet.CopyButton, true, "Shared", ShareTargets.Clipboard },
        { ShareSheet.CopyButton, false, "Failed", ShareTargets.Clipboard },
        { ShareSheet.CancelButton, true, "Cancelled", "" },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void Each_answer_of_the_sheet_is_logged_tells_the_player_and_leaves_the_preview_up(string button, bool desktopWorks, string result, string app)
    {
        // Both abilities are switched together; a row exercises just the one its button needs.
        f.Desktop.CanOpen = f.Desktop.HasClipboard = desktopWorks;
        f.TakePicture();
        using var log = Log.Capture();

        f.Round.Tap("shareBtn");
        // Gives the card time to slide in before one of its buttons is tapped.
        f.Round.Frames(20);
        f.Round.Tap(button);

        Assert.Contains($"Share result: {result}, selected app: {app}", log.Messages(LogLevel.Info));
        Assert.False(f.Sheet.IsOpen);
        Assert.True(f.Round.Shown(nameof(TakeScreenShotAndShare.fram)));
        switch (button)
        {
            case ShareSheet.SaveButton:
                string saved = Assert.Single(Directory.GetFiles(Path.Combine(f.Pictures)));
                // Saving must copy the cached picture byte for byte, not render it again.
                Assert.Equal(File.ReadAllBytes(f.CacheFile), File.ReadAllBytes(saved));
                Assert.True(f.Told("Saved to Pictures", saved));
                break;
            case ShareSheet.OpenButton when desktopWorks:
                Assert.Equal([f.CacheFile], f.Desktop.Opened);
                break;
            case ShareSheet.CopyButton when desktopWorks:
                Assert.Contains(TakeScreenShotAndShare.ShareLink, Assert.Single(f.Desktop.Copied), StringComparison.Ordinal);
                break;
            case ShareSheet.CancelButton:
                Assert.False(f.Told(""));
                break;
            // The guards above let an open or copy through only when the desktop works, so the
            // failing rows land here.
            default:
                Assert.True(f.Told("Could not"));
                break;
        }
    }

    [Fact]
    public void Escape_cancels_the_sheet_and_a_share_before_any_capture_does_nothing()
    {
        // Nothing has been captured yet, so there is no picture to offer and the sheet stays
        // closed.
        f.Capture.Share();
        Assert.False(f.Sheet.IsOpen);

        f.TakePicture();
        using var log = Log.Capture();
        f.Capture.Share();
        f.Round.Frames(1, new Engine.Input.InputState { KeysPressed = [Engine.Input.Key.Escape] });

        Assert.False(f.Sheet.IsOpen);
        Assert.Contains("Share result: Cancelled, selected app: ", log.Messages(LogLevel.Info));
    }

    [Fact]
    public void Sharing_twice_sends_the_same_file_and_a_second_capture_replaces_it()
    {
        f.TakePicture();
        f.OpenSheet();
        f.Round.Tap(ShareSheet.OpenButton);
        f.OpenSheet();
        f.Round.Tap(ShareSheet.OpenButton);
        Assert.Equal([f.CacheFile, f.CacheFile], f.Desktop.Opened);

        var first = File.GetLastWriteTimeUtc(f.CacheFile);
        // Moving the time back five minutes makes a rewrite visible even if both captures fall
        // within one tick of the file clock.
        File.SetLastWriteTimeUtc(f.CacheFile, first.AddMinutes(-5));
        f.Capture.TakeScreenShoot();
        f.Round.Frames(2);
        Assert.True(File.GetLastWriteTimeUtc(f.CacheFile) > first.AddMinutes(-5));
    }

    public static TheoryData<string> Breakages => ["cache folder is a file", "no renderer"];

    [Theory]
    [MemberData(nameof(Breakages))]
    public void A_capture_that_fails_gives_the_result_screen_back_and_says_why(string breakage)
    {
        if (breakage == "no renderer")
        {
            f.Round.World.Capture = null;
        }
        else
        {
            string cache = f.Round.World.Folders!.CacheDir;
            // A file cannot be written at a path where a directory stands, so the cache folder
            // goes first.
            if (Directory.Exists(cache))
            {
                Directory.Delete(cache, recursive: true);
            }

            File.WriteAllText(cache, "not a folder");
        }

        f.TakePicture();

        Assert.True(f.Told("Could not take the picture"));
        Assert.Equal("", f.Capture.filePath);
        Assert.False(f.Round.Shown(nameof(TakeScreenShotAndShare.fram)) || f.Round.Shown(nameof(TakeScreenShotAndShare.ssLogo)));
        // Everything the capture hides for the picture must be back after the failure.
        Assert.True(f.Round.Shown(nameof(GamePlay.captureBtn)) && f.Round.Round.opponent.ActiveSelf && f.Capture.bannerBar.ActiveSelf);
        f.Round.Seconds(1);
        // The button must take another tap after the failure, not just be visible.
        f.Round.Tap(nameof(GamePlay.captureBtn));
    }

    [Fact]
    public void Home_from_the_preview_goes_to_the_menu_as_the_home_button_does()
    {
        f.TakePicture();
        f.Round.Tap("afterShareBtn");

        Assert.True(Vestara.Game.Persistence.GameManager.Instance.isGameplayToMenu);
        Assert.True(f.Capture._controller.loadingScreen.ActiveInHierarchy);
    }
}
