/*
 * Connects the packs panel's nodes to its handler by filling the handler's fields, pairing each
 * pack definition with the card slot at the same index.
 */
using Vestara.Engine.Graphics;
using Vestara.Game.Packs;

namespace Vestara.Game.Scenes.Packs;

/// <summary>Gives the handler its packs (the bundled data with this scene's cards and bars), its pictures and the offer's listener.</summary>
public static class RewardPacksBinding
{
    /// <summary>
    /// Needs at least as many slots as packs, or the index throws. Call it once per built panel,
    /// since each call adds another click listener.
    /// </summary>
    public static void Bind(RewardPackNodes n, IReadOnlyList<RewardPackDefinition> packs, ISpriteLibrary sprites)
    {
        var h = n.Handler;
        h.AllPacks = [.. packs.Select((pack, i) => Pack(pack, n.Packs[i]))];
        h.unlockSprite = sprites.Get(RewardPacksLayout.CompleteCard);
        h.nextOpenSprite = sprites.Get(RewardPacksLayout.FillingCard);
        h.claimedItemBg = n.ItemSlots;
        h.titleText = n.Title;
        h.itemRewardBg = n.ItemsView;
        h.tempCards = [.. n.Packs.Select(p => p.Holder)];
        h.scroll = n.Scroll;
        h.Coins30btn = n.Coins30.Node;
        h.nothanksBtn = n.NoThanks.Node;
        h.continueBtn = n.Continue.Node;
        h.hintText = n.Hint;
        n.Coins30.Clicked.AddListener(h.OnclickRewardedFor30Coins);
    }

    /// <summary>
    /// Joins the pack's data with its slot's nodes. The items are spread into a new collection, so
    /// adding or removing entries there leaves the definition's list unchanged.
    /// </summary>
    private static RewardPackData Pack(RewardPackDefinition pack, RewardPackSlotNodes slot) => new()
    {
        rewardParticals = slot.Particles,
        cardImage = slot.Card,
        cardPop = slot.Pop,
        modeName = pack.ModeName,
        ItemName = pack.ItemName,
        isLocked = pack.IsLocked,
        targetWinNo = pack.TargetWinNo,
        fillImage = slot.Fill,
        item = [.. pack.Items],
        percentageText = slot.Percent,
    };
}
