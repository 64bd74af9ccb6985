/*
 * Checks Easing.Evaluate as a pure function from progress to eased value: first the rules shared
 * by the whole enum, then exact points on single curves, then the curves that leave the 0 to 1
 * range.
 */
using Vestara.Engine.Animation;

namespace Vestara.Engine.Tests.Animation;

public class EasingTests
{
    public static TheoryData<Ease> AllEases()
    {
        // Reads the enum itself, so a newly added Ease is tested without touching this list.
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>())
        {
            data.Add(ease);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_starts_at_0_ends_at_1_and_clamps_outside(Ease ease)
    {
        Assert.Equal(0, Easing.Evaluate(ease, 0), 4);
        Assert.Equal(1, Easing.Evaluate(ease, 1), 4);
        Assert.Equal(0, Easing.Evaluate(ease, -3), 4);
        Assert.Equal(1, Easing.Evaluate(ease, 7), 4);
        // NaN fails every ordered comparison, so a plain range check would let it through; it has
        // to come out as 0.
        Assert.Equal(0, Easing.Evaluate(ease, float.NaN), 4);
    }

    /// <summary>
    /// The expected values follow from the formulas: InOutQuart at 0.75 is 1 - 8 * 0.25^4 =
    /// 0.96875.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InOutQuart, 0.25f, 0.03125f)]
    [InlineData(Ease.InOutQuart, 0.5f, 0.5f)]
    [InlineData(Ease.InOutQuart, 0.75f, 0.96875f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    public void Known_points_of_the_curves(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    /// <summary>
    /// The In curves dip below 0 and the Out curves rise above 1, so results must not be clamped.
    /// </summary>
    [Theory]
    [InlineData(Ease.InBack, 0.2f, false)]
    [InlineData(Ease.OutBack, 0.8f, true)]
    [InlineData(Ease.OutElastic, 0.1f, true)]
    [InlineData(Ease.InElastic, 0.9f, false)]
    public void Back_and_elastic_curves_overshoot(Ease ease, float t, bool above)
    {
        float value = Easing.Evaluate(ease, t);
        Assert.True(above ? value > 1 : value < 0, $"{ease} at {t} = {value}");
    }
}
