using System.Numerics;
using Vestara.Engine.Core;
using Vestara.Engine.Graphics;
using Vestara.Engine.UI;

namespace Vestara.Engine.Animation;

/// <summary>
/// A diagonal band of light sweeping across its node's image, then resting, over and over while enabled.
/// The band is masked to the image's sprite (to its rectangle when the image has no sprite) and drawn over it,
/// so add the effect after the image.
/// </summary>
public sealed class ShineEffect : Component, IDrawable
{
    // Brightness across the band, edge to edge: a soft gradient made of strips.
    private static readonly float[] StripAlpha = [0.15f, 0.45f, 1f, 0.45f, 0.15f];

    private float elapsed;

    public bool Enabled { get; set; } = true;

    public Color Color { get; set; } = Color.White.WithAlpha(0.55f);

    /// <summary>Width of the band as a fraction of the image's width.</summary>
    public float BandWidth { get; set; } = 0.25f;

    /// <summary>Tilt of the band from vertical, degrees.</summary>
    public float Angle { get; set; } = 25f;

    public float SweepSeconds { get; set; } = 0.8f;

    public float RestSeconds { get; set; } = 1.6f;

    public bool UseRealTime { get; set; }

    /// <summary>Where the band's centre is now, as a fraction of the way across (0..1), or null while resting.</summary>
    public float? SweepProgress
    {
        get
        {
            float period = SweepSeconds + RestSeconds;
            if (!Enabled || SweepSeconds <= 0 || period <= 0)
            {
                return null;
            }

            float t = elapsed % period;
            return t < SweepSeconds ? t / SweepSeconds : null;
        }
    }

    protected override void OnShown() => elapsed = 0;

    protected override void OnFrame()
    {
        if (Enabled)
        {
            elapsed += UseRealTime ? Clock.RealDeltaTime : Clock.DeltaTime;
        }
    }

    public void Draw(DrawContext context)
    {
        if (SweepProgress is not { } progress || Color.A <= 0)
        {
            return;
        }

        var rect = Node.LocalRect;
        var sprite = Node.GetComponent<Image>()?.Sprite;
        context.Add(new DrawCommand { Kind = sprite == null ? DrawKind.PushClip : DrawKind.PushMask, Rect = rect, Sprite = sprite, Color = Color.White });

        float band = rect.Width * BandWidth;
        float strip = band / StripAlpha.Length;
        float height = (rect.Width + rect.Height) * 1.5f;

        // The centre travels from fully left of the image to fully right, so the sweep enters and leaves cleanly.
        float reach = rect.Width / 2 + band + rect.Height * MathF.Tan(MathF.Abs(Angle) * MathF.PI / 180f) / 2;
        float centreX = rect.Center.X - reach + 2 * reach * progress;
        var place = Matrix3x2.CreateRotation(Angle * MathF.PI / 180f) * Matrix3x2.CreateTranslation(centreX, rect.Center.Y);
        for (int i = 0; i < StripAlpha.Length; i++)
        {
            var stripRect = new RectF(-band / 2 + i * strip, -height / 2, strip, height);
            context.Add(new DrawCommand { Kind = DrawKind.Sprite, Rect = stripRect, Color = Color.WithAlpha(Color.A * StripAlpha[i]) }, place);
        }

        context.Add(new DrawCommand { Kind = sprite == null ? DrawKind.PopClip : DrawKind.PopMask });
    }
}
