using System.Collections;
using Vestara.Engine.Core;
using Vestara.Engine.Time;
using Vestara.Engine.UI;
using Vestara.Game.Ads;
using Vestara.Game.DressUp;
using Vestara.Game.Persistence;

namespace Vestara.Game.Unlocking;

/// <summary>
/// The unlock dialog: offers the item at (<see cref="modeNo"/>, <see cref="customizationNo"/>, <see cref="itemIndex"/>)
/// for coins (through the controller) or for a rewarded video.
/// </summary>
public sealed class RewardedAdsHandler : Component
{
    public const float RewardDelaySeconds = 0.3f;

    public int modeNo;
    public int customizationNo;
    public int itemIndex;
    public GameController? _controller;
    public Button? rewardBtn;
    private readonly List<ItemAddress> earned = [];

    public ItemAddress Offered => new(modeNo, customizationNo, itemIndex);

    protected override void OnShown()
    {
        if (MyAdsManager.Instance is { } ads && rewardBtn != null)
        {
            rewardBtn.Interactable = ads.IsSdkRewardedVideoAvailable();
        }
    }

    public void OnclickShowAds() => Zel_AdsManager.ShowRewardedVideo(GiveRewards);

    public void GiveRewards()
    {
        // Taken now: the address fields belong to whatever the dialog offers next.
        var item = Offered;
        // The ad's reward can come after the player has left the screen: it is saved at once then.
        if (IsDestroyed)
        {
            SaveUnlock(item);
            return;
        }

        earned.Add(item);
        StartSequence(nameof(RewardDelay), RewardDelay(item));
    }

    private IEnumerator RewardDelay(ItemAddress item)
    {
        yield return Wait.RealSeconds(RewardDelaySeconds);
        earned.Remove(item);
        if (_controller == null)
        {
            yield break;
        }

        SaveUnlock(item);
        // The reward is kept whatever the screen did meanwhile; the item goes on only where it is still on show.
        if (_controller.IsShowing(item))
        {
            _controller.OnClickItemBtn(item.ItemIndex);
            _controller.ShowUnlocked(item.ItemIndex);
            Node.SetActive(false);
        }
    }

    /// <summary>Leaving the screen inside the delay must not lose a reward that was already earned.</summary>
    protected override void OnDestroyed()
    {
        foreach (var item in earned)
        {
            SaveUnlock(item);
        }

        earned.Clear();
    }

    private void SaveUnlock(ItemAddress item)
    {
        if (_controller == null)
        {
            return;
        }

        ItemUnlock.UnlockSaved(_controller.charctercustomizations, item);
        ItemUnlock.UnlockLive(_controller.charctercustomizations, item);
        Zel_SaveLoad.SaveProgress();
    }

    /// <summary>The dialog's close control: a still-locked item comes off the model.</summary>
    public void CheckItemLockOrNot()
    {
        if (_controller != null && ItemUnlock.IsLocked(_controller.charctercustomizations, Offered))
        {
            _controller.TakeOffLockedItem();
            _controller.SetLookButtonsInteractable(true);
        }
    }
}
