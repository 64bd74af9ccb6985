namespace Vestara.Game.Ads.HouseAds;

/// <summary>How a full-screen house ad lets the player go.</summary>
public enum HouseAdKind
{
    /// <summary>Close button after a short wait; nothing to earn.</summary>
    Interstitial,

    /// <summary>Countdown first; the close button appears when it ends and closing then earns the reward.</summary>
    Rewarded,

    /// <summary>Like <see cref="Rewarded"/>, but the close button is there from the start: closing early skips the reward.</summary>
    SkippableRewarded,
}
