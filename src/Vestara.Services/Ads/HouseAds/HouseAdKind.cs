namespace Vestara.Services.Ads.HouseAds;

/// <summary>How a full-screen house ad lets the player go.</summary>
internal enum HouseAdKind
{
    /// <summary>Close button after a short wait; nothing to earn.</summary>
    Interstitial,

    /// <summary>Countdown first; the reward is earned when it ends, and only then does the close button appear.</summary>
    Rewarded,

    /// <summary>Like <see cref="Rewarded"/>, but the close button is there from the start: closing early skips the reward.</summary>
    SkippableRewarded,

    /// <summary>Shown when the app comes back: "Continue to the game" is there at once.</summary>
    AppOpen,
}
