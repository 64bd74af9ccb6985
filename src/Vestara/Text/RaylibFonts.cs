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
            EvictOld();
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
        toPrepare.Clear();
        foreach (var (bold, emPixels) in wanted)
        {
            var key = KeyOf(bold, emPixels);
            if (!fonts.ContainsKey(key) && !toPrepare.Contains(key))
            {
                toPrepare.Add(key);
            }
        }

        if (toPrepare.Count < 2)
        {
            return;
        }

        var rasters = new GlyphRaster[toPrepare.Count];
        Parallel.For(0, rasters.Length, i => rasters[i] = Rasterise(FaceOf(toPrepare[i].Bold), BytesOf(FaceOf(toPrepare[i].Bold)), toPrepare[i].Height));
        for (int i = 0; i < rasters.Length; i++)
        {
            fonts[toPrepare[i]] = Upload(rasters[i]);
        }

        EvictOld();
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
        Raylib.ImageFormat(&atlas, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageAlphaPremultiply(&atlas);
        return new GlyphRaster(face, height, glyphs, recs, atlas);
    }

    /// <summary>The atlas into a texture and the font around it; the built-in font when the glyphs could not be made.</summary>
    private static LoadedFont Upload(GlyphRaster raster)
    {
        Font font;
        Texture2D atlas;
        bool owned = raster.Glyphs != null;
        if (owned)
        {
            atlas = Raylib.LoadTextureFromImage(raster.Atlas);
            Raylib.UnloadImage(raster.Atlas);
            font = new Font
            {
                BaseSize = raster.Height,
                GlyphCount = GlyphSet.Codepoints.Length,
                GlyphPadding = GlyphPadding,
                Glyphs = raster.Glyphs,
                Recs = raster.Recs,
            };
        }
        else
        {
            if (raster.Face.Path != null)
            {
                Log.Warning($"cannot load font {raster.Face.Path} at {raster.Height} px; using the built-in font");
            }

            font = Raylib.GetFontDefault();
            var image = Raylib.LoadImageFromTexture(font.Texture);
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            Raylib.ImageAlphaPremultiply(ref image);
            atlas = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
        }

        Raylib.SetTextureFilter(atlas, TextureFilter.Bilinear);
        var index = new Dictionary<int, int>(font.GlyphCount);
        for (int i = 0; i < font.GlyphCount; i++)
        {
            index.TryAdd(font.Glyphs[i].Value, i);
        }

        return new LoadedFont(font, atlas, index, owned, raster.Face);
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
