using Vestara.Game.Catalogue;
using Vestara.Game.Persistence;

namespace Vestara.Game.DressUp;

/// <summary>Session start-up and the merge of the saved lock states into this scene's catalogue.</summary>
public sealed partial class GameController
{
    public void InitializeGame() => Session.InitializeGame();

    /// <summary>Merges and saves, then lets the unlocked reward packs put their items in front.</summary>
    public void SaveLoadData()
    {
        if (SaveData.Instance == null)
        {
            return;
        }

        SavedLockMerge.MergeIntoRecord(charctercustomizations);
        RewardPackItems.Instance?.AddItemsInList();
    }
}
