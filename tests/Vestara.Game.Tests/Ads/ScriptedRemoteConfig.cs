using Vestara.Services.RemoteConfig;

namespace Vestara.Game.Tests.Ads;

/// <summary>A remote-configuration client whose fetches complete only when the test says so.</summary>
public sealed class ScriptedRemoteConfig : IRemoteConfigClient
{
    public event Action<ConfigResponse>? FetchCompleted;

    public AppConfig AppConfig { get; private set; } = AppConfig.Empty;

    public int Fetches { get; private set; }

    public void FetchConfigs(object userAttributes, object appAttributes) => Fetches++;

    /// <summary>Completes the fetch with <paramref name="json"/> (see <see cref="RemoteFlags.Json"/>).</summary>
    public void Complete(string json)
    {
        AppConfig = AppConfig.Parse(json, out string error) ?? throw new ArgumentException(error, nameof(json));
        FetchCompleted?.Invoke(new ConfigResponse(FetchStatus.Success, ConfigOrigin.Remote, ""));
    }
}
