using Vestara.Engine.Graphics;

namespace Vestara.Game.Scenes.Play;

/// <summary>
/// Where a pick bursts from, by the model layer the category dresses: rectangles of the model's 1080×1920 frame
/// (every model stands in the same pose), each with the way its throw turns from straight up. Head pieces throw
/// up and outward and makeup bursts beside the face, so nothing lingers over the eyes or lips.
/// </summary>
public static class PickBurstPlaces
{
    /// <summary>One place to start from; <paramref name="Turn"/> is in degrees clockwise from straight up.</summary>
    public sealed record Area(RectF Rect, float Turn);

    /// <summary>The areas of one layer and how wide each throws (degrees; 360 all round).</summary>
    public sealed record Place(Area[] Areas, float Spread);

    private const float Up = 0;
    private const float Down = 180;
    private const float AllRound = 360;

    /// <summary>Beside the face, throwing out and up: the face itself stays clear.</summary>
    private static readonly Place BesideFace = new([new(new(398, 230, 44, 190), -55), new(new(638, 230, 44, 190), 55)], 70);

    /// <summary>The body's middle, for a layer this table does not know.</summary>
    public static readonly Place Body = new([new(new(430, 540, 220, 360), Up)], AllRound);

    private static readonly Dictionary<string, Place> Places = new(StringComparer.Ordinal)
    {
        ["hair"] = new([new(new(400, 110, 280, 90), Up)], 150),
        ["headpiece"] = new([new(new(480, 160, 120, 60), Up)], 130),
        ["veil"] = new([new(new(380, 100, 320, 110), Up)], 160),
        ["earrings"] = new([new(new(414, 325, 40, 70), -55), new(new(626, 325, 40, 70), 55)], 80),
        ["necklace"] = new([new(new(465, 445, 150, 90), Down)], 200),
        ["outfit"] = Body,
        ["overlay"] = new([new(new(400, 500, 280, 420), Up)], AllRound),
        ["bottom"] = new([new(new(440, 880, 200, 420), Up)], AllRound),
        ["shoes"] = new([new(new(465, 1760, 150, 90), Up)], 160),
        ["bag"] = new([new(new(290, 920, 200, 240), Up)], AllRound),
        ["held"] = new([new(new(290, 950, 180, 220), Up)], AllRound),
        ["bangles"] = new([new(new(325, 915, 60, 80), -60), new(new(695, 915, 60, 80), 60)], 120),
        ["lipstick"] = BesideFace,
        ["blush"] = BesideFace,
        ["eyeshadow"] = BesideFace,
        ["eyelashes"] = BesideFace,
    };

    public static Place Of(string layer) => Places.GetValueOrDefault(layer, Body);
}
