namespace Vestara.Game.Ads.HouseAds;

/// <summary>The creatives of our three other games, handed out in turn so consecutive ads differ.</summary>
internal sealed class HouseAdCreatives
{
    private static readonly string[] Games = ["petalpop", "moonmuffin", "pawtwinkle"];

    private int nextFullScreen;
    private int nextBanner;

    /// <summary>A 1080×1920 picture for interstitials and both rewarded formats.</summary>
    public string NextFullScreen() => $"menu/ads/{Games[nextFullScreen++ % Games.Length]}/interstitial";

    /// <summary>A 960×150 strip.</summary>
    public string NextBanner() => $"menu/ads/{Games[nextBanner++ % Games.Length]}/banner";
}
