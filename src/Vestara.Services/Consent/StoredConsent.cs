using Vestara.Engine.Diagnostics;
using Vestara.Engine.Storage;

namespace Vestara.Services.Consent;

/// <summary>
/// Consent stand-in kept in the preference store, so a choice made once holds on later starts. The desktop
/// game asks every player (only a debug geography outside the region makes consent not required); the form
/// is the game's own dialog, and either answer obtains consent, so nobody is asked in a loop.
/// </summary>
public sealed class StoredConsent(PreferenceStore store) : IConsentInformation
{
    public const string StatusKey = "ConsentStatus";

    /// <summary>1 consent, 0 refused, -1 never asked.</summary>
    public const string ChoiceKey = "ConsentPersonalisedAds";

    public event Action? Changed;

    public ConsentStatus ConsentStatus
    {
        get
        {
            int stored = store.GetInt(StatusKey, (int)ConsentStatus.Unknown);
            if (Enum.IsDefined(typeof(ConsentStatus), stored))
            {
                return (ConsentStatus)stored;
            }

            Log.Warning($"stored consent status {stored} is not one we know; the player is asked again");
            return ConsentStatus.Unknown;
        }
    }

    public bool? PersonalisedAds => store.GetInt(ChoiceKey, -1) switch
    {
        1 => true,
        0 => false,
        _ => null,
    };

    public void Update(ConsentRequestParameters parameters, Action<FormError?> done)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        ArgumentNullException.ThrowIfNull(done);
        if (ConsentStatus != ConsentStatus.Obtained)
        {
            bool outside = parameters.DebugSettings.DebugGeography == DebugGeography.NotEea;
            SetStatus(outside ? ConsentStatus.NotRequired : ConsentStatus.Required);
        }

        done(null);
    }

    public bool IsConsentFormAvailable() => ConsentStatus == ConsentStatus.Required;

    public void LoadConsentForm(IConsentPrompt? prompt, Action<IConsentForm?, FormError?> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        if (prompt == null)
        {
            done(null, new FormError("no consent dialog to show the form in"));
            return;
        }

        done(new Form(this, prompt), null);
    }

    public void Record(bool personalisedAds)
    {
        store.SetInt(ChoiceKey, personalisedAds ? 1 : 0);
        SetStatus(ConsentStatus.Obtained);
        store.Save();
        Log.Info(personalisedAds ? "consent: personalised ads allowed" : "consent: personalised ads refused");
        Changed?.Invoke();
    }

    private void SetStatus(ConsentStatus status) => store.SetInt(StatusKey, (int)status);

    private sealed class Form(StoredConsent owner, IConsentPrompt prompt) : IConsentForm
    {
        public void Show(Action<FormError?> done)
        {
            ArgumentNullException.ThrowIfNull(done);
            prompt.Ask(choice =>
            {
                owner.Record(choice);
                done(null);
            });
        }
    }
}
