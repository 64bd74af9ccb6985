using Vestara.Engine.Core;
using Vestara.Engine.UI;

namespace Vestara.Game.Hud;

/// <summary>
/// The music and sound volumes of the settings sliders, kept in the preferences and applied to the mixer's
/// player volume; the on/off switches stay separate (their 0 / −80 dB).
/// </summary>
public static class VolumeSettings
{
    public const string MusicKey = "volume.music";
    public const string SoundKey = "volume.sound";

    /// <summary>Puts the saved volumes on the mixer; full volume where none is saved.</summary>
    public static void Apply(World world)
    {
        world.Mixer.SetVolume(UIHandler.MusicParameter, world.Preferences?.GetFloat(MusicKey, 1f) ?? 1f);
        world.Mixer.SetVolume(UIHandler.SoundParameter, world.Preferences?.GetFloat(SoundKey, 1f) ?? 1f);
    }

    /// <summary>Shows the mixer's volumes on the two sliders and keeps each move: mixer first, then the preferences.</summary>
    public static void Bind(World world, Slider music, Slider sound)
    {
        Follow(world, music, UIHandler.MusicParameter, MusicKey);
        Follow(world, sound, UIHandler.SoundParameter, SoundKey);
    }

    private static void Follow(World world, Slider slider, string parameter, string key)
    {
        slider.Value = world.Mixer.Volume(parameter);
        slider.ValueChanged.AddListener(volume =>
        {
            world.Mixer.SetVolume(parameter, volume);
            world.Preferences?.SetFloat(key, volume);
        });
    }
}
