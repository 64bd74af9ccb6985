/*
 * Tests the animated points counter, the typed number that feeds it, and the countdown timer, by
 * what their labels show frame by frame. Counter and Timer each build a small scene and return the
 * world, the component and its label. The count tests set a value and let Shown collect the
 * label's changes, with the frame time matched to the counter's pace so that one frame is one
 * step. The timer tests rely on game time instead, including a time scale of zero.
 */
using Vestara.Engine.Core;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.UI;
using Vestara.Game.Numbers;
using Vestara.Game.Tests.Support;

namespace Vestara.Game.Tests.Numbers;

public class NumberDisplayTests
{
    private static (World World, PointsCounter Counter, Label Label) Counter(int countFps = 30, float duration = 1f)
    {
        PointsCounter? counter = null;
        var world = SceneFixture.WithScene(root =>
        {
            var node = root.AddChild("score");
            node.AddComponent<Label>();
            counter = node.AddComponent(new PointsCounter { CountFPS = countFps, Duration = duration });
        });
        // Frames must run before the return, because the label is read from the counter's own text
        // field, which the initializer above leaves unset.
        world.Frames();
        return (world, counter!, counter!.text!);
    }

    /// <summary>Every change of the label, one frame per count step (frame time = 1 / CountFPS).</summary>
    private static List<string> Shown(World world, Label label, int countFps, int frames)
    {
        // Text already on the label counts as the first entry. The counter writes its first step
        // as soon as Value is set, before any frame runs, so that step would otherwise be missing
        // from the list.
        var shown = new List<string>();
        string last = label.Text;
        if (last.Length > 0)
        {
            shown.Add(last);
        }

        for (int i = 0; i < frames; i++)
        {
            world.Frames(delta: 1f / countFps);
            if (label.Text != last)
            {
                last = label.Text;
                shown.Add(last);
            }
        }

        return shown;
    }

