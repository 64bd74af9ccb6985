using Vestara.Engine.Core;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Graphics;
using Vestara.Engine.UI;
using Vestara.Game.DressUp;
using Vestara.Game.Hud;
using Vestara.Game.Persistence;
using Vestara.Game.Round;

namespace Vestara.Game.Packs;

/// <summary>
/// The row of reward packs that won rounds fill: their saved lock states, the progress shown after a win,
/// the claim of a completed pack (50 coins, its items in the dress-up catalogue), and the 30-coin video
/// offer. Progress and the claim live in the partial files next to this one.
/// </summary>
public sealed partial class ProgressRewardHandler : Component, IProgressRewardPanel, IRewardPackItems
{
    public const string NoRecordError = "SaveData Not Initialized";

    /// <summary>The live handler: the latest one created.</summary>
    public static ProgressRewardHandler? Instance;

    public RewardPackData[] AllPacks = [];

    [OptionalReference("only the round scene's handler has a dress-up screen to add pack items to")]
    public GameController? _controller;

    public Sprite unlockSprite = null!;
    public Sprite nextOpenSprite = null!;

    /// <summary>Test override: with <see cref="isDebug"/> set, <see cref="totalWins"/> stands for the counted wins.</summary>
    public bool isDebug;
    public int totalWins;

    /// <summary>Slots of the received-items view; child 0 of each shows the item.</summary>
    public Image[] claimedItemBg = [];
    public Label titleText = null!;
    public Node itemRewardBg = null!;

    /// <summary>Counted wins: the record's wins − 1, as the first won round never counts.</summary>
    public int totalWinGamesCount;

    /// <summary>The pack cards inside the scroll view, in pack order.</summary>
    public Node[] tempCards = [];
    public ScrollView scroll = null!;
    public Node Coins30btn = null!;
    public Node nothanksBtn = null!;

    /// <summary>The way on, except after a claim with the 30-coin video offered, where <see cref="nothanksBtn"/> declines it.</summary>
    public Node continueBtn = null!;

    /// <summary>How many more wins the pack being filled needs.</summary>
    public Label hintText = null!;

    /// <summary>Refreshes the coin labels of the screen on show after a pack or the video paid.</summary>
    public SceneEvent coinsChanged = new();

    private bool packsLoaded;

    protected override void OnCreate()
    {
        Instance = this;
        ProgressRewardPanel.Instance = this;
        RewardPackItems.Instance = this;
        Session.InitializeGame();
    }

    protected override void OnStart()
    {
        LoadPacksOnce();
        totalWinGamesCount = CountedWins();
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
        {
            Instance = null;
        }

        if (ProgressRewardPanel.Instance == this)
        {
            ProgressRewardPanel.Instance = null;
        }

        if (RewardPackItems.Instance == this)
        {
            RewardPackItems.Instance = null;
        }
    }

    /// <summary>
    /// Copies the saved lock states into the packs, or seeds the saved list on a first run. A saved list of
    /// another length (another build's pack count) gives what fits, and a short one is extended with the packs'
    /// own states and saved, so every pack has an entry and nothing reads past either list.
    /// </summary>
    public void InitializedData()
    {
        if (SaveData.Instance is not { } record)
        {
            Log.Error(NoRecordError);
            return;
        }

        var saved = record.WinRewardPackList;
        int shared = Math.Min(saved.Count, AllPacks.Length);
        for (int k = 0; k < shared; k++)
        {
            AllPacks[k].isLocked = saved[k];
        }

        if (saved.Count < AllPacks.Length)
        {
            if (saved.Count > 0)
            {
                Log.Warning($"the save holds {saved.Count} reward pack states for {AllPacks.Length} packs; the others start locked");
            }

            for (int k = saved.Count; k < AllPacks.Length; k++)
            {
                saved.Add(AllPacks[k].isLocked);
            }

            Zel_SaveLoad.SaveProgress();
        }

        packsLoaded = true;
    }

    public bool IsPackLocked(int packIndex)
    {
        LoadPacksOnce();
        return packIndex < 0 || packIndex >= AllPacks.Length || AllPacks[packIndex].isLocked;
    }

    /// <summary>
    /// The dress-up screen may ask before this component has started (components start in tree order), so the
    /// saved states are loaded at the first question, once.
    /// </summary>
    private void LoadPacksOnce()
    {
        if (!packsLoaded)
        {
            InitializedData();
        }
    }

    private static int CountedWins() => (SaveData.Instance?.totalWinGames ?? 0) - 1;

    private int[] Targets() => [.. AllPacks.Select(p => p.targetWinNo)];
}
