/*
 * Drives the dressing screen through its buttons to check how preview and the home button share
 * the IsPreview flag, and which lip sprite a model starts with. The animation state and the flag
 * are checked apart, because they can disagree. One-second waits let the transitions end before a
 * state or scale is read.
 */
using Vestara.Engine.UI;

namespace Vestara.Game.Tests.Round;

/// <summary>Preview, the way home while dressing, and the lip colour the round starts with.</summary>
public class DressingControlsTests
{
    [Fact]
    public void Home_in_preview_only_leaves_preview_and_a_second_press_asks_to_leave()
    {
        using var f = new RoundFixture();
        var lipstick = f.Node("lipstickCanvas").RequireComponent<CanvasGroup>();
        f.Click("preview");
        f.Seconds(1);
        Assert.True(f.Round.IsPreview);
        Assert.True(f.Round.preview.IsInState("Previewing"));
        Assert.Equal(1f, f.Node("previewBack").Scale.X, 3);

        f.Click("homeBtn");
        Assert.False(f.Shown("exitPenal"));
        // The flag drops at the click, while the state is read only after the animation has had
        // its second.
        Assert.False(f.Round.IsPreview);
        f.Seconds(1);
        Assert.True(f.Round.preview.IsInState("Dressing"));
        Assert.Equal(1f, f.Node("submitBtn").Scale.X, 3);

        f.Click("homeBtn");
        Assert.True(f.Shown("exitPenal"));
        Assert.False(lipstick.BlocksRaycasts);
        f.Click("stayBtn");
        Assert.False(f.Shown("exitPenal"));
        Assert.True(lipstick.BlocksRaycasts);
    }

    [Fact]
    public void Leaving_preview_by_its_own_control_keeps_preview_set_so_home_leaves_it_again()
    {
        using var f = new RoundFixture();
        f.Click("preview");
        f.Seconds(1);
        f.Click("previewBack");
        f.Seconds(1);
        // previewBack returns the animation to "Dressing" but leaves the flag set, so the next
        // home press is spent on clearing it and only the one after opens the exit panel.
        Assert.True(f.Round.IsPreview);
        Assert.True(f.Round.preview.IsInState("Dressing"));

        f.Click("homeBtn");
        Assert.False(f.Shown("exitPenal"));
        f.Click("homeBtn");
        Assert.True(f.Shown("exitPenal"));
    }

    /// <summary>
    /// Models 0 and 7 both fall back to the first model's lips.
    /// </summary>
    [Theory]
    [InlineData(1, "m1/lips")]
    [InlineData(3, "m3/lips")]
    [InlineData(0, "m1/lips")]
    [InlineData(7, "m1/lips")]
    public void The_front_lip_starts_with_the_models_own_colour(int model, string sprite)
    {
        using var f = new RoundFixture(model: model);
        Assert.Equal(sprite, f.Controller.frontLip.Sprite?.Name);
        Assert.Contains("gameplaystarted_|gameplaystarted_|gameplaystarted", f.Events);
    }
}
