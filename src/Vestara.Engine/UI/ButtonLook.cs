using Vestara.Engine.Graphics;

namespace Vestara.Engine.UI;

/// <summary>How a button shows its state; swappable without touching the button's behaviour.</summary>
public sealed record ButtonLook(Color Normal, Color Pressed, Color Disabled)
{
    public static readonly ButtonLook Default = new(Color.White, new Color(0.85f, 0.85f, 0.88f), new Color(0.72f, 0.72f, 0.72f, 0.6f));

    public Sprite? PressedSprite { get; init; }

    public Sprite? DisabledSprite { get; init; }

    /// <summary>The tint while the pointer rests on the button; by default a step from normal towards pressed.</summary>
    public Color Hovered
    {
        get => hovered ?? Color.Lerp(Normal, Pressed, HoverShare);
        init => hovered = value;
    }

    private const float HoverShare = 0.6f;

    private readonly Color? hovered;
}
