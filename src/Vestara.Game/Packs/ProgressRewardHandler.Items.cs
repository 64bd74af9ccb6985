using Vestara.Engine.Diagnostics;
using Vestara.Game.Persistence;

namespace Vestara.Game.Packs;

/// <summary>
/// The items of unlocked packs, put in front of their categories in this scene's catalogue. Only the live
/// catalogue grows: the saved copy keeps the catalogue's own items, so saved lock states never shift.
/// </summary>
public sealed partial class ProgressRewardHandler
{
    /// <summary>Runs once per dress-up screen, after the saved lock states are merged into its fresh catalogue.</summary>
    public void AddItemsInList()
    {
        LoadPacksOnce();
        if (_controller == null)
        {
            Log.Warning("reward packs have no dress-up screen here; no items added");
            return;
        }

        var modes = _controller.charctercustomizations.modes;
        int modeNo = GameManager.Instance.currentModeNo;
        string? currentName = modeNo >= 0 && modeNo < modes.Length ? modes[modeNo].ModeName : null;
        for (int a = 0; a < AllPacks.Length; a++)
        {
            var pack = AllPacks[a];
            if (pack.isLocked)
            {
                continue;
            }

            if (pack.modeName == currentName || pack.modeName == RewardPackRules.AllModes)
            {
                ApplyItems(a, modeNo);
            }
            else if (pack.modeName == RewardPackRules.MakeUp)
            {
                ApplyItems(a, GameManager.Instance.currentModelNo + RewardPackRules.MakeUpModeOffset);
            }
        }
    }

    public void ApplyItems(int packIndex, int modeNo)
    {
        var modes = _controller?.charctercustomizations.modes;
        if (modes == null || modeNo < 0 || modeNo >= modes.Length)
        {
            Log.Warning($"reward pack {packIndex}: the catalogue has no mode {modeNo}");
            return;
        }

        var pack = AllPacks[packIndex];
        foreach (var category in modes[modeNo].types)
        {
            if (category.name == pack.ItemName)
            {
                Log.Info(pack.ItemName + "  Add");
                category.item = [.. pack.item, .. category.item];
            }
        }
    }
}
