/*
 * Drives the in-game HUD through the real scene and checks what the player and the save would see:
 * sound switches, coin labels, the load label, the way home and the model change effect. Each test
 * builds its own GameSceneFixture, acts through taps, clicks, script commands or direct HUD calls,
 * then reads back the mixer, the sprites, SaveData.Instance or the save text. SaveData.Instance
 * and GameManager.Instance are reached statically, so a test must build its fixture before it
 * touches them.
 */
using System.Globalization;
using Vestara.Engine.Diagnostics;
using Vestara.Game.Hud;
using Vestara.Game.Persistence;
using Vestara.Game.Tests.DressUp;
using Vestara.Hosting;
using Vestara.Scripting;

namespace Vestara.Game.Tests.Hud;

public sealed class HudTests
{
    [Fact]
    public void Switches_start_from_the_record_drive_the_mixer_in_decibels_and_save_each_toggle()
    {
        using var fx = new GameSceneFixture(record: r => r.music = false);
        var mixer = fx.World.Mixer;
        string saveFile = fx.World.Folders!.DataFile("SavedGame.json");

        // A switch that is off sits at -80 dB and one that is on at 0 dB. The record turns off
        // only the music, so the two levels differ before any tap.
        Assert.True(mixer.GetFloat("Music", out var music) && music == -80f);
        Assert.True(mixer.GetFloat("sound", out var sound) && sound == 0f);
        Assert.Equal("ui/icon/music_off", fx.Hud.musicImage.Sprite?.Name);

        fx.Tap("musicBtn");
        Assert.True(mixer.GetFloat("Music", out music) && music == 0f);
        // The text is read from disk right after the tap, with no explicit save call, so the
        // toggle itself has to write it.
        Assert.Contains("\"music\": true", File.ReadAllText(saveFile));
        fx.Tap("musicBtn");
        Assert.True(mixer.GetFloat("Music", out music) && music == -80f);
        Assert.Contains("\"music\": false", File.ReadAllText(saveFile));

        fx.Click("soundBtn");
        Assert.True(mixer.GetFloat("sound", out sound) && sound == -80f);
        Assert.Equal("ui/icon/sound_off", fx.Hud.soundImage.Sprite?.Name);
        Assert.False(SaveData.Instance!.sound);
        Assert.Contains("\"sound\": false", File.ReadAllText(saveFile));
    }

    [Fact]
    public void The_m_key_mutes_both_switches_saves_and_brings_both_back_and_the_pointer_lights_up_a_button()
    {
        // Music starts off and sound on. This uneven start shows that the key does not flip each
        // switch separately: the first press turns both off, and a later one turns both on,
        // including the music that was off to begin with.
        using var fx = new GameSceneFixture(record: r => r.music = false);
        using var host = new HeadlessHost(fx.World);
        var runner = new ScriptRunner(host, TextWriter.Null);
        var mixer = fx.World.Mixer;
        string saveFile = fx.World.Folders!.DataFile("SavedGame.json");

        runner.Run(ScriptParser.Parse("key m"));
        Assert.True(mixer.GetFloat("Music", out var music) && music == -80f);
        Assert.True(mixer.GetFloat("sound", out var sound) && sound == -80f);
        Assert.Equal("ui/icon/sound_off", fx.Hud.soundImage.Sprite?.Name);
        Assert.Contains("\"sound\": false", File.ReadAllText(saveFile));

        // With ctrl held the key must do nothing, so the sound stays off from the press before.
        runner.Run(ScriptParser.Parse("key ctrl+m"));
        Assert.False(SaveData.Instance!.sound);

        // The capital letter counts as the same key.
        runner.Run(ScriptParser.Parse("key M"));
        Assert.True(SaveData.Instance!.sound && SaveData.Instance.music);
        Assert.Equal("ui/icon/music_on", fx.Hud.musicImage.Sprite?.Name);
        Assert.True(mixer.GetFloat("Music", out music) && music == 0f);
        Assert.Contains("\"music\": true", File.ReadAllText(saveFile));

        var button = fx.Button("musicBtn");
        var centre = button.Node.CanvasRect.Center;
        // The pointer is moved to the centre in whole canvas units, as the script text carries no
        // decimals here. Only a difference from white is checked, so the exact highlight colour
        // can change freely.
        runner.Run(ScriptParser.Parse($"move {centre.X:0} {centre.Y:0}"));
        Assert.True(button.IsHovered);
        Assert.True(fx.World.Events.WantsHandPointer);
        Assert.NotEqual(Vestara.Engine.Graphics.Color.White, button.Node.GetComponent<Vestara.Engine.UI.Image>()!.LookTint);

        runner.Run(ScriptParser.Parse("move 540 1000"));
        Assert.False(button.IsHovered);
        Assert.Equal(Vestara.Engine.Graphics.Color.White, button.Node.GetComponent<Vestara.Engine.UI.Image>()!.LookTint);
    }

