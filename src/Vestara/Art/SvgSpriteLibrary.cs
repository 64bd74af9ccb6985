using System.Numerics;
using System.Security.Cryptography;
using SkiaSharp;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Graphics;

namespace Vestara.Art;

/// <summary>
/// Sprites from <c>assets/sprites/NAME.svg</c>. The native size comes from the SVG's view box, nine-slice
/// borders from <c>sprites/slices.json</c>. Rasters are made at the pixel size they are drawn at and cached
/// as PNG (see <see cref="RasterCache"/>). A missing or broken file is logged once and drawn as a placeholder.
/// Main thread only; <see cref="RasteriseAll"/> spreads its pictures over the thread pool itself.
/// </summary>
public sealed class SvgSpriteLibrary : ISpriteLibrary, ISpriteRasters
{
    public const string SpritesFolder = "sprites";

    private static readonly Vector2 PlaceholderSize = new(100, 100);

    private readonly string? spritesRoot;
    private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> borders;
    private readonly Dictionary<string, Task> warming = new(StringComparer.Ordinal);
    private Task<Dictionary<string, (Vector2 Size, string Hash)>>? sizeScan;

    /// <param name="assetsFolder">The assets folder (see <see cref="AssetFolder.Find"/>); null draws everything as placeholders.</param>
    /// <param name="cacheFolder">Where rasters are kept between runs.</param>
    public SvgSpriteLibrary(string? assetsFolder, string cacheFolder)
    {
        spritesRoot = assetsFolder == null ? null : Path.Combine(assetsFolder, SpritesFolder);
        borders = spritesRoot == null ? [] : SliceTable.Load(Path.Combine(spritesRoot, SliceTable.FileName));
        Cache = new RasterCache(Path.Combine(cacheFolder, "sprites"));
    }

    public RasterCache Cache { get; }

    /// <summary>Screen pixels per canvas unit that <see cref="Preload"/> rasterises for; the host keeps it current.</summary>
    public float PreloadScale { get; set; } = 0.5f;

    private int rasterisedCount;

    /// <summary>How many rasters were drawn from SVG (not found in the cache) since start.</summary>
    public int RasterisedCount => rasterisedCount;

    public Sprite Get(string name) => Lookup(name).Sprite;

    /// <summary>
    /// Reads the size and content hash of every picture on all cores, in the background, for the lookups and first draws
    /// to come: a scene names its whole catalogue as it is built, and reading the files one by one then was most of the
    /// build. Call it early (while the window opens); a lookup meanwhile waits for it.
    /// </summary>
    public void ScanSizesInBackground()
    {
        if (spritesRoot != null && sizeScan == null)
        {
            string root = spritesRoot;
            sizeScan = Task.Run(() => ScanSizes(root));
        }
    }

    /// <summary>Size and hash of the good pictures by full path; a missing or broken one is left to the lookup, which reports it.</summary>
    private static Dictionary<string, (Vector2 Size, string Hash)> ScanSizes(string root)
    {
        string[] paths;
        try
        {
            paths = Directory.GetFiles(root, "*.svg", SearchOption.AllDirectories);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"sprite sizes: cannot list {root} ({e.Message}); pictures are read one by one");
            return [];
        }

        var found = new (Vector2 Size, string Hash)?[paths.Length];
        Parallel.For(0, paths.Length, i =>
        {
            try
            {
                byte[] bytes = File.ReadAllBytes(paths[i]);
                if (SvgSize.Read(bytes) is { } size)
                {
                    found[i] = (size, ContentHash(bytes));
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Its lookup reads it again and reports what is wrong.
                Log.Info($"sprite sizes: {paths[i]} left to its lookup ({e.Message})");
            }
        });
        var byPath = new Dictionary<string, (Vector2 Size, string Hash)>(paths.Length, StringComparer.Ordinal);
        for (int i = 0; i < paths.Length; i++)
        {
            if (found[i] is { } entry)
            {
                byPath[paths[i]] = entry;
            }
        }

        return byPath;
    }

    public bool Exists(string name) => PathOf(name) is { } path && File.Exists(path);

    /// <summary>
    /// Rasterises into the disk cache on the thread pool and returns at once; nothing stays in memory, so an ad's
    /// art costs nothing until it shows. A draw of the same picture meanwhile waits for it rather than drawing twice.
    /// </summary>
    public void Preload(Sprite sprite)
    {
        if (sprite.Pixels != null || warming.ContainsKey(sprite.Name))
        {
            return;
        }

        var entry = Prepared(sprite);
        var (w, h) = RasterScale.PixelSize(sprite.NativeSize, PreloadScale);
        warming[sprite.Name] = Task.Run(() => Draw(entry, sprite, w, h).Dispose());
    }

    public bool IsPreloaded(Sprite sprite)
    {
        if (!warming.TryGetValue(sprite.Name, out var task))
        {
            return true;
        }

        if (!task.IsCompleted)
        {
            return false;
        }

        warming.Remove(sprite.Name);
        return true;
    }

    /// <summary>Waits for a background preload of the picture, so its raster comes from the cache.</summary>
    private void AwaitPreload(string name)
    {
        if (warming.Remove(name, out var task))
        {
            task.Wait();
        }
    }

