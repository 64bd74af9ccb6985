/*
 * Drives GDPRScript through a headless world with a scripted consent service, checking which
 * service calls each outcome causes and that "Plugin" loads once. Paths pairs each scripted
 * service with the call sequence it should produce. ScriptedConsent stands in for the information
 * source, the prompt and the form at once. It runs its callbacks synchronously, so the order
 * recorded in Calls is the order in which the flow asked.
 */
using Vestara.Engine.Core;
using Vestara.Game.Ads;
using Vestara.Services.Consent;

namespace Vestara.Game.Tests.Startup;

/// <summary>The consent flow over a scripted consent service: every path ends in "Plugin", and only there.</summary>
public sealed class ConsentFlowTests
{
    /// <summary>
    /// Evaluating the property builds new services, so a run starts with empty Calls. In the
    /// two-show case the first show leaves the status at Required, so the script loads and shows
    /// again: "update load show load show".
    /// </summary>
    public static TheoryData<string, ScriptedConsent, string> Paths => new()
    {
        { "obtained at launch: no update", new ScriptedConsent(ConsentStatus.Obtained), "" },
        { "not required, no form", new ScriptedConsent(ConsentStatus.Unknown) { AfterUpdate = ConsentStatus.NotRequired }, "update" },
        { "update fails", new ScriptedConsent(ConsentStatus.Unknown) { UpdateError = true }, "update" },
        { "form load fails", new ScriptedConsent(ConsentStatus.Unknown) { AfterUpdate = ConsentStatus.Required, LoadError = true }, "update load" },
        { "form shows until obtained", new ScriptedConsent(ConsentStatus.Unknown) { AfterUpdate = ConsentStatus.Required, ShowsBeforeObtained = 2 }, "update load show load show" },
        { "form show fails", new ScriptedConsent(ConsentStatus.Unknown) { AfterUpdate = ConsentStatus.Required, ShowError = true }, "update load show" },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void Every_path_of_the_flow_ends_by_loading_plugin_once(string why, ScriptedConsent consent, string calls)
    {
        var world = new World();
        int pluginLoads = 0;
        world.Scenes.Register("Consent", root => root.AddChild("gdpr").AddComponent(new GDPRScript(consent) { consentDialog = consent }));
        // Only a counter is registered here, so the scene stays empty and a second load would
        // raise pluginLoads to 2.
        world.Scenes.Register(GDPRScript.NextScene, _ => pluginLoads++);
        world.Scenes.LoadNow("Consent");
        var driver = new SceneDriver(world);
        driver.Frames(10);
        Assert.Equal(calls, string.Join(" ", consent.Calls));
        Assert.True(world.Scenes.ActiveSceneName == GDPRScript.NextScene, why);
        Assert.Equal(1, pluginLoads);
    }

    /// <summary>A consent service that answers as told; it is its own prompt, recording a choice on the last show.</summary>
    public sealed class ScriptedConsent(ConsentStatus atLaunch) : IConsentInformation, IConsentPrompt, IConsentForm
    {
        private readonly ConsentStatus? afterUpdate;

        /// <summary>
        /// Falls back to the launch status when a case leaves it out: the failing update starts at
        /// Unknown and is still Unknown afterwards.
        /// </summary>
        public ConsentStatus AfterUpdate
        {
            get => afterUpdate ?? atLaunch;
            init => afterUpdate = value;
        }

        public bool UpdateError { get; init; }

        public bool LoadError { get; init; }

        public bool ShowError { get; init; }

        /// <summary>
        /// The number of the show that records the choice; with the default of 1 the first show
        /// does.
        /// </summary>
        public int ShowsBeforeObtained { get; init; } = 1;

        public List<string> Calls { get; } = [];

        private ConsentStatus? current;

        public ConsentStatus ConsentStatus
        {
            get => current ?? atLaunch;
            private set => current = value;
        }

        public bool? PersonalisedAds { get; private set; }

        public event Action? Changed;

        public void Update(ConsentRequestParameters parameters, Action<FormError?> done)
        {
            Calls.Add("update");
            // The status changes before the callback runs, because the flow may read it from
            // inside done.
            ConsentStatus = AfterUpdate;
            done(UpdateError ? new FormError("no answer") : null);
        }

        public bool IsConsentFormAvailable() => ConsentStatus == ConsentStatus.Required;

        public void LoadConsentForm(IConsentPrompt? prompt, Action<IConsentForm?, FormError?> done)
        {
            Calls.Add("load");
            // Exactly one argument is non-null: the form on success, the error on failure.
            done(LoadError ? null : this, LoadError ? new FormError("no form") : null);
        }

        public void Show(Action<FormError?> done)
        {
            Calls.Add("show");
            // The count includes the call just added, so with a value of 2 the second show
            // records. A failing show leaves the status as it was.
            if (Calls.Count(c => c == "show") >= ShowsBeforeObtained && !ShowError)
            {
                Record(false);
            }

            done(ShowError ? new FormError("closed") : null);
        }

        public void Ask(Action<bool> onAnswer) => onAnswer(false);

        /// <summary>
        /// Choice and status are both set before Changed is raised, so a subscriber reads the new
        /// values.
        /// </summary>
        public void Record(bool personalisedAds)
        {
            PersonalisedAds = personalisedAds;
            ConsentStatus = ConsentStatus.Obtained;
            Changed?.Invoke();
        }

        public override string ToString() => $"starts {atLaunch}";
    }
}
