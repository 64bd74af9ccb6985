namespace Vestara.Engine.Audio;

/// <summary>
/// Named volume parameters in decibels (0 dB = full, −80 dB = silent). Sources name the parameter
/// of their group and multiply their own volume by its gain. Each parameter also has a player's volume
/// (0–1, the settings slider) kept apart from its decibels, so an on/off switch stays exactly 0 or −80 dB.
/// </summary>
public sealed class AudioMixer
{
    public const float SilentDecibels = -80f;

    private readonly Dictionary<string, float> decibels = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> volumes = new(StringComparer.Ordinal);

    public event Action<string>? Changed;

    public void SetFloat(string parameter, float db)
    {
        decibels[parameter] = Math.Clamp(float.IsNaN(db) ? SilentDecibels : db, SilentDecibels, 20f);
        Changed?.Invoke(parameter);
    }

    public bool GetFloat(string parameter, out float db) => decibels.TryGetValue(parameter, out db);

    /// <summary>The player's volume of a parameter's group, 0 to 1 (1 when never set).</summary>
    public float Volume(string parameter) => volumes.GetValueOrDefault(parameter, 1f);

    public void SetVolume(string parameter, float volume)
    {
        volumes[parameter] = float.IsNaN(volume) ? 1f : Math.Clamp(volume, 0f, 1f);
        Changed?.Invoke(parameter);
    }

    /// <summary>Linear gain of a parameter: its decibels (1 when never set) times the player's volume.</summary>
    public float Gain(string? parameter)
    {
        if (parameter == null)
        {
            return 1f;
        }

        float volume = Volume(parameter);
        if (!decibels.TryGetValue(parameter, out var db))
        {
            return volume;
        }

        return db <= SilentDecibels ? 0f : MathF.Pow(10f, db / 20f) * volume;
    }
}
