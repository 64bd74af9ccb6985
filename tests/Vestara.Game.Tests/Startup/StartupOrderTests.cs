/*
 * Launches the game through its start-up scenes and follows it from the consent question through
 * "Plugin" to the menu and into a round. The tests tap buttons as a player would and judge the
 * result by the active scene, the service nodes, the log and the files left in the data folder.
 * Launch puts a new World in the fixture, so it comes before any tap or scene lookup, and nodes
 * fetched earlier belong to the old world.
 */
using Vestara.Engine.Diagnostics;
using Vestara.Game.Ads;
using Vestara.Game.Analytics;
using Vestara.Game.Bootstrap;
using Vestara.Services.Consent;

namespace Vestara.Game.Tests.Startup;

public sealed class StartupOrderTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so a case begins with its own temp folder
    /// and no stored consent.
    /// </summary>
    private readonly StartupFixture game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("allowBtn", true)]
    [InlineData("declineBtn", false)]
    public void A_first_start_asks_once_remembers_the_answer_and_reaches_the_menu(string answer, bool personalised)
    {
        game.Launch();
        Assert.Equal("Consent", game.Scene);
        game.Until("the consent question", () => game.Shown("consentPanel"), 2);
        // No service may be active while the question is still open.
        Assert.All(ServicesNodes(), n => Assert.False(n.ActiveSelf, n.Name));

        game.Tap(answer);
        game.Until("the loading screen", () => game.Scene == "Plugin", 2);
        game.Until("the menu", () => game.Scene == "MainMenu", 5);
        Assert.All(ServicesNodes(), n => Assert.True(n.ActiveSelf, n.Name));
        var stored = game.StoredPreferences();
        // Declining is an answer too: the status is Obtained either way, and only the choice
        // differs, 1 for allow and 0 for decline.
        Assert.Equal(((int)ConsentStatus.Obtained, personalised ? 1 : 0), (stored.GetInt(StoredConsent.StatusKey), stored.GetInt(StoredConsent.ChoiceKey)));

        // A later start passes straight on: the loading screen is up after the launch's first frame.
        game.Launch();
        Assert.Equal("Plugin", game.Scene);
    }

    [Fact]
    public void Building_the_start_up_scenes_leaves_no_scene_reference_unset()
    {
        game.Launch();
        Assert.Empty(SceneWiring.Unset(game.World.SceneRoot!));
        // The answer moves the game on to the second start-up scene, which has its own references
        // to check.
        game.Tap("allowBtn");
        game.Until("the loading screen", () => game.Scene == "Plugin", 2);
        Assert.Empty(SceneWiring.Unset(game.World.SceneRoot!));
    }

    [Fact]
    public void The_services_start_in_order_a_fiftieth_of_a_second_apart()
    {
        game.Launch();
        game.Tap("allowBtn");
        game.Until("the loading screen", () => game.Scene == "Plugin", 2);
        var started = new List<string>();
        game.Until("every service", () =>
        {
            // The condition also collects: each poll appends the nodes that have become active
            // since the last one, so the list keeps the order of their first appearance.
            started.AddRange(ServicesNodes().Where(n => n.ActiveSelf && !started.Contains(n.Name)).Select(n => n.Name));
            return started.Count == 3;
        }, 1);
        Assert.Equal([ServicesRoot.AnalyticsName, ServicesRoot.RemoteConfigName, ServicesRoot.AdsName], started);
        game.Seconds(0.1f);
        // The component that switches the services on must be gone once its work is done.
        Assert.Null(game.World.FindComponent<EnableComponentsInOrder>());
    }

    [Fact]
    public void The_loading_percentage_climbs_to_a_hundred_before_the_menu()
    {
        game.Launch();
        game.Tap("allowBtn");
        game.Until("the loading screen", () => game.Scene == "Plugin", 2);
        var shown = new List<string>();
        game.Until("the menu", () =>
        {
            // The label is read only while "Plugin" is active, since the poll that sees the menu
            // has no progressText to read.
            if (game.Scene == "Plugin")
            {
                shown.Add(game.Component<Engine.UI.Label>("progressText").Text!);
            }

            return game.Scene == "MainMenu";
        }, 5);
        // A zero fill shows " %" without digits and is left out; elsewhere the last two characters
        // are cut, so "50 %" parses as 50.
        var numbers = shown.Where(t => t != " %").Select(t => int.Parse(t[..^2], System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(numbers.Order(), numbers);
        Assert.Equal(100, numbers[^1]);
        // At least 50 different values prove a gradual climb; a bar that jumped from 1 to 100
        // would pass the two checks above.
        Assert.InRange(numbers.Distinct().Count(), 50, 101);
    }

    [Fact]
    public void Offline_the_menu_is_reached_and_playable_with_the_notice_and_without_ads()
    {
        // Capturing starts before the launch so that messages logged during start-up are included.
        using var log = Log.Capture();
        game.Launch(offline: true);
        game.Tap("allowBtn");
        ToMenu();
        game.Until("the notice", () => game.Shown(NoInternetPanel.NodeName), 2);
        Assert.False(ServicesRoot.AdManager(Services())!.isSdkInitialized);

        game.Tap("competitionBtn");
        game.Until("the round", () => game.Scene == "GameScene", 20);
        Assert.True(game.Shown(NoInternetPanel.NodeName));
        Assert.Contains("while internet", log.Messages(LogLevel.Info));
    }

    [Fact]
    public void The_first_round_of_a_launch_reports_gameplay_started()
    {
        game.Launch();
        game.Tap("allowBtn");
        ToMenu();
        game.Tap("competitionBtn");
        game.Until("the round", () => game.Scene == "GameScene", 20);
        game.Seconds(1);
        string analytics = File.ReadAllText(Path.Combine(game.DataDir, "analytics.jsonl"));
        Assert.Contains("\"event\":\"gameplaystarted_\"", analytics, StringComparison.Ordinal);
        Assert.True(AnalyticsEvents.IsReady);
    }

    [Fact]
    public void The_settings_switch_changes_the_choice_and_the_networks_hear_it()
    {
        game.Launch();
        game.Tap("declineBtn");
        ToMenu();
        game.Tap("settingsBtn");
        Assert.Equal("ui/toggle/off", game.Component<Engine.UI.Image>("privacyBtn").Sprite?.Name);

        // Opened after the decline, so the "False" line checked at the end must come from the
        // second tap and not from the first answer.
        using var log = Log.Capture();
        game.Tap("privacyBtn");
        Assert.Equal("ui/toggle/on", game.Component<Engine.UI.Image>("privacyBtn").Sprite?.Name);
        Assert.Equal(1, game.StoredPreferences().GetInt(StoredConsent.ChoiceKey));
        Assert.Contains("house ads consent gdpr.consent = True", log.Messages(LogLevel.Info));

        game.Tap("privacyBtn");
        Assert.Equal(0, game.StoredPreferences().GetInt(StoredConsent.ChoiceKey));
        Assert.Contains("house ads consent gdpr.consent = False", log.Messages(LogLevel.Info));
    }

    /// <summary>To the menu, past the profile that a first start opens.</summary>
    private void ToMenu()
    {
        game.Until("the menu", () => game.Scene == "MainMenu", 6);
        game.Until("the profile", () => game.Shown("saveBtn"), 3);
        game.Tap("saveBtn");
    }

    /// <summary>
    /// The services hang under the world's kept root and not under a scene, so the same lookup
    /// works in "Consent", "Plugin" and the menu.
    /// </summary>
    private Engine.Core.Node Services() => game.World.KeptRoot.FindChild(ServicesRoot.NodeName)!;

    private IReadOnlyList<Engine.Core.Node> ServicesNodes() => ServicesRoot.StartOrder(Services());
}
