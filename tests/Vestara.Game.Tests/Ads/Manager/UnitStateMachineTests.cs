/*
 * Drives one ad unit per case through a scripted run of calls and SDK events, comparing its view
 * state after the steps that name one. The theory method splits the script into steps, Apply turns
 * each event name into a manager call, a simulated SDK event or a change to the world, and State
 * reads the property that belongs to the format. Request maps a format to its request or show
 * method. The format string is the key that ties these switches to the load counter and the
 * simulated SDK, so a new format must be spelled alike in all of them.
 */
using Vestara.Game.Ads;

namespace Vestara.Game.Tests.Ads.Manager;

/// <summary>Each unit's four states, driven by a table of requests, shows and SDK events.</summary>
public sealed class UnitStateMachineTests
{
    /// <summary>
    /// Steps are "event=State" (the unit's state after the event) separated by spaces; "wait:S" lets S seconds
    /// pass. <c>Loads</c> is how many loads the unit started in all.
    /// </summary>
    public static TheoryData<string, string, int> Cases => new()
    {
        // A failed banner loads again on the next request, on the same view.
        { "banner", "request=IsLoading request=IsLoading fail=Idle request=IsLoading fill=IsShowing hide=IsLoaded request=IsShowing closed=Idle request=IsLoading fill=IsShowing", 3 },
        { "banner", "offline request=Idle online request=IsLoading hide=IsLoaded fill=IsLoaded request=IsShowing opened=IsShowing", 1 },
        { "adaptiveBanner", "request=IsLoading hide=IsLoaded fill=IsLoaded request=IsShowing closed=Idle request=IsLoading fail=Idle", 2 },
        { "interstitial", "show=IsLoading show=IsLoading fill=IsLoaded show=IsShowing failToShow=IsLoaded show=IsShowing opened=IsShowing closed=Idle wait:0.15=Idle wait:0.1=IsLoading fail=Idle request=IsLoading", 3 },
        { "interstitial", "offline show=Idle request=Idle online request=IsLoading fill=IsLoaded request=IsLoaded", 1 },
        { "rewarded", "request=IsLoading request=IsLoading fail=Idle request=IsLoading fill=IsLoaded show=IsLoaded opened=IsShowing closed=Idle wait:0.9=Idle wait:0.15=IsLoading", 3 },
        { "rewarded", "show=Idle wait:0.35=IsLoading fill=IsLoaded show=IsLoaded failToShow=IsLoaded", 1 },
        { "rewardedInterstitial", "show=IsLoading show=IsLoading fill=IsLoaded show=IsShowing failToShow=IsLoaded show=IsShowing opened=IsShowing closed=Idle wait:2=Idle", 1 },
        { "rewardedInterstitial", "request=IsLoading fail=Idle showNoArgs=IsLoading showNoArgs=IsLoading fill=IsLoaded showNoArgs=IsShowing", 2 },
        { "appOpen", "request=IsLoading request=IsLoading fail=Idle request=IsLoading fill=IsLoaded wait:3.05=IsLoaded opened=IsShowing failToShow=IsLoaded closed=Idle request=IsLoading", 3 },
    };

    /// <summary>
    /// Each row of Cases runs as a test of its own and builds its own world, so no state or load
    /// count carries over from one script to the next.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_unit_moves_through_its_states(string format, string steps, int loads)
    {
        using var w = new ManagerWorld();
        foreach (string step in steps.Split(' '))
        {
            // "wait:0.15=Idle" splits into "wait:0.15" and "Idle", so the state is checked after
            // the wait. "offline" has no equals sign, gives a single part and is applied without a
            // check.
            string[] parts = step.Split('=');
            Apply(w, format, parts[0]);
            if (parts.Length > 1)
            {
                // The state's enum name is compared with the script's text, so spelling and case
                // must match exactly. The message carries the step and the whole script because
                // the same step can occur several times in a row.
                Assert.True(parts[1] == State(w.Ads, format).ToString(), $"{format}: after {parts[0]} in \"{steps}\" expected {parts[1]}, was {State(w.Ads, format)}");
            }
        }

        // Counted after the whole script, so automatic reloads are included. In the first
        // interstitial row the opening show starts load 1, the wait after closing starts load 2
        // and the request after the failure starts load 3; the repeated show while loading adds
        // none.
        Assert.Equal(loads, w.Loads(format));
        // The shortened suffix matches both "banner" and "adaptiveBanner", whose b differs in
        // case. Exactly one view may exist at the end, which proves that later loads reuse the
        // first view.
        if (format.EndsWith("anner", StringComparison.Ordinal))
        {
            Assert.Single(w.Sdk.Banners);
        }
    }

