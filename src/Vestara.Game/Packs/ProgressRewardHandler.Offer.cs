using Vestara.Engine.Diagnostics;
using Vestara.Game.Ads;
using Vestara.Game.Persistence;

namespace Vestara.Game.Packs;

/// <summary>The offer of 30 coins for a rewarded video, open as long as videos are available.</summary>
public sealed partial class ProgressRewardHandler
{
    public void OnclickRewardedFor30Coins()
    {
        if (!Zel_AdsManager.IsVideoAvailable())
        {
            Log.Info("no rewarded video for the 30 coins");
            return;
        }

        Coins30btn.SetActive(false);
        Zel_AdsManager.ShowRewardedVideo(Give30Coins);
    }

    /// <summary>The video paid: the coins are the player's even if the screen is gone by now; only a live screen is refreshed.</summary>
    public void Give30Coins()
    {
        if (SaveData.Instance is not { } record)
        {
            Log.Warning($"no player record: the video's {RewardPackRules.VideoCoins} coins are not paid");
            return;
        }

        record.AddCoins(RewardPackRules.VideoCoins, "the packs' video");
        Zel_SaveLoad.SaveProgress();
        if (IsDestroyed)
        {
            return;
        }

        coinsChanged.Invoke();
        Coins30btn.SetActive(true);
    }
}
