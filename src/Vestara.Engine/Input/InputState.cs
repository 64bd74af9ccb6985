using System.Numerics;

namespace Vestara.Engine.Input;

public enum Key
{
    None,
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Tab,
    Space,
    F12,
}

/// <summary>
/// One frame's input, already mapped to canvas coordinates. Built by the host (or the script runner)
/// once per frame; everything in the engine reads this snapshot, never the devices.
/// </summary>
public sealed class InputState
{
    public static readonly InputState Empty = new();

    public Vector2 PointerPosition { get; init; }

    /// <summary>The pointer is inside the canvas (false over the letterbox bars or outside the window).</summary>
    public bool PointerInside { get; init; } = true;

    public bool PointerHeld { get; init; }

    public bool PointerPressed { get; init; }

    public bool PointerReleased { get; init; }

    /// <summary>Wheel movement this frame in notches; positive scrolls content up (towards its start).</summary>
    public float Wheel { get; init; }

    public IReadOnlyList<Key> KeysPressed { get; init; } = [];

    public string TypedText { get; init; } = "";

    public bool WasPressed(Key key)
    {
        for (int i = 0; i < KeysPressed.Count; i++)
        {
            if (KeysPressed[i] == key)
            {
                return true;
            }
        }

        return false;
    }
}
