using System.Numerics;
using Vestara.Engine.Animation;
using Vestara.Engine.Core;
using Vestara.Engine.Graphics;
using Vestara.Engine.UI;
using Vestara.Game.Art;
using Vestara.Game.Packs;
using Vestara.Game.Scenes.Menu;

namespace Vestara.Game.Scenes.Packs;

/// <summary>
/// The reward packs panel, shared by the round (after a win) and the menu (the packs button): a modal card
/// with the title ribbon, the scrolling row of pack cards with their bars, the line about the next pack,
/// the view of received items, and the offer and continue buttons along the bottom.
/// </summary>
public static class RewardPacksLayout
{
    public const string LockedCard = "menu/pack/locked";
    public const string FillingCard = "menu/pack/filling";
    public const string CompleteCard = "menu/pack/complete";
    private const string InsetWell = "ui/panel/inset";

    private const float CardWidth = 980;
    private const float CardHeight = 1180;
    /// <summary>The card's offset from the canvas centre where nothing above it needs room (the menu).</summary>
    public const float CentredCardY = 40;
    private const float RibbonHeight = 150;
    private const float RibbonY = -72;
    private const float SubtitleY = 104;

    private const float RowTop = 160;
    private const float RowWidth = 920;
    private const float RowHeight = 470;
    private const float RowSpacing = 16;
    private const float RowPadding = 20;

    private const float SlotWidth = 260;
    private const float SlotHeight = 450;
    private const float PackCardWidth = 236;
    private const float PackCardHeight = 295;
    private const float NameY = 304;
    private const float BarWidth = 214;
    private const float BarHeight = 34;
    private const float BarY = 356;
    private const float BarInset = 4;
    private const float PercentY = 396;

    /// <summary>The hint sits where the received items show, which cover it after a claim.</summary>
    private const float ItemsTop = 650;
    private const float ItemsWidth = 880;
    private const float ItemsHeight = 320;
    private const float HintY = ItemsTop + 200;
    private const float TrophySize = 150;
    private const float TrophyY = 36;
    private const float ItemTile = 172;
    private const float ItemTileInset = 14;
    private const float ItemRowY = 128;

    private const float ButtonHeight = 140;
    private const float ButtonBottom = 46;
    private const float OfferWidth = 420;
    private const float NoThanksWidth = 380;
    private const float ButtonPairX = 220;
    private const float ContinueWidth = 480;

    /// <summary>The offer reads video, "+30", coin from left to right: its label leaves room for the video badge.</summary>
    private const float OfferLabelLeft = 100;
    private const float OfferCoinInset = 26;

    /// <summary>Room in a row for a pair's items (a single pack gives at most three).</summary>
    public const int ItemSlotCount = 4;

