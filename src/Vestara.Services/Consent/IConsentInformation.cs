namespace Vestara.Services.Consent;

/// <summary>
/// The consent service: the status, the player's choice, and the form that asks for it. Answers come on the
/// caller's thread (the main thread).
/// </summary>
public interface IConsentInformation
{
    ConsentStatus ConsentStatus { get; }

    /// <summary>True when the player agreed to personalised ads, false when they refused, null when they were never asked.</summary>
    bool? PersonalisedAds { get; }

    /// <summary>Raised after the player's choice changes (the form or the settings switch).</summary>
    event Action? Changed;

    void Update(ConsentRequestParameters parameters, Action<FormError?> done);

    bool IsConsentFormAvailable();

    /// <summary>Loads the form that asks through <paramref name="prompt"/>.</summary>
    void LoadConsentForm(IConsentPrompt? prompt, Action<IConsentForm?, FormError?> done);

    /// <summary>Records a choice made outside the form (the settings switch); the status becomes obtained.</summary>
    void Record(bool personalisedAds);
}
