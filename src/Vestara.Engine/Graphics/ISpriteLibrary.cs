using System.Numerics;

namespace Vestara.Engine.Graphics;

/// <summary>Turns sprite names into sprites; the host behind it owns the pictures.</summary>
public interface ISpriteLibrary
{
    /// <summary>The sprite of that name; a missing picture still answers a sprite (drawn as a placeholder) and logs once.</summary>
    Sprite Get(string name);

    bool Exists(string name);

    /// <summary>
    /// Prepares the picture for drawing (rasterises it) so the first frame that shows it does not stall. A library
    /// may do it in the background and answer at once; <see cref="IsPreloaded"/> says when it is done.
    /// </summary>
    void Preload(Sprite sprite);

    /// <summary>False while a <see cref="Preload"/> of the picture is still running.</summary>
    bool IsPreloaded(Sprite sprite) => true;
}

/// <summary>Components that draw sprites name them so background loads can warm them.</summary>
public interface ISpriteUser
{
    void CollectSprites(List<Sprite> into);
}

internal sealed class EmptySpriteLibrary : ISpriteLibrary
{
    private readonly Dictionary<string, Sprite> sprites = [];

    public Sprite Get(string name)
    {
        if (!sprites.TryGetValue(name, out var s))
        {
            s = new Sprite(name, new Vector2(100, 100));
            sprites[name] = s;
        }

        return s;
    }

    public bool Exists(string name) => false;

    public void Preload(Sprite sprite) { }
}
