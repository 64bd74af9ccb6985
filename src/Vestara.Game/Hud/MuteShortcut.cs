using Vestara.Engine.Audio;
using Vestara.Engine.Core;
using Vestara.Engine.Input;
using Vestara.Game.Persistence;

namespace Vestara.Game.Hud;

/// <summary>
/// The M key on every screen: mutes music and sound together, or brings both back when both are off, exactly
/// as tapping the two switches would, and saves the choice. Ignored while a text field takes the typing.
/// </summary>
public sealed class MuteShortcut : Component
{
    public const string NodeName = "muteShortcut";

    /// <summary>Raised after the switches change from the key, so the switches on screen show it.</summary>
    public static event Action? Changed;

    public static MuteShortcut Install(World world)
    {
        if (world.KeptRoot.FindChild(NodeName) is { } existing)
        {
            return existing.GetComponent<MuteShortcut>()!;
        }

        var node = new Node(NodeName);
        world.Keep(node);
        return node.AddComponent(new MuteShortcut());
    }

    /// <summary>Both off when either is on, else both on; mixer, record and save follow.</summary>
    public static void Toggle(AudioMixer mixer)
    {
        if (SaveData.Instance is not { } record)
        {
            return;
        }

        bool on = !(record.music || record.sound);
        record.music = record.sound = on;
        float level = on ? UIHandler.OnDecibels : UIHandler.OffDecibels;
        mixer.SetFloat(UIHandler.MusicParameter, level);
        mixer.SetFloat(UIHandler.SoundParameter, level);
        Zel_SaveLoad.SaveProgress();
        Changed?.Invoke();
    }

    protected override void OnFrame()
    {
        if (World.Input.WasPressed(Key.M, KeyModifiers.None) && World.Events.Focused == null)
        {
            Toggle(World.Mixer);
        }
    }
}
