using System.Numerics;
using Vestara.Engine.Input;

namespace Vestara.Game.Tests.Soak;

/// <summary>
/// A seeded player with no plan: taps, holds, drags, typing and key presses anywhere on the canvas, with a bias
/// towards the controls the screen has, so it gets past dialogs and into every part of a screen.
/// </summary>
public sealed class Monkey(int seed)
{
    private const float CanvasWidth = 1080, CanvasHeight = 1920;

    private static readonly Key[] Keys = [Key.Escape, Key.Enter, Key.Backspace, Key.Left, Key.Right, Key.Tab, Key.Space, Key.A, Key.M];
    private static readonly string[] Texts = ["a", "Zoë", "😀", "\t", " ", "名前", "x\u0301"];

    private readonly Random random = new(seed);
    private readonly Queue<InputState> planned = new();

    /// <summary>The input of the next frame; <paramref name="targets"/> are the centres of the controls now on screen.</summary>
    public InputState Next(IReadOnlyList<Vector2> targets)
    {
        if (planned.Count == 0)
        {
            Plan(targets);
        }

        return planned.Dequeue();
    }

    private void Plan(IReadOnlyList<Vector2> targets)
    {
        Vector2 point = targets.Count > 0 && random.Next(3) > 0 ? targets[random.Next(targets.Count)] + Jitter(40) : Anywhere();
        switch (random.Next(10))
        {
            case < 5:
                planned.Enqueue(new InputState { PointerPosition = point, PointerPressed = true, PointerHeld = true });
                planned.Enqueue(new InputState { PointerPosition = point, PointerReleased = true });
                break;
            case < 7:
                Vector2 end = random.Next(2) == 0 ? Anywhere() : point + Jitter(300);
                int steps = 2 + random.Next(30);
                planned.Enqueue(new InputState { PointerPosition = point, PointerPressed = true, PointerHeld = true });
                for (int i = 1; i <= steps; i++)
                {
                    planned.Enqueue(new InputState { PointerPosition = Vector2.Lerp(point, end, i / (float)steps), PointerHeld = true });
                }

                planned.Enqueue(new InputState { PointerPosition = end, PointerReleased = true });
                break;
            case 7:
                planned.Enqueue(new InputState { PointerPosition = point, TypedText = Texts[random.Next(Texts.Length)] });
                break;
            case 8:
                planned.Enqueue(new InputState { PointerPosition = point, KeysPressed = [Keys[random.Next(Keys.Length)]] });
                break;
            default:
                for (int i = random.Next(90); i >= 0; i--)
                {
                    planned.Enqueue(new InputState { PointerPosition = point, Wheel = random.Next(20) == 0 ? random.Next(-3, 4) : 0 });
                }

                break;
        }
    }

    private Vector2 Anywhere() => new((float)random.NextDouble() * CanvasWidth, (float)random.NextDouble() * CanvasHeight);

    private Vector2 Jitter(float size) => new(((float)random.NextDouble() - 0.5f) * size, ((float)random.NextDouble() - 0.5f) * size);
}
