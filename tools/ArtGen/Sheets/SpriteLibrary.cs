/*
 * Finds a sprite's SVG file under spritesDir, parses it through Raster on the first request and
 * returns the same SKPicture from then on. Callers share that picture, so none may dispose it; a
 * missing file throws and is not cached.
 */
using SkiaSharp;

namespace ArtGen.Sheets;

/// <summary>Loads committed sprites by name from assets/sprites, caching each parsed picture.</summary>
public sealed class SpriteLibrary(string spritesDir)
{
    readonly Dictionary<string, SKPicture> _cache = new(StringComparer.Ordinal);

    string PathOf(string name) => Path.Combine(spritesDir, name.Replace('/', Path.DirectorySeparatorChar) + ".svg");

    public bool Exists(string name) => File.Exists(PathOf(name));

    public SKPicture Get(string name)
    {
        if (_cache.TryGetValue(name, out var pic)) return pic;
        if (!Exists(name)) throw new FileNotFoundException($"no sprite {name}", PathOf(name));
        pic = Raster.Load(name, File.ReadAllText(PathOf(name)));
        _cache[name] = pic;
        return pic;
    }
}
