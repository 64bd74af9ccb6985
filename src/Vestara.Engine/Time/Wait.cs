namespace Vestara.Engine.Time;

/// <summary>
/// What a timed sequence yields. Yielding null waits for the next frame; yielding another
/// <see cref="System.Collections.IEnumerator"/> or a <see cref="SequenceHandle"/> waits until it has finished.
/// </summary>
public abstract class Wait
{
    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    public static Wait Seconds(float seconds) => new GameSecondsWait(seconds);

    public static Wait RealSeconds(float seconds) => new RealSecondsWait(seconds);

    public static Wait Until(Func<bool> condition) => new UntilWait(condition);
}

public sealed class GameSecondsWait(float seconds) : Wait
{
    public float Duration { get; } = seconds;
}

public sealed class RealSecondsWait(float seconds) : Wait
{
    public float Duration { get; } = seconds;
}

public sealed class UntilWait(Func<bool> condition) : Wait
{
    public Func<bool> Condition { get; } = condition;
}

public sealed class EndOfFrameWait : Wait;
