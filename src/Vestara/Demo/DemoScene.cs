using System.Collections;
using System.Numerics;
using Vestara.Engine.Core;
using Vestara.Engine.Graphics;
using Vestara.Engine.Time;
using Vestara.Engine.UI;

namespace Vestara.Demo;

/// <summary>
/// A small engine showcase (not game content): a counter button, a toggled panel and a pulsing badge
/// driven by a timed sequence, so hosts and scripts can be tried without the game.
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
        var label = counterLabel.AddComponent(new Label { Text = "Taps: 0", FontSize = 64, Color = Color.FromRgb(0x4A2F43) });

        var button = MakeButton(root, "tapButton", "Tap me", new Vector2(0, 620));
        var panel = root.AddChild("panel").Place(0.5f, 0, 860, 420, 0, 1100);
        panel.AddComponent(new Image { Color = Color.White });
        panel.AddChild("panelText").Stretch(40, 40, 40, 40).AddComponent(new Label { Text = "A panel shown and hidden by the toggle button.", FontSize = 52, Color = Color.FromRgb(0x6B4E62) });
        var toggle = MakeButton(root, "toggleButton", "Hide panel", new Vector2(0, 840));

        var badge = root.AddChild("badge").Place(0.5f, 1, 160, 160, 0, -220);
        badge.AddComponent(new Image { Color = Color.FromRgb(0xE8547A) });
        badge.AddComponent<Pulse>();

        var counter = root.AddComponent(new DemoController { CounterLabel = label, Panel = panel });
        button.onClick.AddListener(counter.CountTap);
        toggle.onClick.AddListener(() =>
        {
            panel.SetActive(!panel.ActiveSelf);
            toggle.Node.FindChild("label")!.GetComponent<Label>()!.Text = panel.ActiveSelf ? "Hide panel" : "Show panel";
        });
    }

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
        protected override void OnStart() => StartSequence(nameof(Beat), Beat());

        private IEnumerator Beat()
        {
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
