using Vestara.Engine.Graphics;
using Vestara.Engine.UI;
using Vestara.Engine.Diagnostics;
using Vestara.Game.Persistence;
using Vestara.Game.Unlocking;

namespace Vestara.Game.DressUp;

/// <summary>Buying the item on offer with coins, and the not-enough-coins panel.</summary>
public sealed partial class GameController
{
    public const float NoEnoughCoinsSeconds = 1f;

    private static readonly Color MutedBuyTint = new(0.8f, 0.74f, 0.8f, 0.55f);

    /// <summary>The offered item's picture in the unlock dialog.</summary>
    public Image unlockItemPicture = null!;

    /// <summary>The buy button's base, muted while the player cannot afford the item.</summary>
    public Image unlockBuyLook = null!;

    private RewardedAdsHandler? UnlockDialog => coinsDialog.GetComponent<RewardedAdsHandler>();

    partial void OnUnlockOffered(int modeNo, int customizationNo, int itemIndex)
    {
        if (UnlockDialog is { } dialog)
        {
            dialog.modeNo = modeNo;
            dialog.customizationNo = customizationNo;
            dialog.itemIndex = itemIndex;
        }

        if (ItemUnlock.Find(charctercustomizations, new ItemAddress(modeNo, customizationNo, itemIndex)) is { } item)
        {
            unlockItemPicture.Sprite = item.tumbnail ?? item.sprite;
            // Still tappable when coins are short (it says why), but it must not look like it will buy.
            bool cannotAfford = SaveData.Instance is { } record && record.Coins < item.lockstatus.unlockvalue;
            unlockBuyLook.Color = cannotAfford ? MutedBuyTint : Color.White;
        }
    }

    /// <summary>
    /// Buys the item the dialog was opened for. The balance is the record's, not a label's text; an item that
    /// is already unlocked (a second tap) closes the dialog without charging.
    /// </summary>
    public void UnlockByCoins()
    {
        if (UnlockDialog is not { } dialog || SaveData.Instance is not { } record)
        {
            Log.Warning("UnlockByCoins needs the unlock dialog and a player record");
            return;
        }

        var at = dialog.Offered;
        if (ItemUnlock.Find(charctercustomizations, at) is not { } item)
        {
            Log.Warning($"UnlockByCoins: the catalogue has no item at {at}");
            return;
        }

        if (!item.lockstatus.islocked)
        {
            coinsDialog.SetActive(false);
            ShowUnlocked(at.ItemIndex, at);
            return;
        }

        if (record.Coins < item.lockstatus.unlockvalue)
        {
            NoEnoughCoinsPanel.SetActive(true);
            if (ItemUnlock.FindCategory(charctercustomizations.modes, at)?.name == Lipstick)
            {
                HideShowLipstickObjs(false);
            }

            DelayCall(NoEnoughPenalCloseBtn, NoEnoughCoinsSeconds);
            return;
        }

        item.lockstatus.islocked = false;
        coinsDialog.SetActive(false);
        ShowUnlocked(at.ItemIndex, at);
        ItemUnlock.UnlockSaved(charctercustomizations, at);
        record.AddCoins(-item.lockstatus.unlockvalue, $"buying the item at {at}");
        UIHandler.UpdateCoinsText();
        Zel_SaveLoad.SaveProgress();
    }

    public void NoEnoughPenalCloseBtn()
    {
        NoEnoughCoinsPanel.SetActive(false);
        if (CurrentCategory.name == Lipstick)
        {
            HideShowLipstickObjs(true);
        }
    }

    /// <summary>Whether the item's category is the one open on screen.</summary>
    public bool IsShowing(ItemAddress at) => at.ModeNo == modenum && at.CustomizationNo == currentCustomizationNo;

    /// <summary>After an unlock: the item's button loses its badge and the look can be submitted again.</summary>
    public void ShowUnlocked(int index) => ShowUnlocked(index, new ItemAddress(modenum, currentCustomizationNo, index));

    private void ShowUnlocked(int index, ItemAddress at)
    {
        if (IsShowing(at) && index >= 0 && index < itemButton.Length && itemButton[index].Node.Children.Count > 1)
        {
            itemButton[index].Node[1].SetActive(false);
        }

        SetLookButtonsInteractable(true);
    }
}
