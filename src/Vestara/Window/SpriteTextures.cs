using System.Runtime.InteropServices;
using Raylib_cs;
using SkiaSharp;
using Vestara.Art;
using Vestara.Engine.Graphics;

namespace Vestara.Window;

/// <summary>
/// GPU textures of sprites, one per picture at the pixel size it is drawn at. A sprite first seen (or drawn
/// at more than twice its raster's size) is rasterised at once, and only the part of it that holds anything is
/// uploaded (see <see cref="ContentBounds"/>); when the size it is drawn at changes less
/// (window resize, a zoom) the old texture keeps drawing until the new size has held for
/// <see cref="ResizeDelay"/>, so animations and drags of a window edge do not rasterise every frame. Run-time sprites (with pixels) upload once per sprite object.
/// </summary>
internal sealed unsafe class SpriteTextures(ISpriteRasters? rasters) : IDisposable
{
    public const double ResizeDelay = 0.3;

    // Long enough for a quick look at another category or a short ad, short enough that what was left goes soon.
    private const double UnusedNamedSeconds = 6;
    private const double UnusedRuntimeSeconds = 2;

    /// <summary>
    /// A new scene draws what it needs within its first second; what only the old one drew goes then, rather than
    /// after <see cref="UnusedNamedSeconds"/> (going back to it is a scene load, which reads the disk cache anyway).
    /// </summary>
    public const double SceneSettleSeconds = 1;

    private readonly Dictionary<string, Entry> named = new(StringComparer.Ordinal);
    private readonly Dictionary<Sprite, Entry> runtime = new(ReferenceEqualityComparer.Instance);
    private readonly List<string> namedToDrop = [];
    private readonly List<Sprite> runtimeToDrop = [];
    private double? sceneChangedAt;

    public int Uploads { get; private set; }

    /// <summary>Textures held now and their pixel bytes (RGBA), for the memory report.</summary>
    public (int Count, long Bytes) Held()
    {
        long bytes = 0;
        foreach (var entry in named.Values)
        {
            bytes += 4L * entry.Texture.Width * entry.Texture.Height;
        }

        foreach (var entry in runtime.Values)
        {
            bytes += 4L * entry.Texture.Width * entry.Texture.Height;
        }

        return (named.Count + runtime.Count, bytes);
    }

    /// <summary>The named textures held, largest first: name and pixel size, for the memory report.</summary>
    public IEnumerable<(string Name, int Width, int Height)> Largest(int count) =>
        named.OrderByDescending(e => (long)e.Value.Texture.Width * e.Value.Texture.Height).Take(count).Select(e => (e.Key, e.Value.Texture.Width, e.Value.Texture.Height));

    /// <summary>The texture to draw <paramref name="sprite"/> with when it covers about width × height pixels.</summary>
    public SpriteTexture Get(Sprite sprite, int width, int height, double now, bool countsForSize = true)
    {
        if (sprite.Pixels is { } pixels)
        {
            if (!runtime.TryGetValue(sprite, out var made))
            {
                using var bitmap = Bitmaps.FromImage(pixels);
                made = new Entry { Texture = Upload(bitmap), Width = pixels.Width, Height = pixels.Height };
                runtime[sprite] = made;
            }

            made.LastUse = now;
            return new SpriteTexture(made.Texture.Id, SpriteTexture.Whole);
        }

        if (!named.TryGetValue(sprite.Name, out var entry))
        {
            entry = new Entry();
            named[sprite.Name] = entry;
        }

        if (entry.Texture.Id == 0)
        {
            Load(entry, sprite, width, height);
        }
        else if (countsForSize && (long)width * height > 4L * entry.Width * entry.Height)
        {
            // Far larger than the raster (a thumbnail's picture opened full size): waiting would show it blurred.
            Raylib.UnloadTexture(entry.Texture);
            Load(entry, sprite, width, height);
        }

        if (countsForSize && (long)width * height > (long)entry.WantWidth * entry.WantHeight)
        {
            entry.WantWidth = width;
            entry.WantHeight = height;
            entry.Sprite = sprite;
        }

        entry.LastUse = now;
        return new SpriteTexture(entry.Texture.Id, entry.Crop);
    }

    /// <summary>True when a named sprite has no texture yet, so its first draw would rasterise it.</summary>
    public bool IsMissing(Sprite sprite) => !named.TryGetValue(sprite.Name, out var entry) || entry.Texture.Id == 0;

    /// <summary>Textures for several missing named sprites at once, their rasters made together (in parallel where the library can).</summary>
    public void LoadAll(IReadOnlyList<(Sprite Sprite, int Width, int Height)> wanted, double now)
    {
        var bitmaps = rasters?.RasteriseAll(wanted);
        for (int i = 0; i < wanted.Count; i++)
        {
            var (sprite, width, height) = wanted[i];
            using var bitmap = bitmaps?[i] ?? Placeholder.Draw(width, height);
            if (!named.TryGetValue(sprite.Name, out var entry))
            {
                entry = new Entry();
                named[sprite.Name] = entry;
            }

            UploadContent(entry, bitmap);
            entry.Width = width;
            entry.Height = height;
            entry.LastUse = now;
        }
    }

