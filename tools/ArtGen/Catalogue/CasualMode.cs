/*
 * Lays out the casual mode as data: six categories, each pairing a target layer and effect names
 * with a list of item drawings. Every drawing is a lambda, so Build itself draws nothing;
 * Generator.Build calls each one for its sprite, and calls the category's IconItem entry once more
 * for the tab icon. Position in a list carries meaning, since the index becomes part of the
 * sprite's name and picks the price through Pricing.For. This mode comes first in Generator.Modes,
 * so ModelsFile takes the opponent's slots for these category names from here.
 */
using ArtGen.Figure;
using ArtGen.Wardrobe;
using static ArtGen.Wardrobe.Palette;

namespace ArtGen.Catalogue;

public static class CasualMode
{
    /// <summary>
    /// Inserting or reordering items renames sprites and shifts prices, so a new item disturbs
    /// least at the end of its list. The closing 0 selects price tier 0: in Top, the entry at index
    /// 3 becomes modes/casual/top/03, costs 100 and gets Unlocked = 1 because 3 is a multiple of 3,
    /// while index 7 costs 600 with Unlocked = 0. Category names matter too: Slug turns them into
    /// folders, and ModelsFile gives a second layer only to the type named exactly Earrings.
    /// IconItem must be a valid index into its own list, or Generator's lookup throws.
    /// </summary>
    public static ModeDef Build() => new("Casual", "casual",
    [
        new("Top", Targets.Outfit, "sparkle", "pick",
        [
            () => Garments.Top(new(White), new(Neck.Crew, Sleeve.Short, 820), Detail.Print | Detail.NeckTrim, Rose),
            () => Garments.Top(new(Sky, Motif.Stripes, White), new(Neck.Boat, Sleeve.Long, 830), Detail.Cuffs),
            () => Garments.Top(new(Blush), new(Neck.Straps, Sleeve.None, 720, CurvedHem: true), Detail.Ruffle),
            () => Garments.Top(new(Butter, Motif.Polka, White), new(Neck.Square, Sleeve.Puff, 790), Detail.Bow, Rose),
            () => Garments.Top(new(Lavender), new(Neck.Crew, Sleeve.Long, 850, Flare: 10, Ease: 12), Detail.Hood | Detail.Pocket | Detail.Cuffs),
            () => Garments.Top(new(Mint, Motif.Floral, Blush), new(Neck.OffShoulder, Sleeve.Elbow, 760), Detail.Ruffle),
            () => Garments.Top(new(Cream, Motif.Check, Sky), new(Neck.Collar, Sleeve.ThreeQuarter, 860, Flare: 8), Detail.Buttons, White),
            () => Garments.Top(new(Coral), new(Neck.Halter, Sleeve.None, 740, CurvedHem: true), Detail.Sparkle),
        ]),
        new("Bottom", Targets.Bottom, "sparkle", "pick",
        [
            () => Garments.Pants(new(Denim, Motif.Denim), new(LegCut.Straight, 800, 1760)),
            () => Garments.Pants(new(DarkDenim, Motif.Denim), new(LegCut.Skinny, 810, 1000, Ease: 10)),
            () => Garments.Skirt(new(Rose, Motif.Check, Blush), new(SkirtCut.Pleated, 790, 1020, 175)),
            () => Garments.Skirt(new(Butter, Motif.Floral, Coral), new(SkirtCut.ALine, 760, 1420, 230), Detail.Belt, Cream),
            () => Garments.Pants(new(Cream), new(LegCut.Wide, 770, 1770), Detail.Belt, "#A8754E"),
            () => Garments.Pants(new(Lavender), new(LegCut.Jogger, 800, 1720, Ease: 12)),
            () => Garments.Skirt(new(Mint), new(SkirtCut.Tiered, 780, 1320, 240)),
            () => Garments.Pants(new(Charcoal), new(LegCut.Flare, 790, 1780), Detail.Belt, Gold),
        ]),
        new("Shoes", Targets.Shoes, "sparkle", "pop",
        [
            () => Accessories.Shoes(ShoeKind.Sneaker, new(White), Rose),
            () => Accessories.Shoes(ShoeKind.Flat, new(Blush), White),
            () => Accessories.Shoes(ShoeKind.Sandal, new(Butter)),
            () => Accessories.Shoes(ShoeKind.AnkleBoot, new("#A8754E"), Cream),
            () => Accessories.Shoes(ShoeKind.Sneaker, new(Lavender), White),
            () => Accessories.Shoes(ShoeKind.Platform, new(Coral)),
        ]),
        new("Bag", Targets.Bag, "sparkle", "pop",
        [
            () => Accessories.Bag(BagKind.Crossbody, new(Rose)),
            () => Accessories.Bag(BagKind.Tote, new(Cream, Motif.Stripes, Sky), Rose),
            () => Accessories.Bag(BagKind.Shoulder, new("#A8754E")),
            () => Accessories.Bag(BagKind.Clutch, new(Mint)),
            () => Accessories.Bag(BagKind.Crossbody, new(Lavender, Motif.Hearts, White)),
            () => Accessories.Bag(BagKind.Tote, new(Butter, Motif.Polka, White), Coral),
        ]),
        new("Earrings", Targets.Earrings, "sparkle", "pick",
        [
            () => Accessories.Earrings(EarringKind.Stud, Accessories.Gold, Rose),
            () => Accessories.Earrings(EarringKind.Hoop, Accessories.Gold, Rose),
            () => Accessories.Earrings(EarringKind.Heart, Accessories.Silver, Blush),
            () => Accessories.Earrings(EarringKind.Star, Accessories.Gold, Butter),
            () => Accessories.Earrings(EarringKind.Tassel, Accessories.Gold, Teal),
            () => Accessories.Earrings(EarringKind.Pearl, Accessories.RoseGold, White),
        ], IconItem: 1), // a pair of hoops says "earrings" at tab size; studs are two dots
        new("Hairs", Targets.Hair, "sparkle", "whoosh",
        [
            () => HairArt.Draw(HairStyle.Ponytail, "#7A4330", HairOrnament.Bow, Rose),
            () => HairArt.Draw(HairStyle.Bob, "#2B1B17"),
            () => HairArt.Draw(HairStyle.Waves, "#D9A866"),
            () => HairArt.Draw(HairStyle.TopBun, "#4A2C20", HairOrnament.Pearls),
            () => HairArt.Draw(HairStyle.HalfUp, "#E89AB5", HairOrnament.Bow, White),
            () => HairArt.Draw(HairStyle.Bangs, "#9C4E2E"),
        ]),
    ], 0, null);
}
