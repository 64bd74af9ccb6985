using Vestara.Game.Ads;
using Vestara.Services.Analytics;
using Vestara.Services.RemoteConfig;

namespace Vestara.Game.Bootstrap;

/// <summary>
/// The outside parts the services node talks through. Each one left unset is the real one, built from the run's
/// settings; a test gives its own to watch or steer the game through the real wiring.
/// </summary>
public sealed record ServiceClients
{
    /// <summary>Where the game's events go; unset, the events file in the data folder.</summary>
    public IAnalyticsClient? Analytics { get; init; }

    /// <summary>Where the remote ad flags come from; unset, the source the settings name.</summary>
    public IRemoteConfigClient? RemoteConfig { get; init; }

    /// <summary>An ad manager registered in place of the real one, which is then not built (nor its ads provider).</summary>
    public IAdManager? AdManager { get; init; }

    /// <summary>Builds the node without the remote ad flags, as a run whose configuration never came up.</summary>
    public bool WithoutRemoteConfig { get; init; }

    /// <summary>Builds the node without any ad manager.</summary>
    public bool WithoutAds { get; init; }
}
