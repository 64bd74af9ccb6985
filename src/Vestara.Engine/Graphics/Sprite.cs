using System.Numerics;
using Vestara.Engine.Core;

namespace Vestara.Engine.Graphics;

/// <summary>
/// A picture referred to by name ("casual/top/03"); the host turns the name into a texture.
/// NativeSize is the picture's own size in canvas units (its SVG view box). A sprite made at run time
/// (a captured screen, a generated mask) carries its pixels instead of a file.
/// </summary>
public sealed class Sprite : EngineObject
{
    public Sprite(string name, Vector2 nativeSize, Vector4 border = default)
    {
        Name = name;
        NativeSize = nativeSize;
        Border = border;
    }

    public Sprite(string name, ImageData pixels)
        : this(name, new Vector2(pixels.Width, pixels.Height)) => Pixels = pixels;

    public string Name { get; }

    public Vector2 NativeSize { get; }

    /// <summary>Nine-slice insets (left, top, right, bottom) in native units; zero means the picture stretches whole.</summary>
    public Vector4 Border { get; }

    public bool IsSliced => Border != Vector4.Zero;

    /// <summary>Pixels of a run-time sprite; null for pictures loaded by name.</summary>
    public ImageData? Pixels { get; }

    public override string ToString() => Name;
}
