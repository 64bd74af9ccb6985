/*
 * Checks a slider's response to presses, drags, keys and hovering, and when it reports changes. A
 * shared builder makes a horizontal track with a fill and a knob and records the reported values
 * in a list, so tests can compare both the current value and the order of events. Which slider
 * gets the keys depends on earlier input, so the order of taps and key presses within a test
 * matters.
 */
using System.Numerics;
using Vestara.Engine.Core;
using Vestara.Engine.Input;
using Vestara.Engine.Tests.Core;
using Vestara.Engine.UI;

namespace Vestara.Engine.Tests.UI;

public class SliderTests
{
    /// <summary>
    /// The listener is attached before the first frames run, so an event raised during start-up
    /// would show in the list too.
    /// </summary>
    private static (World World, Slider Slider, List<float> Changes) Build()
    {
        Slider? slider = null;
        var world = TestWorld.WithScene(root =>
        {
            var track = root.AddChild("volume").Place(0, 0, 400, 40, 100, 500);
            var fill = track.AddChild("fill").Stretch().AddComponent<Image>();
            var knob = track.AddChild("knob").Place(0, 0.5f, 50, 50);
            slider = track.AddComponent(new Slider { Fill = fill, Handle = knob });
        });
        var changes = new List<float>();
        slider!.ValueChanged.AddListener(changes.Add);
        world.Frames();
        return (world, slider, changes);
    }

    [Fact]
    public void A_press_sets_the_value_where_it_lands_a_drag_follows_and_past_the_ends_clamps()
    {
        var (world, slider, changes) = Build();
        var rect = slider.Node.CanvasRect;
        float y = rect.Y + (rect.Height / 2);

        // Just under the thin track still grabs it.
        world.Tap(new Vector2(rect.X + (rect.Width / 4), rect.Y + rect.Height + (Slider.GrabSlack / 2)));
        Assert.Equal(0.25f, slider.Value, 3);
        Assert.Equal(0.25f, slider.Fill!.FillAmount, 3);
        Assert.Equal(new Vector2(0.25f, 0.5f), slider.Handle!.AnchorMin);

        // The press lands in the middle, which gives the second recorded change, 0.5, after the
        // 0.25 from the tap. The pointer then ends 300 beyond the track, where the value must stay
        // at 1.
        world.Drag(new Vector2(rect.X + (rect.Width / 2), y), new Vector2(rect.X + rect.Width + 300, y));
        Assert.Equal(1f, slider.Value);
        Assert.Equal(1f, changes[^1]);
        Assert.Equal(0.5f, changes[1], 3);
    }

    [Fact]
    public void Setting_the_value_from_code_fires_nothing_and_a_disabled_slider_ignores_the_pointer()
    {
        var (world, slider, changes) = Build();
        slider.Value = 0.3f;
        slider.Interactable = false;
        // The centre would set 0.5 on an enabled slider, so a value still at 0.3 shows that the
        // tap was ignored.
        world.Tap(slider.Node.CanvasRect.Center);
        Assert.Equal(0.3f, slider.Value);
        Assert.Empty(changes);
    }

    [Fact]
    public void The_handle_grows_under_the_pointer_stays_grown_while_dragged_off_the_track_and_shrinks_after()
    {
        var (world, slider, _) = Build();
        slider.HandleGrowth = 1.3f;
        var knob = slider.Handle!;
        var on = slider.Node.CanvasRect.Center;
        var away = on + new Vector2(0, 400);
        // Growth time converted to frames at 60 a second, rounded up, with one spare frame so the
        // animation has finished before the scale is read.
        var frames = (int)MathF.Ceiling(Slider.GrowSeconds * 60) + 1;

        world.Frames(frames, new InputState { PointerPosition = on, PointerPresent = true });
        Assert.Equal(1.3f, knob.Scale.X, 3);

        // The drag takes as many steps as a full growth, so a knob that began shrinking once the
        // pointer left the track would be visibly smaller by the end.
        world.Drag(on, away, steps: frames, release: false);
        Assert.Equal(1.3f, knob.Scale.X, 3);

        world.Frames(frames, new InputState { PointerPosition = away, PointerReleased = true, PointerPresent = true });
        Assert.Equal(Vector2.One, knob.Scale);

        slider.Interactable = false;
        world.Frames(frames, new InputState { PointerPosition = on, PointerPresent = true });
        Assert.Equal(Vector2.One, knob.Scale);
    }

    /// <summary>
    /// Without a pointer argument the pointer is marked absent, so the zero position sent in its
    /// place is not meant as hovering over something there.
    /// </summary>
    private static void Keys(World world, Key key, KeyModifiers modifiers = KeyModifiers.None, Vector2? pointer = null) =>
        world.Frames(1, new InputState { KeysPressed = [key], Modifiers = modifiers, PointerPosition = pointer ?? Vector2.Zero, PointerPresent = pointer != null });

    [Fact]
    public void The_keys_step_the_slider_pressed_last_or_under_the_pointer_and_a_press_elsewhere_takes_them_away()
    {
        var (world, slider, changes) = Build();
        var rect = slider.Node.CanvasRect;
        // Nothing has been pressed and no pointer is present, so the slider must not react to the
        // key yet.
        Keys(world, Key.Right);
        Assert.Empty(changes);

        world.Tap(rect.Center);
        Keys(world, Key.Right);
        Assert.Equal(0.55f, slider.Value, 3);
        Keys(world, Key.Left);
        Keys(world, Key.Left);
        Assert.Equal(0.45f, slider.Value, 3);
        // Control with an arrow is not a step: it adds no entry to the list below. The Right after
        // End adds none either, because the value is already 1. Six changes remain from the tap
        // and seven key presses.
        Keys(world, Key.Left, KeyModifiers.Control);
        Keys(world, Key.End);
        Keys(world, Key.Right);
        Assert.Equal(1f, slider.Value);
        Keys(world, Key.Home);
        Assert.Equal([0.5f, 0.55f, 0.5f, 0.45f, 1f, 0f], changes, new ToleranceComparer(0.001f));

        // A press 300 above the track takes the keys away, so the End that follows leaves the
        // value at 0.
        world.Tap(new Vector2(rect.X, rect.Y - 300));
        Keys(world, Key.End);
        Assert.Equal(0f, slider.Value);

        // Resting the pointer on it is enough, without a press.
        Keys(world, Key.End, pointer: rect.Center);
        Assert.Equal(1f, slider.Value);
    }

    /// <summary>
    /// Compares float lists element by element within a tolerance, since repeated steps of 0.05 do
    /// not add up exactly. Values that count as equal may differ in their bits, so the hash is the
    /// same constant for every one of them.
    /// </summary>
    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => Math.Abs(x - y) <= tolerance;

        public int GetHashCode(float obj) => 0;
    }
}
