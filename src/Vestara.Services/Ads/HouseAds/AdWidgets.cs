using Vestara.Engine.Core;
using Vestara.Engine.Graphics;
using Vestara.Engine.UI;

namespace Vestara.Services.Ads.HouseAds;

/// <summary>
/// The provider's own controls. It draws with its own look, not the game's: an ad's close button and
/// countdown look the same in every game that shows it.
/// </summary>
internal sealed class AdWidgets(ISpriteLibrary sprites)
{
    public static readonly Color Ink = Color.FromRgb(0x2B2B33);
    public static readonly ButtonLook PressLook = new(Color.White, new Color(0.82f, 0.82f, 0.86f), new Color(0.7f, 0.7f, 0.74f, 0.5f));

    public const string Close = "ui/icon/close";
    public const string Round = "ui/button/round";
    public const string Badge = "ui/badge/countdown";
    public const string Pill = "ui/panel/counter";
    public const string Backdrop = "menu/loading/background";

    public Sprite Sprite(string name) => sprites.Get(name);

    public Image Picture(Node parent, string name, string sprite, bool takesPointer = false) =>
        parent.AddChild(name).AddComponent(new Image { Sprite = sprites.Get(sprite), RaycastTarget = takesPointer });

    public Label Text(Node parent, string name, string text, float size, Color color) =>
        parent.AddChild(name).AddComponent(new Label { Text = text, FontSize = size, Color = color, Bold = true, Align = HorizontalAlign.Center, Wrap = false });

    /// <summary>A round button with the close cross, <paramref name="size"/> canvas pixels across.</summary>
    public Button CloseButton(Node parent, string name, float size)
    {
        var node = parent.AddChild(name);
        node.Size = new(size, size);
        node.AddComponent(new Image { Sprite = sprites.Get(Round) });
        var icon = Picture(node, "icon", Close);
        icon.PreserveAspect = true;
        float inset = size * 0.22f;
        icon.Node.Stretch(inset, inset, inset, inset);
        return node.AddComponent(new Button { Look = PressLook });
    }
}
