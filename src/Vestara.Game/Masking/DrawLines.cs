using System.Collections;
using System.Numerics;
using Vestara.Engine.Core;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Graphics;
using Vestara.Engine.Time;
using Vestara.Game.DressUp;
using Vestara.Game.Lipstick;

namespace Vestara.Game.Masking;

/// <summary>
/// Records the finger's path as a lipstick stroke while the stick is on the lips: one point per frame,
/// none twice. Strokes are made from <see cref="linePrefab"/> under this node; the paint mask is rebuilt
/// from them whenever they change.
/// </summary>
public sealed class DrawLines : Component
{
    public SequenceHandle? drawing;
    public Node? linePrefab;
    public lerping? _lerping;
    public GameController? _controller;
    /// <summary>Canvas offset from the finger to where the paint goes: the stick sets it to its tip when taken hold of.</summary>
    public Vector2 ofSet;
    public scratch? _mask;
    private PolylineRenderer? line;
    private Node? newGameObject;
    private readonly List<Vector2> mousePos = [];

    /// <summary>The points of the current stroke as recorded (without <see cref="ofSet"/>), in this node's space.</summary>
    public IReadOnlyList<Vector2> Points => mousePos;

    public PolylineRenderer? Line => line;

    public bool IsDrawing => drawing is { IsRunning: true };

    /// <summary>Raised when a drawing run that added paint ends (the finger lifted, the run restarted or was cut off).</summary>
    public event Action? StrokeEnded;

    private bool paintedThisRun;

    protected override void OnFrame()
    {
        if (World.Input.PointerReleased && drawing != null)
        {
            FinishLine();
        }
    }

    public void StartLine()
    {
        FinishLine();
        if (_lerping is { touch: true })
        {
            drawing = StartSequence(nameof(DrawLine), DrawLine());
        }
    }

    public void FinishLine()
    {
        StopSequence(drawing);
        drawing = null;
        EndRun();
    }

    /// <summary>The stroke as painted so far; null when there is no paint.</summary>
    public PaintedStroke? Snapshot() =>
        line is { PositionCount: > 0 } ? new PaintedStroke([.. mousePos], [.. line.Positions]) : null;

    /// <summary>Replaces the paint with <paramref name="stroke"/> (none: wipes it), as if it had just been painted.</summary>
    public void Restore(PaintedStroke? stroke)
    {
        FinishLine();
        ClearLipstickObj();
        if (stroke == null || !CreateStroke())
        {
            return;
        }

        mousePos.AddRange(stroke.Finger);
        line!.PositionCount = stroke.Line.Count;
        for (int i = 0; i < stroke.Line.Count; i++)
        {
            line.SetPosition(i, stroke.Line[i]);
        }

        // The paint shows the lipstick picked, as a run does while it paints.
        _controller?.ApplyTargetImageSprite(_controller.currentItemNo);
        _mask?.AssignScreenAsMask();
    }

    private void EndRun()
    {
        if (paintedThisRun)
        {
            paintedThisRun = false;
            StrokeEnded?.Invoke();
        }
    }

    /// <summary>Removes the stroke; the next run starts a new one.</summary>
    public void ClearLipstickObj()
    {
        mousePos.Clear();
        // Emptied as well as destroyed: the destroy lands at the end of the frame, the mask is rebuilt now.
        if (line != null)
        {
            line.PositionCount = 0;
        }

        newGameObject?.Destroy();
        newGameObject = null;
        line = null;
        _mask?.AssignScreenAsMask();
    }

    private IEnumerator DrawLine()
    {
        if (newGameObject == null)
        {
            if (!CreateStroke())
            {
                yield break;
            }
        }

        // The run paints the category it started in; another category (or mode) opened meanwhile ends it
        // rather than putting one of that category's items on the model.
        var category = Shown();
        while (true)
        {
            if (_controller != null)
            {
                if (Shown() != category)
                {
                    drawing = null;
                    EndRun();
                    yield break;
                }

                _controller.ApplyTargetImageSprite(_controller.currentItemNo);
            }

            var p = World.Input.PointerPosition;
            var q = Node.CanvasToLocal(p);
            if (line != null && !mousePos.Contains(q))
            {
                mousePos.Add(q);
                line.PositionCount += 1;
                line.SetPosition(line.PositionCount - 1, Node.CanvasToLocal(p + ofSet));
                paintedThisRun = true;
                _mask?.AssignScreenAsMask();
            }

            yield return null;
        }
    }

    /// <summary>The mode and category on screen: a switch to the dress mode keeps the index but not the category.</summary>
    private (int Mode, int Category) Shown() => _controller == null ? (-1, -1) : (_controller.modenum, _controller.CurrentCategoryIndex);

    private bool CreateStroke()
    {
        if (linePrefab == null)
        {
            Log.Warning($"DrawLines on {Node.Path} has no stroke template; nothing is drawn");
            return false;
        }

        var stroke = linePrefab.Clone("line");
        // Anchored at this node's pivot so the stroke's space is this node's space.
        stroke.AnchorMin = stroke.AnchorMax = Node.Pivot;
        stroke.Position = Vector2.Zero;
        stroke.Rotation = 0;
        stroke.Scale = Vector2.One;
        stroke.SetActive(true);
        Node.AddChild(stroke);
        newGameObject = stroke;
        line = stroke.GetComponent<PolylineRenderer>() ?? stroke.AddComponent<PolylineRenderer>();
        line.PositionCount = 0;
        mousePos.Clear();
        return true;
    }
}
