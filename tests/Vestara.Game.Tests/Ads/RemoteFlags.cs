/*
 * Builds flag documents from short override strings and prints stored and live flags in one text
 * form, so a test can compare what was sent, what was saved and what the manager holds. Json
 * starts from a full set of defaults and applies the overrides, while Stored and Live write key
 * and number pairs in the same order.
 */
using System.Globalization;
using Vestara.Game.Ads;

namespace Vestara.Game.Tests.Ads;

/// <summary>Builds remote configuration documents: every flag on and version 1 unless overridden ("HideAllAds=1 MainMenu=0").</summary>
public static class RemoteFlags
{
    /// <summary>
    /// Stored prints in this order and Live spells the same order out by hand, so a key added or
    /// moved here must be added or moved there too.
    /// </summary>
    public static readonly string[] FlagKeys =
    [
        AdsRemoteConfigManager.Keys.BannerShow, AdsRemoteConfigManager.Keys.HideAllAds, AdsRemoteConfigManager.Keys.MainMenu,
        AdsRemoteConfigManager.Keys.OnComplete, AdsRemoteConfigManager.Keys.OnFailed, AdsRemoteConfigManager.Keys.AppOpenAd,
        AdsRemoteConfigManager.Keys.AppOpenAdResume, AdsRemoteConfigManager.Keys.IsRewardedInterstitial,
        AdsRemoteConfigManager.Keys.IsNoInternetPanel, AdsRemoteConfigManager.Keys.IsUpdateVersionpanel,
    ];

    public static string Json(string overrides = "")
    {
        var values = FlagKeys.ToDictionary(k => k, _ => "true");
        // The one flag that starts off, so a document without overrides does not hide the ads.
        values["HideAllAds"] = "false";
        values["CurrentVersion"] = "1.0";
        // Dropping empty entries lets the default empty text yield no overrides. A key given twice
        // keeps its last value.
        foreach (string pair in overrides.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (key, value) = (pair.Split('=')[0], pair.Split('=')[1]);
            // Ones and zeros become JSON booleans, except for the version, which is a number:
            // "MainMenu=0 CurrentVersion=1" gives false and 1. Other values are written as they
            // stand, without quotes.
            values[key] = value switch
            {
                "1" when key != "CurrentVersion" => "true",
                "0" when key != "CurrentVersion" => "false",
                _ => value,
            };
        }

        return "{" + string.Join(", ", values.Select(p => $"\"{p.Key}\": {p.Value}")) + "}";
    }

    /// <summary>The stored flags as "key=int" in key order, then the version; "-" for a key never written.</summary>
    public static string Stored(Vestara.Engine.Storage.PreferenceStore store) =>
        string.Join(" ", FlagKeys.Select(k => store.HasKey(k) ? $"{k}={store.GetInt(k, -1)}" : $"{k}=-"))
        + " CurrentVersion=" + (store.HasKey("CurrentVersion") ? store.GetFloat("CurrentVersion").ToString(CultureInfo.InvariantCulture) : "-");

    /// <summary>The manager's flags in the same form.</summary>
    public static string Live(AdsRemoteConfigManager m) =>
        $"BannerShow={B(m.BannerShow)} HideAllAds={B(m.HideAllAds)} MainMenu={B(m.MainMenu)} OnComplete={B(m.OnComplete)} OnFailed={B(m.OnFailed)} "
        + $"AppOpenAd={B(m.AppOpenAd)} AppOpenAdResume={B(m.AppOpenResume)} IsRewardedInterstitial={B(m.IsRewardedInterstitial)} "
        + $"IsNoInternetPanel={B(m.IsNoInternetPanel)} IsUpdateVersionpanel={B(m.IsUpdateVersionpanel)} CurrentVersion={m.currentVersion.ToString(CultureInfo.InvariantCulture)}";

    private static int B(bool value) => value ? 1 : 0;
}
