using Vestara.Engine.Core;
using Vestara.Engine.Graphics;
using Vestara.Engine.UI;
using Vestara.Services.Consent;

namespace Vestara.Game.Menu;

/// <summary>
/// The settings switch for personalised ads: it shows the recorded choice (off when the player was never
/// asked) and records the other one when tapped; the ad manager passes every change on to the networks.
/// </summary>
public sealed class ConsentSwitch : Component
{
    public Image face = null!;

    public Sprite onSprite = null!;

    public Sprite offSprite = null!;

    /// <summary>Where the choice is kept; set by the binding.</summary>
    public IConsentInformation? consent;

    public bool IsOn => consent?.PersonalisedAds == true;

    public void OnClickSwitch()
    {
        if (consent == null)
        {
            return;
        }

        consent.Record(!IsOn);
        Refresh();
    }

    protected override void OnShown() => Refresh();

    private void Refresh() => face.Sprite = IsOn ? onSprite : offSprite;
}
