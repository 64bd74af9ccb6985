namespace Vestara.Engine.Audio;

/// <summary>The sound output. The window host plugs in the real device; tests and headless runs use a silent one.</summary>
public interface IAudioDevice
{
    /// <summary>Plays a clip once at a linear gain (0..1).</summary>
    void PlayOneShot(AudioClip clip, float gain);

    /// <summary>Starts (or restarts) a looping clip on a channel; one clip per channel.</summary>
    void PlayLoop(int channel, AudioClip clip, float gain);

    void SetLoopGain(int channel, float gain);

    /// <summary>Stops whatever plays on the channel (a loop, or a clip started with <see cref="PlayOnce"/>).</summary>
    void StopLoop(int channel);

    /// <summary>Plays a clip once on a channel so it can be stopped; a device without channels plays it as a one-shot.</summary>
    void PlayOnce(int channel, AudioClip clip, float gain) => PlayOneShot(clip, gain);
}

/// <summary>Plays nothing and remembers what was asked, for tests.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public List<string> Played { get; } = [];

    public Dictionary<int, (AudioClip Clip, float Gain)> Loops { get; } = [];

    public void PlayOneShot(AudioClip clip, float gain)
    {
        if (gain > 0)
        {
            Played.Add(clip.Name);
        }
    }

    public void PlayLoop(int channel, AudioClip clip, float gain) => Loops[channel] = (clip, gain);

    public void PlayOnce(int channel, AudioClip clip, float gain) => PlayOneShot(clip, gain);

    public void SetLoopGain(int channel, float gain)
    {
        if (Loops.TryGetValue(channel, out var loop))
        {
            Loops[channel] = (loop.Clip, gain);
        }
    }

    public void StopLoop(int channel) => Loops.Remove(channel);
}
