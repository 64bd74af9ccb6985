/*
 * Checks how MyAdsManager.Instance is resolved: a registered manager is returned first, a
 * destroyed one gives way to a manager found in the loaded scene, and with none to find the result
 * is null. The lookup is static, so each test works in its own ServicesWorld, whose disposal
 * resets that state.
 */
using Vestara.Game.Ads;

namespace Vestara.Game.Tests.Ads;

public sealed class MyAdsManagerTests : IDisposable
{
    private readonly ServicesWorld services = new();

    public void Dispose() => services.Dispose();

    [Fact]
    public void A_destroyed_manager_is_replaced_by_one_found_in_the_scene_which_is_then_kept()
    {
        services.World.Scenes.Register("Menu", root => root.AddChild("adsManager").AddComponent(new RecordingAdManager()));
        services.World.Scenes.Register("GameScene", _ => { });
        services.World.Scenes.LoadNow("Menu");
        var registered = services.AddKeptNode("oldAds").AddComponent(new RecordingAdManager());
        MyAdsManager.Register(registered);
        MyAdsManager.SearchIn(services.World);
        Assert.Same(registered, MyAdsManager.Instance);

        registered.Node.Destroy();
        services.Advance(SceneDriver.Frame);
        var found = Assert.IsType<RecordingAdManager>(MyAdsManager.Instance);
        Assert.Equal("adsManager", found.Node.Name);

        // GameScene registers nothing, so the checks below pass only if the manager found in Menu
        // outlives the scene it came from.
        services.World.Scenes.Load("GameScene");
        services.Advance(SceneDriver.Frame);
        Assert.Same(found, MyAdsManager.Instance);
        Assert.False(found.IsDestroyed);
    }

    [Fact]
    public void Without_any_manager_the_lookup_is_null()
    {
        MyAdsManager.SearchIn(services.World);
        Assert.Null(MyAdsManager.Instance);
    }
}
