/*
 * Drives the menu's two volume sliders through simulated input and reads the result back from the
 * mixer, the preferences and a second launch. Each test follows one path: launch, press Escape to
 * leave the first start's screen, open the settings, move a slider, then launch again on the same
 * fixture. The second launch is what shows that the value was stored and not just held by the
 * running menu.
 */
using Vestara.Engine.Input;
using Vestara.Engine.UI;
using Vestara.Game.Hud;
using Vestara.Game.Menu;

namespace Vestara.Game.Tests.Menu;

public sealed class VolumeSliderTests
{
    private const string MusicVolume = "Canvas/settingsPanel/card/musicRow/musicVolume";
    private const string SoundVolume = "Canvas/settingsPanel/card/soundRow/soundVolume";

    [Fact]
    public void The_music_slider_sets_the_volume_keeps_it_across_starts_and_the_switch_still_means_0_or_minus_80_db()
    {
        using var f = new MenuFixture();
        f.Launch();

        // Escape saves the first start's profile (its only way out), then the settings open over the menu.
        f.Driver.Frames(1, new InputState { KeysPressed = [Key.Escape] });
        Assert.False(f.Driver.Shown(nameof(MainMenuController.avatarScreen)));
        f.Driver.Tap("settingsBtn");
        var track = f.Driver.Node(MusicVolume).CanvasRect;
        // A tap at 30% of the track's width must give a volume of 0.3. The position comes from the
        // laid-out rectangle, so the test doesn't depend on the card's place.
        f.Driver.TapAt(new System.Numerics.Vector2(track.X + (track.Width * 0.3f), track.Center.Y));

        Assert.Equal(0.3f, f.World.Mixer.Volume(UIHandler.MusicParameter), 2);
        Assert.Equal(1f, f.World.Mixer.Volume(UIHandler.SoundParameter));
        // Volume and GetFloat are separate readings: with the slider at 0.3 the parameter still
        // reads 0 dB, and only the switch moves it to -80.
        Assert.True(f.World.Mixer.GetFloat(UIHandler.MusicParameter, out float on) && on == 0f);
        f.Driver.Tap("Canvas/settingsPanel/card/musicRow/musicBtn");
        Assert.True(f.World.Mixer.GetFloat(UIHandler.MusicParameter, out float off) && off == -80f);
        f.Driver.Frames(1, new InputState { KeysPressed = [Key.Escape] });
        Assert.False(f.Driver.Shown("settingsPanel"));

        f.Launch();
        Assert.Equal(0.3f, f.World.Mixer.Volume(UIHandler.MusicParameter), 2);
        Assert.Equal(0.3f, f.Driver.Component<Slider>(MusicVolume).Value, 2);
    }

    [Fact]
    public void The_arrow_keys_move_the_slider_under_the_pointer_and_are_saved_as_a_drag_is()
    {
        using var f = new MenuFixture();
        f.Launch();
        f.Driver.Frames(1, new InputState { KeysPressed = [Key.Escape] });
        f.Driver.Tap("settingsBtn");
        var over = f.Driver.Node(SoundVolume).CanvasRect.Center;
        // Keys go in one per frame with the pointer held over the sound slider. Starting from 1,
        // the values run 0.95, 0.9, 0.95, 0.9.
        foreach (var key in new[] { Key.Left, Key.Left, Key.Right, Key.Left })
        {
            f.Driver.Frames(1, new InputState { KeysPressed = [key], PointerPosition = over, PointerPresent = true });
        }

        Assert.Equal(0.9f, f.World.Mixer.Volume(UIHandler.SoundParameter), 3);
        Assert.Equal(1f, f.World.Mixer.Volume(UIHandler.MusicParameter));
        // The fallback of 1 differs from the expected 0.9, so a key that was not stored fails
        // here.
        Assert.Equal(0.9f, f.World.Preferences!.GetFloat(VolumeSettings.SoundKey, 1f), 3);

        f.Launch();
        Assert.Equal(0.9f, f.World.Mixer.Volume(UIHandler.SoundParameter), 3);
    }
}
