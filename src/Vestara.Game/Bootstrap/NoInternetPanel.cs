using Vestara.Engine.Core;
using Vestara.Engine.Graphics;
using Vestara.Engine.UI;
using Vestara.Game.Art;

namespace Vestara.Game.Bootstrap;

/// <summary>
/// The notice shown while there is no network: a card along the bottom edge, where the banner would be
/// (no banner loads offline). It takes no taps, so the game under it stays fully playable.
/// </summary>
public static class NoInternetPanel
{
    public const string NodeName = "noInternetPanel";

    // Low enough to leave the menu dock's captions clear.
    private const float Width = 880;
    private const float Height = 132;
    private const float BottomMargin = 14;

    // The parent sits at the canvas centre; the card's centre is this far below it.
    private const float CentreY = Canvas.Height / 2 - BottomMargin - Height / 2;
    private const float BadgeSize = 96;
    private const float BadgeX = 30;
    private const float TextX = 146;
    private const float TextWidth = 670;
    private const float TitleY = 16;
    private const float TitleHeight = 54;
    private const float BodyY = 70;
    private const float BodyHeight = 44;

    public static Node Build(Node parent, UiKit kit)
    {
        var panel = kit.Picture(parent, NodeName, UiSprites.Pill).Node;
        panel.Place(0.5f, 0.5f, Width, Height, 0, CentreY);
        var badge = kit.Picture(panel, "badge", UiSprites.ButtonRoundSecondary);
        badge.Node.Place(0, 0.5f, BadgeSize, BadgeSize, BadgeX, 0);
        var mark = kit.Text(badge.Node, "mark", "!", Theme.BodySize, Palette.White, bold: true);
        mark.Node.Stretch(0, 0, 0, 8);
        var title = kit.Text(panel, "title", "No internet connection", Theme.BodySize, Palette.Plum, bold: true, HorizontalAlign.Left);
        title.Node.Place(0, 0, TextWidth, TitleHeight, TextX, TitleY);
        var body = kit.Text(panel, "body", "Keep playing: we'll reconnect by ourselves.", Theme.CaptionSize, Palette.PlumSoft, align: HorizontalAlign.Left);
        body.Node.Place(0, 0, TextWidth, BodyHeight, TextX, BodyY);
        panel.SetActive(false);
        return panel;
    }
}
