using System.Collections;
using System.Globalization;
using Vestara.Engine.Core;
using Vestara.Engine.UI;

namespace Vestara.Game.DailyRewards;

/// <summary>
/// The calendar's window in the menu: the day tiles, the countdown to the next prize and, for developers, a
/// panel that moves the calendar's time. Every menu visit has its own window; each one works with the calendar
/// that was kept from the first visit (<see cref="Calendar"/>), whose state it takes at once when that calendar
/// was ready before the window came.
/// </summary>
public sealed class DailyPrizesInterface : Component
{
    public const string CheckingText = "Checking today's date…";
    public const string NextPrizeText = "Next prize in";
    public const string ReadyText = "Your prize is ready!";
    public const string NoTimeText = "--:--:--";
    public const string BadgeText = "Claim!";
    public const string OfflineText = "Connect to the internet and restart to claim.";

    public Node canvas = null!;

    /// <summary>Shown on the menu's entry while a prize waits, so a closed window still says so.</summary>
    public Node readyBadge = null!;
    public Node[] days = [];
    public bool isDebug;
    public Node panelDebug = null!;
    public Button buttonAdvanceDay = null!;
    public Button buttonAdvanceHour = null!;
    public Button buttonReset = null!;
    public Button buttonReloadScene = null!;
    public Label textTimeDue = null!;

    /// <summary>The line over the countdown: what the countdown means, or why there is none.</summary>
    public Label textStatus = null!;
    public bool readyToClaim;
    public List<DailyPrizeUI> dailyPrizesUI = [];

    /// <summary>The calendar built with this window; <see cref="Calendar"/> is the one that is really used.</summary>
    public DailyPrizes dailyPrizes = null!;

    private bool tilesReady;
    private DailyPrizes? subscribed;

    /// <summary>The kept calendar for this window's id; the window's own copy only on the first visit, when it is the kept one.</summary>
    public DailyPrizes Calendar => DailyPrizes.Kept(World, dailyPrizes.instanceId) ?? dailyPrizes;

    /// <summary>Opens the window from the menu whatever the calendar's state, to show the days and the countdown.</summary>
    public void Open()
    {
        canvas.SetActive(true);
        ShowState();
    }

    public void Close() => canvas.SetActive(false);

    public void OnClickClaimBtn()
    {
        Calendar.ClaimPrize();

        // The claimed tile turns and the countdown to the next day starts at once.
        UpdateTiles();
        CheckTimeDifference();
    }

    protected override void OnCreate() => canvas.SetActive(false);

    protected override void OnShown()
    {
        subscribed = Calendar;
        subscribed.onInitialize += OnInitialize;
        TakeReadyState();
    }

    protected override void OnHidden()
    {
        if (subscribed is { IsDestroyed: false } calendar)
        {
            calendar.onInitialize -= OnInitialize;
        }

        subscribed = null;
    }

    protected override void OnStart()
    {
        var calendar = Calendar;
        dailyPrizesUI.Clear();
        for (int i = 0; i < calendar.rewards.Count && i < days.Length; i++)
        {
            int day = i + 1;
            var tile = days[i].RequireComponent<DailyPrizeUI>();
            tile.day = day;
            tile.reward = calendar.GetReward(day);
            tile.Initialize();
            tile.state = DailyPrizeState.UNCLAIMED_UNAVAILABLE;
            tile.Refresh();
            dailyPrizesUI.Add(tile);
        }

        panelDebug.SetActive(isDebug);
        tilesReady = true;
        ShowState();
        TakeReadyState();
    }

    /// <summary>A calendar that was ready before this window showed raises nothing more: its state is taken here.</summary>
    private void TakeReadyState()
    {
        var calendar = Calendar;
        if (tilesReady && (calendar.isInitialized || calendar.isErrorConnect))
        {
            OnInitialize(calendar.isErrorConnect, calendar.errorMessage);
        }
    }

    private void OnInitialize(bool error, string message)
    {
        if (!tilesReady)
        {
            return;
        }

        ShowState();
        if (error)
        {
            return;
        }

        var calendar = Calendar;
        UpdateTiles();
        if (calendar.keepOpen || calendar.availableReward > 0)
        {
            canvas.SetActive(true);
        }

        CheckTimeDifference();
        StopSequence(nameof(Tick));
        StartSequence(nameof(Tick), Tick());
    }

    private IEnumerator Tick()
    {
        while (true)
        {
            yield return null;
            CheckTimeDifference();
        }
    }

    private void CheckTimeDifference()
    {
        if (readyToClaim)
        {
            return;
        }

        var left = Calendar.GetTimeDifference();
        if (left.TotalSeconds > 0)
        {
            textTimeDue.Text = Countdown(left);
        }
        else
        {
            readyToClaim = true;
            UpdateTiles();
        }

        ShowState();
    }

    private void UpdateTiles()
    {
        var calendar = Calendar;
        calendar.CheckRewards();
        bool available = false;
        foreach (var tile in dailyPrizesUI)
        {
            tile.state = tile.day == calendar.availableReward ? DailyPrizeState.UNCLAIMED_AVAILABLE
                : tile.day <= calendar.lastReward ? DailyPrizeState.CLAIMED
                : DailyPrizeState.UNCLAIMED_UNAVAILABLE;
            tile.Refresh();
            available |= tile.state == DailyPrizeState.UNCLAIMED_AVAILABLE;
        }

        if (available)
        {
            textTimeDue.Text = Countdown(TimeSpan.Zero);
        }

        readyToClaim = available;
        ShowState();
    }

    private void ShowState()
    {
        var calendar = Calendar;
        textStatus.Text = calendar.isErrorConnect ? OfflineText
            : !calendar.isInitialized ? CheckingText
            : readyToClaim ? ReadyText
            : NextPrizeText;
        if (!calendar.isInitialized)
        {
            textTimeDue.Text = NoTimeText;
        }

        readyBadge.SetActive(calendar.isInitialized && readyToClaim);
    }

    public void OnClickAdvanceDay() => MoveDebugTime(TimeSpan.FromDays(1));

    public void OnClickAdvanceHour() => MoveDebugTime(TimeSpan.FromHours(1));

    public void OnClickReloadScene() => World.Scenes.Load(World.Scenes.ActiveSceneName ?? "");

    public void OnClickReset()
    {
        var calendar = Calendar;
        calendar.Reset();
        calendar.debugTime = TimeSpan.Zero;
        calendar.lastRewardTime = DateTime.MinValue;
        readyToClaim = false;
    }

    private void MoveDebugTime(TimeSpan by)
    {
        Calendar.debugTime += by;
        UpdateTiles();
        CheckTimeDifference();
    }

    /// <summary>"HH:MM:SS" with the whole hours, so a wait beyond a day reads 30:00:00, not 06:00:00.</summary>
    public static string Countdown(TimeSpan left)
    {
        long seconds = Math.Max(0, (long)left.TotalSeconds);
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", seconds / 3600, seconds / 60 % 60, seconds % 60);
    }
}