    private static List<string> Range(int from, int to, int step)
    {
        var values = new List<string>();
        // The loop variable is a long so that stepping past an end near the int limits can't wrap.
        // Both ends are included when the step lands on them: Range(4, 100, 4) gives 25 values.
        for (long v = from; step > 0 ? v <= to : v >= to; v += step)
        {
            values.Add(v.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        return values;
    }

    /// <summary>
    /// The step is the distance divided by Duration × CountFPS, rounded away from zero. From 0 to
    /// 100 in 30 steps is 3.33, so 4, and the target is reached after 25 steps. From 0 to 7 in 3
    /// steps is 2.33, so 3, and the last step is cut from 9 to 7. A tiny duration gives one step
    /// over the whole distance, an infinite one gives steps of 1.
    /// </summary>
    public static TheoryData<int, int, int, float, string[]> Counts => new()
    {
        // default pace: at most Duration × CountFPS steps whatever the distance
        { 0, 100, 30, 1f, [.. Range(4, 100, 4)] },
        { 0, 10, 30, 1f, [.. Range(1, 10, 1)] },
        { 100, 0, 30, 1f, [.. Range(96, 0, -4)] },
        { 10, 3, 30, 1f, [.. Range(9, 3, -1)] },
        // the last step stops on the target
        { 0, 7, 30, 0.1f, ["3", "6", "7"] },
        { 0, -7, 30, 0.1f, ["-3", "-6", "-7"] },
        { 5, 5, 30, 1f, [] },
        // extreme paces: a step never beyond the target, never zero
        { 1, 7, 30, 1e-30f, ["7"] },
        { -1, -7, 30, 1e-30f, ["-7"] },
        { 0, 3, 30, float.PositiveInfinity, ["1", "2", "3"] },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void A_count_shows_even_steps_one_wait_apart_and_ends_on_the_target(int from, int to, int fps, float duration, string[] expected)
    {
        var (world, counter, label) = Counter(fps, duration);
        counter.Value = from;
        // Lets the count to the start value finish, since a new value counts on from the previous
        // target. Clearing the label then keeps that count's text out of the result; in the 5 to 5
        // case the list stays empty only if nothing is written.
        world.Frames(200, delta: 1f / fps);
        label.Text = "";

        counter.Value = to;

        Assert.Equal(expected, Shown(world, label, fps, 60));
    }

    [Fact]
    public void The_first_step_shows_at_once_and_each_further_step_one_wait_later()
    {
        var (world, counter, label) = Counter();
        counter.Value = 100;
        Assert.Equal("4", label.Text);
        world.Frames(delta: 1f / 30);
        Assert.Equal("8", label.Text);
        // One step at once, one after the first wait and 23 more make 25 steps of 4, which is 100.
        world.Frames(23, delta: 1f / 30);
        Assert.Equal("100", label.Text);
    }

    [Fact]
    public void A_new_value_during_a_count_counts_from_the_previous_target_not_from_the_screen()
    {
        var (world, counter, label) = Counter();
        counter.Value = 100;
        world.Frames(2, delta: 1f / 30);
        Assert.Equal("12", label.Text);

        counter.Value = 50;

        var shown = Shown(world, label, 30, 60);
        // The count starts from 100, not from the 12 on screen: a distance of -50 over 30 steps is
        // rounded to -2, so the first text is 98.
        Assert.Equal(Range(98, 50, -2), shown);
    }

    [Fact]
    public void The_full_int_range_counts_without_overflow()
    {
        var (world, counter, label) = Counter();
        counter.Value = int.MinValue;
        world.Frames(40, delta: 1f / 30);

        counter.Value = int.MaxValue;

        var shown = Shown(world, label, 30, 60);
        // The distance is 4294967295, more than an int can hold. Divided by 30 and rounded up it
        // is 143165577, so 29 steps fall short of the target and the 30th is cut to it.
        Assert.Equal(30, shown.Count);
        // Parsed as long, so a text beyond the int range fails the comparison instead of throwing
        // in the parser.
        Assert.All(shown, s => Assert.True(long.Parse(s) <= int.MaxValue));
        Assert.Equal(int.MaxValue.ToString(), shown[^1]);
    }

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(-5, 1f)]
    [InlineData(30, 0f)]
    [InlineData(30, -1f)]
    [InlineData(30, float.NaN)]
    public void A_non_positive_pace_shows_the_target_at_once_with_a_warning(int fps, float duration)
    {
        var (world, counter, label) = Counter(fps, duration);
        using var log = Log.Capture();

        counter.Value = 250;

        Assert.Equal("250", label.Text);
        // Further frames must not change the text, which shows that no count was left running
        // behind the target.
        world.Frames(30);
        Assert.Equal("250", label.Text);
        Assert.Equal(250, counter.Value);
        Assert.Single(log.Messages(LogLevel.Warning), m => m.Contains("must be positive"));
    }

    [Theory]
    [InlineData("42", "42")]
    [InlineData("  -17 ", "-17")]
    [InlineData("+8", "8")]
    [InlineData("2147483648", "")]
    [InlineData("-2147483649", "")]
    [InlineData("12abc", "")]
    [InlineData("1.5", "")]
    [InlineData("1,000", "")]
    [InlineData("", "")]
    public void Typed_text_feeds_the_counter_only_when_it_is_an_int(string typed, string expected)
    {
        // At 30 steps a second, 0.01 seconds is less than one step, so an accepted number appears
        // whole. A rejected one leaves the label empty, as Value is not set.
        var (world, counter, label) = Counter(30, 0.01f);
        var input = counter.Node.AddComponent(new Label { Text = typed });
        var update = counter.Node.AddComponent(new NumberUpdate { pointsCounter = counter, InputfieldText = input });

        update.SetValue();
        world.Frames(5);

        Assert.Equal(expected, label.Text);
    }

    /// <summary>
    /// Unlike Counter, this runs no frame before returning, so a test sees the timer from its very
    /// first text.
    /// </summary>
    private static (World World, TimerCountdown Timer, Label Label) Timer(int secondsLeft, bool takingAway = false)
    {
        TimerCountdown? timer = null;
        var world = SceneFixture.WithScene(root =>
        {
            var node = root.AddChild("timer");
            var label = node.AddComponent<Label>();
            timer = node.AddComponent(new TimerCountdown { textDisplay = label, secondsLeft = secondsLeft, takingAway = takingAway });
        });
        return (world, timer!, timer!.textDisplay!);
    }

    /// <summary>
    /// The label puts a fixed "0" in front of the number and does not pad to two digits, hence
    /// "011" and "010". A start of 0 stays there, and a timer created with takingAway already set
    /// does not count at all.
    /// </summary>
    public static TheoryData<int, bool, string[]> Countdowns => new()
    {
        { 5, false, ["05", "04", "03", "02", "01", "00"] },
        { 11, false, ["011", "010", "09", "08", "07", "06", "05", "04", "03", "02", "01", "00"] },
        { 0, false, ["00"] },
        { 3, true, ["03"] },
    };

    [Theory]
    [MemberData(nameof(Countdowns))]
    public void The_timer_label_changes_once_per_second_of_game_time(int start, bool takingAway, string[] expected)
    {
        var (world, _, label) = Timer(start, takingAway);
        var shown = new List<string>();
        var changedAt = new List<double>();
        for (int frame = 0; frame < 60 * 15; frame++)
        {
            world.Frames();
            if (shown.Count == 0 || shown[^1] != label.Text)
            {
                shown.Add(label.Text);
                changedAt.Add(world.Clock.Time);
            }
        }

        Assert.Equal(expected, shown);
        for (int i = 1; i < changedAt.Count; i++)
        {
            // A change may come a little late, since it can only happen on a frame, but not before
            // a full second has passed.
            Assert.InRange(changedAt[i] - changedAt[i - 1], 1.0, 1.0 + 2.5 * SceneDriver.Frame);
        }
    }

    [Fact]
    public void The_timer_follows_game_time_and_stands_still_while_it_is_paused()
    {
        var (world, _, label) = Timer(5);
        world.Frames(30);
        world.Clock.TimeScale = 0;
        world.Frames(600);
        Assert.Equal("05", label.Text);
        world.Clock.TimeScale = 1;
        // The 30 frames before the pause are too few for a change; these 40 complete the second,
        // so the time gathered earlier is kept.
        world.Frames(40);
        Assert.Equal("04", label.Text);
    }
}
