/*
 * Checks drawing without a window: each test hosts the shared test scene on art written to a temp
 * folder, then compares pixels of a full screenshot or of a captured region with the scene's
 * expected colours.
 */
using Vestara.Art;
using Vestara.Engine.Core;
using Vestara.Hosting;
using Vestara.Text;
using Vestara.Window.Tests.Support;

namespace Vestara.Window.Tests.Art;

public sealed class SoftwareRendererTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The scene must be registered before it can be loaded by name, and two frames are stepped
    /// before a test reads pixels. The caller disposes the host.
    /// </summary>
    private HeadlessHost SceneHost()
    {
        var world = new World { Sprites = new SvgSpriteLibrary(TestArt.Write(folder), Path.Combine(folder.Path, "cache")), TextMetrics = new FontTextMetrics() };
        TestScene.Register(world);
        world.Scenes.LoadNow(TestScene.Name);
        var host = new HeadlessHost(world);
        host.StepFrames(2);
        return host;
    }

    [Fact]
    public void A_headless_screenshot_draws_pictures_slices_masks_clips_text_and_strokes()
    {
        using var host = SceneHost();
        var shot = host.Screenshot()!;
        Assert.Equal((1080, 1920), (shot.Width, shot.Height));
        SceneChecks.Verify(host.World, shot, host.Viewport, "headless-scene");
    }

    [Fact]
    public void Capture_renders_a_canvas_region_at_the_asked_pixel_size()
    {
        using var host = SceneHost();
        var mask = TestScene.MaskArea;
        var picture = host.World.Capture!.Capture(mask, 60, 30)!;
        Assert.Equal((60, 30), (picture.Width, picture.Height));
        Pixels.AssertNear(TestScene.MaskedColor, picture.GetPixel(30, 15), "capture centre");
        Pixels.AssertNear(TestScene.Background, picture.GetPixel(2, 2), "capture corner outside the disc");
        // A zero width gives null rather than an empty picture.
        Assert.Null(host.World.Capture.Capture(mask, 0, 10));
    }
}
