using System.Collections;
using Vestara.Engine.Animation;
using Vestara.Engine.Audio;
using Vestara.Engine.Core;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Graphics;
using Vestara.Engine.Random;
using Vestara.Engine.Time;
using Vestara.Engine.UI;
using Vestara.Game.Catalogue;
using Vestara.Game.Hud;
using Vestara.Game.Persistence;

namespace Vestara.Game.DressUp;

/// <summary>
/// Runs the dress-up screen: category buttons of the mode on screen, the fixed row of item buttons,
/// the model's layers, the switch between the dress mode and the model's makeup mode, and the zoom.
/// Scene references are set by the scene builder and never replaced. Unlocking and the opponent live in
/// their own partial files.
/// </summary>
public sealed partial class GameController : Component
{
    public const string Top = "Top";
    public const string Bottom = "Bottom";
    public const string Earrings = "Earrings";
    public const string Hairs = "Hairs";
    public const string Lipstick = "Lipstick";
    public const string Casual = "Casual";

    /// <summary>Dress modes are 0-5; the makeup mode of model m is m + 5.</summary>
    public const int LastDressMode = 5;

    public Customization charctercustomizations = new();
    public Node customizationPrefab = null!;
    public Node customizationButtonParent = null!;
    public List<Button> cutomizationButtonsList = [];
    public Button[] itemButton = [];
    public Image noneBtn = null!;
    public Sprite selectSprite = null!;
    public Sprite UnselectSprite = null!;
    public Animator modelParent = null!;
    public Node itemsParent = null!;

    /// <summary>The open category's name on the tag over the panel.</summary>
    public Label categoryTitle = null!;
    public ModelsSprites[] casualModeSprites = [];
    public ModelsSprites[] allOtherModesSprites = [];
    public Node casualTop = null!;
    public Node casualBottom = null!;
    public Image body = null!;
    public Image face = null!;
    public Image leftHand = null!;
    public Image rightHand = null!;
    public SpriteRenderer frontLip = null!;
    public Image earring = null!;
    public Image gameplaybg = null!;
    public Image[] targets = [];
    public int modenum;
    public Sprite[] lipstickclrs = [];
    public Sprite[] defaultLipClrs = [];
    public Sprite[] lipstickclrsMidtone = [];
    public Sprite[] lipstickclrsDarktone = [];
    public Node NoEnoughCoinsPanel = null!;
    public Node lipsShades = null!;
    public Node backLip = null!;
    public Node lipstick = null!;
    public Node lipsMaskObj = null!;
    public Node coinsDialog = null!;
    private int currentCustomizationNo;
    public int currentItemNo;
    public Button preview = null!;
    public Button dressButton = null!;
    public Button makeupButton = null!;
    public UIHandler UIHandler = null!;
    public Label coinUnlockDialoge = null!;
    public AudioSource sfxSource = null!;
    public AudioClip customizationClickClip = null!;
    public Sprite defaultHair = null!;

    /// <summary>Per dress mode name (other than "Casual", which has its own layers), the categories worn at the start.</summary>
    public Dictionary<string, string[]> defaultLook = [];
    public Node fakeLoading = null!;
    private int lastItemIndex = -1;

    /// <summary>The item the player has on in each (mode, category); reopening a category marks its tile.</summary>
    private readonly Dictionary<(int Mode, int Category), int> pickedItems = [];

    /// <summary>Categories showing the mode's default look: an item on the model that nobody picked.</summary>
    private readonly HashSet<(int Mode, int Category)> wearingDefault = [];

    /// <summary>Draws the background and the opponent; the world's source (seeded by the command line) unless a test gives its own.</summary>
    public RandomSource? random;

    private RandomSource Random => random ??= World.Random;

    public const float FakeLoadingSeconds = 3f;

    private Types CurrentCategory => CurrentMode.types[currentCustomizationNo];

    private mode CurrentMode => charctercustomizations.modes[modenum];

    protected override void OnStart()
    {
        modenum = DressModeIndex();
        if (!GameManager.Instance.Initialized)
        {
            InitializeGame();
        }

        SaveLoadData();
        Init();
        OnClickDressOrMakeUp(true);
        ShowRandomBackground();
        RequestRewardedInterstitial();
        ApplyModelSprites();
        StartSequence(nameof(DelayOffFakeLoading), DelayOffFakeLoading());
    }

    /// <summary>Wires item button i to pick item i.</summary>
    public void Init()
    {
        for (int i = 0; i < itemButton.Length; i++)
        {
            int index = i;
            itemButton[i].Clicked.AddListener(() => OnClickItemBtn(index));
        }
    }

    private IEnumerator DelayOffFakeLoading()
    {
        yield return Wait.Seconds(FakeLoadingSeconds);
        fakeLoading.SetActive(false);
    }

    /// <summary>The last background of a mode is never drawn: the range leaves it out (one background: entry 0).</summary>
    private void ShowRandomBackground()
    {
        var backgrounds = CurrentMode.backgroundSprites;
        if (backgrounds.Length == 0)
        {
            Log.Warning($"mode {modenum} \"{CurrentMode.ModeName}\" has no backgrounds; the screen keeps its plain one");
            return;
        }

        gameplaybg.Sprite = backgrounds[Random.Range(0, backgrounds.Length - 1)];
    }
}