    public SKBitmap Rasterise(Sprite sprite, int pixelWidth, int pixelHeight) =>
        sprite.Pixels is { } pixels ? Bitmaps.FromImage(pixels) : Draw(Prepared(sprite), sprite, pixelWidth, pixelHeight);

    /// <summary>
    /// The first frame of a scene needs dozens of pictures at once: they are looked up here, then read from
    /// the cache or rasterised on all cores, each picture on its own.
    /// </summary>
    public SKBitmap[] RasteriseAll(IReadOnlyList<(Sprite Sprite, int Width, int Height)> wanted)
    {
        var prepared = new Entry?[wanted.Count];
        for (int i = 0; i < prepared.Length; i++)
        {
            prepared[i] = wanted[i].Sprite.Pixels == null ? Prepared(wanted[i].Sprite) : null;
        }

        var bitmaps = new SKBitmap[wanted.Count];
        Parallel.For(0, bitmaps.Length, i =>
        {
            var (sprite, w, h) = wanted[i];
            bitmaps[i] = prepared[i] is { } entry ? Draw(entry, sprite, w, h) : Bitmaps.FromImage(sprite.Pixels!);
        });
        return bitmaps;
    }

    private Entry Prepared(Sprite sprite)
    {
        AwaitPreload(sprite.Name);
        var entry = Lookup(sprite.Name);
        if (!entry.Hashed)
        {
            HashOf(entry);
        }

        return entry;
    }

    /// <summary>Thread-safe for distinct entries: touches only the entry, the cache and counters.</summary>
    private SKBitmap Draw(Entry entry, Sprite sprite, int pixelWidth, int pixelHeight)
    {
        if (entry.Hash is not { } hash)
        {
            return Placeholder.Draw(pixelWidth, pixelHeight);
        }

        if (Cache.TryLoad(hash, pixelWidth, pixelHeight) is { } cached)
        {
            return cached;
        }

        try
        {
            var bitmap = SvgRasterizer.Rasterise(File.ReadAllBytes(entry.Path), pixelWidth, pixelHeight);
            Interlocked.Increment(ref rasterisedCount);
            Cache.Store(hash, bitmap);
            return bitmap;
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"sprite '{sprite.Name}': cannot draw {entry.Path}: {e.Message}; showing a placeholder");
            entry.Hash = null;
            return Placeholder.Draw(pixelWidth, pixelHeight);
        }
    }

    private string? PathOf(string name)
    {
        if (spritesRoot == null || name.Length == 0 || name.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(name))
        {
            return null;
        }

        return Path.Combine(spritesRoot, name.Replace('/', Path.DirectorySeparatorChar) + ".svg");
    }

    private Entry Lookup(string name)
    {
        if (entries.TryGetValue(name, out var entry))
        {
            return entry;
        }

        entry = Load(name);
        entries[name] = entry;
        return entry;
    }

    private Entry Load(string name)
    {
        var path = PathOf(name);
        borders.TryGetValue(name, out var border);
        if (path != null && sizeScan?.Result.TryGetValue(path, out var scanned) == true)
        {
            return new Entry(new Sprite(name, scanned.Size, border), path, scanned.Hash);
        }

        if (path == null || !File.Exists(path))
        {
            Log.Error($"sprite '{name}': no picture at {path ?? "(no assets folder)"}; showing a placeholder");
            return new Entry(new Sprite(name, PlaceholderSize), path ?? name, null);
        }

        try
        {
            var bytes = File.ReadAllBytes(path);
            if (SvgSize.Read(bytes) is not { } size)
            {
                Log.Error($"sprite '{name}': {path} is not an SVG with a view box or width and height; showing a placeholder");
                return new Entry(new Sprite(name, PlaceholderSize), path, null);
            }

            // Hashed on first draw, not here: a scene names far more pictures (the whole catalogue) than it shows.
            return new Entry(new Sprite(name, size, border), path, null) { Hashed = false };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"sprite '{name}': cannot read {path}: {e.Message}; showing a placeholder");
            return new Entry(new Sprite(name, PlaceholderSize), path, null);
        }
    }

    private static void HashOf(Entry entry)
    {
        entry.Hashed = true;
        try
        {
            entry.Hash = ContentHash(File.ReadAllBytes(entry.Path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"sprite '{entry.Sprite.Name}': cannot read {entry.Path}: {e.Message}; showing a placeholder");
        }
    }

    /// <summary>What names a picture's rasters in the cache: a change to the file draws it again.</summary>
    internal static string ContentHash(byte[] svg) => Convert.ToHexStringLower(SHA256.HashData(svg))[..20];

    private sealed class Entry(Sprite sprite, string path, string? hash)
    {
        public Sprite Sprite { get; } = sprite;

        public string Path { get; } = path;

        /// <summary>Content hash of a good SVG once <see cref="Hashed"/>; null when it is known to be missing or broken.</summary>
        public string? Hash { get; set; } = hash;

        /// <summary>False for a good SVG whose hash is not taken yet.</summary>
        public bool Hashed { get; set; } = true;
    }
}
