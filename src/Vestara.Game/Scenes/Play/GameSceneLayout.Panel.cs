using System.Numerics;
using Vestara.Engine.Core;
using Vestara.Engine.UI;
using Vestara.Game.Art;
using Vestara.Game.DressUp;

namespace Vestara.Game.Scenes.Play;

/// <summary>The dress panel at the bottom: category strip, none button and the scrolling item strip.</summary>
public sealed partial class GameSceneLayout
{
    private const float PanelHeight = 480;

    /// <summary>The panel reaches this far below the canvas, so its rounded bottom corners stay out of sight.</summary>
    private const float PanelOverhang = 40;
    /// <summary>Tabs are sized so the most categories a mode has (seven) fit the strip with nothing cut off.</summary>
    private const float TabSize = 134;
    private const float TileSize = 200;
    private const float StripGap = 16;
    private const float TabGap = 12;

    /// <summary>The open category's name on a tag standing on the panel's top edge, at its left.</summary>
    private const float TitleTagWidth = 300;
    private const float TitleTagHeight = 76;
    private const float TitleTagLeft = 28;
    private const float TitleTagRise = -50;

    /// <summary>The category strip, from the panel's top; a tab's row leaves room for its pressed look.</summary>
    private const float CategoryStripTop = 26;
    private const float CategoryRowHeight = TabSize + 20;
    private const float CategoryStripInset = 48;

    private const float DividerTop = CategoryStripTop + CategoryRowHeight + 12;
    private const float DividerInset = 96;
    private const float DividerThickness = 4;

    /// <summary>The none button and the item strip share one row; the strip starts right of the button.</summary>
    private const float ItemRowTop = CategoryStripTop + CategoryRowHeight + 34;
    private const float ItemRowLeft = 28;
    private const float ItemStripLeft = ItemRowLeft + TileSize + StripGap;

    /// <summary>The item strip is taller than a tile by this much, half above and half below, for the pressed look.</summary>
    private const float ItemStripSlack = 24;
    private const float NoneIconInset = 46;
    private const float ThumbnailInset = 14;
    private const float LockBadgeSize = 72;
    private const float LockBadgeInset = 8;

    /// <summary>Reward packs put their items in front of a category; the row leaves room for them.</summary>
    private const int RewardPackHeadroom = 4;

    private DressPanelNodes DressPanel(Node canvas)
    {
        var panel = kit.Picture(canvas, "dressPanel", UiSprites.Card, takesPointer: true).Node;
        panel.AnchorMin = new Vector2(0, 1);
        panel.AnchorMax = new Vector2(1, 1);
        panel.Pivot = new Vector2(0.5f, 1);
        panel.Size = new Vector2(0, PanelHeight + PanelOverhang);
        panel.Position = DressPanelHome;

        var tag = kit.Picture(panel, "categoryTag", UiSprites.Pill).Node;
        tag.Place(0, 0, TitleTagWidth, TitleTagHeight, TitleTagLeft, TitleTagRise);
        var title = kit.Text(tag, nameof(GameController.categoryTitle), "", Theme.BodySize, Palette.Plum, bold: true);
        title.Node.Stretch(20, 6, 20, 12);

        var categoryStrip = panel.AddChild("categoryStrip");
        categoryStrip.AnchorMin = new Vector2(0, 0);
        categoryStrip.AnchorMax = new Vector2(1, 0);
        categoryStrip.Pivot = new Vector2(0.5f, 0);
        categoryStrip.Size = new Vector2(-CategoryStripInset, CategoryRowHeight);
        categoryStrip.Position = new Vector2(0, CategoryStripTop);
        var categoryScroll = categoryStrip.AddComponent(new ScrollView { Horizontal = true, Vertical = false });
        var categoryContent = categoryStrip.AddChild(nameof(GameController.customizationButtonParent));
        ContentRow(categoryContent, CategoryRowHeight, MaxCategoryCount() * (TabSize + TabGap));
        categoryContent.AddComponent(new RowLayout { Cell = TabSize, Gap = TabGap });
        categoryScroll.Content = categoryContent;
        var template = CategoryTemplate(panel);

        var divider = kit.Fill(panel, "divider", Palette.Rose.WithAlpha(0.18f));
        divider.Node.AnchorMin = new Vector2(0, 0);
        divider.Node.AnchorMax = new Vector2(1, 0);
        divider.Node.Pivot = new Vector2(0.5f, 0);
        divider.Node.Size = new Vector2(-DividerInset, DividerThickness);
        divider.Node.Position = new Vector2(0, DividerTop);

        var none = kit.Picture(panel, "noneBtn", UiSprites.TileSelected, takesPointer: true);
        none.Node.AnchorMin = none.Node.AnchorMax = none.Node.Pivot = Vector2.Zero;
        none.Node.Size = new Vector2(TileSize, TileSize);
        none.Node.Position = new Vector2(ItemRowLeft, ItemRowTop);
        var noneIcon = kit.Picture(none.Node, "icon", UiSprites.IconNone);
        noneIcon.PreserveAspect = true;
        noneIcon.Node.Stretch(NoneIconInset, NoneIconInset, NoneIconInset, NoneIconInset);
        var noneButton = none.Node.AddComponent(new Button { Look = UiKit.PressLook });

        var strip = panel.AddChild(nameof(GameController.itemsParent));
        strip.AnchorMin = new Vector2(0, 0);
        strip.AnchorMax = new Vector2(1, 0);
        strip.Pivot = new Vector2(0, 0);
        strip.Size = new Vector2(-ItemStripLeft, TileSize + ItemStripSlack);
        strip.Position = new Vector2(ItemStripLeft, ItemRowTop - ItemStripSlack / 2);
        var scroll = strip.AddComponent(new ScrollView { Horizontal = true, Vertical = false });
        var content = strip.AddChild("content");
        int count = catalogue.Catalogue.modes.SelectMany(m => m.types).Select(t => t.item.Length).DefaultIfEmpty(0).Max() + RewardPackHeadroom;
        ContentRow(content, TileSize + ItemStripSlack, count * (TileSize + StripGap));
        content.AddComponent(new RowLayout { Cell = TileSize, Gap = StripGap });
        scroll.Content = content;
        Button[] items = [.. Enumerable.Range(0, count).Select(i => ItemTile(content, i))];

        var (tip, tipBubble) = NewcomerTip(panel);
        return new DressPanelNodes(categoryContent, template, none, noneButton, strip, title, items, kit.Sprite(UiSprites.TileSelected), kit.Sprite(UiSprites.TileUnselected))
        {
            Panel = panel,
            PickHint = tip,
            PickHintBubble = tipBubble,
        };
    }

