/*
 * Checks how a label wraps, shortens, shrinks and aligns its text, judged by the text commands
 * that reach the draw list. A helper puts the label in a 100×40 box at the canvas corner with
 * fixed-width metrics, so expected results can be worked out by hand. The tests then draw the
 * world and compare lines, font size or rectangle, and drawing again after a property change shows
 * whether the layout follows it.
 */
using Vestara.Engine.Core;
using Vestara.Engine.Graphics;
using Vestara.Engine.Tests.Core;
using Vestara.Engine.UI;

namespace Vestara.Engine.Tests.UI;

public class LabelTests
{
    /// <summary>Every character half the font size wide, lines one font size apart: at size 20 a 100×40 box holds two lines of ten.</summary>
    private sealed class EvenMetrics : ITextMetrics
    {
        public float MeasureWidth(string text, float fontSize, bool bold) => text.Length * fontSize * 0.5f;

        public float LineHeight(float fontSize) => fontSize;
    }

    /// <summary>
    /// The metrics are replaced before the frames below run, so those frames already lay out with
    /// the even widths.
    /// </summary>
    private static (World World, Label Label) LabelIn100By40(Label label)
    {
        var world = TestWorld.WithScene(root => root.AddChild("label").Place(0, 0, 100, 40).AddComponent(label));
        world.TextMetrics = new EvenMetrics();
        world.Frames();
        return (world, label);
    }

    private static List<DrawCommand> DrawnLines(World world)
    {
        var list = new DrawList();
        world.Draw(list);
        return list.Commands.Where(c => c.Kind == DrawKind.Text).ToList();
    }

    private static string Lines(World world) => string.Join("|", DrawnLines(world).Select(c => c.Text));

    /// <summary>
    /// At size 20 'one two three' is 13×10 = 130 wide, so it wraps. Ellipsis drops the last letter
    /// of 'three four' to make room for the mark. The wrapped Shrink row needs four steps of 0.92:
    /// at 15.57 a 13-character line is 101 wide, at 14.33 it is 93 and two lines take 29 of the 40.
    /// The unwrapped one ends at 10 although its 26 characters still take 130.
    /// </summary>
    public static TheoryData<string, bool, TextOverflow, string, float> Layouts => new()
    {
        // text, wrap, overflow, lines drawn, font size drawn (asked for 20)
        { "one two three", true, TextOverflow.Overflow, "one two|three", 20 },
        { "one two three four five six", true, TextOverflow.Overflow, "one two|three four|five six", 20 },
        { "one two three four five six", true, TextOverflow.Ellipsis, "one two|three fou…", 20 },
        { "abcdefghijklmno", false, TextOverflow.Ellipsis, "abcdefghi…", 20 },
        { "abcdefghijklmno", false, TextOverflow.Overflow, "abcdefghijklmno", 20 },
        { "first\nsecond", false, TextOverflow.Overflow, "first|second", 20 },
        { "one two three four five six", true, TextOverflow.Shrink, "one two three|four five six", 20 * 0.92f * 0.92f * 0.92f * 0.92f },
        { "abcdefghijklmnopqrstuvwxyz", false, TextOverflow.Shrink, "abcdefghijklmnopqrstuvwxyz", 10 },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Text_wraps_at_words_and_overflows_as_asked(string text, bool wrap, TextOverflow overflow, string lines, float size)
    {
        var (world, label) = LabelIn100By40(new Label { Text = text, FontSize = 20, Wrap = wrap, Overflow = overflow });
        Assert.Equal(lines, Lines(world));
        Assert.Equal(size, label.DrawnFontSize, 3);
        if (overflow == TextOverflow.Ellipsis)
        {
            // Ten characters take exactly 100; the extra half unit leaves room for float rounding.
            Assert.All(DrawnLines(world), c => Assert.True(c.Rect.Width <= 100.5f, $"'{c.Text}' is {c.Rect.Width} wide"));
        }
    }

    [Fact]
    public void Changing_a_setting_after_the_first_draw_lays_the_text_out_again()
    {
        var (world, label) = LabelIn100By40(new Label { Text = "one two three", FontSize = 20, Overflow = TextOverflow.Overflow });
        Assert.Equal("one two|three", Lines(world));
        // The label has already been drawn wrapped, so a layout kept from that draw would still
        // give two lines here.
        label.Wrap = false;
        Assert.Equal("one two three", Lines(world));
        label.Overflow = TextOverflow.Ellipsis;
        Assert.Equal("one two t…", Lines(world));
    }

    /// <summary>
    /// 'ab' measures 20×20, which leaves 80 across and 20 down; centring takes half of each, 40 and
    /// 10.
    /// </summary>
    [Theory]
    [InlineData(HorizontalAlign.Left, VerticalAlign.Top, 0, 0)]
    [InlineData(HorizontalAlign.Center, VerticalAlign.Middle, 40, 10)]
    [InlineData(HorizontalAlign.Right, VerticalAlign.Bottom, 80, 20)]
    public void A_line_sits_where_its_alignment_puts_it(HorizontalAlign align, VerticalAlign vertical, float x, float y)
    {
        var (world, _) = LabelIn100By40(new Label { Text = "ab", FontSize = 20, Align = align, VerticalAlign = vertical });
        var line = Assert.Single(DrawnLines(world));
        var rect = line.Rect.Transform(line.Transform);
        Assert.Equal(x, rect.X, 3);
        Assert.Equal(y, rect.Y, 3);
    }
}
