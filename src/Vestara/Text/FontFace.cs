using SkiaSharp;
using Vestara.Engine.Diagnostics;

namespace Vestara.Text;

/// <summary>
/// One weight of the UI font: its file, vertical metrics and advances in em, shared by both renderers
/// and the text measurement so that layout, window and screenshots agree.
/// </summary>
public sealed class FontFace
{
    private const float MeasureSize = 1000f;

    private readonly SKFont? font;
    private readonly Dictionary<int, float> advances = [];
    private readonly float fallbackAdvance;
    private IReadOnlyDictionary<int, float>? builtInAdvances;

    private FontFace(string? path, bool bold)
    {
        Bold = bold;
        fallbackAdvance = bold ? 0.63f : 0.58f;
        if (path != null && SKTypeface.FromFile(path) is { } typeface)
        {
            Path = path;
            font = new SKFont(typeface, MeasureSize) { Subpixel = true, Hinting = SKFontHinting.None, LinearMetrics = true, Edging = SKFontEdging.Antialias };
            var metrics = font.Metrics;
            Ascent = -metrics.Ascent / MeasureSize;
            Descent = metrics.Descent / MeasureSize;
        }
    }

    /// <summary>A face from <paramref name="path"/>, or the built-in fallback when null (tests; the game uses <see cref="System"/>).</summary>
    internal static FontFace Load(string? path, bool bold) => new(path, bold);

    /// <summary>The TrueType file, or null when no font was found (the renderers fall back to a built-in one).</summary>
    public string? Path { get; }

    public bool Bold { get; }

    /// <summary>Height above the baseline, in em.</summary>
    public float Ascent { get; } = 0.93f;

    /// <summary>Depth below the baseline, in em.</summary>
    public float Descent { get; } = 0.24f;

    public SKTypeface? Typeface => font?.Typeface;

    /// <summary>Whether the character is drawn as a glyph (otherwise as a box).</summary>
    public bool HasGlyph(int codepoint)
    {
        if (!GlyphSet.Contains(codepoint))
        {
            return false;
        }

        return font == null ? codepoint < 127 : font.GetGlyph(codepoint) != 0;
    }

    /// <summary>Horizontal advance of one character, in em.</summary>
    public float Advance(int codepoint)
    {
        if (advances.TryGetValue(codepoint, out float advance))
        {
            return advance;
        }

        if (!HasGlyph(codepoint))
        {
            advance = GlyphSet.BoxAdvance;
        }
        else if (font == null)
        {
            advance = builtInAdvances != null && builtInAdvances.TryGetValue(codepoint, out float drawn) ? drawn : fallbackAdvance;
        }
        else
        {
            ushort glyph = font.GetGlyph(codepoint);
            var widths = new float[1];
            font.GetGlyphWidths([glyph], widths, []);
            advance = widths[0] / MeasureSize;
        }

        advances[codepoint] = advance;
        return advance;
    }

    /// <summary>
    /// Without a font file the window draws the renderer's built-in bitmap font, whose letters have widths of
    /// their own; measuring with those (in em) keeps layout and drawing in step, so "Submit" is not spaced "Submi t".
    /// </summary>
    public void UseBuiltInAdvances(IReadOnlyDictionary<int, float> advancesEm)
    {
        if (font != null)
        {
            return;
        }

        builtInAdvances = advancesEm;
        advances.Clear();
    }

    public float MeasureEm(string text)
    {
        float width = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            width += Advance(rune.Value);
        }

        return width;
    }

    /// <summary>The regular and bold faces, found once per process.</summary>
    public static (FontFace Regular, FontFace Bold) System => SystemFaces.Value;

    private static readonly Lazy<(FontFace, FontFace)> SystemFaces = new(() =>
    {
        var regular = new FontFace(FontLocator.Find(bold: false), bold: false);

        // The bold of the same family, or none (then the regular file stands in): never another family's bold.
        string? boldPath = regular.Path == null ? null : FontLocator.IsPreferred(regular.Path) ? FontLocator.FindDejaVu(bold: true) : FontLocator.FindSansSerif(bold: true);
        var bold = new FontFace(boldPath, bold: true);
        if (regular.Path == null)
        {
            Log.Warning("no usable font found (install fonts-dejavu-core); text uses the built-in bitmap font");
        }
        else if (!FontLocator.IsPreferred(regular.Path))
        {
            Log.Warning($"DejaVu Sans not found (install fonts-dejavu-core); text uses {regular.Path}");
        }

        return (regular, bold.Path != null ? bold : new FontFace(regular.Path, bold: true));
    });
}
