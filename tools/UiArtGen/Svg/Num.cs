using System.Globalization;

namespace UiArtGen.Svg;

/// <summary>Invariant, short number formatting so the generated files are byte-for-byte repeatable.</summary>
public static class Num
{
    public static string F(double value) => Math.Round(value, 2).ToString("0.##", CultureInfo.InvariantCulture);
}
