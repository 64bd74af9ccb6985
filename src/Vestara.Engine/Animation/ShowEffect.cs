using Vestara.Engine.Core;

namespace Vestara.Engine.Animation;

public enum EffectLoop
{
    Once,
    Loop,
    PingPong,
}

/// <summary>
/// A from→to motion that plays each time its node is shown while the effect is enabled, and when it is
/// enabled on a shown node. The start value is applied at once, the motion begins after <see cref="Delay"/>.
/// </summary>
public abstract class ShowEffect : Component
{
    // Frame times summed in floats fall a hair short of round durations.
    private const float EndTolerance = 1e-4f;

    private bool enabled = true;
    private float elapsed;

    public float Duration { get; set; } = 0.5f;

    public float Delay { get; set; }

    public Ease Ease { get; set; } = Ease.OutQuad;

    public EffectLoop Loop { get; set; }

    public bool UseRealTime { get; set; }

    public bool IsPlaying { get; private set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            if (value && IsActiveAndShown)
            {
                Play();
            }
            else if (!value)
            {
                IsPlaying = false;
            }
        }
    }

    /// <summary>Starts again from the start value.</summary>
    public void Play()
    {
        elapsed = 0;
        IsPlaying = true;
        Begin();
        Apply(Easing.Evaluate(Ease, 0));
    }

    /// <summary>Jumps to the end value and stops (a looping effect stops too).</summary>
    public void Finish()
    {
        if (!IsPlaying)
        {
            return;
        }

        IsPlaying = false;
        Apply(Loop == EffectLoop.PingPong ? Easing.Evaluate(Ease, 0) : 1);
    }

    /// <summary>Called at the start of each play, before the first value is applied.</summary>
    protected virtual void Begin() { }

    /// <summary>Puts the node at the eased fraction of the way (0 = from, 1 = to).</summary>
    protected abstract void Apply(float eased);

    protected override void OnShown()
    {
        if (enabled)
        {
            Play();
        }
    }

    protected override void OnFrame()
    {
        if (!IsPlaying || !enabled)
        {
            return;
        }

        elapsed += UseRealTime ? Clock.RealDeltaTime : Clock.DeltaTime;
        float run = elapsed - Delay;
        if (run < 0)
        {
            return;
        }

        if (Duration <= 0)
        {
            IsPlaying = false;
            Apply(1);
            return;
        }

        float cycles = (run + EndTolerance) / Duration;
        switch (Loop)
        {
            case EffectLoop.Once when cycles >= 1:
                IsPlaying = false;
                Apply(1);
                break;
            case EffectLoop.Once:
                Apply(Easing.Evaluate(Ease, cycles));
                break;
            case EffectLoop.Loop:
                Apply(Easing.Evaluate(Ease, cycles % 1f));
                break;
            case EffectLoop.PingPong:
                float phase = cycles % 2f;
                Apply(Easing.Evaluate(Ease, phase <= 1 ? phase : 2 - phase));
                break;
        }
    }
}