    /// <param name="cardY">The card's offset from the canvas centre (<see cref="CentredCardY"/>, or lower to leave room above it).</param>
    public static RewardPackNodes Build(Node handlerParent, Node parent, string panelName, UiKit kit, IReadOnlyList<RewardPackDefinition> packs, float cardY)
    {
        var handler = handlerParent.AddChild(nameof(ProgressRewardHandler)).AddComponent(new ProgressRewardHandler());
        var panel = parent.AddChild(panelName).Stretch();
        panel.AddComponent(new Image { Color = Palette.Scrim });
        // Until a way on pops in, the keys must not reach the screen under the modal panel.
        panel.AddComponent(BackAction.Blocker());
        var card = kit.Picture(panel, "card", UiSprites.Panel, takesPointer: true).Node;
        card.Place(0.5f, 0.5f, CardWidth, CardHeight, 0, cardY);
        card.AddComponent(new ScaleEffect { From = new Vector2(0.85f), Duration = 0.35f, Ease = Ease.OutBack });

        // A slimmer ribbon than the dialogs' with a wider margin, so the title sits on its band.
        var title = kit.Ribbon(card, "Reward packs", RibbonY, "ribbon", "title", RibbonHeight);
        title.Node.Stretch(120, 18, 120, 40);
        title.ShadowOffset = new Vector2(0, 3);
        var subtitle = kit.Text(card, "subtitle", "Win rounds to open packs of new looks", Theme.CaptionSize, Palette.PlumSoft, bold: true);
        subtitle.Node.Place(0.5f, 0, RowWidth, 48, 0, SubtitleY);

        var (scroll, slots) = Row(kit, card, packs);
        HintWell(kit, card);
        var hint = kit.Text(card, "hintText", "", Theme.BodySize, Palette.Plum, bold: true);
        hint.Node.Place(0.5f, 0, ItemsWidth, 60, 0, HintY);
        var (items, itemTitle, itemSlots) = ItemsView(kit, card);

        var offer = kit.TextButton(card, nameof(ProgressRewardHandler.Coins30btn), "+30", UiSprites.ButtonConfirm, labelLeft: OfferLabelLeft);
        offer.Node.Place(0.5f, 1, OfferWidth, ButtonHeight, -ButtonPairX, -ButtonBottom);
        var video = kit.Picture(offer.Node, "video", UiSprites.IconVideo);
        video.PreserveAspect = true;
        video.Node.Place(0, 0.5f, 76, 76, 34, -4);
        var coin = kit.Picture(offer.Node, "coin", UiSprites.IconCoin);
        coin.PreserveAspect = true;
        coin.Node.Place(1, 0.5f, 84, 84, -OfferCoinInset, -4);
        Pops(offer.Node);
        var noThanks = kit.TextButton(card, nameof(ProgressRewardHandler.nothanksBtn), "No thanks", UiSprites.ButtonLight, Palette.Plum);
        noThanks.Node.Place(0.5f, 1, NoThanksWidth, ButtonHeight, ButtonPairX, -ButtonBottom);
        noThanks.Node.AddComponent(new BackAction(noThanks));
        Pops(noThanks.Node);
        var next = kit.TextButton(card, nameof(ProgressRewardHandler.continueBtn), "Continue");
        next.Node.Place(0.5f, 1, ContinueWidth, ButtonHeight, 0, -ButtonBottom);
        next.Node.AddComponent(new BackAction(next, confirm: next));
        Pops(next.Node);

        panel.SetActive(false);
        return new RewardPackNodes(handler, panel, scroll, slots, hint, items, itemTitle, itemSlots, offer, noThanks, next);
    }

    /// <summary>
    /// Where the received items appear when a pack opens (their view covers it); until then the trophy and the
    /// hint stand there, so the card has no empty band.
    /// </summary>
    private static void HintWell(UiKit kit, Node card)
    {
        var well = kit.Picture(card, "hintWell", InsetWell).Node;
        well.Place(0.5f, 0, ItemsWidth, ItemsHeight, 0, ItemsTop);
        var trophy = kit.Picture(well, "trophy", MenuArt.IconTrophy);
        trophy.PreserveAspect = true;
        trophy.Node.Place(0.5f, 0, TrophySize, TrophySize, 0, TrophyY);
    }

    private static void Pops(Node button)
    {
        button.AddComponent(new ScaleEffect { From = Vector2.Zero, Duration = 0.35f, Ease = Ease.OutBack });
        button.SetActive(false);
    }

    private static (ScrollView Scroll, RewardPackSlotNodes[] Slots) Row(UiKit kit, Node card, IReadOnlyList<RewardPackDefinition> packs)
    {
        var well = kit.Picture(card, "row", InsetWell).Node;
        well.Place(0.5f, 0, RowWidth, RowHeight, 0, RowTop);
        var view = well.AddChild("scroll").Stretch(8, 8, 8, 8);
        var content = view.AddChild("content");
        content.AnchorMin = content.AnchorMax = Vector2.Zero;
        content.Pivot = Vector2.Zero;
        content.Size = new Vector2(RowWidth, SlotHeight);
        content.AddComponent(new HorizontalLayout { Spacing = RowSpacing, Padding = new Padding(RowPadding, 4, RowPadding, 0) });
        var scroll = view.AddComponent(new ScrollView { Content = content, Horizontal = true, Vertical = false, Movement = ScrollMovement.Clamped });
        var slots = new RewardPackSlotNodes[packs.Count];
        for (int i = 0; i < packs.Count; i++)
        {
            slots[i] = Slot(kit, content, i, packs[i]);
        }

        return (scroll, slots);
    }

