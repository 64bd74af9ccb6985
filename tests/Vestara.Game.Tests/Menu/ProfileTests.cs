/*
 * Covers what the player can change about themselves in the menu: switches, model, avatar and
 * name. The tests tap and type through the scene driver, then compare the screen with the save
 * file, often after another Launch to show that the value lasts. Switches and models are saved on
 * the tap, while an avatar waits for the save button. The last two tests call PlayerName.Accept
 * directly for input that is hard to type.
 */
using Vestara.Engine.Input;
using Vestara.Game.Menu;
using Vestara.Game.Persistence;

namespace Vestara.Game.Tests.Menu;

public sealed class ProfileTests
{
    [Fact]
    public void The_switches_and_the_model_buttons_save_at_once_and_drive_the_mixer()
    {
        using var f = new MenuFixture();
        f.Saved(_ => { });
        f.Launch();
        f.Driver.Tap("settingsBtn");

        f.Driver.Tap("musicBtn");
        Assert.True(f.World.Mixer.GetFloat("Music", out var music) && music == -80f);
        Assert.Equal("ui/toggle/off", f.Menu.musicImage.Sprite?.Name);
        // The file is read while settings are still open, so the tap alone must have saved,
        // without the done button.
        Assert.False(f.SavedRecord().GetProperty("music").GetBoolean());
        f.Driver.Tap("musicBtn");
        Assert.True(f.World.Mixer.GetFloat("Music", out music) && music == 0f);
        Assert.True(f.SavedRecord().GetProperty("music").GetBoolean());
        f.Driver.Tap("soundBtn");
        Assert.True(f.World.Mixer.GetFloat("sound", out var sound) && sound == -80f);
        Assert.False(f.SavedRecord().GetProperty("sound").GetBoolean());
        f.Driver.Tap("settingsDoneBtn");

        // Index 2 is the third button, and models count from 1, so model 3 is expected in the
        // session, the file and the sprite names.
        f.Driver.Tap("modelBtn[2]");
        Assert.Equal(3, GameManager.Instance.currentModelNo);
        Assert.Equal(3, f.SavedRecord().GetProperty("modelNumber").GetInt32());
        Assert.Equal([false, false, true], f.Menu.modelsButtons.Select(b => b[0].ActiveSelf));
        Assert.Equal("m3/casual_body", f.Menu.modelImage.Sprite?.Name);
        Assert.Equal("m3/hair", f.Menu.modelLayers[^1].Sprite?.Name);

        // The next start shows what was saved.
        f.Launch();
        Assert.Equal(3, GameManager.Instance.currentModelNo);
        Assert.True(f.World.Mixer.GetFloat("sound", out sound) && sound == -80f);
    }

    [Theory]
    [InlineData(nameof(MainMenuController._NameInputField1), false, "saveBtn")]
    [InlineData(nameof(MainMenuController._NameInputField2), true, "settingsDoneBtn")]
    public void Typing_into_a_name_field_replaces_the_name_it_shows(string field, bool inSettings, string close)
    {
        using var f = new MenuFixture();
        f.Launch();
        // No record exists, so the profile opens by itself. The second field is in settings, and
        // the profile has to be closed before they can be opened.
        if (inSettings)
        {
            f.Driver.Tap("saveBtn");
            f.Driver.Tap("settingsBtn");
        }

        f.Driver.Tap(field);
        // No backspace is sent, so getting "Mira" and not "PlayerMira" shows that tapping the
        // field makes typing replace the old name.
        f.Driver.Frames(input: new InputState { TypedText = "Mira" });
        f.Driver.Tap(close);
        Assert.Equal("Mira", f.SavedRecord().GetProperty("playerName").GetString());
    }

