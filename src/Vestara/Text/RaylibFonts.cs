using Raylib_cs;
using Vestara.Engine.Diagnostics;

namespace Vestara.Text;

/// <summary>
/// Raylib fonts rasterised at the pixel size text is drawn at, so it stays crisp at every window size.
/// Sizes are bucketed to 2 px; rarely used sizes are unloaded. The glyph atlas is premultiplied to match
/// the renderer's blending. Glyphs are rasterised and packed on the CPU (several sizes at once on the thread
/// pool, see <see cref="Prepare"/>); only the upload needs the window's GL context, on its thread.
/// </summary>
public sealed unsafe class RaylibFonts : IDisposable
{
    /// <summary>Glyph atlases above this height get large; bigger text scales the largest one up.</summary>
    public const int MaxPixelHeight = 200;

    private const int MinPixelHeight = 8;
    private const int KeptFonts = 24;

    private readonly Dictionary<(bool Bold, int Height), LoadedFont> fonts = [];
    private readonly List<(bool Bold, int Height)> toPrepare = [];
    private readonly Task<byte[]?> regularFile;
    private readonly Task<byte[]?> boldFile;
    private long useCounter;

    /// <summary>The use count when the last frame ended: a font used since then is in this frame.</summary>
    private long frameStart;

    public RaylibFonts(FontFace regular, FontFace bold)
    {
        Regular = regular;
        Bold = bold;

        // Read while the rest of the window and the first scene are made: the first frame needs them at once.
        regularFile = Task.Run(() => Read(regular));
        boldFile = Task.Run(() => Read(bold));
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
        var key = KeyOf(bold, emPixels);
        if (!fonts.TryGetValue(key, out var font))
        {
            font = Upload(Rasterise(FaceOf(key.Bold), BytesOf(FaceOf(key.Bold)), key.Height));
            fonts[key] = font;
        }

        font.LastUse = ++useCounter;
        return font;
    }

    /// <summary>
    /// Loads every size a frame is about to draw that is not loaded yet, rasterising them side by side: a new screen
    /// brings several sizes at once, and one after another they were a large part of its first frame.
    /// </summary>
    public void Prepare(IReadOnlyList<(bool Bold, float EmPixels)> wanted)
    {
        // Every frame: an index loop (an interface's enumerator is boxed) and the closure below kept in its own
        // method, so a frame with nothing to prepare allocates nothing.
        toPrepare.Clear();
        for (int i = 0; i < wanted.Count; i++)
        {
            var key = KeyOf(wanted[i].Bold, wanted[i].EmPixels);
            if (!fonts.ContainsKey(key) && !toPrepare.Contains(key))
            {
                toPrepare.Add(key);
            }
        }

        if (toPrepare.Count >= 2)
        {
            RasteriseTogether();
        }
    }

    private void RasteriseTogether()
    {
        var rasters = new GlyphRaster[toPrepare.Count];
        Parallel.For(0, rasters.Length, i => rasters[i] = Rasterise(FaceOf(toPrepare[i].Bold), BytesOf(FaceOf(toPrepare[i].Bold)), toPrepare[i].Height));
        for (int i = 0; i < rasters.Length; i++)
        {
            fonts[toPrepare[i]] = Upload(rasters[i]);
        }
    }

    private (bool Bold, int Height) KeyOf(bool bold, float emPixels)
    {
        var face = FaceOf(bold);
        float lineHeight = emPixels * (face.Ascent + face.Descent);
        return (bold, Math.Clamp((int)MathF.Round(lineHeight / 2f) * 2, MinPixelHeight, MaxPixelHeight));
    }

    private FontFace FaceOf(bool bold) => bold ? Bold : Regular;

    private byte[]? BytesOf(FontFace face) => (face == Bold ? boldFile : regularFile).Result;

