/*
 * Builds the consent scene's node tree and returns the parts that still need wiring. The shared
 * backdrop supplies the canvas, and the dialog panel with its card goes on top of it. Text hangs
 * from the card's top edge and the two answers from its bottom edge, so a change to the card's
 * height moves them apart or together.
 */
using Vestara.Engine.Core;
using Vestara.Game.Ads;
using Vestara.Game.Art;
using Vestara.Game.Startup;
using Vestara.Services.Consent;

namespace Vestara.Game.Scenes.Startup;

/// <summary>The first scene: the start-up backdrop, the consent flow and its dialog (hidden until the flow asks).</summary>
public static class ConsentSceneLayout
{
    private const float CardWidth = 940;
    private const float CardHeight = 1000;

    // Below the backdrop's logo, so the game's name shows whole above the question instead of peeking out behind the ribbon.
    private const float CardDrop = 290;
    private const float TextWidth = 800;
    private const float HeadingY = 150;
    private const float HeadingHeight = 130;
    /// <summary>
    /// The rows are spaced by hand: the body ends at 300 + 330 = 630, just above the footer at 640,
    /// which ends at 740. The buttons begin at 1000 - 70 - 150 = 780, so longer text needs these
    /// numbers moved together.
    /// </summary>
    private const float BodyY = 300;
    private const float BodyHeight = 330;
    private const float FooterY = 640;
    private const float FooterHeight = 100;
    private const float ChoiceWidth = 390;
    private const float ChoiceHeight = 150;
    private const float ChoiceY = -70;

    // The two answers sit side by side at the same size, one either side of the centre line.
    private const float ChoiceX = ChoiceWidth / 2 + 15;

    public const string Heading = "Ads keep Vestara free";
    public const string Body = "May we use data from this device, such as how you play, to show you ads picked for you? "
        + "If not, you still get ads, just not personalised ones.";
    public const string Footer = "Either way every look, theme and prize is yours to play. You can change this any time in Settings.";

    public static ConsentNodes Build(Node root, UiKit kit, IConsentInformation consent)
    {
        var canvas = StartupBackdrop.Build(root, kit);
        // The consent script gets its own node under the root, so hiding the panel below does not
        // deactivate it.
        var gdpr = root.AddChild(nameof(GDPRScript)).AddComponent(new GDPRScript(consent));
        var panel = kit.Dialog(canvas, "consentPanel", CardWidth, CardHeight, out var card);
        var dialog = panel.AddComponent(new ConsentDialog());
        card.Place(0.5f, 0.5f, CardWidth, CardHeight, 0, CardDrop);
        kit.Ribbon(card, "Your privacy");
        kit.Text(card, "heading", Heading, Theme.HeadingSize, Palette.Plum, bold: true).Node.Place(0.5f, 0, TextWidth, HeadingHeight, 0, HeadingY);
        Paragraph(kit, card, "body", Body, Theme.BodySize, Palette.Plum, BodyY, BodyHeight);
        Paragraph(kit, card, "footer", Footer, Theme.CaptionSize, Palette.PlumSoft, FooterY, FooterHeight);
        var allow = kit.TextButton(card, nameof(ConsentDialog.allowBtn), "Allow");
        // ChoiceX is 390 / 2 + 15 = 210, which leaves 30 units between the two buttons.
        allow.Node.Place(0.5f, 1, ChoiceWidth, ChoiceHeight, ChoiceX, ChoiceY);
        var decline = kit.TextButton(card, nameof(ConsentDialog.declineBtn), "Don't allow", UiSprites.ButtonSecondary);
        decline.Node.Place(0.5f, 1, ChoiceWidth, ChoiceHeight, -ChoiceX, ChoiceY);
        panel.SetActive(false);
        return new ConsentNodes(gdpr, dialog, panel, allow, decline);
    }

    /// <summary>
    /// Adds a centred block hung from the card's top, with wrapping on because these sentences are
    /// wider than one line.
    /// </summary>
    private static void Paragraph(UiKit kit, Node card, string name, string text, float size, Engine.Graphics.Color color, float y, float height)
    {
        var label = kit.Text(card, name, text, size, color);
        label.Wrap = true;
        label.Node.Place(0.5f, 0, TextWidth, height, 0, y);
    }
}
