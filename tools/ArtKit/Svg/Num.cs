using System.Globalization;

namespace ArtKit.Svg;

/// <summary>Invariant, short number formatting so the generated files are byte-for-byte repeatable.</summary>
public static class Num
{
    public static string F(double value) => F(value, 2);

    public static string F(double value, int decimals) => Math.Round(value, decimals).ToString(CultureInfo.InvariantCulture);
}
