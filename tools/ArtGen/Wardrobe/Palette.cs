/*
 * Holds the wardrobe's colours as compile-time hex strings, usable as default arguments and in
 * constant patterns; because const values are copied into the code that uses them, another
 * assembly must be rebuilt before it sees a changed colour.
 */
namespace ArtGen.Wardrobe;

/// <summary>The warm pastel palette the whole wardrobe draws from, with rose as the one accent.</summary>
public static class Palette
{
    public const string Blush = "#F6B8C8", Peach = "#F9C3A3", Butter = "#F6DE9A", Mint = "#B7E1CC", Sky = "#B3D4EE",
        Lavender = "#CBB6E6", Rose = "#E8547A", Coral = "#F08A7A", Cream = "#FFF3E3", Sage = "#A7C49C", Teal = "#5FAFB0",
        Plum = "#8E4A7A", Navy = "#55648F", Gold = "#E2B857", Maroon = "#A8324A", Emerald = "#3E9C7A", Royal = "#5A74C4",
        Mustard = "#E0A93B", Magenta = "#D14D8B", Denim = "#6F8FBF", DarkDenim = "#4D6A9A", White = "#FFFDF9", Ivory = "#F8F1E4",
        Champagne = "#F1DEC2", Charcoal = "#5E5563", Lilac = "#B89BD9", Berry = "#B03A64", Saffron = "#F39A3D", Wine = "#7E2442",
        Turquoise = "#3FB6B0", Orchid = "#C46BB6", Silver = "#D5DCE4";
}
