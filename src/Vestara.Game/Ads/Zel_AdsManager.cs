using Vestara.Engine.Diagnostics;

namespace Vestara.Game.Ads;

/// <summary>
/// Where every screen asks for ads. Applies the remote placement rules of <see cref="AdsRemoteConfigManager"/>
/// (none when it does not exist), then hands the request to <see cref="MyAdsManager.Instance"/>. Never fails
/// loudly: without an ad manager the show operations log a warning, the queries answer false, and no
/// callback is ever called. Main thread only.
/// </summary>
public static class Zel_AdsManager
{
    /// <summary>
    /// Interstitial at <paramref name="sequenceID"/>. A placement whose remote flag is off shows the banner
    /// instead (unless all ads are hidden); <paramref name="SceneName"/> only labels the caller.
    /// </summary>
    public static void ShowInterstitial(PlaceholderName sequenceID, string SceneName)
    {
        var config = AdsRemoteConfigManager.Instance;
        if (config != null && PlacementFlag(config, sequenceID) == false)
        {
            if (!config.HideAllAds)
            {
                ShowBanner();
            }

            return;
        }

        var ads = MyAdsManager.Instance;
        if (ads == null)
        {
            Log.Warning("Instance Not Found!");
            return;
        }

        // After these two the small banner, not the 300×250 one, comes back.
        if (sequenceID is PlaceholderName.MainMenu or PlaceholderName.OnComplete)
        {
            ads.showAdaptiveBannerAfterFullScreenAd = false;
        }

        ads.ShowInterstitialAd(sequenceID.ToString());
    }

    public static void ShowBanner()
    {
        if (!BannerFlagsAllow())
        {
            return;
        }

        if (MyAdsManager.Instance is { } ads)
        {
            ads.RequestAndShowSdkBanner();
        }
        else
        {
            Log.Warning("Ads Instance Not Found!");
        }
    }

    /// <summary>The remote rule for the small banner: <c>BannerShow</c> on and <c>HideAllAds</c> off; no configuration, no rule.</summary>
    public static bool BannerFlagsAllow() =>
        AdsRemoteConfigManager.Instance is not { } config || (config.BannerShow && !config.HideAllAds);

    /// <summary>Without internet a visible banner stays on screen.</summary>
    public static void HideBanner()
    {
        if (!IsInternetReachable())
        {
            return;
        }

        if (MyAdsManager.Instance is { } ads)
        {
            ads.HideSdkBanner();
        }
        else
        {
            Log.Warning("Ads Instance Not Found!");
        }
    }

    public static bool IsVideoAvailable()
    {
        if (!IsInternetReachable() || AdsRemoteConfigManager.Instance is { HideAllAds: true })
        {
            return false;
        }

        return MyAdsManager.Instance?.IsSdkRewardedVideoAvailable() ?? false;
    }

    /// <summary>No remote rule applies; callers ask <see cref="IsVideoAvailable"/> first.</summary>
    public static void ShowRewardedVideo(Action rewardedFuction)
    {
        if (MyAdsManager.Instance is { } ads)
        {
            ads.ShowRewardedVideo(rewardedFuction);
        }
        else
        {
            Log.Warning("Ads Instance Not Found!");
        }
    }

    /// <summary>Without the remote configuration its flag counts as absent, as in <see cref="ShowRewardedInterstitial"/>: the other conditions decide.</summary>
    public static bool IsRewardedInterstitialAvailable()
    {
        if (!IsInternetReachable() || RewardedInterstitialBlocked())
        {
            return false;
        }

        if (MyAdsManager.Instance is not { } ads)
        {
            return false;
        }

        bool loaded = ads.rewardedInterstitialViewState == AdViewState.IsLoaded;
        Log.Info("rewarded inter " + (loaded ? "True" : "False"));
        return loaded;
    }

    /// <summary>
    /// When blocked remotely neither callback runs, so callers check <see cref="IsRewardedInterstitialAvailable"/> first.
    /// </summary>
    public static void ShowRewardedInterstitial(Action rewardedFuction, Action SkipFunction)
    {
        if (RewardedInterstitialBlocked())
        {
            return;
        }

        if (MyAdsManager.Instance is not { } ads)
        {
            Log.Warning("Ads Instance Not Found!");
            return;
        }

        ads.showAdaptiveBannerAfterFullScreenAd = false;
        ads.ShowRewardedInterstitialAd(rewardedFuction, SkipFunction);
    }

    /// <summary>The placement's remote flag, or null for placements that have none.</summary>
    private static bool? PlacementFlag(AdsRemoteConfigManager config, PlaceholderName placement) => placement switch
    {
        PlaceholderName.MainMenu => config.MainMenu,
        PlaceholderName.OnComplete => config.OnComplete,
        PlaceholderName.OnFailed => config.OnFailed,
        PlaceholderName.IsRewardedInterstitial => config.IsRewardedInterstitial,
        _ => null,
    };

    private static bool RewardedInterstitialBlocked() =>
        AdsRemoteConfigManager.Instance is { } config && (config.HideAllAds || !config.IsRewardedInterstitial);

    /// <summary>The ad manager's own reachability test, usable without an ad manager: the services' world decides.</summary>
    private static bool IsInternetReachable() => MyAdsManager.SearchedWorld?.Reachability.IsReachable ?? true;
}
