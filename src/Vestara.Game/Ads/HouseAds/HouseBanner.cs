using Vestara.Engine.Core;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Graphics;
using Vestara.Engine.UI;
using Vestara.Game.Art;

namespace Vestara.Game.Ads.HouseAds;

/// <summary>
/// The house banner (node <c>houseBanner</c>): a 960×150 creative (it carries its own "AD" mark) at three quarters of its size, centred on
/// the bottom edge of the canvas. It only appears where the scene leaves room: while a control of the scene
/// lies under it, it stays hidden (logged once per scene), and it comes back by itself when the control goes.
/// Lives on the always-shown overlay so it keeps checking while its banner is hidden.
/// </summary>
public sealed class HouseBanner : Component
{
    public const string NodeName = "houseBanner";
    public const float BannerScale = 0.75f;

    private Node banner = null!;
    private Image picture = null!;
    private bool wanted;
    private Node? loggedFor;

    /// <summary>The ad manager wants the banner on screen (it may still be held back for room).</summary>
    public bool Wanted => wanted;

    public static HouseBanner Build(Node overlay, UiKit kit)
    {
        var component = overlay.AddComponent(new HouseBanner());
        component.picture = kit.Picture(overlay, NodeName, "menu/ads/petalpop/banner", takesPointer: true);
        component.banner = component.picture.Node.Place(0.5f, 1, 960, 150);
        component.banner.Scale = new(BannerScale, BannerScale);
        component.banner.SetActive(false);
        return component;
    }

    public void Show(Sprite creative)
    {
        picture.Sprite = creative;
        wanted = true;
        Refresh();
    }

    public void Hide()
    {
        wanted = false;
        banner.SetActive(false);
    }

    protected override void OnFrame() => Refresh();

    private void Refresh()
    {
        if (!wanted)
        {
            return;
        }

        var scene = World.SceneRoot;
        bool room = !SceneRoom.HasControlsUnder(scene, banner.CanvasRect);
        if (!room && scene != loggedFor)
        {
            loggedFor = scene;
            Log.Info("house banner kept hidden: it would cover controls of the scene");
        }

        if (banner.ActiveSelf != room)
        {
            banner.SetActive(room);
        }
    }
}
