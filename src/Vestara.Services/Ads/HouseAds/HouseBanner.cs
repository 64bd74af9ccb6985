using Vestara.Engine.Core;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Graphics;
using Vestara.Engine.UI;

namespace Vestara.Services.Ads.HouseAds;

/// <summary>
/// One banner slot: the creative (it carries its own "AD" mark and frame) at its position, sized from the
/// ad size. It only appears where the scene leaves room: while a control of
/// the scene lies under it, it stays hidden (logged once per scene), and it comes back by itself when the
/// control goes. The component sits on the always-shown layer so it keeps checking while the slot is hidden.
/// </summary>
internal sealed class HouseBanner : Component
{
    /// <summary>Canvas pixels per point of an ad size: a banner takes about two thirds of the canvas width.</summary>
    public const float PixelsPerPoint = 2.25f;

    private Node slot = null!;
    private Image picture = null!;
    private bool wanted;
    private Node? loggedFor;

    public static HouseBanner Build(Node layer, AdWidgets widgets, string name, AdSize size, AdPosition position)
    {
        var holder = layer.AddChild(name + "Slot").Stretch();
        var component = holder.AddComponent(new HouseBanner());
        float width = size.Width * PixelsPerPoint;
        float height = size.Height * PixelsPerPoint;
        var (ax, ay) = Anchor(position);
        component.picture = widgets.Picture(holder, name, AdWidgets.Pill, takesPointer: true);
        component.slot = component.picture.Node.Place(ax, ay, width, height);
        component.slot.SetActive(false);
        return component;
    }

    private static (float X, float Y) Anchor(AdPosition position) => position switch
    {
        AdPosition.Top => (0.5f, 0),
        AdPosition.TopLeft => (0, 0),
        AdPosition.TopRight => (1, 0),
        AdPosition.BottomLeft => (0, 1),
        AdPosition.BottomRight => (1, 1),
        AdPosition.Center => (0.5f, 0.5f),
        _ => (0.5f, 1),
    };

    public void Show(Sprite creative)
    {
        picture.Sprite = creative;
        wanted = true;
        Refresh();
    }

    public void Hide()
    {
        wanted = false;
        slot.SetActive(false);
    }

    protected override void OnFrame() => Refresh();

    private void Refresh()
    {
        if (!wanted)
        {
            return;
        }

        var scene = World.SceneRoot;
        bool room = !SceneRoom.HasControlsUnder(scene, slot.CanvasRect);
        if (!room && scene != loggedFor)
        {
            loggedFor = scene;
            Log.Info($"house {slot.Name} kept hidden: it would cover controls of the scene");
        }

        if (slot.ActiveSelf != room)
        {
            slot.SetActive(room);
        }
    }
}
