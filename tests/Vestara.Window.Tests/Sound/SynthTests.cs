/*
 * Checks the generated sounds as raw samples, and the WAV encoder by the bytes it writes. The clip
 * test runs once for each key of the effect and music tables, so a clip added to either is covered
 * without a change here. Music and effects share the loudness checks, then part ways on length and
 * on how the clip must end.
 */
using System.Buffers.Binary;
using Vestara.Sound;

namespace Vestara.Window.Tests.Sound;

public class SynthTests
{
    public static TheoryData<string> Clips => [.. SynthEffects.All.Keys, .. SynthMusic.All.Keys];

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_clip_is_audible_without_clipping_and_music_loops_seamlessly(string name)
    {
        bool isMusic = SynthMusic.All.ContainsKey(name);
        var samples = (isMusic ? SynthMusic.All : SynthEffects.All)[name]();
        float seconds = samples.Length / (float)Synth.SampleRate;
        float peak = samples.Max(MathF.Abs);
        // The peak alone would pass a clip with one loud sample: a single 0.5 among 22050 samples
        // has an rms of about 0.003 and fails here.
        double rms = Math.Sqrt(samples.Average(s => (double)s * s));
        Assert.InRange(peak, 0.2f, 0.81f);
        Assert.True(rms > 0.01, $"{name} is nearly silent (rms {rms:0.0000})");
        if (isMusic)
        {
            Assert.InRange(seconds, 8f, 40f);

            // Across the loop point the wave moves no more than between neighbouring samples inside it.
            float jump = MathF.Abs(samples[0] - samples[^1]);
            // This is the largest step between neighbours in the clip, not an average.
            float typical = Enumerable.Range(1, samples.Length - 1).Max(i => MathF.Abs(samples[i] - samples[i - 1]));
            Assert.True(jump <= typical, $"{name} clicks at its loop point ({jump} > {typical})");
        }
        else
        {
            Assert.InRange(seconds, 0.05f, 2.5f);
            Assert.True(MathF.Abs(samples[^1]) < 0.01f, $"{name} ends abruptly");
        }
    }

    [Fact]
    public void Wav_encoding_writes_a_mono_16_bit_header_and_clamps_samples()
    {
        var wav = WavFile.Encode([0f, 1.5f, -2f, 0.5f], 22050);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(wav, 8, 4));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        // Four samples of two bytes each make 8 bytes of data, which start at offset 44.
        Assert.Equal(8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        Assert.Equal(short.MaxValue, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(46)));
        // Sample 2 sits at 44 + 2 * 2 = 48; -2 clamps to -32767, the mirror of the positive limit,
        // not to short.MinValue.
        Assert.Equal(-short.MaxValue, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(48)));
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
    }
}
