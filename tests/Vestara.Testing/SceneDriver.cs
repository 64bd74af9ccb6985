using System.Numerics;
using Vestara.Engine.Core;
using Vestara.Engine.Input;
using Vestara.Engine.UI;

namespace Vestara.Testing;

/// <summary>
/// Steps a headless world the way the host does (fixed 1/60 s frames) and acts on it like a player:
/// real taps through the input routing, waits that say what they waited for when they give up.
/// A fixture that prepares a world of its own derives from it and sets <see cref="World"/> once built.
/// </summary>
public class SceneDriver
{
    public const float Frame = 1f / 60f;

    public SceneDriver(World world) => World = world;

    protected SceneDriver()
    {
    }

    public World World { get; protected set; } = null!;

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="delta"/> seconds with the same input.</summary>
    public void Frames(int frames = 1, InputState? input = null, float delta = Frame) => World.Frames(frames, input, delta);

    /// <summary>Lets <paramref name="seconds"/> pass in whole frames.</summary>
    public void Seconds(float seconds) => Frames(FramesIn(seconds));

    /// <summary>
    /// Steps until <paramref name="condition"/> holds and returns the seconds that took; gives up after
    /// <paramref name="limitSeconds"/>, naming <paramref name="what"/>.
    /// </summary>
    public float Until(string what, Func<bool> condition, float limitSeconds = 30)
    {
        int limit = FramesIn(limitSeconds);
        for (int frames = 0; ; frames++)
        {
            if (condition())
            {
                return frames * Frame;
            }

            if (frames >= limit)
            {
                throw new TimeoutException($"waited {limitSeconds:0.##} s for {what}");
            }

            Frames();
        }
    }

    public Node Node(string pathOrName) =>
        World.FindNode(pathOrName) ?? throw new InvalidOperationException($"no node '{pathOrName}' on screen");

    /// <summary>It and all its parents are shown; a node that is not there fails, so a renamed node cannot pass for a hidden one.</summary>
    public bool Shown(string pathOrName) => Node(pathOrName).ActiveInHierarchy;

    public T Component<T>(string pathOrName) where T : class => Node(pathOrName).RequireComponent<T>();

    /// <summary>
    /// A real tap at the centre of the node: press, then release a frame later. Fails, naming the reason,
    /// when the node is hidden or something else takes the pointer there, so a test never presses by accident.
    /// </summary>
    public void Tap(string pathOrName)
    {
        var node = Node(pathOrName);
        if (!node.ActiveInHierarchy)
        {
            throw new InvalidOperationException($"cannot tap '{pathOrName}': it is hidden");
        }

        var point = node.CanvasRect.Center;
        var hit = World.Events.HitTest(point);
        if (!IsWithin(hit, node))
        {
            string cover = hit == null ? "nothing takes the pointer there" : $"'{hit.Path}' is on top";
            throw new InvalidOperationException($"cannot tap '{pathOrName}' at ({point.X:0}, {point.Y:0}): {cover}");
        }

        TapAt(point);
    }

    /// <summary>Press and release at a canvas point, whatever is there.</summary>
    public void TapAt(Vector2 point)
    {
        Frames(input: new InputState { PointerPosition = point, PointerPressed = true, PointerHeld = true });
        Frames(input: new InputState { PointerPosition = point, PointerReleased = true });
    }

    /// <summary>Runs the button's listeners at once, as a tap would, without routing a pointer.</summary>
    public void Click(string pathOrName) => Component<Button>(pathOrName).Click();

    private static int FramesIn(float seconds) => (int)MathF.Round(seconds / Frame);

    private static bool IsWithin(Node? hit, Node node)
    {
        for (var n = hit; n != null; n = n.Parent)
        {
            if (n == node)
            {
                return true;
            }
        }

        return false;
    }
}
