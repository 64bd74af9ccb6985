using System.Collections;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Time;

namespace Vestara.Game.DressUp;

/// <summary>Zooming the model in (makeup) and out (dress), and the unused mode switch of the scene.</summary>
public sealed partial class GameController
{
    public const string ZoomInTrigger = "In";
    public const string ZoomOutTrigger = "Out";

    /// <summary>How long the zoom animation keeps the way back disabled.</summary>
    public const float ZoomButtonDelay = 1.3f;

    public void ModelZoom()
    {
        modelParent.Enabled = true;
        dressButton.Node.SetActive(true);
        dressButton.Interactable = false;
        makeupButton.Node.SetActive(false);
        StartSequence(nameof(WaitForbtns), WaitForbtns(false));
        modelParent.SetTrigger(ZoomInTrigger);
    }

    public void ModelZoomOut()
    {
        dressButton.Node.SetActive(false);
        makeupButton.Node.SetActive(true);
        makeupButton.Interactable = false;
        StartSequence(nameof(WaitForbtns), WaitForbtns(true));
        modelParent.SetTrigger(ZoomOutTrigger);
    }

    /// <summary>Each tap starts its own wait, so quick repeated taps re-enable the button once per tap.</summary>
    private IEnumerator WaitForbtns(bool isDress)
    {
        yield return Wait.Seconds(ZoomButtonDelay);
        if (isDress)
        {
            makeupButton.Interactable = true;
        }
        else
        {
            dressButton.Interactable = true;
        }
    }

    /// <summary>Shows another mode's background and removes the category buttons; no flow of the game calls it.</summary>
    public void ModeSelection(int mode)
    {
        if (mode < 0 || mode >= charctercustomizations.modes.Length)
        {
            Log.Warning($"no mode {mode} in the catalogue");
            return;
        }

        modenum = mode;
        ShowRandomBackground();
        for (int i = 0; i < cutomizationButtonsList.Count; i++)
        {
            cutomizationButtonsList[i].Node.Destroy();
            if (i < targets.Length)
            {
                targets[i].Node.SetActive(false);
            }
        }
    }
}
