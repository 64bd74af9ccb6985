/*
 * Feeds a world simulated pointer, wheel and keyboard input through extension methods that run
 * frames with a newly built input state. A gesture is a sequence of such states, and a flag that
 * must last, such as the held pointer, has to be set again in each one.
 */
using System.Numerics;
using Vestara.Engine.Core;
using Vestara.Engine.Input;

namespace Vestara.Engine.Tests.UI;

/// <summary>Pointer gestures one frame per step, aimed at canvas points or at a node's rectangle centre.</summary>
internal static class Pointer
{
    public static void Tap(this World world, Vector2 at)
    {
        world.Frames(input: new InputState { PointerPosition = at, PointerPressed = true, PointerHeld = true });
        world.Frames(input: new InputState { PointerPosition = at, PointerReleased = true });
    }

    public static void Tap(this World world, Node node) => world.Tap(node.CanvasRect.Center);

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in even steps, then releases there.</summary>
    public static void Drag(this World world, Vector2 from, Vector2 to, int steps = 10, bool release = true)
    {
        world.Frames(input: new InputState { PointerPosition = from, PointerPressed = true, PointerHeld = true });
        // Counting from 1 makes the last move land exactly on the target, and the float cast keeps
        // the division from truncating to zero.
        for (int i = 1; i <= steps; i++)
        {
            world.Frames(input: new InputState { PointerPosition = Vector2.Lerp(from, to, i / (float)steps), PointerHeld = true });
        }

        // Without the release the gesture is still open, and the caller has to send the releasing
        // state itself.
        if (release)
        {
            world.Frames(input: new InputState { PointerPosition = to, PointerReleased = true });
        }
    }

    public static void Type(this World world, string text = "", params Key[] keys) =>
        world.Frames(input: new InputState { TypedText = text, KeysPressed = keys });

    public static void Wheel(this World world, Vector2 at, float notches) =>
        world.Frames(input: new InputState { PointerPosition = at, Wheel = notches });
}
