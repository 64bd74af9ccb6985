using ArtGen.Svg;

namespace ArtGen.Catalogue;

/// <summary>One category as authored: its layer, effects and the drawings of its items; its tab icon shows item IconItem.</summary>
public sealed record CategoryDef(string Name, string Target, string? Particles, string? Sound, IReadOnlyList<Func<Art>> Items, int IconItem = 0);

/// <summary>One catalogue mode as authored; PriceTier scales what its locked items cost.</summary>
public sealed record ModeDef(string Name, string Slug, IReadOnlyList<CategoryDef> Categories, int PriceTier, Func<int, Art>? Background);

public static class Pricing
{
    private static readonly int[][] Tiers =
    [
        [0, 0, 50, 100, 200, 300, 450, 600, 750],
        [0, 0, 80, 150, 300, 450, 650, 800, 900],
        [0, 0, 100, 200, 350, 500, 700, 900, 900],
    ];

    /// <summary>Item 0 and 1 are free; later items climb from cheap to dear, every third one by video.</summary>
    public static Lockstatus For(int tier, int index)
    {
        int price = Tiers[tier][Math.Min(index, Tiers[tier].Length - 1)];
        return new Lockstatus { islocked = price > 0, unlockvalue = price, Unlocked = index % 3 == 0 && index > 0 ? 1 : 0 };
    }
}
