/*
 * Turns clock-move text into a signed TimeSpan by checking the whole text against one pattern,
 * then summing each amount and unit found by a second; ScriptParser uses it to validate,
 * ScriptRunner to apply.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Vestara.Services.Clock;

namespace Vestara.Scripting;

/// <summary>
/// Reads the time span of the <c>clock</c> command: a sign, then one or more amounts with a unit,
/// <c>d</c>, <c>h</c>, <c>m</c> or <c>s</c> (<c>+26h</c>, <c>-1d12h</c>, <c>+90s</c>).
/// </summary>
public static partial class ClockShift
{
    public const string Usage = "clock +26h | clock -1d12h | clock +90s";

    [GeneratedRegex(@"^([+-])((?:\d+(?:\.\d+)?[dhms])+)$", RegexOptions.CultureInvariant)]
    private static partial Regex Whole();

    [GeneratedRegex(@"(\d+(?:\.\d+)?)([dhms])", RegexOptions.CultureInvariant)]
    private static partial Regex Part();

    public static bool TryParse(string text, out TimeSpan span)
    {
        span = TimeSpan.Zero;
        var whole = Whole().Match(text.ToLowerInvariant());
        if (!whole.Success)
        {
            return false;
        }

        // Units may repeat or come in any order; 1d12h sums to 86400 + 43200 = 129600 seconds.
        double seconds = 0;
        foreach (Match part in Part().Matches(whole.Groups[2].Value))
        {
            double amount = double.Parse(part.Groups[1].Value, CultureInfo.InvariantCulture);
            seconds += amount * part.Groups[2].Value switch
            {
                "d" => 86400,
                "h" => 3600,
                "m" => 60,
                _ => 1,
            };
        }

        // The sum is still unsigned here, so one limit bounds moves both ways; a sum exactly at
        // the limit passes.
        if (seconds > ClockSettings.MaxOffsetSeconds)
        {
            return false;
        }

        span = TimeSpan.FromSeconds(whole.Groups[1].Value == "-" ? -seconds : seconds);
        return true;
    }
}
