namespace Vestara.Game.Ads;

/// <summary>Which identifiers the ad manager uses: the provider's published samples, or the game's own.</summary>
public enum AdType
{
    TestAds = 0,
    LiveAds = 1,
}
