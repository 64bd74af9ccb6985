namespace Vestara.Engine.Random;

/// <summary>
/// The game's random numbers. Seeded sources repeat their draws exactly, so a run started with
/// <c>--seed</c> (which reseeds the world's <see cref="Core.World.Random"/>) and its screenshots can be replayed. Not thread-safe.
/// </summary>
public sealed class RandomSource
{
    private System.Random random;

    public RandomSource() => random = new System.Random();

    public RandomSource(int seed) => random = new System.Random(seed);

    /// <summary>In [0, 1], both ends included.</summary>
    public float Value => (float)(random.Next(0, int.MaxValue) / (double)(int.MaxValue - 1));

    /// <summary>In [0, 1): 1 itself is never drawn.</summary>
    public double NextDouble() => random.NextDouble();

    public void Reseed(int seed) => random = new System.Random(seed);

    /// <summary>From <paramref name="min"/> up to but not including <paramref name="max"/>; an empty or inverted range answers <paramref name="min"/>.</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>Between the two bounds, both included (either order).</summary>
    public float Range(float min, float max) => Math.Clamp(min + ((max - min) * Value), Math.Min(min, max), Math.Max(min, max));
}
