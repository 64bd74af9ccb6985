using Vestara.Engine.Core;

namespace Vestara.Engine.Audio;

/// <summary>
/// Plays a clip (looped or once) and one-shot clips through the world's audio device, at
/// <see cref="Volume"/> × the gain of its mixer parameter (e.g. "Music" or "sound"). A mixer change reaches a
/// playing loop at once. Hiding or destroying the node stops its clip; one-shots already started play out.
/// </summary>
public sealed class AudioSource : Component
{
    private float volume = 1f;
    private bool mute;
    private bool playing;
    private double endsAt;
    private AudioMixer? listeningTo;

    public AudioClip? Clip { get; set; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(float.IsNaN(value) ? 0 : value, 0, 1);
            UpdateLoopGain();
        }
    }

    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            UpdateLoopGain();
        }
    }

    public bool Loop { get; set; }

    /// <summary>The mixer volume parameter this source obeys; null for none.</summary>
    public string? MixerParameter { get; set; }

    public bool PlayOnShow { get; set; }

    /// <summary>The gain the device is given now: volume × mixer gain, 0 when muted.</summary>
    public float Gain => mute ? 0 : volume * World.Mixer.Gain(MixerParameter);

    /// <summary>True while its clip plays: a loop until stopped, a single play for the clip's length.</summary>
    public bool IsPlaying => playing && (Loop || Clock.RealTime < endsAt);

    private int Channel => InstanceId;

    public void Play()
    {
        if (Clip == null || !IsActiveAndShown)
        {
            return;
        }

        playing = true;
        if (Loop)
        {
            World.Audio.PlayLoop(Channel, Clip, Gain);
        }
        else
        {
            endsAt = Clock.RealTime + Clip.LengthSeconds;
            if (Gain > 0)
            {
                World.Audio.PlayOnce(Channel, Clip, Gain);
            }
        }
    }

    public void Stop()
    {
        if (!playing)
        {
            return;
        }

        playing = false;
        Node.World?.Audio.StopLoop(Channel);
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever else plays; silent when muted or the mixer is down.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!IsActiveAndShown)
        {
            return;
        }

        float gain = Gain * Math.Clamp(volumeScale, 0, 1);
        if (gain > 0)
        {
            World.Audio.PlayOneShot(clip, gain);
        }
    }

    protected override void OnCloned()
    {
        playing = false;
        listeningTo = null;
    }

    protected override void OnCreate()
    {
        listeningTo = World.Mixer;
        listeningTo.Changed += OnMixerChanged;
    }

    protected override void OnShown()
    {
        if (PlayOnShow)
        {
            Play();
        }
    }

    protected override void OnHidden() => Stop();

    protected override void OnDestroyed()
    {
        Stop();
        if (listeningTo != null)
        {
            listeningTo.Changed -= OnMixerChanged;
        }
    }

    private void OnMixerChanged(string parameter)
    {
        if (parameter == MixerParameter)
        {
            UpdateLoopGain();
        }
    }

    private void UpdateLoopGain()
    {
        if (playing && Loop && Node.World is { } world)
        {
            world.Audio.SetLoopGain(Channel, Gain);
        }
    }
}
