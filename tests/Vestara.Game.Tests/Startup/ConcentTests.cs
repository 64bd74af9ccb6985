using Vestara.Game.Startup;

namespace Vestara.Game.Tests.Startup;

public sealed class ConcentTests
{
    /// <summary>The "##" format: rounded to a whole number, halves away from zero, and no digits at all for 0.</summary>
    [Theory]
    [InlineData(0f, " %")]
    [InlineData(0.004f, " %")]
    [InlineData(0.006f, "1 %")]
    [InlineData(0.5f, "50 %")]
    [InlineData(0.999f, "100 %")]
    [InlineData(1f, "100 %")]
    public void The_label_shows_the_fill_as_a_whole_percentage(float fill, string shown) =>
        Assert.Equal(shown, Concent.PercentText(fill));
}
