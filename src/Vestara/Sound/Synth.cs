namespace Vestara.Sound;

/// <summary>
/// A small additive synthesiser: notes are soft oscillators (sine with a little of its octave and fifth) under
/// an attack/decay envelope, mixed into a sample buffer. Loops wrap their tails to the start so they repeat
/// without a click.
/// </summary>
public sealed class Synth(float seconds, bool loop = false)
{
    public const int SampleRate = 44100;

    private readonly float[] buffer = new float[(int)(seconds * SampleRate)];
    private uint noiseState = 0x9E3779B9u;

    public int Length => buffer.Length;

    public static float Hz(int midiNote) => 440f * MathF.Pow(2, (midiNote - 69) / 12f);

    /// <summary>A note. <paramref name="bright"/> adds upper partials (0 = pure sine). Frequency can glide to <paramref name="endHz"/>.</summary>
    public void Tone(float start, float duration, float hz, float gain, float attack = 0.005f, float bright = 0.3f, float? endHz = null, float vibrato = 0)
    {
        int from = (int)(start * SampleRate);
        int count = (int)((duration + Release(duration)) * SampleRate);
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)SampleRate;
            float f = endHz is { } to ? hz + (to - hz) * MathF.Min(1, t / duration) : hz;
            if (vibrato > 0)
            {
                f *= 1 + vibrato * MathF.Sin(MathF.Tau * 5.5f * t);
            }

            phase += f / SampleRate;
            float p = (float)(phase % 1.0) * MathF.Tau;
            float wave = MathF.Sin(p) + bright * 0.5f * MathF.Sin(2 * p) + bright * 0.25f * MathF.Sin(3 * p) + bright * 0.12f * MathF.Sin(4 * p);
            Mix(from + i, wave * gain * Envelope(t, attack, duration));
        }
    }

    /// <summary>Noise through a low-pass whose cut-off glides; for whooshes and soft hats.</summary>
    public void Noise(float start, float duration, float gain, float fromCutoff, float toCutoff, float attack = 0.01f)
    {
        int from = (int)(start * SampleRate);
        int count = (int)((duration + Release(duration)) * SampleRate);
        float low = 0, lower = 0;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)SampleRate;
            float cutoff = fromCutoff + (toCutoff - fromCutoff) * MathF.Min(1, t / duration);
            float k = 1 - MathF.Exp(-MathF.Tau * cutoff / SampleRate);
            low += (NextNoise() - low) * k;
            lower += (low - lower) * k;
            Mix(from + i, lower * gain * Envelope(t, attack, duration));
        }
    }

    public float[] Finish(float peak = 0.8f)
    {
        float max = 0;
        foreach (float s in buffer)
        {
            max = MathF.Max(max, MathF.Abs(s));
        }

        if (max > 0)
        {
            float scale = peak / max;
            for (int i = 0; i < buffer.Length; i++)
            {
                buffer[i] *= scale;
            }
        }

        if (!loop)
        {
            // A few milliseconds of fade so the end never clicks.
            int fade = Math.Min(buffer.Length, SampleRate / 200);
            for (int i = 0; i < fade; i++)
            {
                buffer[buffer.Length - 1 - i] *= i / (float)fade;
            }
        }

        return buffer;
    }

    private static float Release(float duration) => MathF.Min(0.6f, 0.25f + duration * 0.3f);

    /// <summary>Linear attack, then an exponential fall that reaches about -40 dB after the note and its release.</summary>
    private static float Envelope(float t, float attack, float duration)
    {
        if (t < attack)
        {
            return t / attack;
        }

        float decay = MathF.Exp(-(t - attack) * 4.6f / (duration + Release(duration)));
        return decay;
    }

    private void Mix(int index, float value)
    {
        if (loop)
        {
            buffer[index % buffer.Length] += value;
        }
        else if (index < buffer.Length)
        {
            buffer[index] += value;
        }
    }

    private float NextNoise()
    {
        noiseState ^= noiseState << 13;
        noiseState ^= noiseState >> 17;
        noiseState ^= noiseState << 5;
        return noiseState / (float)uint.MaxValue * 2 - 1;
    }
}