    /// <summary>Another scene is on screen from now on.</summary>
    public void SceneChanged(double now) => sceneChangedAt = now;

    /// <summary>After each frame: re-rasterise sprites whose drawn size settled on a new value; drop unused textures.</summary>
    public void EndFrame(double now)
    {
        double oldSceneOnly = double.NegativeInfinity;
        if (sceneChangedAt is { } changed && now - changed >= SceneSettleSeconds)
        {
            oldSceneOnly = changed;
            sceneChangedAt = null;
        }

        foreach (var (name, entry) in named)
        {
            if (now - entry.LastUse > UnusedNamedSeconds || entry.LastUse < oldSceneOnly)
            {
                namedToDrop.Add(name);
                continue;
            }

            if (entry.WantWidth == 0)
            {
                continue;
            }

            bool differs = entry.WantWidth != entry.Width || entry.WantHeight != entry.Height;
            if (!differs)
            {
                entry.PendingWidth = 0;
            }
            else if (entry.PendingWidth != entry.WantWidth || entry.PendingHeight != entry.WantHeight)
            {
                entry.PendingWidth = entry.WantWidth;
                entry.PendingHeight = entry.WantHeight;
                entry.PendingSince = now;
            }
            else if (now - entry.PendingSince >= ResizeDelay && entry.Sprite != null)
            {
                Raylib.UnloadTexture(entry.Texture);
                Load(entry, entry.Sprite, entry.WantWidth, entry.WantHeight);
                entry.PendingWidth = 0;
            }

            entry.WantWidth = entry.WantHeight = 0;
        }

        foreach (var name in namedToDrop)
        {
            Raylib.UnloadTexture(named[name].Texture);
            named.Remove(name);
        }

        namedToDrop.Clear();
        foreach (var (sprite, entry) in runtime)
        {
            if (now - entry.LastUse > UnusedRuntimeSeconds)
            {
                runtimeToDrop.Add(sprite);
            }
        }

        foreach (var sprite in runtimeToDrop)
        {
            Raylib.UnloadTexture(runtime[sprite].Texture);
            runtime.Remove(sprite);
        }

        runtimeToDrop.Clear();
    }

    private void Load(Entry entry, Sprite sprite, int width, int height)
    {
        using var bitmap = rasters?.Rasterise(sprite, width, height) ?? Placeholder.Draw(width, height);
        UploadContent(entry, bitmap);
        entry.Width = width;
        entry.Height = height;
    }

    /// <summary>Uploads only the part of a named sprite's raster that holds anything, and notes where it lies.</summary>
    private void UploadContent(Entry entry, SKBitmap bitmap)
    {
        var pixels = bitmap.GetPixelSpan();
        var (x, y, w, h) = ContentBounds.Find(pixels, bitmap.Width, bitmap.Height);
        if (w == bitmap.Width && h == bitmap.Height)
        {
            entry.Texture = Upload(bitmap.GetPixels(), w, h);
            entry.Crop = SpriteTexture.Whole;
            return;
        }

        int rowBytes = w * 4;
        var part = NativeMemory.Alloc((nuint)(rowBytes * h));
        try
        {
            var into = new Span<byte>(part, rowBytes * h);
            for (int row = 0; row < h; row++)
            {
                pixels.Slice((((y + row) * bitmap.Width) + x) * 4, rowBytes).CopyTo(into.Slice(row * rowBytes, rowBytes));
            }

            entry.Texture = Upload((nint)part, w, h);
        }
        finally
        {
            NativeMemory.Free(part);
        }

        entry.Crop = new RectF((float)x / bitmap.Width, (float)y / bitmap.Height, (float)w / bitmap.Width, (float)h / bitmap.Height);
    }

    private Texture2D Upload(SKBitmap bitmap) => Upload(bitmap.GetPixels(), bitmap.Width, bitmap.Height);

    private Texture2D Upload(nint pixels, int width, int height)
    {
        var image = new Image
        {
            Data = (void*)pixels,
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        Uploads++;
        return texture;
    }

    public void Dispose()
    {
        foreach (var entry in named.Values)
        {
            Raylib.UnloadTexture(entry.Texture);
        }

        foreach (var entry in runtime.Values)
        {
            Raylib.UnloadTexture(entry.Texture);
        }

        named.Clear();
        runtime.Clear();
    }

    private sealed class Entry
    {
        public Texture2D Texture;

        /// <summary>Where the texture lies in the whole raster (0..1); the rest of the raster is transparent.</summary>
        public RectF Crop = SpriteTexture.Whole;

        /// <summary>The whole raster's size, which the texture was cut from.</summary>
        public int Width;
        public int Height;
        public double LastUse;
        public Sprite? Sprite;
        public int WantWidth;
        public int WantHeight;
        public int PendingWidth;
        public int PendingHeight;
        public double PendingSince;
    }
}

/// <summary>A texture to draw a sprite with, and where it lies in the sprite's picture (0..1): texture coordinates
/// over the whole picture map into it as (uv − Crop.Min) / Crop.Size; outside it the picture is transparent.</summary>
internal readonly record struct SpriteTexture(uint Id, RectF Crop)
{
    public static readonly RectF Whole = new(0, 0, 1, 1);
}
