/*
 * Draws the pictures that belong to the models rather than to a mode: a body set per model, the
 * shared casual top, bottom and lip shades, and the two parts of the lipstick tool. Write adds
 * them to the sprite set and returns only the body sets, from which ModelsFile fills models.json;
 * the shared pictures are reached there through the constants.
 */
using ArtGen.Figure;
using ArtGen.Svg;
using ArtGen.Wardrobe;
using ArtKit.Sprites;

namespace ArtGen.Catalogue;

/// <summary>Sprite names of one model's body pictures.</summary>
public sealed record BodySet(string Skin, string Base, string Lining, string Face, string LeftHand, string RightHand, string Hair, string Lips);

/// <summary>Writes the per-model body layers (players 1-3, then the opponent) and the shared casual layers.</summary>
public static class ModelSprites
{
    public const string CasualTop = "models/shared/casual_top", CasualBottom = "models/shared/casual_bottom", LipShades = "models/shared/lips_shades";
    public const string StickTube = "models/lipstick/tube", StickTip = "models/lipstick/tip";

    public static IReadOnlyList<BodySet> Write(SpriteSet s)
    {
        var list = new List<BodySet>();
        // ModelsFile takes entries 0 to 2 as the players and entry 3 as the opponent, so the
        // opponent must stay fourth.
        foreach (var skin in Models.Players.Append(Models.Opponent))
        {
            string k = $"models/{skin.Key}/";
            // All eight arguments are strings, so the compiler would not notice two swapped; their
            // order has to follow BodySet's parameters.
            list.Add(new BodySet(skin.Key,
                s.Frame(k + "body", BodyArt.Body(skin, withUnderwear: true)),
                s.Frame(k + "lining", BodyArt.Body(skin, withUnderwear: false)),
                s.Frame(k + "face", FaceArt.Face(skin)),
                s.Frame(k + "hand_left", BodyArt.Hand(skin, right: false)),
                s.Frame(k + "hand_right", BodyArt.Hand(skin, right: true)),
                s.Frame(k + "hair", HairArt.Draw(DefaultHair(skin), skin.HairColor)),
                s.Frame(k + "lips", MakeupArt.Lipstick(skin.LipNatural))));
        }
        s.Frame(CasualTop, Garments.Top(new Textile(Palette.Cream, Motif.Stripes, "#F3D9E0"), new BodicePattern(Neck.Crew, Sleeve.Short, 800), Detail.NeckTrim));
        s.Frame(CasualBottom, Garments.Pants(new Textile("#9DB6DC", Motif.Denim), new TrouserPattern(LegCut.Skinny, 805, 985, 10)));
        s.Frame(LipShades, MakeupArt.LipShades());
        s.Add(StickTube, Stick(MakeupProducts.Tube));
        s.Add(StickTip, Stick(a => MakeupProducts.Tip(a, null)));
        return list;
    }

    /// <summary>One part of the painting tool in the stick's own portrait frame, so tube and tip stack.</summary>
    private static string Stick(Action<Art> draw)
    {
        var a = new Art("st");
        draw(a);
        return SvgFile.Document(MakeupProducts.StickW, MakeupProducts.StickH, a.Defs, a.Body);
    }

    /// <summary>
    /// Chosen by key alone: any key other than m1, m2 or m3 gets the bob, without an error.
    /// </summary>
    public static HairStyle DefaultHair(Skin s) => s.Key switch
    {
        "m1" => HairStyle.Waves,
        "m2" => HairStyle.Straight,
        "m3" => HairStyle.Curls,
        _ => HairStyle.Bob,
    };
}
