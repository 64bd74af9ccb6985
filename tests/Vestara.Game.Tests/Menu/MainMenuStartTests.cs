/*
 * Checks how a start of the main menu turns stored state into labels, sprites, mixer levels, ad
 * calls and a corrected save. A test usually writes a record with MenuFixture.Saved and then calls
 * Launch, which resets the singletons and reads the files as a new process would. Saved has to
 * come first, because Launch drops what is in memory. Saved also marks the profile as already
 * shown, so a test that skips it exercises the very first start.
 */
using Vestara.Engine.Diagnostics;
using Vestara.Game.Menu;
using Vestara.Game.Persistence;
using Vestara.Game.Scenes.Menu;

namespace Vestara.Game.Tests.Menu;

public sealed class MainMenuStartTests
{
    [Fact]
    public void Building_the_menu_leaves_no_scene_reference_unset()
    {
        using var f = new MenuFixture();
        f.Launch();
        Assert.Empty(SceneWiring.Unset(f.World.SceneRoot!));
    }

    [Fact]
    public void The_first_start_opens_the_profile_once_and_later_starts_do_not_even_without_the_save()
    {
        using var f = new MenuFixture();
        f.Launch();

        Assert.True(f.Driver.Shown(nameof(MainMenuController.avatarScreen)));
        Assert.Equal("Set", f.World.Preferences!.GetString(MainMenuController.SetAvatarKey));
        // The first start writes a record with avatar 0, yet no avatar button is marked as chosen
        // while the profile opens.
        Assert.Equal(0, f.SavedRecord().GetProperty("avatarIndex").GetInt32());
        Assert.All(f.Menu.avatarBtns, b => Assert.False(b.Node[0].ActiveSelf));
        Assert.Equal(["Player", "Player"], [f.Menu._NameInputField1.Text, f.Menu._NameInputField2.Text]);

        // Deleting the record leaves the preference, which is kept in its own file. The second
        // start must therefore keep the profile closed, mark avatar 0 and write a new record.
        File.Delete(f.SavePath);
        f.Launch();

        Assert.False(f.Driver.Shown(nameof(MainMenuController.avatarScreen)));
        Assert.True(f.Menu.avatarBtns[0].Node[0].ActiveSelf);
        Assert.True(File.Exists(f.SavePath));
    }

    [Fact]
    public void An_existing_record_fills_the_header_the_switches_the_model_and_the_versus_names()
    {
        using var f = new MenuFixture();
        f.Saved(r =>
        {
            r.Coins = 1234;
            r.totalWinGames = 9;
            r.playerName = "Ananya";
            r.avatarIndex = 3;
            r.music = false;
            r.modelNumber = 2;
        });
        f.Launch();
        var menu = f.Menu;

        Assert.False(f.Driver.Shown(nameof(MainMenuController.avatarScreen)));
        Assert.Equal(("1234", "9", "Ananya", "Ananya"), (menu.coinsText.Text, menu.winText.Text, menu.headerNameText.Text, menu.playerNameText.Text));
        Assert.Equal("menu/avatar/3", menu.settingProfileImage.Sprite?.Name);
        Assert.Equal("menu/avatar/3", menu.vsProfilImage.Sprite?.Name);
        // A mixer value of -80 is a switch turned off and 0 is one turned on. The record turns off
        // music alone, so "sound" must stay at 0.
        Assert.True(f.World.Mixer.GetFloat("Music", out var music) && music == -80f);
        Assert.True(f.World.Mixer.GetFloat("sound", out var sound) && sound == 0f);
        Assert.Equal(2, GameManager.Instance.currentModelNo);
        // Models count from 1 and buttons from 0, so model 2 lights the button at index 1.
        Assert.Equal([false, true, false], menu.modelsButtons.Select(b => b[0].ActiveSelf));
        Assert.Equal("m2/casual_body", menu.modelImage.Sprite?.Name);
        // The opponent's name is drawn from a list, so the test accepts whichever entry comes up,
        // apart from the list's last one.
        Assert.Contains(menu.opponentNameText.Text, MainMenuBinding.OpponentNames[..^1]);
    }

    [Fact]
    public void The_m_key_in_the_menu_turns_both_settings_switches_off_and_saves()
    {
        using var f = new MenuFixture();
        f.Saved(r => r.music = true);
        f.Launch();

        f.Driver.Frames(1, new Vestara.Engine.Input.InputState { KeysPressed = [Vestara.Engine.Input.Key.M] });

        Assert.Equal(f.Menu.musicOffSprite, f.Menu.musicImage.Sprite);
        Assert.Equal(f.Menu.soundOffSprite, f.Menu.soundImage.Sprite);
        Assert.True(f.World.Mixer.GetFloat("Music", out var music) && music == -80f);
        // This matches the raw text, so it also depends on the space the save file writes after
        // the colon.
        Assert.Contains("\"music\": false", File.ReadAllText(f.SavePath));
    }

