using System.Collections;
using System.Globalization;
using Vestara.Engine.Core;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Time;
using Vestara.Engine.UI;

namespace Vestara.Game.Numbers;

/// <summary>Counts its label from the shown number to a new one in even steps over <see cref="Duration"/>.</summary>
public sealed class PointsCounter : Component
{
    public Label? text;
    public int CountFPS = 30;
    public float Duration = 1f;
    private int _value;
    private SequenceHandle? countHandle;

    /// <summary>Setting it starts the count before storing, so the count starts from the previous target.</summary>
    public int Value
    {
        get => _value;
        set
        {
            UpdateText(value);
            _value = value;
        }
    }

    protected override void OnCreate()
    {
        text = GetComponent<Label>();
        if (text == null)
        {
            Log.Warning($"PointsCounter on {Node.Path} has no label to count");
        }
    }

    public void UpdateText(int newValue)
    {
        StopSequence(countHandle);
        countHandle = StartSequence(nameof(CountText), CountText(newValue));
    }

    private IEnumerator CountText(int newValue)
    {
        if (!(CountFPS > 0) || !(Duration > 0))
        {
            Log.Warning($"PointsCounter on {Node.Path}: CountFPS {CountFPS} and Duration {Duration} must be positive; showing {newValue} at once");
            Show(newValue);
            yield break;
        }

        var wait = Wait.Seconds(1f / CountFPS);
        long current = _value;
        long step = StepFor(current, newValue);
        while (current < newValue)
        {
            current = Math.Min(current + step, newValue);
            Show(current);
            yield return wait;
        }

        while (current > newValue)
        {
            current = Math.Max(current + step, newValue);
            Show(current);
            yield return wait;
        }
    }

    // Worked in long and double: the distance between two ints can exceed the int range. Kept between one and
    // the whole distance, so a near-zero Duration cannot overflow the running value and an endless one still moves.
    private long StepFor(long current, int newValue)
    {
        long distance = Math.Abs(newValue - current);
        if (distance == 0)
        {
            return 0;
        }

        double exact = (newValue - current) / ((double)Duration * CountFPS);
        double rounded = Math.Abs(newValue >= current ? Math.Ceiling(exact) : Math.Floor(exact));
        long magnitude = (long)Math.Clamp(rounded, 1, distance);
        return newValue >= current ? magnitude : -magnitude;
    }

    private void Show(long number)
    {
        if (text != null)
        {
            text.Text = number.ToString(CultureInfo.InvariantCulture);
        }
    }
}
