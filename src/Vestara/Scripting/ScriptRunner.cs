using System.Numerics;
using Vestara.Engine.Core;
using Vestara.Engine.Graphics;
using Vestara.Engine.Input;
using Vestara.Engine.UI;
using Vestara.Hosting;

namespace Vestara.Scripting;

/// <summary>
/// Drives a host with script commands. Taps and drags go through the same input routing as a real pointer,
/// so a tap on a covered or hidden node fails instead of pressing something else by accident.
/// </summary>
public sealed class ScriptRunner(Host host, TextWriter output)
{
    private const float DefaultWaitUntilTimeout = 10f;

    /// <summary>Frames a node must keep its place and size to count as settled: a tween moves it every frame.</summary>
    private const int SettledFrames = 6;

    /// <summary>Where <c>move</c> left the pointer resting; null while the script has not moved it (the host's own input runs).</summary>
    private Vector2? restingPointer;

    private World World => host.World;

    /// <summary>Runs every command in order; stops early on quit or when the window closes.</summary>
    public void Run(IReadOnlyList<ScriptCommand> commands)
    {
        foreach (var command in commands)
        {
            if (host.CloseRequested || host.QuitRequested)
            {
                return;
            }

            Execute(command);
        }
    }

    private void Execute(ScriptCommand c)
    {
        switch (c.Name)
        {
            case "tap":
                Tap(c, TapPoint(c, c.Args[0]));
                break;
            case "tap-if-shown":
                // For scripts that run on any record: a panel or button that is there only in some states is pressed when it is.
                if (World.FindNode(c.Args[0]) is { ActiveInHierarchy: true } shownNode
                    && shownNode.GetComponent<Button>() is not { Interactable: false }
                    && Reaches(shownNode, out var point, out _))
                {
                    Tap(c, point);
                }

                break;
            case "tap-at":
                Tap(c, new Vector2(c.Number(0), c.Number(1)));
                break;
            case "drag":
                Drag(new Vector2(c.Number(0), c.Number(1)), new Vector2(c.Number(2), c.Number(3)), c.Number(4));
                break;
            case "type":
                host.Step(new InputState { TypedText = c.Args[0] });
                Step();
                break;
            case "key":
                // The parser already rejected unknown names; a command built some other way must not press a default key.
                if (!KeyNames.TryParse(c.Args[0], out var key, out var modifiers))
                {
                    throw new ScriptException(c.Line, $"unknown key '{c.Args[0]}'");
                }

                host.Step(new InputState { PointerPosition = restingPointer ?? default, PointerPresent = restingPointer != null, KeysPressed = [key], Modifiers = modifiers });
                Step();
                break;
            case "move":
                Move(c, new Vector2(c.Number(0), c.Number(1)));
                break;
            case "wait":
                WaitRealSeconds(c.Number(0));
                break;
            case "wait-until":
                WaitUntil(c);
                break;
            case "screenshot":
                Screenshot(c);
                break;
            case "dump":
                WriteFile(c, c.Args[0], NodeDump.Write(World));
                break;
            case "memory":
                WriteFile(c, c.Args[0], MemoryReport.Write(host));
                break;
            case "app":
                // As if the player left the window and came back; the window's own focus changes still count too.
                World.AppState.Report(c.Args[0] == "foreground");
                Step();
                break;
            case "clock":
                if (!ClockShift.TryParse(c.Args[0], out var by))
                {
                    throw new ScriptException(c.Line, $"'{c.Args[0]}' is not a clock move");
                }

                World.WallClock.Move(by);
                Step();
                break;
            case "clock-offset":
                World.WallClock.Offset = TimeSpan.FromSeconds(c.Number(0));
                Step();
                break;
            case "quit":
                host.QuitRequested = true;
                break;
        }
    }

    private Vector2 TapPoint(ScriptCommand c, string path)
    {
        var node = NodeLookup.Require(World, path, c.Line);
        if (!node.ActiveInHierarchy)
        {
            throw new ScriptException(c.Line, $"'{path}' is hidden");
        }

        if (!Reaches(node, out var point, out string cover))
        {
            throw new ScriptException(c.Line, $"cannot tap '{path}' at ({point.X:0}, {point.Y:0}): {cover}");
        }

        return point;
    }

    /// <summary>True when a press at the node's centre lands on it (or on a child of it); else <paramref name="cover"/> says what is in the way.</summary>
    private bool Reaches(Node node, out Vector2 point, out string cover)
    {
        point = node.CanvasRect.Center;
        var hit = World.Events.HitTest(point);
        for (var n = hit; n != null; n = n.Parent)
        {
            if (n == node)
            {
                cover = "";
                return true;
            }
        }

        cover = hit == null ? "nothing takes the pointer there" : $"'{hit.Path}' is on top";
        return false;
    }

