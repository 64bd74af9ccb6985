/*
 * Checks text measuring against the real system font by comparing widths with each other instead
 * of with stored numbers. The tests are skipped where the preferred font is not installed, since
 * another font would have other proportions and glyphs.
 */
using Vestara.Text;
using Vestara.Window.Tests.Support;

namespace Vestara.Window.Tests.Text;

public class FontTests
{
    private readonly FontTextMetrics metrics = new();

    [FontFact]
    public void The_system_font_is_DejaVu_with_its_real_proportions()
    {
        var (regular, bold) = FontFace.System;
        Assert.EndsWith("DejaVuSans.ttf", regular.Path);
        Assert.EndsWith("DejaVuSans-Bold.ttf", bold.Path);
        Assert.InRange(regular.Ascent + regular.Descent, 1.1f, 1.25f);
        Assert.True(metrics.MeasureWidth("iiii", 40, false) < metrics.MeasureWidth("WWWW", 40, false) / 2);
        Assert.True(metrics.MeasureWidth("Dress up", 40, true) > metrics.MeasureWidth("Dress up", 40, false));
        Assert.Equal(2 * metrics.MeasureWidth("Vestara", 30, false), metrics.MeasureWidth("Vestara", 60, false), 0.01f);
    }

    [FontTheory]
    [InlineData("…", true)]
    [InlineData("₹", true)]
    [InlineData("★", true)]
    [InlineData("é", true)]
    [InlineData("漢", false)]
    [InlineData("😀", false)]
    public void Characters_outside_the_loaded_set_measure_as_a_box(string text, bool drawn)
    {
        var face = FontFace.System.Regular;
        // The emoji takes two chars, so its code point has to be put together from the pair;
        // text[0] would be only half of it.
        int codepoint = char.ConvertToUtf32(text, 0);
        Assert.Equal(drawn, face.HasGlyph(codepoint));
        if (!drawn)
        {
            // The box advance is a fraction of the font size, hence the factor 50.
            Assert.Equal(GlyphSet.BoxAdvance * 50, metrics.MeasureWidth(text, 50, false), 0.01f);
        }
    }
}
