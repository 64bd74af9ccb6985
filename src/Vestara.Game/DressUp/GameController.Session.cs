using Vestara.Game.Catalogue;
using Vestara.Game.Persistence;

namespace Vestara.Game.DressUp;

/// <summary>Session start-up and the merge of the saved lock states into this scene's catalogue.</summary>
public sealed partial class GameController
{
    public void InitializeGame() => Persistence.InitializeGame.Run();

    public void SaveLoadData()
    {
        if (SaveData.Instance is not { } record)
        {
            return;
        }

        CatalogueMerge.Merge(record, charctercustomizations);
        Zel_SaveLoad.SaveProgress();
        RewardPackItems.Instance?.AddItemsInList();
    }
}
