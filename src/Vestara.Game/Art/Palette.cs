using Vestara.Engine.Graphics;

namespace Vestara.Game.Art;

/// <summary>The game's colours: warm pastels around one rose accent, text in dark plum.</summary>
public static class Palette
{
    public static readonly Color Rose = Color.FromRgb(0xE8547A);
    public static readonly Color RoseDeep = Color.FromRgb(0xC73E64);
    public static readonly Color Lilac = Color.FromRgb(0xB9A3E3);
    public static readonly Color Peach = Color.FromRgb(0xFFC9A8);
    public static readonly Color Cream = Color.FromRgb(0xFFF6F0);
    public static readonly Color Blush = Color.FromRgb(0xFDE3EA);
    public static readonly Color Plum = Color.FromRgb(0x4A2F43);
    public static readonly Color PlumSoft = Color.FromRgb(0x7A5A70);
    public static readonly Color Gold = Color.FromRgb(0xF5B82E);
    public static readonly Color White = Color.White;

    /// <summary>Dims the screen behind a dialog.</summary>
    public static readonly Color Scrim = Color.FromRgb(0x2A1626, 0.62f);
}
