namespace Vestara.Services.RemoteConfig;

public enum FetchStatus
{
    Success,
    Failed,
}

/// <summary>Where the values in <see cref="IRemoteConfigClient.AppConfig"/> came from.</summary>
public enum ConfigOrigin
{
    /// <summary>Nothing was fetched yet (or every fetch failed): the app configuration is empty.</summary>
    None,

    /// <summary>The default bundled with the game, used when no source is configured.</summary>
    Default,

    /// <summary>The configured file or URL.</summary>
    Remote,
}

/// <summary>
/// What a finished fetch reports. On <see cref="FetchStatus.Failed"/> the app configuration is unchanged
/// and <see cref="Error"/> says why; on success it is empty.
/// </summary>
public sealed record ConfigResponse(FetchStatus Status, ConfigOrigin Origin, string Error);
