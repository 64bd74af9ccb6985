namespace ArtGen.Catalogue;

/// <summary>The pastel each mode's buttons show behind their items; cool for the white-heavy bridal set.</summary>
public static class TileTint
{
    private const string Rose = "#F8CAD6";

    private static readonly Dictionary<string, string> ByMode = new(StringComparer.Ordinal)
    {
        ["Casual"] = Rose,
        ["Indian Casual"] = "#F9D2AE",
        ["Party"] = "#DCCBF2",
        ["Indian Wedding"] = "#F5C2C4",
        ["Indian Party"] = "#F0C6E2",
        ["Western Wedding"] = "#C8DAF2",
    };

    /// <summary>Tint for a mode name; the makeup sets and the packs for every mode take the house rose.</summary>
    public static string For(string modeName) => ByMode.GetValueOrDefault(modeName, Rose);
}
