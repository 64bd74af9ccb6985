namespace Vestara.Game.Ads;

/// <summary>Ad placements; the numbers are fixed because scenes and remote rules refer to them.</summary>
public enum PlaceholderName
{
    MainMenu = 0,
    Gameplay = 1,
    OnComplete = 2,
    OnFailed = 3,
    IsRewardedInterstitial = 4,
    AppOpenAd = 5,
    AppOpenAdResume = 6,
}
