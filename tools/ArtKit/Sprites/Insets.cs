namespace ArtKit.Sprites;

/// <summary>Nine-slice borders in the sprite's own units; the corners they enclose are never stretched.</summary>
public readonly record struct Insets(int Left, int Top, int Right, int Bottom)
{
    public static Insets All(int value) => new(value, value, value, value);
}
