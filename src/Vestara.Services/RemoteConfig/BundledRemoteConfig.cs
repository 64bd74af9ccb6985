namespace Vestara.Services.RemoteConfig;

/// <summary>
/// The flags the game ships with, used when no source is configured: every ad placement on, nothing
/// hidden, version 1.0 — the same as a fresh install's stored defaults, so an unconfigured run behaves
/// like a first launch.
/// </summary>
public static class BundledRemoteConfig
{
    public const string Json = """
        {
          "BannerShow": true,
          "HideAllAds": false,
          "MainMenu": true,
          "OnComplete": true,
          "OnFailed": true,
          "AppOpenAd": true,
          "AppOpenAdResume": true,
          "IsRewardedInterstitial": true,
          "IsNoInternetPanel": true,
          "IsUpdateVersionpanel": true,
          "CurrentVersion": 1.0
        }
        """;
}
