using Vestara.Game.Ads;
using Vestara.Game.Analytics;
using Vestara.Game.DailyRewards;
using Vestara.Game.DressUp;
using Vestara.Game.Persistence;
using Vestara.Game.Round;

namespace Vestara.Game.Bootstrap;

/// <summary>
/// The class-wide state the game's own classes must keep, as their scenes expect it: the session, the player
/// record and the registered instances. A process has one of each; <see cref="Reset"/> forgets them all, as a
/// new process would start, so tests that play one launch after another call it between them.
/// </summary>
public static class GameSingletons
{
    public static void Reset()
    {
        GameManager.Forget();
        SaveData.Instance = null;
        Zel_SaveLoad.DataDir = null;
        Zel_SaveLoad.Messages = null;
        Zel_SaveLoad.Preferences = null;
        AnalyticsEvents.ResetClassState();
        AdsRemoteConfigManager.ResetClassState();
        MyAdsManager.Register(null);
        MyAdsManager.SearchIn(null);
        MyAdsManager.ClearRewardSlots();
        ProgressRewardPanel.Instance = null;
        RewardPackItems.Instance = null;
        WorldClockBuilder.ResetClassState();
    }
}
