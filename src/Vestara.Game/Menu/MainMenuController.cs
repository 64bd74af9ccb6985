using System.Globalization;
using Vestara.Engine.Audio;
using Vestara.Engine.Core;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Graphics;
using Vestara.Engine.Random;
using Vestara.Engine.Storage;
using Vestara.Engine.UI;
using Vestara.Game.Ads;
using Vestara.Game.Analytics;
using Vestara.Game.Hud;
using Vestara.Game.Persistence;

namespace Vestara.Game.Menu;

/// <summary>
/// The main menu, the hub every round returns to: coins, wins and profile, the model choice, the music and
/// sound switches, the reward entry points, and match entry by the card shuffle or an invite card (in
/// MainMenuController.MatchEntry.cs). Scene references are set by the scene builder and never replaced.
/// </summary>
public sealed partial class MainMenuController : Component
{
    /// <summary>Preference key whose presence means the first-run profile screen has been shown.</summary>
    public const string SetAvatarKey = "SetAvatar";

    public const string SceneName = "MainMenu";

    /// <summary>Games after which the reward button and the daily prizes appear.</summary>
    public const int PopupFlowGames = 2;

    public Label coinsText = null!;
    public Label winText = null!;
    public Node[] modelsButtons = [];
    public Image modelImage = null!;
    public Sprite[] modelSprite = [];
    public Node avatarScreen = null!;
    public Node rewardBtn = null!;
    public Node rewardBtnShine = null!;
    public Node dailyPrizeObj = null!;
    public AudioMixer _mixer = null!;
    public Sprite musicOnSprite = null!;
    public Sprite musicOffSprite = null!;
    public Sprite soundOnSprite = null!;
    public Sprite soundOffSprite = null!;
    public Image musicImage = null!;
    public Image soundImage = null!;
    public InputField _NameInputField1 = null!;
    public InputField _NameInputField2 = null!;
    public Button[] avatarBtns = [];
    public Sprite[] avatarSprites = [];
    public string[] opponentNameList = [];
    public Image settingProfileImage = null!;
    public Image vsProfilImage = null!;
    public Image opponentAvatarImage = null!;
    public Label playerNameText = null!;
    public Label opponentNameText = null!;

    /// <summary>The name in the menu's header; unlike the versus label it follows every save.</summary>
    public Label headerNameText = null!;

    /// <summary>The layers drawn over <see cref="modelImage"/> (face, hands, clothes, hair) and their pictures per model.</summary>
    public Image[] modelLayers = [];
    public Sprite[][] modelLayerSprites = [];

    /// <summary>Draws the opponent's name and avatar and the competition card; the world's source (seeded by the command line) unless a test gives its own.</summary>
    public RandomSource? random;

    private RandomSource Random => random ??= World.Random;

    /// <summary>Offers <see cref="TestWin"/>; only a developer build of the scene turns it on.</summary>
    public bool developerTools;

    private PreferenceStore Preferences => World.Preferences ?? throw new InvalidOperationException("the world has no storage; the host sets it before the first scene");

    // The M key changes both switches from anywhere; the settings panel follows it.
    protected override void OnCreate() => MuteShortcut.Changed += UpdateSoundUI;

    protected override void OnDestroyed()
    {
        MuteShortcut.Changed -= UpdateSoundUI;
        StopAwaitingFlags();
    }

    protected override void OnStart()
    {
        // Each step runs even when an earlier one failed, so one bad reference cannot cost the banner or the coins.
        RunStep("session", Session.InitializeGame);
        RunStep("app-open hold", () => HoldAppOpen(ads => (ads.MatchEntryUnderWay, ads.FirstRunProfileOpen) = (false, false)));
        RunStep("saved values", CorrectSavedValues);
        RunStep(nameof(CoinsTextUpdate), CoinsTextUpdate);
        RunStep(nameof(UpdateSoundUI), UpdateSoundUI);
        RunStep(nameof(AvatrsInitialized), AvatrsInitialized);
        RunStep(nameof(UpdateProfileAvatar), UpdateProfileAvatar);
        RunStep("player name", ShowPlayerNames);
        RunStep("opponent name", DrawOpponentName);
        RunStep(nameof(OnClickSelectModelBtn), () => OnClickSelectModelBtn(SaveData.Instance!.modelNumber));
        RunStep("wins", () => winText.Text = SaveData.Instance!.totalWinGames.ToString(CultureInfo.InvariantCulture));
        RunStep(nameof(SetPopupFlow), SetPopupFlow);
        RunStep("analytics", GameEvents.MainMenuStarted.Raise);
        RunStep("banner", RequestBanner);
        RunStep("rewarded video", () => MyAdsManager.Instance?.RequestRewardedVideo());
        RunStep("interstitial", ShowInterstitialAfterRound);
        GameManager.Instance.isGameplayToMenu = false;
    }

    public void CoinsTextUpdate() => coinsText.Text = SaveData.Instance!.Coins.ToString(CultureInfo.InvariantCulture);

    /// <summary>A save from another build or edited by hand may point past the lists; the menu starts from model 1 / avatar 0.</summary>
    private void CorrectSavedValues()
    {
        var record = SaveData.Instance!;
        if (record.modelNumber < 1 || record.modelNumber > modelsButtons.Length)
        {
            Log.Warning($"saved model {record.modelNumber} is outside 1-{modelsButtons.Length}; using model 1");
            record.modelNumber = 1;
        }

        if (record.avatarIndex < 0 || record.avatarIndex >= avatarBtns.Length)
        {
            Log.Warning($"saved avatar {record.avatarIndex} is outside 0-{avatarBtns.Length - 1}; using avatar 0");
            record.avatarIndex = 0;
        }
    }

    private void ShowPlayerNames()
    {
        playerNameText.Text = SaveData.Instance!.playerName;
        headerNameText.Text = SaveData.Instance.playerName;
    }

    /// <summary>The last name of the list is never drawn (a list of one draws it); an empty list leaves the label.</summary>
    private void DrawOpponentName()
    {
        if (opponentNameList.Length == 0)
        {
            Log.Warning("no opponent names; the versus label keeps its text");
            return;
        }

        opponentNameText.Text = opponentNameList[Random.Range(0, opponentNameList.Length - 1)];
    }

    private static void ShowInterstitialAfterRound()
    {
        if (GameManager.Instance.isGameplayToMenu)
        {
            Zel_AdsManager.ShowInterstitial(PlaceholderName.MainMenu, "GameplayShare");
        }
    }

    /// <summary>Sets what keeps the start's app-open ad from covering the menu (cleared at each menu start).</summary>
    private static void HoldAppOpen(Action<MyAdsManager> set)
    {
        if (MyAdsManager.Instance is MyAdsManager ads)
        {
            set(ads);
        }
    }

    private void RunStep(string step, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Error($"main menu start: step {step} failed, the next steps still run: {e}");
        }
    }
}
