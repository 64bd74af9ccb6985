using System.Numerics;
using Vestara.Engine.Core;

namespace Vestara.Engine.Graphics;

/// <summary>
/// A picture referred to by name ("casual/top/03"); the host turns the name into a texture.
/// NativeSize is the picture's own size in canvas units (its SVG view box).
/// </summary>
public sealed class Sprite : EngineObject
{
    public Sprite(string name, Vector2 nativeSize)
    {
        Name = name;
        NativeSize = nativeSize;
    }

    public string Name { get; }

    public Vector2 NativeSize { get; }

    public override string ToString() => Name;
}
