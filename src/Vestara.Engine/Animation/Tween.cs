using System.Numerics;
using Vestara.Engine.Core;

namespace Vestara.Engine.Animation;

public enum LoopType
{
    /// <summary>Each loop starts again from the start value.</summary>
    Restart,

    /// <summary>Loops go back and forth (ping-pong).</summary>
    Yoyo,
}

public enum RotateMode
{
    /// <summary>Turns through the given angle, whole turns included.</summary>
    Exact,

    /// <summary>Takes the shortest way to the same final orientation (at most half a turn).</summary>
    Shortest,
}

/// <summary>
/// One property of one node going from a start value to an end value over a duration. The start value is
/// read when the delay is over unless <see cref="From(Vector4)"/> (or another overload) set it. Made by the node's tween methods
/// (<see cref="NodeTweens"/>) and advanced by the node's <see cref="TweenRunner"/> every frame, in game time
/// unless <see cref="SetRealTime"/> asks for real time.
/// </summary>
public sealed class Tween
{
    // Frame times summed in floats fall a hair short of round durations; a tween that close to its end is done.
    private const float EndTolerance = 1e-4f;

    private readonly Vector4 end;
    private Vector4 start;
    private Vector4 to;
    private bool started;
    private bool hasFrom;
    private Action? onComplete;
    private float elapsed;
    private int loopsDone;

    internal Tween(Node node, AnimatedProperty property, Vector4 end, float duration)
    {
        Node = node;
        Property = property;
        this.end = to = end;
        Duration = MathF.Max(0, float.IsNaN(duration) ? 0 : duration);
    }

    public Node Node { get; }

    public AnimatedProperty Property { get; }

    public float Duration { get; }

    public float Delay { get; private set; }

    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>Number of runs; −1 repeats until killed.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    public RotateMode RotateMode { get; private set; }

    public bool UsesRealTime { get; private set; }

    public bool IsComplete { get; private set; }

    public bool IsKilled { get; private set; }

    public bool IsActive => !IsComplete && !IsKilled;

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = MathF.Max(0, seconds);
        return this;
    }

    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops < 0 ? -1 : Math.Max(1, loops);
        LoopType = type;
        return this;
    }

    public Tween SetRealTime(bool realTime = true)
    {
        UsesRealTime = realTime;
        return this;
    }

    public Tween SetRotateMode(RotateMode mode)
    {
        RotateMode = mode;
        return this;
    }

    /// <summary>Starts from this value instead of the node's value when the tween begins; applied at once.</summary>
    public Tween From(Vector4 value)
    {
        start = value;
        hasFrom = true;
        PropertyAccess.Write(Node, Property, value);
        return this;
    }

    public Tween From(float value) => From(new Vector4(value, 0, 0, 0));

    public Tween From(Vector2 value) => From(new Vector4(value, 0, 0));

    /// <summary>Called once when the tween reaches its end (also through <see cref="Finish"/>), never when killed.</summary>
    public Tween OnComplete(Action callback)
    {
        onComplete += callback;
        return this;
    }

    /// <summary>Jumps to the end value of the last loop and completes (an endless tween stops at the end of a run).</summary>
    public void Finish()
    {
        if (!IsActive)
        {
            return;
        }

        Begin();
        bool endsReversed = LoopType == LoopType.Yoyo && Loops > 0 && Loops % 2 == 0;
        PropertyAccess.Write(Node, Property, endsReversed ? start : to);
        Complete();
    }

    /// <summary>Stops where it is; no end callback.</summary>
    public void Kill() => IsKilled = true;

    /// <summary>Advances by the frame's time; answers false once the tween is over.</summary>
    internal bool Advance(float gameDelta, float realDelta)
    {
        if (!IsActive)
        {
            return false;
        }

        if (Node.IsDestroyed)
        {
            IsKilled = true;
            return false;
        }

        elapsed += UsesRealTime ? realDelta : gameDelta;
        if (elapsed < Delay)
        {
            return true;
        }

        Begin();
        float run = elapsed - Delay;
        while (Duration > 0 && run >= Duration - EndTolerance && (Loops < 0 || loopsDone < Loops - 1))
        {
            run -= Duration;
            elapsed -= Duration;
            loopsDone++;
        }

        bool last = Loops > 0 && loopsDone >= Loops - 1;
        if (Duration <= 0 || (last && run >= Duration - EndTolerance))
        {
            Finish();
            return false;
        }

        float t = Easing.Evaluate(Ease, run / Duration);
        bool backwards = LoopType == LoopType.Yoyo && loopsDone % 2 == 1;
        PropertyAccess.Write(Node, Property, backwards ? Vector4.Lerp(to, start, t) : Vector4.Lerp(start, to, t));
        return true;
    }

    private void Begin()
    {
        if (started)
        {
            return;
        }

        started = true;
        if (!hasFrom)
        {
            start = PropertyAccess.Read(Node, Property);
        }

        to = end;
        if (Property == AnimatedProperty.Rotation && RotateMode == RotateMode.Shortest)
        {
            float turn = (end.X - start.X) % 360f;
            turn = turn > 180 ? turn - 360 : turn < -180 ? turn + 360 : turn;
            to = new Vector4(start.X + turn, 0, 0, 0);
        }
    }

    private void Complete()
    {
        IsComplete = true;
        if (onComplete != null)
        {
            CallbackGuard.Run(Node, $"completion of its {Property} tween", onComplete);
        }
    }
}
