namespace Vestara.Services.Consent;

/// <summary>Where the player stands on personalised ads, as the consent service reports it.</summary>
public enum ConsentStatus
{
    Unknown = 0,
    NotRequired = 1,
    Required = 2,
    Obtained = 3,
}

/// <summary>Pretends the device is in (or outside) the region whose law asks for consent; for testing the form.</summary>
public enum DebugGeography
{
    Disabled,
    Eea,
    NotEea,
}

public sealed record ConsentDebugSettings(DebugGeography DebugGeography, IReadOnlyList<string> TestDeviceHashedIds);

public sealed record ConsentRequestParameters(bool TagForUnderAgeOfConsent, ConsentDebugSettings DebugSettings);

/// <summary>Why a consent step failed.</summary>
public sealed record FormError(string Message);

/// <summary>A loaded consent form; showing it asks the player and reports when the form is gone.</summary>
public interface IConsentForm
{
    void Show(Action<FormError?> done);
}

/// <summary>The on-screen question the form puts to the player: true for consent, false for refusal.</summary>
public interface IConsentPrompt
{
    void Ask(Action<bool> onAnswer);
}
