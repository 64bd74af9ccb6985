/*
 * Checks CountingNumber, which lets a Label draw figures running from its old number to the new
 * one while Label.Text holds the new number from the start. Coins builds a world with one such
 * label, and Drawn renders it and returns the text actually drawn, so a test can compare the two
 * at a chosen frame. Time moves only through World.Frames.
 */
using System.Globalization;
using System.Numerics;
using Vestara.Engine.Core;
using Vestara.Engine.Graphics;
using Vestara.Engine.Tests.Core;
using Vestara.Engine.UI;

namespace Vestara.Engine.Tests.UI;

public class CountingNumberTests
{
    private static (World World, Label Label, CountingNumber Counter) Coins(string first)
    {
        Label label = null!;
        CountingNumber counter = null!;
        var world = TestWorld.WithScene(root =>
        {
            var node = root.AddChild("coins").Place(0, 0, 300, 80);
            label = node.AddComponent(new Label { Text = "0" });
            counter = node.AddComponent(new CountingNumber { Seconds = 0.5f, PopSeconds = 0.25f });
            // Set after the counter is attached but before the first frame, so it counts as the
            // first number and is shown without running up from 0.
            label.Text = first;
        });
        world.Frames();
        return (world, label, counter);
    }

    private static string Figure(int coins) => coins.ToString(CultureInfo.InvariantCulture);

    private static string Drawn(World world)
    {
        var list = new DrawList();
        world.Draw(list);
        // The separator makes a second text command visible: the result would then neither match
        // nor parse as one number.
        return string.Join("|", list.Commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text));
    }

    [Theory]
    [InlineData(100, 150)]
    [InlineData(150, 100)]
    public void A_new_number_counts_from_the_old_with_a_pop_while_the_text_holds_it_at_once(int before, int after)
    {
        var (world, label, counter) = Coins(Figure(before));
        Assert.Equal(Figure(before), Drawn(world));

        label.Text = Figure(after);
        world.Frames(6);
        Assert.Equal(Figure(after), label.Text);
        int midway = int.Parse(Drawn(world), CultureInfo.InvariantCulture);
        // Both ends are left out, so the figure must be truly on its way: 101 to 149, whether it
        // rises or falls.
        Assert.InRange(midway, Math.Min(before, after) + 1, Math.Max(before, after) - 1);
        Assert.True(label.Node.Scale.X > 1.05f, $"scale {label.Node.Scale.X}");

        // Long enough for both the 0.5 second count and the 0.25 second pop to finish.
        world.Frames(30);
        Assert.Equal(label.Text, Drawn(world));
        Assert.Equal(Vector2.One, label.Node.Scale);
        Assert.Equal(after, counter.Shown);
    }

    [Fact]
    public void The_first_number_set_while_hidden_and_text_that_is_no_number_show_at_once()
    {
        var (world, label, _) = Coins("1234");
        Assert.Equal("1234", Drawn(world));

        label.Node.SetActive(false);
        // A change made while the label is inactive must not be played back when it returns.
        label.Text = "40";
        label.Node.SetActive(true);
        world.Frames(2);
        Assert.Equal("40", Drawn(world));

        label.Text = "lots";
        world.Frames();
        Assert.Equal("lots", Drawn(world));
        // The text before was no number, so there is nothing to count from and 50 appears at once.
        label.Text = "50";
        world.Frames();
        Assert.Equal("50", Drawn(world));
    }

    [Fact]
    public void A_rise_holds_the_old_figure_for_its_delay_and_a_fall_counts_at_once()
    {
        var (world, label, counter) = Coins("100");
        counter.RiseDelay = 0.5f;

        label.Text = "150";
        world.Frames(24);
        Assert.Equal("100", Drawn(world));
        // The pop waits for the delay together with the count.
        Assert.Equal(Vector2.One, label.Node.Scale);
        world.Frames(12);
        Assert.InRange(int.Parse(Drawn(world), CultureInfo.InvariantCulture), 101, 149);
        world.Frames(30);
        Assert.Equal("150", Drawn(world));

        // RiseDelay is still 0.5, yet after 6 frames the figure has already left 150, because the
        // delay applies to rises alone.
        label.Text = "120";
        world.Frames(6);
        Assert.InRange(int.Parse(Drawn(world), CultureInfo.InvariantCulture), 121, 149);
    }
}
