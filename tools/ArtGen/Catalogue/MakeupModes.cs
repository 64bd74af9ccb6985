using ArtGen.Figure;

namespace ArtGen.Catalogue;

/// <summary>
/// The makeup sets of the three models; shades are chosen to flatter each skin tone. Every lipstick stands
/// well apart from that model's natural lips and from the other shades (CIE Lab distance over 30 and 18),
/// so each one visibly changes the mouth.
/// </summary>
public static class MakeupModes
{
    public sealed record Shades(string[] Lipsticks, (string, string?, bool)[] Eyeshadows, string[] Blushes);

    /// <summary>The two lipsticks the second reward pack adds to every makeup set.</summary>
    public static readonly string[] PackLipsticks = ["#FF5470", "#9A52E0"];

    public static readonly Shades[] PerModel =
    [
        new(["#E23A78", "#F2653E", "#A8204E", "#D0242C", "#94506E", "#FF70B4"],
            [("#F2A7B6", null, false), ("#F5C28E", "#E8547A", false), ("#C7A6E0", null, true), ("#A8D5C2", "#5FAFB0", false), ("#E2B857", null, true), ("#B9856E", "#7E4A3A", false)],
            ["#F48FA3", "#F7A88A", "#F06F86", "#E9A0C4", "#F2B09A", "#D98AA0"]),
        new(["#D6306C", "#E8582E", "#7A1E4C", "#B0121E", "#C43E9C", "#6A2418"],
            [("#D9946E", "#8E4A3A", false), ("#E2B857", null, true), ("#B06AA8", "#6A2E62", false), ("#5FAFB0", null, true), ("#E8547A", "#A8324A", false), ("#9C7A5A", null, false)],
            ["#E07A74", "#D9886A", "#C8567A", "#E49A7E", "#D06A6A", "#B85A7A"]),
        new(["#C21E5E", "#5C0E26", "#E0562A", "#B0101C", "#C83C98", "#7A3A9A"],
            [("#E2B857", null, true), ("#9B4FA0", "#5A2A6A", false), ("#D4703A", "#8A3A1E", false), ("#3FB6B0", null, true), ("#C8367E", "#7E2442", false), ("#B07A4A", "#6A3E22", false)],
            ["#C8506A", "#B8584A", "#A83E6A", "#D0704E", "#9E3A52", "#C06A7A"]),
    ];

    public static ModeDef Build(int model)
    {
        var s = PerModel[model - 1];
        LashStyle[] lashes = [LashStyle.Natural, LashStyle.Wispy, LashStyle.Winged, LashStyle.Doll, LashStyle.Dramatic, LashStyle.Coloured];
        string[] lashColours = ["#2A1620", "#2A1620", "#2A1620", "#2A1620", "#2A1620", model == 3 ? "#C8367E" : "#5A74C4"];
        return new($"Makeup {model}", $"makeup_{model}",
        [
            new("Lipstick", Targets.Lipstick, "hearts", "pick", s.Lipsticks.Select(c => (Func<Svg.Art>)(() => MakeupArt.Lipstick(c))).ToList()),
            new("Eyeshadow", Targets.Eyeshadow, "sparkle", "pick", s.Eyeshadows.Select(e => (Func<Svg.Art>)(() => MakeupArt.Eyeshadow(e.Item1, e.Item2, e.Item3))).ToList()),
            new("Eyelashes", Targets.Eyelashes, "sparkle", "pick", lashes.Select((l, i) => (Func<Svg.Art>)(() => MakeupArt.Lashes(l, lashColours[i]))).ToList()),
            new("Blush", Targets.Blush, "hearts", "pick", s.Blushes.Select((c, i) => (Func<Svg.Art>)(() => MakeupArt.Blush(c, i % 2 == 1, i == 4))).ToList()),
        ], 0, null);
    }
}
