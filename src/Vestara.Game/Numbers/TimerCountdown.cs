/*
 * Each frame starts a one-second sequence unless one is pending or the count is spent; that
 * sequence lowers the count and redraws the label.
 */
using System.Collections;
using System.Globalization;
using Vestara.Engine.Core;
using Vestara.Engine.Time;
using Vestara.Engine.UI;

namespace Vestara.Game.Numbers;

/// <summary>Counts its label down by one each second of game time (05, 04, ... 00) and then stays.</summary>
public sealed class TimerCountdown : Component
{
    public Label? textDisplay;
    public int secondsLeft = 5;
    public bool takingAway;

    protected override void OnStart() => Show();

    protected override void OnFrame()
    {
        if (!takingAway && secondsLeft > 0)
        {
            StartSequence(nameof(TimerTake), TimerTake());
        }
    }

    private IEnumerator TimerTake()
    {
        // Held through the wait so later frames don't start overlapping sequences that would each
        // take a second off.
        takingAway = true;
        yield return Wait.Seconds(1);
        secondsLeft -= 1;
        Show();
        takingAway = false;
    }

    private void Show()
    {
        // Without a label the count still runs down, just unseen.
        if (textDisplay != null)
        {
            textDisplay.Text = "0" + secondsLeft.ToString(CultureInfo.InvariantCulture);
        }
    }
}
