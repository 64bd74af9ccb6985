using System.Numerics;

namespace Vestara.Engine.Input;

/// <summary>The keys the game can see. Letters and digits come as keys too, besides their typed text, for shortcuts.</summary>
public enum Key
{
    None,
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    PageUp,
    PageDown,
    Tab,
    Space,
    F1,
    F2,
    F3,
    F4,
    F5,
    F6,
    F7,
    F8,
    F9,
    F10,
    F11,
    F12,
    A,
    B,
    C,
    D,
    E,
    F,
    G,
    H,
    I,
    J,
    K,
    L,
    M,
    N,
    O,
    P,
    Q,
    R,
    S,
    T,
    U,
    V,
    W,
    X,
    Y,
    Z,
    Digit0,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
    Digit6,
    Digit7,
    Digit8,
    Digit9,
}

/// <summary>Modifier keys held while this frame's keys were pressed.</summary>
[Flags]
public enum KeyModifiers
{
    None = 0,
    Control = 1,
    Shift = 2,
    Alt = 4,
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

    public KeyModifiers Modifiers { get; init; }

    /// <summary>
    /// The pointer is really over the window this frame (a mouse resting there), so hover looks apply. Scripted
    /// and headless frames leave it off unless a script moves the pointer, so their pictures never show a hover.
    /// </summary>
    public bool PointerPresent { get; init; }

    public string TypedText { get; init; } = "";

    /// <summary>The key was pressed with exactly these modifiers (Ctrl+Z is not Ctrl+Shift+Z, nor Z).</summary>
    public bool WasPressed(Key key, KeyModifiers modifiers) => Modifiers == modifiers && WasPressed(key);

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
