using Raylib_cs;
using Vestara.Engine.Diagnostics;

namespace Vestara.Text;

/// <summary>
/// Raylib fonts rasterised at the pixel size text is drawn at, so it stays crisp at every window size.
/// Sizes are bucketed to 2 px; rarely used sizes are unloaded. The glyph atlas is premultiplied to match
/// the renderer's blending. Needs the window's GL context.
/// </summary>
public sealed unsafe class RaylibFonts : IDisposable
{
    /// <summary>Glyph atlases above this height get large; bigger text scales the largest one up.</summary>
    public const int MaxPixelHeight = 200;

    private const int MinPixelHeight = 8;
    private const int KeptFonts = 24;

    private readonly Dictionary<(bool Bold, int Height), LoadedFont> fonts = [];
    private long useCounter;

    public RaylibFonts(FontFace regular, FontFace bold)
    {
        Regular = regular;
        Bold = bold;
        foreach (var face in new[] { regular, bold })
        {
            if (face.Path == null)
            {
                face.UseBuiltInAdvances(BuiltInAdvances(face));
            }
        }
    }

    /// <summary>Raylib's built-in font draws without spacing of its own; one atlas pixel between letters reads well.</summary>
    private const int BuiltInLetterGap = 1;

    /// <summary>The built-in font's advance per character in em, as the renderer will draw it.</summary>
    private static Dictionary<int, float> BuiltInAdvances(FontFace face)
    {
        var font = Raylib.GetFontDefault();
        var advances = new Dictionary<int, float>(font.GlyphCount);
        float emPerPixel = (face.Ascent + face.Descent) / font.BaseSize;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var glyph = font.Glyphs[i];
            float width = glyph.AdvanceX > 0 ? glyph.AdvanceX : font.Recs[i].Width;
            advances.TryAdd(glyph.Value, (width + BuiltInLetterGap) * emPerPixel);
        }

        return advances;
    }

    public FontFace Regular { get; }

    public FontFace Bold { get; }

    /// <summary>The font for text whose em is <paramref name="emPixels"/> on the target.</summary>
    public LoadedFont For(bool bold, float emPixels)
    {
        var face = bold ? Bold : Regular;
        float lineHeight = emPixels * (face.Ascent + face.Descent);
        int height = Math.Clamp((int)MathF.Round(lineHeight / 2f) * 2, MinPixelHeight, MaxPixelHeight);
        if (!fonts.TryGetValue((bold, height), out var font))
        {
            font = Load(face, height);
            fonts[(bold, height)] = font;
            EvictOld();
        }

        font.LastUse = ++useCounter;
        return font;
    }

    private static LoadedFont Load(FontFace face, int height)
    {
        Font font;
        bool owned = true;
        if (face.Path != null)
        {
            font = Raylib.LoadFontEx(face.Path, height, GlyphSet.Codepoints, GlyphSet.Codepoints.Length);
        }
        else
        {
            font = Raylib.GetFontDefault();
            owned = false;
        }

        if (font.Texture.Id == 0 || font.GlyphCount == 0)
        {
            Log.Warning($"cannot load font {face.Path} at {height} px; using the built-in font");
            font = Raylib.GetFontDefault();
            owned = false;
        }

        var atlas = Raylib.LoadImageFromTexture(font.Texture);
        Raylib.ImageFormat(ref atlas, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageAlphaPremultiply(ref atlas);
        var premultiplied = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        Raylib.SetTextureFilter(premultiplied, TextureFilter.Bilinear);

        var index = new Dictionary<int, int>(font.GlyphCount);
        for (int i = 0; i < font.GlyphCount; i++)
        {
            index.TryAdd(font.Glyphs[i].Value, i);
        }

        return new LoadedFont(font, premultiplied, index, owned, face);
    }

    private void EvictOld()
    {
        while (fonts.Count > KeptFonts)
        {
            var oldest = fonts.MinBy(f => f.Value.LastUse);
            oldest.Value.Unload();
            fonts.Remove(oldest.Key);
        }
    }

    public void Dispose()
    {
        foreach (var font in fonts.Values)
        {
            font.Unload();
        }

        fonts.Clear();
    }
}

/// <summary>A font at one pixel size: glyph boxes in atlas pixels, and the premultiplied atlas.</summary>
public sealed unsafe class LoadedFont(Font font, Texture2D atlas, Dictionary<int, int> index, bool owned, FontFace face)
{
    public FontFace Face { get; } = face;

    public Texture2D Atlas { get; } = atlas;

    /// <summary>Atlas pixels from the line top to the bottom of the descent (raylib's base size).</summary>
    public int BaseSize => font.BaseSize;

    public int Padding => font.GlyphPadding;

    /// <summary>The Raylib font drawing with the premultiplied atlas (what a plain DrawTextEx would take).</summary>
    internal Font DrawnFont => font with { Texture = Atlas };

    internal long LastUse { get; set; }

    public bool TryGlyph(int codepoint, out Rectangle atlasRect, out float offsetX, out float offsetY)
    {
        if (!Face.HasGlyph(codepoint) || !index.TryGetValue(codepoint, out int i))
        {
            atlasRect = default;
            offsetX = offsetY = 0;
            return false;
        }

        atlasRect = font.Recs[i];
        offsetX = font.Glyphs[i].OffsetX;
        offsetY = font.Glyphs[i].OffsetY;
        return true;
    }

    internal void Unload()
    {
        Raylib.UnloadTexture(Atlas);
        if (owned)
        {
            Raylib.UnloadFont(font);
        }
    }
}
