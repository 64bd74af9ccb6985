using System.Globalization;
using Vestara.Engine.Audio;
using Vestara.Engine.Core;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Random;
using Vestara.Engine.UI;
using Vestara.Game.Persistence;

namespace Vestara.Game.Wheel;

/// <summary>
/// The main menu's prize wheel: pieces of coin amounts drawn by weighted chance, one free spin per cooldown
/// counted on the game's wall clock across restarts (PrizeWheel.Cooldown.cs), and the spin itself with its
/// ticking, the prize and the coins (PrizeWheel.Spin.cs). Scene references are set by the binding.
/// </summary>
public sealed partial class PrizeWheel : Component
{
    public Node rewardPopUp = null!;

    /// <summary>The amount just won.</summary>
    public Label rewardText = null!;

    /// <summary>The player's coin total on the wheel screen.</summary>
    public Label rewardTextBar = null!;

    public Node rewardSpinBtn = null!;
    public Node closeBtn = null!;
    public Node wheelCircle = null!;

    /// <summary>The pointer over the wheel; each piece passing it gives it a small knock.</summary>
    public Node pointer = null!;

    public AudioSource audioSource = null!;
    public AudioClip tickAudioClip = null!;
    public AudioClip completeSpinClip = null!;
    public Label dueTimeText = null!;
    public Label dueTimeText1 = null!;
    public Button ClickButton = null!;
    public Node spinWheelScreen = null!;

    /// <summary>The menu's way into the wheel and its shine.</summary>
    public Node spinBtn = null!;
    public Node spinShine = null!;

    public float volume = 0.5f;

    /// <summary>Seconds the wheel turns.</summary>
    public int spinDuration = 8;

    public WheelSlice[] wheelSlices = [];

    public float pieceAngle;
    public float halfPieceAngle;
    public float halfPieceAngleWithPaddings;
    public double accumulatedWeight;

    /// <summary>Draws the result; the world's source (seeded by <c>--seed</c>) unless a test gives its own.</summary>
    public RandomSource? rand;

    public List<int> nonZeroChancesIndices = [];

    /// <summary>When set, the next spin leaves the cooldown untouched and clears the flag.</summary>
    public bool spinAgainstAd;

    /// <summary>Milliseconds of the wait now in force between free spins (0 before the first one).</summary>
    public float msToWait;

    /// <summary>The configured wait, kept while <see cref="msToWait"/> is 0.</summary>
    public float tempwait;

    /// <summary>Wall-clock ticks (100 ns since the year 1, local time) of the last free spin.</summary>
    public ulong lastTimeClicked;

    public bool isSpinReady = true;

    private bool _isSpinning;
    private Action? onSpinStartEvent;
    private Action<WheelSlice>? onSpinEndEvent;

    /// <summary>Called after a prize is paid, with the coins saved, so other coin labels can follow.</summary>
    public ClickEvent coinsChanged { get; } = new();

    public bool IsSpinning => _isSpinning;

    private RandomSource Rand => rand ??= World.Random;

    /// <summary>Registers the listener called when a spin starts, replacing the previous one; dropped after the spin.</summary>
    public void OnSpinStart(Action listener) => onSpinStartEvent = listener;

    /// <summary>Registers the listener called with the piece when a spin ends, replacing the previous one; dropped after the spin.</summary>
    public void OnSpinEnd(Action<WheelSlice> listener) => onSpinEndEvent = listener;

    protected override void OnStart()
    {
        Session.InitializeGame();
        ResetSpin();
        Generate();
        CalculateWeightsAndIndices();
        if (nonZeroChancesIndices.Count == 0)
        {
            Log.Error("You can't set all pieces chance to zero");
        }

        SetupAudio();
        CheckSpinAvailablity();
        ShowCoins();
        OpenByItself();
    }

    /// <summary>The wheel screen's coin total; the binding calls it whenever the screen opens, as other prizes may have paid since.</summary>
    public void ShowCoins() => rewardTextBar.Text = SaveData.Instance!.Coins.ToString(CultureInfo.InvariantCulture);

    protected override void OnFrame()
    {
        UpdateTimerUI();
        TickWhileTurning();
        if (spinWheelScreen.ActiveInHierarchy && !_isSpinning && !rewardPopUp.ActiveSelf)
        {
            // The video re-spin follows the video's availability while the wheel is open, so a player back during a cooldown is offered it too.
            ChecKRewardedVideoStatus();
        }
    }

    /// <summary>Recomputes the piece angles from the number of pieces.</summary>
    public void ResetSpin()
    {
        pieceAngle = WheelMaths.PieceAngle(wheelSlices.Length);
        halfPieceAngle = pieceAngle * 0.5f;
        halfPieceAngleWithPaddings = halfPieceAngle * WheelMaths.LandingShare;
    }

    public void OnClickCloseBtn() => ResetSpin();

    private void Generate()
    {
        foreach (var slice in wheelSlices)
        {
            DrawPiece(slice);
        }
    }

    private static void DrawPiece(WheelSlice slice)
    {
        if (slice.wheelSlice.GetComponentInChildren<Label>(includeHidden: true) is { } label)
        {
            label.Text = slice.Amount.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            Log.Warning($"wheel piece {slice.wheelSlice.Name} has no label for its amount");
        }
    }

    private void CalculateWeightsAndIndices()
    {
        accumulatedWeight = 0;
        nonZeroChancesIndices.Clear();
        for (int i = 0; i < wheelSlices.Length; i++)
        {
            var slice = wheelSlices[i];
            accumulatedWeight += slice.Chance;
            slice._weight = accumulatedWeight;
            slice.Index = i;
            if (slice.Chance > 0)
            {
                nonZeroChancesIndices.Add(i);
            }
        }
    }

    private void SetupAudio()
    {
        audioSource.Clip = tickAudioClip;
        audioSource.Volume = volume;
    }

    /// <summary>After one game the wheel greets the player; later it opens only with a free spin waiting.</summary>
    private void OpenByItself()
    {
        int games = SaveData.Instance!.totalGames;
        if (games == 1)
        {
            spinWheelScreen.SetActive(true);
        }
        else if (games >= 2)
        {
            bool ready = Ready();
            spinWheelScreen.SetActive(ready);
            Log.Info(" Ready()  " + (ready ? "True" : "False"));
        }

        if (games >= 1)
        {
            spinShine.SetActive(true);
            spinBtn.SetActive(true);
        }
    }
}
