using Vestara.Engine.Input;

namespace Vestara.Scripting;

/// <summary>Key names scripts may use ("escape", "enter", ...), matched without regard to case.</summary>
public static class KeyNames
{
    public static IEnumerable<string> All => Enum.GetNames<Key>().Where(n => n != nameof(Key.None)).Select(n => n.ToLowerInvariant());

    public static bool TryParse(string name, out Key key) =>
        Enum.TryParse(name, ignoreCase: true, out key) && key != Key.None && !int.TryParse(name, out _);
}
