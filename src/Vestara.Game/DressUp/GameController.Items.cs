using System.Globalization;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Graphics;
using Vestara.Engine.UI;
using Vestara.Game.Catalogue;
using Vestara.Game.Persistence;

namespace Vestara.Game.DressUp;

/// <summary>Putting items on the model and taking them off.</summary>
public sealed partial class GameController
{
    public void OnClickItemBtn(int index)
    {
        var category = CurrentCategory;
        if (index < 0 || index >= category.item.Length)
        {
            Log.Warning($"category \"{category.name}\" has no item {index}");
            return;
        }

        var item = category.item[index];
        bool isLipstick = category.name == Lipstick;
        if (isLipstick)
        {
            // Runs on every tap, the picked item included: it starts the painting afresh.
            lipsShades.SetActive(true);
            backLip.RequireComponent<SpriteRenderer>().Sprite = item.sprite;
            ClearLipstickStroke();
        }

        if (index == lastItemIndex)
        {
            if (isLipstick)
            {
                // The same stick again: the paint came off, which the look history follows.
                RaisePicked(index);
            }

            return;
        }

        lastItemIndex = index;
        currentItemNo = index;
        Wear(index);
        if (!isLipstick)
        {
            ApplyTargetImageSprite(index);
        }

        category.particles?.Play();
        category.isUsed = true;
        if (category.soundClip != null)
        {
            sfxSource.PlayOneShot(category.soundClip);
        }

        if (item.lockstatus.islocked)
        {
            // The item stays on the model while the dialog is up; submitting and switching wait for it.
            coinUnlockDialoge.Text = item.lockstatus.unlockvalue.ToString(CultureInfo.InvariantCulture);
            SetLookButtonsInteractable(false);
            ShowUnlockDialog(modenum, currentCustomizationNo, index);
        }

        if (isLipstick)
        {
            HideShowLipstickObjs(true);
            PutSwatchOnStick(index);
        }

        if (IsCasualMode)
        {
            if (category.name == Top)
            {
                casualTop.SetActive(false);
            }
            else if (category.name == Bottom)
            {
                casualBottom.SetActive(false);
            }
        }

        if (category.name == Top)
        {
            body.Sprite = OtherModesPictures.innerLining;
        }

        if (category.name == Earrings)
        {
            earring.Node.SetActive(true);
            earring.Sprite = item.sprite;
        }

        ShowWornTile();
        RaisePicked(index);
    }

    /// <summary>
    /// While the second reward pack is locked its two lipsticks are not in the category, yet their swatches
    /// stay at the front of each colour list: item k then takes entry k + 2.
    /// </summary>
    private void PutSwatchOnStick(int index)
    {
        Sprite[]? colours = GameManagerModelNo() switch
        {
            1 => lipstickclrs,
            2 => lipstickclrsMidtone,
            3 => lipstickclrsDarktone,
            _ => null,
        };
        if (colours == null)
        {
            return;
        }

        int entry = RewardPackItems.IsLipstickPackLocked ? index + 2 : index;
        if (entry >= colours.Length)
        {
            Log.Warning($"lipstick item {index} needs colour {entry} but model {GameManagerModelNo()} has {colours.Length}; the stick keeps its colour");
            return;
        }

        lipstick[0].RequireComponent<Image>().Sprite = colours[entry];
    }

    private static int GameManagerModelNo() => GameManager.Instance.currentModelNo;

    public void ApplyTargetImageSprite(int index)
    {
        var category = CurrentCategory;
        if (category.targetImage is not { } target || index < 0 || index >= category.item.Length)
        {
            return;
        }

        target.Node.SetActive(true);
        target.Sprite = category.item[index].sprite;
    }

