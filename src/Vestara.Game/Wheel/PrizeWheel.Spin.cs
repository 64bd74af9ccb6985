using System.Globalization;
using Vestara.Engine.Animation;
using Vestara.Game.Persistence;

namespace Vestara.Game.Wheel;

/// <summary>One spin: the weighted draw, the turn onto the drawn piece with its ticking, then the prize.</summary>
public sealed partial class PrizeWheel
{
    /// <summary>Whole turns the wheel makes on its way to the prize; the final angle alone decides it.</summary>
    public const int VisibleTurns = 6;

    /// <summary>How far a passing piece knocks the pointer, and how fast it swings back (knocks per second).</summary>
    private const float PointerKnockDegrees = 18;
    private const float PointerRecovery = 9;

    private long pieceUnderPointer;
    private float pointerKnock;

    /// <summary>One spin; ignored while the wheel turns.</summary>
    public void Spin()
    {
        if (_isSpinning)
        {
            return;
        }

        if (wheelSlices.Length == 0)
        {
            Engine.Diagnostics.Log.Error("wheel: no pieces to spin");
            return;
        }

        _isSpinning = true;
        OnSpin();
        onSpinStartEvent?.Invoke();
        closeBtn.SetActive(false);

        // The re-spin button would show a video whose spin is then ignored.
        rewardSpinBtn.SetActive(false);

        int index = PickPieceIndex();
        Engine.Diagnostics.Log.Info($"wheel: spin at {lastTimeClicked} lands on {wheelSlices[index].Amount} coins");
        Pay(index);
        var (left, right) = WheelMaths.LandingRange(index, pieceAngle, halfPieceAngleWithPaddings);
        float target = Rand.Range(left, right);
        Turn(-(target + 720f * spinDuration), index);
    }

    /// <summary>Turns clockwise onto <paramref name="final"/> (as an orientation) with a few whole turns on the way.</summary>
    private void Turn(float final, int index)
    {
        wheelCircle.KillTweens();
        float start = Normalised(wheelCircle.Rotation);
        wheelCircle.Rotation = start;
        pieceUnderPointer = PieceUnderPointer(start);
        float to = start + Normalised(final - start) + 360f * VisibleTurns;
        wheelCircle.RotateTo(to, spinDuration).SetEase(Ease.InOutQuart).OnComplete(() =>
        {
            wheelCircle.Rotation = Normalised(final);
            _isSpinning = false;
            CompleteSpin(index);
            onSpinEndEvent?.Invoke(wheelSlices[index]);
            onSpinStartEvent = null;
            onSpinEndEvent = null;
        });
    }

    /// <summary>The spin's result: a weighted draw, and a piece that may never win (a draw of exactly 0) swapped for one that may.</summary>
    public int PickPieceIndex()
    {
        int index = GetRandomPieceIndex();
        if (wheelSlices[index].Chance == 0 && nonZeroChancesIndices.Count > 0)
        {
            index = nonZeroChancesIndices[Rand.Range(0, nonZeroChancesIndices.Count)];
        }

        return index;
    }

    /// <summary>The first piece whose cumulative weight reaches a uniform draw over all weights; 0 when none does.</summary>
    public int GetRandomPieceIndex()
    {
        double r = Rand.NextDouble() * accumulatedWeight;
        for (int i = 0; i < wheelSlices.Length; i++)
        {
            if (wheelSlices[i]._weight >= r)
            {
                return i;
            }
        }

        return 0;
    }

    private void OnSpin()
    {
        ClickButton.Node.SetActive(false);
        if (spinAgainstAd)
        {
            spinAgainstAd = false;
            return;
        }

        lastTimeClicked = (ulong)NowTicks;
        Preferences.SetString(SpinAvailableKey, "No");
        Preferences.SetString(LastTimeClickedKey, lastTimeClicked.ToString(CultureInfo.InvariantCulture));
        msToWait = tempwait;
        isSpinReady = false;
    }

    private void CompleteSpin(int index)
    {
        closeBtn.SetActive(true);
        ChecKRewardedVideoStatus();
        rewardPopUp.SetActive(true);
        audioSource.PlayOneShot(completeSpinClip);
        rewardText.Text = wheelSlices[index].Amount.ToString(CultureInfo.InvariantCulture);
        ShowCoins();
        coinsChanged.Invoke();
    }

    /// <summary>
    /// The prize is saved as soon as it is drawn, right after the cooldown is written: a game closed
    /// while the wheel turns keeps both, instead of having spent the spin for nothing. The labels follow at the end.
    /// </summary>
    private void Pay(int index)
    {
        // The wait and the prize's note reach the disk before the coins do (the host would write them only at the
        // frame's end): a kill in between is paid at the next start, never offered as a spin again.
        var record = SaveData.Instance!;
        PrizeInFlight.Note(Preferences, record, wheelSlices[index].Amount, "wheel spin");
        Preferences.Save();
        record.AddCoins(wheelSlices[index].Amount, "wheel spin");
        Zel_SaveLoad.SaveProgress();
        PrizeInFlight.Done(Preferences);
    }

    /// <summary>A tick, and a knock of the pointer, for every piece edge that passes the pointer.</summary>
    private void TickWhileTurning()
    {
        if (_isSpinning)
        {
            long piece = PieceUnderPointer(wheelCircle.Rotation);
            if (piece != pieceUnderPointer)
            {
                pieceUnderPointer = piece;
                audioSource.PlayOneShot(tickAudioClip);
                pointerKnock = 1;
            }
        }

        pointerKnock = Math.Max(0, pointerKnock - Clock.DeltaTime * PointerRecovery);
        pointer.Rotation = -PointerKnockDegrees * pointerKnock;
    }

    private long PieceUnderPointer(float rotation) => (long)Math.Floor((rotation + halfPieceAngle) / pieceAngle);

    private static float Normalised(float degrees) => ((degrees % 360) + 360) % 360;
}
