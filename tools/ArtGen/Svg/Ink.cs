using System.Globalization;

namespace ArtGen.Svg;

/// <summary>Colour arithmetic on #rrggbb strings: the palette is derived, never hand-picked per shade.</summary>
public static class Ink
{
    public const string Outline = "#5A3D4E";
    public const string Accent = "#E8547A";

    private static (double R, double G, double B) Parse(string hex)
    {
        hex = hex.TrimStart('#');
        return (int.Parse(hex[..2], NumberStyles.HexNumber), int.Parse(hex[2..4], NumberStyles.HexNumber), int.Parse(hex[4..6], NumberStyles.HexNumber));
    }

    private static string Hex(double r, double g, double b)
    {
        static int C(double v) => (int)Math.Clamp(Math.Round(v), 0, 255);
        return $"#{C(r):X2}{C(g):X2}{C(b):X2}";
    }

    public static string Mix(string a, string b, double t)
    {
        var (r1, g1, b1) = Parse(a);
        var (r2, g2, b2) = Parse(b);
        return Hex(r1 + (r2 - r1) * t, g1 + (g2 - g1) * t, b1 + (b2 - b1) * t);
    }

    public static string Light(string c, double t) => Mix(c, "#FFFFFF", t);

    /// <summary>Darkens towards the plum outline rather than black, which keeps shadows warm.</summary>
    public static string Shade(string c, double t) => Mix(c, "#4A2A3E", t);

    public static double Luma(string c)
    {
        var (r, g, b) = Parse(c);
        return (0.299 * r + 0.587 * g + 0.114 * b) / 255.0;
    }

    /// <summary>Outline colour for a fill: the shared plum, pulled towards the fill so edges stay soft.</summary>
    public static string LineFor(string fill) => Mix(Outline, Shade(fill, 0.55), 0.35);
}
