using System.Collections;
using System.Globalization;
using Vestara.Engine.Core;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Storage;
using Vestara.Game.Menu;
using Vestara.Game.Persistence;

namespace Vestara.Game.DailyRewards;

/// <summary>
/// The daily-prize calendar: one prize a day, the next one the day after, back to day 1 after the last. It keeps
/// itself across scene loads; a later copy with the same <see cref="DailyPrizesCore.instanceId"/> destroys itself
/// and the windows of later menu visits work with the kept one (<see cref="Kept"/>).
/// </summary>
public sealed class DailyPrizes : DailyPrizesCore
{
    public const string LastRewardTimeKey = "LastRewardTime";
    public const string LastRewardKey = "LastReward";
    public const string DebugTimeKey = "DebugTime";
    public const string SameRewardTwice = "Error! The player is trying to claim the same reward twice.";

    private static readonly TimeSpan Day = TimeSpan.FromHours(24);

    public List<Reward> rewards = [];
    public DateTime lastRewardTime;
    public int availableReward;
    public int lastReward;
    public bool keepOpen;
    public bool resetPrize;
    public TimeSpan debugTime;

    /// <summary>Set once this copy is the calendar for its id (not a duplicate on its way out).</summary>
    private bool kept;

    public event Action<int>? onClaimPrize;

    private PreferenceStore Preferences => World.Preferences ?? throw new InvalidOperationException("the world has no storage; the host sets it before the first scene");

    /// <summary>The calendar for <paramref name="id"/> that survives in <paramref name="world"/>, or null before the first has been created.</summary>
    public static DailyPrizes? Kept(World world, int id)
    {
        var all = new List<DailyPrizes>();
        world.KeptRoot.GetComponentsInChildren(all);
        world.SceneRoot?.GetComponentsInChildren(all);
        return all.Find(c => c.kept && !c.IsDestroyed && c.instanceId == id);
    }

    public string Key(string baseName) => instanceId != 0 ? string.Format(CultureInfo.InvariantCulture, "{0}_{1}", baseName, instanceId) : baseName;

    public Reward GetReward(int day) => rewards[day - 1];

    /// <summary>Time left until the next prize; zero or less when one may be claimed.</summary>
    public TimeSpan GetTimeDifference() => lastRewardTime - now - debugTime + Day;

    public void CheckRewards()
    {
        var prefs = Preferences;
        lastReward = prefs.GetInt(Key(LastRewardKey), 0);
        if (lastReward < 0 || lastReward > rewards.Count)
        {
            Log.Warning($"stored day {lastReward} is outside the {rewards.Count} prizes; the calendar starts again at day 1");
            lastReward = 0;
        }

        string stored = prefs.GetString(Key(LastRewardTimeKey), "");
        if (stored.Length == 0)
        {
            availableReward = 1;
            return;
        }

        if (!DateTime.TryParseExact(stored, "O", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out lastRewardTime))
        {
            Log.Warning($"stored claim time '{stored}' is not a date; counted as no claim yet");
            lastRewardTime = DateTime.MinValue;
            lastReward = 0;
            availableReward = 1;
            return;
        }

        // Negative when the clock was set back: no day has passed, however far back it went.
        var elapsed = (now + debugTime).ToUniversalTime() - lastRewardTime.ToUniversalTime();
        int days = elapsed <= TimeSpan.Zero ? 0 : (int)(elapsed.TotalHours / 24);
        if (days == 0)
        {
            availableReward = 0;
        }
        else if ((days >= 2 && resetPrize) || lastReward >= rewards.Count)
        {
            availableReward = 1;
            lastReward = 0;
        }
        else
        {
            // Missed days without resetPrize: the next day waits for the player, it is not lost.
            availableReward = lastReward + 1;
        }
    }

    public void ClaimPrize()
    {
        if (availableReward >= 1 && SaveData.Instance is { } record)
        {
            int day = availableReward;
            var prize = GetReward(day);
            onClaimPrize?.Invoke(day);
            string claimedAt = (now + debugTime).ToString("O", CultureInfo.InvariantCulture);

            // The claim's stamp is logged so a check from outside can match the stored keys to the coins paid.
            Log.Info($"ID {instanceId} Reward [{prize}] Claimed! day {day} at {claimedAt}");

            // The claim and its note reach the disk, in one write, before the coins do: a kill in between is paid at
            // the next start (PrizeInFlight) and never pays the same day twice. Saved here even inside the host's
            // per-frame batch; a claim that cannot be written is taken back and pays nothing, so the day stays to be claimed.
            var stored = StoredClaim.Read(Preferences, this);
            new StoredClaim(day, claimedAt, (int)debugTime.TotalHours).Write(Preferences, this);
            PrizeInFlight.Note(Preferences, record, prize.reward, $"daily prize of day {day}");
            Preferences.Save();
            if (Preferences.HasUnsavedChanges)
            {
                stored.Write(Preferences, this);
                PrizeInFlight.Done(Preferences);
                Log.Error($"daily prize of day {day} not claimed: the claim could not be stored");
                World.Messages.Show(PlayerText.PrizeNotStored);
                CheckRewards();
                return;
            }

            record.AddCoins(prize.reward, $"daily prize of day {day}");
            Zel_SaveLoad.SaveProgress();
            PrizeInFlight.Done(Preferences);
            World.FindComponent<MainMenuController>()?.CoinsTextUpdate();
        }
        else if (availableReward >= 1)
        {
            Log.Error("a daily prize was claimed before the session was loaded; nothing claimed");
        }
        else
        {
            Log.Error(SameRewardTwice);
        }

        CheckRewards();
    }

    public void Reset() => new StoredClaim(null, null, null).Write(Preferences, this);

    protected override void OnCreate()
    {
        if (Kept(World, instanceId) is { } earlier && earlier != this)
        {
            Node.Destroy();
            return;
        }

        kept = true;
        if (isSingleton)
        {
            World.Keep(Node);
        }

        World.AppState.Changed += OnAppStateChanged;
    }

    protected override void OnStart()
    {
        if (kept)
        {
            StartSequence(nameof(InitializeTimer), InitializeTimer());
        }
    }

    protected override void OnDestroyed()
    {
        if (kept)
        {
            Node.World?.AppState.Changed -= OnAppStateChanged;
        }
    }

    private IEnumerator InitializeTimer()
    {
        yield return InitializeDate();
        if (isErrorConnect)
        {
            RaiseInitialize(true, errorMessage);
            yield break;
        }

        debugTime = TimeSpan.FromHours(Preferences.GetInt(Key(DebugTimeKey), 0));
        CheckRewards();
        RaiseInitialize(false, "");
    }

    /// <summary>
    /// Back in the foreground the device clock is taken again only when it is the calendar's clock; the network
    /// time has kept running on the engine's real clock, and a device clock moved meanwhile must not count.
    /// </summary>
    private void OnAppStateChanged(bool foreground)
    {
        if (!isInitialized)
        {
            return;
        }

        if (foreground && !useWorldClock)
        {
            now = World.WallClock.Now;
        }

        CheckRewards();
    }
}
