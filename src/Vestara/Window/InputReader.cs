using System.Numerics;
using System.Text;
using Raylib_cs;
using Vestara.Engine.Graphics;
using Vestara.Engine.Input;

namespace Vestara.Window;

/// <summary>Reads mouse, touch, wheel and keyboard once per frame into a canvas-space snapshot.</summary>
internal sealed class InputReader
{
    /// <summary>Keys whose held-down repeats count as presses (editing and moving).</summary>
    private static readonly (KeyboardKey From, Key To)[] RepeatingKeys =
    [
        (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.Delete, Key.Delete),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
    ];

    /// <summary>The game's key for each raylib key code (None for keys it does not see); after the table above, which it takes in.</summary>
    private static readonly Key[] KeyByCode = BuildKeyCodes();

    private readonly List<Key> pressed = [];
    private readonly StringBuilder typed = new();
    private bool touchWasDown;
    private InputState last = InputState.Empty;

    /// <param name="viewport">The canvas in frame-buffer pixels.</param>
    /// <param name="pixelsPerPoint">Frame-buffer pixels per window coordinate (above 1 on HiDPI screens).</param>
    public InputState Read(CanvasViewport viewport, float pixelsPerPoint)
    {
        bool touching = Raylib.GetTouchPointCount() > 0;
        Vector2 point = touching ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        bool held = touching || Raylib.IsMouseButtonDown(MouseButton.Left);
        bool down = Raylib.IsMouseButtonPressed(MouseButton.Left) || (touching && !touchWasDown);
        bool up = Raylib.IsMouseButtonReleased(MouseButton.Left) || (!touching && touchWasDown);
        touchWasDown = touching;

        var canvas = viewport.ScreenToCanvas(point * pixelsPerPoint);
        bool inside = !viewport.IsEmpty && Raylib.IsCursorOnScreen()
            && canvas.X >= 0 && canvas.Y >= 0 && canvas.X <= Canvas.Width && canvas.Y <= Canvas.Height;

        // This frame's presses come queued: a call for each, not one for every key the game knows, each frame.
        pressed.Clear();
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            Press(code >= 0 && code < KeyByCode.Length ? KeyByCode[code] : Key.None);
        }

        foreach (var (from, to) in RepeatingKeys)
        {
            if (Raylib.IsKeyPressedRepeat(from))
            {
                Press(to);
            }
        }

        typed.Clear();
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (c >= 32 && c != 127 && Rune.IsValid(c))
            {
                typed.Append(new Rune(c).ToString());
            }
        }

        float wheel = Raylib.GetMouseWheelMove();

        // A quiet frame (nothing pressed, typed or scrolled, the pointer where it was) reuses the last state,
        // so a frame that nobody touches allocates nothing.
        if (pressed.Count == 0 && typed.Length == 0 && wheel == 0 && last.KeysPressed.Count == 0 && last.TypedText.Length == 0
            && last.Wheel == 0 && last.PointerPosition == canvas && last.PointerInside == inside && last.PointerHeld == held
            && last.PointerPressed == down && last.PointerReleased == up && last.PointerPresent == inside && last != InputState.Empty)
        {
            return last;
        }

        last = new InputState
        {
            PointerPosition = canvas,
            PointerInside = inside,
            PointerHeld = held,
            PointerPressed = down,
            PointerReleased = up,
            Wheel = wheel,
            KeysPressed = pressed.Count == 0 ? [] : [.. pressed],
            Modifiers = pressed.Count == 0 ? KeyModifiers.None : HeldModifiers(),
            PointerPresent = inside,
            TypedText = typed.ToString(),
        };
        return last;
    }

    private static Key[] BuildKeyCodes()
    {
        List<(KeyboardKey, Key)> table =
        [
            (KeyboardKey.Escape, Key.Escape),
            (KeyboardKey.Enter, Key.Enter),
            (KeyboardKey.KpEnter, Key.Enter),
            (KeyboardKey.Home, Key.Home),
            (KeyboardKey.End, Key.End),
            (KeyboardKey.PageUp, Key.PageUp),
            (KeyboardKey.PageDown, Key.PageDown),
            (KeyboardKey.Tab, Key.Tab),
            (KeyboardKey.Space, Key.Space),
        ];
        table.AddRange(RepeatingKeys);
        for (int i = 0; i < 12; i++)
        {
            table.Add((KeyboardKey.F1 + i, Key.F1 + i));
        }

        for (int i = 0; i < 26; i++)
        {
            table.Add((KeyboardKey.A + i, Key.A + i));
        }

        for (int i = 0; i < 10; i++)
        {
            table.Add((KeyboardKey.Zero + i, Key.Digit0 + i));
        }

        var byCode = new Key[table.Max(k => (int)k.Item1) + 1];
        foreach (var (from, to) in table)
        {
            byCode[(int)from] = to;
        }

        return byCode;
    }

    private void Press(Key key)
    {
        if (key != Key.None && !pressed.Contains(key))
        {
            pressed.Add(key);
        }
    }

    private static KeyModifiers HeldModifiers()
    {
        var held = KeyModifiers.None;
        if (Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl))
        {
            held |= KeyModifiers.Control;
        }

        if (Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift))
        {
            held |= KeyModifiers.Shift;
        }

        if (Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt))
        {
            held |= KeyModifiers.Alt;
        }

        return held;
    }
}
