using Vestara.Game.Ads;

namespace Vestara.Game.DressUp;

public sealed partial class GameController
{
    /// <summary>
    /// The double-reward offer at the end of the round needs a rewarded interstitial ready, and the unlock
    /// dialog a rewarded video: the game can open here without passing the menu, which would load it.
    /// </summary>
    private static void RequestRewardedInterstitial()
    {
        if (MyAdsManager.Instance is { } ads)
        {
            ads.RequestSdkRewardedInterstitial();
            ads.RequestRewardedVideo();
        }
    }
}
