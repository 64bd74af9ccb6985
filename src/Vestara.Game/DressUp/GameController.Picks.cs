using Vestara.Game.Catalogue;

namespace Vestara.Game.DressUp;

/// <summary>What the look history follows: every pick and take-off, and the ways back to a category.</summary>
public sealed partial class GameController
{
    private bool takingOffLocked;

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

    private void RaisePicked(int item) => Picked?.Invoke(new LookChange(modenum, currentCustomizationNo, item, !takingOffLocked));
}
