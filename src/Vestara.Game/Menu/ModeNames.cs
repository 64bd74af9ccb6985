namespace Vestara.Game.Menu;

/// <summary>The display names of the dress modes 0-5, in the menu's order.</summary>
public static class ModeNames
{
    public static readonly IReadOnlyList<string> Display = ["Casual", "Indian Casual", "Party", "Indian Wedding", "Indian Party", "Western Wedding"];

    /// <summary>The mode's name, or "" for a number outside 0-5.</summary>
    public static string Of(int modeNo) => modeNo >= 0 && modeNo < Display.Count ? Display[modeNo] : "";
}
