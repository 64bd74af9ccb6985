using System.Globalization;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Storage;
using Vestara.Game.Ads;

namespace Vestara.Game.Wheel;

/// <summary>The free spin's cooldown, kept across restarts in two preference keys and counted on the wall clock.</summary>
public sealed partial class PrizeWheel
{
    public const string LastTimeClickedKey = "LastTimeClicked";
    public const string SpinAvailableKey = "SpinAvailable";
    public const string ReadyText = "Ready!";

    private PreferenceStore Preferences => World.Preferences ?? throw new InvalidOperationException("the world has no storage; the host sets it before the first scene");

    private long NowTicks => World.WallClock.Now.Ticks;

    private void CheckSpinAvailablity()
    {
        tempwait = msToWait;
        bool waiting = Preferences.HasKey(LastTimeClickedKey) && Preferences.GetString(SpinAvailableKey, "Yes") == "No";
        if (!waiting)
        {
            // Never spun: the first free spin is there as soon as a millisecond has passed.
            Preferences.SetString(SpinAvailableKey, "Yes");
            lastTimeClicked = (ulong)NowTicks;
            Preferences.SetString(LastTimeClickedKey, lastTimeClicked.ToString(CultureInfo.InvariantCulture));
            msToWait = 0;
        }

        lastTimeClicked = ReadLastTimeClicked();

        // No wait runs before the first free spin, so the first frame shows SPIN rather than a zero countdown
        // while the clock has not yet moved past the millisecond.
        isSpinReady = !waiting || Ready();
        ClickButton.Node.SetActive(isSpinReady);
        UpdateTimerUI();
    }

    /// <summary>A stored time that is not a number counts as now, and is stored so, so the wait runs from here.</summary>
    private ulong ReadLastTimeClicked()
    {
        string stored = Preferences.GetString(LastTimeClickedKey);
        if (ulong.TryParse(stored, NumberStyles.None, CultureInfo.InvariantCulture, out ulong ticks))
        {
            return ticks;
        }

        ulong now = (ulong)NowTicks;
        Log.Warning($"wheel: stored {LastTimeClickedKey} '{stored}' is not a time; the wait counts from now");
        Preferences.SetString(LastTimeClickedKey, now.ToString(CultureInfo.InvariantCulture));
        return now;
    }

    private double RemainingMilliseconds() =>
        WheelMaths.RemainingMilliseconds(msToWait, WheelMaths.ElapsedMilliseconds(lastTimeClicked, NowTicks));

    /// <summary>True once more than <see cref="msToWait"/> milliseconds have passed since the last free spin.</summary>
    public bool Ready() => RemainingMilliseconds() / 1000 < 0;

    private void UpdateTimerUI()
    {
        if (isSpinReady)
        {
            ShowTimer(ReadyText);
            ClickButton.Node.SetActive(true);
            return;
        }

        double left = RemainingMilliseconds();
        ShowTimer(WheelMaths.Countdown(left));
        if (left < 0)
        {
            isSpinReady = true;
        }
    }

    private void ShowTimer(string text)
    {
        dueTimeText.Text = text;
        dueTimeText1.Text = text;
    }

    /// <summary>The video re-spin is offered while the free spin waits and a video can be shown.</summary>
    public void ChecKRewardedVideoStatus()
    {
        bool offer = MyAdsManager.Instance is { } ads && ads.IsSdkRewardedVideoAvailable() && !isSpinReady;
        rewardSpinBtn.SetActive(offer);
    }
}
