using System.Globalization;
using Vestara.Engine.Animation;
using Vestara.Engine.Audio;
using Vestara.Engine.Core;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Graphics;
using Vestara.Engine.Scenes;
using Vestara.Engine.UI;
using Vestara.Game.Persistence;

namespace Vestara.Game.Hud;

/// <summary>
/// The HUD of the match scene: coin labels, the music and sound switches, the way home with its loading
/// screen, and the model-change effect. It also starts the session when the match scene is the first to need it.
/// </summary>
public sealed class UIHandler : Component
{
    public const string MusicParameter = "Music";
    public const string SoundParameter = "sound";
    public const float OnDecibels = 0f;
    public const float OffDecibels = -80f;
    public const string MainMenuScene = "MainMenu";

    public Node loadingScreen = null!;
    public Node exitPenal = null!;
    public Label loadingText = null!;
    public Image loadingBar = null!;
    private SceneLoad? _async;
    public AudioMixer _mixer = null!;
    public Sprite musicOnSprite = null!;
    public Sprite musicOffSprite = null!;
    public Sprite soundOnSprite = null!;
    public Sprite soundOffSprite = null!;
    public Image musicImage = null!;
    public Image soundImage = null!;
    public List<Label> coins = [];
    public ParticleBurst getcoins = null!;
    public Node lipstick = null!;
    public ParticleBurst modelChange = null!;
    private int previousModelNo = -1;

    protected override void OnCreate()
    {
        Session.InitializeGame();
        MuteShortcut.Changed += UpdateSoundUI;
    }

    protected override void OnDestroyed() => MuteShortcut.Changed -= UpdateSoundUI;

    protected override void OnStart()
    {
        UpdateCoinsText();
        UpdateSoundUI();
    }

    protected override void OnFrame()
    {
        if (_async == null)
        {
            return;
        }

        loadingBar.FillAmount = _async.Progress;
        loadingText.Text = PercentLabel(loadingBar.FillAmount);
    }

    /// <summary>"%" then the percentage without decimals; nothing after the sign at 0.</summary>
    public static string PercentLabel(float fraction) => "%" + (fraction * 100).ToString("##", CultureInfo.InvariantCulture);

    public void UpdateCoinsText()
    {
        string text = SaveData.Instance!.Coins.ToString(CultureInfo.InvariantCulture);
        foreach (var label in coins)
        {
            label.Text = text;
        }
    }

    public void UpdateSoundUI()
    {
        var record = SaveData.Instance!;
        SetSwitch(MusicParameter, record.music, musicImage, musicOnSprite, musicOffSprite);
        SetSwitch(SoundParameter, record.sound, soundImage, soundOnSprite, soundOffSprite);
    }

    public void MusicBtn()
    {
        var record = SaveData.Instance!;
        record.music = !record.music;
        SetSwitch(MusicParameter, record.music, musicImage, musicOnSprite, musicOffSprite);
        Zel_SaveLoad.SaveProgress();
    }

    public void SoundBtn()
    {
        var record = SaveData.Instance!;
        record.sound = !record.sound;
        SetSwitch(SoundParameter, record.sound, soundImage, soundOnSprite, soundOffSprite);
        Zel_SaveLoad.SaveProgress();
    }

    /// <summary>Plays the effect when the model number differs from the one it last played for.</summary>
    public void ModelChangePar()
    {
        int model = GameManager.Instance.currentModelNo;
        if (previousModelNo != model)
        {
            previousModelNo = model;
            modelChange.Play();
        }
    }

    /// <summary>Leaves for the menu; a tap while the menu is already loading is ignored so it never loads twice.</summary>
    public void OnClickHome()
    {
        if (_async != null)
        {
            Log.Info("home tap ignored: the main menu is already loading");
            return;
        }

        GameManager.Instance.isGameplayToMenu = true;
        loadingScreen.SetActive(true);
        _async = World.Scenes.LoadInBackground(MainMenuScene);
    }

    private void SetSwitch(string parameter, bool on, Image face, Sprite onSprite, Sprite offSprite)
    {
        _mixer.SetFloat(parameter, on ? OnDecibels : OffDecibels);
        face.Sprite = on ? onSprite : offSprite;
    }
}