    /// <summary>The face's file; null for the built-in font or a file that cannot be read (logged).</summary>
    private static byte[]? Read(FontFace face)
    {
        try
        {
            return face.Path == null ? null : File.ReadAllBytes(face.Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"cannot read font {face.Path}: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Glyphs and their packed atlas at one size, premultiplied, all on the CPU (safe on any thread). What raylib's
    /// own font loading does, without the texture it would make and this class would read back to premultiply.
    /// </summary>
    private static GlyphRaster Rasterise(FontFace face, byte[]? file, int height)
    {
        if (file == null)
        {
            return new GlyphRaster(face, height, null, null, default);
        }

        var codepoints = GlyphSet.Codepoints;
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* points = codepoints)
        {
            glyphs = Raylib.LoadFontData(data, file.Length, height, points, codepoints.Length, FontType.Default);
        }

        if (glyphs == null)
        {
            return new GlyphRaster(face, height, null, null, default);
        }

        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, height, GlyphPadding, 0);
        Raylib.ImageFormat(&atlas, PixelFormat.UncompressedGrayAlpha);
        atlas.Height = UsedHeight(recs, codepoints.Length, atlas.Height);
        PremultiplyWhite(atlas);
        return new GlyphRaster(face, height, glyphs, recs, atlas);
    }

    /// <summary>
    /// Rows down to the last glyph's padding: the packer fills rows from the top and rounds the atlas up to a power
    /// of two, so the rest is empty. Cut off by height alone, as rows are stored one after another.
    /// </summary>
    private static int UsedHeight(Rectangle* recs, int count, int atlasHeight)
    {
        float bottom = 0;
        for (int i = 0; i < count; i++)
        {
            bottom = MathF.Max(bottom, recs[i].Y + recs[i].Height);
        }

        return Math.Min(atlasHeight, (int)MathF.Ceiling(bottom) + GlyphPadding);
    }

    /// <summary>
    /// Glyphs are white, so premultiplied their grey equals their alpha. Kept as grey and alpha (two bytes a pixel,
    /// drawn as grey, grey, grey, alpha), half of what the same atlas takes as RGBA.
    /// </summary>
    private static void PremultiplyWhite(Image atlas)
    {
        var pixels = new Span<byte>(atlas.Data, atlas.Width * atlas.Height * 2);
        for (int i = 0; i < pixels.Length; i += 2)
        {
            pixels[i] = pixels[i + 1];
        }
    }

    /// <summary>
    /// The atlas into a texture and the glyph boxes out of raylib's data, which goes then (only the boxes and the
    /// premultiplied atlas are drawn from); the built-in font when the glyphs could not be made.
    /// </summary>
    private static LoadedFont Upload(GlyphRaster raster)
    {
        if (raster.Glyphs == null)
        {
            if (raster.Face.Path != null)
            {
                Log.Warning($"cannot load font {raster.Face.Path} at {raster.Height} px; using the built-in font");
            }

            return BuiltIn(raster.Face);
        }

        var premultiplied = Raylib.LoadTextureFromImage(raster.Atlas);
        Raylib.UnloadImage(raster.Atlas);
        Raylib.SetTextureFilter(premultiplied, TextureFilter.Bilinear);
        int count = GlyphSet.Codepoints.Length;
        var glyphs = new Dictionary<int, GlyphBox>(count);
        for (int i = 0; i < count; i++)
        {
            glyphs.TryAdd(raster.Glyphs[i].Value, new GlyphBox(raster.Recs[i], raster.Glyphs[i].OffsetX, raster.Glyphs[i].OffsetY));
        }

        Raylib.UnloadFontData(raster.Glyphs, count);
        Raylib.MemFree(raster.Recs);
        return new LoadedFont(premultiplied, raster.Height, GlyphPadding, glyphs, raster.Face);
    }

    private static LoadedFont BuiltIn(FontFace face)
    {
        var font = Raylib.GetFontDefault();
        var atlas = Raylib.LoadImageFromTexture(font.Texture);
        Raylib.ImageFormat(ref atlas, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageAlphaPremultiply(ref atlas);
        var premultiplied = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        Raylib.SetTextureFilter(premultiplied, TextureFilter.Bilinear);
        var glyphs = new Dictionary<int, GlyphBox>(font.GlyphCount);
        for (int i = 0; i < font.GlyphCount; i++)
        {
            glyphs.TryAdd(font.Glyphs[i].Value, new GlyphBox(font.Recs[i], font.Glyphs[i].OffsetX, font.Glyphs[i].OffsetY));
        }

        return new LoadedFont(premultiplied, font.BaseSize, font.GlyphPadding, glyphs, face);
    }

    /// <summary>Raylib's own spacing around each glyph in the atlas, so bilinear filtering never bleeds between them.</summary>
    private const int GlyphPadding = 4;

    /// <summary>A size's glyphs and premultiplied atlas before upload; no glyphs when it could not be made.</summary>
    private readonly struct GlyphRaster(FontFace face, int height, GlyphInfo* glyphs, Rectangle* recs, Image atlas)
    {
        public FontFace Face { get; } = face;

        public int Height { get; } = height;

        public GlyphInfo* Glyphs { get; } = glyphs;

        public Rectangle* Recs { get; } = recs;

        public Image Atlas { get; } = atlas;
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

    /// <summary>The atlas's pixel bytes, for the memory report.</summary>
    internal long HeldBytes => Raylib.GetPixelDataSize(Atlas.Width, Atlas.Height, Atlas.Format);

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
