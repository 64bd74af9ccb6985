using System.Numerics;
using System.Text;
using Raylib_cs;
using Vestara.Engine.Graphics;
using Vestara.Engine.Input;

namespace Vestara.Window;

/// <summary>Reads mouse, touch, wheel and keyboard once per frame into a canvas-space snapshot.</summary>
internal sealed class InputReader
{
    private static readonly (KeyboardKey From, Key To)[] Keys =
    [
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.Delete, Key.Delete),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Home, Key.Home),
        (KeyboardKey.End, Key.End),
        (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.F12, Key.F12),
    ];

    private readonly List<Key> pressed = [];
    private readonly StringBuilder typed = new();
    private bool touchWasDown;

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

        pressed.Clear();
        foreach (var (from, to) in Keys)
        {
            if (Raylib.IsKeyPressed(from) || (IsRepeating(to) && Raylib.IsKeyPressedRepeat(from)))
            {
                pressed.Add(to);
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

        return new InputState
        {
            PointerPosition = canvas,
            PointerInside = inside,
            PointerHeld = held,
            PointerPressed = down,
            PointerReleased = up,
            Wheel = Raylib.GetMouseWheelMove(),
            KeysPressed = pressed.Count == 0 ? [] : [.. pressed],
            TypedText = typed.ToString(),
        };
    }

    private static bool IsRepeating(Key key) => key is Key.Backspace or Key.Delete or Key.Left or Key.Right;
}
