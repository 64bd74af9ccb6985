/*
 * Checks when the menu asks for its banner if the remote flags arrive before or after it opens.
 * The head start decides how much of the services' start-up has passed at launch, and the scripted
 * client completes fetches when the test says so. Counting "banner" calls in the ad recorder gives
 * the result.
 */
using Vestara.Engine.Storage;
using Vestara.Game.Ads;
using Vestara.Game.Tests.Ads;

namespace Vestara.Game.Tests.Menu;

public sealed class MenuBannerTests
{
    /// <summary>
    /// The menu's banner request at start, then once more when the flags it waited for arrive: the stored
    /// flags 0.3 s after the configuration starts, then each completed fetch ("1" banner on, "0" off).
    /// </summary>
    [Theory]
    [InlineData("flags not read yet, then the store's defaults", 0.1f, null, "", 0, 1)]
    [InlineData("stored off, the fetch turns it on", 1f, 0, "1", 0, 1)]
    [InlineData("stored off, the fetch keeps it off, a later one turns it on", 1f, 0, "0 1", 0, 1)]
    [InlineData("stored off and kept off", 1f, 0, "0", 0, 0)]
    [InlineData("allowed at start: asked once only", 1f, 1, "1", 1, 1)]
    public void The_first_menu_shows_its_banner_once_the_remote_flags_allow_it(
        string situation, float headStart, int? storedBanner, string fetches, int atStart, int atEnd)
    {
        var remote = new ScriptedRemoteConfig();
        using var f = new MenuFixture { RemoteConfig = remote, ServicesHeadStart = headStart };
        f.Saved(_ => { });
        // Null leaves the key out of the store altogether, which is a different case from a stored
        // 0.
        if (storedBanner is int stored)
        {
            var preferences = new PreferenceStore(f.Folders.DataFile(PreferenceStore.FileName));
            preferences.SetInt(AdsRemoteConfigManager.Keys.BannerShow, stored);
            preferences.Save();
        }

        f.Launch();
        // With a head start of 0.1 s the stored flags are still due at 0.3 s, so no request is
        // expected yet; the half second below takes the clock past that point.
        Assert.True(atStart == Banners(f), situation);
        f.Driver.Seconds(0.5f);
        // Dropping empty entries makes "" mean no fetch, while "0 1" completes two in turn.
        foreach (string banner in fetches.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            remote.Complete(RemoteFlags.Json("BannerShow=" + banner));
            f.Driver.Frames();
        }

        Assert.Equal(atEnd, Banners(f));
    }

    [Fact]
    public void A_menu_that_is_gone_asks_for_no_banner_when_the_flags_arrive()
    {
        var remote = new ScriptedRemoteConfig();
        using var f = new MenuFixture { RemoteConfig = remote, ServicesHeadStart = 0.1f };
        f.Saved(_ => { });
        f.Launch();
        // The menu is replaced before the flags are due, so a handler it left behind would show up
        // as a banner call.
        f.World.Scenes.LoadNow("GameScene");
        f.Driver.Seconds(0.5f);
        remote.Complete(RemoteFlags.Json());
        Assert.Equal(0, Banners(f));
    }

    private static int Banners(MenuFixture f) => f.Ads.Calls.Count(c => c == "banner");
}
