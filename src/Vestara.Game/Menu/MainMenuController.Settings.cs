using System.Globalization;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Graphics;
using Vestara.Engine.UI;
using Vestara.Game.Hud;
using Vestara.Game.Persistence;

namespace Vestara.Game.Menu;

/// <summary>Music and sound, the model choice and the reward entry points.</summary>
public sealed partial class MainMenuController
{
    public void UpdateSoundUI()
    {
        var record = SaveData.Instance!;
        SetSwitch(UIHandler.MusicParameter, record.music, musicImage, musicOnSprite, musicOffSprite);
        SetSwitch(UIHandler.SoundParameter, record.sound, soundImage, soundOnSprite, soundOffSprite);
    }

    public void MusicBtn()
    {
        var record = SaveData.Instance!;
        record.music = !record.music;
        SetSwitch(UIHandler.MusicParameter, record.music, musicImage, musicOnSprite, musicOffSprite);
        Zel_SaveLoad.SaveProgress();
    }

    public void SoundBtn()
    {
        var record = SaveData.Instance!;
        record.sound = !record.sound;
        SetSwitch(UIHandler.SoundParameter, record.sound, soundImage, soundOnSprite, soundOffSprite);
        Zel_SaveLoad.SaveProgress();
    }

    /// <summary>Chooses model <paramref name="model"/> (1-based) for the next round, shows it large and saves.</summary>
    public void OnClickSelectModelBtn(int model)
    {
        if (model < 1 || model > modelsButtons.Length)
        {
            Log.Warning($"no model {model}; the choice stays");
            return;
        }

        GameManager.Instance.currentModelNo = model;
        SaveData.Instance!.modelNumber = model;
        foreach (var button in modelsButtons)
        {
            button[0].SetActive(false);
        }

        modelsButtons[model - 1][0].SetActive(true);
        modelImage.Sprite = modelSprite[model - 1];
        if (model - 1 < modelLayerSprites.Length)
        {
            var layers = modelLayerSprites[model - 1];
            for (int i = 0; i < modelLayers.Length && i < layers.Length; i++)
            {
                modelLayers[i].Sprite = layers[i];
            }
        }

        Zel_SaveLoad.SaveProgress();
    }

    /// <summary>From the second game on the reward button, its shine and the daily prizes show; before that they keep their state.</summary>
    public void SetPopupFlow()
    {
        if (SaveData.Instance!.totalGames >= PopupFlowGames)
        {
            rewardBtn.SetActive(true);
            rewardBtnShine.SetActive(true);
            dailyPrizeObj.SetActive(true);
        }
    }

    /// <summary>Developer shortcut: counts one more game and one more win, saves and reloads the menu.</summary>
    public void TestWin()
    {
        if (!developerTools)
        {
            Log.Warning("TestWin is a developer tool; ignored");
            return;
        }

        var record = SaveData.Instance!;
        record.totalGames++;
        record.totalWinGames++;
        winText.Text = record.totalWinGames.ToString(CultureInfo.InvariantCulture);
        Zel_SaveLoad.SaveProgress();
        World.Scenes.Load(SceneName);
    }

    private void SetSwitch(string parameter, bool on, Image face, Sprite onSprite, Sprite offSprite)
    {
        _mixer.SetFloat(parameter, on ? UIHandler.OnDecibels : UIHandler.OffDecibels);
        face.Sprite = on ? onSprite : offSprite;
    }
}
