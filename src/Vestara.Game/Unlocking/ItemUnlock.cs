using Vestara.Engine.Diagnostics;
using Vestara.Game.Catalogue;
using Vestara.Game.Persistence;

namespace Vestara.Game.Unlocking;

/// <summary>
/// Lock states of one item in the live catalogue and in the saved copy of the player record. The two trees
/// need not share records, and reward-pack items in front of a live category have no saved slot, so the
/// saved position comes from <see cref="SavedLockMerge.SavedItemIndex"/>. Addresses outside either tree are
/// logged and left alone.
/// </summary>
public static class ItemUnlock
{
    public static CustomItem? Find(Customization catalogue, ItemAddress at) =>
        FindCategory(catalogue.modes, at) is { } category && at.ItemIndex >= 0 && at.ItemIndex < category.item.Length
            ? category.item[at.ItemIndex]
            : null;

    public static Types? FindCategory(mode[]? modes, ItemAddress at) =>
        modes != null && at.ModeNo >= 0 && at.ModeNo < modes.Length
        && modes[at.ModeNo].types is { } types && at.CustomizationNo >= 0 && at.CustomizationNo < types.Length
            ? types[at.CustomizationNo]
            : null;

    /// <summary>True when the catalogue has the item; it is unlocked afterwards.</summary>
    public static bool UnlockLive(Customization catalogue, ItemAddress at)
    {
        if (Find(catalogue, at) is not { } item)
        {
            Log.Warning($"cannot unlock {at}: the catalogue has no such item");
            return false;
        }

        item.lockstatus.islocked = false;
        return true;
    }

    /// <summary>Unlocks the saved item that belongs to live item <paramref name="at"/>; pack items have none.</summary>
    public static void UnlockSaved(Customization catalogue, ItemAddress at)
    {
        var saved = SaveData.Instance?.gameModes;
        var live = FindCategory(catalogue.modes, at);
        var savedCategory = FindCategory(saved, at);
        if (live == null || savedCategory == null)
        {
            Log.Warning($"cannot save the unlock of {at}: {(live == null ? "the catalogue" : "the saved copy")} has no such category");
            return;
        }

        int savedIndex = SavedLockMerge.SavedItemIndex(live, savedCategory, at.ItemIndex);
        if (savedIndex < 0)
        {
            Log.Info($"{at} came with a reward pack; it has no saved lock state");
            return;
        }

        savedCategory.item[savedIndex].lockstatus.islocked = false;
    }

    public static bool IsLocked(Customization catalogue, ItemAddress at) => Find(catalogue, at)?.lockstatus.islocked ?? false;
}
