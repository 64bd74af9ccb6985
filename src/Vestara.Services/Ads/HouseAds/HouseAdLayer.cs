using Vestara.Engine.Core;
using Vestara.Engine.Graphics;

namespace Vestara.Services.Ads.HouseAds;

/// <summary>
/// The kept canvas the house ads draw on (node <c>houseAdsCanvas</c>), the last child of the provider's
/// node: the kept nodes draw after the scene and are hit first, so what shows here covers every scene.
/// Banner slots sit under the full-screen ad, which covers them.
/// </summary>
internal sealed class HouseAdLayer
{
    public const string NodeName = "houseAdsCanvas";

    private HouseAdLayer(Node root, HouseAdScreen screen, AdWidgets widgets)
    {
        Root = root;
        Screen = screen;
        Widgets = widgets;
    }

    public Node Root { get; }

    public HouseAdScreen Screen { get; }

    public AdWidgets Widgets { get; }

    /// <summary>
    /// Builds the layer under <paramref name="owner"/>, which sits at the centre of the canvas as the kept
    /// services node does; the layer spans the whole canvas from there.
    /// </summary>
    public static HouseAdLayer Build(Node owner, AdWidgets widgets)
    {
        var root = owner.AddChild(NodeName).Place(0.5f, 0.5f, Canvas.Width, Canvas.Height);
        var screen = HouseAdScreen.Build(root, widgets);
        return new HouseAdLayer(root, screen, widgets);
    }

    /// <summary>A new banner slot, drawn under the full-screen ad.</summary>
    public HouseBanner AddBanner(string name, AdSize size, AdPosition position)
    {
        var banner = HouseBanner.Build(Root, Widgets, name, size, position);
        banner.Node.SetSiblingIndex(Screen.Node.SiblingIndex);
        return banner;
    }

    /// <summary>Moves the layer, and each node above it up to the kept root, to the front: kept nodes added later would draw over it.</summary>
    public void BringToFront()
    {
        for (var node = Root; node.Parent is { } parent; node = parent)
        {
            node.SetSiblingIndex(parent.Children.Count - 1);
        }
    }
}
