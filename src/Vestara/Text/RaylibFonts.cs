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

    /// <summary>The use count when the last frame ended: a font used since then is in this frame.</summary>
    private long frameStart;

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

        // Only the glyph boxes and the premultiplied atlas are drawn from: raylib's own atlas and glyph images go now.
        var glyphs = new Dictionary<int, GlyphBox>(font.GlyphCount);
        for (int i = 0; i < font.GlyphCount; i++)
        {
            glyphs.TryAdd(font.Glyphs[i].Value, new GlyphBox(font.Recs[i], font.Glyphs[i].OffsetX, font.Glyphs[i].OffsetY));
        }

        var loaded = new LoadedFont(premultiplied, font.BaseSize, font.GlyphPadding, glyphs, face);
        if (owned)
        {
            Raylib.UnloadFont(font);
        }

        return loaded;
    }

    /// <summary>Fonts loaded now and the bytes of their atlases, for the memory report.</summary>
    public (int Count, long Bytes) Held() => (fonts.Count, fonts.Values.Sum(f => f.HeldBytes));

    /// <summary>
    /// Once the frame's batch is drawn: unloads the least recently used sizes beyond the cap, never one this frame
    /// used. Unloading mid-frame freed atlases that queued glyphs still pointed at, and a screen using more sizes
    /// than the cap (a 1080×1920 result screen) drew some of its words as pale blocks.
    /// </summary>
    public void EndFrame()
    {
        while (fonts.Count > KeptFonts)
        {
            var oldest = fonts.MinBy(f => f.Value.LastUse);
            if (oldest.Value.LastUse > frameStart)
            {
                break;
            }

            oldest.Value.Unload();
            fonts.Remove(oldest.Key);
        }

        frameStart = useCounter;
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

/// <summary>A glyph's box in the atlas and where it sits against the pen, in atlas pixels.</summary>
public readonly record struct GlyphBox(Rectangle AtlasRect, float OffsetX, float OffsetY);

/// <summary>A font at one pixel size: glyph boxes in atlas pixels, and the premultiplied atlas.</summary>
public sealed class LoadedFont(Texture2D atlas, int baseSize, int padding, Dictionary<int, GlyphBox> glyphs, FontFace face)
{
    public FontFace Face { get; } = face;

    public Texture2D Atlas { get; } = atlas;

    /// <summary>Atlas pixels from the line top to the bottom of the descent (raylib's base size).</summary>
    public int BaseSize { get; } = baseSize;

    public int Padding { get; } = padding;

    internal long LastUse { get; set; }

    /// <summary>The atlas's pixels (RGBA), for the memory report.</summary>
    internal long HeldBytes => 4L * Atlas.Width * Atlas.Height;

    public bool TryGlyph(int codepoint, out Rectangle atlasRect, out float offsetX, out float offsetY)
    {
        if (!Face.HasGlyph(codepoint) || !glyphs.TryGetValue(codepoint, out var glyph))
        {
            atlasRect = default;
            offsetX = offsetY = 0;
            return false;
        }

        (atlasRect, offsetX, offsetY) = (glyph.AtlasRect, glyph.OffsetX, glyph.OffsetY);
        return true;
    }

    internal void Unload() => Raylib.UnloadTexture(Atlas);
}
