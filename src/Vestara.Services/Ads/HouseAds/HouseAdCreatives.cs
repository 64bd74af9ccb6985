namespace Vestara.Services.Ads.HouseAds;

/// <summary>The creatives of our three other games, handed out in turn so consecutive ads differ.</summary>
internal sealed class HouseAdCreatives
{
    private static readonly string[] Games = ["petalpop", "moonmuffin", "pawtwinkle"];

    private int nextFullScreen;
    private int nextBanner;
    private int nextPanel;

    /// <summary>A 1080×1920 picture for interstitials, both rewarded formats and app-open ads.</summary>
    public string NextFullScreen() => $"menu/ads/{Games[nextFullScreen++ % Games.Length]}/interstitial";

    /// <summary>A 960×150 strip.</summary>
    public string NextBanner() => $"menu/ads/{Games[nextBanner++ % Games.Length]}/banner";

    /// <summary>A 900×750 panel for the 300×250 banner.</summary>
    public string NextPanel() => $"menu/ads/{Games[nextPanel++ % Games.Length]}/mrec";
}
