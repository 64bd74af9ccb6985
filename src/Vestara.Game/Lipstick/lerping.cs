#pragma warning disable CS8981 // the scene binds the component by this name
using System.Collections;
using System.Numerics;
using Vestara.Engine.Core;
using Vestara.Engine.Input;
using Vestara.Engine.Physics;
using Vestara.Engine.Time;
using Vestara.Game.DressUp;
using Vestara.Game.Hud;
using Vestara.Game.Masking;

namespace Vestara.Game.Lipstick;

/// <summary>
/// The lipstick stick: follows the finger while dragged, springs back to its place when let go, and starts
/// a stroke when its tip enters the lips (a trigger tagged "lips").
/// </summary>
public sealed class lerping : Component, IPressHandler, IDragHandler, ITriggerListener
{
    public const string LipsTag = "lips";
    public static readonly Vector2 TipSize = new(50, 20);

    private Node? rect;
    private TriggerShape? bx;
    private bool check;
    private Vector2 orgPos;
    public int speed = 5;
    public bool touch;
    public DrawLines? _drawLines;
    public GameController? _controller;
    public UIHandler? _uIHandler;

    protected override void OnStart()
    {
        touch = false;
        rect = Node;
        if (Node.GetComponent<TriggerShape>() == null)
        {
            // The trigger sits on a child so it can be smaller than the stick picture; the relay reports back here.
            var tip = Node.AddChild("bx");
            tip.AnchorMin = tip.AnchorMax = Node.Pivot;
            tip.Size = TipSize;
            bx = tip.AddComponent<TriggerShape>();
            tip.AddComponent(new TriggerRelay { target = this });
        }

        // Kept in the parent's space: the stick returns to its slot in the tool even if the tool has moved.
        orgPos = Node.Position;
    }

    public void OnPress(PointerEvent e)
    {
        check = false;
        // Paint goes on at the tip wherever the stick was taken hold of: the grab offset is kept for the whole drag.
        if (_drawLines != null)
        {
            _drawLines.ofSet = TipOnCanvas - e.Position;
        }
    }

    /// <summary>The stick's tip (its pivot) on the canvas.</summary>
    public Vector2 TipOnCanvas => Vector2.Transform(Vector2.Zero, Node.CanvasMatrix);

    // A drag taking over the press also ends up here; OnBeginDrag, which follows at once, stops the return again.
    public void OnRelease(PointerEvent e, bool inside) => check = true;

    public void OnBeginDrag(PointerEvent e)
    {
        check = false;
        // The movement before the drag threshold was passed, so the stick stays under the finger.
        MoveBy(e.Position - e.PressPosition - e.Delta);
    }

    public void OnDrag(PointerEvent e) => MoveBy(e.Delta);

    public void OnEndDrag(PointerEvent e) => check = true;

    protected override void OnFrame()
    {
        if (!check || rect == null)
        {
            return;
        }

        float t = Math.Clamp(Clock.DeltaTime * speed, 0f, 1f);
        rect.Position += (orgPos - rect.Position) * t;
    }

    public void OnTriggerEnter(TriggerShape other)
    {
        if (other.Tag == LipsTag)
        {
            touch = true;
            _drawLines?.StartLine();
        }
    }

    public void OnTriggerExit(TriggerShape other)
    {
        if (other.Tag == LipsTag)
        {
            touch = false;
        }
    }

    public IEnumerator afterLipsClr()
    {
        yield return Wait.Seconds(4);
        _uIHandler?.lipstick?.SetActive(false);
        _controller?.lipsShades?.SetActive(false);
        _controller?.HideShowLipstickObjs(false);
        _controller?.lipsShades?.SetActive(false);
    }

    /// <summary>Canvas movement turned into the parent's units, so a scaled (zoomed) tool still tracks the finger.</summary>
    private void MoveBy(Vector2 canvasDelta)
    {
        var node = rect ?? Node;
        var delta = canvasDelta;
        if (node.Parent is { } parent && Matrix3x2.Invert(parent.CanvasMatrix, out var toParent))
        {
            delta = Vector2.TransformNormal(canvasDelta, toParent);
        }

        node.Position += delta;
    }
}
