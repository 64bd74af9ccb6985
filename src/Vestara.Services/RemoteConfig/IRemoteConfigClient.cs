namespace Vestara.Services.RemoteConfig;

/// <summary>The remote-configuration service as the game sees it. Everything happens on the main thread.</summary>
public interface IRemoteConfigClient
{
    /// <summary>Raised on the main thread, at a later tick, once for every fetch: succeeded or failed.</summary>
    event Action<ConfigResponse>? FetchCompleted;

    /// <summary>The values of the last successful fetch.</summary>
    AppConfig AppConfig { get; }

    /// <summary>Starts a fetch; the attribute records describe the user and the app to the service.</summary>
    void FetchConfigs(object userAttributes, object appAttributes);
}
