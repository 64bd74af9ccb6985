using Vestara.Engine.Core;
using Vestara.Engine.Graphics;
using Vestara.Game.Art;

namespace Vestara.Game.Ads.HouseAds;

/// <summary>
/// The kept canvas the house ads draw on (node <c>houseAdsCanvas</c>), the last child of the ad manager's
/// node: the kept nodes draw after the scene and are hit first, so what shows here covers every scene.
/// </summary>
internal sealed class HouseAdLayer
{
    public const string NodeName = "houseAdsCanvas";

    private HouseAdLayer(Node root, HouseBanner banner, HouseAdScreen screen)
    {
        Root = root;
        Banner = banner;
        Screen = screen;
    }

    public Node Root { get; }

    public HouseBanner Banner { get; }

    public HouseAdScreen Screen { get; }

    /// <summary>
    /// Builds the layer under <paramref name="owner"/>, which sits at the centre of the canvas as the kept
    /// services node does; the layer spans the whole canvas from there.
    /// </summary>
    public static HouseAdLayer Build(Node owner, UiKit kit)
    {
        var root = owner.AddChild(NodeName).Place(0.5f, 0.5f, Canvas.Width, Canvas.Height);
        var banner = HouseBanner.Build(root, kit);
        // Added after the banner so a full-screen ad covers it.
        var screen = HouseAdScreen.Build(root, kit);
        return new HouseAdLayer(root, banner, screen);
    }

    /// <summary>Moves the layer, and its owner among the kept nodes, to the front: kept nodes added later would draw over it.</summary>
    public void BringToFront()
    {
        var owner = Root.Parent!;
        Root.SetSiblingIndex(owner.Children.Count - 1);
        if (owner.Parent is { } keptRoot)
        {
            owner.SetSiblingIndex(keptRoot.Children.Count - 1);
        }
    }
}
