using Vestara.Game.Catalogue;

namespace Vestara.Game.DressUp;

/// <summary>What the look history follows: every pick and take-off, and the ways back to a category.</summary>
public sealed partial class GameController
{
    private bool takingOffLocked;
    private readonly Dictionary<(int Mode, int Category), int> startingLook = [];

    /// <summary>Raised after each pick or take-off has been applied to the model.</summary>
    public event Action<LookChange>? Picked;

    public int ModeOnScreen => modenum;

    public mode ModeData(int modeNo) => charctercustomizations.modes[modeNo];

    public bool IsMakeupMode(int modeNo) => modeNo == MakeupModeIndex();

    /// <summary>A locked item the player did not buy comes off: the same as "none", but not the player's pick.</summary>
    public void TakeOffLockedItem()
    {
        takingOffLocked = true;
        try
        {
            NoneButton();
        }
        finally
        {
            takingOffLocked = false;
        }
    }

    /// <summary>The item a category shows, unpicked, when the round starts (-1: nothing, the model's own layers).</summary>
    public int StartingItem(int modeNo, int categoryNo) => startingLook.GetValueOrDefault((modeNo, categoryNo), -1);

    public bool IsLipstickCategory(int modeNo, int categoryNo) =>
        categoryNo >= 0 && categoryNo < ModeData(modeNo).types.Length && ModeData(modeNo).types[categoryNo].name == Lipstick;

    /// <summary>
    /// The category on screen goes back to how the round started: "none" (so nothing counts as picked), then
    /// its starting item, if it has one, back on its layer.
    /// </summary>
    public void WearStartingItem()
    {
        NoneButton();
        int item = StartingItem(modenum, currentCustomizationNo);
        if (item >= 0 && CurrentCategory.targetImage is { } target)
        {
            target.Node.SetActive(true);
            target.Sprite = CurrentCategory.item[item].sprite;
            wearingDefault.Add((modenum, currentCustomizationNo));
            ShowWornTile();
        }
    }

    private void RaisePicked(int item) => Picked?.Invoke(new LookChange(modenum, currentCustomizationNo, item, !takingOffLocked));
}
