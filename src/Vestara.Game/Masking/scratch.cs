#pragma warning disable CS8981 // the scene binds the component by this name
using System.Numerics;
using Vestara.Engine.Core;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Graphics;
using Vestara.Engine.UI;

namespace Vestara.Game.Masking;

/// <summary>
/// Turns what <see cref="spriteCam"/> holds (the lipstick strokes under it) into the picture of
/// <see cref="spriteMask"/>, so the mask's children show only where the lips were painted.
/// The picture covers the mask's own rectangle at <see cref="pixelsPerUnit"/> pixels per unit of the mask's space.
/// </summary>
public sealed class scratch : Component
{
    public SpriteMask? spriteMask;
    public Node? spriteCam;
    public float pixelsPerUnit = 3f;
    private readonly List<PolylineRenderer> strokes = [];
    private readonly List<Vector2> smoothed = [];
    private readonly List<Vector2> inPixels = [];

    // What the last picture holds, so a growing stroke only paints its new end.
    private readonly Dictionary<PolylineRenderer, int> paintedPoints = new(ReferenceEqualityComparer.Instance);
    private ImageData? lastPicture;
    private Matrix3x2 lastMaskMatrix;
    private int made;

    protected override void OnStart() => AssignScreenAsMask();

    public void AssignScreenAsMask()
    {
        if (spriteMask == null || spriteCam == null)
        {
            Log.Warning($"scratch on {Node.Path} needs a sprite mask and a layer to render");
            return;
        }

        var maskNode = spriteMask.Node;
        var size = maskNode.ResolvedSize * pixelsPerUnit;
        int w = (int)MathF.Round(size.X);
        int h = (int)MathF.Round(size.Y);
        if (!(w > 0 && h > 0) || w > 8192 || h > 8192 || !Matrix3x2.Invert(maskNode.CanvasMatrix, out var canvasToMask))
        {
            // Nothing sensible to render into; the mask shown so far stays.
            Log.Warning($"scratch on {Node.Path}: mask size {w}×{h} px cannot be rendered; keeping the current mask");
            return;
        }

        strokes.Clear();
        spriteCam.GetComponentsInChildren(strokes);
        bool incremental = lastPicture != null && lastPicture.Width == w && lastPicture.Height == h
            && lastMaskMatrix == maskNode.CanvasMatrix && OnlyGrew();
        var image = incremental ? new ImageData(w, h, (byte[])lastPicture!.Rgba.Clone()) : new ImageData(w, h);
        if (!incremental)
        {
            paintedPoints.Clear();
        }

        var maskRect = maskNode.LocalRect;
        var toPixels = Matrix3x2.CreateTranslation(-maskRect.Min) * Matrix3x2.CreateScale(w / maskRect.Width, h / maskRect.Height);
        foreach (var stroke in strokes)
        {
            var strokeToPixels = stroke.Node.CanvasMatrix * canvasToMask * toPixels;
            PolylineRenderer.Smooth(stroke.Positions, stroke.Smoothing, smoothed);
            inPixels.Clear();
            foreach (var p in smoothed)
            {
                inPixels.Add(Vector2.Transform(p, strokeToPixels));
            }

            // The curve's last two spans bend once a point follows them: paint them again.
            int done = paintedPoints.GetValueOrDefault(stroke);
            int from = Math.Max(0, done - 2) * (stroke.Positions.Count >= 3 ? stroke.Smoothing + 1 : 1);
            float radius = stroke.Width / 2 * Vector2.TransformNormal(Vector2.UnitX, strokeToPixels).Length();
            StrokeRaster.Paint(image, inPixels, radius, from);
            paintedPoints[stroke] = stroke.PositionCount;
        }

        lastPicture = image;
        lastMaskMatrix = maskNode.CanvasMatrix;
        // A new sprite each time: hosts upload a run-time picture once per sprite and drop the unused one.
        spriteMask.Sprite = new Sprite($"{Node.Name}/paint-mask-{++made}", image);
    }

    /// <summary>The same strokes as last time, each with at least as many points (none cleared or gone).</summary>
    private bool OnlyGrew()
    {
        int known = 0;
        foreach (var stroke in strokes)
        {
            if (paintedPoints.TryGetValue(stroke, out int done))
            {
                if (stroke.PositionCount < done || stroke.Node.IsDestroyed)
                {
                    return false;
                }

                known++;
            }
        }

        return known == paintedPoints.Count;
    }
}
