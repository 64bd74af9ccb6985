/*
 * Pins down what callers of RandomSource rely on: draws repeat for a given seed, integer ranges
 * leave out their upper bound, and empty or inverted ranges are answered instead of refused.
 */
using Vestara.Engine.Random;

namespace Vestara.Engine.Tests.Random;

public class RandomSourceTests
{
    [Fact]
    public void Same_seed_gives_the_same_draws()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);

        Assert.Equal(Enumerable.Range(0, 20).Select(_ => a.Range(0, 1000)), Enumerable.Range(0, 20).Select(_ => b.Range(0, 1000)));
        // Compared after 20 draws from each, so both sources must also have advanced equally.
        Assert.Equal(a.Value, b.Value);
    }

    [Theory]
    [InlineData(3, 3, 3)]
    [InlineData(5, 2, 5)]
    [InlineData(-4, -4, -4)]
    public void Empty_or_inverted_int_range_answers_its_lower_bound(int min, int max, int expected)
    {
        Assert.Equal(expected, new RandomSource(1).Range(min, max));
    }

    [Fact]
    public void Int_range_covers_min_to_max_minus_one_and_float_range_stays_inside_both_bounds()
    {
        var random = new RandomSource(7);
        var ints = Enumerable.Range(0, 2000).Select(_ => random.Range(0, 4)).ToHashSet();
        // The bounds are given in reverse on purpose: floats must still fall between -1 and 2,
        // unlike inverted integers, which give the first argument.
        var floats = Enumerable.Range(0, 2000).Select(_ => random.Range(2f, -1f)).ToArray();

        Assert.Equal([0, 1, 2, 3], ints.Order());
        Assert.All(floats, f => Assert.InRange(f, -1f, 2f));
        Assert.Equal(1.5f, random.Range(1.5f, 1.5f));
    }
}