    public void NoneButton()
    {
        lastItemIndex = -1;
        foreach (var button in itemButton)
        {
            button.Node.RequireComponent<Image>().Sprite = UnselectSprite;
        }

        var category = CurrentCategory;
        category.targetImage?.Node.SetActive(false);
        if (category.name == Hairs)
        {
            // Hair cannot be taken off: the model's own hair comes back.
            Log.Info("b7");
            if (category.targetImage is { } hair)
            {
                hair.Node.SetActive(true);
                hair.Sprite = defaultHair;
            }
        }

        if (modenum <= LastDressMode)
        {
            Log.Info("b6");
            bool restoreBottom;
            if (CurrentMode.types.Length > 0 && CurrentMode.types[0].targetImage is { Node.ActiveInHierarchy: true })
            {
                Log.Info("b5");
                body.Sprite = OtherModesPictures.innerLining;
                restoreBottom = true;
            }
            else
            {
                Log.Info("b4");
                if (IsCasualMode)
                {
                    body.Sprite = CasualPictures.innerLining;
                    Log.Info("b3");
                    if (category.name == Top)
                    {
                        Log.Info("b2");
                        casualTop.SetActive(true);
                    }

                    restoreBottom = true;
                }
                else
                {
                    body.Sprite = OtherModesPictures.baseBody;
                    restoreBottom = false;
                }
            }

            if (restoreBottom && category.name == Bottom)
            {
                Log.Info("b1");
                casualBottom.SetActive(true);
            }
        }

        if (category.name == Earrings)
        {
            Log.Info("b8");
            earring.Node.SetActive(false);
        }

        if (category.name == Lipstick)
        {
            TakeLipstickOff();
        }

        Wear(-1);
        ShowWornTile();
        category.isUsed = false;
        RaisePicked(-1);
    }

    /// <summary>Wipes the paint and puts the tube and the lip shading away, so the lips look as they did before any lipstick.</summary>
    private void TakeLipstickOff()
    {
        ClearLipstickStroke();
        lipsShades.SetActive(false);
        HideShowLipstickObjs(false);
    }

    /// <summary>Shows or hides the lipstick tool (the stick's parent) and the lips mask together.</summary>
    public void HideShowLipstickObjs(bool isShow)
    {
        LipstickTool.SetActive(isShow);
        lipsMaskObj.SetActive(isShow);
    }

    /// <summary>Body, face and hands of the chosen model; the casual mode also gets its default top and bottom.</summary>
    public void ApplyModelSprites()
    {
        var dressMode = charctercustomizations.modes[DressModeIndex()];
        if (dressMode.ModeName == Casual)
        {
            body.Sprite = CasualPictures.baseBody;
            casualBottom.SetActive(true);
            casualTop.SetActive(true);
        }
        else
        {
            body.Sprite = OtherModesPictures.baseBody;
            WearDefaultLook(dressMode);
        }

        face.Sprite = OtherModesPictures.face;
        leftHand.Sprite = OtherModesPictures.leftHand;
        rightHand.Sprite = OtherModesPictures.rightHand;
    }

    /// <summary>
    /// Puts the first unlocked item of each default category on its layer, so the model never opens in underwear.
    /// The category stays unused: it scores nothing until picked, and a pick or the none button replaces it as usual.
    /// </summary>
    private void WearDefaultLook(mode dressMode)
    {
        if (!defaultLook.TryGetValue(dressMode.ModeName, out var names))
        {
            return;
        }

        foreach (string name in names)
        {
            int index = Array.FindIndex(dressMode.types, t => t.name == name);
            var category = index >= 0 ? dressMode.types[index] : null;
            int itemNo = category == null ? -1 : Array.FindIndex(category.item, i => !i.lockstatus.islocked);
            if (category?.targetImage is not { } target || itemNo < 0)
            {
                Log.Warning($"mode \"{dressMode.ModeName}\" has no unlocked \"{name}\" item with a layer to wear by default");
                continue;
            }

            target.Node.SetActive(true);
            target.Sprite = category.item[itemNo].sprite;
            wearingDefault.Add((DressModeIndex(), index));
            startingLook[(DressModeIndex(), index)] = itemNo;
        }

        // The strip of the category open at the start was drawn before the look went on.
        ShowWornTile();
    }

    /// <summary>Records what the open category wears now: item <paramref name="index"/> picked, or nothing (-1).</summary>
    private void Wear(int index)
    {
        var slot = (modenum, currentCustomizationNo);
        wearingDefault.Remove(slot);
        if (index >= 0)
        {
            pickedItems[slot] = index;
        }
        else
        {
            pickedItems.Remove(slot);
        }
    }

    /// <summary>
    /// Marks the tile of what the open category wears: its picked item, else "none". A default look on the model
    /// has no tile marked: it is not a pick (it scores nothing, and tapping its item picks it), and "none" would
    /// say nothing is worn while it takes the default off.
    /// </summary>
    private void ShowWornTile()
    {
        var slot = (modenum, currentCustomizationNo);
        int picked = pickedItems.GetValueOrDefault(slot, -1);
        for (int k = 0; k < itemButton.Length; k++)
        {
            itemButton[k].Node.RequireComponent<Image>().Sprite = k == picked ? selectSprite : UnselectSprite;
        }

        noneBtn.Sprite = picked < 0 && !wearingDefault.Contains(slot) ? selectSprite : UnselectSprite;
    }
}
