using Vestara.Engine.Core;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.UI;
using Vestara.Game.Art;

namespace Vestara.Game.Hud;

/// <summary>
/// Shows the player's messages (the world's <see cref="PlayerMessages"/>) one at a time in a card near the top of every
/// screen: the first line as a heading, the rest below it. It fades in, stays long enough to read, and fades
/// out; a tap puts it away early. Kept across
/// scene loads and timed by the real clock, so a paused round still shows it.
/// </summary>
public sealed class MessageBanner : Component
{
    public const string NodeName = "messageBanner";
    public const float FadeSeconds = 0.25f;
    public const float ShownSeconds = 5f;

    private Node? card;
    private Label? heading;
    private Label? text;
    private CanvasGroup? group;
    private double shownAt;

    /// <summary>The message on screen, or null.</summary>
    public string? Current { get; private set; }

    /// <summary>Adds the banner to the kept nodes of <paramref name="world"/>; a second call finds the first.</summary>
    public static MessageBanner Install(World world)
    {
        if (world.KeptRoot.FindChild(NodeName) is { } existing)
        {
            return existing.GetComponent<MessageBanner>()!;
        }

        var node = new Node(NodeName).Stretch();
        world.Keep(node);
        return node.AddComponent(new MessageBanner());
    }

    /// <summary>Puts the current message away now (the tap on the card does the same).</summary>
    public void Dismiss()
    {
        Current = null;
        card?.SetActive(false);
    }

    protected override void OnFrame()
    {
        double now = Clock.RealTime;
        if (Current == null)
        {
            if (World.Messages.TakeNext() is not { } next)
            {
                return;
            }

            Show(next);
            shownAt = now;
        }

        double age = now - shownAt;
        if (age >= ShownSeconds + FadeSeconds)
        {
            Dismiss();
            return;
        }

        float fadeIn = (float)Math.Min(1, age / FadeSeconds);
        float fadeOut = (float)Math.Clamp((ShownSeconds + FadeSeconds - age) / FadeSeconds, 0, 1);
        group!.Alpha = Math.Min(fadeIn, fadeOut);
    }

    private void Show(string message)
    {
        // Built on the first message: the pictures come from the host, which is not there yet at start-up.
        if (card == null)
        {
            var kit = new UiKit(World.Sprites);
            var image = kit.Picture(Node, "card", UiSprites.Card, takesPointer: true);
            card = image.Node.Place(0.5f, 0, 980, 250, 0, 140);
            group = card.AddComponent(new CanvasGroup());
            card.AddComponent(new Button { Look = UiKit.PressLook }).Clicked.AddListener(Dismiss);
            kit.Fill(card, "accent", Palette.Rose).Node.Place(0, 0.5f, 14, 170, 34, 0);
            heading = kit.Text(card, "heading", "", Theme.BodySize, Palette.RoseDeep, bold: true, align: HorizontalAlign.Left);
            heading.Node.Stretch(80, 30, 48, 170);
            text = kit.Text(card, "text", "", Theme.CaptionSize, Palette.Plum, align: HorizontalAlign.Left);
            text.Wrap = true;
            text.VerticalAlign = VerticalAlign.Top;
            text.Node.Stretch(80, 92, 48, 26);
        }

        Current = message;
        int lineEnd = message.IndexOf('\n', StringComparison.Ordinal);
        heading!.Text = lineEnd < 0 ? "" : message[..lineEnd];
        text!.Text = lineEnd < 0 ? message : message[(lineEnd + 1)..];
        group!.Alpha = 0;
        card.SetActive(true);
    }
}
