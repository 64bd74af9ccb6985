using Vestara.Engine.Core;
using Vestara.Engine.Graphics;
using Vestara.Engine.Input;

namespace Vestara.Engine.UI;

/// <summary>
/// A tappable control: runs its click listeners on a tap while interactable. Its look tints the target image
/// (its own by default), and swaps its sprite when the look has one, for the pressed and disabled states.
/// Setting <see cref="Interactable"/> from code fires nothing. A pointer resting on it shows the hover tint.
/// </summary>
public sealed class Button : Component, IPressHandler, IClickHandler, IHoverHandler, ISpriteUser
{
    private bool interactable = true;
    private bool pressed;
    private bool pointerOver;

    public ClickEvent Clicked { get; private set; } = new();

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            ApplyLook();
        }
    }

    public ButtonLook Look { get; set; } = ButtonLook.Default;

    /// <summary>The image the look tints; the node's own image when not set.</summary>
    public Image? TargetGraphic { get; set; }

    /// <summary>Called by taps; also usable by tests and scripts to act like a tap.</summary>
    public void Click()
    {
        if (interactable && IsActiveAndShown && CanvasGroup.AllowsInteraction(Node))
        {
            Clicked.Invoke();
        }
    }

    protected override void OnCloned() => Clicked = new ClickEvent();

    public bool AcceptsTap => interactable && CanvasGroup.AllowsInteraction(Node);

    public bool IsHovered => pointerOver;

    protected override void OnShown()
    {
        pressed = false;
        pointerOver = false;
        ApplyLook();
    }

    public void OnHoverChanged(bool hovered)
    {
        pointerOver = hovered;
        ApplyLook();
    }

    public void OnPress(PointerEvent e)
    {
        pressed = interactable && CanvasGroup.AllowsInteraction(Node);
        ApplyLook();
    }

    public void OnRelease(PointerEvent e, bool inside)
    {
        pressed = false;
        ApplyLook();
    }

    public void OnClick(PointerEvent e) => Click();

    private void ApplyLook()
    {
        var target = TargetGraphic ?? (Created ? Node.GetComponent<Image>() : null);
        if (target == null)
        {
            return;
        }

        target.LookTint = !interactable ? Look.Disabled : pressed ? Look.Pressed : pointerOver ? Look.Hovered : Look.Normal;
        target.LookSprite = !interactable ? Look.DisabledSprite : pressed ? Look.PressedSprite : null;
    }

    /// <summary>The look's sprites load with the scene, so the first press does not wait for a picture.</summary>
    public void CollectSprites(List<Sprite> into)
    {
        if (Look.PressedSprite is { } pressedSprite)
        {
            into.Add(pressedSprite);
        }

        if (Look.DisabledSprite is { } disabledSprite)
        {
            into.Add(disabledSprite);
        }
    }
}
