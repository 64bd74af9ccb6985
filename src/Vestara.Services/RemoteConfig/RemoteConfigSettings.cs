namespace Vestara.Services.RemoteConfig;

/// <summary>Where the remote flags come from: a JSON file path (or file:// URL), an http(s):// URL, or nothing (the bundled default).</summary>
public sealed class RemoteConfigSettings
{
    public const long DefaultMaxBytes = 64 * 1024;

    /// <summary>A flags document is small; a larger cap in the settings is lowered to this.</summary>
    public const long MaxAllowedBytes = 4 * 1024 * 1024;

    public string Source { get; set; } = "";

    public float TimeoutSeconds { get; set; } = 5f;

    public long MaxBytes { get; set; } = DefaultMaxBytes;

    public TimeSpan Timeout() => TimeSpan.FromSeconds(float.IsFinite(TimeoutSeconds) ? Math.Clamp(TimeoutSeconds, 0.1f, 120f) : 5f);

    /// <summary><see cref="MaxBytes"/> up to <see cref="MaxAllowedBytes"/>, or the default when the file gives none that makes sense.</summary>
    public long SizeLimit() => MaxBytes > 0 ? Math.Min(MaxBytes, MaxAllowedBytes) : DefaultMaxBytes;
}
