namespace Vestara.Services.RemoteConfig;

/// <summary>Where the remote flags come from: a JSON file path (or file:// URL), an http(s):// URL, or nothing (the bundled default).</summary>
public sealed class RemoteConfigSettings
{
    public const long DefaultMaxBytes = 64 * 1024;

    /// <summary>A flags document is small; a larger cap in the settings is lowered to this.</summary>
    public const long MaxAllowedBytes = 4 * 1024 * 1024;

    public string source = "";

    public float timeoutSeconds = 5f;

    public long maxBytes = DefaultMaxBytes;

    public TimeSpan Timeout() => TimeSpan.FromSeconds(float.IsFinite(timeoutSeconds) ? Math.Clamp(timeoutSeconds, 0.1f, 120f) : 5f);

    public long MaxBytes() => maxBytes > 0 ? Math.Min(maxBytes, MaxAllowedBytes) : DefaultMaxBytes;
}
