using System.Collections;
using Vestara.Engine.Time;
using Vestara.Engine.UI;
using Vestara.Game.Ads;

namespace Vestara.Game.Packs;

/// <summary>The claim of a completed pack: its card turns, its items are shown, then the 30-coin offer and the way on ("No thanks" beside the offer, else "Continue").</summary>
public sealed partial class ProgressRewardHandler
{
    public const float ItemsAfterSeconds = 2f;
    public const float OfferAfterSeconds = 0.5f;
    public const float NoThanksAfterSeconds = 2f;

    private IEnumerator Claim(int index)
    {
        var pack = AllPacks[index];
        pack.cardImage.Sprite = unlockSprite;
        // A pair was won together: its second card reads as won too, and the next-to-open face moves past it.
        int next = index + 1;
        if (RewardPackRules.WinsNextToo(index) && next < AllPacks.Length && !AllPacks[next].isLocked)
        {
            ShowUnlocked(AllPacks[next]);
            next++;
        }

        if (next < AllPacks.Length)
        {
            AllPacks[next].cardImage.Sprite = nextOpenSprite;
        }

        pack.cardPop.Play();
        pack.rewardParticals.SetActive(true);
        yield return Wait.Seconds(ItemsAfterSeconds);
        ClaimedBGShow(index);
        yield return Wait.Seconds(OfferAfterSeconds);
        bool offered = MyAdsManager.Instance?.IsSdkRewardedVideoAvailable() ?? false;
        Coins30btn.SetActive(offered);
        yield return Wait.Seconds(NoThanksAfterSeconds);

        // With no video to offer there is nothing to decline: the way on is the centred "Continue".
        (offered ? nothanksBtn : continueBtn).SetActive(true);
    }

    /// <summary>
    /// Shows the items the pack gave in the slots (a pair's second pack follows in the next slots) under the
    /// pack's category name. Slots beyond the items keep their state.
    /// </summary>
    public void ClaimedBGShow(int index)
    {
        var pack = AllPacks[index];
        itemRewardBg.SetActive(true);
        hintText.Node.SetActive(false);
        var items = pack.item.AsEnumerable();
        string title = pack.ItemName;
        if (RewardPackRules.WinsNextToo(index) && index + 1 < AllPacks.Length && !AllPacks[index + 1].isLocked)
        {
            items = items.Concat(AllPacks[index + 1].item);
            title = $"{pack.ItemName} & {AllPacks[index + 1].ItemName}";
        }

        int slot = 0;
        foreach (var item in items.Take(claimedItemBg.Length))
        {
            claimedItemBg[slot].Node.SetActive(true);
            claimedItemBg[slot].Node.Children[0].RequireComponent<Image>().Sprite = item.tumbnail;
            slot++;
        }

        titleText.Text = title;
    }
}