    [Fact]
    public void An_avatar_and_name_are_kept_on_save_and_shown_at_once_on_the_versus_screen()
    {
        using var f = new MenuFixture();
        f.Launch();
        f.Driver.Tap("avatarBtn[5]");
        Type(f, "Mira");
        Assert.Equal(0, f.SavedRecord().GetProperty("avatarIndex").GetInt32()); // chosen, not saved yet

        f.Driver.Tap("saveBtn");
        Assert.False(f.Driver.Shown(nameof(MainMenuController.avatarScreen)));
        Assert.Equal(5, f.SavedRecord().GetProperty("avatarIndex").GetInt32());
        Assert.Equal("Mira", f.SavedRecord().GetProperty("playerName").GetString());
        Assert.Equal(("Mira", "Mira", "Mira", "Mira"), (f.Menu._NameInputField1.Text, f.Menu._NameInputField2.Text, f.Menu.headerNameText.Text, f.Menu.playerNameText.Text));
        Assert.Equal("menu/avatar/5", f.Menu.settingProfileImage.Sprite?.Name);

        f.Driver.Tap("profileBtn");
        Assert.True(f.Driver.Shown(nameof(MainMenuController.avatarScreen)));
        Assert.True(f.Menu.avatarBtns[5].Node[0].ActiveSelf);

        f.Launch();
        Assert.Equal("Mira", f.Menu.playerNameText.Text);
    }

    /// <summary>
    /// The limit is 16 UTF-16 units: "Alexandria-Maria" fills it exactly. "fifteen letters" has 15,
    /// and an emoji takes two more, so it is dropped whole. Control characters are removed, and a
    /// blank name leaves "Player".
    /// </summary>
    [Theory]
    [InlineData("Zoë", "Zoë")]
    [InlineData("", "Player")]
    [InlineData("   ", "Player")]
    [InlineData("say \"hi\" \\o/", "say \"hi\" \\o/")]
    [InlineData("Анна Ли", "Анна Ли")]
    [InlineData("प्रिया", "प्रिया")]
    [InlineData("Mia 👩🏽‍🎤✨", "Mia 👩🏽‍🎤✨")]
    [InlineData("a\u0007b\tc\u0000", "abc")]
    [InlineData("Alexandria-Maria Luisa", "Alexandria-Maria")]
    [InlineData("fifteen letters😀", "fifteen letters")]
    public void A_typed_name_is_stored_exactly_within_its_limits_and_survives_the_save_file(string typed, string stored)
    {
        using var f = new MenuFixture();
        f.Launch();
        Type(f, typed);
        f.Driver.Tap("saveBtn");

        // The name is compared in memory, in the file and, after a restart, on the label, so a
        // loss in writing or in reading would show.
        Assert.Equal(stored, SaveData.Instance!.playerName);
        Assert.Equal(stored, f.SavedRecord().GetProperty("playerName").GetString());
        f.Launch();
        Assert.Equal(stored, f.Menu.headerNameText.Text);
    }

    /// <summary>
    /// Nineteen digits are cut to 16. The zero-width space does not count as blank and is kept, and
    /// null falls back to the old name.
    /// </summary>
    [Theory]
    [InlineData("1234567890123456789", "1234567890123456")]
    [InlineData("123456789012345😀", "123456789012345")]
    [InlineData("\u200B", "\u200B")]
    [InlineData(null, "old")]
    public void Names_drop_broken_characters_and_never_cut_one_in_half(string? typed, string stored) =>
        Assert.Equal(stored, PlayerName.Accept(typed, "old"));

    [Fact]
    public void Half_a_surrogate_pair_is_dropped()
    {
        // U+1F600 takes two UTF-16 units, and slicing between them gives the lone halves. In the
        // third input they stand in the wrong order, low before high, so they form no pair and
        // both must go.
        string high = char.ConvertFromUtf32(0x1F600)[..1], low = char.ConvertFromUtf32(0x1F600)[1..];
        Assert.Equal(["x", "x", "xy"], new[] { high + "x", "x" + low, "x" + low + high + "y" }.Select(t => PlayerName.Accept(t, "old")));
    }

    /// <summary>Clears the profile's name field and types <paramref name="text"/> into it as a keyboard would.</summary>
    private static void Type(MenuFixture f, string text)
    {
        f.Driver.Tap(nameof(MainMenuController._NameInputField1));
        // Forty backspaces are more than the 16 units a name can hold, so the field is empty
        // before the next frame types the text.
        var clear = Enumerable.Repeat(Key.Backspace, 40).ToList();
        f.Driver.Frames(input: new InputState { KeysPressed = clear });
        f.Driver.Frames(input: new InputState { TypedText = text });
    }
}
