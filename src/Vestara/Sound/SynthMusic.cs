namespace Vestara.Sound;

/// <summary>
/// Two gentle music loops made in code: a pad of each chord, a plucked arpeggio over it and a soft bass.
/// The loops are exact bar multiples and wrap their tails, so they repeat seamlessly.
/// </summary>
public static class SynthMusic
{
    public static readonly IReadOnlyDictionary<string, Func<float[]>> All = new Dictionary<string, Func<float[]>>(StringComparer.Ordinal)
    {
        ["music/menu"] = Menu,
        ["music/game"] = Game,
    };

    // Chords as MIDI notes (root position triads), one per bar.
    private static readonly int[][] MenuChords = [[60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62]];
    private static readonly int[][] GameChords = [[53, 57, 60], [55, 59, 62], [52, 55, 59], [57, 60, 64], [53, 57, 60], [55, 59, 62], [60, 64, 67], [60, 64, 67]];

    private static float[] Menu() => Loop(MenuChords, beatsPerMinute: 92, repeats: 2, pattern: [0, 1, 2, 1, 3, 2, 1, 2], hats: false);

    private static float[] Game() => Loop(GameChords, beatsPerMinute: 112, repeats: 1, pattern: [0, 2, 1, 3, 0, 2, 1, 2], hats: true);

    private static float[] Loop(int[][] chords, float beatsPerMinute, int repeats, int[] pattern, bool hats)
    {
        float beat = 60f / beatsPerMinute;
        float bar = beat * 4;
        int bars = chords.Length * repeats;
        var s = new Synth(bars * bar, loop: true);
        for (int b = 0; b < bars; b++)
        {
            var chord = chords[b % chords.Length];
            float at = b * bar;
            foreach (int note in chord)
            {
                s.Tone(at, bar * 0.9f, Synth.Hz(note), 0.12f, attack: 0.25f, bright: 0.1f, vibrato: 0.002f);
                s.Tone(at, bar * 0.9f, Synth.Hz(note) * 1.003f, 0.08f, attack: 0.3f, bright: 0f);
            }

            s.Tone(at, beat * 1.5f, Synth.Hz(chord[0] - 24), 0.35f, attack: 0.01f, bright: 0.15f);
            s.Tone(at + beat * 2, beat * 1.5f, Synth.Hz(chord[0] - 24), 0.28f, attack: 0.01f, bright: 0.15f);
            for (int step = 0; step < 8; step++)
            {
                int index = pattern[step];
                int note = index < chord.Length ? chord[index] + 12 : chord[0] + 24;
                s.Tone(at + step * beat / 2, beat * 0.35f, Synth.Hz(note), 0.16f, attack: 0.004f, bright: 0.45f);
                if (hats && step % 2 == 1)
                {
                    s.Noise(at + step * beat / 2, 0.03f, 0.05f, 6000, 4000, attack: 0.002f);
                }
            }
        }

        return s.Finish(0.55f);
    }
}
