/*
 * Carries the ad flags and version number between the in-memory properties and the preference
 * store, so a launch without a successful fetch still has values to use. Each private property
 * reads and writes the store directly and holds nothing itself. ApplyConfig copies memory to the
 * store after a successful fetch, and Start copies the store to memory once its 0.3 s wait ends. A
 * new flag needs a key, a store property and a line in both copy methods, or it is lost between
 * launches.
 */
namespace Vestara.Game.Ads;

/// <summary>The preference-store mirror of the flags: ints 1/0 for flags, a float for the version.</summary>
public sealed partial class AdsRemoteConfigManager
{
    /// <summary>Remote and store keys; the resume flag alone has a key that differs from its field.</summary>
    public static class Keys
    {
        /// <summary>
        /// The same string names the value remotely and in the store. Changing one makes the fetch
        /// fall back to false and leaves the value saved under the old name unread.
        /// </summary>
        public const string BannerShow = "BannerShow";
        public const string HideAllAds = "HideAllAds";
        public const string MainMenu = "MainMenu";
        public const string OnComplete = "OnComplete";
        public const string OnFailed = "OnFailed";
        public const string AppOpenAd = "AppOpenAd";
        public const string AppOpenAdResume = "AppOpenAdResume";
        public const string IsRewardedInterstitial = "IsRewardedInterstitial";
        public const string IsNoInternetPanel = "IsNoInternetPanel";
        public const string IsUpdateVersionpanel = "IsUpdateVersionpanel";
        public const string CurrentVersion = "CurrentVersion";
    }

    // Store defaults are what a fresh install reads: every flag on except HideAllAds, version 1.0.
    private int _BannerShow { get => store.GetInt(Keys.BannerShow, 1); set => store.SetInt(Keys.BannerShow, value); }

    /// <summary>
    /// Off by default because a true value makes the house ad manager skip its first requests.
    /// </summary>
    private int _HideAllAds { get => store.GetInt(Keys.HideAllAds, 0); set => store.SetInt(Keys.HideAllAds, value); }

    private int _MainMenu { get => store.GetInt(Keys.MainMenu, 1); set => store.SetInt(Keys.MainMenu, value); }

    private int _OnComplete { get => store.GetInt(Keys.OnComplete, 1); set => store.SetInt(Keys.OnComplete, value); }

    private int _OnFailed { get => store.GetInt(Keys.OnFailed, 1); set => store.SetInt(Keys.OnFailed, value); }

    private int _AppOpenAd { get => store.GetInt(Keys.AppOpenAd, 1); set => store.SetInt(Keys.AppOpenAd, value); }

    private int _AppOpenResume { get => store.GetInt(Keys.AppOpenAdResume, 1); set => store.SetInt(Keys.AppOpenAdResume, value); }

    private int _IsRewardedInterstitial { get => store.GetInt(Keys.IsRewardedInterstitial, 1); set => store.SetInt(Keys.IsRewardedInterstitial, value); }

    private int _IsNoInternetPanel { get => store.GetInt(Keys.IsNoInternetPanel, 1); set => store.SetInt(Keys.IsNoInternetPanel, value); }

    private int _IsUpdateVersionpanel { get => store.GetInt(Keys.IsUpdateVersionpanel, 1); set => store.SetInt(Keys.IsUpdateVersionpanel, value); }

    /// <summary>
    /// The 1.0 default covers only a missing key: a successful fetch without a version stores 0,
    /// which later launches read back.
    /// </summary>
    private float _CurrentVersion { get => store.GetFloat(Keys.CurrentVersion, 1.0f); set => store.SetFloat(Keys.CurrentVersion, value); }

    /// <summary>
    /// Nonzero counts as on, so 2 or -1 reads as true, though the mirror writes only 1 or 0.
    /// </summary>
    private static bool ConvertIntToBool(int value) => value != 0;

    private static int ConvertBoolToInt(bool value) => value ? 1 : 0;

    /// <summary>
    /// Call only once memory holds real values; run before the stored ones are loaded, it would
    /// save every flag as 0.
    /// </summary>
    private void UpdateAdsPrefValues()
    {
        _BannerShow = ConvertBoolToInt(BannerShow);
        _HideAllAds = ConvertBoolToInt(HideAllAds);
        _MainMenu = ConvertBoolToInt(MainMenu);
        _OnComplete = ConvertBoolToInt(OnComplete);
        _OnFailed = ConvertBoolToInt(OnFailed);
        _AppOpenAd = ConvertBoolToInt(AppOpenAd);
        _AppOpenResume = ConvertBoolToInt(AppOpenResume);
        _IsRewardedInterstitial = ConvertBoolToInt(IsRewardedInterstitial);
        _CurrentVersion = currentVersion;
        _IsNoInternetPanel = ConvertBoolToInt(IsNoInternetPanel);
        _IsUpdateVersionpanel = ConvertBoolToInt(IsUpdateVersionpanel);
    }

    /// <summary>
    /// A fetch that succeeds at 0.1 s is not undone here at 0.3 s, because ApplyConfig has already
    /// stored its values. Raising FlagsChanged is left to the caller.
    /// </summary>
    private void UpdateAdsValuesToLastSaves()
    {
        BannerShow = ConvertIntToBool(_BannerShow);
        HideAllAds = ConvertIntToBool(_HideAllAds);
        MainMenu = ConvertIntToBool(_MainMenu);
        OnComplete = ConvertIntToBool(_OnComplete);
        OnFailed = ConvertIntToBool(_OnFailed);
        AppOpenAd = ConvertIntToBool(_AppOpenAd);
        AppOpenResume = ConvertIntToBool(_AppOpenResume);
        IsRewardedInterstitial = ConvertIntToBool(_IsRewardedInterstitial);
        IsUpdateVersionpanel = ConvertIntToBool(_IsUpdateVersionpanel);
        IsNoInternetPanel = ConvertIntToBool(_IsNoInternetPanel);
        currentVersion = _CurrentVersion;
    }
}
