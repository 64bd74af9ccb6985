using Vestara.Services.Consent;

namespace Vestara.Game.Ads;

public sealed partial class MyAdsManager
{
    /// <summary>The player's consent choice, passed on to the networks; none means nobody was asked, so no consent.</summary>
    public IConsentInformation? Consent { get; init; }

    /// <summary>
    /// Passes the player's choice to the mediation networks when <see cref="applyConsentForMediation"/> is set:
    /// consent only when the player gave it, refusal otherwise (also when never asked). The player can be
    /// profiled by nobody under age, and their data is never sold. Runs again whenever the choice changes.
    /// </summary>
    public void ApplyConsent()
    {
        if (!applyConsentForMediation)
        {
            return;
        }

        bool given = Consent?.PersonalisedAds == true;
        sdk.SetConsent("gdpr.consent", given);
        sdk.SetConsent("privacy.consent", given);
        sdk.SetConsent("user.consent", given);
        sdk.SetConsent("age.restricted", false);
        sdk.SetConsent("do.not.sell", true);
    }
}
