/*
 * Builds a small scene as a tree of nodes under the root it is given, with Register handing Build
 * to the world's scene registry under the demo's name. Build lays out the controls from fixed
 * offsets, then joins them through click listeners: one button reaches the DemoController's
 * counter, one flips the panel, one sets the animator's trigger. BuildStrip and MakeButton
 * assemble the repeated pieces. Pulse needs no listener, since it starts its own sequence.
 */
using System.Collections;
using System.Numerics;
using Vestara.Engine.Animation;
using Vestara.Engine.Core;
using Vestara.Engine.Graphics;
using Vestara.Engine.Time;
using Vestara.Engine.UI;

namespace Vestara.Demo;

/// <summary>
/// A small engine showcase (not game content): a counter button, a toggled panel, a scrolling strip of
/// swatches, a badge pulsing through a timed sequence and a card that an animator flips on a trigger,
/// so hosts and scripts can be tried without the game.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    public static void Register(World world) => world.Scenes.Register(Name, Build);

    private static void Build(Node root)
    {
        var background = root.AddChild("background").Stretch();
        background.AddComponent(new Image { Color = Color.FromRgb(0xFBE9EF) });

        var title = root.AddChild("title").Place(0.5f, 0, 900, 160, 0, 140);
        title.AddComponent(new Label { Text = "Vestara engine demo", FontSize = 72, Bold = true, Color = Color.FromRgb(0x4A2F43) });

        var counterLabel = root.AddChild("counterLabel").Place(0.5f, 0, 900, 120, 0, 420);
        // The starting text repeats the format CountTap writes, because the label is not rewritten
        // until the first tap.
        var label = counterLabel.AddComponent(new Label { Text = "Taps: 0", FontSize = 64, Color = Color.FromRgb(0x4A2F43) });

        var button = MakeButton(root, "tapButton", "Tap me", new Vector2(0, 620));
        var panel = root.AddChild("panel").Place(0.5f, 0, 860, 300, 0, 1060);
        panel.AddComponent(new Image { Color = Color.White });
        panel.AddChild("panelText").Stretch(40, 40, 40, 40).AddComponent(new Label { Text = "A panel shown and hidden by the toggle button.", FontSize = 52, Color = Color.FromRgb(0x6B4E62) });
        var toggle = MakeButton(root, "toggleButton", "Hide panel", new Vector2(0, 840));

        BuildStrip(root);
        var card = root.AddChild("card").Place(0.5f, 0, 260, 180, 250, 1680);
        card.AddComponent(new Image { Color = Color.FromRgb(0xB9A3E8) });
        var flip = card.AddComponent<Animator>();
        var spin = new AnimationClip("Spin");
        // A full turn ends at the angle it began with, so the card does not jump when it goes back
        // to Idle.
        spin.Track(AnimatedProperty.Rotation).Key(0, 0).Key(0.6f, 360, Ease.InOutQuart);
        flip.AddState("Idle");
        flip.AddState("Spin", spin);
        // The trigger name must equal the one the spin button sets below; it is matched as plain
        // text.
        flip.AddTransition("Idle", "Spin").OnTrigger("Spin");
        // Returning to Idle when the clip ends is what lets a later click spin the card again.
        flip.AddTransition("Spin", "Idle").AfterClip();
        var spinButton = MakeButton(root, "spinButton", "Spin card", new Vector2(-200, 1695));
        spinButton.Clicked.AddListener(() => flip.SetTrigger("Spin"));

        var badge = root.AddChild("badge").Place(1, 0, 90, 90, -70, 60);
        badge.AddComponent(new Image { Color = Color.FromRgb(0xE8547A) });
        badge.AddComponent<Pulse>();

        // Added once the label and panel exist, since both are init-only, and before the tap
        // button's listener, which needs the instance.
        var counter = root.AddComponent(new DemoController { CounterLabel = label, Panel = panel });
        button.Clicked.AddListener(counter.CountTap);
        toggle.Clicked.AddListener(() =>
        {
            // The panel flips first, so the caption below reads the new state and names what the
            // next click will do.
            panel.SetActive(!panel.ActiveSelf);
            // Relies on MakeButton naming its text node "label"; renaming it there would make this
            // lookup fail at the first toggle.
            toggle.Node.FindChild("label")!.GetComponent<Label>()!.Text = panel.ActiveSelf ? "Hide panel" : "Show panel";
        });
    }

    /// <summary>A horizontal strip of colour swatches wider than the screen: drag or wheel to scroll it.</summary>
    private static void BuildStrip(Node root)
    {
        var strip = root.AddChild("strip").Place(0.5f, 0, 1000, 200, 0, 1400);
        strip.AddComponent(new Image { Color = Color.FromRgb(0xFFF6F8) });
        var view = strip.AddComponent(new ScrollView { Vertical = false });
        var content = strip.AddChild("content");
        // The anchors pin the content to the strip's left edge over its full height, and the left
        // pivot makes extra width extend to the right.
        content.AnchorMin = new Vector2(0, 0);
        content.AnchorMax = new Vector2(0, 1);
        content.Pivot = new Vector2(0, 0.5f);
        content.Size = Vector2.Zero;
        content.AddComponent(new HorizontalLayout { Spacing = 20, Padding = Padding.All(20) });
        // Ten swatches of 160 with nine gaps of 20 and padding of 20 at both ends need 1820 units,
        // against the strip's 1000, so there is something to scroll. With five swatches it would
        // be 920 and fit.
        uint[] colours = [0xE8547A, 0xF29E7D, 0xF6D36B, 0x8FD6B4, 0x7CC3E8, 0xB9A3E8, 0xE88FC7, 0x9B6B8E, 0xF7B5C4, 0xC9E7A5];
        for (int i = 0; i < colours.Length; i++)
        {
            content.AddChild($"swatch[{i}]").Place(0, 0.5f, 160, 160).AddComponent(new Image { Color = Color.FromRgb(colours[i]) });
        }

        view.Content = content;
    }

    /// <summary>
    /// The position is an offset from the parent's top centre. The Button is returned rather than
    /// its node so callers can add listeners, and the node stays reachable through it.
    /// </summary>
    private static Button MakeButton(Node parent, string name, string text, Vector2 at)
    {
        var node = parent.AddChild(name).Place(0.5f, 0, 560, 150, at.X, at.Y);
        node.AddComponent(new Image { Color = Color.FromRgb(0xE8547A) });
        node.AddChild("label").Stretch().AddComponent(new Label { Text = text, FontSize = 56, Bold = true, Color = Color.White });
        return node.AddComponent<Button>();
    }

    private sealed class DemoController : Component
    {
        private int taps;

        /// <summary>
        /// Has to be set in the initialiser, as CountTap uses it without a null check.
        /// </summary>
        public Label? CounterLabel { get; init; }

        public Node? Panel { get; init; }

        public void CountTap()
        {
            taps++;
            CounterLabel!.Text = $"Taps: {taps}";
        }
    }

    /// <summary>Grows and shrinks its node forever, in game time.</summary>
    private sealed class Pulse : Component
    {
        /// <summary>
        /// Calling Beat only creates the iterator; its body runs as the sequence is stepped.
        /// </summary>
        protected override void OnStart() => StartSequence(nameof(Beat), Beat());

        private IEnumerator Beat()
        {
            // The endless loop does not block because each wait hands control back. One beat lasts
            // 0.8 seconds, half at 1.15 times the size and half at normal size, switching in steps
            // without easing.
            while (true)
            {
                Node.Scale = new Vector2(1.15f);
                yield return Wait.Seconds(0.4f);
                Node.Scale = Vector2.One;
                yield return Wait.Seconds(0.4f);
            }
        }
    }
}
