using Vestara.Engine.Core;
using Vestara.Engine.Graphics;
using Vestara.Engine.UI;

namespace Vestara.Game.Art;

/// <summary>Blocks several screens draw alike: the title ribbon, the coin counter, the dock badge, the loading cover and its bar.</summary>
public sealed partial class UiKit
{
    public const float RibbonWidth = 760;
    public const float RibbonHeight = 170;

    /// <summary>How far a dialog's ribbon rises above the card's top edge.</summary>
    public const float RibbonLift = -70;

    /// <summary>The loading bar's place, shared by the start-up and the match loading screens (under the backdrop's dress stand).</summary>
    public const float LoadingCaptionY = 1470;
    private const float LoadingTrackWidth = 760;
    private const float LoadingTrackHeight = 72;
    private const float LoadingTrackY = 1564;
    public const float LoadingBarInset = 6;
    private const float LoadingPercentY = 1650;

    /// <summary>The coin picture on a coins pill, which effects aim at.</summary>
    public const string CoinsPillIcon = "coinIcon";
    private const float DockBadgeWidth = 200;
    private const float DockBadgeHeight = 58;

    /// <summary>A title ribbon centred at the top of <paramref name="parent"/>, <paramref name="y"/> below its top edge, with its white label.</summary>
    public Label Ribbon(Node parent, string text, float y = RibbonLift, string name = "title", string labelName = "label", float height = RibbonHeight)
    {
        var ribbon = Picture(parent, name, UiSprites.TitleRibbon).Node;
        ribbon.Place(0.5f, 0, RibbonWidth, height, 0, y);
        var label = Text(ribbon, labelName, text, Theme.HeadingSize, Palette.White, bold: true);
        label.ShadowColor = Palette.RoseDeep.WithAlpha(0.5f);
        label.Node.Stretch(60, 20, 60, 40);
        return label;
    }

    /// <summary>The coin counter: a pill with the coin at its left and the amount in the rest; the caller places the pill.</summary>
    public (Node Pill, Label Amount) CoinsPill(Node parent, string name, string amountName, float iconSize, float iconX, float amountLeft, float amountRight)
    {
        var pill = Picture(parent, name, UiSprites.Pill).Node;
        var coin = Picture(pill, CoinsPillIcon, UiSprites.IconCoin);
        coin.PreserveAspect = true;
        coin.Node.Place(0, 0.5f, iconSize, iconSize, iconX, 0);
        var amount = Text(pill, amountName, "0", Theme.HeadingSize, Palette.Plum, bold: true);
        amount.Node.Stretch(amountLeft, 6, amountRight, 6);
        return (pill, amount);
    }

    /// <summary>A small pill across the top edge of a dock button (half above it) with its caption; shown by the caller.</summary>
    public (Node Badge, Label Label) DockBadge(Node parent, string name, string labelName, string text)
    {
        var badge = Picture(parent, name, UiSprites.Pill).Node;
        badge.Place(0.5f, 0, DockBadgeWidth, DockBadgeHeight, 0, -DockBadgeHeight / 2);
        var label = Text(badge, labelName, text, Theme.CaptionSize - 6, Palette.RoseDeep, bold: true);
        label.Node.Stretch(12, 4, 12, 8);
        return (badge, label);
    }

    /// <summary>A full-screen loading cover over <paramref name="parent"/>: the loading backdrop, taking taps and keys, with its caption.</summary>
    public Node LoadingCover(Node parent, string name, string caption)
    {
        var cover = Picture(parent, name, UiSprites.LoadingBackground, takesPointer: true).Node;
        cover.Stretch();
        cover.AddComponent(BackAction.Blocker());
        var label = Text(cover, "caption", caption, Theme.BodySize, Palette.PlumSoft);
        label.Node.Place(0.5f, 0, 700, 70, 0, LoadingCaptionY);
        return cover;
    }

    /// <summary>The loading bar's empty track, "loadingTrack", in its place on <paramref name="screen"/>.</summary>
    public Node LoadingTrack(Node screen) =>
        Picture(screen, "loadingTrack", UiSprites.BarTrack).Node.Place(0.5f, 0, LoadingTrackWidth, LoadingTrackHeight, 0, LoadingTrackY);

    /// <summary>The loading bar (its track with an empty fill) and the percentage under it.</summary>
    public (Image Fill, Label Percent) LoadingBar(Node screen, string fillName, string percentName, string percentText)
    {
        var track = LoadingTrack(screen);
        var fill = Picture(track, fillName, UiSprites.BarFill);
        fill.Node.Stretch(LoadingBarInset, LoadingBarInset, LoadingBarInset, LoadingBarInset);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        var percent = Text(screen, percentName, percentText, Theme.HeadingSize, Palette.Plum, bold: true);
        percent.Node.Place(0.5f, 0, 400, 80, 0, LoadingPercentY);
        return (fill, percent);
    }
}
