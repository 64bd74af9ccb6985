using ArtGen.Figure;

namespace ArtGen.Catalogue;

/// <summary>Sprite names of one model's body pictures.</summary>
public sealed record BodySet(string Base, string Lining, string Face, string LeftHand, string RightHand, string Hair, string Lips);

/// <summary>Writes the per-model body layers and returns their names.</summary>
public static class ModelSprites
{
    public static IReadOnlyList<BodySet> Write(SpriteSet s)
    {
        var list = new List<BodySet>();
        foreach (var skin in Models.Players.Append(Models.Opponent))
        {
            string k = $"models/{skin.Key}/";
            list.Add(new BodySet(
                s.Frame(k + "body", BodyArt.Body(skin, withUnderwear: true)),
                s.Frame(k + "lining", BodyArt.Body(skin, withUnderwear: false)),
                s.Frame(k + "face", FaceArt.Face(skin)),
                s.Frame(k + "hand_left", BodyArt.Hand(skin, right: false)),
                s.Frame(k + "hand_right", BodyArt.Hand(skin, right: true)),
                s.Frame(k + "hair", HairArt.Draw(DefaultHair(skin), skin.HairColor)),
                s.Frame(k + "lips", LipsFor(skin))));
        }
        return list;
    }

    public static HairStyle DefaultHair(Skin s) => s.Key switch
    {
        "m1" => HairStyle.Waves,
        "m2" => HairStyle.Straight,
        "m3" => HairStyle.Curls,
        _ => HairStyle.Bob,
    };

    static ArtGen.Svg.Art LipsFor(Skin s)
    {
        var a = new ArtGen.Svg.Art("lp");
        FaceArt.Lips(a, s.LipNatural, FaceArt.LipsStyle.Colour);
        return a;
    }
}