    [Fact]
    public void Every_coin_label_shows_the_balance_and_the_first_parses_back()
    {
        using var fx = new GameSceneFixture(record: r => r.Coins = 1234);
        Assert.Equal("1234", fx.Hud.coins[0].Text);

        // Setting the balance does not go through the HUD, so the labels are refreshed by hand
        // before they are read.
        SaveData.Instance!.Coins = 98765;
        fx.Hud.UpdateCoinsText();

        Assert.All(fx.Hud.coins, label => Assert.Equal("98765", label.Text));
        // int.Parse accepts no group separators here, so a label such as 98,765 would fail.
        Assert.Equal(98765, int.Parse(fx.Hud.coins[0].Text, CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The number is rounded to a whole percent, and zero leaves the sign alone: 0.337 gives 33.7
    /// and so %34, while 0.004 gives 0.4 and so just %.
    /// </summary>
    [Theory]
    [InlineData(0f, "%")]
    [InlineData(0.004f, "%")]
    [InlineData(0.05f, "%5")]
    [InlineData(0.5f, "%50")]
    [InlineData(0.337f, "%34")]
    [InlineData(1f, "%100")]
    public void The_load_label_puts_the_percent_sign_first_and_never_shows_decimals(float fraction, string label) =>
        Assert.Equal(label, UIHandler.PercentLabel(fraction));

    [Fact]
    public void Home_shows_the_loading_screen_follows_the_load_and_lands_in_the_main_menu_once()
    {
        using var fx = new GameSceneFixture();
        // Cleared first so that the check after the leave click proves the click set it.
        GameManager.Instance.isGameplayToMenu = false;

        fx.TapAt(fx.Node("leaveBtn").CanvasRect.Center); // hidden: the exit panel is not up, so nothing happens
        Assert.False(fx.Shown("loadingScreen"));
        fx.Click("homeBtn");
        Assert.True(fx.Shown("exitPenal"));
        using var log = Log.Capture();
        fx.Click("leaveBtn");

        Assert.True(GameManager.Instance.isGameplayToMenu);
        Assert.True(fx.Shown("loadingScreen"));
        var labels = new List<string>();
        // Each label is read before its frame runs, and the loop ends when the active scene
        // changes. The 600 frame limit keeps a stuck load from hanging the test; the scene check
        // below then fails.
        for (int frame = 0; frame < 600 && fx.World.Scenes.ActiveSceneName == "GameScene"; frame++)
        {
            labels.Add(fx.Hud.loadingText.Text);
            fx.Frames();

            // A second tap while the menu loads must not start the load again.
            if (frame == 1)
            {
                fx.Hud.OnClickHome();
            }
        }

        Assert.Equal("MainMenu", fx.World.Scenes.ActiveSceneName);
        Assert.All(labels, l => Assert.Matches("^%[1-9]?[0-9]*$", l));
        Assert.DoesNotContain(labels, l => l.Contains('.'));
        // A bare % counts as 0, matching how the label shows zero.
        var percents = labels.Select(l => l == "%" ? 0 : int.Parse(l[1..], CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(percents.Order(), percents); // a restarted load would fall back
        // Exactly one load message, although home was called twice.
        Assert.Single(log.Messages(LogLevel.Info), m => m == "scene MainMenu loaded");
        Assert.Contains(log.Messages(LogLevel.Info), m => m.Contains("home tap ignored"));
    }

    [Fact]
    public void The_model_change_effect_plays_first_and_then_only_for_a_new_model()
    {
        using var fx = new GameSceneFixture(model: 2, pastCover: false);
        var effect = fx.Hud.modelChange;
        Assert.True(effect.IsPlaying); // the scene's cue, when the model showed

        // Stopped by hand, since an effect still playing from before would hide whether the next
        // call started it.
        effect.Stop(clear: true);
        fx.Hud.ModelChangePar();
        Assert.False(effect.IsPlaying);

        // The call compares the current model with the one it last played for: 2 again stays
        // quiet, 3 plays once, and 3 again stays quiet.
        GameManager.Instance.currentModelNo = 3;
        fx.Hud.ModelChangePar();
        Assert.True(effect.IsPlaying);
        effect.Stop(clear: true);
        fx.Hud.ModelChangePar();
        Assert.False(effect.IsPlaying);
    }
}
