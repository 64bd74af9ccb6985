using System.Globalization;

namespace Vestara.Engine.Text;

/// <summary>
/// Number and date text that reads the same on every machine: saves, labels and preference values must not
/// change with the user's locale.
/// </summary>
public static class Invariant
{
    private static readonly CultureInfo Culture = CultureInfo.InvariantCulture;

    /// <summary>Custom or standard .NET format ("##" gives "" for 0, "00", "D2", "0.0").</summary>
    public static string Format(int value, string format) => value.ToString(format, Culture);

    public static string Format(float value, string format) => value.ToString(format, Culture);

    public static string Format(double value, string format) => value.ToString(format, Culture);

    public static string Text(int value) => value.ToString(Culture);

    /// <summary>The round-trip "O" form; reading it back gives the same instant and kind.</summary>
    public static string RoundTrip(DateTime value) => value.ToString("O", Culture);

    public static bool TryParseRoundTrip(string? text, out DateTime value) =>
        DateTime.TryParseExact(text, "O", Culture, DateTimeStyles.RoundtripKind, out value);

    public static bool TryParseInt(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, Culture, out value);

    public static bool TryParseFloat(string? text, out float value) =>
        float.TryParse(text, NumberStyles.Float, Culture, out value);
}