    private static void ContentRow(Node content, float height, float width)
    {
        content.AnchorMin = new Vector2(0, 0.5f);
        content.AnchorMax = new Vector2(0, 0.5f);
        content.Pivot = new Vector2(0, 0.5f);
        content.Size = new Vector2(width, height);
    }

    private int MaxCategoryCount() => catalogue.Catalogue.modes.Select(m => m.types.Length).DefaultIfEmpty(0).Max();

    /// <summary>A category tab: child 0 the highlight, child 1 the icon. Kept hidden outside the strip; clones are shown.</summary>
    private Node CategoryTemplate(Node panel)
    {
        var tab = kit.Picture(panel, nameof(GameController.customizationPrefab), UiSprites.TabNormal, takesPointer: true).Node;
        tab.Size = new Vector2(TabSize, TabSize);
        var highlight = kit.Picture(tab, "highlight", UiSprites.TabHighlight);
        highlight.Node.Stretch();
        highlight.Node.SetActive(false);
        var icon = kit.Picture(tab, "icon", UiSprites.IconStar);
        icon.PreserveAspect = true;
        icon.Node.Place(0.5f, 0.5f, 96, 96);
        tab.AddComponent(new Button { Look = UiKit.PressLook });
        tab.SetActive(false);
        return tab;
    }

    /// <summary>An item tile: the button's image is its background, child 0 the thumbnail, child 1 the lock badge.</summary>
    private Button ItemTile(Node content, int index)
    {
        var tile = kit.Picture(content, $"itemButton[{index}]", UiSprites.TileUnselected, takesPointer: true).Node;
        tile.Size = new Vector2(TileSize, TileSize);
        var thumb = kit.Picture(tile, "thumbnail", UiSprites.IconStar);
        thumb.PreserveAspect = true;
        thumb.Node.Stretch(ThumbnailInset, ThumbnailInset, ThumbnailInset, ThumbnailInset);
        var badge = kit.Picture(tile, "lock", UiSprites.IconLock);
        badge.PreserveAspect = true;
        badge.Node.Place(1, 0, LockBadgeSize, LockBadgeSize, -LockBadgeInset, LockBadgeInset);
        badge.Node.SetActive(false);
        tile.SetActive(false);
        return tile.AddComponent(new Button { Look = UiKit.PressLook });
    }
}
