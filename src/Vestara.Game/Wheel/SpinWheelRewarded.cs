using System.Collections;
using Vestara.Engine.Core;
using Vestara.Engine.Time;
using Vestara.Engine.UI;
using Vestara.Game.Ads;

namespace Vestara.Game.Wheel;

/// <summary>The wheel's "spin for a video" button: a rewarded video pays one spin; without one a notice shows for 2 s.</summary>
public sealed class SpinWheelRewarded : Component
{
    public const float NoticeSeconds = 2;

    /// <summary>Game seconds after a paid spin before the button takes taps again.</summary>
    public const float ReenableSeconds = 6;

    public PrizeWheel _spinWheel = null!;
    public Node noAdsPanel = null!;

    /// <summary>The button this component sits on.</summary>
    public Button button = null!;

    public void ShowRewardedVideo()
    {
        var ads = MyAdsManager.Instance;
        if (ads != null && ads.IsSdkRewardedVideoAvailable())
        {
            button.Interactable = false;
            Zel_AdsManager.ShowRewardedVideo(GiveReward);
            return;
        }

        // Without an ad manager too: the player is told rather than left with a button that does nothing.
        noAdsPanel.SetActive(true);
        CancelDelayedCall(nameof(HideNoAdsPanel));
        DelayCall(HideNoAdsPanel, NoticeSeconds);
    }

    public void GiveReward()
    {
        _spinWheel.Spin();
        StartSequence(MakeInteractable);
    }

    public void HideNoAdsPanel() => noAdsPanel.SetActive(false);

    private IEnumerator MakeInteractable()
    {
        yield return Wait.Seconds(ReenableSeconds);
        button.Interactable = true;
    }
}
