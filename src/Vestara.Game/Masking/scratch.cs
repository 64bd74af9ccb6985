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
/// The picture covers the mask's own rectangle at <see cref="pixelsPerUnit"/> pixels per canvas unit.
/// </summary>
public sealed class scratch : Component
{
    public SpriteMask? spriteMask;
    public Node? spriteCam;
    public float pixelsPerUnit = 3f;
    private readonly List<PolylineRenderer> strokes = [];
    private readonly List<Vector2> smoothed = [];
    private readonly List<Vector2> inPixels = [];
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
        if (!(w > 0 && h > 0) || w > 8192 || h > 8192)
        {
            // A zero-size (or absurd) target would break the raster; the mask shown so far stays.
            Log.Warning($"scratch on {Node.Path}: mask size {w}×{h} px cannot be rendered; keeping the current mask");
            return;
        }

        var image = new ImageData(w, h);
        var maskRect = maskNode.LocalRect;
        var toPixels = Matrix3x2.CreateTranslation(-maskRect.Min) * Matrix3x2.CreateScale(w / maskRect.Width, h / maskRect.Height);
        strokes.Clear();
        spriteCam.GetComponentsInChildren(strokes);
        foreach (var stroke in strokes)
        {
            if (!Matrix3x2.Invert(maskNode.CanvasMatrix, out var canvasToMask))
            {
                continue;
            }

            var strokeToPixels = stroke.Node.CanvasMatrix * canvasToMask * toPixels;
            PolylineRenderer.Smooth(stroke.Positions, stroke.Smoothing, smoothed);
            inPixels.Clear();
            foreach (var p in smoothed)
            {
                inPixels.Add(Vector2.Transform(p, strokeToPixels));
            }

            float radius = stroke.Width / 2 * Vector2.TransformNormal(Vector2.UnitX, strokeToPixels).Length();
            StrokeRaster.Paint(image, inPixels, radius);
        }

        // A new sprite each time: hosts upload a run-time picture once per sprite, and the previous one is let go.
        spriteMask.Sprite = new Sprite($"{Node.Name}/paint-mask-{++made}", image);
    }
}
