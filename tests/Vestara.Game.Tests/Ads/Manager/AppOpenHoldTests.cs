using Vestara.Game.Ads;

namespace Vestara.Game.Tests.Ads.Manager;

public sealed class AppOpenHoldTests
{
    /// <summary>The start's app-open ad, due 3 s after its load, is left unshown once the player has started a match.</summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void The_first_app_open_ad_is_not_shown_over_a_match_entry(bool matchEntry, int shows)
    {
        using var w = new ManagerWorld();
        w.Initialized();
        w.Sdk.Complete("appOpen", fill: true);
        w.Ads.MatchEntryUnderWay = matchEntry;
        w.Seconds(MyAdsManager.AppOpenShowAfterSeconds + 0.05f);
        Assert.Equal(shows, w.Sdk.Ads["appOpen"].Shows);
        Assert.Equal(AdViewState.IsLoaded, w.Ads.sdkOpenAppViewState);
    }
}
