using System.Numerics;
using Vestara.Engine.Core;
using Vestara.Engine.Graphics;
using Vestara.Engine.UI;

namespace Vestara.Window.Tests.Support;

/// <summary>
/// A tiny scene from engine widgets that uses every kind of drawing: a labelled button, a picture, a nine-sliced
/// frame, a disc-masked square, a clipped square and a stroke. Positions are in canvas units.
/// </summary>
public static class TestScene
{
    public const string Name = "WindowTest";

    public static readonly Color Background = Color.FromRgb(0xF4E1EA);
    public static readonly Color ButtonColor = Color.FromRgb(0xD9336B);
    public static readonly Color MaskedColor = Color.FromRgb(0x22AA55);
    public static readonly Color ClippedColor = Color.FromRgb(0x3355DD);
    public static readonly Color StrokeColor = Color.FromRgb(0x8844CC);

    /// <summary>Canvas rectangles of the masked and clipped squares (before masking or clipping).</summary>
    public static readonly RectF MaskArea = new(600, 900, 300, 300);
    public static readonly RectF ClipArea = new(100, 900, 300, 200);

    public static void Register(World world) => world.Scenes.Register(Name, root => Build(world, root));

    private static void Build(World world, Node root)
    {
        root.AddChild("background").Stretch().AddComponent(new Image { Color = Background });

        var button = root.AddChild("okButton").Place(0.5f, 0, 600, 200, 0, 300);
        button.AddComponent(new Image { Color = ButtonColor });
        button.AddChild("label").Stretch().AddComponent(new Label { Text = "OK ✓", FontSize = 90, Bold = true, Color = Color.White });
        button.AddComponent<Button>();

        root.AddChild("badge").Place(0, 0, 400, 200, 340, 650).AddComponent(new Image { Sprite = world.Sprites.Get("test/badge") });
        root.AddChild("frame").Place(0, 0, 500, 160, 290, 1400).AddComponent(new Image { Sprite = world.Sprites.Get("test/frame") });

        var masked = root.AddChild("masked").Place(0, 0, MaskArea.Width, MaskArea.Height, MaskArea.X, MaskArea.Y);
        masked.AddComponent(new ChildMask(world.Sprites.Get("test/disc"), clipOnly: false));
        masked.AddChild("fill").Stretch(-60, -60, -60, -60).AddComponent(new Image { Color = MaskedColor });

        var clipped = root.AddChild("clipped").Place(0, 0, ClipArea.Width, ClipArea.Height, ClipArea.X, ClipArea.Y);
        clipped.AddComponent(new ChildMask(null, clipOnly: true));
        clipped.AddChild("fill").Stretch(-60, -60, -60, -60).AddComponent(new Image { Color = ClippedColor });

        root.AddChild("stroke").Stretch().AddComponent(new Stroke());
    }

    /// <summary>Clips or masks its node's children to its own rectangle.</summary>
    private sealed class ChildMask(Sprite? mask, bool clipOnly) : Component, IChildClipper
    {
        public void PushClip(DrawContext context) =>
            context.Add(new DrawCommand { Kind = clipOnly ? DrawKind.PushClip : DrawKind.PushMask, Rect = Node.LocalRect, Sprite = mask, Color = Color.White });

        public void PopClip(DrawContext context) =>
            context.Add(new DrawCommand { Kind = clipOnly ? DrawKind.PopClip : DrawKind.PopMask, Color = Color.White });
    }

    /// <summary>A translucent zig-zag across the lower canvas (node space is centred on the canvas).</summary>
    private sealed class Stroke : Component, IDrawable
    {
        public void Draw(DrawContext context)
        {
            var points = new List<Vector2>();
            for (int i = 0; i <= 8; i++)
            {
                points.Add(new Vector2(-400 + i * 100, 700 + (i % 2 == 0 ? -60 : 60)));
            }

            context.List.AddPolyline(context.Transform, points, 40, StrokeColor.WithAlpha(0.6f));
        }
    }
}
