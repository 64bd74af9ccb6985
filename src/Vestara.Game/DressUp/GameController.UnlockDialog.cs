namespace Vestara.Game.DressUp;

/// <summary>
/// Opening and closing the unlock dialog. The dialog's own behaviour (buying, the video, the lock check)
/// lives with the unlocking code, which receives the offered item's address through
/// <see cref="OnUnlockOffered"/>.
/// </summary>
public sealed partial class GameController
{
    /// <summary>Called with the address of a locked item just before its dialog shows.</summary>
    partial void OnUnlockOffered(int modeNo, int customizationNo, int itemIndex);

    /// <summary>Removes the drawn lipstick stroke; the stroke drawer is part of the lipstick painting.</summary>
    partial void ClearLipstickStroke();

    private void ShowUnlockDialog(int modeNo, int customizationNo, int itemIndex)
    {
        OnUnlockOffered(modeNo, customizationNo, itemIndex);
        coinsDialog.SetActive(true);
    }

    private void HideUnlockDialog() => coinsDialog.SetActive(false);
}
