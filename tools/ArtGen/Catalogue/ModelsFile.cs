/*
 * Gathers everything for models.json into one ModelsData, whose nested classes are plain
 * containers that Generator serialises. Build combines the body sets from ModelSprites, the
 * lipstick shades from MakeupModes and the categories of the finished catalogue. Its per-model
 * lists run in parallel: an index from 0 to 2 stands for the same model in each of them. Besides
 * filling the data it adds the swatch pictures to the sprite set, so it has to run before that set
 * is written out.
 */
using ArtGen.Figure;
using ArtKit.Sprites;

namespace ArtGen.Catalogue;

// Field names match the models file the game reads; plain public fields are what its loader maps.
#pragma warning disable IDE1006, CA1051

public sealed class ModelsSprites
{
    public string baseBody = "", face = "", leftHand = "", rightHand = "", innerLining = "";
}

public sealed class Rect
{
    public double x, y, w, h;
}

public sealed class OpponentSlot
{
    public string itemName = "";
    public string targetLayer = "";
    /// <summary>
    /// Null except for the Earrings slot, where Build sets earring.
    /// </summary>
    public string? secondLayer;
}

public sealed class OpponentModel
{
    public string face = "", baseBody = "", leftHand = "", rightHand = "", defaultHair = "", defaultLips = "";
    public List<OpponentSlot> slots = [];
}

public sealed class LipstickTool
{
    public string tube = "", tip = "";
}

public sealed class ModelsData
{
    public string[] targets = [];
    public string[] drawOrder = [];
    public List<ModelsSprites> casualModeSprites = [];
    public List<ModelsSprites> allOtherModesSprites = [];

    /// <summary>The items, by type name, a dress mode opens in before the first pick (casual has its own top and bottom).</summary>
    public Dictionary<string, string[]> defaultLook = [];
    public List<string> casualTop = [], casualBottom = [], defaultHair = [], defaultLipClrs = [];
    /// <summary>
    /// One list per model, in the order of MakeupModes.PerModel; unlike the lists above, the index
    /// within each is a shade.
    /// </summary>
    public List<string> lipstickclrs = [], lipstickclrsMidtone = [], lipstickclrsDarktone = [];
    public Rect lipsRect = new();
    public string lipsShades = "";
    public OpponentModel opponent = new();
    public string opponentFace = "";
    public LipstickTool lipstickTool = new();
}

/// <summary>Assembles models.json: layer order, body pictures per model, lip swatches and the opponent's slots.</summary>
public static class ModelsFile
{
    private static readonly Dictionary<string, string[]> DefaultLook = new()
    {
        ["Indian Casual"] = ["Kurti", "Salwar"],
        ["Party"] = ["Dress"],
        ["Indian Wedding"] = ["Lehenga"],
        ["Indian Party"] = ["Saree"],
        ["Western Wedding"] = ["Gown"],
    };

    public static ModelsData Build(SpriteSet sprites, IReadOnlyList<BodySet> bodies, Customization catalogue)
    {
        var data = new ModelsData { targets = Targets.All, drawOrder = Targets.DrawOrder, lipsShades = ModelSprites.LipShades, defaultLook = DefaultLook };
        foreach (var b in bodies.Take(3))
        {
            // Casual starts on the lining because the default top and bottom cover it.
            data.casualModeSprites.Add(new ModelsSprites { baseBody = b.Lining, face = b.Face, leftHand = b.LeftHand, rightHand = b.RightHand, innerLining = b.Lining });
            // Same pictures as the casual entry except the base body, which here is the one drawn
            // with underwear.
            data.allOtherModesSprites.Add(new ModelsSprites { baseBody = b.Base, face = b.Face, leftHand = b.LeftHand, rightHand = b.RightHand, innerLining = b.Lining });
            data.casualTop.Add(ModelSprites.CasualTop);
            data.casualBottom.Add(ModelSprites.CasualBottom);
            data.defaultHair.Add(b.Hair);
            data.defaultLipClrs.Add(b.Lips);
        }
        // The array holds references to the lists inside data, so adding through it fills data
        // directly.
        var lists = new[] { data.lipstickclrs, data.lipstickclrsMidtone, data.lipstickclrsDarktone };
        for (int m = 0; m < 3; m++)
        {
            string folder = $"modes/makeup_{m + 1}/lipstick";
            // Pack swatches go in first, so they take indices 0 and 1 and a model's own shade i
            // sits at i + 2; with six shades, each list ends up with eight entries.
            for (int p = 0; p < MakeupModes.PackLipsticks.Length; p++)
            {
                lists[m].Add(sprites.Add($"{folder}/swatch_pack_{p}", MakeupArt.Swatch(MakeupModes.PackLipsticks[p])));
            }

            var shades = MakeupModes.PerModel[m].Lipsticks;
            for (int i = 0; i < shades.Length; i++)
            {
                lists[m].Add(sprites.Add($"{folder}/swatch_{i:00}", MakeupArt.Swatch(shades[i])));
            }
        }
        var (x, y, w, h) = Pose.LipsRect;
        data.lipsRect = new Rect { x = x, y = y, w = w, h = h };

        // Needs at least four body sets; with fewer, this index throws after the swatches were
        // already added.
        var opp = bodies[3];
        data.opponent = new OpponentModel { face = opp.Face, baseBody = opp.Lining, leftHand = opp.LeftHand, rightHand = opp.RightHand, defaultHair = opp.Hair, defaultLips = opp.Lips };
        var seen = new HashSet<string>();
        foreach (var mode in catalogue.modes)
        {
            foreach (var type in mode.types)
            {
                // HashSet.Add returns false for a name already seen, so a type shared by several
                // modes, such as Lipstick in the three makeup modes, yields one slot with the
                // target of its first mode.
                if (seen.Add(type.name))
                {
                    data.opponent.slots.Add(new OpponentSlot
                    {
                        itemName = type.name,
                        targetLayer = type.targetImage,
                        secondLayer = type.name == "Earrings" ? "earring" : null,
                    });
                }
            }
        }

        data.opponentFace = opp.Face;
        data.lipstickTool = new LipstickTool { tube = ModelSprites.StickTube, tip = ModelSprites.StickTip };
        return data;
    }
}
