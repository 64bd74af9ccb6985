using Vestara.Engine.Animation;
using Vestara.Engine.Core;
using Vestara.Engine.Graphics;
using Vestara.Engine.UI;

namespace Vestara.Game.Art;

/// <summary>
/// Makes styled nodes from the UI kit pictures so every screen shares one look. Each helper adds a named
/// child under <c>parent</c>; the caller places it (Place/Stretch) afterwards or through the returned node.
/// </summary>
public sealed partial class UiKit(ISpriteLibrary sprites)
{
    public static readonly ButtonLook PressLook = new(Color.White, new Color(0.86f, 0.82f, 0.86f), new Color(0.78f, 0.74f, 0.78f, 0.55f));

    public Sprite Sprite(string name) => sprites.Get(name);

    /// <summary>A burst of the style's look drawn with its particle picture (sparkles, petals, hearts, coins).</summary>
    public ParticleBurst Burst(string style) => Drawn(ParticleStyles.Make(style), style);

    /// <summary>The short burst of a picked item, drawn with the style's particle picture.</summary>
    public ParticleBurst PickBurst(string style) => Drawn(ParticleStyles.Pick(style), style);

    private ParticleBurst Drawn(ParticleBurst burst, string style)
    {
        burst.Sprite = sprites.Get(ParticleStyles.SpriteOf(style));
        return burst;
    }

    public Image Picture(Node parent, string name, string sprite, bool takesPointer = false)
    {
        var image = parent.AddChild(name).AddComponent(new Image { Sprite = sprites.Get(sprite), RaycastTarget = takesPointer });
        return image;
    }

    public Image Fill(Node parent, string name, Color color, bool takesPointer = false) =>
        parent.AddChild(name).AddComponent(new Image { Color = color, RaycastTarget = takesPointer });

    public Label Text(Node parent, string name, string text, float size, Color color, bool bold = false, HorizontalAlign align = HorizontalAlign.Center)
    {
        var label = parent.AddChild(name).AddComponent(new Label { Text = text, FontSize = size, Color = color, Bold = bold, Align = align, Wrap = false });
        return label;
    }

    /// <summary>Room between a text button's edge and its label; a button with an icon on the left asks for more there.</summary>
    public const float LabelInset = 24;

    /// <summary>A pill-shaped text button over a nine-sliced base; its label is the child "label".</summary>
    public Button TextButton(
        Node parent, string name, string text, string baseSprite = UiSprites.ButtonPrimary, Color? textColor = null,
        float textSize = Theme.ButtonTextSize, float labelLeft = LabelInset)
    {
        var node = parent.AddChild(name);
        node.AddComponent(new Image { Sprite = sprites.Get(baseSprite) });
        var label = Text(node, "label", text, textSize, textColor ?? Palette.White, bold: true);
        label.Node.Stretch(labelLeft, 8, LabelInset, 14);
        label.ShadowColor = textColor == null ? Palette.RoseDeep.WithAlpha(0.45f) : Color.Clear;
        label.ShadowOffset = new(0, 3);
        return node.AddComponent(new Button { Look = PressLook });
    }

    /// <summary>A round button: base picture with an icon child "icon" inset by <see cref="Theme.IconInset"/>.</summary>
    public Button IconButton(Node parent, string name, string icon, float size = Theme.RoundButton, string baseSprite = UiSprites.ButtonRound) =>
        IconButton(parent, name, icon, out _, size, baseSprite);

    /// <summary>A round button whose icon the caller swaps later (on/off states), handed out as <paramref name="iconImage"/>.</summary>
    public Button IconButton(Node parent, string name, string icon, out Image iconImage, float size = Theme.RoundButton, string baseSprite = UiSprites.ButtonRound)
    {
        var node = parent.AddChild(name);
        node.Size = new(size, size);
        node.AddComponent(new Image { Sprite = sprites.Get(baseSprite) });
        var inset = size * Theme.IconInset / Theme.RoundButton;
        iconImage = Picture(node, "icon", icon);
        iconImage.PreserveAspect = true;
        iconImage.Node.Stretch(inset, inset, inset, inset);
        return node.AddComponent(new Button { Look = PressLook });
    }

    /// <summary>A full-screen modal layer: a scrim that swallows taps, with a centred card "card" of the given size.</summary>
    public Node Dialog(Node parent, string name, float width, float height, out Node card)
    {
        var root = parent.AddChild(name);
        root.Stretch();
        root.AddComponent(new Image { Color = Palette.Scrim });
        card = Picture(root, "card", UiSprites.Panel, takesPointer: true).Node;
        card.Place(0.5f, 0.5f, width, height);
        return root;
    }
}
