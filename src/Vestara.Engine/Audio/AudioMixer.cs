namespace Vestara.Engine.Audio;

/// <summary>
/// Named volume parameters in decibels (0 dB = full, −80 dB = silent). Sources name the parameter
/// of their group and multiply their own volume by its gain.
/// </summary>
public sealed class AudioMixer
{
    public const float SilentDecibels = -80f;

    private readonly Dictionary<string, float> decibels = new(StringComparer.Ordinal);

    public event Action<string>? Changed;

    public void SetFloat(string parameter, float db)
    {
        decibels[parameter] = Math.Clamp(float.IsNaN(db) ? SilentDecibels : db, SilentDecibels, 20f);
        Changed?.Invoke(parameter);
    }

    public bool GetFloat(string parameter, out float db) => decibels.TryGetValue(parameter, out db);

    /// <summary>Linear gain of a parameter (1 when it was never set).</summary>
    public float Gain(string? parameter)
    {
        if (parameter == null || !decibels.TryGetValue(parameter, out var db))
        {
            return 1f;
        }

        return db <= SilentDecibels ? 0f : MathF.Pow(10f, db / 20f);
    }
}
