/*
 * Checks the driver through which tests play a scene: waiting on the game clock for a condition,
 * and tapping nodes by name. Both tests use a scene of three buttons, whose clicks are written by
 * name into one list. A tap on a node that is hidden or has another on top must throw and leave
 * that list as it was.
 */
using Vestara.Engine.UI;

namespace Vestara.Engine.Tests.Core;

public class SceneDriverTests
{
    private static (SceneDriver Driver, List<string> Taps) ButtonUnderCover()
    {
        var taps = new List<string>();
        var world = TestWorld.WithScene(root =>
        {
            foreach (string name in new[] { "play", "cover", "gone" })
            {
                // "play" and "gone" sit 400 to the left of the centre, at x 40 to 240, and "cover"
                // at 440 to 640, so at first nothing lies over "play".
                var node = root.AddChild(name).Place(0.5f, 0.5f, 200, 100, name == "cover" ? 0 : -400);
                node.AddComponent(new Image());
                node.AddComponent(new Button()).Clicked.AddListener(() => taps.Add(name));
            }

            root.FindChild("gone")!.SetActive(false);
        });
        var driver = new SceneDriver(world);
        driver.Frames();
        return (driver, taps);
    }

    [Fact]
    public void Until_returns_the_time_waited_and_names_what_it_waited_for_when_it_gives_up()
    {
        var (driver, _) = ButtonUnderCover();
        double start = driver.World.Clock.Time;

        // The 1e-6 absorbs rounding in the summed frame times; without it the wait could last one
        // frame more and return about 0.517.
        Assert.Equal(0.5f, driver.Until("half a second", () => driver.World.Clock.Time - start >= 0.5 - 1e-6), 3);
        var error = Assert.Throws<TimeoutException>(() => driver.Until("the results panel", () => false, 2));
        Assert.Equal("waited 2 s for the results panel", error.Message);
        Assert.Equal(start + 2.5, driver.World.Clock.Time, 3);
    }

    [Fact]
    public void Tap_goes_through_the_input_routing_and_refuses_hidden_or_covered_nodes()
    {
        var (driver, taps) = ButtonUnderCover();

        driver.Tap("play");
        driver.Tap("cover");
        Assert.Equal(["play", "cover"], taps);
        Assert.False(driver.Shown("gone"));
        Assert.Contains("hidden", Assert.Throws<InvalidOperationException>(() => driver.Tap("gone")).Message);

        // "cover" now fills the whole canvas and, being added after "play", lies on top of it.
        driver.Node("cover").Place(0.5f, 0.5f, 1080, 1920);
        var covered = Assert.Throws<InvalidOperationException>(() => driver.Tap("play"));
        Assert.Contains("'cover' is on top", covered.Message);
        Assert.Throws<InvalidOperationException>(() => driver.Node("missing"));
        Assert.Equal(["play", "cover"], taps);
    }
}
