/*
 * Builds a small painting scene at fixed coordinates and plays the finger for the tests. The
 * constructor links stick, stroke drawer and mask painter to one another, as each needs a
 * reference to the next. Press, MoveTo, Hold and Release then run the world with pointer input and
 * keep Finger up to date, so each call goes on from where the last one ended. Tip and MaskAlphaAt
 * read the outcome back in canvas coordinates.
 */
using System.Numerics;
using Vestara.Engine.Core;
using Vestara.Engine.Graphics;
using Vestara.Engine.Input;
using Vestara.Engine.Physics;
using Vestara.Engine.UI;
using Vestara.Game.Lipstick;
using Vestara.Game.Masking;
using Vestara.Game.Tests.Support;

namespace Vestara.Game.Tests.Masking;

/// <summary>
/// A stick whose tip rests at (300, 1200), lips at (440..640, 500..600), a stroke drawer over the whole canvas
/// and a paint mask over the lips fed by the strokes. The finger is driven frame by frame.
/// </summary>
internal sealed class PaintingFixture
{
    public static readonly Vector2 TipAtRest = new(300, 1200);
    /// <summary>
    /// On the stick's body, 100 units from the tip: the body covers x 260 to 340 and y 1200 to
    /// 1440.
    /// </summary>
    public static readonly Vector2 Grip = new(300, 1300);
    public static readonly RectF LipsRect = new(440, 500, 200, 100);

    public PaintingFixture()
    {
        World = SceneFixture.WithScene(root =>
        {
            var lips = root.AddChild("lips").Place(0, 0, LipsRect.Width, LipsRect.Height, LipsRect.X, LipsRect.Y);
            lips.AddComponent(new TriggerShape { Tag = lerping.LipsTag });

            // The mask has exactly the rectangle of the lips, which lets MaskAlphaAt turn a canvas
            // point into a pixel by subtraction.
            var paint = root.AddChild("lipsMaskObj").Place(0, 0, LipsRect.Width, LipsRect.Height, LipsRect.X, LipsRect.Y);
            Mask = paint.AddComponent<SpriteMask>();

            var lineObj = root.AddChild("lineObj").Stretch();
            // Not added to the scene: it only serves the drawer as a pattern for its line.
            var template = new Node("linePrefab");
            template.AddComponent(new PolylineRenderer { Width = 12, Color = Color.FromRgb(0xC2185B) });
            Lines = lineObj.AddComponent(new DrawLines { linePrefab = template });
            Scratch = paint.AddComponent(new scratch { spriteMask = Mask, spriteCam = lineObj, pixelsPerUnit = 1 });
            // Set afterwards because the two refer to each other; the same holds for _lerping
            // below.
            Lines._mask = Scratch;

            var tool = root.AddChild("lipstickTool").Stretch();
            var stick = tool.AddChild("lipstick");
            // With both anchors at zero, Position is a plain canvas coordinate. The pivot at (0.5,
            // 0) puts the node's origin at the tip, which is what Tip reads.
            stick.AnchorMin = stick.AnchorMax = Vector2.Zero;
            stick.Pivot = new Vector2(0.5f, 0);
            stick.Size = new Vector2(80, 240);
            stick.Position = TipAtRest;
            stick.AddComponent<Image>();
            Stick = stick.AddComponent(new lerping { _drawLines = Lines });
            Lines._lerping = Stick;
        });
        World.Frames();
    }

    public World World { get; }

    /// <summary>
    /// The null! values here and below last only until the scene callback in the constructor fills
    /// them.
    /// </summary>
    public lerping Stick { get; private set; } = null!;

    public DrawLines Lines { get; private set; } = null!;

    public scratch Scratch { get; private set; } = null!;

    public SpriteMask Mask { get; private set; } = null!;

    public Vector2 Finger { get; private set; }

    public Vector2 Tip => Vector2.Transform(Vector2.Zero, Stick.Node.CanvasMatrix);

    public void Press(Vector2 at)
    {
        Finger = at;
        World.Frames(input: new InputState { PointerPosition = at, PointerPressed = true, PointerHeld = true });
    }

    /// <summary>Moves the held finger in a straight line, one step per frame.</summary>
    public void MoveTo(Vector2 to, int frames)
    {
        var from = Finger;
        for (int i = 1; i <= frames; i++)
        {
            Finger = Vector2.Lerp(from, to, i / (float)frames);
            World.Frames(input: new InputState { PointerPosition = Finger, PointerHeld = true });
        }
    }

    public void Hold(int frames) => MoveTo(Finger, frames);

    public void Release()
    {
        // Finger is left as it is, so the release happens where the last move ended.
        World.Frames(input: new InputState { PointerPosition = Finger, PointerReleased = true });
    }

    /// <summary>Grabs the stick and drags it so its tip lands on <paramref name="tipTarget"/>.</summary>
    public void DragTipTo(Vector2 tipTarget, int frames = 30)
    {
        // The stick must be at rest, since both the grip and the distance are measured from there.
        // For a target of (540, 550) the finger ends at (540, 650).
        Press(Grip);
        MoveTo(Grip + (tipTarget - TipAtRest), frames);
    }

    public float MaskAlphaAt(Vector2 canvasPoint)
    {
        var pixels = Mask.Sprite!.Pixels!;
        // At one pixel per unit, (570, 550) reads pixel (130, 50). The point must lie inside
        // LipsRect, as nothing here clamps it.
        var local = canvasPoint - LipsRect.Min;
        return pixels.GetPixel((int)local.X, (int)local.Y).A;
    }
}
