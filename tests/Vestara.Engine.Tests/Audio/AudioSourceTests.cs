/*
 * Checks how audio sources, the mixer and node visibility decide what reaches the audio device.
 * Sources builds a looping music source and a one-off effect source, each tied to its own mixer
 * parameter, and puts a SilentAudioDevice into the world. The tests then read the device: Loops
 * holds the running loops by the source's InstanceId with their current gain, and Played lists the
 * names of clips played once.
 */
using Vestara.Engine.Audio;
using Vestara.Engine.Core;
using Vestara.Engine.Tests.Core;

namespace Vestara.Engine.Tests.Audio;

public class AudioSourceTests
{
    private static readonly AudioClip Music = new("music/menu", 30);
    private static readonly AudioClip Tap = new("tap", 0.2f);

    private static (World World, AudioSource Music, AudioSource Sfx, SilentAudioDevice Device) Sources()
    {
        AudioSource? music = null, sfx = null;
        var world = TestWorld.WithScene(root =>
        {
            music = root.AddChild("music").AddComponent(new AudioSource { Clip = Music, Loop = true, MixerParameter = "Music", Volume = 0.5f });
            sfx = root.AddChild("sfxSource").AddComponent(new AudioSource { Clip = Tap, MixerParameter = "sound" });
        });
        var device = new SilentAudioDevice();
        // The device goes in before the first frame and before a test plays anything, so it sees
        // every sound the tests start.
        world.Audio = device;
        world.Frames();
        return (world, music!, sfx!, device);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    public void Mixer_decibels_scale_the_source_volume(float db, float gain)
    {
        var (world, music, _, device) = Sources();
        world.Mixer.SetFloat("Music", db);
        music.Play();
        // Gain is 10^(db/20) times the source volume of 0.5: -20 dB gives 0.1 and so 0.05. From
        // -80 dB down the result is plain silence.
        Assert.Equal(0.5f * gain, device.Loops[music.InstanceId].Gain, 4);
    }

    [Fact]
    public void The_players_volume_scales_a_playing_loop_and_leaves_the_switch_decibels_alone()
    {
        var (world, music, _, device) = Sources();
        music.Play();
        world.Mixer.SetVolume("Music", 0.4f);
        // The player's volume multiplies the source's own: 0.5 * 0.4 = 0.2. It is kept apart from
        // the decibels, so going to -80 and back to 0 restores 0.2.
        Assert.Equal(0.2f, device.Loops[music.InstanceId].Gain, 4);
        world.Mixer.SetFloat("Music", -80);
        Assert.Equal(0, device.Loops[music.InstanceId].Gain);
        world.Mixer.SetFloat("Music", 0);
        Assert.True(world.Mixer.GetFloat("Music", out float db) && db == 0);
        Assert.Equal(0.2f, device.Loops[music.InstanceId].Gain, 4);

        // A volume above the range is clamped to 1.
        world.Mixer.SetVolume("Music", 7);
        Assert.Equal(1, world.Mixer.Volume("Music"));
    }

    [Fact]
    public void A_mixer_change_reaches_a_playing_loop_and_stop_ends_it()
    {
        var (world, music, _, device) = Sources();
        music.Play();
        Assert.True(music.IsPlaying);
        world.Mixer.SetFloat("Music", -80);
        // No frame runs between the change and the check, so mixer and mute changes must reach the
        // running loop at once.
        Assert.Equal(0, device.Loops[music.InstanceId].Gain);
        world.Mixer.SetFloat("Music", 0);
        music.Mute = true;
        Assert.Equal(0, device.Loops[music.InstanceId].Gain);
        music.Mute = false;
        Assert.Equal(0.5f, device.Loops[music.InstanceId].Gain);

        music.Stop();
        Assert.False(music.IsPlaying);
        Assert.Empty(device.Loops);
    }

    [Fact]
    public void One_shots_are_silent_when_sound_is_off_and_a_single_play_lasts_the_clip_length()
    {
        var (world, _, sfx, device) = Sources();
        sfx.PlayOneShot(Tap);
        world.Mixer.SetFloat("sound", -80);
        // Started while the parameter is at -80 dB, this clip does not reach the device at all,
        // which is why "win" is missing from Played.
        sfx.PlayOneShot(new AudioClip("win"));
        world.Mixer.SetFloat("sound", 0);
        sfx.Play();
        Assert.Equal(["tap", "tap"], device.Played);

        Assert.True(sfx.IsPlaying);
        // The clip lasts 0.2 seconds, or 12 frames, so 15 frames are enough for IsPlaying to drop.
        world.Frames(15);
        Assert.False(sfx.IsPlaying);
    }

    [Fact]
    public void Hiding_the_node_stops_its_loop_and_a_hidden_source_plays_nothing()
    {
        var (_, music, sfx, device) = Sources();
        music.Play();
        music.Node.SetActive(false);
        Assert.Empty(device.Loops);
        // Playing while hidden is ignored without an error; the loop stays absent from the device.
        music.Play();
        sfx.Node.SetActive(false);
        sfx.PlayOneShot(Tap);
        Assert.Empty(device.Loops);
        Assert.Empty(device.Played);
    }

    [Fact]
    public void A_source_that_plays_on_show_starts_each_time_it_is_shown()
    {
        var (_, music, _, device) = Sources();
        // The source was first shown with this flag unset, so it takes a hide and a show to start
        // the loop. Play is not called here.
        music.PlayOnShow = true;
        music.Node.SetActive(false);
        music.Node.SetActive(true);
        Assert.Equal(Music, device.Loops[music.InstanceId].Clip);
    }
}
