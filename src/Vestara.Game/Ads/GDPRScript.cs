using Vestara.Engine.Core;
using Vestara.Engine.Diagnostics;
using Vestara.Services.Consent;

namespace Vestara.Game.Ads;

/// <summary>
/// Runs the consent flow when its scene starts and then loads "Plugin". A recorded choice goes straight on;
/// otherwise the consent service is updated and, when it asks for consent, its form is shown in the game's
/// own dialog. Both answers obtain consent, so the form never comes back once answered; every error ends
/// the flow too, so nobody is held at the start.
/// </summary>
public sealed class GDPRScript(IConsentInformation consent) : Component
{
    public const string NextScene = "Plugin";

    /// <summary>A hashed test-device identifier; it only matters to a consent service in debug mode.</summary>
    public const string TestDeviceHashedId = "5E1F0C2A9B7D4E6F8A3C1B0D9E2F4A6C";

    /// <summary>The dialog the form asks in.</summary>
    public IConsentPrompt consentDialog = null!;

    /// <summary>The consent form last loaded, or none.</summary>
    public IConsentForm? _consentForm;

    private bool nextSceneRequested;

    /// <summary>Set once the flow has asked for "Plugin"; it asks only once.</summary>
    public bool Finished => nextSceneRequested;

    protected override void OnStart()
    {
        var debugSettings = new ConsentDebugSettings(DebugGeography.Eea, [TestDeviceHashedId]);
        var request = new ConsentRequestParameters(TagForUnderAgeOfConsent: false, debugSettings);
        if (consent.ConsentStatus == ConsentStatus.Obtained)
        {
            LoadNextScene();
            return;
        }

        consent.Update(request, OnConsentInfoUpdated);
    }

    private void OnConsentInfoUpdated(FormError? error)
    {
        if (error != null || consent.ConsentStatus == ConsentStatus.Obtained)
        {
            LogError("update", error);
            LoadNextScene();
        }
        else if (consent.IsConsentFormAvailable())
        {
            LoadConsentForm();
        }
        else
        {
            LoadNextScene();
        }
    }

    private void LoadConsentForm() => consent.LoadConsentForm(consentDialog, OnLoadConsentForm);

    private void OnLoadConsentForm(IConsentForm? form, FormError? error)
    {
        if (error != null)
        {
            LogError("form load", error);
            LoadNextScene();
            return;
        }

        _consentForm = form;
        if (consent.ConsentStatus == ConsentStatus.Required && form != null)
        {
            form.Show(OnShowForm);
        }
        else
        {
            LoadNextScene();
        }
    }

    private void OnShowForm(FormError? error)
    {
        if (error != null || consent.ConsentStatus == ConsentStatus.Obtained)
        {
            LogError("form show", error);
            LoadNextScene();
            return;
        }

        LoadConsentForm();
    }

    private static void LogError(string step, FormError? error)
    {
        if (error != null)
        {
            Log.Warning($"consent {step} failed ({error.Message}); the game goes on without asking");
        }
    }

    private void LoadNextScene()
    {
        if (nextSceneRequested || IsDestroyed)
        {
            return;
        }

        // "Plugin" shows the pictures already on screen here, so it switches at once rather than warming in the background.
        nextSceneRequested = true;
        World.Scenes.Load(NextScene);
    }
}
