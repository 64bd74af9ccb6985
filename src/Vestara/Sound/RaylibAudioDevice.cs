/*
 * Renders each effect and music loop once, encodes it as an in-memory WAV and plays it through
 * Raylib. Open is the only way in: it starts the audio device, then runs the private constructor,
 * which fills the effects and music tables. PlayOneShot takes a free voice from a table entry,
 * while PlayLoop ties a clip's stream to a channel that SetLoopGain, StopLoop and Update look up
 * later. Dispose releases the native objects and memory behind those tables before it closes the
 * device.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using RaySound = Raylib_cs.Sound;
using Vestara.Engine.Audio;
using Vestara.Engine.Diagnostics;

namespace Vestara.Sound;

/// <summary>
/// Plays the synthesised effects and music loops through Raylib's audio device. Effects get a few voices
/// each so quick repeats overlap; loops are streams on numbered channels, one clip per channel.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private const int VoicesPerEffect = 4;

    private readonly Dictionary<string, RaySound[]> effects = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (Music Music, nint Data)> music = new(StringComparer.Ordinal);
    private readonly Dictionary<int, string> channels = [];
    private readonly HashSet<string> unknownReported = new(StringComparer.Ordinal);

    private RaylibAudioDevice()
    {
        foreach (var (name, make) in SynthEffects.All)
        {
            var wav = WavFile.Encode(make(), Synth.SampleRate);
            var wave = Raylib.LoadWaveFromMemory(".wav", wav);
            var sound = Raylib.LoadSoundFromWave(wave);
            // The sound has its own copy of the samples by now, so the wave can go at once.
            Raylib.UnloadWave(wave);
            var voices = new RaySound[VoicesPerEffect];
            voices[0] = sound;
            for (int i = 1; i < voices.Length; i++)
            {
                // An alias shares the first voice's samples but keeps its own playback position,
                // so four voices need one copy of the data.
                voices[i] = Raylib.LoadSoundAlias(sound);
            }

            effects[name] = voices;
        }

        foreach (var (name, make) in SynthMusic.All)
        {
            var wav = WavFile.Encode(make(), Synth.SampleRate);

            // A music stream reads its file while it plays, so the bytes live in unmanaged memory until disposed.
            nint data = (nint)NativeMemory.Alloc((nuint)wav.Length);
            wav.CopyTo(new Span<byte>((void*)data, wav.Length));
            fixed (byte* type = ".wav"u8)
            {
                var stream = Raylib.LoadMusicStreamFromMemory((sbyte*)type, (byte*)data, wav.Length);
                // Music is a struct, so the flag must be set before a copy of it goes into the
                // table.
                stream.Looping = true;
                music[name] = (stream, data);
            }
        }
    }

    /// <summary>The device with every clip loaded, or null (silent, one warning) when there is no audio output.</summary>
    public static RaylibAudioDevice? Open()
    {
        // The handler must be in place before the device is tried, or the errors reach stderr and
        // the count stays 0.
        AlsaMessages.Silence();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            string detail = AlsaMessages.Swallowed > 0 ? $" (the sound library reported {AlsaMessages.Swallowed} errors: no sound card?)" : "";
            Log.Warning($"no audio device: the game runs silently{detail}");
            return null;
        }

        return new RaylibAudioDevice();
    }

    public static IEnumerable<string> ClipNames => SynthEffects.All.Keys.Concat(SynthMusic.All.Keys);

    public void PlayOneShot(AudioClip clip, float gain)
    {
        // A gain of zero or less returns before the lookup, so an unknown name is not reported
        // then.
        if (gain <= 0 || !Known(clip.Name, effects.TryGetValue(clip.Name, out var voices)))
        {
            return;
        }

        // With all four voices busy, Find returns a default Sound whose FrameCount is 0, so a
        // fifth overlapping play restarts voice 0.
        var voice = Array.Find(voices!, v => !Raylib.IsSoundPlaying(v));
        if (voice.FrameCount == 0)
        {
            voice = voices![0];
        }

        Raylib.SetSoundVolume(voice, Math.Clamp(gain, 0, 1));
        Raylib.PlaySound(voice);
    }

    public void PlayLoop(int channel, AudioClip clip, float gain)
    {
        if (!Known(clip.Name, music.ContainsKey(clip.Name)))
        {
            return;
        }

        // Overwriting the channel's entry without this would leave the old stream with no channel
        // to stop it by.
        StopLoop(channel);
        var stream = music[clip.Name].Music;
        Raylib.SetMusicVolume(stream, Math.Clamp(gain, 0, 1));
        Raylib.PlayMusicStream(stream);
        channels[channel] = clip.Name;
    }

    public void SetLoopGain(int channel, float gain)
    {
        if (channels.TryGetValue(channel, out var name))
        {
            Raylib.SetMusicVolume(music[name].Music, Math.Clamp(gain, 0, 1));
        }
    }

    public void StopLoop(int channel)
    {
        if (channels.Remove(channel, out var name))
        {
            Raylib.StopMusicStream(music[name].Music);
        }
    }

    /// <summary>Feeds the playing streams; the host calls it every frame.</summary>
    public void Update()
    {
        foreach (var name in channels.Values)
        {
            Raylib.UpdateMusicStream(music[name].Music);
        }
    }

    /// <summary>
    /// Passes found through and logs a miss; Add returns false for a repeated name, so a clip
    /// missed a hundred times gives one warning.
    /// </summary>
    private bool Known(string name, bool found)
    {
        if (!found && unknownReported.Add(name))
        {
            Log.Warning($"no sound named '{name}' (known: {string.Join(", ", ClipNames)})");
        }

        return found;
    }

    public void Dispose()
    {
        foreach (var voices in effects.Values)
        {
            // Aliases go first because they use the samples that voice 0 owns.
            for (int i = 1; i < voices.Length; i++)
            {
                Raylib.UnloadSoundAlias(voices[i]);
            }

            Raylib.UnloadSound(voices[0]);
        }

        foreach (var (stream, data) in music.Values)
        {
            // The stream reads from data, so it must be unloaded before that memory is freed.
            Raylib.UnloadMusicStream(stream);
            NativeMemory.Free((void*)data);
        }

        effects.Clear();
        music.Clear();
        Raylib.CloseAudioDevice();
    }
}