    /// <summary>
    /// Models run from 1 to 3 and avatars from 0 to 7, and each value is corrected separately: (2,
    /// -1) keeps model 2 and resets the avatar alone. The row (3, 7) holds both upper limits and
    /// must pass unchanged.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 1, 3)]
    [InlineData(4, 8, 1, 0)]
    [InlineData(2, -1, 2, 0)]
    [InlineData(3, 7, 3, 7)]
    public void A_saved_model_or_avatar_out_of_range_starts_from_model_1_or_avatar_0_with_a_warning_and_is_saved_corrected(
        int savedModel, int savedAvatar, int model, int avatar)
    {
        using var f = new MenuFixture();
        f.Saved(r => (r.modelNumber, r.avatarIndex) = (savedModel, savedAvatar));
        using var log = Log.Capture();
        f.Launch();

        Assert.Equal((model, avatar), (GameManager.Instance.currentModelNo, SaveData.Instance!.avatarIndex));
        Assert.Equal(model, f.SavedRecord().GetProperty("modelNumber").GetInt32());
        Assert.Equal($"menu/avatar/{avatar}", f.Menu.settingProfileImage.Sprite?.Name);
        // A warning is due exactly when the expected pair differs from the saved one: (4, 8)
        // becomes (1, 0) and warns, (3, 7) stays and must not.
        bool corrected = (model, avatar) != (savedModel, savedAvatar);
        Assert.Equal(corrected, log.Messages(LogLevel.Warning).Any(m => m.Contains("outside")));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(7, true)]
    public void The_reward_entry_points_appear_from_the_second_game_on(int games, bool shown)
    {
        using var f = new MenuFixture();
        f.Saved(r => r.totalGames = games);
        f.Launch();

        Assert.Equal([shown, shown, shown], new[] { f.Menu.rewardBtn, f.Menu.rewardBtnShine, f.Menu.dailyPrizeObj }.Select(n => n.ActiveInHierarchy));
        Assert.True(f.Driver.Shown("wheelBtn"));
        if (shown)
        {
            f.Driver.Tap("packsBtn");
            Assert.True(f.Driver.Shown(MainMenuLayout.PacksPanel));
        }
    }

    [Fact]
    public void Coming_back_from_a_round_asks_for_the_interstitial_once_after_the_banner_and_the_video()
    {
        using var f = new MenuFixture();
        f.Saved(_ => { });
        f.Launch(fromRound: true);
        f.Driver.Seconds(1);

        Assert.Equal(["banner", "request rewarded", "interstitial MainMenu"], f.Ads.Calls);
        // The menu has to clear the flag once it has used it, or the next load of the menu would
        // ask for the interstitial again.
        Assert.False(GameManager.Instance.isGameplayToMenu);
        Assert.Equal(["mainmenustarted_|mainmenustarted_|mainmenustarted"], f.Events);

        // A reload of the menu that does not come from a round (the developers' test win) shows none.
        f.Menu.developerTools = true;
        f.Menu.TestWin();
        f.Driver.Frames(2);
        // No new Launch took place, so the recorder still holds the first menu's three calls,
        // followed by the two from the reload.
        Assert.Equal(["banner", "request rewarded", "interstitial MainMenu", "banner", "request rewarded"], f.Ads.Calls);
        Assert.Equal(1, f.SavedRecord().GetProperty("totalWinGames").GetInt32());
    }

    [Fact]
    public void Test_win_is_off_and_hidden_without_the_developer_switch()
    {
        using var f = new MenuFixture();
        f.Saved(_ => { });
        f.Launch();

        Assert.False(f.Driver.Shown("testWinBtn"));
        // Calling the method directly goes past the hidden button, so the method itself has to
        // refuse.
        f.Menu.TestWin();
        f.Driver.Frames(2);
        Assert.Equal(0, f.SavedRecord().GetProperty("totalWinGames").GetInt32());
    }

    [Fact]
    public void Empty_name_and_avatar_lists_leave_the_labels_and_pictures_as_they_are()
    {
        using var f = new MenuFixture();
        f.Saved(_ => { });
        // The callback runs after the scene is built and before its first frame, so the start
        // sequence already finds the lists empty.
        f.Launch(beforeStart: menu =>
        {
            menu.opponentNameList = [];
            menu.avatarSprites = [];
            menu.opponentNameText.Text = "Rival";
        });

        Assert.Equal("Rival", f.Menu.opponentNameText.Text);
        Assert.Equal("menu/avatar/0", f.Menu.opponentAvatarImage.Sprite?.Name);
        Assert.Equal(1, GameManager.Instance.currentModelNo);
        // The usual ad calls show that the start sequence ran to its end despite the empty lists.
        Assert.Equal(["banner", "request rewarded"], f.Ads.Calls);
    }
}
