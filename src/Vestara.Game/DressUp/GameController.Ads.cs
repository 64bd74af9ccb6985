using Vestara.Game.Ads;

namespace Vestara.Game.DressUp;

public sealed partial class GameController
{
    /// <summary>The double-reward offer at the end of the round needs a rewarded interstitial ready.</summary>
    private static void RequestRewardedInterstitial() => MyAdsManager.Instance?.RequestSdkRewardedInterstitial();
}