    private static void Apply(ManagerWorld w, string format, string step)
    {
        var ads = w.Ads;
        switch (step)
        {
            case "offline": w.World.Reachability.ForcedOffline = true; return;
            case "online": w.World.Reachability.ForcedOffline = false; return;
            case var s when s.StartsWith("wait:", StringComparison.Ordinal):
                // Skips the five characters of "wait:" and parses with the invariant culture, so
                // "0.15" reads the same on a machine that uses a decimal comma.
                w.Seconds(float.Parse(s[5..], System.Globalization.CultureInfo.InvariantCulture));
                return;
        }

        // Banner events go to a view in the list of banners, while the other formats are looked up
        // by name, so the steps below branch on this flag.
        bool banner = format is "banner" or "adaptiveBanner";
        switch (step)
        {
            case "request" or "show":
                Request(ads, format, step == "show");
                break;
            case "showNoArgs":
                ads.ShowRewardedInterstitialAd();
                break;
            // The guarded arm has to come before the plain one, since the first match wins.
            // Scripts use "hide" only with the two banner formats, so the plain arm serves the
            // adaptive banner.
            case "hide" when format == "banner":
                ads.HideSdkBanner();
                break;
            case "hide":
                ads.HideAdaptiveBanner();
                break;
            case "fill" or "fail" when banner:
                // Takes the newest view; indexing from the end throws on an empty list, so a
                // script must make a request that creates the view before it can fill or fail it.
                var view = w.Sdk.Banners[^1];
                if (step == "fill") { view.Loaded(); } else { view.LoadFailed(); }
                break;
            case "fill" or "fail":
                w.Sdk.Complete(format, step == "fill");
                break;
            case "opened" when banner:
                w.Sdk.Banners[^1].Opened();
                break;
            case "closed" when banner:
                w.Sdk.Banners[^1].Closed();
                break;
            case "opened":
                w.Sdk.Ads[format].Opened();
                break;
            case "closed":
                w.Sdk.Ads[format].Closed();
                break;
            // There is no banner arm for this event, so scripts use it only with full-screen
            // formats.
            case "failToShow":
                w.Sdk.Ads[format].FailedToShow();
                break;
            default:
                // Throwing makes a misspelt step fail its row instead of passing as a step that
                // did nothing.
                throw new ArgumentException($"unknown step {step}");
        }
    }

    /// <summary>
    /// The banner and app-open formats have one method that both requests and shows, so the flag is
    /// ignored for them. For the other formats the guarded show arm must stand before the plain
    /// request arm. The callbacks are empty because these tests look at states, not at rewards.
    /// </summary>
    private static void Request(MyAdsManager ads, string format, bool show)
    {
        switch (format)
        {
            case "banner": ads.RequestAndShowSdkBanner(); break;
            case "adaptiveBanner": ads.RequestAndShowAdaptiveBanner(); break;
            case "interstitial" when show: ads.ShowInterstitialAd(); break;
            case "interstitial": ads.RequestSdkInterstitial(); break;
            case "rewarded" when show: ads.ShowRewardedVideo(() => { }); break;
            case "rewarded": ads.RequestRewardedVideo(); break;
            case "rewardedInterstitial" when show: ads.ShowRewardedInterstitialAd(() => { }, () => { }); break;
            case "rewardedInterstitial": ads.RequestSdkRewardedInterstitial(); break;
            case "appOpen": ads.RequestAndShowOpenAppAd(); break;
        }
    }

    /// <summary>
    /// The last arm catches whatever is not named above, which among the formats in Cases is only
    /// "appOpen".
    /// </summary>
    private static AdViewState State(MyAdsManager ads, string format) => format switch
    {
        "banner" => ads.sdkBannerViewState,
        "adaptiveBanner" => ads.sdkAdaptiveViewState,
        "interstitial" => ads.sdkInterstitialViewState,
        "rewarded" => ads.sdkRewardedViewState,
        "rewardedInterstitial" => ads.rewardedInterstitialViewState,
        _ => ads.sdkOpenAppViewState,
    };
}
