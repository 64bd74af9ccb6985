/*
 * Maps effect names to functions that each render a fresh sample buffer when called. Every
 * function sizes a Synth in seconds, mixes tones or noise into it and returns the result of
 * Finish. Finish scales the loudest sample to the given peak, so the gains inside a function only
 * balance its notes against each other, and the peak sets the loudness.
 */
namespace Vestara.Sound;

/// <summary>The game's short sound effects, made in code: soft, rounded, never harsh.</summary>
public static class SynthEffects
{
    /// <summary>
    /// The keys are the clip names that callers play by, compared ordinally, so "Tap" does not find
    /// "tap".
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<float[]>> All = new Dictionary<string, Func<float[]>>(StringComparer.Ordinal)
    {
        ["tap"] = Tap,
        ["pop"] = Pop,
        ["pick"] = Pick,
        ["coins"] = Coins,
        ["whoosh"] = Whoosh,
        ["win"] = Win,
        ["lose"] = Lose,
        ["tick"] = Tick,
    };

    private static float[] Tap()
    {
        var s = new Synth(0.15f);
        // The pitch falls to 990 Hz within 0.04 s and holds there; the release would run to about
        // 0.3 s, but the 0.15 s buffer cuts it and Finish fades the end.
        s.Tone(0, 0.04f, 1320, 0.7f, attack: 0.002f, bright: 0.1f, endHz: 990);
        return s.Finish(0.5f);
    }

    private static float[] Pop()
    {
        var s = new Synth(0.25f);
        s.Tone(0, 0.07f, 380, 0.8f, attack: 0.003f, bright: 0.2f, endHz: 920);
        return s.Finish(0.6f);
    }

    private static float[] Pick()
    {
        var s = new Synth(0.35f);
        s.Tone(0, 0.06f, Synth.Hz(88), 0.6f, bright: 0.35f);
        s.Tone(0.07f, 0.1f, Synth.Hz(95), 0.6f, bright: 0.35f);
        return s.Finish(0.55f);
    }

    private static float[] Coins()
    {
        var s = new Synth(0.7f);
        s.Tone(0, 0.07f, Synth.Hz(83), 0.6f, bright: 0.6f);
        s.Tone(0.08f, 0.3f, Synth.Hz(88), 0.7f, bright: 0.6f);
        s.Tone(0.16f, 0.25f, Synth.Hz(95), 0.35f, bright: 0.3f);
        return s.Finish(0.6f);
    }

    private static float[] Whoosh()
    {
        var s = new Synth(0.6f);
        s.Noise(0, 0.3f, 1.0f, 300, 2600, attack: 0.12f);
        return s.Finish(0.5f);
    }

    private static float[] Win()
    {
        var s = new Synth(2.0f);
        int[] arpeggio = [72, 76, 79, 84];
        for (int i = 0; i < arpeggio.Length; i++)
        {
            s.Tone(i * 0.11f, 0.18f, Synth.Hz(arpeggio[i]), 0.6f, bright: 0.4f);
        }

        // The arpeggio's last note starts at 0.33 s, so this chord enters after it; with its
        // release it ends near 1.87 s, inside the 2 s buffer.
        foreach (int note in (int[])[72, 76, 79, 84, 88])
        {
            s.Tone(0.45f, 0.9f, Synth.Hz(note), 0.3f, attack: 0.03f, bright: 0.25f, vibrato: 0.003f);
        }

        return s.Finish(0.7f);
    }

    private static float[] Lose()
    {
        var s = new Synth(1.6f);
        int[] falling = [67, 63, 60];
        for (int i = 0; i < falling.Length; i++)
        {
            // Each note starts 0.25 s after the last and is held 0.15 s longer: 0.3, 0.45, then
            // 0.6 s.
            s.Tone(i * 0.25f, 0.3f + i * 0.15f, Synth.Hz(falling[i]), 0.6f, attack: 0.02f, bright: 0.2f, vibrato: 0.006f);
        }

        s.Tone(0.5f, 0.7f, Synth.Hz(48), 0.35f, attack: 0.05f, bright: 0.1f);
        return s.Finish(0.6f);
    }

    private static float[] Tick()
    {
        var s = new Synth(0.08f);
        s.Tone(0, 0.012f, 2100, 0.6f, attack: 0.001f, bright: 0f);
        return s.Finish(0.35f);
    }
}
