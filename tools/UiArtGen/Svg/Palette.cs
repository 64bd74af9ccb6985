namespace UiArtGen.Svg;

/// <summary>Three shades of one colour: highlight, body and outline.</summary>
public sealed record Tone(string Light, string Base, string Dark);

/// <summary>The whole UI draws from these; rose is the single accent.</summary>
public static class Palette
{
    public const string Plum = "#4A2F43";
    public const string White = "#FFFFFF";
    public const string Cream = "#FFF8F3";
    public const string Blush = "#FFE9EF";

    public static readonly Tone Rose = new("#FF8FB1", "#E8547A", "#B8365F");
    public static readonly Tone Lilac = new("#DCCBFF", "#B195EE", "#7D5FC2");
    public static readonly Tone Peach = new("#FFE2CF", "#FFB08A", "#DE7F58");
    public static readonly Tone Gold = new("#FFE58A", "#F7B733", "#C47E14");
    public static readonly Tone Mint = new("#B5F0D5", "#5CC79B", "#2F9470");
    public static readonly Tone Sky = new("#C9E8FF", "#7CBDF2", "#4A88C4");
    public static readonly Tone Mist = new("#F1EAEE", "#CFC2CA", "#A394A0");
    public static readonly Tone Paper = new("#FFFFFF", "#FFF3EE", "#F1CFD9");
}
