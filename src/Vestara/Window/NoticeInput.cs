using System.Numerics;
using Raylib_cs;
using Vestara.Engine.Graphics;

namespace Vestara.Window;

/// <summary>One frame of what the player did to the notice window; the pointer is in window pixels.</summary>
public readonly record struct NoticeInput(Vector2 Pointer, bool Clicked = false, bool Escape = false, bool Enter = false, bool CloseRequested = false)
{
    /// <summary>OK (a click released on it), Escape, Enter or the window's close button.</summary>
    public bool Closes(RectF okButton) => Escape || Enter || CloseRequested || (Clicked && okButton.Contains(Pointer));

    public static NoticeInput Read() => new(
        Raylib.GetMousePosition(),
        Clicked: Raylib.IsMouseButtonReleased(MouseButton.Left),
        Escape: Raylib.IsKeyPressed(KeyboardKey.Escape),
        Enter: Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter) || Raylib.IsKeyPressed(KeyboardKey.Space),
        CloseRequested: Raylib.WindowShouldClose());
}
