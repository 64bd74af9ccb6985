using Vestara.Engine.Diagnostics;
using Vestara.Game.Opponent;

namespace Vestara.Game.DressUp;

/// <summary>Dressing the opponent at random from the mode on screen.</summary>
public sealed partial class GameController
{
    public OpponentData[] opponentData = [];

    /// <summary>
    /// Every slot named after a category of the mode on screen wears one item of it, locked ones included.
    /// Submitted from the makeup view, the round's dress mode dresses the opponent first, so she is never left in underwear.
    /// </summary>
    public void opponentReady()
    {
        if (modenum > LastDressMode)
        {
            DressOpponentFrom(DressModeIndex());
        }

        DressOpponentFrom(modenum);
    }

    private void DressOpponentFrom(int mode)
    {
        if (mode < 0 || mode >= charctercustomizations.modes.Length)
        {
            return;
        }

        var types = charctercustomizations.modes[mode].types;
        for (int i = 0; i < types.Length; i++)
        {
            foreach (var slot in opponentData)
            {
                if (types[i].name == slot.itemName)
                {
                    ApplyOnOpponentItems(slot, mode, i);
                }
            }
        }
    }

    public void ApplyOnOppnentItems(OpponentData targetData, int i) => ApplyOnOpponentItems(targetData, modenum, i);

    private void ApplyOnOpponentItems(OpponentData targetData, int mode, int i)
    {
        var category = charctercustomizations.modes[mode].types[i];
        if (category.item.Length == 0 || targetData.targetImage == null)
        {
            Log.Warning($"opponent slot \"{targetData.itemName}\" skipped: category {i} has {category.item.Length} items, layer {(targetData.targetImage == null ? "missing" : "present")}");
            return;
        }

        targetData.isUsed = true;
        targetData.targetImage.Node.SetActive(true);
        int r = Random.Range(0, category.item.Length);
        var picture = category.item[r].sprite;
        targetData.targetImage.Sprite = picture;
        if (targetData.isSecondTargetImage)
        {
            if (targetData.secondtargetImage == null)
            {
                Log.Warning($"opponent slot \"{targetData.itemName}\" has a second layer but no image for it");
                return;
            }

            targetData.secondtargetImage.Node.SetActive(true);
            targetData.secondtargetImage.Sprite = picture;
        }
    }
}
