using Vestara.Engine.Graphics;

namespace Vestara.Engine.UI;

/// <summary>How a button shows its state; swappable without touching the button's behaviour.</summary>
public sealed record ButtonLook(Color Normal, Color Pressed, Color Disabled)
{
    public static readonly ButtonLook Default = new(Color.White, new Color(0.85f, 0.85f, 0.88f), new Color(0.72f, 0.72f, 0.72f, 0.6f));

    public Sprite? PressedSprite { get; init; }

    public Sprite? DisabledSprite { get; init; }
}
