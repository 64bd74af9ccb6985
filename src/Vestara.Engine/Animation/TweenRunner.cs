using System.Collections;
using Vestara.Engine.Core;
using Vestara.Engine.Time;

namespace Vestara.Engine.Animation;

/// <summary>
/// Advances the tweens of its node in the sequence phase of each tick. It runs as a timed sequence of the node,
/// so hiding the node does not stop its tweens and destroying it does. Added by the node's tween methods.
/// </summary>
public sealed class TweenRunner : Component
{
    private List<Tween> tweens = [];
    private SequenceHandle? running;

    public int ActiveCount
    {
        get
        {
            int count = 0;
            foreach (var t in tweens)
            {
                count += t.IsActive ? 1 : 0;
            }

            return count;
        }
    }

    internal Tween Add(Tween tween)
    {
        tweens.Add(tween);
        if (running is not { IsRunning: true })
        {
            running = StartSequence(nameof(Run), Run());
        }

        return tween;
    }

    /// <summary>Jumps every tween of the node to its end (end callbacks run).</summary>
    public void FinishAll()
    {
        for (int i = 0; i < tweens.Count; i++)
        {
            tweens[i].Finish();
        }

        tweens.RemoveAll(static t => !t.IsActive);
    }

    /// <summary>Stops every tween of the node where it is (no end callbacks).</summary>
    public void KillAll()
    {
        foreach (var t in tweens)
        {
            t.Kill();
        }

        tweens.Clear();
    }

    public void Kill(AnimatedProperty property)
    {
        foreach (var t in tweens)
        {
            if (t.Property == property)
            {
                t.Kill();
            }
        }
    }

    protected override void OnCloned()
    {
        tweens = [];
        running = null;
    }

    private IEnumerator Run()
    {
        while (tweens.Count > 0)
        {
            yield return null;
            float gameDelta = Clock.DeltaTime;
            float realDelta = Clock.RealDeltaTime;

            // Tweens added by an end callback start advancing next frame.
            int count = tweens.Count;
            for (int i = 0; i < count; i++)
            {
                tweens[i].Advance(gameDelta, realDelta);
            }

            tweens.RemoveAll(static t => !t.IsActive);
        }

        running = null;
    }
}
