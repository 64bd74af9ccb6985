/*
 * Turns a fixed table of reward packs into sprites and catalogue records in one pass. Each table
 * row names a mode, a category, a win target and a list of functions that draw its items. Write
 * walks the rows in order, draws each item, registers its sprite and thumbnail in the caller's
 * SpriteSet and records the returned names in a RewardPack. Sprite names come from positions in
 * the table, so moving a row or an item renames its sprites.
 */
using ArtGen.Figure;
using ArtGen.Svg;
using ArtGen.Wardrobe;
using ArtKit.Sprites;
using static ArtGen.Wardrobe.Palette;

namespace ArtGen.Catalogue;

/// <summary>The progress reward packs and the items each adds to the front of its category.</summary>
public static class RewardPackContent
{
    private const string G = Accessories.Gold, S = Accessories.Silver;

    /// <summary>
    /// Items holds functions, not finished art, so setting up the table draws nothing; each piece
    /// is drawn when Write calls its function.
    /// </summary>
    private sealed record PackDef(string ModeName, string Category, int TargetWins, Func<Art>[] Items);

    // Packs 6 and 9 are won together with the pack after them, so those follow one win later.
    private static readonly PackDef[] Packs =
    [
        new("Casual", "Top", 2,
        [
            () => Garments.Top(new(Rose, Motif.Hearts, White), new(Neck.V, Sleeve.Puff, 780), Detail.None),
            () => Garments.Top(new(Teal, Motif.Stripes, Cream), new(Neck.Crew, Sleeve.Long, 840, Flare: 8, Ease: 12), Detail.Cuffs | Detail.Pocket),
            () => Garments.Top(new(Gold, Motif.Sequins), new(Neck.Sweetheart, Sleeve.None, 730, CurvedHem: true), Detail.None),
        ]),
        new("MakeUp", "Lipstick", 4, MakeupModes.PackLipsticks.Select(c => (Func<Art>)(() => MakeupArt.Lipstick(c))).ToArray()),
        new("All", "Earrings", 6,
        [
            () => Accessories.Earrings(EarringKind.Hoop, Accessories.RoseGold, Rose),
            () => Accessories.Earrings(EarringKind.Heart, G, Rose),
            () => Accessories.Earrings(EarringKind.Drop, G, Turquoise),
        ]),
        new("Party", "Dress", 8,
        [
            () => Garments.Dress(new(Turquoise, Motif.Sequins), new(Neck.OffShoulder, Sleeve.None, 0), new(SkirtCut.Pencil, 760, 1120, 135)),
            () => Garments.Dress(new(Rose), new(Neck.Halter, Sleeve.None, 0), new(SkirtCut.Flared, 740, 1260, 280), Detail.Tulle | Detail.Belt | Detail.Bow, White),
        ]),
        new("Indian Casual", "Kurti", 10,
        [
            () => Ethnic.Kurti(new(Magenta, Motif.Butti, G, G), Neck.V, Sleeve.ThreeQuarter, 1260, 60),
            () => Ethnic.Kurti(new(Sky, Motif.Floral, White, Royal), Neck.Crew, Sleeve.Elbow, 1180, 40),
        ]),
        new("All", "Hairs", 13,
        [
            () => HairArt.Draw(HairStyle.HalfUp, "#A98BD0", HairOrnament.Bow, White),
            () => HairArt.Draw(HairStyle.Waves, "#E89AB5", HairOrnament.Rose, White),
        ]),
        new("Indian Wedding", "Lehenga", 16,
        [
            () => Ethnic.Lehenga(new(Gold, Motif.Sequins, null, Maroon), new(Maroon, Motif.Butti, G, G), Neck.Sweetheart, Sleeve.None, SkirtCut.Ballgown, 350),
            () => Ethnic.Lehenga(new(Turquoise, Motif.Butti, G, G), new(Turquoise, Motif.Floral, Blush, G), Neck.V, Sleeve.Elbow, SkirtCut.Flared, 320),
        ]),
        new("Indian Wedding", "Dupatta", 17,
        [
            () => Ethnic.Dupatta(new(Gold, Motif.Sequins, null, Maroon), DupattaDrape.Front),
            () => Ethnic.Dupatta(new(Turquoise, Motif.Butti, G, G), DupattaDrape.OneShoulder),
        ]),
        new("Western Wedding", "Gown", 20,
        [
            () => Bridal.Gown(new(White, Motif.Sequins), new(White, Motif.Lace, Ivory), Neck.OffShoulder, Sleeve.Long, SkirtCut.Ballgown, 390, Detail.Bow),
            () => Bridal.Gown(new(Sky, Motif.Lace, White), new(Sky), Neck.Sweetheart, Sleeve.None, SkirtCut.Mermaid, 300),
        ]),
        new("Indian Party", "Saree", 23,
        [
            () => Ethnic.Saree(new(Wine, Motif.Butti, G, G), new(G, Motif.Sequins), Neck.Sweetheart, Sleeve.None),
            () => Ethnic.Saree(new(Orchid, Motif.Sequins, null, S), new(Orchid), Neck.V, Sleeve.Short),
        ]),
        new("Indian Party", "Necklace", 24,
        [
            () => Accessories.Necklace(NecklaceKind.Kundan, G, Wine),
            () => Accessories.Necklace(NecklaceKind.RaniHaar, G, Turquoise),
        ]),
    ];

    /// <summary>
    /// Besides returning the records, this fills the given set. A second call with the same set
    /// throws, because SpriteSet refuses a name it already holds.
    /// </summary>
    public static RewardPacks Write(SpriteSet sprites)
    {
        var result = new RewardPacks();
        // The index p counts from zero, as do the pack numbers in the note above the table: pack 6
        // needs 16 wins and pack 7 needs 17, pack 9 needs 23 and pack 10 needs 24.
        for (int p = 0; p < Packs.Length; p++)
        {
            var def = Packs[p];
            var pack = new RewardPack { modeName = def.ModeName, ItemName = def.Category, isLocked = true, targetWinNo = def.TargetWins };
            for (int i = 0; i < def.Items.Length; i++)
            {
                // The first lipstick (p = 1, i = 0) becomes modes/packs/p01/00, with its thumbnail
                // at modes/packs/p01/00_thumb. The mode names All and MakeUp have no tint of their
                // own, so TileTint falls back to its rose.
                var (sprite, thumb) = sprites.Item($"modes/packs/p{p:00}/{i:00}", def.Items[i](), TileTint.For(def.ModeName));
                // The item's own lock state stays at its defaults, with islocked false; the lock
                // and the win target sit on the pack.
                pack.item.Add(new CustomItem { tumbnail = thumb, sprite = sprite, lockstatus = new Lockstatus() });
            }
            result.packs.Add(pack);
        }
        return result;
    }
}
