namespace Vestara.Text;

/// <summary>
/// The characters the fonts are loaded with: Latin-1 and the punctuation and symbols the game writes.
/// Anything else is drawn as a box by both renderers.
/// </summary>
public static class GlyphSet
{
    /// <summary>Advance of the box drawn for a missing character, in em.</summary>
    public const float BoxAdvance = 0.6f;

    private static readonly int[] Extra =
    [
        0x2026, 0x2013, 0x2014, 0x201C, 0x201D, 0x2018, 0x2019, 0x201A, 0x201E, 0x2022, 0x2039, 0x203A,
        0x20AC, 0x20B9, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x2212, 0x2605, 0x2606, 0x2661, 0x2665,
        0x2713, 0x2714, 0x2715, 0x2716, 0x2764, 0x266A, 0x266B, 0x25B6, 0x25C0, 0x25CF, 0x25CB,
    ];

    public static readonly int[] Codepoints = Build();

    private static readonly HashSet<int> Lookup = [.. Codepoints];

    public static bool Contains(int codepoint) => Lookup.Contains(codepoint);

    private static int[] Build()
    {
        var list = new List<int>();
        for (int c = 32; c <= 126; c++)
        {
            list.Add(c);
        }

        for (int c = 160; c <= 255; c++)
        {
            list.Add(c);
        }

        list.AddRange(Extra);
        return [.. list];
    }
}
