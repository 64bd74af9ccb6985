using Vestara.Engine.Core;
using Vestara.Engine.Graphics;
using Vestara.Engine.Input;

namespace Vestara.Engine.UI;

/// <summary>
/// An on/off switch flipped by a tap while interactable. Its look: <see cref="OnMark"/> is shown only while on,
/// and <see cref="TargetImage"/> (the node's own image when not set) shows <see cref="OnSprite"/> or <see cref="OffSprite"/>.
/// A tap fires <see cref="ValueChanged"/>; setting <see cref="IsOn"/> from code fires nothing.
/// </summary>
public sealed class Toggle : Component, IClickHandler
{
    private bool isOn;

    public bool IsOn
    {
        get => isOn;
        set
        {
            isOn = value;
            ApplyLook();
        }
    }

    public bool Interactable { get; set; } = true;

    public Node? OnMark { get; set; }

    public Image? TargetImage { get; set; }

    public Sprite? OnSprite { get; set; }

    public Sprite? OffSprite { get; set; }

    public ValueEvent<bool> ValueChanged { get; private set; } = new();

    /// <summary>Flips the switch as a tap would.</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndShown || !CanvasGroup.AllowsInteraction(Node))
        {
            return;
        }

        IsOn = !isOn;
        ValueChanged.Invoke(isOn);
    }

    public void OnClick(PointerEvent e) => Click();

    protected override void OnCloned() => ValueChanged = new ValueEvent<bool>();

    protected override void OnShown() => ApplyLook();

    private void ApplyLook()
    {
        OnMark?.SetActive(isOn);
        var image = TargetImage ?? (Created ? Node.GetComponent<Image>() : null);
        var sprite = isOn ? OnSprite : OffSprite;
        if (image != null && sprite != null)
        {
            image.Sprite = sprite;
        }
    }
}