    private static RewardPackSlotNodes Slot(UiKit kit, Node content, int index, RewardPackDefinition pack)
    {
        var holder = content.AddChild($"{nameof(ProgressRewardHandler.tempCards)}[{index}]");
        holder.Size = new Vector2(SlotWidth, SlotHeight);
        holder.Pivot = new Vector2(0.5f, 0.5f);
        var pop = holder.AddComponent(new ScaleEffect { From = new Vector2(1.25f), To = Vector2.One, Duration = 0.45f, Ease = Ease.OutBack });
        var face = kit.Picture(holder, nameof(RewardPackData.cardImage), LockedCard);
        face.PreserveAspect = true;
        face.Node.Place(0.5f, 0, PackCardWidth, PackCardHeight, 0, 0);

        var name = kit.Text(holder, "packName", pack.ItemName, Theme.CaptionSize, Palette.Plum, bold: true);
        name.Overflow = TextOverflow.Ellipsis;
        name.Node.Place(0.5f, 0, SlotWidth, 46, 0, NameY);
        var track = kit.Picture(holder, "bar", UiSprites.BarTrack).Node;
        track.Place(0.5f, 0, BarWidth, BarHeight, 0, BarY);
        var fill = kit.Picture(track, nameof(RewardPackData.fillImage), UiSprites.BarFill);
        fill.Node.Stretch(BarInset, BarInset, BarInset, BarInset);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;

        // The number and its sign are two labels, so a number that grows keeps the sign beside it.
        var percent = kit.Text(holder, nameof(RewardPackData.percentageText), "0", Theme.CaptionSize, Palette.Plum, bold: true, HorizontalAlign.Right);
        percent.Node.Place(0.5f, 0, 120, 46, -58, PercentY);
        var sign = kit.Text(holder, "percentSign", "%", Theme.CaptionSize, Palette.Plum, bold: true, HorizontalAlign.Left);
        sign.Node.Place(0.5f, 0, 60, 46, 32, PercentY);

        var sparkles = holder.AddChild(nameof(RewardPackData.rewardParticals));
        sparkles.Place(0.5f, 0, 10, 10, 0, PackCardHeight / 2);
        var burst = sparkles.AddComponent(kit.Burst(ParticleStyles.Sparkle));
        burst.Count = 18;
        burst.PlayOnShow = true;
        burst.RepeatEvery = 0.6f;
        sparkles.SetActive(false);
        return new RewardPackSlotNodes(holder, pop, face, fill, percent, sparkles);
    }

    /// <summary>The received items: a caption, the category's name and a row of tiles that re-centres on the shown ones.</summary>
    private static (Node View, Label Title, Image[] Slots) ItemsView(UiKit kit, Node card)
    {
        var view = kit.Picture(card, nameof(ProgressRewardHandler.itemRewardBg), UiSprites.Card).Node;
        view.Place(0.5f, 0, ItemsWidth, ItemsHeight, 0, ItemsTop);
        view.AddComponent(new ScaleEffect { From = new Vector2(0.6f), Duration = 0.4f, Ease = Ease.OutBack });
        var caption = kit.Text(view, "caption", "New in your wardrobe", Theme.CaptionSize, Palette.PlumSoft, bold: true);
        caption.Node.Place(0.5f, 0, ItemsWidth, 44, 0, 22);
        var title = kit.Text(view, nameof(ProgressRewardHandler.titleText), "", Theme.HeadingSize, Palette.RoseDeep, bold: true);
        title.Node.Place(0.5f, 0, ItemsWidth - 40, 64, 0, 62);

        var row = view.AddChild("items");
        row.Place(0.5f, 0, ItemTile, ItemTile, 0, ItemRowY);
        row.AddComponent(new HorizontalLayout { Spacing = 24 });
        var slots = new Image[ItemSlotCount];
        for (int i = 0; i < ItemSlotCount; i++)
        {
            slots[i] = kit.Picture(row, $"{nameof(ProgressRewardHandler.claimedItemBg)}[{i}]", UiSprites.TileUnselected);
            slots[i].Node.Size = new Vector2(ItemTile, ItemTile);
            var picture = kit.Picture(slots[i].Node, "item", UiSprites.IconStar);
            picture.PreserveAspect = true;
            picture.Node.Stretch(ItemTileInset, ItemTileInset, ItemTileInset, ItemTileInset);
            slots[i].Node.SetActive(false);
        }

        view.SetActive(false);
        return (view, title, slots);
    }
}
