/*
 * Holds the colour sets for the figures: each Skin is an immutable record of hex colours and a
 * face shape, created once in Models.
 */
namespace ArtGen.Figure;

/// <summary>One model's colouring and facial character.</summary>
public sealed record Skin(
    string Key, string Base, string Iris, string Brow, string LipNatural,
    string HairColor, FaceShape Shape);

public enum FaceShape { Soft, Almond, Round, Sharp }

public static class Models
{
    public static readonly Skin M1 = new("m1", "#F8D8C4", "#5E9C8A", "#8A5A44", "#E49A94", "#9C4E2E", FaceShape.Soft);
    public static readonly Skin M2 = new("m2", "#E2AB82", "#6B3F26", "#3A2419", "#C97A6C", "#2B1B17", FaceShape.Almond);
    public static readonly Skin M3 = new("m3", "#8E5A3C", "#4A2A1A", "#24150F", "#9E5A4E", "#3A2217", FaceShape.Round);
    public static readonly Skin Opponent = new("opponent", "#F0C2A2", "#7A5C9E", "#4E3040", "#D98A8E", "#5B2B4A", FaceShape.Sharp);

    /// <summary>
    /// Must stay below M1 to M3: static fields initialise in textual order, so higher up it would
    /// capture nulls.
    /// </summary>
    public static readonly Skin[] Players = [M1, M2, M3];
}
