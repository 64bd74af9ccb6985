/*
 * Checks the photos LookPhoto takes on the dress-up screen, played without a window. The
 * constructor starts a round, attaches a headless host to its world, points the photo folder at a
 * temporary one and only then enters dress-up, so a test starts on a screen ready for a tap. From
 * there a test taps the button or presses F12 and looks at the files, messages and flash, or
 * inspects a draw list or a ScreenPicture directly. Dispose closes the host before the round whose
 * world it was given, then removes the folder.
 */
using SkiaSharp;
using Vestara.Engine.Core;
using Vestara.Engine.Graphics;
using Vestara.Engine.Input;
using Vestara.Game.Hud;
using Vestara.Game.Scenes.Play;
using Vestara.Game.Sharing;
using Vestara.Game.Tests.Round;
using Vestara.Hosting;

namespace Vestara.Game.Tests.Sharing;

/// <summary>The photo of the look on the dress-up screen, headless: button and key, the HUD left out, failures, names.</summary>
public sealed class LookPhotoTests : IDisposable
{
    private readonly RoundFixture f;
    private readonly HeadlessHost host;
    private readonly string pictures = Path.Combine(Path.GetTempPath(), "vestara-photos-" + Guid.NewGuid().ToString("N"));

    public LookPhotoTests()
    {
        // The name tries to climb out of the folder: slashes become underscores and leading dots
        // go, so "../../Mia/.." is expected as "_.._Mia_.." in the file name.
        f = new RoundFixture(record: r => r.playerName = "../../Mia/..");
        host = new HeadlessHost(f.World);
        Photo.picturesFolder = pictures;
        f.DressUp(1);
        f.Frames();
    }

    private LookPhoto Photo => f.World.FindComponent<LookPhoto>()!;

    public void Dispose()
    {
        host.Dispose();
        f.Dispose();
        // A test that saves no photo may leave no folder behind, and deleting a missing one would
        // throw.
        if (Directory.Exists(pictures))
        {
            Directory.Delete(pictures, recursive: true);
        }
    }

    [Fact]
    public void The_button_and_f12_each_save_a_full_size_photo_named_safely_with_a_message_and_a_flash()
    {
        f.Tap(GameSceneLayout.PhotoButtonName);
        string first = Photo.LastPhoto!;
        Assert.True(f.Shown(nameof(LookPhoto.flash)));
        f.Frames(1, new InputState { KeysPressed = [Key.F12] });
        string second = Photo.LastPhoto!;

        Assert.NotEqual(first, second);
        foreach (string photo in new[] { first, second })
        {
            Assert.Equal(Path.GetFullPath(pictures), Path.GetDirectoryName(photo));
            Assert.StartsWith("_.._Mia_..'s look ", Path.GetFileName(photo), StringComparison.Ordinal);
            using var bitmap = SKBitmap.Decode(photo);
            Assert.Equal((1080, 1920), (bitmap.Width, bitmap.Height));
        }

        var banner = f.World.FindComponent<MessageBanner>();
        // The message may still be queued or already be on the banner, so both are searched; the
        // banner's entry can be null.
        Assert.Contains(f.World.Messages.Pending.Append(banner?.Current), m => m != null && m.StartsWith("Photo saved", StringComparison.Ordinal) && m.Contains(Path.GetFileName(second), StringComparison.Ordinal));
        f.Seconds(1);
        Assert.False(f.Shown(nameof(LookPhoto.flash)));
    }

    [Fact]
    public void The_photo_leaves_out_every_control_of_the_hud_but_keeps_the_model()
    {
        var leftOut = new HashSet<Node>(Photo.leaveOut);
        var frame = new DrawList();
        f.World.DrawScene(frame, leftOut);
        var drawn = frame.Commands.Select(c => c.NodeId).ToHashSet();

        var buttons = new List<Engine.UI.Button>();
        f.World.SceneRoot!.GetComponentsInChildren(buttons, includeHidden: true);
        // With no buttons found, the loop below would pass without checking anything.
        Assert.NotEmpty(buttons);
        foreach (var button in buttons)
        {
            Assert.DoesNotContain(button.Node.InstanceId, drawn);
        }

        // An empty frame would also satisfy the loop above, so the model's body must be among the
        // drawn nodes.
        Assert.Contains(f.Controller.body.Node.InstanceId, drawn);
    }

    [Fact]
    public void A_photo_larger_than_the_canvas_follows_the_window_scale()
    {
        // At scale 2 the 1080 by 1920 canvas must give 2160 by 3840 pixels.
        f.World.Capture = new ScaledCapture(f.World.Capture!, 2);

        var picture = ScreenPicture.Take(f.World, minScale: LookPhoto.MinScale);

        Assert.Equal((2160, 3840), (picture.Image!.Width, picture.Image.Height));
    }

    [Fact]
    public void A_folder_that_refuses_the_photo_says_so_and_the_screen_goes_on()
    {
        Directory.CreateDirectory(pictures);
        // A plain file stands where a parent folder is needed, so the photo's folder cannot be
        // created.
        File.WriteAllText(Path.Combine(pictures, "blocked"), "");
        Photo.picturesFolder = Path.Combine(pictures, "blocked", "Vestara");

        f.Tap(GameSceneLayout.PhotoButtonName);

        Assert.Null(Photo.LastPhoto);
        var banner = f.World.FindComponent<MessageBanner>();
        Assert.Contains(f.World.Messages.Pending.Append(banner?.Current), m => m != null && m.StartsWith("Could not save the photo", StringComparison.Ordinal));
        Assert.False(f.Shown(nameof(LookPhoto.flash)));
        f.Tap("submitBtn");
    }

    /// <summary>The software capture as a window twice the canvas size would report it.</summary>
    private sealed class ScaledCapture(ICanvasCapture inner, float scale) : ICanvasCapture
    {
        public float PixelScale => scale;

        public ImageData? Capture(RectF canvasRegion, int pixelWidth, int pixelHeight) => inner.Capture(canvasRegion, pixelWidth, pixelHeight);

        public ImageData? Capture(DrawList frame, RectF canvasRegion, int pixelWidth, int pixelHeight) => inner.Capture(frame, canvasRegion, pixelWidth, pixelHeight);
    }
}
