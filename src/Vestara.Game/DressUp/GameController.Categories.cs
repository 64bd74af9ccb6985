/*
 * Moves the screen between modes and categories by changing modenum, currentCustomizationNo and
 * currentItemNo, which item picking and unlocking also read. A mode switch resets them, opens
 * category 0, then rebuilds the row of category buttons. A tap on one of those buttons refills the
 * fixed row of item buttons, then moves the highlight and closes the unlock dialog.
 */
using Vestara.Engine.Diagnostics;
using Vestara.Engine.UI;
using Vestara.Game.Unlocking;

namespace Vestara.Game.DressUp;

/// <summary>Switching between dress and makeup, building the category buttons and opening a category.</summary>
public sealed partial class GameController
{
    /// <summary>
    /// Positions within a category button; the two after IconChild are positions within an item
    /// button, and ShowUnlocked reaches the badge with a literal 1.
    /// </summary>
    private const int HighlightChild = 0;
    private const int IconChild = 1;
    private const int ThumbnailChild = 0;
    private const int LockBadgeChild = 1;

    public void OnClickDressOrMakeUp(bool isDress)
    {
        modenum = isDress ? DressModeIndex() : MakeupModeIndex();
        currentCustomizationNo = 0;
        currentItemNo = 0;
        OnClickCustomBtn(0);

        foreach (var button in cutomizationButtonsList)
        {
            button.Node.Destroy();
        }

        cutomizationButtonsList.Clear();
        var categories = CurrentMode.types;
        for (int i = 0; i < categories.Length; i++)
        {
            // Each handler needs its own copy: the lambdas would otherwise share i, which ends at
            // categories.Length, so each tap would be refused as out of range.
            int index = i;
            var node = customizationPrefab.Clone($"cutomizationButtonsList[{i}]");
            node.SetParent(customizationButtonParent);
            node.SetActive(true);
            var icon = node[IconChild].RequireComponent<Image>();
            icon.Sprite = categories[i].icon;
            var button = node.RequireComponent<Button>();
            button.Clicked.AddListener(() => OnClickCustomBtn(index));
            button.Clicked.AddListener(() => SelectedCustomButton(index));
            cutomizationButtonsList.Add(button);
            icon.SetNativeSize();
        }

        if (cutomizationButtonsList.Count > 0)
        {
            cutomizationButtonsList[0].Node[HighlightChild].SetActive(true);
            SelectedCustomButton(0);
        }
    }

    public void OnClickCustomBtn(int index)
    {
        var categories = CurrentMode.types;
        if (index < 0 || index >= categories.Length)
        {
            Log.Warning($"mode {modenum} has no category {index}");
            return;
        }

        if (categories[index].name != Lipstick)
        {
            LipstickTool.SetActive(false);
        }

        sfxSource.PlayOneShot(customizationClickClip);
        ItemStrip.HorizontalNormalizedPosition = 0;

        // Leaving a category with a locked item on takes it off. With nothing picked, currentItemNo is 0,
        // so item 0 of the category decides.
        if (ItemUnlock.IsLocked(charctercustomizations, new ItemAddress(modenum, currentCustomizationNo, currentItemNo)))
        {
            // Must run before currentCustomizationNo changes, because NoneButton clears the layer
            // of the category that index names.
            TakeOffLockedItem();
            SetLookButtonsInteractable(true);
        }

        // Forgets the last tap, so item 2 here, tapped after item 2 of the previous category,
        // counts as a new pick and not a repeat.
        lastItemIndex = -1;
        currentCustomizationNo = index;
        if (categoryTitle != null)
        {
            categoryTitle.Text = CategoryTitle(categories[index].name);
        }

        foreach (var button in itemButton)
        {
            button.Node.SetActive(false);
        }

        var items = categories[index].item;
        if (items.Length > itemButton.Length)
        {
            Log.Warning($"category \"{categories[index].name}\" has {items.Length} items but the screen has {itemButton.Length} item buttons; the rest are not shown");
        }

        // With 4 items and 10 buttons, the first 4 come back and 6 stay hidden; with 12 items, 10
        // show.
        for (int k = 0; k < Math.Min(items.Length, itemButton.Length); k++)
        {
            var button = itemButton[k].Node;
            button[LockBadgeChild].SetActive(items[k].lockstatus.islocked);
            button[ThumbnailChild].RequireComponent<Image>().Sprite = items[k].tumbnail;
            button.SetActive(true);
        }

        // Looks up the worn item by mode and category, so it needs the new currentCustomizationNo.
        ShowWornTile();
        itemsParent.SetActive(true);
        currentItemNo = 0;
    }

    /// <summary>
    /// An index that matches no button clears the highlights but leaves the unlock dialog as it
    /// was.
    /// </summary>
    public void SelectedCustomButton(int val)
    {
        int count = Math.Min(CurrentMode.types.Length, cutomizationButtonsList.Count);
        for (int i = 0; i < count; i++)
        {
            cutomizationButtonsList[i].Node[HighlightChild].SetActive(i == val);
            if (i == val)
            {
                HideUnlockDialog();
            }
        }
    }

    /// <summary>The open category's name as the player reads it: the catalogue says "Hairs" for the hair styles.</summary>
    internal static string CategoryTitle(string name) => name == Hairs ? "Hair" : name;

    /// <summary>
    /// Off while a locked item is being tried on; buying it or leaving its category turns the three
    /// buttons back on.
    /// </summary>
    internal void SetLookButtonsInteractable(bool value)
    {
        preview.Interactable = value;
        makeupButton.Interactable = value;
        dressButton.Interactable = value;
    }

    /// <summary>The lipstick tool: the parent of the stick.</summary>
    private Engine.Core.Node LipstickTool => lipstick.Parent!;

    private ScrollView ItemStrip => itemsParent.RequireComponent<ScrollView>();
}
