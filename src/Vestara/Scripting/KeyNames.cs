/*
 * Turns script key text into a Key and modifiers, and lists accepted names for error messages.
 * TryParse splits on '+', treats all parts but the last as modifiers, then tries the last as a
 * digit, an alias and finally an enum name. ScriptParser calls it to validate a line, and
 * ScriptRunner calls it again to get the values to press.
 */
using Vestara.Engine.Input;

namespace Vestara.Scripting;

/// <summary>
/// Key names scripts may use, matched without regard to case: the key's own name ("escape", "f11", "m"),
/// a digit ("7"), a few common aliases ("esc", "return"), each optionally after modifiers ("ctrl+z", "ctrl+shift+z").
/// </summary>
public static class KeyNames
{
    private static readonly Dictionary<string, Key> Aliases = new(StringComparer.OrdinalIgnoreCase)
    {
        ["esc"] = Key.Escape,
        ["return"] = Key.Enter,
        ["del"] = Key.Delete,
        ["pgup"] = Key.PageUp,
        ["pgdn"] = Key.PageDown,
    };

    private static readonly Dictionary<string, KeyModifiers> ModifierNames = new(StringComparer.OrdinalIgnoreCase)
    {
        ["ctrl"] = KeyModifiers.Control,
        ["control"] = KeyModifiers.Control,
        ["shift"] = KeyModifiers.Shift,
        ["alt"] = KeyModifiers.Alt,
    };

    public static IEnumerable<string> All =>
        Enum.GetValues<Key>().Where(k => k != Key.None).Select(Name).Append("ctrl+…, shift+…, alt+…");

    public static bool TryParse(string name, out Key key) => TryParse(name, out key, out _);

    /// <summary>
    /// The out values mean something only when this returns true: "ctrl+" fails on its empty key
    /// name with Control already set in modifiers.
    /// </summary>
    public static bool TryParse(string text, out Key key, out KeyModifiers modifiers)
    {
        key = Key.None;
        modifiers = KeyModifiers.None;
        var parts = text.Split('+');
        for (int i = 0; i < parts.Length - 1; i++)
        {
            if (!ModifierNames.TryGetValue(parts[i], out var modifier))
            {
                return false;
            }

            modifiers |= modifier;
        }

        string name = parts[^1];
        if (name.Length == 1 && char.IsAsciiDigit(name[0]))
        {
            key = Key.Digit0 + (name[0] - '0');
            return true;
        }

        if (Aliases.TryGetValue(name, out key))
        {
            return true;
        }

        // Enum.TryParse also accepts numbers such as "65", so integer text is refused; "digit7" is
        // refused because digits are written bare.
        return name.Length > 0 && !name.StartsWith("digit", StringComparison.OrdinalIgnoreCase)
            && Enum.TryParse(name, ignoreCase: true, out key) && key != Key.None && !int.TryParse(name, out _);
    }

    /// <summary>
    /// Digits are listed bare because TryParse refuses the "digit" spelling.
    /// </summary>
    private static string Name(Key key) => key is >= Key.Digit0 and <= Key.Digit9 ? (key - Key.Digit0).ToString(System.Globalization.CultureInfo.InvariantCulture) : key.ToString().ToLowerInvariant();
}