    private void Tap(ScriptCommand c, Vector2 point)
    {
        if (point.X < 0 || point.Y < 0 || point.X > Canvas.Width || point.Y > Canvas.Height)
        {
            throw new ScriptException(c.Line, $"({point.X:0}, {point.Y:0}) is outside the {Canvas.Width}×{Canvas.Height} canvas");
        }

        bool present = restingPointer != null;
        host.Step(new InputState { PointerPosition = point, PointerPressed = true, PointerHeld = true, PointerPresent = present });
        host.Step(new InputState { PointerPosition = point, PointerReleased = true, PointerPresent = present });
        if (present)
        {
            restingPointer = point;
        }
    }

    private void Move(ScriptCommand c, Vector2 point)
    {
        if (point.X < 0 || point.Y < 0 || point.X > Canvas.Width || point.Y > Canvas.Height)
        {
            throw new ScriptException(c.Line, $"({point.X:0}, {point.Y:0}) is outside the {Canvas.Width}×{Canvas.Height} canvas");
        }

        restingPointer = point;
        Step();
    }

    /// <summary>A frame with nobody pressing: the resting pointer if the script placed one, else the host's input.</summary>
    private void Step() => host.Step(Idle());

    private InputState? Idle() => restingPointer is { } p ? new InputState { PointerPosition = p, PointerPresent = true } : null;

    private void Drag(Vector2 from, Vector2 to, float seconds)
    {
        host.Step(new InputState { PointerPosition = from, PointerPressed = true, PointerHeld = true });
        double start = World.Clock.RealTime;
        do
        {
            float t = seconds <= 0 ? 1 : Math.Clamp((float)((World.Clock.RealTime - start) / seconds), 0, 1);
            host.Step(new InputState { PointerPosition = Vector2.Lerp(from, to, t), PointerHeld = true });
        }
        while (World.Clock.RealTime - start < seconds);

        host.Step(new InputState { PointerPosition = to, PointerHeld = true });
        host.Step(new InputState { PointerPosition = to, PointerReleased = true });
        if (restingPointer != null)
        {
            restingPointer = to;
        }
    }

    private void WaitRealSeconds(float seconds)
    {
        double until = World.Clock.RealTime + seconds - 1e-6;
        while (World.Clock.RealTime < until && !host.CloseRequested)
        {
            Step();
        }
    }

    /// <summary>
    /// Waits until the node is shown or hidden, or "settled": shown and in the same place and size for
    /// <see cref="SettledFrames"/> frames, so a tap right after lands on a widget that has finished sliding in.
    /// </summary>
    private void WaitUntil(ScriptCommand c)
    {
        string path = c.Args[0];
        string want = c.Args[1];
        float timeout = c.Args.Count == 3 ? c.Number(2) : DefaultWaitUntilTimeout;
        double until = World.Clock.RealTime + timeout;
        RectF? lastRect = null;
        int stillFrames = 0;
        while (true)
        {
            var node = World.FindNode(path);
            bool shown = node is { ActiveInHierarchy: true };
            if (want == "settled")
            {
                var rect = shown ? node!.CanvasRect : (RectF?)null;
                stillFrames = rect != null && rect == lastRect ? stillFrames + 1 : 0;
                lastRect = rect;
                if (stillFrames >= SettledFrames)
                {
                    return;
                }
            }
            else if (shown == (want == "shown"))
            {
                return;
            }

            if (World.Clock.RealTime >= until || host.CloseRequested)
            {
                throw new ScriptException(c.Line, $"timed out after {timeout:0.##} s waiting for '{path}' to be {want}{WhyNot(node, want, lastRect)}");
            }

            Step();
        }
    }

    /// <summary>Tells a node that never showed from one that kept moving, so a script waiting on the wrong button says so.</summary>
    private static string WhyNot(Node? node, string want, RectF? lastRect) => (node, want, lastRect) switch
    {
        (null, _, _) => " (no such node)",
        (_, "settled", null) => " (it is hidden)",
        (_, "settled", { } rect) => $" (still moving, last at {rect})",
        _ => "",
    };

    private void Screenshot(ScriptCommand c)
    {
        // A script may open with a screenshot: draw the first frame (the loading cover) rather than read back an empty buffer.
        if (host.FramesPresented == 0)
        {
            Step();
        }

        var image = host.Screenshot() ?? throw new ScriptException(c.Line, "this host cannot take screenshots");
        WriteFile(c, c.Args[0], PngEncoder.Encode(image));
    }

    private void WriteFile(ScriptCommand c, string path, byte[] bytes)
    {
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllBytes(full, bytes);
            output.WriteLine($"wrote {full}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ScriptException(c.Line, $"cannot write {path}: {e.Message}");
        }
    }
}
