using System.Globalization;
using System.Numerics;
using Vestara.Engine.Animation;
using Vestara.Engine.Core;

namespace Vestara.Engine.UI;

/// <summary>
/// Makes its node's label count to each new whole number put into its text, with a small pop, while the text
/// itself holds the new number at once (code that reads the label back sees the real figure). The first number
/// the label shows, and one set while the node is hidden, shows without counting.
/// </summary>
public sealed class CountingNumber : Component
{
    private Label label = null!;
    private Vector2 restingScale = Vector2.One;
    private bool known;
    private long from;
    private long target;
    private float elapsed;
    private bool counting;

    public float Seconds { get; set; } = 0.7f;

    /// <summary>How much larger the figure grows at the start of a count, and how long the pop lasts.</summary>
    public float PopScale { get; set; } = 1.2f;

    public float PopSeconds { get; set; } = 0.3f;

    /// <summary>A rise holds the old figure this long before it counts (the coins fly in first); a fall counts at once.</summary>
    public float RiseDelay { get; set; }

    /// <summary>The figure drawn now (the real one when no count runs).</summary>
    public long Shown { get; private set; }

    protected override void OnCreate() => label = Node.RequireComponent<Label>();

    protected override void OnStart() => restingScale = Node.Scale;

    protected override void OnHidden()
    {
        Finish();
        known = false;
    }

    protected override void OnFrame()
    {
        if (!long.TryParse(label.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long value))
        {
            Finish();
            known = false;
            return;
        }

        if (!known)
        {
            known = true;
            Shown = target = value;
            return;
        }

        if (value != target)
        {
            from = Shown;
            target = value;
            elapsed = value > Shown ? -RiseDelay : 0;
            counting = true;
        }

        if (!counting)
        {
            return;
        }

        elapsed += Clock.RealDeltaTime;
        if (elapsed < 0)
        {
            label.ShownText = Shown.ToString(CultureInfo.InvariantCulture);
            return;
        }

        float t = Seconds <= 0 ? 1 : Math.Min(1, elapsed / Seconds);
        Shown = from + (long)Math.Round((target - from) * (double)Easing.Evaluate(Ease.OutCubic, t));
        float pop = PopSeconds <= 0 ? 0 : MathF.Sin(MathF.PI * Math.Min(1, elapsed / PopSeconds));
        Node.Scale = restingScale * (1 + (PopScale - 1) * pop);
        if (t >= 1)
        {
            Finish();
        }
        else
        {
            label.ShownText = Shown.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void Finish()
    {
        counting = false;
        Shown = target;
        label.ShownText = null;
        Node.Scale = restingScale;
    }
}
