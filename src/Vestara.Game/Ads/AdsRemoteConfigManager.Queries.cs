namespace Vestara.Game.Ads;

/// <summary>Answers from the in-memory flags (never the store).</summary>
public sealed partial class AdsRemoteConfigManager
{
    /// <summary>The placement's interstitial flag; placements without one (Gameplay, the app-open ones) are always allowed.</summary>
    public bool CanShowInterstitialAd(PlaceholderName placementID) => placementID switch
    {
        PlaceholderName.MainMenu => MainMenu,
        PlaceholderName.OnComplete => OnComplete,
        PlaceholderName.OnFailed => OnFailed,
        PlaceholderName.IsRewardedInterstitial => IsRewardedInterstitial,
        _ => true,
    };

    public bool IsShowAppOpen(PlaceholderName id) => id switch
    {
        PlaceholderName.AppOpenAdResume => AppOpenResume,
        PlaceholderName.AppOpenAd => AppOpenAd,
        _ => true,
    };

    public bool IsShowRewardInterstitial(PlaceholderName id) => id == PlaceholderName.IsRewardedInterstitial ? IsRewardedInterstitial : true;

    public bool IsHideAd() => HideAllAds;

    public bool CanShowBannerAd() => BannerShow;

    public bool CanShowNoInternetPanel() => IsNoInternetPanel;

    public bool CanShowVersionUpdatePanel() => IsUpdateVersionpanel;
}
